namespace QuizMob.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>Where progress and the log live; null means the platform's usual place.</summary>
    public string? DataDir { get; init; }

    /// <summary>Draw this many frames, then exit; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last of <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Videos;

    /// <summary>Ask for a rewarded video as soon as one is ready, to see the "Did you know?" break in a smoke run.</summary>
    public bool DemoVideo { get; init; }

    /// <summary>The player bot plays the game on its own (an attract mode, and real play for screenshots).</summary>
    public bool Autoplay { get; init; }

    /// <summary>Frames of the game played for each frame drawn: a fast-forward of the bot's play for long runs.</summary>
    public int Speed { get; init; } = 1;

    /// <summary>Levels are chosen on the scrolling select world (the game's other select view).</summary>
    public bool SelectWorld { get; init; }

    /// <summary>A scene to open by name instead of the game, as "gallery" for the renderer's show-case.</summary>
    public string? Scene { get; init; }

    /// <summary>The screens tour to play (a name of <c>TourPlans</c>), from its own save kept in memory.</summary>
    public string? Tour { get; init; }

    /// <summary>The folder the screens tour's pictures go to.</summary>
    public string? TourOut { get; init; }

    /// <summary>A question pack to play this run, chosen over the saved choice.</summary>
    public string? QuestionsFile { get; init; }

    /// <summary>Controls to press by name, in turn, for screenshots of screens behind buttons.</summary>
    public IReadOnlyList<string> Presses { get; init; } = [];

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }
}
