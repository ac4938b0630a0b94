namespace QuizMob.Game.Services;

/// <summary>The screens whose video buttons follow a video becoming ready, in the order they are refreshed.</summary>
public enum VideoReadyListener
{
    GameRoot,
    StoreRoot,
    ProgressRoot,
    FinishRoot,
    RewardPopRoot,
}
