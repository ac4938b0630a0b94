using QuizMob.Game.Screens;
using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>Betting: touching and holding boards sends runners, a ground tap calls them back, and arrivals start what follows.</summary>
public sealed partial class GameManager
{
    /// <summary>The money icon drawn after a board's money.</summary>
    public const string MONEY_ICON = "<sprite=\"game_white_money\" index=0>";
    public const float SETTLE_DELAY = 0.5f;
    public const float LABEL_POP_SCALE = 1.25f;
    public const float LABEL_POP_TIME = 0.15f;

    /// <summary>Per board, how many of its runners have landed so far; its money label shows theirs.</summary>
    private readonly int[] landedCounts = new int[SLOT_COUNT];

    public void touchDownBoard(int index)
    {
        if (agentList.Count == 0 || is_finish || is_use_prop)
        {
            return;
        }

        isTouchBoards[index] = true;
        move(index);
        touch_time = 0f;
        touch_add_time = 0f;
        touch_time_delta = HOLD_TIME;
    }

    public void touchUpBoard(int index) => isTouchBoards[index] = false;

    /// <summary>Sends the next waiting runner to a random spot of board slot index.</summary>
    public void move(int index)
    {
        var runner = curAgent;
        if (agentList.Count == 0 || is_finish || is_use_prop || runner?.agent == null)
        {
            return;
        }

        Vibrate(AudioManager.Vibrate_Level.Vibrate_Light);
        var p = boardTriggers![index].Transform.Position;
        float halfLength = (BOARD_LENGTH / 2f) - 0.5f;
        float halfWidth = (cur_board_width / 2f) - 0.5f;
        float x = World.Random.Range(p.X - halfLength, p.X + halfLength);
        float z = World.Random.Range(p.Z - halfWidth, p.Z + halfWidth);
        runner.agent.SetDestination(new Vector3(x, p.Y + (BOARD_HEIGHT / 2f), z));
        // Each later runner pushes through the earlier ones; past 100 runners everyone shares the top priority.
        runner.agent.AvoidancePriority = Math.Max(0, 99 - finishAgentList.Count);
        runner.Run();
        agentList.Remove(runner);
        finishAgentList.Add(runner);
        choiceAgentLists[index].Add(runner);
        curAgent = RandomWaitingAgent();
        if (finishAgentList.Count >= agent_num)
        {
            Phase = Phase with { Stage = BetStage.ToBoards };
        }

        if (isGuide01)
        {
            GuideBet(index);
        }
    }

    /// <summary>Every bet runner walks back to the waiting area; the question is locked until the crowd is back.</summary>
    public void MoveBack(int type)
    {
        if (is_finish || is_use_prop)
        {
            return;
        }

        if (finishAgentList.Count > 0)
        {
            int priority = 99;
            foreach (var runner in finishAgentList)
            {
                runner.agent?.SetDestination(RandomWaitingPoint());
                if (runner.agent != null)
                {
                    runner.agent.AvoidancePriority = Math.Max(0, priority);
                }

                runner.Run();
                agentList.Add(runner);
                priority--;
            }

            finishAgentList.Clear();
            for (int i = 0; i < choiceAgentLists.Length; i++)
            {
                choiceAgentLists[i].Clear();
                SetBoardMoney(i, -1);
            }

            curAgent = RandomWaitingAgent();
        }

        Phase = Phase with { Stage = BetStage.Back, FollowUp = (WalkBackFollowUp)type };
    }

    /// <summary>The board's money label: that many runners' worth, or empty for a negative count.</summary>
    private void SetBoardMoney(int slot, int runners)
    {
        if (slot < landedCounts.Length)
        {
            landedCounts[slot] = Math.Max(0, runners);
        }

        var label = slot < choiceMoneyTMPs.Length ? choiceMoneyTMPs[slot] : null;
        if (label != null)
        {
            label.Text = runners < 0 ? string.Empty : Amount.Short((long)runners * GameData.Instance.GetAgentValue()) + MONEY_ICON;
        }
    }

    /// <summary>Each board's money counts up as its runners land, with a little pop each time.</summary>
    private void CountLandings()
    {
        for (int i = 0; i < choices_num && i < choiceAgentLists.Length; i++)
        {
            var runners = choiceAgentLists[i];
            int landed = 0;
            foreach (var runner in runners)
            {
                if (runner.agent is { HasArrived: true })
                {
                    landed++;
                }
            }

            if (landed <= landedCounts[i])
            {
                continue;
            }

            SetBoardMoney(i, landed);
            var label = choiceMoneyTMPs[i];
            if (label != null)
            {
                label.Transform.KillTweens();
                label.Transform.LocalScale = new Vector3(LABEL_POP_SCALE);
                label.Transform.TweenScale(1f, LABEL_POP_TIME);
            }
        }
    }

    private void CheckArrivalOnBoards()
    {
        foreach (var runner in finishAgentList)
        {
            if (runner.agent is not { HasArrived: true })
            {
                return;
            }
        }

        CloseBets();
        Invoke(settle, SETTLE_DELAY);
    }

    private void CheckArrivalBack()
    {
        foreach (var runner in agentList)
        {
            if (runner.agent is not { HasArrived: true })
            {
                return;
            }
        }

        CloseBets();
        Action followUp = Phase.FollowUp switch
        {
            WalkBackFollowUp.RemoveWrongAnswer => removeErrorAnswer,
            WalkBackFollowUp.ContinueQuestion => continueQuestion,
            _ => nextQuestion,
        };
        Invoke(followUp, 0f);
    }

    /// <summary>The lowest held board sends a runner each interval; the interval shrinks the longer it is held.</summary>
    private void HoldRepeat(float deltaTime)
    {
        int held = Array.IndexOf(isTouchBoards, true);
        if (held < 0)
        {
            return;
        }

        touch_time += deltaTime;
        touch_add_time += deltaTime;
        if (touch_time >= MathF.Max(touch_time_delta, HOLD_MIN_TIME))
        {
            touch_time = 0f;
            move(held);
        }

        if (touch_time_delta > HOLD_MIN_TIME && touch_add_time >= HOLD_ADD_TIME)
        {
            touch_add_time = 0f;
            touch_time_delta += HOLD_ADD_DELTA;
        }
    }
}
