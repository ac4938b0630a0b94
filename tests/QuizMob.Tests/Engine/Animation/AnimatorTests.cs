/*
 * Checks the animator's states, triggers, events, blending and allocations by reading the X angle
 * of one moving child, Arm. The constructor builds a controller of four states from Swing clips,
 * puts it on the parent object and runs one frame, so the tests start in "stop". Most then play a
 * state or set a trigger, step frames of 1/60 s and compare the angle with the value worked out
 * from the clip's curve. Receiver sits on the same object and counts the events that reach it.
 */
using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Tweening;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Animation;

public class AnimatorTests
{
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _body;
    private readonly Transform _arm;
    private readonly Animator _animator;
    private readonly Receiver _receiver;

    public AnimatorTests()
    {
        _body = _game.World.CreateObject("runner");
        _arm = _game.World.CreateObject("Arm", _body.Transform).Transform;
        _receiver = _body.AddComponent<Receiver>();
        // "stop" holds the arm at 0° and can be entered from any state. "idle01" sweeps to 90° in
        // one second and goes back to "stop" at its end; "run02" swings from −30° to 30° and back
        // in half a second. "anim02" carries an event that Receiver has no method for.
        var controller = new AnimatorController("stop");
        controller.Add("stop", Swing("stop", 0f, 0f, loop: true))
            .To(new AnimatorTransition("idle01", Trigger: "idle01", Duration: 0f));
        controller.Add("idle01", Swing("idle01", 0f, 90f, loop: false).Add(new AnimationEvent(0.5f, "Top")))
            .To(new AnimatorTransition("stop", ExitTime: 1f, Duration: 0f));
        controller.Add("run02", Swing("run02", -30f, 30f, loop: true, length: 0.5f));
        controller.Add("anim02", Swing("anim02", 0f, 10f, loop: false).Add(new AnimationEvent(0f, "Rise")).Add(new AnimationEvent(0.9f, "Missing")));
        controller.AnyState.Add(new AnimatorTransition("stop", Trigger: "stop", Duration: 0.5f));
        _animator = _body.AddComponent(new Animator { Controller = controller });
        _game.StepFrames(1);
    }

    private float ArmAngle => Wrap(_arm.LocalEulerAngles.X);

    [Fact]
    public void Playing_a_state_jumps_to_it_from_its_start_unless_it_is_already_playing()
    {
        _animator.Play("run02");
        // Fifteen frames are 0.25 s, the middle of the 0.5 s loop, where the arm peaks at 30°.
        _game.StepFrames(15);
        float quarter = ArmAngle;
        Assert.Equal(30f, quarter, 1);

        _animator.Play("run02");
        _game.StepFrames(1);
        Assert.NotEqual(-30f, ArmAngle, 1);
    }

