/*
 * Tests the path of a pointer from a window position to the object that receives it. Scene builds
 * a headless game and a UI scene on the same world, Receiver adds elements that log what reaches
 * them, and Tap turns a canvas point into a window click. The logs write into one shared list, so
 * an expected array checks both who received an event and in what order. Drags, 3D targets,
 * buttons and a second event system are covered the same way.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.UI;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.UI;

public class EventSystemTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _events = new();

    [Fact]
    public void A_tap_goes_to_the_topmost_element_by_canvas_order_then_sibling_order()
    {
        var (game, ui) = Scene();
        Receiver(ui, "Back", ui.Canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        Receiver(ui, "Front", ui.Canvas.Transform, new Vector2(50f, 0f), new Vector2(200f, 200f));
        var popup = ui.AddCanvas("Popup", 10);
        Receiver(ui, "Popup", popup.Transform, new Vector2(-150f, 0f), new Vector2(100f, 100f));

        // "Front" spans x from -50 to 150 and y from -100 to 100, so it covers "Back" at this
        // point. The next tap, at y = 150, passes above it and lands on "Back".
        Tap(game, ui, new Vector2(100f, 0f));
        Tap(game, ui, new Vector2(0f, 150f));
        // The point lies in "Back" as well as in the popup, and the canvas with the higher order
        // wins.
        Tap(game, ui, new Vector2(-170f, 0f));
        // As first sibling, "Front" lies under "Back", so the same point as in the first tap now
        // reaches "Back".
        Find(ui, "Front").Transform.SetAsFirstSibling();
        Tap(game, ui, new Vector2(100f, 0f));

        Assert.Equal(
            new[] { "Front:down", "Front:up", "Front:click", "Back:down", "Back:up", "Back:click", "Popup:down", "Popup:up", "Popup:click", "Back:down", "Back:up", "Back:click" },
            _events);
    }

    [Fact]
    public void An_element_without_receivers_still_stops_the_tap_unless_it_is_no_raycast_target_and_events_bubble_to_a_parent()
    {
        var (game, ui) = Scene();
        var button = Receiver(ui, "Button", ui.Canvas.Transform, Vector2.Zero, new Vector2(300f, 100f));
        var caption = ui.Image("Caption", button.Transform, Vector2.Zero, new Vector2(200f, 50f));
        var cover = ui.Image("Cover", Vector2.Zero, new Vector2(720f, 1280f));

        // The cover is the last sibling and so the topmost hit. It has no receiver, nor has its
        // parent, yet the tap does not fall through to the button.
        Tap(game, ui, Vector2.Zero);
        Assert.Empty(_events);

        cover.RaycastTarget = false;
        // The hit is now the caption, which has no receiver itself, so the events climb to its
        // parent, the button.
        Tap(game, ui, Vector2.Zero);
        Assert.Equal(new[] { "Button:down", "Button:up", "Button:click" }, _events);
        Assert.NotNull(caption);
    }

    [Fact]
    public void A_fade_group_that_blocks_stops_the_tap_and_one_that_lets_it_through_does_not()
    {
        var (game, ui) = Scene();
        Receiver(ui, "Button", ui.Canvas.Transform, Vector2.Zero, new Vector2(300f, 100f));
        var popup = ui.Element("Popup", Vector2.Zero, new Vector2(720f, 1280f));
        var group = popup.AddComponent<CanvasGroup>();
        // Zero alpha hides the board but does not stop it from taking taps; only the blocking flag
        // set further down does.
        group.Alpha = 0f;
        ui.Image("Board", popup.Transform, Vector2.Zero, new Vector2(500f, 500f));

        Tap(game, ui, Vector2.Zero);
        Assert.Empty(_events);

        group.BlocksRaycasts = false;
        Tap(game, ui, Vector2.Zero);
        Assert.Equal(new[] { "Button:down", "Button:up", "Button:click" }, _events);
    }

    [Fact]
    public void Elements_under_an_inactive_parent_take_nothing()
    {
        var (game, ui) = Scene();
        Receiver(ui, "Below", ui.Canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var hidden = ui.Element("Hidden", Vector2.Zero, new Vector2(300f, 300f));
        Receiver(ui, "InHidden", hidden.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var disabled = Receiver(ui, "Disabled", ui.Canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        // Turns off only the image and leaves the object and its log active, so an element that is
        // not drawn must not be hit either.
        disabled.GetComponent<Image>()!.Enabled = false;

        // Both ways of hiding are now in place above "Below", which has the same rectangle and
        // must get the tap.
        hidden.SetActive(false);
        Tap(game, ui, Vector2.Zero);

        Assert.Equal(new[] { "Below:down", "Below:up", "Below:click" }, _events);
    }

    [Fact]
    public void A_drag_of_ten_pixels_cancels_the_click_moves_the_scroll_view_and_the_release_goes_to_the_pressed_element()
    {
        var (game, ui) = Scene(1080, 1920);
        var view = ui.Image("View", Vector2.Zero, new Vector2(600f, 400f));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = ui.Element("Content", view.Transform, Vector2.Zero, new Vector2(1800f, 400f)).RectTransform!;
        scroll.Content = content;
        var viewLog = view.SceneObject.AddComponent<DragLog>();
        viewLog.Events = _events;
        Receiver(ui, "Slot", content, Vector2.Zero, new Vector2(100f, 100f));
        var start = Window(ui, Vector2.Zero);

        // Nine pixels stay under the drag threshold, so the release still counts as a click and
        // the content does not move.
        game.DragAt(start, start + new Vector2(-9f, 0f), frames: 3);
        Assert.Equal(new[] { "Slot:down", "Slot:up", "Slot:click" }, _events);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);

        _events.Clear();
        // Steps of (-5, 2) window pixels: the second one passes 10 pixels from the press.
        game.DragAt(start, start + new Vector2(-30f, 12f), frames: 6);

        // The drag begins at the second of six steps, which leaves five moves. "Slot" gets its
        // release but no click, and the release comes before the end of the drag.
        Assert.Equal(new[] { "Slot:down", "View:begin", "View:drag", "View:drag", "View:drag", "View:drag", "View:drag", "Slot:up", "View:end" }, _events);
        // The first move carries the whole way since the press, two steps of (-5, 2), so no
        // distance is lost to the threshold. The sign of y flips because window y runs down and
        // screen y runs up.
        Assert.True(Vector2.Distance(new Vector2(-10f, -4f), viewLog.Drags[0].Delta) < 1e-3f, $"first move {viewLog.Drags[0].Delta}");
        Assert.True(Vector2.Distance(new Vector2(-5f, -2f), viewLog.Drags[1].Delta) < 1e-3f, $"second move {viewLog.Drags[1].Delta}");
        // The drag of -30 pixels is divided by the canvas scale of 1.5. The 1800 wide content has
        // room to move in the 600 wide view, so it follows the pointer fully.
        Assert.Equal(-20f, content.AnchoredPosition.X, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void A_tap_that_no_element_takes_goes_to_the_nearest_3D_object_under_it()
    {
        var (game, ui) = Scene();
        var near = game.World.CreateObject("NearBoard");
        near.AddComponent<PointerLog>().Events = _events;
        var far = game.World.CreateObject("FarBoard");
        far.AddComponent<PointerLog>().Events = _events;
        var registry = UiRegistry.For(game.World);
        // The far board is registered first, so registration order cannot be what makes the near
        // one win.
        registry.AddRaycaster(new FakeRaycaster(far, new Rect(0f, 0f, 720f, 640f), 20f));
        registry.AddRaycaster(new FakeRaycaster(near, new Rect(0f, 0f, 360f, 640f), 8f));
        Receiver(ui, "Hud", ui.Canvas.Transform, new Vector2(-300f, -500f), new Vector2(100f, 100f));

        // On this 720 × 1280 screen the point becomes (260, 340), inside both areas; the smaller
        // distance, 8 against 20, decides.
        Tap(game, ui, new Vector2(-100f, -300f));
        // At x = 460 the point is beyond the 360 wide area of the near board, so the far one takes
        // it.
        Tap(game, ui, new Vector2(100f, -300f));
        // Screen point (60, 140) lies in both 3D areas too, but a UI element there comes first.
        Tap(game, ui, new Vector2(-300f, -500f));
        // Screen y is 940, above both areas, so this tap adds nothing to the list.
        Tap(game, ui, new Vector2(0f, 300f));

        Assert.Equal(
            new[] { "NearBoard:down", "NearBoard:up", "NearBoard:click", "FarBoard:down", "FarBoard:up", "FarBoard:click", "Hud:down", "Hud:up", "Hud:click" },
            _events);
    }

    [Fact]
    public void A_button_clicked_through_the_pointer_calls_its_listeners_unless_its_group_is_not_interactable()
    {
        var (game, ui) = Scene(1024, 768);
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(400f, 400f));
        var group = panel.AddComponent<CanvasGroup>();
        ui.Image("Start", panel.Transform, Vector2.Zero, new Vector2(200f, 80f)).SceneObject.AddComponent<Button>()
            .OnClick.AddListener(() => _events.Add("start"));

        game.ClickAt(game.CentreOf("Start"));
        game.StepFrames(1);
        group.Interactable = false;
        game.ClickAt(game.CentreOf("Start"));
        game.StepFrames(1);

        Assert.Equal(new[] { "start" }, _events);
    }

    [Fact]
    public void A_second_event_system_stays_idle()
    {
        var log = new CapturingLogSink();
        var (game, ui) = Scene(log: log);
        Receiver(ui, "Button", ui.Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var first = game.World.CreateObject("First").AddComponent<EventSystem>();
        var second = game.World.CreateObject("Second").AddComponent<EventSystem>();

        Tap(game, ui, Vector2.Zero);

        Assert.True(first.IsCurrent);
        Assert.False(second.IsCurrent);
        // One set of events shows that the idle system does not deliver the tap a second time.
        Assert.Equal(new[] { "Button:down", "Button:up", "Button:click" }, _events);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("second event system", StringComparison.Ordinal));
    }

    /// <summary>
    /// The sink must be attached before a test adds event systems, or their warning would be
    /// missed. Both returned objects work on one world, so frames stepped by the game drive the UI.
    /// </summary>
    private static (HeadlessGame Game, UiScene Ui) Scene(int width = 720, int height = 1280, CapturingLogSink? log = null)
    {
        var game = new HeadlessGame();
        if (log != null)
        {
            game.World.Log.AddSink(log);
        }

        return (game, new UiScene(width, height, game.World));
    }

    private static SceneObject Find(UiScene ui, string name) => ui.World.FindObject(name)!;

    /// <summary>The window point of a canvas point of the main canvas.</summary>
    private static Vector2 Window(UiScene ui, Vector2 canvasPoint)
    {
        // Canvas points count from the centre: (-100, -300) on a 720 × 1280 screen becomes (260,
        // 340).
        var screen = ui.Canvas.Transform.TransformPoint(new Vector3(canvasPoint, 0f));
        return ui.World.Screen.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Puts an image on the object to be hit and a log to record the events, and points that log at
    /// the shared list.
    /// </summary>
    private SceneObject Receiver(UiScene ui, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = ui.Image(name, parent, position, size);
        image.SceneObject.AddComponent<PointerLog>().Events = _events;
        return image.SceneObject;
    }

    /// <summary>
    /// Steps one more frame after the click, so that one tap is finished before the next begins or
    /// the result is read.
    /// </summary>
    private static void Tap(HeadlessGame game, UiScene ui, Vector2 canvasPoint)
    {
        game.ClickAt(Window(ui, canvasPoint));
        game.StepFrames(1);
    }
}
