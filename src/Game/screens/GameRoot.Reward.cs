using System.Globalization;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Game.Screens;

/// <summary>The level's money on the HUD: a pop at each payment, and a count-up for a new total.</summary>
public sealed partial class GameRoot
{
    public const float COUNT_TIME = 0.8f;
    public const float COUNT_IDLE = 10000f;
    public const float COUNT_PULSE_STEP = 0.1f;
    public const float PULSE_SCALE = 1.1f;
    public const float PULSE_TIME = 0.1f;

    /// <summary>Shows the level's money so far with a pop, unless the HUD is hidden or the number already stands.</summary>
    public void UpdateReward()
    {
        int reward = GameManager.Instance?.reward ?? 0;
        if (!SceneObject.ActiveSelf || DisplayedReward() == reward)
        {
            return;
        }

        ShowRewardNumber(reward);
        if (rewardGroup != null)
        {
            rewardGroup.KillTweens();
            rewardGroup.LocalScale = new System.Numerics.Vector3(PULSE_SCALE);
            rewardGroup.TweenScale(1f, PULSE_TIME);
        }

        AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
    }

    /// <summary>Counts the shown number up (or down) to <paramref name="reward"/> over 0.8 s, pulsing at every tenth of the way.</summary>
    public void UpdateReward(int reward)
    {
        origin_num = DisplayedReward();
        target_num = reward;
        time = 0f;
        animation_rate = 0f;
    }

    private void StepRewardCount(float deltaTime)
    {
        if (time >= COUNT_TIME)
        {
            return;
        }

        time += deltaTime;
        float progress = MathF.Min(1f, time / COUNT_TIME);
        if (progress >= animation_rate)
        {
            Pulse();
            animation_rate += COUNT_PULSE_STEP;
        }

        int shown = (int)(origin_num + ((target_num - origin_num) * Easing.Evaluate(Ease.OutQuad, progress)));
        if (shown != DisplayedReward())
        {
            ShowRewardNumber(shown);
        }
    }

    private void Pulse()
    {
        rewardGroupSeq?.Kill();
        if (rewardGroup == null)
        {
            return;
        }

        rewardGroupSeq = World.Tweens.Sequence(rewardGroup)
            .Append(rewardGroup.TweenScale(PULSE_SCALE, PULSE_TIME))
            .Append(rewardGroup.TweenScale(1f, PULSE_TIME));
    }

    /// <summary>The number the display shows, 0 when it shows none.</summary>
    private int DisplayedReward() =>
        rewardNumText != null && int.TryParse(rewardNumText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;

    private void ShowRewardNumber(int number)
    {
        if (rewardNumText != null)
        {
            rewardNumText.Text = Amount.Short(number);
        }
    }
}