    /// <summary>A pooled runner's model sets its first idle trigger in the middle of a level.</summary>
    [Fact]
    public void Setting_triggers_allocates_nothing_even_the_first_ones()
    {
        // "idle02" and "idle03" appear in no transition of this controller, so names it does not
        // use must cost nothing either. The counter covers the current thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _animator.SetTrigger("idle01");
        _animator.SetTrigger("idle02");
        _animator.SetTrigger("idle03");
        _animator.SetTrigger("stop");

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_an_exit_time_returns_to_stand()
    {
        _animator.SetTrigger("idle01");
        Assert.True(_animator.IsTriggerSet("idle01"));
        _game.StepFrames(1);

        Assert.True(_animator.IsInState("idle01"));
        Assert.False(_animator.IsTriggerSet("idle01"));
        _game.StepFrames(30);
        // The frame that took the transition also advanced the clip, so 31 frames have played:
        // 31/60 × 90° = 46.5°.
        Assert.Equal(46.5f, ArmAngle, 1);
        _game.StepFrames(32);
        Assert.True(_animator.IsInState("stop"));

        _animator.Play("run02");
        // "run02" has no transition on this trigger, so the trigger stays set instead of being
        // dropped.
        _animator.SetTrigger("idle01");
        _game.StepFrames(3);
        Assert.True(_animator.IsInState("run02"));
        Assert.True(_animator.IsTriggerSet("idle01"));
    }

    [Fact]
    public void Events_call_named_operations_once_at_their_time_and_an_unreceived_one_is_an_error()
    {
        _animator.SetTrigger("idle01");
        // 29 frames reach 0.483 s, just short of the event at 0.5 s; two more pass it.
        _game.StepFrames(29);
        Assert.Equal(0, _receiver.Tops);
        _game.StepFrames(2);
        Assert.Equal(1, _receiver.Tops);
        _game.StepFrames(60);
        Assert.Equal(1, _receiver.Tops);

        _animator.Play("anim02");
        // An event at time 0 fires in the state's first frame. The 60 frames after it pass 0.9 s,
        // where the event without a receiver is due.
        _game.StepFrames(1);
        Assert.Equal(1, _receiver.Rises);
        _game.StepFrames(60);
        Assert.True(_game.Log.Contains(LogLevel.Error, "'Missing'"));
    }

    [Fact]
    public void A_switched_off_player_leaves_the_pose_and_evaluating_at_once_writes_it()
    {
        _animator.Play("run02");
        _game.StepFrames(10);
        _animator.Enabled = false;
        float frozen = ArmAngle;
        _game.StepFrames(20);
        Assert.Equal(frozen, ArmAngle, 3);

        _animator.Play("idle01");
        // A direct Update of zero seconds writes the pose although the player is disabled, here
        // the start of "idle01" at 0°.
        _animator.Update(0f);
        Assert.Equal(0f, ArmAngle, 2);
    }

    [Fact]
    public void Rebinding_returns_to_the_default_state_and_a_crossfade_blends_from_the_last_pose()
    {
        _animator.Play("run02");
        _game.StepFrames(15);
        _animator.SetTrigger("stop");
        _game.StepFrames(15);
        Assert.True(_animator.IsInState("stop"));
        // Halfway through the 0.5 s blend, 30° fading to 0° gives about 15°. Had "run02" gone on
        // moving, it would be back at −30° and the blend near −15°, outside the range.
        Assert.InRange(ArmAngle, 5f, 25f);
        _game.StepFrames(20);
        Assert.Equal(0f, ArmAngle, 1);

        _animator.Play("run02");
        _animator.SetTrigger("idle01");
        _animator.Rebind();
        Assert.True(_animator.IsInState("stop"));
        Assert.False(_animator.IsTriggerSet("idle01"));
    }

    [Fact]
    public void Events_firing_every_loop_allocate_nothing_once_running()
    {
        var beat = new AnimatorController("beat");
        beat.Add("beat", Swing("beat", 0f, 20f, loop: true, length: 0.1f).Add(new AnimationEvent(0.05f, "Top")));
        _body.AddComponent(new Animator { Controller = beat });
        _game.StepFrames(30);
        int before = _receiver.Tops;

        long bytes = SteadyAllocations.Measure(() => _game.StepFrames(1), 120);

        Assert.Equal(0, bytes);
        // Zero bytes would also fit a clip whose events never fired, so the beats are counted as
        // well.
        Assert.True(_receiver.Tops - before > 3 * 15, $"only {_receiver.Tops - before} beats");
    }

    [Fact]
    public void A_state_played_for_the_first_time_after_a_rebind_finds_its_tracks_bound_already()
    {
        // Playing the clip on the first player beforehand keeps one-time costs out of the figure.
        // The fresh player's own binding is done by Rebind, before counting starts.
        _animator.Play("anim02");
        _animator.Update(1f / 60f);
        var other = _game.World.CreateObject("other runner");
        _game.World.CreateObject("Arm", other.Transform);
        other.AddComponent<Receiver>();
        var fresh = other.AddComponent(new Animator { Controller = _animator.Controller });
        fresh.Rebind();

        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Play("anim02");
        fresh.Update(1f / 60f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.True(fresh.IsInState("anim02"));
    }

    [Fact]
    public void A_rebound_player_reuses_its_bindings_unless_its_tree_changed_and_then_finds_the_new_objects()
    {
        _animator.Rebind();
        long allocated = SteadyAllocations.Measure(
            () =>
            {
                _animator.Rebind();
                _animator.Play("run02");
                _animator.Update(0.1f);
                _animator.Play("stop");
                _animator.Update(0.1f);
            },
            repetitions: 20);
        Assert.Equal(0, allocated);

        // Destruction takes effect at the end of a frame, so one must pass before the new Arm is
        // added; otherwise two children would share the name.
        _game.World.Destroy(_arm.SceneObject);
        _game.StepFrames(1);
        var newArm = _game.World.CreateObject("Arm", _body.Transform).Transform;
        _animator.Rebind();
        _animator.Play("run02");
        _animator.Update(0.25f);

        Assert.Equal(30f, Wrap(newArm.LocalEulerAngles.X), 1);
    }

    /// <summary>
    /// Builds a clip that turns the child named Arm about X. A looping clip goes out and back with
    /// flat tangents and peaks at half its length. A single one has tangents equal to its slope, so
    /// it is a straight line and the angle at a given frame follows by proportion.
    /// </summary>
    private static AnimationClip Swing(string name, float from, float to, bool loop, float length = 1f)
    {
        var curve = loop
            ? new Curve(new Keyframe(0f, from, 0f, 0f), new Keyframe(length / 2f, to, 0f, 0f), new Keyframe(length, from, 0f, 0f))
            : new Curve(new Keyframe(0f, from, (to - from) / length, (to - from) / length), new Keyframe(length, to, (to - from) / length, (to - from) / length));
        return new AnimationClip(name, length, loop).Add(new TransformTrack("Arm", TransformChannel.EulerAngles, curve, null, null));
    }

    /// <summary>
    /// Turns angles above 180° into negative ones, so 330° reads as −30° and can be compared with
    /// the clip's values.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The counting methods are private and have no caller here: the animator finds them by the
    /// event's name.
    /// </summary>
    private sealed class Receiver : Component
    {
        public int Tops { get; private set; }

        public int Rises { get; private set; }

        private void Top() => Tops++;

        private void Rise() => Rises++;
    }
}
