using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>Losing a level and reviving it, and the three props: skip, rally and hint.</summary>
public sealed partial class GameManager
{
    public const float SKIP_LOCK = 1.5f;
    public const float HINT_LOCK = 0.5f;
    public const int RALLY_AGENTS = 10;
    public const float RALLY_INTERVAL = 0.1f;
    public const int RALLIES_PER_LEVEL = 3;
    public const float WRONG_SIGN_RISE = 3f;
    public const float WRONG_SIGN_TIME = 0.35f;
    public const float WRONG_SIGN_GROWTH = 1.5f;
    public const int OFFER_SKIP = 0;
    public const int OFFER_RALLY = 1;
    public const int OFFER_HINT = 2;

    /// <summary>Nobody survived the question: the revive offer opens over the level.</summary>
    public void Die()
    {
        UIManager.Instance?.ShowRevive();
        var data = GameData.Instance;
        string level = Decimal(data.level_num + 1);
        data.LogOnce(SettingKeys.FlurryFirstFailPrefix + level, FlurryManager.LEVEL, "level_fail", level);
        FlurryManager.Instance.Log(FlurryManager.LEVEL, "level_fail_sum", level);
        LogQuestionEvent("Q_fail");
    }

    /// <summary>After the revive video the lost question counts as played and a full crowd stands ready.</summary>
    public void Revive()
    {
        nextQuestion();
        CreateCharacter();
    }

    public void Skip()
    {
        if (is_finish || is_use_prop)
        {
            return;
        }

        var data = GameData.Instance;
        if (data.GetPropSkipNum() <= 0)
        {
            OfferIfVideoReady(OFFER_SKIP);
            return;
        }

        data.BeginAction();
        data.UsePropSkip();
        Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        MoveBack(1);
        InitQuestion(true);
        data.AddQuestionIndex();
        data.EndAction();
        LockProps(SKIP_LOCK);
        Hud?.UpdateProps(rally_times);
        single_skip_times++;
        LogPropEvents("skip");
    }

    public void Rally()
    {
        if (is_finish || is_use_prop || rally_times >= RALLIES_PER_LEVEL)
        {
            return;
        }

        if (!GameData.Instance.UsePropRally())
        {
            OfferIfVideoReady(OFFER_RALLY);
            return;
        }

        rally_times++;
        Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        AudioManager.Instance?.PlaySound(Sound_Type.Rally);
        agent_num += RALLY_AGENTS;
        for (int k = 0; k < RALLY_AGENTS; k++)
        {
            bool last = k == RALLY_AGENTS - 1;
            World.Tweens.Sequence(this).AppendInterval(k * RALLY_INTERVAL).AppendCallback(() => RallyArrives(last));
        }

        LockForProp(true);
        Hud?.UpdateProps(rally_times);
        single_rally_times++;
        LogPropEvents("rally");
    }

    public void Hint()
    {
        if (is_finish || is_use_prop || left_choices_num <= 1)
        {
            return;
        }

        if (!GameData.Instance.UsePropHint())
        {
            OfferIfVideoReady(OFFER_HINT);
            return;
        }

        Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        MoveBack(2);
        LockProps(HINT_LOCK);
        Hud?.UpdateProps(rally_times);
        single_hint_times++;
        LogPropEvents("hint");
    }

    /// <summary>
    /// The hint closes the wrong choice furthest down the question's list: the board takes no more
    /// bets, wears the wrong texture and shows its sign, and is struck like any wrong board.
    /// </summary>
    public void removeErrorAnswer()
    {
        OpenBets();
        int slot = displayIndexList.IndexOf(left_choices_num - 1);
        if (slot < 0)
        {
            return;
        }

        left_choices_num--;
        boardTriggers![slot].Enabled = false;
        SetBoardTexture(slot, WrongFace);
        choiceTMPs[slot]?.SceneObject.SetActive(false);
        choiceMoneyTMPs[slot]?.SceneObject.SetActive(false);
        var sign = boardFalsePlanes[slot];
        if (sign == null)
        {
            return;
        }

        sign.SetActive(true);
        var t = sign.Transform;
        t.LocalPosition += new Vector3(0f, 0f, WRONG_SIGN_RISE);
        t.TweenLocalMoveBy(new Vector3(0f, 0f, -WRONG_SIGN_RISE), WRONG_SIGN_TIME).SetEase(Ease.InBack);
        t.LocalScale *= WRONG_SIGN_GROWTH;
        t.TweenScale(new Vector3(FALSE_PLANE_SCALE), WRONG_SIGN_TIME).SetEase(Ease.InBack);
    }

    /// <summary>The select screen's crowd upgrade: one more runner joins the waiting crowd.</summary>
    public void AddSingleCharacter()
    {
        var runner = SpawnAgent();
        if (runner == null)
        {
            return;
        }

        agent_num++;
        runner.Display();
        agentList.Add(runner);
        curAgent = RandomWaitingAgent();
    }

    /// <summary>One of the rally's runners appears; the last one lets the question go on.</summary>
    private void RallyArrives(bool last)
    {
        var runner = SpawnAgent();
        if (runner != null)
        {
            runner.Display();
            agentList.Add(runner);
        }
        else
        {
            // The pool is spent: the crowd counts only those who came, so the question can still fill up.
            agent_num--;
        }

        if (last)
        {
            curAgent = RandomWaitingAgent();
            LockForProp(false);
        }
    }

    private static void OfferIfVideoReady(int type)
    {
        if (Platform.IsVideoAdsReady())
        {
            UIManager.Instance?.ShowOffer(type);
        }
    }

    private static void LogPropEvents(string prop)
    {
        LogQuestionEvent(prop);
        FlurryManager.Instance.Log(FlurryManager.UI, "button", prop);
    }

    /// <summary>A question event named by the block of 50 the current table place falls in.</summary>
    private static void LogQuestionEvent(string name)
    {
        int index = GameData.Instance.question_index;
        FlurryManager.Instance.Log(FlurryManager.QUESTION, name + Decimal(((index - 1) / 50) + 1), Decimal(index));
    }
}
