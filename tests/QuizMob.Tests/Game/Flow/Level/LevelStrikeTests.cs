/*
 * Checks the settlement of a question: who is struck, who survives, what is paid and when, for
 * each trap kind and for perfect and imperfect answers. Runners are bet through LevelTable, then
 * the tests wait for the settlement and follow the strike, the pay and the walk back in game time.
 * The order of the checks matters, because the lists and the reward change from frame to frame;
 * the runners of interest are therefore copied before the strike. A perfect answer needs the whole
 * crowd on the right board and more than one runner.
 */
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelStrikeTests
{
    [Theory]
    [InlineData(0, Sound_Type.Dead_2, false)]
    [InlineData(1, Sound_Type.Dead_4, true)]
    [InlineData(2, Sound_Type.Dead_3, true)]
    [InlineData(3, Sound_Type.Dead_1, true)]
    [InlineData(4, Sound_Type.Dead_5, false)]
    public void TheWrongBoardsRunnersAreStruckAndLostWhileTheRightBoardsSurviveAndArePaidOneValueEach(int trapKind, Sound_Type deathSound, bool cameraNods)
    {
        var table = new LevelTable(trapKind: trapKind, choices: 4, save: s => s.SetInt("agent_num_level", 10));
        var director = table.Director;
        int right = director.right_choice_index;
        // Kind 0 has no machines on the stage, as there the boards themselves throw the runners.
        Assert.All(director.sets, m => Assert.Equal(trapKind != 0, m!.SceneObject.ActiveSelf));
        table.Bet(right, 8);
        for (int slot = 0; slot < 4; slot++)
        {
            if (slot != right)
            {
                table.Bet(slot, 4);
            }
        }

        // Copied now, because the director's lists change once the runners are struck or walk
        // back.
        var survivors = director.choiceAgentLists[right].ToList();
        var lost = director.finishAgentList.Except(survivors).ToList();
        // The bets add up to 8 + 3 × 4 = 20. Bet stops early when the crowd runs out, so this also
        // proves that the save gave enough runners.
        Assert.Equal((8, 12), (survivors.Count, lost.Count));
        table.Until(() => table.Events.Exists(e => e.Name.StartsWith("Q_settle", StringComparison.Ordinal)), 4f, "the settlement");
        // Kept to time the removal of the lost runners at the end. At this moment the losses are
        // already counted, but nothing has been paid.
        int settled = table.Frame;
        Assert.Equal(8, director.agent_num);
        Assert.Equal(0, director.reward);
        Assert.Contains(AudioManager.Instance!.audioSourceList, s => s.Clip == AudioManager.Instance.GetClip(deathSound));
        // "unperfect" contains "perfect", so names with the longer word have to be let through.
        Assert.DoesNotContain(table.Events, e => e.Name.Contains("perfect", StringComparison.Ordinal) && !e.Name.Contains("unperfect", StringComparison.Ordinal));

        var eye = Camera.Main!.Transform;
        float pitch = eye.LocalEulerAngles.X;
        float widestNod = 0f;
        // The cannon ball takes longest: it flies for over a second before it lands on its board.
        for (int i = 0; i < 110; i++)
        {
            table.Game.Game.StepFrames(1);
            // Keeps the largest tilt seen, since the camera may be level again by the time the
            // loop ends.
            widestNod = MathF.Max(widestNod, MathF.Abs(eye.LocalEulerAngles.X - pitch));
        }

        // A body that is no longer kinematic has been handed to the physics; survivors must stay
        // under the game's control.
        Assert.All(lost, r => Assert.False(r.rb!.IsKinematic && r.child!.ActiveSelf, "a lost runner is thrown, or knocked out where it stood"));
        Assert.All(survivors, r => Assert.True(r.rb!.IsKinematic));
        Assert.Equal(cameraNods, widestNod > 1f);
        Assert.Equal(director.boardSets[right].boardMaterial!.MainTexture, ResourceManager.Instance.boardRightTex);

        int value = table.Game.Data.GetAgentValue();
        table.Until(() => director.reward > 0, 1f, "the first pay");
        // One value for each of the 8 survivors and nothing more: the extra for the number bet
        // belongs to a perfect answer.
        table.Until(() => director.reward == survivors.Count * value, 1f, "the pay of every survivor");
        Assert.All(survivors, r => Assert.Contains(r, director.agentList));
        Assert.Equal(string.Empty, director.choiceMoneyTMPs[right]!.Text);
        table.Until(() => director.question_num == 1, 4f, "the next question");
        Assert.Equal(8, director.agentList.Count);
        Assert.All(survivors, r => Assert.True(r.child!.ActiveSelf, "no machine harms a survivor on its way back"));
        // Steps to 181 frames after the settlement, one past three seconds, when the lost runners
        // should be back in the pool. If that frame has already gone by, it steps just one.
        table.Game.Game.StepFrames(Math.Max(1, settled + 181 - table.Frame));
        Assert.All(lost, r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.All(lost, r => Assert.Contains(r.SceneObject, ObjectManager.Instance.characterPool.DisableObjList));
        // The next question has moved the counter on by one, so subtracting one gives its value
        // while the settled question was up.
        Assert.Contains(table.Events, e => e == ("QUESTION", "Q_true_unperfect1", (table.Game.Data.question_index - 1).ToString()));
    }

    [Fact]
    public void APerfectAnswerPaysTheNumberBetAtOnceThenEverySurvivorTwentiethsOfASecondApart()
    {
        var table = new LevelTable(save: s => s.SetInt("agent_value_level", 2));
        var director = table.Director;
        int value = table.Game.Data.GetAgentValue();
        int crowd = director.agent_num;
        table.Bet(director.right_choice_index, crowd);
        table.Until(() => director.reward > 0, 3f, "the settlement");

        // The number bet is paid in one sum at the settlement, before any runner earns its value.
        Assert.Equal(crowd, director.reward);
        Assert.True(director.question_all_right[0]);
        Assert.True(director.boardDropMoneyEffects[director.right_choice_index]!.IsPlaying);
        Assert.True(director.sceneEffect!.IsPlaying);

        table.Until(() => director.reward > crowd, 2.2f, "the first pay");
        int firstPay = table.Frame;
        Assert.Equal(crowd + value, director.reward);
        table.Until(() => director.reward == crowd + (crowd * value), 1f, "the last pay");
        // A twentieth of a second is 3 frames, and ten runners have nine gaps: 9 × 3 = 27 frames
        // from first pay to last, give or take one.
        Assert.InRange(table.Frame - firstPay, 26, 28);
        Assert.Contains(table.Events, e => e.Name == "Q_true_perfect1");
    }

    [Fact]
    public void OneRunnerOnTheRightBoardIsPaidButIsNoPerfectAnswer()
    {
        var table = new LevelTable(save: s => s.SetInt("agent_num_level", 0));
        var director = table.Director;
        // Cuts the crowd to one, so that a single tap bets all of it and nobody is lost. Even so
        // the answer earns no star and no extra, only the one runner's value.
        director.agent_num = 1;
        table.Tap(director.right_choice_index);
        table.Until(() => director.question_num == 1, 6f, "the next question");

        Assert.False(director.question_all_right[0]);
        Assert.Equal(table.Game.Data.GetAgentValue(), director.reward);
        Assert.Contains(table.Events, e => e.Name == "Q_true_unperfect1");
    }
}
