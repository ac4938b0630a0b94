/*
 * Checks the life of a particle effect: playing, stopping, bursts, looping, motion, simulation
 * space, child effects, the particle cap, quality levels and allocations. MakeEffect adds an
 * effect to a new object, the test sets its emission and calls Play, and time then moves only when
 * the headless game is stepped, at 1/60 s a frame. Expected counts and positions follow from that
 * step, with ranges where rounding may shift a birth or a death by a frame.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Rendering;

public class ParticleEffectTests
{
    private readonly HeadlessGame _game = new();

    [Fact]
    public void A_stopped_effect_plays_until_its_last_particle_dies()
    {
        var effect = MakeEffect(lifetime: 0.5f);
        effect.Loop = true;
        effect.RateOverTime = 60f;

        Assert.False(effect.IsPlaying);
        effect.Play();
        // Half a second at 60 particles a second gives about 30, and none has yet outlived its 0.5
        // s by much, so births and deaths are near balance.
        _game.StepFrames(30);
        Assert.True(effect.IsPlaying);
        Assert.InRange(effect.ParticleCount, 25, 35);

        // Stop ends the emission only. The youngest particles still have about 30 frames to live,
        // so some are left after 26 frames and none after 36.
        effect.Stop();
        Assert.True(effect.IsPlaying);
        Assert.False(effect.IsEmitting);
        _game.StepFrames(1);
        int afterStop = effect.ParticleCount;
        _game.StepFrames(25);
        Assert.True(effect.IsPlaying);
        Assert.InRange(effect.ParticleCount, 1, afterStop - 1);

        _game.StepFrames(10);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_burst_fires_on_the_first_frame_and_a_one_shot_effect_ends_by_itself()
    {
        var effect = MakeEffect(lifetime: 1f);
        effect.Duration = 0.5f;
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 12));
        effect.Bursts.Add(new ParticleBurst(0.25f, 5));

        effect.Play();
        _game.StepFrames(1);
        Assert.Equal(12, effect.ParticleCount);
        // After 31 frames the 0.5 s duration is over, so emission has ended. The second burst has
        // fired, and with a 1 s lifetime all 12 + 5 particles are still alive.
        _game.StepFrames(30);
        Assert.Equal(17, effect.ParticleCount);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);

        // The burst from 0.25 s dies at about 1.25 s, and this step brings the clock to about 1.5
        // s.
        _game.Advance(1f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_bursts_again_every_cycle_and_a_start_delay_holds_the_first()
    {
        // A lifetime of about three frames clears each burst long before the next, so a rise in
        // the count marks a new burst.
        var effect = MakeEffect(lifetime: 0.05f);
        effect.Loop = true;
        effect.Duration = 0.5f;
        effect.StartDelay = 0.25f;
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 3));
        var births = new List<int>();

        effect.Play();
        for (int frame = 1; frame <= 80; frame++)
        {
            int before = effect.ParticleCount;
            _game.StepFrames(1);
            if (effect.ParticleCount > before)
            {
                births.Add(frame);
            }
        }

        // Cycles start at 0.25 s, 0.75 s and 1.25 s: frames 15, 45 and 75, give or take rounding.
        Assert.Equal(3, births.Count);
        Assert.InRange(births[0], 15, 16);
        Assert.InRange(births[1] - births[0], 29, 31);
        Assert.InRange(births[2] - births[1], 29, 31);
    }

    [Fact]
    public void Particles_move_with_speed_and_gravity_and_follow_their_curves()
    {
        var effect = MakeEffect(lifetime: 1f);
        effect.Shape = ParticleShape.Cone;
        // Without radius or angle the cone shrinks to a single line upwards, which makes the path
        // predictable.
        effect.ShapeRadius = 0f;
        effect.ConeAngle = 0f;
        effect.StartSpeed = 10f;
        effect.GravityModifier = 1f;
        effect.SizeOverLifetime = Curve.Linear();
        effect.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 1));

        effect.Play();
        _game.StepFrames(30);
        var p = effect.Particles[0];

        // Straight up at 10 m/s against gravity; it moves from its birth frame on, 30 steps of 1/60 s.
        float t = 30f / 60f;
        // At t = 0.5 the height is 5 - 1.23 = 3.77. The margin of 0.1 allows for the error of
        // moving in steps instead of along the exact curve.
        Assert.InRange(p.Position.Y, (10f * t) - (0.5f * 9.81f * t * t) - 0.1f, (10f * t) - (0.5f * 9.81f * t * t) + 0.1f);
        Assert.InRange(p.Position.X, -1e-4f, 1e-4f);
        // The test sets no start size, so 0.3 is what the effect begins with. Halfway through its
        // life the linear curve gives half of that, 0.15, and the alpha has faded to 0.5.
        Assert.InRange(p.Size, 0.3f * t * 0.95f, 0.3f * t * 1.05f);
        Assert.InRange(p.Color.A, 1f - t - 0.01f, 1f - t + 0.01f);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_effect_moves_and_local_ones_follow()
    {
        var world = MakeEffect(lifetime: 2f);
        world.SimulationSpace = ParticleSpace.World;
        var local = MakeEffect(lifetime: 2f);
        foreach (var effect in new[] { world, local })
        {
            effect.StartSpeed = 0f;
            effect.Shape = ParticleShape.Point;
            effect.RateOverTime = 0f;
            effect.Bursts.Add(new ParticleBurst(0f, 1));
            effect.Play();
        }

        // The particles must be born before the effects move; born afterwards, the world-space one
        // would start at the new place as well.
        _game.StepFrames(1);
        world.Transform.Position = new Vector3(10f, 0f, 0f);
        local.Transform.Position = new Vector3(10f, 0f, 0f);
        _game.StepFrames(1);

        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        // A local particle stores its position relative to the effect, so it has to go through the
        // transform before it can be compared in world space.
        Assert.Equal(new Vector3(10f, 0f, 0f), local.Transform.TransformPoint(local.Particles[0].Position));
    }

    [Fact]
    public void Playing_reaches_child_effects_and_hiding_the_object_clears_them()
    {
        var parent = MakeEffect(lifetime: 1f);
        var child = MakeEffect(lifetime: 1f);
        child.Transform.SetParent(parent.Transform);

        // Only the parent is played, so the child's particles show that Play went down the
        // hierarchy. Hiding the parent must reach the child in the same way.
        parent.Play();
        _game.StepFrames(10);
        Assert.True(child.IsPlaying);
        Assert.True(child.ParticleCount > 0);

        parent.SceneObject.SetActive(false);
        Assert.False(parent.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void The_particle_cap_holds_and_a_playing_effect_allocates_nothing()
    {
        var effect = MakeEffect(lifetime: 5f);
        effect.MaxParticles = 40;
        effect.Loop = true;
        effect.RateOverTime = 600f;
        effect.SizeOverLifetime = Curve.Linear();
        effect.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
        effect.Play();
        // At 600 a second, 10 particles are due each frame, so the cap of 40 is reached after
        // about 4 frames. The rest is warm-up, which keeps first-time allocations out of the
        // measurement.
        _game.StepFrames(120);

        long allocated = SteadyAllocations.Measure(() => _game.StepFrames(1), 120);

        Assert.Equal(40, effect.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Low_quality_levels_emit_half_as_many_particles()
    {
        _game.World.QualitySettings.Level = 1;
        var effect = MakeEffect(lifetime: 5f);
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 20));

        effect.Play();
        _game.StepFrames(1);

        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void An_effect_holds_its_particles_from_the_start_so_its_first_play_allocates_nothing()
    {
        var fresh = new Queue<ParticleEffect>();
        // Each run needs an effect that has never played, and Dequeue throws on an empty queue.
        // The 24 effects leave room for three rounds of the 8 repetitions.
        for (int i = 0; i < 3 * 8; i++)
        {
            // The cap is set before the effect joins its object, so storage made at that moment
            // can already have its final size.
            fresh.Enqueue(_game.World.CreateObject("burst").AddComponent(new ParticleEffect { MaxParticles = 30, StartLifetime = 0.5f }));
        }

        _game.StepFrames(1);
        long allocated = SteadyAllocations.Measure(() => fresh.Dequeue().Play(), repetitions: 8);

        Assert.Equal(0, allocated);
    }

    private ParticleEffect MakeEffect(float lifetime)
    {
        var effect = _game.World.CreateObject("effect").AddComponent<ParticleEffect>();
        effect.StartLifetime = lifetime;
        return effect;
    }
}
