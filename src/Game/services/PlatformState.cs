using QuizMob.Engine.Core;
using QuizMob.Engine.Host;

namespace QuizMob.Game.Services;

/// <summary>What the bridge shares across its operations: the live component, the host, the screens' rewards and ready listeners.</summary>
internal sealed class PlatformState
{
    public Platform? Instance;
    public IHostActivity? CurrentActivity;
    public bool SelectWorld;
    public readonly Action?[] Rewards = new Action?[VideoPurpose.Count];
    public readonly (Component? Screen, Action? Refresh)[] ReadyListeners = new (Component?, Action?)[Enum.GetValues<VideoReadyListener>().Length];

    public static PlatformState Of(World world) => world.Singletons.Get(static _ => new PlatformState());
}
