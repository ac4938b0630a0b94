/*
 * Times the physics step alone for a crowd that either stands kinematic or flies, with trigger
 * boxes moving over four panels. Run builds the scene in a new world and ticks it once, then loops
 * over Step, which moves the triggers and steps the physics, first unmeasured and then measured.
 * For a flying crowd Throw puts the runners back at their starts and launches them before each of
 * the two loops, so both loops begin from the same positions.
 */
using System.Diagnostics;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Randomness;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Prefabs.Sets;

namespace QuizMob.Bench;

/// <summary>
/// The cost of the physics stage for a crowd on the boards: runners as bodies (standing
/// kinematic, or thrown and flying, kept apart from each other as the game keeps them), four
/// board panels, and four hit volumes sweeping over them.
/// </summary>
internal sealed class CrowdPhysicsBenchmark
{
    private const float FrameTime = 1f / 60f;
    private readonly int _runners;

    public CrowdPhysicsBenchmark(int runners)
    {
        _runners = runners;
    }

    public (double MeanMicroseconds, double BytesPerStep) Run(int warmupSteps, int measuredSteps, bool flying)
    {
        var world = new World(new WorldServices { Random = new GameRandom(9) });
        var physics = PhysicsSystem.Of(world);
        // Random starts can overlap; without this, runner pairs would collide and add their cost
        // to the figure.
        physics.IgnoreLayerCollision(GameLayers.Agent, GameLayers.Agent);
        for (int slot = 0; slot < 4; slot++)
        {
            var panel = world.CreateObject("panel" + slot);
            panel.Tag = "TPanel";
            panel.Transform.Position = new Vector3(0f, BoardSetPrefab.PanelY, slot * 6f);
            panel.AddComponent(new BoxCollider { Size = new Vector3(GameManager.BOARD_LENGTH, GameManager.BOARD_HEIGHT, GameManager.BOARD_WIDTH) });
        }

        var heads = new Transform[4];
        for (int slot = 0; slot < 4; slot++)
        {
            var head = world.CreateObject("head" + slot);
            head.AddComponent(new BoxCollider { Size = new Vector3(2.6f, 2.2f, 2.6f), IsTrigger = true });
            heads[slot] = head.Transform;
        }

        var bodies = new PhysicsBody[_runners];
        var starts = new Vector3[_runners];
        for (int i = 0; i < _runners; i++)
        {
            var runner = world.CreateObject("runner" + i);
            runner.Tag = "Agent";
            runner.Layer = GameLayers.Agent;
            // Kept in the array because a flight moves the body, and Throw needs the first
            // position again.
            starts[i] = new Vector3(world.Random.Range(-7f, 7f), 7f, world.Random.Range(-2f, 20f));
            runner.Transform.Position = starts[i];
            runner.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(0.8f, 1.8f, 0.8f) });
            bodies[i] = runner.AddComponent(new PhysicsBody { IsKinematic = true });
        }

        world.Tick(FrameTime);

        // A flying crowd is thrown twice, as a level throws its runners at every question: the
        // first throw and landing lay down what the engine keeps for the next, which is measured.
        if (flying)
        {
            Throw(physics, bodies, starts);
        }

        for (int i = 0; i < warmupSteps; i++)
        {
            Step(physics, heads, i);
        }

        if (flying)
        {
            Throw(physics, bodies, starts);
        }

        // Read after the second throw, so its extra physics step and the pushes stay out of both
        // figures.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < measuredSteps; i++)
        {
            // The step number runs on from the warm-up, so the triggers continue their sweep
            // instead of jumping back to its start.
            Step(physics, heads, warmupSteps + i);
        }

        double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / measuredSteps;
        return (microseconds, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)measuredSteps);
    }

    private static void Throw(PhysicsSystem physics, PhysicsBody[] bodies, Vector3[] starts)
    {
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i].IsKinematic = true;
            bodies[i].Transform.Position = starts[i];
        }

        physics.Step(FrameTime);
        foreach (var body in bodies)
        {
            body.IsKinematic = false;
            // The blast point is one unit toward lower z from each body's own position, so every
            // runner is pushed from the same relative place.
            body.AddExplosionForce(12f, body.Transform.Position - new Vector3(0f, 0f, 1f), 0f, 2f);
        }
    }

    private static void Step(PhysicsSystem physics, Transform[] heads, int step)
    {
        // One full swing takes 2π / 0.05, about 126 steps; x then runs between -6 and 6 and the
        // height between 7 and 11.
        float swing = MathF.Sin(step * 0.05f);
        for (int slot = 0; slot < heads.Length; slot++)
        {
            heads[slot].Position = new Vector3(swing * 6f, 9f + (swing * 2f), slot * 6f);
        }

        physics.Step(FrameTime);
    }
}
