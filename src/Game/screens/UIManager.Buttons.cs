using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>The back key, the trap kind of the next level, the small pop-ups and the helpers that buttons share.</summary>
public sealed partial class UIManager
{
    public const int TrapKindCount = 5;

    private const float ShakeAngle = 3f;
    private const float WrongAngle = 1.5f;

    /// <summary>From the topmost screen down: a pop-up closes, the offline reward holds, a panel or the pause menu answers for itself, the store closes, the select screen asks to quit; in a level, with nothing over it, the game pauses.</summary>
    public void Back()
    {
        var root = SceneObject.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i).SceneObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<BasePopRoot>() is { } pop)
            {
                pop.Close();
                return;
            }

            if (child.GetComponent<IBackTarget>() is { } target)
            {
                target.OnBack();
                return;
            }

            if (child.GetComponent<RewardPopRoot>() != null)
            {
                return;
            }

            if (child.GetComponent<StoreRoot>() != null)
            {
                CloseStore();
                return;
            }

            if (child.GetComponent<SelectRoot>() != null)
            {
                ShowExit();
                return;
            }
        }

        // In a level the back key has nothing to take away: it pauses.
        pauseRoot?.Pause();
    }

    /// <summary>The trap kind of the next level: none for the first, then each machine once, then a shuffled cycle of all five.</summary>
    public int GetSetIndex()
    {
        if (setIndexList.Count == 0)
        {
            for (int kind = 0; kind < TrapKindCount; kind++)
            {
                setIndexList.Add(kind);
            }
        }

        var data = GameData.Instance;
        if (data.level_num == 0)
        {
            return 0;
        }

        if (data.GetLevelTimes() < 4)
        {
            data.AddLevelTimes();
            return data.GetLevelTimes();
        }

        int pick = World.Random.Range(0, setIndexList.Count - 1);
        int set = setIndexList[pick];
        setIndexList.RemoveAt(pick);
        return set;
    }

    public void ShowPreRate() => preRateRoot?.Open();

    public void ShowRate()
    {
        preRateRoot?.Close();
        rateRoot?.Open();
    }

    public void Rate()
    {
        rateRoot?.Close();
        Platform.Rating();
        GameData.Instance.SetMark(SettingKeys.Rate);
    }

    public void ShowFeedback()
    {
        preRateRoot?.Close();
        feedbackRoot?.Open();
    }

    public void ShowExit() => exitRoot?.Open();

    public void Quit() => World.Input.ReportQuit();

    /// <summary>The endless wiggle that says a video button is ready; the caller keeps it and kills it.</summary>
    public Sequence ButtonShake(Transform button)
    {
        button.LocalEulerAngles = Vector3.Zero;
        return World.Tweens.Sequence(button)
            .AppendInterval(0.2f)
            .Append(ZTo(button, ShakeAngle, 0.05f))
            .Append(ZTo(button, -ShakeAngle, 0.1f))
            .Append(ZTo(button, ShakeAngle, 0.1f))
            .Append(ZTo(button, -ShakeAngle, 0.1f))
            .Append(ZTo(button, ShakeAngle, 0.1f))
            .Append(ZTo(button, 0f, 0.05f))
            .AppendInterval(0.2f)
            .AppendInterval(1f)
            .SetLoops(-1);
    }

    /// <summary>The short shake of a button pressed when it cannot act.</summary>
    public void ButtonWrong(Transform tweenTransform)
    {
        tweenTransform.LocalEulerAngles = Vector3.Zero;
        World.Tweens.Sequence(tweenTransform)
            .Append(ZTo(tweenTransform, WrongAngle, 0.05f))
            .Append(ZTo(tweenTransform, -WrongAngle, 0.1f))
            .Append(ZTo(tweenTransform, 0f, 0.05f));
    }

    public void ButtonVibrate(bool isLight) =>
        AudioManager.Instance?.Vibrate(isLight ? AudioManager.Vibrate_Level.Vibrate_Light : AudioManager.Vibrate_Level.Vibrate_Medium);

    public void ButtonDown()
    {
    }

    private static EulerRotationTween ZTo(Transform button, float angle, float duration) =>
        button.TweenLocalRotation(new Vector3(0f, 0f, angle), duration);
}
