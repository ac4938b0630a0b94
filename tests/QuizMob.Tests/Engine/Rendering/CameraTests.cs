/*
 * Checks how a camera maps world points to viewport and screen points and back to rays, in
 * perspective and orthographic view, and how it is picked as main camera or asked for a render.
 * The tests get their cameras from MakeCamera, which first resizes the one screen of the headless
 * world, so the pixel size belongs to the world and not to the camera. Most results go through
 * AssertNear, since projection leaves small float errors. xUnit builds a new instance of the class
 * for each test case, so cameras of one case do not reach the next.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Rendering;

public class CameraTests
{
    private const float Precision = 1e-4f;
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// At 90° the picture reaches as far to each side as the point is deep, so viewport x is 0.5 +
    /// x / (2z): the point (1, 0, 2) gives 0.5 + 1/4 = 0.75, and (-2, 0, 2) lands on the left edge
    /// at 0.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> ViewportCases => new()
    {
        // A 90° camera at the origin looking along +z, square screen: world point -> viewport point.
        { 0f, 0f, 5f, 0.5f, 0.5f, 5f },
        { 1f, 0f, 2f, 0.75f, 0.5f, 2f },
        { -2f, 0f, 2f, 0f, 0.5f, 2f },
        { 0f, 1f, 2f, 0.5f, 0.75f, 2f },
        { 0f, -4f, 4f, 0.5f, 0f, 4f },
        { 3f, 3f, 3f, 1f, 1f, 3f },
    };

    [Theory]
    [MemberData(nameof(ViewportCases))]
    public void World_points_map_to_viewport_points_with_their_distance(float x, float y, float z, float vx, float vy, float depth)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 90f, width: 500, height: 500);

        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, z));

        AssertNear(new Vector3(vx, vy, depth), viewport);
    }

    [Fact]
    public void The_level_camera_looks_down_on_the_boards_with_world_x_on_the_left()
    {
        // The half turn about y makes the camera look towards -z, which puts +x on its left. The
        // 31.7° pitch tips the view down.
        var camera = MakeCamera(new Vector3(0f, 36.9f, 34.1f), new Vector3(31.7f, 180f, 0f), fov: 60f, width: 720, height: 1280);
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 50f);

        var centre = camera.WorldToViewportPoint(ahead);
        var towardsPlusX = camera.WorldToViewportPoint(ahead + new Vector3(5f, 0f, 0f));
        var higher = camera.WorldToViewportPoint(ahead + new Vector3(0f, 5f, 0f));
        // With the camera at z = 34.1 looking towards -z, z = 60 is behind it, and the depth comes
        // out negative, near -25.9 * cos 31.7° = -22.
        var behind = camera.WorldToViewportPoint(new Vector3(0f, 36.9f, 60f));

        AssertNear(new Vector3(0.5f, 0.5f, 50f), centre);
        Assert.True(towardsPlusX.X < 0.5f, $"+x should be on the left, got {towardsPlusX}");
        Assert.True(higher.Y > 0.5f, $"up should be up, got {higher}");
        Assert.True(behind.Z < 0f);

        // The origin lies inside the picture, below its middle (the camera looks past it).
        var origin = camera.WorldToViewportPoint(Vector3.Zero);
        Assert.InRange(origin.X, 0.499f, 0.501f);
        Assert.InRange(origin.Y, 0f, 0.5f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(6f, -3f)]
    [InlineData(-8f, -20f)]
    [InlineData(2.5f, 10f)]
    public void A_ray_through_the_screen_point_of_a_ground_point_hits_that_point(float x, float z)
    {
        var camera = MakeCamera(new Vector3(0f, 36.9f, 34.1f), new Vector3(31.7f, 180f, 0f), fov: 60f, width: 720, height: 1280);
        var ground = new Vector3(x, 0f, z);

        var screen = camera.WorldToScreenPoint(ground);
        // Only the pixel position is passed on and the depth is dropped, so the ray has to find
        // the point again by meeting the plane y = 0.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float? distance = ray.DistanceToHorizontalPlane(0f);

        Assert.NotNull(distance);
        // The tolerance is ten times wider here because errors in the direction grow over the tens
        // of units the ray travels.
        AssertNear(ground, ray.GetPoint(distance.Value), 1e-3f);
        // Rays start on a plane 0.3 in front of the camera. The distance is measured along the
        // forward axis, as a slanted ray covers more than 0.3 to reach that plane.
        Assert.InRange(Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 0.3f - Precision, 0.3f + Precision);
    }

    [Fact]
    public void Screen_points_count_from_the_bottom_left_and_the_centre_ray_runs_along_the_forward_axis()
    {
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(20f, 40f, 0f), fov: 50f, width: 400, height: 800);

        var ray = camera.ScreenPointToRay(new Vector2(200f, 400f));
        var topRight = camera.ScreenToViewportPoint(new Vector3(400f, 800f, 0f));
        // Window points count from the top left, so window (0, 0) must become the viewport corner
        // (0, 1), not (0, 0).
        var fromWindow = camera.ScreenPointToRay(_game.World.Screen.WindowToScreen(new Vector2(0f, 0f)));

        AssertNear(camera.Transform.Forward, ray.Direction);
        AssertNear(new Vector3(1f, 1f, 0f), topRight);
        AssertNear(camera.ViewportPointToRay(new Vector3(0f, 1f, 0f)).Direction, fromWindow.Direction);
    }

    [Fact]
    public void An_orthographic_camera_maps_its_size_to_the_viewport_edges()
    {
        var camera = MakeCamera(new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f), fov: 60f, width: 200, height: 100);
        camera.Orthographic = true;
        // The size is half the picture's height: 5 units up and down, and with an aspect of 200 /
        // 100 = 2, 10 units to each side. The field of view plays no part.
        camera.OrthographicSize = 5f;

        // Looking straight down with +z up the picture: the right edge is 10 units along +x.
        AssertNear(new Vector3(1f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(10f, 0f, 0f)));
        AssertNear(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(0f, 0f, 5f)));
        var ray = camera.ViewportPointToRay(new Vector3(0f, 0f, 0f));
        AssertNear(new Vector3(0f, -1f, 0f), ray.Direction);
        AssertNear(new Vector3(-10f, 0f, -5f), ray.GetPoint(ray.DistanceToHorizontalPlane(0f)!.Value));
    }

    [Fact]
    public void A_render_texture_sets_the_cameras_pixel_size()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f, width: 720, height: 1280);
        camera.TargetTexture = new RenderTexture(256, 128);

        // The texture's 256 / 128 replaces the 720 by 1280 of the screen. The round trip below
        // ends at the texture's top right pixel corner with its depth of 1 kept.
        Assert.Equal(2f, camera.Aspect);
        AssertNear(new Vector3(256f, 128f, 1f), camera.WorldToScreenPoint(camera.ViewportToWorldPoint(new Vector3(1f, 1f, 1f))));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_for_it()
    {
        var world = _game.World;
        // An untagged camera is never the main one.
        MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 720, 1280);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 720, 1280);
        var second = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 720, 1280);
        first.SceneObject.Tag = Camera.MainCameraTag;
        second.SceneObject.Tag = Camera.MainCameraTag;
        // Camera.Main is static and takes no world, so this world has to be the current one before
        // it is read.
        world.MakeCurrent();

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Hiding the object rules a camera out just as disabling the component does. With both
        // tagged cameras gone the answer is null, not the untagged one.
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_render_request_is_taken_once_even_after_the_camera_is_switched_off()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, 720, 1280);

        // Two calls before the request is taken count as one. Switching the camera off removes it
        // from Cameras but leaves the pending request, which TakeRenderRequest hands out once and
        // clears.
        camera.Render();
        camera.Render();
        camera.Enabled = false;

        Assert.True(camera.HasRenderRequest);
        Assert.Equal([camera], RenderRegistry.Of(_game.World).RenderRequests);
        Assert.DoesNotContain(camera, RenderRegistry.Of(_game.World).Cameras);
        Assert.True(camera.TakeRenderRequest());
        Assert.False(camera.TakeRenderRequest());
    }

    private Camera MakeCamera(Vector3 position, Vector3 euler, float fov, int width, int height)
    {
        _game.World.Screen.Resize(width, height);
        var node = _game.World.CreateObject("camera");
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = euler;
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Compares by the length of the difference, not per component. A NaN in the result fails too,
    /// because NaN is never less than the precision.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float precision = Precision) =>
        Assert.True(Vector3.Distance(expected, actual) < precision, $"expected {expected}, got {actual}");
}
