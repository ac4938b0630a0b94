/*
 * Moves the player between screens by closing one root and opening another; a root that is null is
 * skipped. After a level, LevelComplete leads to the finish screen, and ProgressAndDraw picks the
 * unlock screen, the vending machine or the curtain. The curtain path runs on timers: ShowAni,
 * then ShowInterstitial, then ShowSelect. The flag isPass, cleared by NewLevel and set by
 * LevelComplete, tells ProgressAndDraw how the level ended.
 */
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>Which screen follows which: a level, its finish, the unlocks and the way back to the select screen.</summary>
public sealed partial class UIManager
{
    /// <summary>
    /// Both names go to animator.Play, so they must match the states of the curtain's animator.
    /// </summary>
    public const string CoverCloseState = "ImageGroup 0";
    public const string CoverOpenState = "ImageGroup";
    public const float CurtainSpeed = 1.3f;
    public const float CurtainCloseTime = 1f;
    public const float InterstitialTime = 0.8f;
    public const float CurtainOpenTime = 1.2f;

    public void NewLevel()
    {
        selectRoot?.Close();
        Hide(finishRoot);
        gameRoot?.Open();
        GameManager.Instance?.InitLevel();
        isPass = false;
    }

    public void LevelComplete(bool isFullComplete)
    {
        gameRoot?.Close();
        Show(finishRoot);
        finishRoot?.GameFinished(true, isFullComplete);
        finishRoot?.Open();
        isPass = true;
    }

    /// <summary>
    /// Leaves isPass as it is: after NewLevel it is still false, so leaving the finish screen from
    /// here bypasses the unlock screen.
    /// </summary>
    public void ShowRevive()
    {
        gameRoot?.Close();
        Show(finishRoot);
        finishRoot?.ShowRevive();
        finishRoot?.Open();
    }

    public void Revive()
    {
        gameRoot?.Open();
        finishRoot?.Close();
        GameManager.Instance?.Revive();
    }

    public void ShowOfflineReward()
    {
        Show(rewardPopRoot);
        rewardPopRoot?.Open();
    }

    public void ProgressAndDraw()
    {
        finishRoot?.Close();
        var data = GameData.Instance;
        // The unlock screen needs a character left to unlock, a passed level and a level_num of at
        // least 2; a pass at level_num 1 goes straight to Draw.
        if (data.unLockedCharacterList.Count > 0 && isPass && data.level_num > 1)
        {
            ProgressUnlock();
        }
        else
        {
            Draw();
        }
    }

    public void ProgressUnlock()
    {
        Show(progressRoot);
        progressRoot?.Open();
    }

    public void Draw()
    {
        progressRoot?.Close();
        // With 2 coins the vending machine is skipped and the curtain closes; with 3 it opens.
        if (GameData.Instance.GetCoinNum() < 3)
        {
            ShowAni();
        }
        else
        {
            Show(vendingRoot);
            vendingRoot?.Open();
        }
    }

    public void SelectLevel() => ShowAni();

    /// <summary>Closes the curtain over the screen, then goes on to the interstitial.</summary>
    public void ShowAni()
    {
        Platform.HideAdsBanner();
        if (animator != null)
        {
            animator.SceneObject.SetActive(true);
            animator.Speed = CurtainSpeed;
            animator.Play(CoverCloseState);
        }

        // Stands outside the animator check, so the flow goes on even without a curtain to play.
        Invoke(ShowInterstitial, CurtainCloseTime);
    }

    public void ShowInterstitial()
    {
        if (!Platform.hasInterstitialAdsReady())
        {
            ShowSelect();
            return;
        }

        Platform.ShowAdsInterstitial();
        // The select screen follows 0.8 seconds after the ad is requested, by timer and not by a
        // signal from the ad.
        Invoke(ShowSelect, InterstitialTime);
    }

    /// <summary>Opens the curtain on the select screen, with the level scene rebuilt for the next level behind it.</summary>
    public void ShowSelect()
    {
        animator?.Play(CoverOpenState);
        // The screens below are swapped at once while the curtain is still opening; its object and
        // the banner wait 1.2 seconds, so the animation is not cut off.
        World.Tweens.Sequence(this)
            .AppendInterval(CurtainOpenTime)
            .AppendCallback(HideCurtain);
        finishRoot?.Close();
        vendingRoot?.Close();
        selectRoot?.Open();
        GameManager.Instance?.ShowSelectScene();
    }

    public void OpenStore()
    {
        selectRoot?.Close();
        Show(storeRoot);
        storeRoot?.Open();
        // The level scene stays inactive while the store is open; CloseStore turns it back on, so
        // the store has to be left through that method.
        GameManager.Instance?.GameScene?.SetActive(false);
    }

    public void CloseStore()
    {
        storeRoot?.Close();
        selectRoot?.Open();
        GameManager.Instance?.GameScene?.SetActive(true);
    }

    public void ShowOffer(int type)
    {
        offerPopRoot?.Init(type);
        offerPopRoot?.Open();
    }

    public void TestTuiTu()
    {
        GameData.Instance.AddLevelNum();
        GameManager.Instance?.ShowSelectScene();
    }

    private void HideCurtain()
    {
        animator?.SceneObject.SetActive(false);
        Platform.ShowAdsBanner();
    }
}
