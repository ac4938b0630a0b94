/*
 * Tests how a canvas follows the screen size and how several canvases are sorted. The scaling
 * tests create or resize a screen, then compare the scale factor, the canvas rectangle and world
 * corners, where a screen canvas spans from zero to the screen size in pixels. A world space
 * canvas is the counter-case: a resize must leave its scale and pose alone.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

namespace QuizMob.Tests.Engine.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 720 and height / 1280, so the canvas is at
    /// least 720 × 1280 on both axes. For 1024 × 768 the ratios are 1.42 and 0.6; 0.6 wins and the
    /// canvas becomes 1024 / 0.6 ≈ 1706.67 wide.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Screens => new()
    {
        // screen width, height → scale, canvas width, canvas height
        { 720, 1280, 1f, 720f, 1280f },
        { 1080, 1920, 1.5f, 720f, 1280f },
        { 1024, 768, 0.6f, 1024f / 0.6f, 1280f },
        { 540, 1200, 0.75f, 720f, 1600f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_canvas_shows_the_whole_reference_area_and_covers_the_screen(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiScene(width, height);
        var rect = ui.Canvas.RectTransform;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(canvasWidth, rect.Rect.Width, 2);
        Assert.Equal(canvasHeight, rect.Rect.Height, 2);
        // Corner 0 is the bottom left and corner 2 the top right.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        AssertNear(Vector3.Zero, corners[0]);
        AssertNear(new Vector3(width, height, 0f), corners[2]);
    }

    [Fact]
    public void A_resized_screen_rescales_the_canvas_and_moves_what_is_anchored_to_its_corners()
    {
        var ui = new UiScene();
        var badge = ui.World.CreateUiObject("Badge", ui.Canvas.Transform).RectTransform!;
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(100f, 50f);

        // The new scale is 0.6, so the 100 × 50 badge covers 60 × 30 pixels and its top right
        // corner stays on that of the screen.
        ui.World.Screen.Resize(1024, 768);

        Span<Vector3> corners = stackalloc Vector3[4];
        badge.GetWorldCorners(corners);
        AssertNear(new Vector3(1024f, 768f, 0f), corners[2]);
        AssertNear(new Vector3(1024f - 60f, 768f - 30f, 0f), corners[0]);
    }

    [Fact]
    public void Canvases_sort_by_order_then_by_creation_and_nested_ones_join_their_parent_unless_they_override()
    {
        var ui = new UiScene();
        var top = ui.AddCanvas("Top", 5);
        var below = ui.AddCanvas("Below", -1);
        var sameAsFirst = ui.AddCanvas("Second", 0);
        var nested = ui.World.CreateUiObject("Nested", ui.Canvas.Transform).AddComponent<Canvas>();
        var overriding = ui.World.CreateUiObject("Overriding", ui.Canvas.Transform).AddComponent<Canvas>();
        overriding.OverrideSorting = true;
        overriding.SortingOrder = 3;

        var sorted = UiRegistry.For(ui.World).SortedCanvases();

        // The main canvas and "Second" share order 0, so creation order decides between them. The
        // nested canvas has no entry of its own because it sorts with its parent.
        Assert.Equal(new[] { below, ui.Canvas, sameAsFirst, overriding, top }, sorted);
        Assert.Same(ui.Canvas, nested.SortingCanvas);
        Assert.Equal(1f, nested.ScaleFactor);
    }

    [Fact]
    public void A_world_space_canvas_keeps_the_pose_its_owner_gives_it()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Labels").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(10f, 5f);
        canvas.Transform.LocalPosition = new Vector3(0f, 3f, -12f);

        // A screen canvas would take a scale of 1.5 at this size.
        world.Screen.Resize(1080, 1920);

        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(new Vector3(0f, 3f, -12f), canvas.Transform.Position);
        Assert.Equal(new Rect(-5f, -2.5f, 10f, 5f), canvas.RectTransform.Rect);
    }

    /// <summary>
    /// Compares by distance, because corners that went through a scale such as 0.6 carry rounding
    /// errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
