/*
 * Checks how a RectTransform turns its anchors, pivot, anchored position and size delta into a
 * rectangle, and how writes to its other positions and offsets come back as anchored values. The
 * tests give a parent a known size, usually 400 × 200, place a child under it and compare numbers
 * worked out by hand. InParent converts a child's own rectangle into its parent's space, and
 * AssertRect compares the result with a small tolerance. Each test builds its own world, so no
 * state passes between them.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.UI;

public class RectLayoutTests
{
    // Parent rectangle: 400 × 200 with a centred pivot, so it spans (-200, -100) to (200, 100).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta → rectangle in the parent
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(100f, 50f), new Rect(-50f, -25f, 100f, 50f) },
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(100f, 50f), new Rect(-190f, -80f, 100f, 50f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -5f), new(50f, 50f), new Rect(140f, 45f, 50f, 50f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(0f, 0f), new Rect(-200f, -100f, 400f, 200f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(5f, 0f), new(-20f, -40f), new Rect(-185f, -80f, 380f, 160f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -10f), new(0f, 60f), new Rect(-200f, 30f, 400f, 60f) },
        { new(0.25f, 0f), new(0.75f, 1f), new(0f, 0f), new(0f, 0f), new(0f, 0f), new Rect(-100f, -100f, 200f, 200f) },
        { new(0.25f, 0f), new(0.75f, 1f), new(1f, 0.5f), new(10f, 0f), new(-50f, 0f), new Rect(-40f, -100f, 150f, 200f) },
    };

    /// <summary>
    /// The last row shows the full sum. On x the anchors 0.25 and 0.75 span -100 to 100, and the
    /// size delta of -50 is added to that span, giving a width of 150. Pivot x of 1 picks the right
    /// end of the anchor span, 100, and the anchored position moves it to 110. The left edge is
    /// then 110 - 150 = -40.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var world = new World();
        var parent = world.CreateUiObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = world.CreateUiObject("Child", parent).RectTransform!;

        child.SetAnchors(anchorMin, anchorMax);
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = sizeDelta;

        AssertRect(expected, InParent(child));
    }

    [Fact]
    public void Elements_anchored_to_an_edge_follow_their_parent_when_it_is_resized()
    {
        var world = new World();
        var parent = world.CreateUiObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var corner = world.CreateUiObject("Corner", parent).RectTransform!;
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(40f, 40f);
        var band = world.CreateUiObject("Band", parent).RectTransform!;
        band.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        band.Pivot = new Vector2(0.5f, 0f);
        band.SizeDelta = new Vector2(0f, 30f);
        var inBand = world.CreateUiObject("InBand", band).RectTransform!;
        // The band's pivot lies on its bottom edge, so its own space runs from y 0 to 30. A
        // stretched child is therefore expected at y 0, not at -15.
        inBand.StretchToParent();

        // Only the parent changes here, after the children are set up, so the new rectangles must
        // come from the anchors. The upper right corner moves to (300, 150), which puts the 40 ×
        // 40 element at (260, 110). The band keeps its height of 30 and widens to 600, because
        // only its x anchors are spread.
        parent.SizeDelta = new Vector2(600f, 300f);

        AssertRect(new Rect(260f, 110f, 40f, 40f), InParent(corner));
        Assert.Equal(Vector2.Zero, corner.AnchoredPosition);
        AssertRect(new Rect(-300f, -150f, 600f, 30f), InParent(band));
        AssertRect(new Rect(-300f, 0f, 600f, 30f), InParent(inBand));
    }

    [Fact]
    public void Setting_the_local_or_world_position_moves_the_anchored_position_and_keeps_z()
    {
        var world = new World();
        var parent = world.CreateUiObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        parent.LocalPosition = new Vector3(1000f, 500f, 0f);
        var child = world.CreateUiObject("Child", parent).RectTransform!;
        // Both anchors sit at the parent's upper left corner, (-200, 100) in the parent's space.
        // Each anchored position below is the local position less that point.
        child.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));

        // Relative to the anchor this is (-150 + 200, 60 - 100) = (50, -40). The z of 7 has no
        // place in the anchored position, so the next step checks that writing the anchored
        // position leaves it alone.
        child.LocalPosition = new Vector3(-150f, 60f, 7f);
        Assert.Equal(new Vector2(50f, -40f), child.AnchoredPosition);

        child.AnchoredPosition = new Vector2(10f, -10f);
        Assert.Equal(new Vector3(-190f, 90f, 7f), child.LocalPosition);

        // This world point is the parent's own position, so the child's local position becomes (0,
        // 0), which is (200, -100) from the anchor.
        child.Position = new Vector3(1000f, 500f, 7f);
        Assert.Equal(new Vector2(200f, -100f), child.AnchoredPosition);
    }

    [Fact]
    public void Tweens_of_the_local_position_and_of_the_anchored_position_both_move_the_element()
    {
        var game = new HeadlessGame();
        var parent = game.World.CreateUiObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = game.World.CreateUiObject("Child", parent).RectTransform!;
        child.SetAnchors(Vector2.Zero, Vector2.Zero);

        // This move is relative: it takes the anchored position from (0, 0) to (0, -50), although
        // the tween works on the local position.
        child.TweenLocalMoveBy(new Vector3(0f, -50f, 0f), 0.5f);
        game.Advance(0.5f);
        Assert.Equal(new Vector2(0f, -50f), child.AnchoredPosition);

        // The second tween starts where the first one ended, at (0, -50). Linear easing makes half
        // the time half the way, so after 0.25 s the position is (15, -5). At the end, (30, 40)
        // from the anchor at (-200, -100) is the local position (-170, -60).
        child.TweenAnchoredPosition(new Vector2(30f, 40f), 0.5f).SetEase(Ease.Linear);
        game.Advance(0.25f);
        Assert.Equal(15f, child.AnchoredPosition.X, 3);
        Assert.Equal(-5f, child.AnchoredPosition.Y, 3);
        game.Advance(0.25f);
        Assert.Equal(new Vector3(-170f, -60f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Offsets_inset_a_stretched_element_from_its_parent_edges()
    {
        var world = new World();
        var parent = world.CreateUiObject("Parent").RectTransform!;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = world.CreateUiObject("Child", parent).RectTransform!;
        child.StretchToParent();

        // The offsets are measured from the lower left and upper right parent corners, so a
        // positive minimum and a negative maximum both inset the element. The corners land at
        // (-190, -80) and (170, 60), hence a size of 360 × 140. Reading both back shows that
        // setting the second did not disturb the first.
        child.OffsetMin = new Vector2(10f, 20f);
        child.OffsetMax = new Vector2(-30f, -40f);

        AssertRect(new Rect(-190f, -80f, 360f, 140f), InParent(child));
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
    }

    [Fact]
    public void Reparenting_keeps_the_world_corners_or_the_anchored_position_as_asked()
    {
        var world = new World();
        var a = world.CreateUiObject("A").RectTransform!;
        a.SizeDelta = new Vector2(400f, 200f);
        var b = world.CreateUiObject("B").RectTransform!;
        b.LocalPosition = new Vector3(300f, 0f, 0f);
        b.LocalScale = new Vector3(2f, 2f, 1f);
        var child = world.CreateUiObject("Child", a).RectTransform!;
        child.AnchoredPosition = new Vector2(20f, 10f);
        Span<Vector3> before = stackalloc Vector3[4];
        child.GetWorldCorners(before);

        // Keeping the world corners means new local values under b, which is shifted by 300 and
        // scaled by 2. The child's world position (20, 10) becomes ((20 - 300) / 2, 10 / 2) =
        // (-140, 5).
        child.SetParent(b, worldPositionStays: true);
        Span<Vector3> after = stackalloc Vector3[4];
        child.GetWorldCorners(after);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"corner {i}: {before[i]} became {after[i]}");
        }

        // Without keeping the world position, the anchored position (-140, 5) gained under b is
        // carried over unchanged, so the child does not return to (20, 10).
        child.SetParent(a, worldPositionStays: false);
        Assert.Equal(new Vector2(-140f, 5f), child.AnchoredPosition);
    }

    /// <summary>
    /// The element's own rectangle is measured from its pivot, and the local position is where that
    /// pivot lies in the parent, so adding the two gives the lower left corner. Scale and rotation
    /// are left out, so the result holds only for elements that have neither.
    /// </summary>
    internal static Rect InParent(RectTransform rect) =>
        new(rect.LocalPosition.X + rect.Rect.X, rect.LocalPosition.Y + rect.Rect.Y, rect.Rect.Width, rect.Rect.Height);

    /// <summary>
    /// Each component may differ by less than 0.001, which absorbs float rounding. A NaN fails,
    /// since comparisons with it are false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
