using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// The bot's finger: it presses at window points through the world's input, exactly as the
/// desktop's mouse does, so every press goes through the event system to whatever lies there.
/// A hold keeps the finger down for a while; the bot waits for it to lift before it acts again.
/// </summary>
public sealed class BotHands
{
    private readonly World _world;
    private Vector2 _holdPoint;
    private float _holdLeft;

    public BotHands(World world)
    {
        _world = world;
    }

    /// <summary>The finger is down in a hold.</summary>
    public bool Busy => _holdLeft > 0f;

    /// <summary>A press and release on a UI element's centre.</summary>
    public void Tap(SceneObject element) => TapWindow(WindowPointOf(element));

    /// <summary>A press and release on a point of the 3D world, as the main camera sees it.</summary>
    public void TapWorld(Vector3 point) => TapWindow(WindowPointOfWorld(point));

    /// <summary>Presses a point of the 3D world and holds it for <paramref name="seconds"/>.</summary>
    public void HoldWorld(Vector3 point, float seconds) => HoldWindow(WindowPointOfWorld(point), seconds);

    public void TapWindow(Vector2 window)
    {
        _world.Input.ReportPointerDown(window);
        _world.Input.ReportPointerUp(window);
    }

    public void HoldWindow(Vector2 window, float seconds)
    {
        _holdPoint = window;
        _holdLeft = MathF.Max(seconds, 1e-3f);
        _world.Input.ReportPointerDown(window);
    }

    public void Back() => _world.Input.ReportBack();

    /// <summary>Lifts the finger once the hold is over.</summary>
    public void Tick(float deltaTime)
    {
        if (_holdLeft <= 0f)
        {
            return;
        }

        _holdLeft -= deltaTime;
        if (_holdLeft <= 0f)
        {
            _world.Input.ReportPointerUp(_holdPoint);
        }
    }

    /// <summary>The window pixel (top left origin) at the centre of a UI element.</summary>
    public Vector2 WindowPointOf(SceneObject element)
    {
        var rect = element.RectTransform ?? throw new InvalidOperationException($"'{element.Name}' is not a UI object.");
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return _world.Screen.ScreenToWindow(new Vector2(centre.X, centre.Y));
    }

    public Vector2 WindowPointOfWorld(Vector3 point)
    {
        var camera = RenderRegistry.Of(_world).MainCamera ?? throw new InvalidOperationException("There is no main camera.");
        var screen = camera.WorldToScreenPoint(point);
        return _world.Screen.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Whether a player could press the element now: shown, not faded out, not behind a closed group.</summary>
    public static bool CanPress(SceneObject? element) =>
        element != null && element.ActiveInHierarchy && CanvasGroup.AllowsInteraction(element) && CanvasGroup.AllowsRaycasts(element);
}
