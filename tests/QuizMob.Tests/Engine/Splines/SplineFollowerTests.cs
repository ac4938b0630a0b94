/*
 * Drives spline followers through a headless game and checks where they stand, which way they face
 * and how far they have gone. The two helper methods build a spline from points and hang a
 * follower under it; a test then steps frames and reads the follower's transform, Distance and
 * Forward flag. Most expectations are plain arithmetic, speed times seconds at 60 frames a second,
 * folded at the end of the curve by the chosen SplineEnd. The last test steps the SplineSystem
 * directly, so that nothing but following is measured.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Splines;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Splines;

public class SplineFollowerTests
{
    private const float Frame = HeadlessGame.FrameTime;

    private readonly HeadlessGame _game = new();

    [Fact]
    public void A_follower_covers_its_speed_in_world_units_each_second_along_a_bending_curve_facing_the_way_it_goes()
    {
        // Straight lines between these points already add up to about 15.7 units. Four seconds at
        // speed 2 cover about 8, so the follower gets round the first bend and never reaches the
        // end, where Stop would spoil the even steps.
        var spline = Spline("bend", new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(8f, 0f, 4f), new Vector3(8f, 0f, 10f));
        var walker = Follower(spline, speed: 2f, SplineEnd.Stop);

        var previous = walker.Transform.Position;
        float walked = 0f;
        float slowest = float.MaxValue;
        float fastest = 0f;
        // Each second is summed on its own, so a slow stretch cannot be hidden by a fast one
        // elsewhere on the curve.
        for (int second = 0; second < 4; second++)
        {
            float chords = 0f;
            for (int i = 0; i < 60; i++)
            {
                _game.StepFrames(1);
                var now = walker.Transform.Position;
                float step = Vector3.Distance(previous, now);
                chords += step;
                slowest = MathF.Min(slowest, step);
                fastest = MathF.Max(fastest, step);
                // The direction of travel is taken from two positions, so it lags slightly behind
                // the tangent in a bend; a dot product above 0.99 leaves about 8 degrees for that.
                Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.Normalize(now - previous)) > 0.99f, "faces the way it moves");
                previous = now;
            }

            walked += chords;
            Assert.InRange(chords, 1.97f, 2.03f);
        }

        // Chords cut the corners of the curve and come out a little shorter than the distance
        // along it, hence a tolerance and not equality.
        Assert.InRange(walker.Distance, walked - 0.05f, walked + 0.05f);
        Assert.True(fastest / slowest < 1.05f, $"even steps: {slowest} to {fastest} a frame");
    }

    /// <summary>
    /// Three seconds at speed 4 make 12 units on a line of 10. Stop holds at 10, Loop carries the 2
    /// left over to x = 2, and PingPong walks them back to x = 8, which is the one case that ends
    /// up facing backwards.
    /// </summary>
    [Theory]
    [InlineData(SplineEnd.Stop, 10f, true)]
    [InlineData(SplineEnd.Loop, 2f, true)]
    [InlineData(SplineEnd.PingPong, 8f, false)]
    public void At_the_end_of_a_line_a_follower_stops_starts_again_or_turns_round(SplineEnd end, float expectedX, bool facesOn)
    {
        var spline = Spline("line", Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f));
        var walker = Follower(spline, speed: 4f, end);

        _game.Advance(3f);

        Assert.Equal(expectedX, walker.Transform.Position.X, 0.1f);
        Assert.Equal(facesOn, walker.Forward);
        Assert.Equal(facesOn ? 1f : -1f, walker.Transform.Forward.X, 0.01f);
    }

    [Fact]
    public void Ping_pong_keeps_turning_at_both_ends_and_never_leaves_the_curve()
    {
        var spline = Spline("line", Vector3.Zero, new Vector3(3f, 0f, 0f));
        var walker = Follower(spline, speed: 5f, SplineEnd.PingPong);
        int turns = 0;
        bool forward = walker.Forward;
        for (int i = 0; i < 600; i++)
        {
            _game.StepFrames(1);
            // Checked after each frame, because an overshoot at a turn would last a single frame
            // and be gone by the end of the run.
            Assert.InRange(walker.Transform.Position.X, -1e-3f, 3f + 1e-3f);
            if (walker.Forward != forward)
            {
                turns++;
                forward = walker.Forward;
            }
        }

        // Ten seconds at 5 units a second is 50 units: 16 lengths of 3, so 16 turns.
        Assert.Equal(16, turns);
    }

    [Fact]
    public void A_closed_spline_loops_without_a_jump()
    {
        // The four points lie on a circle of radius 5, about 31.4 units round, while straight
        // sides between them give 28.3. A length above 29 therefore needs both the closing piece
        // and the curved shape.
        var spline = Spline("ring", new Vector3(5f, 0f, 0f), new Vector3(0f, 0f, 5f), new Vector3(-5f, 0f, 0f), new Vector3(0f, 0f, -5f));
        spline.Closed = true;
        var walker = Follower(spline, speed: 6f, SplineEnd.Loop);
        var previous = walker.Transform.Position;
        float longest = 0f;
        // Twelve seconds at speed 6 are 72 units, enough to pass the seam twice.
        for (int i = 0; i < 60 * 12; i++)
        {
            _game.StepFrames(1);
            longest = MathF.Max(longest, Vector3.Distance(previous, walker.Transform.Position));
            previous = walker.Transform.Position;
        }

        Assert.True(spline.Length > 29f, $"round the whole ring: {spline.Length}");
        // An even step is 6 / 60 = 0.1 units and the limit is 0.11, so a jump at the seam would
        // stand out at once.
        Assert.True(longest < 6f * Frame * 1.1f, $"a step of {longest}");
    }

    [Fact]
    public void Speed_is_in_world_units_on_a_scaled_and_moved_spline()
    {
        var spline = Spline("big", Vector3.Zero, new Vector3(10f, 0f, 0f));
        spline.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        spline.Transform.Position = new Vector3(0f, 2f, 7f);
        var walker = Follower(spline, speed: 3f, SplineEnd.Stop);

        _game.Advance(2f);

        Assert.Equal(2f, walker.Distance, 0.05f);
        Assert.Equal(new Vector3(6f, 2f, 7f), walker.Transform.Position, new VectorNear(0.1f));
    }

    [Fact]
    public void Speed_and_the_follow_switch_change_at_any_moment()
    {
        var spline = Spline("line", Vector3.Zero, new Vector3(100f, 0f, 0f));
        var walker = Follower(spline, speed: 0.8f, SplineEnd.PingPong);

        // One second at 0.8 and one at 2 give 2.8; the second with Follow off adds nothing. Half a
        // second more at 2 then gives 3.8, which shows that the paused time is not caught up.
        _game.Advance(1f);
        walker.Speed = 2f;
        _game.Advance(1f);
        walker.Follow = false;
        _game.Advance(1f);
        Assert.Equal(2.8f, walker.Transform.Position.X, 0.05f);

        walker.Follow = true;
        _game.Advance(0.5f);
        Assert.Equal(3.8f, walker.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_follower_placed_on_a_spline_stands_there_at_once_and_a_disabled_one_does_not_move()
    {
        var spline = Spline("line", Vector3.Zero, new Vector3(0f, 0f, 10f));
        var walker = Follower(spline, speed: 1f, SplineEnd.Stop);
        // No frame is stepped before the position is read, so SetDistance itself must place and
        // turn the follower.
        walker.SetDistance(4f, forward: false);
        Assert.Equal(new Vector3(0f, 0f, 4f), walker.Transform.Position, new VectorNear(0.05f));
        Assert.Equal(-1f, walker.Transform.Forward.Z, 0.01f);

        walker.Enabled = false;
        _game.Advance(1f);
        Assert.Equal(4f, walker.Distance, 1e-4f);
        // Disabling takes the follower out of the system's count, not only out of its movement.
        Assert.Equal(0, SplineSystem.Of(_game.World).FollowerCount);
    }

    [Fact]
    public void Following_allocates_nothing_in_steady_frames()
    {
        var spline = Spline("line", Vector3.Zero, new Vector3(4f, 0f, 2f), new Vector3(8f, 0f, 0f));
        // Speeds from 1 to 20 spread the turns over different frames, so the 200 measured steps
        // include turning at the ends as well as plain walking.
        for (int i = 0; i < 20; i++)
        {
            Follower(spline, speed: 1f + i, SplineEnd.PingPong);
        }

        var system = SplineSystem.Of(_game.World);
        // One step runs before measuring, so that first-time setup is not counted as a steady
        // allocation.
        system.Step(Frame);
        Assert.Equal(0, SteadyAllocations.Measure(() => system.Step(Frame), 200));
    }

    private Spline Spline(string name, params Vector3[] points) =>
        _game.World.CreateObject(name).AddComponent(new Spline { Points = points });

    private SplineFollower Follower(Spline spline, float speed, SplineEnd end)
    {
        // The follower is a child of the spline's object and gets its spline after it was added to
        // the world. The ring test reads the position straight after this call, 5 units from the
        // origin, so the follower must already stand on the curve when this returns.
        var follower = _game.World.CreateObject("walker", spline.Transform).AddComponent(new SplineFollower { End = end, Speed = speed });
        follower.Spline = spline;
        return follower;
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Compares by distance, so one tolerance covers all three axes together. The constant hash
        /// below keeps the rule that equal values share a hash, which no hash of the coordinates
        /// could do here.
        /// </summary>
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
