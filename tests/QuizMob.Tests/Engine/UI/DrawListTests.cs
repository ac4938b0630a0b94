/*
 * Tests the draw commands that a scene of canvases, images, fade groups and masks turns into. Each
 * canvas that sorts on its own yields one list, and the position of a command within its list is
 * its drawing order. The tests build a hierarchy, ask the scene for its lists or commands, and
 * recognise elements by width, colour or place in the order. The last test drives the registry
 * directly, frame by frame, to check that repeated builds allocate no memory.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.UI;

public class DrawListTests
{
    [Fact]
    public void Canvases_draw_bottom_first_and_elements_in_hierarchy_order_with_later_siblings_on_top()
    {
        var ui = new UiScene();
        // Each image gets its own width, which later identifies its command: 300, 10, 20 and 5
        // here, 720 and 1 on the other canvases.
        var panel = ui.Image("Panel", Vector2.Zero, new Vector2(300f, 300f));
        var first = ui.Image("First", panel.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var second = ui.Image("Second", panel.Transform, Vector2.Zero, new Vector2(20f, 20f));
        var inFirst = ui.Image("InFirst", first.Transform, Vector2.Zero, new Vector2(5f, 5f));
        var below = ui.AddCanvas("Below", -1);
        ui.Image("Backdrop", below.Transform, Vector2.Zero, new Vector2(720f, 1280f));
        var popup = ui.World.CreateUiObject("Popup", second.Transform).AddComponent<Canvas>();
        popup.OverrideSorting = true;
        popup.SortingOrder = 5;
        ui.Image("Coin", popup.Transform, Vector2.Zero, new Vector2(1f, 1f));
        first.Color = new Color(1f, 0f, 0f);
        second.Color = new Color(0f, 1f, 0f);
        inFirst.Color = new Color(0f, 0f, 1f);
        // "Second" now precedes "First", and "InFirst" follows its parent, which gives the widths
        // 300, 20, 10, 5.
        second.Transform.SetAsFirstSibling();

        var lists = ui.DrawLists();

        // The popup sits below "Second" in the hierarchy, yet its sorting override gives it a list
        // of its own, drawn last.
        Assert.Equal(3, lists.Length);
        Assert.Equal(720f, lists[0][0].P2.X);
        Assert.Equal(
            new[] { 300f, 20f, 10f, 5f },
            lists[1].Select(c => c.P2.X - c.P0.X).ToArray());
        Assert.Equal(1f, Assert.Single(lists[2]).P2.X - lists[2][0].P0.X);
    }

    [Fact]
    public void Fade_groups_multiply_down_their_subtree_and_hidden_or_disabled_elements_draw_nothing()
    {
        var ui = new UiScene();
        var board = ui.Element("Board", Vector2.Zero, new Vector2(300f, 300f));
        board.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("Inner", board.Transform, Vector2.Zero, new Vector2(200f, 200f));
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var image = ui.Image("Image", inner.Transform, Vector2.Zero, new Vector2(100f, 100f));
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        var hidden = ui.Image("Hidden", inner.Transform, Vector2.Zero, new Vector2(100f, 100f));
        hidden.SceneObject.SetActive(false);
        var disabled = ui.Image("Disabled", inner.Transform, Vector2.Zero, new Vector2(100f, 100f));
        disabled.Enabled = false;
        ui.Image("OutsideGroups", Vector2.Zero, new Vector2(50f, 50f)).Color = new Color(1f, 1f, 1f, 0.8f);

        var commands = ui.Commands();
        Assert.Equal(2, commands.Length);
        // Both groups and the image's own alpha multiply: 0.5 × 0.5 × 0.8 = 0.2. The image outside
        // the groups keeps 0.8.
        Assert.Equal(0.2f, commands[0].Color.A, 5);
        Assert.Equal(0.8f, commands[1].Color.A, 5);

        // At zero alpha the image gives no command at all, rather than a transparent one, so only
        // "OutsideGroups" is left.
        innerGroup.Alpha = 0f;
        Assert.Single(ui.Commands());
    }

    [Fact]
    public void A_rect_mask_clips_its_subtree_to_its_screen_rectangle()
    {
        var ui = new UiScene(1080, 1920);
        var viewport = ui.Element("Viewport", Vector2.Zero, new Vector2(400f, 200f));
        viewport.AddComponent<RectMask>();
        var content = ui.Image("Content", viewport.Transform, Vector2.Zero, new Vector2(1200f, 200f));
        ui.Image("Outside", Vector2.Zero, new Vector2(10f, 10f));

        var commands = ui.Commands();

        Assert.True(commands[0].IsClipped);
        // The scale is 1.5, so the 400 × 200 viewport becomes 600 × 300 pixels around the screen
        // centre (540, 960).
        Assert.Equal(new Rect(540f - 300f, 960f - 150f, 600f, 300f), commands[0].Clip);
        // The mask does not cut the quad itself: the content is 1800 pixels wide and still starts
        // at 540 - 900 = -360, left of the screen.
        Assert.Equal(540f - 900f, commands[0].P0.X, 3);
        Assert.False(commands[1].IsClipped);
        Assert.NotNull(content);
    }

    [Fact]
    public void Building_the_draw_lists_of_a_steady_screen_allocates_nothing()
    {
        var game = new HeadlessGame();
        var ui = new UiScene(world: game.World);
        var sprite = UiScene.TestSprite(new SpriteBorder(8f, 4f, 8f, 4f));
        for (int i = 0; i < 40; i++)
        {
            var group = ui.Element($"Group{i}", new Vector2(i, i), new Vector2(100f, 100f));
            group.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var image = ui.Image($"Image{i}", group.Transform, Vector2.Zero, new Vector2(80f, 40f));
            image.Sprite = sprite;
            // Cycles through the image type values 0, 1 and 2, so the 40 images exercise three
            // ways of building quads.
            image.Type = (ImageType)(i % 3);
            image.FillAmount = 0.7f;
            group.AddComponent<Button>();
        }

        var registry = UiRegistry.For(game.World);
        // These frames run before measuring, so that one-time work such as growing buffers is not
        // counted.
        for (int i = 0; i < 60; i++)
        {
            game.StepFrames(1);
            registry.BuildDrawLists();
        }

        long allocated = SteadyAllocations.Measure(
            () =>
            {
                game.StepFrames(1);
                registry.BuildDrawLists();
            },
            300);

        Assert.Equal(0, allocated);
    }
}
