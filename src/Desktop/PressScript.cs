using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.UI;

namespace QuizMob.Desktop;

/// <summary>
/// For screenshots of screens behind buttons (<c>--press</c>): once the game has settled, clicks
/// the named controls one after another, <see cref="Interval"/> seconds apart, as a tap on their
/// middle would. A name not on screen yet, or covered by a pop-up, is waited for.
/// </summary>
public sealed class PressScript : Component
{
    public const float Interval = 1f;

    /// <summary>Seconds before the first press, time for the loading screen to go.</summary>
    public const float FirstDelay = 6f;

    private readonly IReadOnlyList<string> _names;
    private int _next;
    private float _wait = FirstDelay;

    public PressScript(IReadOnlyList<string> names)
    {
        _names = names;
    }

    public static void Start(World world, IReadOnlyList<string> names)
    {
        var holder = world.CreateObject(nameof(PressScript));
        world.DontDestroyOnLoad(holder);
        holder.AddComponent(new PressScript(names));
    }

    protected internal override void Update()
    {
        if (_next >= _names.Count)
        {
            return;
        }

        _wait -= World.Time.UnpausedDeltaTime;
        if (_wait > 0f || World.FindObject(_names[_next]) is not { } target || target.GetComponent<Button>() is not { } button || !TapReaches(button))
        {
            return;
        }

        var pointer = new PointerEvent(System.Numerics.Vector2.Zero, target);
        PointerDispatch.Down(target, pointer);
        PointerDispatch.Up(target, pointer);
        PointerDispatch.Click(target, pointer);
        World.Log.Info($"Pressed {_names[_next]}.");
        _next++;
        _wait = Interval;
    }

    private bool TapReaches(Button button) =>
        UiRegistry.For(World).FocusNavigator is { } focus ? focus.CanFocus(button) : button.IsInteractable();
}
