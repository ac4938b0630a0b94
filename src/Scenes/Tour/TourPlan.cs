using QuizMob.Engine.Settings;

namespace QuizMob.Scenes.Tour;

/// <summary>One launch of the screens tour: the save it starts from, the select view it uses and its pictures in order.</summary>
public sealed record TourPlan(string Name, Action<ISettingsStore> Seed, IReadOnlyList<TourStep> Steps)
{
    /// <summary>Levels are chosen on the scrolling select world instead of the select screen.</summary>
    public bool SelectWorld { get; init; }
}
