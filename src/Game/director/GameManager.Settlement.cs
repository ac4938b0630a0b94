using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>The settlement: wrong boards are struck, survivors run back and are paid one by one, a perfect answer earns its star.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// One second longer than STRIKE_TIME, so struck runners are still out of the pool when the
    /// survivors start back.
    /// </summary>
    public const float LOST_AGENT_TIME = 3f;
    public const float STRIKE_TIME = 2f;
    /// <summary>
    /// Forty survivors start back over 39 × 0.05 = 1.95 seconds.
    /// </summary>
    public const float PAY_INTERVAL = 0.05f;
    public const float CAMERA_NOD_ANGLE = 3f;
    public const float CAMERA_NOD_TIME = 0.1f;

    /// <summary>The death sound of each trap kind.</summary>
    public static Sound_Type DeathSound(int trapKind) => trapKind switch
    {
        1 => Sound_Type.Dead_4,
        2 => Sound_Type.Dead_3,
        3 => Sound_Type.Dead_1,
        4 => Sound_Type.Dead_5,
        _ => Sound_Type.Dead_2,
    };

    /// <summary>Resolves the question once every bet runner stands on its board.</summary>
    public void settle()
    {
        int num = finishAgentList.Count;
        int trapKind = GameData.Instance.GetSetIndex();
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var runners = choiceAgentLists[i];
            if (i == right_choice_index)
            {
                runners.Clear();
            }
            else
            {
                foreach (var runner in runners)
                {
                    finishAgentList.Remove(runner);
                    World.Tweens.Sequence(runner).AppendInterval(LOST_AGENT_TIME).AppendCallback(() => ReturnToPool(runner));
                    agent_num--;
                }
            }

            isTouchBoards[i] = false;
            if (i >= choices_num)
            {
                continue;
            }

            if (i == right_choice_index)
            {
                SetBoardTexture(i, RightFace);
                continue;
            }

            SetBoardTexture(i, WrongFace);
            choiceTMPs[i]?.SceneObject.SetActive(false);
            choiceMoneyTMPs[i]?.SceneObject.SetActive(false);
            if (trapKind != 0)
            {
                sets[i]?.Do();
            }
            else
            {
                boardSets[i].Do();
            }
        }

        AudioManager.Instance?.PlaySound(DeathSound(trapKind));
        string? answer = null;
        bool propUsed = single_skip_times > 0 || single_rally_times > 0 || single_hint_times > 0;
        if (num >= 2 && finishAgentList.Count == num)
        {
            PayPerfectAnswer(num);
            answer = propUsed ? "Q_pass_perfect" : "Q_true_perfect";
        }
        else if (finishAgentList.Count > 0)
        {
            answer = propUsed ? "Q_pass_unperfect" : "Q_true_unperfect";
        }

        if (answer != null)
        {
            LogQuestionEvent(answer);
        }

        LogQuestionEvent("Q_settle");
        if (isGuide01)
        {
            Hud?.GuideStep04();
        }

        World.Tweens.Sequence(this).AppendInterval(STRIKE_TIME).AppendCallback(AfterStrikes);
    }

    public int GetRewardNum() => reward;

    /// <summary>The select screen's value upgrade: every waiting runner flashes its money.</summary>
    public void ShowValueRise()
    {
        foreach (var runner in agentList)
        {
            runner.moneyEffect?.Play();
        }
    }

    /// <summary>A short shake at the question's first strike; machines that hit also nod the camera. Less motion keeps the camera still.</summary>
    public void CameraEffect(int type)
    {
        Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        var eye = Camera.Main;
        if (type is < 1 or > 3 || eye == null || Comforts.PlayerSettings.Instance.ReducedMotion)
        {
            return;
        }

        World.Tweens.Sequence(eye.Transform)
            .Append(eye.Transform.TweenLocalRotateBy(new Vector3(CAMERA_NOD_ANGLE, 0f, 0f), CAMERA_NOD_TIME))
            .Append(eye.Transform.TweenLocalRotateBy(new Vector3(-CAMERA_NOD_ANGLE, 0f, 0f), CAMERA_NOD_TIME));
    }

    private void PayPerfectAnswer(int num)
    {
        question_all_right[question_num] = true;
        reward += num;
        var drop = boardDropMoneyEffects[right_choice_index];
        if (phoneLevel >= 2)
        {
            drop?.Play();
        }

        var hud = Hud;
        hud?.ShowStarEffect(question_num);
        hud?.ShowAmazing(num, drop?.Transform.Position ?? Vector3.Zero);
        if (!Comforts.PlayerSettings.Instance.ReducedMotion)
        {
            // The confetti fills the screen; with less motion the tick, the stars and the money tell the perfect answer.
            sceneEffect?.Play();
        }

        hud?.UpdateReward();
    }

    /// <summary>Two seconds after the strikes: the level is lost, or the survivors are paid as they run back.</summary>
    private void AfterStrikes()
    {
        if (agent_num <= 0)
        {
            Die();
            return;
        }

        AudioManager.Instance?.PlaySound(Sound_Type.Cheer);
        for (int k = 0; k < finishAgentList.Count; k++)
        {
            // The callbacks run after the loop has ended. Had they captured k itself, each would
            // see the final count and PaySurvivor would return without paying.
            int survivor = k;
            World.Tweens.Sequence(this).AppendInterval(k * PAY_INTERVAL).AppendCallback(() => PaySurvivor(survivor));
        }

        Hud?.HideStem();
        choiceTMPs[right_choice_index]?.SceneObject.SetActive(false);
    }

    /// <summary>Survivor k runs back with its pay; the right board's money counts down; the last one starts the walk back.</summary>
    private void PaySurvivor(int k)
    {
        int survivors = finishAgentList.Count;
        if (k >= survivors)
        {
            return;
        }

        var runner = finishAgentList[k];
        runner.agent?.SetDestination(RandomWaitingPoint());
        if (runner.agent != null)
        {
            runner.agent.AvoidancePriority = Math.Max(0, 99 - k);
        }

        runner.Run();
        runner.Money();
        agentList.Add(runner);
        reward += GameData.Instance.GetAgentValue();
        Hud?.UpdateReward();
        SetBoardMoney(right_choice_index, survivors - k - 1);
        if (k == survivors - 1)
        {
            finishAgentList.Clear();
            SetBoardMoney(right_choice_index, -1);
            Phase = Phase with { Stage = BetStage.Back, FollowUp = WalkBackFollowUp.NextQuestion };
        }
    }

    /// <summary>The right board's face in the palette the player chose.</summary>
    private static Texture? RightFace => Comforts.PlayerSettings.Instance.ColourBlindPalette ? ResourceManager.Instance.SafeRightFace : ResourceManager.Instance.boardRightTex;

    private static Texture? WrongFace => Comforts.PlayerSettings.Instance.ColourBlindPalette ? ResourceManager.Instance.SafeWrongFace : ResourceManager.Instance.boardWrongTex;

    private void SetBoardTexture(int slot, Texture? texture)
    {
        if (boardMaterials[slot] != null)
        {
            boardMaterials[slot]!.MainTexture = texture;
        }
    }

    /// <summary>
    /// The object is switched off before it goes back, so the pool does not receive an active
    /// runner.
    /// </summary>
    private static void ReturnToPool(Character runner)
    {
        runner.SceneObject.SetActive(false);
        ObjectManager.Instance.characterPool.Recycle(runner.SceneObject);
    }
}
