/*
 * Tests how a UI button reacts to pointer events and how its state reaches the drawn image. Each
 * test builds its own scene, sends events to the button or sets its properties, then reads the
 * listener calls, the active sprite or the single draw command. The drawing test steps a frame
 * after changing interactability or transition, so its game and scene must share one world.
 */
using System.Numerics;
using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.UI;

public class ButtonTests
{
    [Fact]
    public void A_click_calls_the_listeners_in_order_only_while_the_button_and_its_groups_are_interactable()
    {
        var ui = new UiScene();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(300f, 300f));
        var group = panel.AddComponent<CanvasGroup>();
        var image = ui.Image("Start", panel.Transform, Vector2.Zero, new Vector2(100f, 50f));
        var button = image.SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() => calls.Add("second"));

        Click(button);
        button.Interactable = false;
        Click(button);
        button.Interactable = true;
        group.Interactable = false;
        Click(button);
        group.Interactable = true;
        Click(button);

        // Four clicks give two rounds of calls: the second click falls while the button is off,
        // the third while its group is.
        Assert.Equal(new[] { "first", "second", "first", "second" }, calls);
    }

    [Fact]
    public void Colour_tint_shows_pressed_and_disabled_and_sprite_swap_shows_their_sprites()
    {
        var game = new HeadlessGame();
        var ui = new UiScene(world: game.World);
        var image = ui.Image("Draw", Vector2.Zero, new Vector2(100f, 50f));
        image.Color = new Color(1f, 0.5f, 1f);
        var button = image.SceneObject.AddComponent<Button>();

        button.OnPointerDown(default);
        // The tint multiplies the image colour, so the green of 0.5 comes out as 0.5 × 0.78 =
        // 0.39.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f), Drawn(ui));
        button.OnPointerUp(default);
        Assert.Equal(new Color(1f, 0.5f, 1f), Drawn(ui));
        button.Interactable = false;
        game.StepFrames(1);
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 0.5f), Drawn(ui));

        var normal = UiScene.TestSprite();
        var disabled = new Sprite("shop_btn0", "Atlas/Test", 256, 128, new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f), default);
        image.Sprite = normal;
        button.Transition = ButtonTransition.SpriteSwap;
        button.DisabledSprite = disabled;
        game.StepFrames(1);
        Assert.Same(disabled, image.ActiveSprite);
        // Sprite swap leaves the image colour untinted, although the button is still disabled
        // here.
        Assert.Equal(new Color(1f, 0.5f, 1f), Drawn(ui));
        button.Interactable = true;
        game.StepFrames(1);
        Assert.Same(normal, image.ActiveSprite);
    }

    /// <summary>
    /// Dispatches straight to the button without a raycast, so the zero position plays no part in
    /// finding the target.
    /// </summary>
    private static void Click(Button button)
    {
        var target = button.SceneObject;
        var pointer = new PointerEvent(Vector2.Zero, target);
        PointerDispatch.Down(target, pointer);
        PointerDispatch.Up(target, pointer);
        PointerDispatch.Click(target, pointer);
    }

    /// <summary>
    /// Needs exactly one draw command in the scene. Rounding to four decimals keeps float noise in
    /// the tinted products out of the exact comparison.
    /// </summary>
    private static Color Drawn(UiScene ui)
    {
        var c = Assert.Single(ui.Commands()).Color;
        return new Color(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));
    }
}
