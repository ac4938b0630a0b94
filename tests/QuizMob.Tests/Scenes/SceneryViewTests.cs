/*
 * Checks what the themes must leave free for the level: sight lines, the space over the board row,
 * the triangle budget and the distance at which haze begins. Each test instantiates a theme
 * through SceneryProbe and then measures its meshes, or the world's render settings, directly. The
 * probe's static helpers supply the camera positions, the search for a blocking mesh and the
 * triangle count.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Tests.Scenes;

public class SceneryViewTests
{
    private readonly SceneryProbe _probe = new();

    public static TheoryData<string> Themes => new() { "Prefabs/Scenes/Scene01", "Prefabs/Scenes/Scene02" };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Nothing_of_a_theme_stands_between_the_cameras_and_the_boards_the_machines_or_the_crowd(string path)
    {
        var theme = _probe.Instantiate(path);
        var targets = new List<Vector3>();
        foreach (float y in new[] { 7.05f, 8.2f })
        {
            foreach (float x in new[] { -7.3f, -3.6f, 0f, 3.6f, 7.3f })
            {
                foreach (float z in new[] { -0.2f, 5.5f, 11f, 16.5f, 22.2f })
                {
                    targets.Add(new Vector3(x, y, z));
                }

                foreach (float z in new[] { -16f, -12f, -8f, -4f })
                {
                    // Stretches the X values of the board row, at most 7.3, to the wider waiting
                    // area: 7.3 becomes 8 and 3.6 becomes about 3.95.
                    targets.Add(new Vector3(x * 8f / 7.3f, y, z));
                }
            }
        }

        // Points on both sides of the board row, up to height 15. With the 90 points above they
        // make 126 targets, each checked from both eyes.
        foreach (float x in new[] { -13f, -10f, 10f, 13f })
        {
            foreach (float y in new[] { 8f, 11.5f, 15f })
            {
                foreach (float z in new[] { 0.5f, 11f, 21.5f })
                {
                    targets.Add(new Vector3(x, y, z));
                }
            }
        }

        foreach (var eye in new[] { SceneryProbe.LevelEye, SceneryProbe.SelectEye })
        {
            foreach (var target in targets)
            {
                var blocker = SceneryProbe.FirstBlocker(theme, eye, target);
                // The message is built even when the check passes and blocker is null, hence the
                // null-conditional access.
                Assert.True(blocker == null, $"{blocker?.SceneObject.Name} hides {target} from {eye}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_keeps_to_its_triangle_budget_and_leaves_no_blob_shadows(string path)
    {
        var theme = _probe.Instantiate(path);

        Assert.InRange(SceneryProbe.Triangles(theme), 3000, 15000);
        Assert.All(theme.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.CastsBlobShadow, r.SceneObject.Name));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_leaves_the_board_row_and_the_machines_beside_it_free(string path)
    {
        var theme = _probe.Instantiate(path);
        foreach (var renderer in theme.GetComponentsInChildren<MeshRenderer>())
        {
            var matrix = renderer.Transform.LocalToWorldMatrix;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var p = Vector3.Transform(vertex, matrix);
                // The lower limit of 7.2 lies just above the floor height of 7, so the ground
                // itself does not count as reaching into the space.
                bool inMachineSpace = MathF.Abs(p.X) < 14f && p.Y > 7.2f && p.Y < 16f && p.Z > -0.5f && p.Z < 22.5f;
                Assert.False(inMachineSpace, $"{renderer.SceneObject.Name} reaches into the board row at {p}");
            }
        }
    }

    [Fact]
    public void Each_theme_brings_its_own_sky_and_a_haze_that_starts_beyond_the_level()
    {
        var settings = _probe.World.RenderSettings;
        // Distance from the level camera to a far corner of the waiting area; haze starting any
        // nearer would tint the playing field.
        float farthest = Vector3.Distance(SceneryProbe.LevelEye, new Vector3(8f, 7f, -16f));
        var skies = new List<(Color Top, Color Horizon)>();
        foreach (var path in new[] { "Prefabs/Scenes/Scene01", "Prefabs/Scenes/Scene02" })
        {
            // Both themes go into the same world and write to the same settings object, so the
            // checks and the colour copy must come before the next theme is created.
            _probe.Instantiate(path);
            Assert.True(settings.Fog);
            Assert.True(settings.FogStartDistance > farthest, $"the haze starts at {settings.FogStartDistance}, before the waiting area at {farthest}");
            skies.Add((settings.SkyTopColor, settings.SkyHorizonColor));
        }

        Assert.NotEqual(skies[0], skies[1]);
        // Differing from each other is not enough: the first theme's sky must also differ from the
        // default, which shows that the theme really set it.
        Assert.NotEqual(new RenderSettings().SkyTopColor, skies[0].Top);
    }
}
