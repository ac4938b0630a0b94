/*
 * Checks when the world calls a component's lifecycle hooks and in what order. HookRecorder
 * components write into one journal, and the tests change the tree between or during frames and
 * compare the journal with the expected sequence. Awake and OnEnable come as soon as an object is
 * active, Start at the beginning of the next frame, then the updates and after them the late
 * updates. Clearing the journal after set-up leaves only the hooks caused by the step under test.
 */
using QuizMob.Engine.Core;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Core;

public class LifecycleTests
{
    private readonly List<string> _journal = new();

    [Fact]
    public void Template_runs_creation_hooks_after_the_whole_tree_exists_and_starts_before_the_first_tick()
    {
        var game = new HeadlessGame();
        // Starts at −1 so that a probe that never ran differs from one that saw no children.
        int childrenSeenInAwake = -1;
        game.World.Templates.Register("Prefabs/Pair", world =>
        {
            var root = world.CreateObject("root");
            root.AddComponent(new HookRecorder { Journal = _journal });
            // The child is created after this line, so a count of 1 proves that Awake waits until
            // the template has returned its whole tree.
            root.AddComponent(new AwakeProbe(c => childrenSeenInAwake = c.Transform.ChildCount));
            var child = world.CreateObject("child", root.Transform);
            child.AddComponent(new HookRecorder { Journal = _journal });
            return root;
        });

        game.World.Instantiate("Prefabs/Pair");

        Assert.Equal(1, childrenSeenInAwake);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, _journal);

        _journal.Clear();
        game.StepFrames(2);
        // Starts run for the whole tree before any update, and updates for the whole tree before
        // any late update. The second frame has no starts.
        Assert.Equal(
            new[]
            {
                "root.Start", "child.Start", "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate",
                "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate",
            },
            _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_reactivating_restores_only_active_children()
    {
        var game = new HeadlessGame();
        var parent = game.World.CreateObject("parent");
        var child = game.World.CreateObject("child", parent.Transform);
        var hidden = game.World.CreateObject("hidden", parent.Transform);
        // Switched off before its recorder is added, so this object never wakes and must stay
        // silent when the parent comes back.
        hidden.SetActive(false);
        child.AddComponent(new HookRecorder { Journal = _journal });
        hidden.AddComponent(new HookRecorder { Journal = _journal });
        game.StepFrames(1);
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal(new[] { "child.OnDisable" }, _journal);

        _journal.Clear();
        game.StepFrames(1);
        Assert.Empty(_journal);

        parent.SetActive(true);
        game.StepFrames(1);
        // Coming back brings OnEnable but no second Awake or Start.
        Assert.Equal(new[] { "child.OnEnable", "child.Update", "child.LateUpdate" }, _journal);
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void An_inactive_object_is_created_on_first_activation_and_started_in_the_next_frame()
    {
        var game = new HeadlessGame();
        var node = game.World.CreateObject("late");
        node.SetActive(false);
        node.AddComponent(new HookRecorder { Journal = _journal });
        game.StepFrames(3);
        Assert.Empty(_journal);

        node.SetActive(true);
        // Awake and OnEnable run inside SetActive, before any frame; the three idle frames earlier
        // left no trace.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _journal);
        game.StepFrames(1);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate" }, _journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_ticks_and_enabling_calls_its_enable_hook_again()
    {
        var game = new HeadlessGame();
        var recorder = game.World.CreateObject("c").AddComponent(new HookRecorder { Journal = _journal });
        game.StepFrames(1);
        _journal.Clear();

        recorder.Enabled = false;
        game.StepFrames(2);
        recorder.Enabled = true;
        game.StepFrames(1);

        // The two disabled frames add nothing between the hooks, and Start is not repeated.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, _journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        var game = new HeadlessGame();
        var parent = game.World.CreateObject("parent");
        var child = game.World.CreateObject("child", parent.Transform);
        parent.AddComponent(new HookRecorder { Journal = _journal });
        child.AddComponent(new HookRecorder { Journal = _journal });
        bool aliveInLateUpdate = false;
        var killer = game.World.CreateObject("killer").AddComponent(new HookRecorder());
        // Runs in every frame, so the second frame destroys an object that is already gone; the
        // empty journal at the end shows that its hooks do not run twice.
        killer.OnUpdate = _ => game.World.Destroy(parent);
        // Probes after the killer's Update in the same frame: parent and child must still be alive
        // and findable.
        parent.AddComponent(new LateProbe(() => aliveInLateUpdate = !parent.IsDestroyed && game.World.FindObject("child") != null));
        game.StepFrames(1);

        Assert.True(aliveInLateUpdate);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(game.World.FindObject("parent"));
        // The filter keeps only OnDisable and OnDestroy entries. The parent gets both before the
        // child gets either.
        Assert.Equal(new[] { "parent.OnDisable", "parent.OnDestroy", "child.OnDisable", "child.OnDestroy" }, _journal.Where(e => e.Contains("On", StringComparison.Ordinal) && !e.EndsWith("OnEnable", StringComparison.Ordinal)));

        _journal.Clear();
        game.StepFrames(1);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_component_added_during_a_tick_starts_and_ticks_from_the_next_frame()
    {
        var game = new HeadlessGame();
        var spawner = game.World.CreateObject("spawner").AddComponent(new HookRecorder());
        bool spawned = false;
        spawner.OnUpdate = _ =>
        {
            // The action runs in every frame; without this guard the second frame would spawn
            // another object and add its hooks to the journal.
            if (!spawned)
            {
                spawned = true;
                game.World.CreateObject("spawned").AddComponent(new HookRecorder { Journal = _journal });
            }
        };

        game.StepFrames(1);
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable" }, _journal);
        game.StepFrames(1);
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable", "spawned.Start", "spawned.Update", "spawned.LateUpdate" }, _journal);
    }

    /// <summary>
    /// Passes itself to the action, so a test can look at the tree as it stands during Awake.
    /// </summary>
    private sealed class AwakeProbe(Action<Component> onAwake) : Component
    {
        protected internal override void Awake() => onAwake(this);
    }

    private sealed class LateProbe(Action onLate) : Component
    {
        protected internal override void LateUpdate() => onLate();
    }
}
