/*
 * Plays the trap machines as part of a level: most tests ask a question for a trap kind, take the
 * machine or board of a slot from the director, place runners around it and call Do. The fixture
 * rebuilds the machines for each question, so references are fetched after asking. Strikes that
 * come later than Do are awaited frame by frame with a time limit. Outcomes are read from the
 * runners' bodies and models, the choice lists and the effect pools.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs.Sets;

namespace QuizMob.Tests.Game.Director;

public class TrapMachineTests
{
    private readonly LevelFixture _level = new();

    private World World => _level.World;

    private GameManager Director => _level.Director;

    [Fact]
    public void A_swung_hammer_strikes_when_its_head_reaches_the_panel_and_knocks_out_a_standing_runner_on_the_way()
    {
        _level.AskQuestion(trapKind: 1);
        var hammer = (HammerSet)Director.sets[1]!;
        float z = Director.boardTriggers![1].Transform.Position.Z;
        // Two runners stand 0.8 to either side of the board's centre line, in the hammer's way,
        // and neither is in the choice list; only the third runner is bet.
        var standing = _level.TakeRunner(new Vector3(-1.6f, 7f, z - 0.8f));
        var flying = _level.TakeRunner(new Vector3(-1.6f, 7f, z + 0.8f));
        var bet = _level.TakeRunner(new Vector3(3f, 7f, z));
        Director.choiceAgentLists[1].Add(bet);
        _level.Game.StepFrames(2);
        // A non-kinematic body marks this runner as already thrown, and without gravity it stays
        // in the hammer's path. The hammer must spare it and knock out only the standing one.
        flying.rb!.IsKinematic = false;
        flying.rb.UseGravity = false;

        int swungAt = World.Time.FrameCount;
        hammer.Do();
        int struckAt = StepUntil(() => !bet.rb!.IsKinematic, seconds: 1f);

        // The strike must fall in the later half of the swing, with two frames of slack: a
        // clip_time of 0.5 s would allow 15 to 32 frames.
        Assert.InRange(struckAt - swungAt, (int)(_level.Tuning.clip_time * 60f * 0.5f), (int)(_level.Tuning.clip_time * 60f) + 2);
        Assert.False(standing.child!.ActiveSelf);
        Assert.True(flying.child!.ActiveSelf);
        // The strike empties the choice list, so the same runners cannot be thrown by it twice.
        Assert.Empty(Director.choiceAgentLists[1]);
        Assert.Single(ObjectManager.Instance.hammerEffectPool.EnableObjList, e => e.IsPlaying);
        _level.Game.StepFrames(3);
        Assert.True(bet.rb!.Velocity.Y > 0f, "the struck runner is thrown up");
    }

    [Fact]
    public void A_hammer_lying_on_its_board_and_a_glove_that_has_punched_harm_nobody_who_walks_into_them()
    {
        _level.AskQuestion(trapKind: 1);
        var hammer = (HammerSet)Director.sets[1]!;
        hammer.Do();
        // Lets the swing finish; only then is the head's position read, and the walker's route
        // laid through it along Z.
        _level.Game.Advance(1f);
        var head = hammer.hammerCollider!.Transform.Position;
        var walker = _level.TakeRunner(new Vector3(head.X, 7f, head.Z - 3f));
        walker.agent!.SetDestination(new Vector3(head.X, 7f, head.Z + 3f));
        walker.Run();
        _level.Game.Advance(1f);
        Assert.True(walker.child!.ActiveSelf);

        // Asking again with another trap kind replaces the machine in slot 1, so the glove is read
        // from the director anew.
        _level.AskQuestion(trapKind: 2);
        var glove = (BoxingSet)Director.sets[1]!;
        glove.Do();
        _level.Game.Advance(1f);
        var fist = glove.gloves!.Position;
        var passer = _level.TakeRunner(new Vector3(fist.X, 7f, fist.Z - 3f));
        passer.agent!.SetDestination(new Vector3(fist.X, 7f, fist.Z + 3f));
        passer.Run();
        _level.Game.Advance(1f);
        Assert.True(passer.rb!.IsKinematic && passer.agent.Enabled, "the resting glove throws nobody");

        glove.SetType(0);
        Assert.Equal(-4.4f, glove.gloves.LocalPosition.X, 3);
    }

    [Fact]
    public void Set_type_raises_the_hammer_again_after_a_strike()
    {
        _level.AskQuestion(trapKind: 1);
        var hammer = (HammerSet)Director.sets[1]!;
        hammer.Do();
        _level.Game.Advance(1f);
        // Angles are read through DeltaAngle because the lying hammer may be reported as 275
        // degrees, which is -85.
        Assert.Equal(-85f, Euler.DeltaAngle(0f, hammer.hammer!.LocalEulerAngles.Z), 1);

        hammer.SetType(1);

        Assert.Equal(13f, hammer.hammer.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_cannon_ball_strikes_on_the_panel_hides_a_moment_later_and_is_reloaded_for_the_next_question()
    {
        _level.AskQuestion(trapKind: 3);
        var cannon = (CannonSet1)Director.sets[3]!;
        var bet = _level.TakeRunner(Director.boardTriggers![3].Transform.Position + new Vector3(0f, 0.54f, 0f));
        Director.choiceAgentLists[3].Add(bet);
        _level.Game.StepFrames(2);

        cannon.Do();
        // The strike comes when the ball lands and not with Do, hence the wait of up to four
        // seconds.
        StepUntil(() => !bet.rb!.IsKinematic, seconds: 4f);

        var ball = cannon.shell!.SceneObject;
        Assert.True(ball.ActiveSelf);
        // At the moment of the strike the ball is stopped but still visible; 13 frames later,
        // about 0.2 s, it must be hidden.
        Assert.True(cannon.shell.IsKinematic);
        Assert.Single(ObjectManager.Instance.cannonEffectPool.EnableObjList, e => e.IsPlaying);
        _level.Game.StepFrames(13);
        Assert.False(ball.ActiveSelf);

        // SetType has to show the ball again as well as seat it, since the last shot left it
        // inactive.
        cannon.SetType(0);
        Assert.True(ball.ActiveSelf);
        Assert.Equal(new Vector3(-2.06f, 0.02f, 0f), ball.Transform.LocalPosition);
    }

    /// <summary>
    /// Pairs five templates with each board slot. The spikes are absent because they do not turn.
    /// </summary>
    public static TheoryData<string, int> TurningMachines
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var path in new[] { ResourceManager.HAMMER_SET_PATH, ResourceManager.BOXING_SET_PATH, ResourceManager.CANNON_SET_PATH, ResourceManager.FAN_SET_PATH, CannonSetPrefab.Path })
            {
                for (int slot = 0; slot < GameManager.BoardSlots; slot++)
                {
                    cases.Add(path, slot);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(TurningMachines))]
    public void Machines_of_the_even_slots_stand_the_other_way_round(string path, int slot)
    {
        var machine = World.Instantiate(path, _level.GameScene.Transform).GetComponent<BaseSet>()!;
        machine.Init(slot);

        // Slots 0 and 2 give 180 degrees, slots 1 and 3 give 0.
        Assert.Equal(slot % 2 == 0 ? 180f : 0f, machine.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_throwing_board_lifts_its_runners_on_its_panel_then_lets_them_fly_at_the_top()
    {
        _level.AskQuestion(trapKind: 0);
        var board = Director.boardSets[2];
        var panel = Director.boardTriggers![2].Transform;
        var rider = _level.TakeRunner(panel.Position + new Vector3(2f, 0.54f, 0f));
        Director.choiceAgentLists[2].Add(rider);
        _level.Game.StepFrames(3);

        board.Do();
        // While the panel rises the runner is its child, with the agent off and the body
        // kinematic, so that the panel alone carries it.
        StepUntil(() => rider.Transform.Parent == panel, seconds: 0.5f);
        Assert.False(rider.agent!.Enabled);
        Assert.True(rider.rb!.IsKinematic);

        StepUntil(() => !rider.rb.IsKinematic, seconds: 1f);
        // At the top it is handed back to the level's root; left under the panel, it would be
        // dragged along when the board moves.
        Assert.Same(_level.GameScene.Transform, rider.Transform.Parent);
        Assert.False(rider.animator!.Enabled);
        Assert.Empty(Director.choiceAgentLists[2]);
        Assert.True(Director.isFirstDo);
    }

    [Fact]
    public void Board_decorations_show_only_where_the_boards_throw_their_runners()
    {
        var board = Director.boardSets[0];
        // Set index 0 is the kind whose boards throw the runners themselves; index 3 stands here
        // for a kind with a separate machine.
        GameData.Instance.SetSetIndex(0);
        board.UpdateSetObjects();
        Assert.All(board.setObjects, o => Assert.True(o.ActiveSelf));

        GameData.Instance.SetSetIndex(3);
        board.UpdateSetObjects();
        Assert.All(board.setObjects, o => Assert.False(o.ActiveSelf));
    }

    /// <summary>Steps frames until the condition holds; answers the frame it first held in.</summary>
    private int StepUntil(Func<bool> condition, float seconds)
    {
        // A frame is stepped before each check, so even a condition that already holds costs one
        // frame. A limit of 0.5 s allows 30 tries.
        for (int i = 0; i < seconds * 60f; i++)
        {
            _level.Game.StepFrames(1);
            if (condition())
            {
                return World.Time.FrameCount;
            }
        }

        // Throwing makes a timeout fail the test here, instead of letting later checks run on a
        // strike that never came.
        throw new Xunit.Sdk.XunitException($"Nothing happened within {seconds} s.");
    }
}
