/*
 * Checks the level's animation values from two sides: the float curve taken from the tuning
 * component, and how machines behave once that component is gone. Both tests use a full level
 * fixture and compare positions after stepping time.
 */
using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Director;

public class AnimationValueTests
{
    [Fact]
    public void The_float_curve_bobs_out_and_back_so_a_badge_ends_where_it_started()
    {
        var level = new LevelFixture();
        var badge = level.World.CreateObject("Badge").Transform;
        badge.LocalPosition = new Vector3(3f, 9.5f, 2f);

        badge.TweenLocalMoveBy(new Vector3(0f, -0.5f, 0f), 1.5f).SetEase(level.Tuning.curve_float);
        // Half of 1.5 s: the curve is at full reach there, 9.5 - 0.5 = 9. The next second runs
        // past the end, where the offset must be back to zero.
        level.Game.Advance(0.75f);
        Assert.Equal(9f, badge.LocalPosition.Y, 2);
        level.Game.Advance(1f);

        Assert.Equal(new Vector3(3f, 9.5f, 2f), badge.LocalPosition);
    }

    [Fact]
    public void Without_tuning_values_the_machines_stay_still_and_the_glove_and_spikes_still_strike()
    {
        var level = new LevelFixture();
        level.World.Destroy(level.Tuning);
        // A frame is stepped after the destroy before the instance is expected to be null.
        level.Game.StepFrames(1);
        Assert.Null(AnimationValue.Instance);

        var machines = new List<BaseSet>();
        var thrown = new List<bool>();
        var paths = new[] { ResourceManager.HAMMER_SET_PATH, ResourceManager.BOXING_SET_PATH, ResourceManager.SPINE_SET_PATH };
        for (int slot = 0; slot < paths.Length; slot++)
        {
            var bet = level.TakeRunner(new Vector3(3f, 7f, level.Director.boardTriggers![slot].Transform.Position.Z));
            level.Director.choiceAgentLists[slot].Add(bet);
            var machine = level.World.Instantiate(paths[slot], level.GameScene.Transform).GetComponent<BaseSet>()!;
            machine.Init(slot);
            machine.SetType(0);
            machine.Do();
            // Read right after Do, before time moves: glove and spikes have thrown their runner by
            // then, the hammer has not.
            thrown.Add(!bet.rb!.IsKinematic);
            machines.Add(machine);
        }

        level.Game.Advance(1f);
        Assert.Equal(new[] { false, true, true }, thrown);
        // These are the rest poses, so a second after Do no machine has moved.
        Assert.Equal(13f, ((HammerSet)machines[0]).hammer!.LocalEulerAngles.Z, 2);
        Assert.Equal(-4.4f, ((BoxingSet)machines[1]).gloves!.LocalPosition.X, 3);
        Assert.Equal(-2f, ((SpineSet)machines[2]).spineParent!.LocalPosition.Y, 3);
    }
}
