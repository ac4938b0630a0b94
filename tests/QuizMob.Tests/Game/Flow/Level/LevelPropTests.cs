/*
 * Plays the three level props by keyboard (S skips, R rallies, H hints) on a real running level
 * and checks what each does to the crowd, the boards, the save and the logged events. Each test
 * builds its own LevelTable, which boots the game and enters a level. It then sends keys through
 * Press, steps frames and reads the director's public state. The director locks itself with
 * is_use_prop and is_finish while a prop plays out, so tests wait for those flags to clear before
 * they act again.
 */
using QuizMob.Engine.Input;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelPropTests
{
    [Fact]
    public void ASkipCallsTheBetRunnersBackAndAsksTheNextQuestionOfTheTableInThisOnesPlace()
    {
        var table = new LevelTable(choices: 4);
        var director = table.Director;
        var data = table.Game.Data;
        // Two runners must already stand on a board, or the empty finishAgentList checked below
        // would prove nothing about calling them back.
        table.Bet(0, 2);
        int index = data.question_index;

        Press(table, KeyboardKey.S);

        Assert.Equal(2, data.GetPropSkipNum());
        Assert.Equal(index + 1, data.question_index);
        Assert.Equal(0, director.question_num);
        Assert.Empty(director.finishAgentList);
        Assert.True(director.is_use_prop && director.is_finish);
        Assert.Equal(1, director.single_skip_times);
        // The question event is logged before the button event, and TakeLast(2) keeps that order,
        // so swapping the two calls in the game fails here.
        Assert.Equal(new[] { ("QUESTION", "skip1", (index + 1).ToString()), ("UI", "button", "skip") }, table.Events.TakeLast(2));
        // The prop lock is bracketed in time: still held 1.4 s after the skip, released by 1.6 s.
        // The runners' walk back has its own flag, is_finish, and is awaited separately.
        table.Game.Game.Advance(1.4f);
        Assert.True(director.is_use_prop);
        table.Game.Game.Advance(0.2f);
        Assert.False(director.is_use_prop);
        table.Until(() => !director.is_finish, 2f, "the walk back");
        table.AnswerRight();
        Assert.Contains(table.Events, e => e.Name == "Q_pass_perfect1");
    }

    [Fact]
    public void ARallyBringsTenRunnersATenthOfASecondApartAndALevelTakesThreeOfThem()
    {
        var table = new LevelTable(save: s => s.SetInt("prop_rally_num", 5));
        var director = table.Director;
        int crowd = director.agent_num;

        // The key is reported by hand because Press would run a frame of its own, and a runner
        // arriving in that frame would be missed by the count below.
        table.Input.ReportKeyDown(KeyboardKey.R);
        table.Input.ReportKeyUp(KeyboardKey.R);
        var arrivals = new List<int>();
        for (int i = 0; i < 70; i++)
        {
            int before = director.agentList.Count;
            table.Game.Game.StepFrames(1);
            if (director.agentList.Count > before)
            {
                arrivals.Add(table.Frame);
            }
        }

        Assert.Equal(crowd + 10, director.agent_num);
        Assert.Equal(10, arrivals.Count);
        // Ten runners have nine gaps of 0.1 s, which is 9 × 6 = 54 frames at 60 a second, with one
        // frame either way for rounding.
        Assert.InRange(arrivals[^1] - arrivals[0], 53, 55);
        Assert.False(director.is_use_prop);
        Assert.Equal(crowd + 10, director.agentList.Count);

        // These are presses two to four. Only three rallies count in a level, so the last one adds
        // no runners, logs no button event and leaves 5 − 3 = 2 props.
        Press(table, KeyboardKey.R);
        table.Game.Game.Advance(1f);
        Press(table, KeyboardKey.R);
        table.Game.Game.Advance(1f);
        Press(table, KeyboardKey.R);
        table.Game.Game.Advance(1f);
        Assert.Equal(3, director.rally_times);
        Assert.Equal(crowd + 30, director.agentList.Count);
        Assert.Equal(2, table.Game.Data.GetPropRallyNum());
        Assert.Equal(3, table.Events.Count(e => e == ("UI", "button", "rally")));
    }

    [Fact]
    public void HintsCloseTheWrongChoicesFromTheLastOfTheListAndNeverTheRightOne()
    {
        var table = new LevelTable(choices: 4, save: s => s.SetInt("prop_hint_num", 5));
        var director = table.Director;
        // displayIndexList maps a board's slot to the choice's place in the question's own list,
        // where place 0 is the right answer. This finds the slot showing choice 3, the first that
        // a hint closes.
        int closes = Array.IndexOf(director.displayIndexList.ToArray(), 3);
        table.Bet(closes, 2);
        var onClosingBoard = director.finishAgentList.ToList();

        var closed = new List<int>();
        // Four hints are pressed for three wrong choices. The fourth must close nothing and cost
        // nothing, hence 2 of the 5 props left.
        for (int hint = 0; hint < 4; hint++)
        {
            Press(table, KeyboardKey.H);
            table.Until(() => !director.is_finish && !director.is_use_prop, 3f, "the hint");
            for (int slot = 0; slot < 4; slot++)
            {
                if (!director.boardTriggers![slot].Enabled && !closed.Contains(slot))
                {
                    closed.Add(slot);
                }
            }
        }

        Assert.Equal(new[] { 3, 2, 1 }, closed.Select(s => director.displayIndexList[s]));
        Assert.Equal(1, director.left_choices_num);
        Assert.Equal(2, table.Game.Data.GetPropHintNum());
        // Runners already bet on the board that closes are not lost: they return to the waiting
        // crowd.
        Assert.All(onClosingBoard, r => Assert.Contains(r, director.agentList));
        Assert.All(closed, s =>
        {
            Assert.Same(ResourceManager.Instance.boardWrongTex, director.boardMaterials[s]!.MainTexture);
            Assert.True(director.boardFalsePlanes[s]!.ActiveSelf);
            Assert.False(director.choiceTMPs[s]!.SceneObject.ActiveSelf);
        });
        Assert.True(director.boardTriggers![director.right_choice_index].Enabled);
        table.Tap(closed[0]);
        Assert.Empty(director.finishAgentList);
    }

    [Theory]
    [InlineData(KeyboardKey.S, "prop_skip_num", GameManager.OFFER_SKIP)]
    [InlineData(KeyboardKey.R, "prop_rally_num", GameManager.OFFER_RALLY)]
    [InlineData(KeyboardKey.H, "prop_hint_num", GameManager.OFFER_HINT)]
    public void WithNoPropLeftTheOfferOpensOnlyWhenAVideoIsReady(KeyboardKey key, string countKey, int offer)
    {
        var table = new LevelTable(save: s => s.SetInt(countKey, 0));
        var director = table.Director;
        var popup = table.Game.Screens.offerPopRoot!;
        table.Game.Host.VideoReady = false;
        int index = table.Game.Data.question_index;

        // With neither a prop nor a video the key must do nothing, not even take the lock.
        Press(table, key);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(director.is_use_prop || director.is_finish);

        table.Game.Host.VideoReady = true;
        Press(table, key);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(offer, popup.type);
        Assert.Equal(index, table.Game.Data.question_index);
        Assert.Equal(director.agent_num, director.agentList.Count);
        Assert.Equal(0, director.rally_times);
    }

    private static void Press(LevelTable table, KeyboardKey key)
    {
        // Down and up are both reported before the one frame runs, so the game has to notice a key
        // that is already released when the frame begins.
        table.Input.ReportKeyDown(key);
        table.Input.ReportKeyUp(key);
        table.Game.Game.StepFrames(1);
    }
}
