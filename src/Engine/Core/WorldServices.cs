using QuizMob.Engine.Host;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Randomness;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;

namespace QuizMob.Engine.Core;

/// <summary>The services a world is built with; whatever is left out gets its plain default.</summary>
public sealed class WorldServices
{
    public Log? Log { get; init; }

    public ISettingsStore? Settings { get; init; }

    public IHostActivity? Host { get; init; }

    public IClock? Clock { get; init; }

    public GameRandom? Random { get; init; }

    public bool DevelopmentBuild { get; init; }

    /// <summary>How background scene loads use the frames; by frames when left out, so a run replays.</summary>
    public LoadPacing LoadPacing { get; init; }

    public Audio.IAudioOutput? Audio { get; init; }

    /// <summary>The screen to start with; 720 × 1280 at 160 dpi when left out.</summary>
    public UI.ScreenInfo? Screen { get; init; }

    /// <summary>The machine the game runs on; a desktop computer when left out.</summary>
    public Device.IDeviceInfo? Device { get; init; }

    /// <summary>Where the content files are; none for a world that loads no files.</summary>
    public Resources.IContentSource? Content { get; init; }
}
