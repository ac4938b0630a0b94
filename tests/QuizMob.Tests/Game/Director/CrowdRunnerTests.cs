/*
 * Follows one pooled runner through its life in the level: running to a destination, standing and
 * fidgeting, changing its look, being knocked out and being paid. The tests set the look index in
 * the game data before taking a runner, because the runner picks its model as it is initialised.
 * They then call its methods directly and step frames, reading the result from its flags, its
 * animator and the object pools.
 */
using System.Numerics;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Tests.Game.Director;

public class CrowdRunnerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with a
    /// fresh level.
    /// </summary>
    private readonly LevelFixture _level = new();

    [Fact]
    public void A_runner_sent_to_a_board_arrives_then_stands_and_fidgets_in_turn()
    {
        var runner = _level.TakeRunner(GameManager.AGENT_POSITION_CENTRE);
        _level.Game.StepFrames(1);

        // The destination is set on the agent separately; Run is then called to put the animator
        // in its run state.
        runner.agent!.SetDestination(new Vector3(2f, 7f, 11f));
        runner.Run();
        Assert.True(runner.animator!.IsInState(Character.RunState));
        _level.Game.Advance(2f);

        Assert.True(runner.agent.HasArrived);
        Assert.False(runner.isRun);
        Assert.True(runner.isStop);
        Assert.Equal(99, runner.agent.AvoidancePriority);
        Assert.True(runner.animator.IsInState("stop"));
        Assert.InRange(runner.idle_time, 0f, 9f);

        var phases = new HashSet<string>();
        // Twenty seconds at 60 frames a second, more than twice the longest idle_time of 9, which
        // leaves room for both phases to appear.
        for (int i = 0; i < 60 * 20; i++)
        {
            _level.Game.StepFrames(1);
            // Any state outside the two phases is recorded as "other" and would fail the
            // comparison below as a third entry.
            phases.Add(runner.isIdle ? "idle" : runner.isStop ? "stop" : "other");
        }

        Assert.Equal(new[] { "idle", "stop" }, phases.Order());
        Assert.True(Vector3.Distance(new Vector3(2f, 7f, 11f), runner.Transform.Position) < 0.6f);
    }

    [Fact]
    public void Calling_idle_on_a_runner_that_is_not_running_changes_nothing()
    {
        var runner = _level.TakeRunner(GameManager.AGENT_POSITION_CENTRE);
        _level.Game.StepFrames(1);
        // Run was never called here, so Idle must leave the stop flag, the avoidance priority and
        // this animator state alone. On arrival the same runner would get priority 99.
        string? state = runner.animator!.CurrentStateName;
        runner.Idle();

        Assert.False(runner.isStop);
        Assert.NotEqual(99, runner.agent!.AvoidancePriority);
        Assert.Equal(state, runner.animator.CurrentStateName);
    }

    [Fact]
    public void Changing_the_worn_look_returns_the_old_model_to_its_pool_and_binds_the_new_one_to_the_skeleton()
    {
        GameData.Instance.SetCharacterIndex(5);
        var runner = _level.TakeRunner(GameManager.AGENT_POSITION_CENTRE);
        var lookFive = runner.child!;
        Assert.Same(runner.Transform, lookFive.Transform.Parent);

        GameData.Instance.SetCharacterIndex(7);
        runner.UpdateChild();

        // Pools are indexed by look, so the model of look 5 must come back to pool 5 and not to
        // that of the new look.
        var pools = ObjectManager.Instance.agentPools;
        Assert.Contains(lookFive, pools[5].DisableObjList);
        Assert.False(lookFive.ActiveSelf);
        Assert.Equal(7, runner.lastCharacterIndex);
        var skin = runner.child!.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(runner.td!.boneList, skin.Bones);
        Assert.True(skin.Enabled && skin.UpdateWhenOffscreen);

        // A repeated call with the look unchanged must swap nothing: one model stays in use in
        // pool 7 and one stays returned in pool 5.
        runner.UpdateChild();
        Assert.Single(pools[7].EnableObjList);
        Assert.Single(pools[5].DisableObjList);
    }

    [Fact]
    public void A_bone_the_skeleton_lacks_is_logged_and_left_out_of_the_skin()
    {
        GameData.Instance.SetCharacterIndex(3);
        // The model is taken out, given a bone name the skeleton does not know, and recycled, so
        // that the runner taken next wears this altered model.
        var model = ObjectManager.Instance.agentPools[3].Get(null)!;
        model.GetComponent<BoneSave>()!.list.Insert(2, "Tail.Tip");
        ObjectManager.Instance.agentPools[3].Recycle(model);

        var runner = _level.TakeRunner(GameManager.AGENT_POSITION_CENTRE);

        Assert.True(_level.Game.Log.Contains(LogLevel.Error, "Find bone erro=Tail.Tip"));
        // Equal counts show that the unknown name left no empty slot in the bone array.
        Assert.Equal(runner.td!.boneList.Count, runner.child!.GetComponent<SkinnedMeshRenderer>()!.Bones.Length);
    }

    /// <summary>
    /// Each case pairs a look index with the index of the one splash effect it must play.
    /// </summary>
    [Theory]
    [InlineData(13, 0)]
    [InlineData(16, 0)]
    [InlineData(4, 1)]
    [InlineData(17, 1)]
    [InlineData(8, 2)]
    [InlineData(0, 3)]
    [InlineData(12, 3)]
    public void Knocking_a_runner_out_plays_the_splash_of_its_looks_colour(int look, int splash)
    {
        GameData.Instance.SetCharacterIndex(look);
        var runner = _level.TakeRunner(GameManager.AGENT_POSITION_CENTRE);

        runner.Die();

        Assert.False(runner.child!.ActiveSelf);
        for (int i = 0; i < runner.jetEffects.Length; i++)
        {
            // Checks the whole array, so a second splash playing beside the right one fails too.
            Assert.Equal(i == splash, runner.jetEffects[i].IsPlaying);
        }
    }

    [Fact]
    public void A_paid_runner_shows_its_pay_and_only_a_strong_device_adds_sparkles()
    {
        var runner = _level.TakeRunner(GameManager.AGENT_POSITION_CENTRE);
        _level.Director.phoneLevel = 1;

        runner.Money();

        Assert.True(runner.addMoneyTMP!.SceneObject.ActiveSelf);
        Assert.Equal("+" + GameData.Instance.GetAgentValue(), runner.addMoneyTMP.Text);
        Assert.False(runner.moneyEffect!.IsPlaying);
        _level.Game.Advance(1.1f);
        Assert.False(runner.addMoneyTMP.SceneObject.ActiveSelf);

        // The same runner is paid again at a higher phone level; the sparkles had to be silent
        // before this for the change to prove anything.
        _level.Director.phoneLevel = 3;
        runner.Money();
        Assert.True(runner.moneyEffect.IsPlaying);
    }
}
