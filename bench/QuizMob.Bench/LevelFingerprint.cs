using System.Runtime.CompilerServices;
using QuizMob.Engine.Core;
using QuizMob.Game.Director;

namespace QuizMob.Bench;

/// <summary>
/// What a frame can start: the level's counts and flags, its labels, its runners' walks and
/// lists, the running tweens. A frame that leaves it as it was is a steady frame.
/// </summary>
internal readonly record struct LevelFingerprint(int Tweens, int Bet, int OnBoards, int Waiting, int Reward, int Question, int Labels, int Running, int Flags)
{
    public static LevelFingerprint Of(World world, GameManager director)
    {
        int labels = 0;
        foreach (var label in director.choiceMoneyTMPs)
        {
            labels = (labels * 31) + RuntimeHelpers.GetHashCode(label?.Text);
        }

        int onBoards = 0;
        foreach (var slot in director.choiceAgentLists)
        {
            onBoards += slot.Count;
        }

        int running = 0;
        foreach (var runner in director.agentList)
        {
            running += runner.isRun ? 1 : 0;
        }

        foreach (var runner in director.finishAgentList)
        {
            running += runner.isRun ? 1 : 0;
        }

        int flags = (director.is_finish ? 1 : 0) | (director.is_moveto ? 2 : 0) | (director.is_moveback ? 4 : 0) | (director.isFirstDo ? 8 : 0) | (director.is_use_prop ? 16 : 0);
        return new LevelFingerprint(world.Tweens.PlayingCount, director.finishAgentList.Count, onBoards, director.agentList.Count, director.reward, director.question_num, labels, running, flags);
    }
}
