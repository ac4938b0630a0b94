/*
 * Times the navigation step alone for a crowd on one flat floor and reports the mean time and the
 * bytes allocated per step. Run builds a new world from a fixed seed, ticks it once, then drives
 * Step through an unmeasured warm-up and the measured stretch. Step sends arrived runners to a new
 * RandomPoint, so the crowd is kept moving throughout.
 */
using System.Diagnostics;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Randomness;

namespace QuizMob.Bench;

/// <summary>
/// The cost of one navigation step for a crowd running between the waiting area and the answer
/// boards, each runner sent somewhere new once it arrives.
/// </summary>
internal sealed class CrowdNavigationBenchmark
{
    private const float FrameTime = 1f / 60f;
    private readonly int _runners;

    public CrowdNavigationBenchmark(int runners)
    {
        _runners = runners;
    }

    public (double MeanMicroseconds, double BytesPerStep) Run(int warmupSteps, int measuredSteps, bool avoidance)
    {
        var world = new World(new WorldServices { Random = new GameRandom(5) });
        var surface = world.CreateObject("floor").AddComponent<NavSurface>();
        surface.Regions.Add(new WalkableRegion(-10f, -16f, 10f, 22f, 7f));
        var agents = new NavAgent[_runners];
        for (int i = 0; i < _runners; i++)
        {
            var body = world.CreateObject($"runner{i}");
            body.Transform.Position = RandomPoint(world.Random);
            // Priorities repeat after 100 runners: in a crowd of 130, runners 100 to 129 share 0
            // to 29 with the first thirty.
            agents[i] = body.AddComponent(new NavAgent
            {
                Speed = 45f,
                AngularSpeed = 720f,
                Acceleration = 350f,
                StoppingDistance = 0.5f,
                Radius = avoidance ? 0.3f : 0.05f,
                ObstacleAvoidance = avoidance ? ObstacleAvoidance.Standard : ObstacleAvoidance.None,
                AvoidancePriority = i % 100,
            });
        }

        var navigation = NavigationSystem.Of(world);
        world.Tick(FrameTime);
        for (int i = 0; i < warmupSteps; i++)
        {
            Step(world, agents, navigation);
        }

        // Only allocations of the thread that runs the loop are counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < measuredSteps; i++)
        {
            Step(world, agents, navigation);
        }

        // Choosing new destinations is part of Step, so its cost is in both figures; 3,000 steps
        // in 60 ms give 20 us.
        double microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds / measuredSteps;
        return (microseconds, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)measuredSteps);
    }

    private static void Step(World world, NavAgent[] agents, NavigationSystem navigation)
    {
        foreach (var agent in agents)
        {
            if (agent.HasArrived)
            {
                agent.SetDestination(RandomPoint(world.Random));
            }
        }

        navigation.Step(FrameTime);
    }

    /// <summary>
    /// Both rectangles lie inside the walkable region at its height of 7, with a gap in z from -8
    /// to 0 between them.
    /// </summary>
    private static Vector3 RandomPoint(GameRandom random) =>
        random.Range(0, 1) == 0
            ? new Vector3(random.Range(-8f, 8f), 7f, random.Range(-16f, -8f))
            : new Vector3(random.Range(-7f, 7f), 7f, random.Range(0f, 22f));
}
