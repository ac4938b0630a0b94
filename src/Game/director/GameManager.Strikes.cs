using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>
/// The strikes: when a machine (or, without machines, the board itself) reaches a wrong board,
/// the runners standing there are thrown off by an impulse of that machine's own strength and aim.
/// </summary>
public sealed partial class GameManager
{
    public const float GLOVE_FORCE = 3.5f;
    public const float GLOVE_UPWARD = 3f;
    public const float FAN_FORCE = 3.5f;
    public const float FAN_UPWARD = 1.5f;
    /// <summary>Gloves and fans push from this far behind the machine, along its own x axis.</summary>
    public const float MACHINE_PUSH_DISTANCE = 10f;
    public const float HIT_EFFECT_TIME = 2f;

    /// <summary>The scene's tuning values; a scene without them throws with the values the game ships with.</summary>
    private static AnimationValue Tuning => AnimationValue.Instance ?? ShippedTuning;

    private static readonly AnimationValue ShippedTuning = new();

    public void HammerOut(int index)
    {
        var tuning = Tuning;
        var receiver = ReceiverPosition(index);
        foreach (var runner in choiceAgentLists[index])
        {
            float force = tuning.hammer_force + Spread(tuning.hammer_force_disturbance);
            var centre = receiver + Scatter(tuning.hammer_direction_disturbance);
            Throw(runner, force, centre, tuning.hammer_upward + Spread(tuning.hammer_upward_disturbance));
        }

        EndStrike(index, camera: true);
        PlayHitEffect(ObjectManager.Instance.hammerEffectPool, receiver + new Vector3(0f, 0.6f, 0f));
    }

    public void BoxingOut(int index) => PushFromMachine(index, GLOVE_FORCE, GLOVE_UPWARD);

    public void FanOut(int index) => PushFromMachine(index, FAN_FORCE, FAN_UPWARD);

    public void SpineOut(int index)
    {
        var tuning = Tuning;
        var receiver = ReceiverPosition(index);
        foreach (var runner in choiceAgentLists[index])
        {
            float force = tuning.bounce_force - 1f + Spread(tuning.bounce_force_disturbance);
            var centre = receiver + Scatter(tuning.bounce_direction_disturbance);
            Throw(runner, force, centre, tuning.bounce_upward + Spread(tuning.bounce_upward_disturbance));
        }

        EndStrike(index, camera: false);
    }

    public void CannonOut(int index, Vector3 point)
    {
        var tuning = Tuning;
        foreach (var runner in choiceAgentLists[index])
        {
            float force = tuning.hammer_force - 1f + World.Random.Range(-0.5f, 0.5f);
            Throw(runner, force, point, tuning.hammer_upward + Spread(tuning.hammer_upward_disturbance));
        }

        EndStrike(index, camera: true);
        PlayHitEffect(ObjectManager.Instance.cannonEffectPool, point + new Vector3(0f, 1f, 0f));
    }

    /// <summary>The board starts its throw: its runners stop walking and ride it up.</summary>
    public void BoardRise(int index)
    {
        var panel = boardTriggers![index].Transform;
        foreach (var runner in choiceAgentLists[index])
        {
            if (runner.agent != null)
            {
                runner.agent.Enabled = false;
            }

            runner.Transform.SetParent(panel, worldPositionStays: true);
        }
    }

    /// <summary>The board at its highest point lets its runners fly.</summary>
    public void BoardTop(int index)
    {
        var tuning = Tuning;
        var receiver = ReceiverPosition(index);
        foreach (var runner in choiceAgentLists[index])
        {
            runner.Transform.SetParent(GameScene?.Transform, worldPositionStays: true);
            if (runner.animator != null)
            {
                runner.animator.Enabled = false;
            }

            if (runner.rb == null)
            {
                continue;
            }

            runner.rb.IsKinematic = false;
            float force = tuning.bounce_force + Spread(tuning.bounce_force_disturbance);
            var centre = receiver + Scatter(tuning.bounce_direction_disturbance);
            runner.rb.AddExplosionForce(force, centre, 0f, tuning.bounce_upward + Spread(tuning.bounce_upward_disturbance));
        }

        EndStrike(index, camera: true);
    }

    /// <summary>Gloves and fans push the board's runners away from behind the machine.</summary>
    private void PushFromMachine(int index, float force, float upward)
    {
        var machine = sets[index];
        if (machine != null)
        {
            var centre = machine.Transform.Position - (MACHINE_PUSH_DISTANCE * machine.Transform.Right);
            foreach (var runner in choiceAgentLists[index])
            {
                Throw(runner, force, centre, upward);
            }
        }

        EndStrike(index, camera: true);
    }

    /// <summary>
    /// A struck runner stops walking and animating and takes the impulse; one whose model a hammer
    /// already knocked out stays where it fell.
    /// </summary>
    private static void Throw(Character runner, float force, Vector3 centre, float upward)
    {
        if (runner.animator != null)
        {
            runner.animator.Enabled = false;
        }

        if (runner.agent != null)
        {
            runner.agent.Enabled = false;
        }

        if (runner.rb == null)
        {
            return;
        }

        runner.rb.IsKinematic = runner.child is not { ActiveSelf: true };
        runner.rb.AddExplosionForce(force, centre, 0f, upward);
    }

    /// <summary>The board's runners are all thrown; the question's first strike (spikes aside) shakes the camera.</summary>
    private void EndStrike(int index, bool camera)
    {
        choiceAgentLists[index].Clear();
        if (camera && !isFirstDo)
        {
            isFirstDo = true;
            CameraEffect(GameData.Instance.GetSetIndex());
        }
    }

    /// <summary>The burst where a machine hits; with less motion the thrown runners show the hit alone.</summary>
    private void PlayHitEffect(SimplePool<ParticleEffect> pool, Vector3 at)
    {
        if (Comforts.PlayerSettings.Instance.ReducedMotion)
        {
            return;
        }

        var effect = pool.Get(null);
        if (effect == null)
        {
            return;
        }

        effect.Transform.SetParent(GameScene?.Transform, worldPositionStays: false);
        effect.SceneObject.SetActive(true);
        effect.Transform.Position = at;
        effect.Play();
        World.Tweens.Sequence(effect).AppendInterval(HIT_EFFECT_TIME).AppendCallback(() => pool.Recycle(effect));
    }

    private Vector3 ReceiverPosition(int index) => boardTriggers![index].Transform.Position;

    /// <summary>A uniform draw from −d to +d.</summary>
    private float Spread(float d) => World.Random.Range(-d, d);

    /// <summary>A centre shifted on x and z by two independent draws.</summary>
    private Vector3 Scatter(float d)
    {
        float x = Spread(d);
        float z = Spread(d);
        return new Vector3(x, 0f, z);
    }
}
