using QuizMob.Game.Services;

namespace QuizMob.Game.Screens;

/// <summary>
/// The pause menu over a level: while it shows no game time passes (every lock, strike, pay-out
/// and countdown waits where it is) and the sound holds; resume lets them all go on from there.
/// It runs no animation, as nothing moves while the game is paused.
/// </summary>
public sealed class PauseRoot : BaseRoot, IBackTarget
{
    public bool IsPaused => SceneObject.ActiveSelf;

    /// <summary>Pauses if a level is on and nothing covers it; anywhere else it does nothing.</summary>
    public void Pause()
    {
        if (!IsPaused && CanPause())
        {
            Open();
        }
    }

    public override void Open()
    {
        SceneObject.SetActive(true);
        World.Time.Paused = true;
        AudioManager.Instance?.PauseAll();
    }

    public override void Close() => SceneObject.SetActive(false);

    public void Resume() => Close();

    public void OpenSettings() => UIManager.Instance?.settingsRoot?.Open();

    public void OnBack() => Resume();

    /// <summary>However the menu goes (closed, or its scene unloaded), the game goes on with it.</summary>
    protected override void OnDisable()
    {
        if (World.Time.Paused)
        {
            World.Time.Paused = false;
            AudioManager.Instance?.ResumeAll();
        }
    }

    /// <summary>The level's HUD or its finish screen is up, with no pop-up or panel over it.</summary>
    private static bool CanPause()
    {
        var screens = UIManager.Instance;
        if (screens == null || !(IsUp(screens.gameRoot) || IsUp(screens.finishRoot)))
        {
            return false;
        }

        return !IsUp(screens.offerPopRoot) && !IsUp(screens.rewardPopRoot) && !IsUp(screens.preRateRoot)
            && !IsUp(screens.rateRoot) && !IsUp(screens.feedbackRoot) && !IsUp(screens.exitRoot)
            && !IsUp(screens.settingsRoot) && !IsUp(screens.progressRoot) && !IsUp(screens.vendingRoot);
    }

    private static bool IsUp(BaseRoot? screen) => screen is { SceneObject.ActiveInHierarchy: true };
}
