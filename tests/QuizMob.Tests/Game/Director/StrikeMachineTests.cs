/*
 * Drives single machines without asking a question: each test instantiates a template, or builds
 * the machine by hand, prepares it for a slot and calls Do or its own action. A strike reaches the
 * runners listed in the director's choice list for that slot, and a thrown runner is recognised by
 * its body no longer being kinematic. Checks made straight after Do, with no frame stepped, prove
 * that the strike is immediate; checks after advancing by the tuning time prove where the movement
 * ends.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Physics;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Prefabs.Sets;

namespace QuizMob.Tests.Game.Director;

/// <summary>The glove, the spikes, the fan, the simple cannon and the clip machine, as the level drives them.</summary>
public class StrikeMachineTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so machines and bets never carry over
    /// between them.
    /// </summary>
    private readonly LevelFixture _level = new();

    private World World => _level.World;

    /// <summary>A runner bet on board slot <paramref name="slot"/>: a strike of that board throws it.</summary>
    private Character BetOn(int slot)
    {
        // Standing at the board is not enough: the entry in the choice list below is what makes
        // the runner a bet on this slot.
        var runner = _level.TakeRunner(new Vector3(3f, 7f, _level.Director.boardTriggers![slot].Transform.Position.Z));
        _level.Director.choiceAgentLists[slot].Add(runner);
        return runner;
    }

    private AnimationValue Tuning => _level.Tuning;

    [Fact]
    public void The_glove_strikes_as_it_sets_off_then_punches_out_and_is_drawn_back_at_the_next_question()
    {
        var glove = Machine<BoxingSet>(ResourceManager.BOXING_SET_PATH, slot: 2);
        Assert.Equal((0.35f, -4.4f), (glove.rod!.LocalScale.X, glove.gloves!.LocalPosition.X));
        // Raised by hand so that the later check shows the finished punch clears it.
        glove.isDo = true;
        var bet = BetOn(2);

        glove.Do();
        Assert.False(bet.rb!.IsKinematic, "the glove strikes its board as it sets off");
        // No frame has passed, so the fist is still at rest although the runner is already thrown.
        Assert.Equal(-4.4f, glove.gloves.LocalPosition.X);
        // The extra 0.05 s carries the tween safely past its last frame.
        _level.Game.Advance(Tuning.boxing_time + 0.05f);

        Assert.Equal(2.55f, glove.rod.LocalScale.X, 3);
        Assert.Equal(10.5f, glove.gloves.LocalPosition.X, 3);
        Assert.False(glove.isDo);
        // The fist returns from 10.5 to -4.4 within this call; no time is advanced before the
        // check.
        glove.SetType(0);
        Assert.Equal(-4.4f, glove.gloves.LocalPosition.X, 3);
    }

    [Fact]
    public void A_runner_the_glove_touches_is_knocked_up_and_away_and_other_contacts_are_ignored()
    {
        var glove = Machine<BoxingSet>(ResourceManager.BOXING_SET_PATH, slot: 1);
        var volume = glove.gloves!.SceneObject.GetComponent<BoxingCollider>()!;
        volume.Init(1);
        var bet = BetOn(1);
        var runner = _level.TakeRunner(new Vector3(-4f, 7f, 0f));
        var panel = World.CreateObject("panel");
        panel.Tag = Character.PanelTag;
        _level.Game.StepFrames(2);

        // The trigger callback is called directly, so the test does not depend on the colliders
        // really overlapping. With isDo still false the touch must do nothing.
        volume.OnTriggerEnter(runner.GetComponent<Collider>()!);
        Assert.True(runner.rb!.IsKinematic, "a resting glove harms nobody");
        glove.isDo = true;
        // The glove is now active, so what is tested here is the kind of contact: a collider
        // tagged as a panel must not count as a runner.
        volume.OnTriggerEnter(panel.AddComponent(new BoxCollider()));
        Assert.True(runner.rb!.IsKinematic);
        volume.OnTriggerEnter(runner.GetComponent<Collider>()!);

        Assert.Equal(1, volume.index);
        Assert.False(runner.rb.IsKinematic);
        Assert.False(runner.animator!.Enabled);
        Assert.False(runner.agent!.Enabled);
        Assert.True(runner.rb.Velocity.Y > 1f, $"the runner flies at {runner.rb.Velocity}");
        // The bet is on the glove's own slot but was not touched. It stays put because a touch
        // throws only the runner concerned, while Do strikes the whole list.
        Assert.True(bet.rb!.IsKinematic, "a touch is no strike of the board");
    }

    /// <summary>
    /// Types 0, 1 and 2 show the groups for four, three and two choices; a type outside that range,
    /// such as 5, hides all three.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, true)]
    [InlineData(5, false, false, false)]
    public void Each_board_width_shows_its_own_group_of_spikes(int type, bool four, bool three, bool two)
    {
        var spikes = Machine<SpineSet>(ResourceManager.SPINE_SET_PATH, slot: 0);

        spikes.SetType(type);

        Assert.Equal((four, three, two), (spikes.spineGroup01!.ActiveSelf, spikes.spineGroup02!.ActiveSelf, spikes.spineGroup03!.ActiveSelf));
    }

    [Fact]
    public void Spikes_stand_sunk_unturned_strike_at_once_and_rise_in_their_time()
    {
        var spikes = Machine<SpineSet>(ResourceManager.SPINE_SET_PATH, slot: 0);
        Assert.Equal(new Vector3(0f, -2f, 0f), spikes.spineParent!.LocalPosition);
        // Slot 0 is even, where the hammer, glove, fan and cannons turn by 180 degrees; the spikes
        // keep 0.
        Assert.Equal(0f, spikes.Transform.LocalEulerAngles.Y, 2);
        spikes.isDo = true;
        var bet = BetOn(0);

        spikes.Do();
        Assert.False(bet.rb!.IsKinematic, "the spikes strike their board at once");
        _level.Game.Advance(Tuning.spine_time + 0.05f);

        Assert.Equal(0f, spikes.spineParent.LocalPosition.Y, 3);
        Assert.False(spikes.isDo);
    }

    [Fact]
    public void The_fan_blows_at_once_and_its_blade_turns_four_times_in_a_second_and_a_half()
    {
        var fan = Machine<FanSet>(ResourceManager.FAN_SET_PATH, slot: 3);
        var blade = fan.blade!;
        var bet = BetOn(3);

        fan.Do();
        Assert.False(bet.rb!.IsKinematic, "the fan blows its board at once");
        Assert.True(fan.fanEffect!.IsPlaying);
        float turned = 0f;
        float last = blade.LocalEulerAngles.X;
        // The turn is summed from the direction the blade points in, because an Euler angle wraps
        // and could not tell four turns from none.
        var pointing = blade.Up;
        // 100 frames are about 1.67 s, enough to pass the end of a 1.5 s spin.
        for (int frame = 0; frame < 100; frame++)
        {
            _level.Game.StepFrames(1);
            var now = blade.Up;
            // The angle between two successive directions, in degrees. Clamping matters because
            // rounding can push the dot product just above 1, where Acos gives NaN and would spoil
            // the sum. Four turns add up to 1440, at about 16 degrees a frame, well below the 180
            // at which this measure becomes ambiguous.
            turned += MathF.Acos(Math.Clamp(Vector3.Dot(pointing, now), -1f, 1f)) * 180f / MathF.PI;
            pointing = now;
            last = blade.LocalEulerAngles.X;
        }

        Assert.InRange(turned, 1430f, 1450f);
        // DeltaAngle folds full turns away, so an end angle near 360 also counts as 0.
        Assert.Equal(0f, Euler.DeltaAngle(0f, last), 1);
    }

    [Fact]
    public void The_simple_cannon_strikes_as_it_fires_its_ball_away_and_reloads_for_the_next_question()
    {
        var cannon = Machine<CannonSet>(CannonSetPrefab.Path, slot: 1);
        var shell = cannon.shell!;
        Assert.True(shell.IsKinematic);
        Assert.Equal(new Vector3(-3.39f, 1.1f, 0f), shell.Transform.LocalPosition);
        _level.Game.StepFrames(2);
        var bet = BetOn(1);

        cannon.Do();
        Assert.False(bet.rb!.IsKinematic, "the simple cannon strikes its board as it fires");
        Assert.False(shell.IsKinematic);
        // The expected direction leads from a point 15 units behind the cannon, against its right
        // axis, and 8 units up, to the ball.
        var away = shell.Transform.Position - (cannon.Transform.Position - (15f * cannon.Transform.Right) + new Vector3(0f, 8f, 0f));
        // A dot product of unit vectors above 0.95 allows a deviation of about 18 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(shell.Velocity), Vector3.Normalize(away)) > 0.95f, $"the ball flies along {shell.Velocity}");
        _level.Game.Advance(0.5f);

        // Reloading must both stop the body and put it back on its seat; a ball left non-kinematic
        // would go on flying.
        cannon.SetType(1);
        Assert.True(shell.IsKinematic);
        Assert.Equal(new Vector3(-3.39f, 1.1f, 0f), shell.Transform.LocalPosition);
    }

    [Fact]
    public void The_clip_machine_opens_to_a_board_width_and_snaps_its_splints_shut_in_the_clip_time()
    {
        var root = World.CreateObject("ClipSet");
        // Built by hand from bare objects, with just the four transforms that InitScale and Clip
        // move.
        var clip = root.AddComponent(new ClipSet
        {
            splint_left = World.CreateObject("SplintLeft", root.Transform).Transform,
            splint_right = World.CreateObject("SplintRight", root.Transform).Transform,
            spring_left = World.CreateObject("SpringLeft", root.Transform).Transform,
            spring_right = World.CreateObject("SpringRight", root.Transform).Transform,
        });

        // The width goes into the Z scale of the splints, while their X of 3.2 and the springs' X
        // scale of 0.15 are the open pose that Clip starts from.
        clip.InitScale(1.43f);
        Assert.All(new[] { clip.splint_left, clip.splint_right }, s => Assert.Equal((new Vector3(1f, 1f, 1.43f), new Vector3(3.2f, 0f, 0f)), (s!.LocalScale, s.LocalPosition)));
        Assert.All(new[] { clip.spring_left, clip.spring_right }, s => Assert.Equal(new Vector3(0.15f, 1f, 1f), s!.LocalScale));

        clip.Clip();
        _level.Game.Advance(Tuning.clip_time + 0.05f);

        Assert.All(new[] { clip.splint_left, clip.splint_right }, s => Assert.Equal(10.61f, s!.LocalPosition.X, 3));
        Assert.All(new[] { clip.spring_left, clip.spring_right }, s => Assert.Equal(1f, s!.LocalScale.X, 3));
    }

    private T Machine<T>(string path, int slot)
        where T : BaseSet
    {
        // Only Init is called. The machine is not entered in the director's sets, and a test that
        // needs a type must call SetType itself.
        var machine = World.Instantiate(path, _level.GameScene.Transform).GetComponent<T>()!;
        machine.Init(slot);
        return machine;
    }
}
