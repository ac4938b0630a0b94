using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Tour;

/// <summary>
/// One picture of the screens tour: what to do first (<see cref="Do"/>), what must be on screen
/// before it is taken (<see cref="Ready"/>, while the player bot plays if <see cref="BotPlays"/>),
/// and how long to let the screen move after that (<see cref="Settle"/>; short to catch an
/// animation midway, longer to see the screen at rest).
/// </summary>
public sealed record TourStep(string Name, Func<World, bool> Ready)
{
    public Action<ScreenTour>? Do { get; init; }

    public float Settle { get; init; } = 1f;

    public bool BotPlays { get; init; }

    /// <summary>Game seconds to wait for <see cref="Ready"/> before the picture is given up as missed.</summary>
    public float Patience { get; init; } = 90f;
}
