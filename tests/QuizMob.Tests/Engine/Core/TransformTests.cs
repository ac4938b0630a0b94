/*
 * Pins the conventions of Transform and Euler: which way positive angles turn, the order in which
 * the axes apply, and how parent and child poses combine. Each test creates objects in its own
 * headless world, sets local or world values, and compares the derived ones through AssertNear. No
 * frame is stepped, so the derived values have to be right as soon as a property is set.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Core;

public class TransformTests
{
    private const float Precision = 1e-4f;
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Positive X tips forward down towards -y, positive Y turns it towards +x, and Z rolls around
    /// forward and so leaves it alone.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> AxisCases => new()
    {
        // Euler (x, y, z) -> where forward (+z) points.
        { 0f, 0f, 0f, 0f, 0f, 1f },
        { 0f, 90f, 0f, 1f, 0f, 0f },
        { 0f, 180f, 0f, 0f, 0f, -1f },
        { 90f, 0f, 0f, 0f, -1f, 0f },
        { -90f, 0f, 0f, 0f, 1f, 0f },
        { 0f, 0f, 90f, 0f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Euler_angles_turn_the_forward_axis_as_expected(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = _game.World.CreateObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Rotations_apply_z_then_x_then_y()
    {
        var t = _game.World.CreateObject("t").Transform;
        // Forward tells the orders apart: X first takes +z to -y, which the Y turn leaves there,
        // whereas Y first would take it to +x, which the X turn would leave there.
        t.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        AssertNear(new Vector3(0f, -1f, 0f), t.Forward);
        AssertNear(new Vector3(0f, 0f, -1f), t.Right);

        // Here Z takes right from +x to +y and the Y turn keeps it, while forward ignores Z and is
        // turned by Y to +x.
        t.LocalEulerAngles = new Vector3(0f, 90f, 90f);
        AssertNear(new Vector3(0f, 1f, 0f), t.Right);
        AssertNear(new Vector3(1f, 0f, 0f), t.Forward);
    }

    [Theory]
    [InlineData(31.7f, 180f, 0f)]
    [InlineData(38.316f, 180f, 0f)]
    [InlineData(43f, -180f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 5f, 270f)]
    [InlineData(-45f, 300f, -10f)]
    public void Euler_angles_read_back_as_the_same_rotation_within_0_to_360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        var back = Euler.FromQuaternion(q);

        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Several angle triples describe one rotation, and -45 has to come back as a value from 0
        // to 360, so rotations are compared instead of angles. The absolute dot product is needed
        // because q and -q are the same rotation.
        var again = Euler.ToQuaternion(back);
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 1f - 1e-5f, $"{back} is not the rotation ({x}, {y}, {z})");
    }

    [Fact]
    public void World_pose_combines_the_parents_scale_rotation_and_position()
    {
        var parent = _game.World.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = _game.World.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // The child's offset is scaled first, (0, 0, 1) to (0, 0, 2), then turned by the 90 degree
        // yaw to (2, 0, 0), then moved by 10 to x = 12.
        AssertNear(new Vector3(12f, 0f, 0f), child.Position);
        AssertNear(new Vector3(1f, 0f, 0f), child.Forward);
        AssertNear(new Vector3(2f), child.LossyScale);

        // Setting the world position runs the same steps backwards: the offset from the parent is
        // (0, 4, 0), and dividing by the scale of 2 gives a local y of 2.
        child.Position = new Vector3(10f, 4f, 0f);
        AssertNear(new Vector3(0f, 2f, 0f), child.LocalPosition);
        AssertNear(new Vector3(10f, 4f, 0f), child.Position);
        AssertNear(child.Position, parent.TransformPoint(child.LocalPosition));
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one_as_asked()
    {
        var parent = _game.World.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(0f, 5f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var kept = _game.World.CreateObject("kept").Transform;
        kept.LocalPosition = new Vector3(1f, 0f, 0f);
        var moved = _game.World.CreateObject("moved").Transform;
        moved.LocalPosition = new Vector3(1f, 0f, 0f);

        kept.SetParent(parent, worldPositionStays: true);
        moved.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(1f, 0f, 0f), kept.Position);
        AssertNear(new Vector3(0f, 0f, 1f), kept.Forward);
        AssertNear(new Vector3(1f, 0f, 0f), moved.LocalPosition);
        // The unchanged local (1, 0, 0) is turned by 180 degrees to (-1, 0, 0) and raised by the
        // parent's 5.
        AssertNear(new Vector3(-1f, 5f, 0f), moved.Position);

        kept.SetParent(null);
        AssertNear(new Vector3(1f, 0f, 0f), kept.Position);
        // After the detach kept.Parent is null, so the argument is moved, which is still a child
        // of parent. Accepting it would close a cycle in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept.Parent ?? moved));
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target_with_up_kept_upright()
    {
        var t = _game.World.CreateObject("t").Transform;
        t.Position = new Vector3(0f, 36.9f, 34.1f);
        t.LookAt(new Vector3(0f, 0f, 0f));

        AssertNear(Vector3.Normalize(new Vector3(0f, -36.9f, -34.1f)), t.Forward);
        Assert.True(t.Up.Y > 0f);
        // The result is in degrees, hence the wider tolerance than for unit vectors.
        AssertNear(new Vector3(0f, 90f, 0f), Euler.FromQuaternion(Euler.LookRotation(Vector3.UnitX)), 1e-2f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float precision = Precision)
    {
        Assert.True(Vector3.Distance(expected, actual) < precision, $"expected {expected}, got {actual}");
    }
}
