/*
 * Checks that a path tween carries an object from where it stands through its waypoints at an even
 * speed, by stepping a headless game and reading the position.
 */
using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Tweening;

public class PathTweenTests
{
    private readonly HeadlessGame _game = new();

    [Fact]
    public void A_path_runs_from_the_current_position_through_every_waypoint_to_the_last()
    {
        var gem = _game.World.CreateObject("gem").Transform;
        gem.Position = new Vector3(0f, 0f, 0f);
        var middle = new Vector3(5f, 5f, 0f);
        var end = new Vector3(10f, 0f, 0f);
        bool passedMiddle = false;
        gem.TweenPath([middle, end], 1f).SetEase(Ease.Linear);

        for (int i = 0; i < 60; i++)
        {
            _game.StepFrames(1);
            // The path is at least 14.1 units long, so a frame moves about a quarter of a unit and
            // some frame falls well within 0.3 of the waypoint.
            passedMiddle |= Vector3.Distance(gem.Position, middle) < 0.3f;
        }

        Assert.True(passedMiddle);
        Assert.True(Vector3.Distance(end, gem.Position) < 1e-3f);
    }

    [Fact]
    public void A_straight_path_is_walked_at_constant_speed()
    {
        var gem = _game.World.CreateObject("gem").Transform;
        // The pieces are 1 and 9 units long on purpose: equal time for each piece would put the
        // gem at x = 1 halfway, not at 5.
        gem.TweenPath([new Vector3(1f, 0f, 0f), new Vector3(10f, 0f, 0f)], 1f).SetEase(Ease.Linear);
        var xs = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            _game.StepFrames(15);
            xs.Add(gem.Position.X);
        }

        // About ten arc-length samples per segment: constant to within a few tenths of a unit.
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f }, xs, (expected, actual) => MathF.Abs(expected - actual) < 0.3f);
    }
}
