/*
 * Exercises NavAgent on one flat walkable region: arrival, speed and turning limits, snapping to
 * the surface, disabling, and avoidance between agents. The constructor lays the floor, and the
 * Agent helper places a configured agent on it. The tests step a frame before setting a
 * destination, then step on and read velocity, position or sideways drift. Expected frame counts
 * and limits assume 60 frames per second.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Navigation;

public class NavAgentTests
{
    private readonly HeadlessGame _game = new();

    public NavAgentTests()
    {
        var floor = _game.World.CreateObject("floor").AddComponent<NavSurface>();
        // The snapping checks rest on these numbers: x ends at 8 and the surface lies at height 7.
        floor.Regions.Add(new WalkableRegion(-8f, -16f, 8f, 20f, 7f));
    }

    [Fact]
    public void An_agent_sent_to_a_point_arrives_within_its_stopping_distance_without_exceeding_its_top_speed()
    {
        var agent = Agent("runner", new Vector3(0f, 7f, -12f), speed: 45f, acceleration: 350f);
        _game.StepFrames(1);

        Assert.True(agent.SetDestination(new Vector3(3f, 0f, 11f)));
        // Setting a destination only requests a path; until a frame has run the distance is
        // infinite, so a waiting agent cannot be mistaken for one that has arrived. The
        // destination itself is snapped at once, from y = 0 to 7.
        Assert.True(agent.PathPending);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(7f, agent.Destination.Y);

        float fastest = 0f;
        int frames = 0;
        while (!agent.HasArrived && frames < 300)
        {
            _game.StepFrames(1);
            fastest = Math.Max(fastest, agent.Velocity.Length());
            frames++;
        }

        Assert.True(agent.HasArrived);
        // The way is about 23.2 long, less the stopping distance of 0.5. At 45 a second that takes
        // just over 30 frames even without speeding up, so fewer would mean the agent moved too
        // fast.
        Assert.InRange(frames, 30, 90);
        Assert.True(fastest <= 45f + 1e-3f);

        // Arrival is declared within the stopping distance while the agent may still be moving, so
        // it gets time to come to rest before its speed and place are checked.
        _game.StepFrames(30);
        Assert.Equal(0f, agent.Velocity.Length(), 3);
        Assert.True(agent.HasArrived);
        Assert.True(Vector3.Distance(new Vector3(3f, 7f, 11f), agent.Transform.Position) <= 0.5f + 1e-3f);
    }

    [Fact]
    public void Destinations_and_positions_are_snapped_onto_the_walkable_surface_and_lifted_by_the_base_offset()
    {
        var agent = Agent("lifted", new Vector3(0f, 7f, 0f));
        agent.BaseOffset = 0.5f;
        _game.StepFrames(1);

        agent.SetDestination(new Vector3(30f, 2f, 0f));
        _game.Advance(5f);

        // x = 30 lies off the region and is clamped to its edge at 8. The base offset lifts only
        // the transform, 7 + 0.5, and not the destination.
        Assert.Equal(new Vector3(8f, 7f, 0f), agent.Destination);
        Assert.Equal(7.5f, agent.Transform.Position.Y, 3);
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void Acceleration_and_angular_speed_limit_how_fast_an_agent_gets_going_and_turns()
    {
        var agent = Agent("turner", new Vector3(0f, 7f, 0f), speed: 10f, acceleration: 20f);
        agent.AngularSpeed = 180f;
        _game.StepFrames(1);
        agent.SetDestination(new Vector3(0f, 7f, -10f));
        _game.StepFrames(2);

        // Two frames at an acceleration of 20 allow at most 20 / 60 * 2, about 0.67.
        Assert.True(agent.Velocity.Length() <= (20f / 60f * 2f) + 1e-3f);
        // With the two frames before, this makes half a second: 180 degrees a second gives 90,
        // halfway through the turn to face -z.
        _game.StepFrames(28);
        float yaw = agent.Transform.EulerAngles.Y;
        Assert.InRange(yaw, 80f, 100f);
    }

    [Fact]
    public void A_disabled_agent_stays_put_and_takes_no_destination()
    {
        var agent = Agent("still", new Vector3(1f, 7f, 1f));
        _game.StepFrames(1);
        agent.SetDestination(new Vector3(5f, 7f, 5f));
        // The first destination was accepted but no frame has run since, so disabling must also
        // stop that pending walk.
        agent.Enabled = false;

        Assert.False(agent.SetDestination(new Vector3(-5f, 7f, -5f)));
        _game.Advance(1f);

        Assert.Equal(new Vector3(1f, 7f, 1f), agent.Transform.Position);
    }

    [Theory]
    [InlineData(10, 80, false, true)]
    [InlineData(80, 10, true, false)]
    [InlineData(50, 50, true, true)]
    public void Of_two_agents_meeting_the_larger_priority_number_gives_way(int leftPriority, int rightPriority, bool leftMoved, bool rightMoved)
    {
        var left = Agent("left", new Vector3(-4f, 7f, 0f), speed: 2f);
        var right = Agent("right", new Vector3(4f, 7f, 0f), speed: 2f);
        left.AvoidancePriority = leftPriority;
        right.AvoidancePriority = rightPriority;
        _game.StepFrames(1);
        // The paths are 0.01 off centre, so the agents do not meet in perfect symmetry. That
        // offset is far below the 0.2 that counts as stepping aside.
        left.SetDestination(new Vector3(4f, 7f, 0.01f));
        right.SetDestination(new Vector3(-4f, 7f, -0.01f));

        float leftSide = 0f;
        float rightSide = 0f;
        // At a speed of 2 the 8 units take about 4 seconds; 300 frames are 5, enough to cover the
        // whole encounter. The largest drift is kept because an agent may return to its line
        // afterwards.
        for (int i = 0; i < 300; i++)
        {
            _game.StepFrames(1);
            leftSide = Math.Max(leftSide, MathF.Abs(left.Transform.Position.Z));
            rightSide = Math.Max(rightSide, MathF.Abs(right.Transform.Position.Z));
        }

        Assert.Equal(leftMoved, leftSide > 0.2f);
        Assert.Equal(rightMoved, rightSide > 0.2f);
    }

    [Fact]
    public void An_agent_without_avoidance_walks_straight_and_the_other_steps_aside()
    {
        var ghost = Agent("ghost", new Vector3(-4f, 7f, 0f), speed: 2f);
        ghost.ObstacleAvoidance = ObstacleAvoidance.None;
        // By priority alone the ghost, at 99 against 0, would be the one to give way. Turning its
        // avoidance off must override that and leave the whole detour to the walker.
        ghost.AvoidancePriority = 99;
        var walker = Agent("walker", new Vector3(4f, 7f, 0f), speed: 2f);
        walker.AvoidancePriority = 0;
        _game.StepFrames(1);
        ghost.SetDestination(new Vector3(4f, 7f, 0f));
        walker.SetDestination(new Vector3(-4f, 7f, 0.01f));

        float ghostSide = 0f;
        float walkerSide = 0f;
        for (int i = 0; i < 300; i++)
        {
            _game.StepFrames(1);
            ghostSide = Math.Max(ghostSide, MathF.Abs(ghost.Transform.Position.Z));
            walkerSide = Math.Max(walkerSide, MathF.Abs(walker.Transform.Position.Z));
        }

        Assert.True(ghostSide < 1e-3f);
        Assert.True(walkerSide > 0.2f);
    }

    private NavAgent Agent(string name, Vector3 at, float speed = 5f, float acceleration = 30f)
    {
        var body = _game.World.CreateObject(name);
        body.Transform.Position = at;
        // The stopping distance and radius of 0.5 feed the expected values above: arrival is
        // checked against 0.5, and two agents need about 1 between their centres to pass.
        return body.AddComponent(new NavAgent { Speed = speed, Acceleration = acceleration, StoppingDistance = 0.5f, Radius = 0.5f, AngularSpeed = 720f });
    }
}
