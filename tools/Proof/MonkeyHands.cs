using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>
/// A monkey at the screen: gestures chosen at random and played out frame by frame through the
/// world's input as the desktop reports the mouse and keys: taps anywhere or on a button that is
/// up, holds (often on an answer board), drags, quick runs of taps, a press with the back key in
/// the middle of it, the back key, the arrow keys, the wheel and the game's keys, tapped or held
/// (several at once at times). Between gestures it rests a little.
/// </summary>
public sealed class MonkeyHands
{
    private readonly Random _random;
    private readonly List<Button> _buttons = new();
    private readonly List<(int Frame, Action Do)> _steps = new();
    private int _frame;
    private int _next;

    public MonkeyHands(int seed)
    {
        _random = new Random(seed);
    }

    public enum Gesture
    {
        Tap,
        TapButton,
        Hold,
        Drag,
        Taps,
        PressAndBack,
        Back,
        Arrow,
        Wheel,
        GameKeys,
    }

    /// <summary>Gestures played, by kind.</summary>
    public int[] Played { get; } = new int[Enum.GetValues<Gesture>().Length];

    /// <summary>A gesture is under way (the finger may be down).</summary>
    public bool Busy => _next < _steps.Count;

    /// <summary>Runs this frame's part of the gesture, or starts a new one once the last has rested.</summary>
    public void Tick(World world)
    {
        if (!Busy)
        {
            Begin(world);
        }

        while (_next < _steps.Count && _steps[_next].Frame <= _frame)
        {
            _steps[_next++].Do();
        }

        _frame++;
    }

    /// <summary>Lifts the finger wherever it is, lets go of every key and drops the rest of the gesture.</summary>
    public void Stop(World world)
    {
        if (world.Input.PointerHeld)
        {
            world.Input.ReportPointerUp(world.Input.PointerPosition);
        }

        foreach (var key in GameKeys.All)
        {
            world.Input.ReportKeyUp(key);
        }

        _steps.Clear();
        _next = 0;
    }

    private void Begin(World world)
    {
        _steps.Clear();
        _next = 0;
        _frame = 0;
        var input = world.Input;
        var gesture = Pick();
        Played[(int)gesture]++;
        int rest = _random.Next(0, 36);
        switch (gesture)
        {
            case Gesture.Tap:
                TapAt(input, 0, AnyPoint(world));
                break;
            case Gesture.TapButton:
                TapAt(input, 0, ButtonPoint(world) ?? AnyPoint(world));
                break;
            case Gesture.Hold:
                var held = _random.Next(2) == 0 ? BoardPoint(world) ?? AnyPoint(world) : AnyPoint(world);
                int frames = _random.Next(6, 150);
                _steps.Add((0, () => input.ReportPointerDown(held)));
                _steps.Add((frames, () => input.ReportPointerUp(held)));
                rest += frames;
                break;
            case Gesture.Drag:
                var from = AnyPoint(world);
                var to = AnyPoint(world);
                int moves = _random.Next(2, 25);
                _steps.Add((0, () => input.ReportPointerDown(from)));
                for (int i = 1; i <= moves; i++)
                {
                    var at = Vector2.Lerp(from, to, i / (float)moves);
                    _steps.Add((i, () => input.ReportPointerMove(at)));
                }

                _steps.Add((moves + 1, () => input.ReportPointerUp(to)));
                rest += moves + 1;
                break;
            case Gesture.Taps:
                var spot = ButtonPoint(world) ?? AnyPoint(world);
                for (int i = 0; i < 3; i++)
                {
                    TapAt(input, i * _random.Next(1, 4), spot);
                }

                rest += 10;
                break;
            case Gesture.PressAndBack:
                var pressed = ButtonPoint(world) ?? AnyPoint(world);
                _steps.Add((0, () => input.ReportPointerDown(pressed)));
                _steps.Add((1, input.ReportBack));
                _steps.Add((2, () => input.ReportPointerUp(pressed)));
                rest += 2;
                break;
            case Gesture.Back:
                _steps.Add((0, input.ReportBack));
                break;
            case Gesture.Arrow:
                _steps.Add((0, _random.Next(2) == 0 ? input.ReportLeft : input.ReportRight));
                break;
            case Gesture.Wheel:
                float notches = _random.Next(2) == 0 ? -1f : 1f;
                _steps.Add((0, () => input.ReportWheel(notches)));
                break;
            case Gesture.GameKeys:
                rest += Keys(input);
                break;
        }

        _steps.Add((rest, static () => { }));
    }

    private Gesture Pick()
    {
        int roll = _random.Next(100);
        return roll switch
        {
            < 20 => Gesture.Tap,
            < 46 => Gesture.TapButton,
            < 60 => Gesture.Hold,
            < 70 => Gesture.Drag,
            < 75 => Gesture.Taps,
            < 79 => Gesture.PressAndBack,
            < 89 => Gesture.Back,
            < 92 => Gesture.Arrow,
            < 94 => Gesture.Wheel,
            _ => Gesture.GameKeys,
        };
    }

    /// <summary>One to three of the game's keys, each pressed at a random frame and held for a random while; the frames it takes.</summary>
    private int Keys(Engine.Input.InputState input)
    {
        var keys = GameKeys.All;
        int longest = 0;
        for (int i = _random.Next(1, 4); i > 0; i--)
        {
            var key = keys[_random.Next(keys.Length)];
            int down = _random.Next(0, 10);
            int up = down + (_random.Next(3) == 0 ? _random.Next(10, 120) : 0);
            _steps.Add((down, () => input.ReportKeyDown(key)));
            _steps.Add((up, () => input.ReportKeyUp(key)));
            longest = Math.Max(longest, up);
        }

        // Stable, so a key pressed and released in one frame goes down first.
        var inOrder = _steps.OrderBy(static step => step.Frame).ToList();
        _steps.Clear();
        _steps.AddRange(inOrder);
        return longest;
    }

    private void TapAt(Engine.Input.InputState input, int frame, Vector2 point)
    {
        _steps.Add((frame, () => input.ReportPointerDown(point)));
        _steps.Add((frame, () => input.ReportPointerUp(point)));
    }

    private Vector2 AnyPoint(World world) =>
        new(_random.NextSingle() * world.Screen.Width, _random.NextSingle() * world.Screen.Height);

    /// <summary>The centre of a button a player could press now, if any is up.</summary>
    private Vector2? ButtonPoint(World world)
    {
        var root = UIManager.Instance?.SceneObject;
        if (root == null)
        {
            return null;
        }

        _buttons.Clear();
        root.GetComponentsInChildren(_buttons);
        _buttons.RemoveAll(static b => !b.IsInteractable() || !BotHands.CanPress(b.SceneObject));
        if (_buttons.Count == 0)
        {
            return null;
        }

        var button = _buttons[_random.Next(_buttons.Count)];
        var rect = button.SceneObject.RectTransform!;
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return world.Screen.ScreenToWindow(new Vector2(centre.X, centre.Y));
    }

    /// <summary>A point on an answer board's top, as the main camera sees it, while a level is up.</summary>
    private Vector2? BoardPoint(World world)
    {
        var director = GameManager.Instance;
        if (director?.boardTriggers is not { Length: > 0 } boards || UIManager.Instance?.gameRoot is not { SceneObject.ActiveInHierarchy: true })
        {
            return null;
        }

        var board = boards[_random.Next(boards.Length)];
        if (board == null || !board.IsActiveAndEnabled)
        {
            return null;
        }

        return new BotHands(world).WindowPointOfWorld(board.Transform.Position + new Vector3(0f, GameManager.BOARD_HEIGHT / 2f, 0f));
    }
}
