/*
 * Checks that scenery templates can be created in a running game world and that their geometry
 * agrees with the numbers the game rules use. Each test takes a template path or theme index from
 * its data, creates what it needs through the probe, may step or advance the game, and then asks
 * physics, navigation, rendering or resources what they see. Positions are world units with Y up,
 * and the walkable floor is expected at a height of 7. Load and Middle serve the board texture
 * test, while Bounds serves the stage filler test.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Scenes;

public class ScenerySmokeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each data row, so every case gets its own
    /// probe.
    /// </summary>
    private readonly SceneryProbe _probe = new();

    public static TheoryData<string> Templates => new()
    {
        "Prefabs/Scenes/Scene01",
        "Prefabs/Scenes/Scene02",
        "Prefabs/AnswerBoards/StageFiller01",
        "Prefabs/AnswerBoards/StageFiller02",
        "Prefabs/FalsePlane",
        "Prefabs/Effects/SoftBodySlam",
        "Prefabs/Effects/CannonEffect",
        "Prefabs/Effects/BoardDropMoney",
        "Prefabs/text",
        "Prefabs/MoneyText",
    };

    public static TheoryData<string> Themes => new() { "Prefabs/Scenes/Scene01", "Prefabs/Scenes/Scene02" };

    /// <summary>Floor points of each theme: waiting area, run-way, board row (under the boards) and stage beside it.</summary>
    public static TheoryData<string, float, float, bool> GroundPoints
    {
        get
        {
            var points = new TheoryData<string, float, float, bool>();
            foreach (var theme in new[] { "Prefabs/Scenes/Scene01", "Prefabs/Scenes/Scene02" })
            {
                points.Add(theme, 0f, -12f, false);
                points.Add(theme, 7.5f, -15.5f, false);
                points.Add(theme, -7.5f, -4f, false);
                points.Add(theme, 0f, 11f, true);
                points.Add(theme, 6f, 0.5f, true);
                points.Add(theme, -6f, 21.5f, true);
                // This point has the same Z as a point under the boards but lies too far out in X,
                // so it covers the stage beside the row and expects the normal floor height.
                points.Add(theme, 12f, 11f, false);
            }

            return points;
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_instantiates_with_drawable_parts_and_textured_effects(string path)
    {
        var root = _probe.Instantiate(path);
        // The frames run before the checks so that an effect which starts by itself is caught by
        // the IsPlaying check below, and so that warnings logged while running reach the log
        // check.
        _probe.Game.StepFrames(2);

        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        var effects = root.GetComponentsInChildren<ParticleEffect>();
        var labels = root.GetComponentsInChildren<TextLabel>();
        Assert.True(renderers.Length + effects.Length + labels.Length > 0, $"{path} shows nothing");
        foreach (var renderer in renderers)
        {
            // The property pattern also fails when the mesh itself is null, so a missing mesh and
            // an empty one give the same message.
            Assert.True(renderer.Mesh is { Triangles.Length: > 0 }, $"{renderer.SceneObject.Name} has no triangles");
            Assert.NotNull(renderer.SharedMaterial);
        }

        foreach (var effect in effects)
        {
            Assert.False(effect.PlayOnAwake, $"{effect.SceneObject.Name} plays on awake");
            Assert.False(effect.IsPlaying, $"{effect.SceneObject.Name} is playing");
            Assert.NotNull(effect.Material?.MainTexture);
        }

        Assert.DoesNotContain(_probe.Game.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(GroundPoints))]
    public void A_theme_s_first_collision_mesh_is_the_walkable_ground_and_its_tap_layer_stays_under_the_board_tops(string path, float x, float z, bool underBoards)
    {
        var theme = _probe.Instantiate(path);
        var ground = theme.GetComponentInChildren<MeshCollider>()!;
        var shown = ground.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(shown.Vertices.Length, ground.Vertices.Count);
        // Compares the flag in the data row with the game's own constants. If the board row is
        // moved or resized, the case fails here instead of testing the wrong height below.
        Assert.Equal(underBoards, MathF.Abs(x) < GameManager.BoardHalfLength && z > GameManager.BoardRowMinZ && z < GameManager.BoardRowMaxZ);

        // The ray starts at height 20 and reaches down to -20, with all mask bits set. Whatever it
        // meets first must be the ground collider, so another collider lying above the ground at
        // this point fails the next check.
        Assert.True(PhysicsSystem.Of(_probe.World).Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, 40f, ~0, out var hit), $"nothing under ({x}, {z})");
        Assert.Same(ground, hit.Collider);
        if (underBoards)
        {
            // Under the boards the ground has to sit at least 0.15 below the floor height, which
            // keeps it from being level with the tops of the boards and fillers.
            Assert.InRange(hit.Point.Y, 6.75f, GameManager.FloorY - 0.15f);
        }
        else
        {
            Assert.Equal(GameManager.FloorY, hit.Point.Y, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_s_first_particle_effect_is_confetti_that_waits_and_then_falls_over_the_board_row(string path)
    {
        var theme = _probe.Instantiate(path);
        var celebration = theme.GetComponentInChildren<ParticleEffect>()!;
        // Nothing has called Play yet, so these frames prove that the effect waits to be started.
        _probe.Game.StepFrames(5);
        Assert.False(celebration.IsPlaying);
        Assert.InRange(celebration.Transform.Position.Y, 12f, 25f);

        celebration.Play();
        _probe.Game.Advance(1.5f);

        var family = celebration.GetComponentsInChildren<ParticleEffect>();
        Assert.True(family.Length >= 3, "confetti of one colour only");
        Assert.All(family, e => Assert.True(e.ParticleCount > 10, $"{e.SceneObject.Name} shows {e.ParticleCount} strips"));
        foreach (var effect in family)
        {
            foreach (var particle in effect.Particles)
            {
                // Particle positions are local to their effect and must be taken to world space
                // before the limits apply. The Z limits reach roughly three units past both ends
                // of the board row.
                var at = effect.Transform.TransformPoint(particle.Position);
                Assert.InRange(at.X, -12f, 12f);
                Assert.InRange(at.Z, -3f, 25.5f);
                Assert.InRange(at.Y, 7f, 30f);
            }
        }

        // Together with the advance above this makes 5.5 seconds since Play, by which time the
        // whole family must have stopped; a looping effect would fail.
        _probe.Game.Advance(4f);
        Assert.All(family, e => Assert.False(e.IsPlaying));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_s_walkable_surface_joins_the_waiting_area_to_every_part_of_the_board_row(string path)
    {
        _probe.Instantiate(path);
        var navigation = NavigationSystem.Of(_probe.World);

        Assert.Equal(new Vector3(0f, 7f, -12f), navigation.Snap(new Vector3(0f, 0f, -12f)));
        Assert.Equal(new Vector3(3f, 7f, 11f), navigation.Snap(new Vector3(3f, 0f, 11f)));
        // A point beside the row is pulled in sideways to the board edge, which shows that the
        // walkable area ends there at this depth.
        Assert.Equal(new Vector3(GameManager.BoardHalfLength, 7f, 11f), navigation.Snap(new Vector3(12f, 7f, 11f)));

        // Runners run in straight lines from the waiting area to the boards, with no gap on the way.
        foreach (var start in new[] { new Vector3(-7f, 7f, -16f), new Vector3(7f, 7f, -8f), new Vector3(0f, 7f, -12f) })
        {
            foreach (var end in new[] { new Vector3(-7f, 7f, -0.3f), new Vector3(7f, 7f, 22.3f), new Vector3(0f, 7f, 11f) })
            {
                // Samples the line in steps of about 5 percent. On the longest run, from (-7, -16)
                // to (7, 22.3) in X and Z, that means a sample about every 2 units.
                for (float t = 0f; t <= 1f; t += 0.05f)
                {
                    var point = Vector3.Lerp(start, end, t);
                    // Snap leaves a walkable point where it is, so any noticeable distance means
                    // the sample lies off the surface.
                    Assert.True(Vector3.Distance(point, navigation.Snap(point)) < 1e-3f, $"{point} on the way from {start} to {end} is not walkable");
                }
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_theme_s_board_textures_load_by_path_in_their_colours(int theme)
    {
        var normal = Load(ResourceManager.BOARDS_NORMAL_TEXTURE_PATH[theme]);
        var right = Load(ResourceManager.BOARDS_RIGHT_TEXTURE_PATH[theme]);
        var wrong = Load(ResourceManager.BOARDS_WRONG_TEXTURE_PATH[theme]);

        var (r, g, b) = Middle(right);
        Assert.True(g > r + 0.3f && g > b + 0.3f, $"right board is not green: {r} {g} {b}");
        (r, g, b) = Middle(wrong);
        Assert.True(r > g + 0.1f && r > b + 0.1f, $"wrong board is not red: {r} {g} {b}");
        (r, g, b) = Middle(normal);
        Assert.True(b > r && b > g, $"normal board is not the theme's blue or purple: {r} {g} {b}");
        // With two themes, 1 - theme picks the other one. The tuples compare exactly, so the
        // colours must differ after Middle has rounded them.
        Assert.NotEqual(Middle(Load(ResourceManager.BOARDS_NORMAL_TEXTURE_PATH[1 - theme])), Middle(normal));
    }

    [Theory]
    [InlineData("Prefabs/AnswerBoards/StageFiller01")]
    [InlineData("Prefabs/AnswerBoards/StageFiller02")]
    public void A_stage_filler_fills_a_gap_between_boards_and_stretches_over_the_whole_row(string path)
    {
        var filler = _probe.Instantiate(path);
        var bounds = Bounds(filler);
        Assert.Equal(GameManager.BOARD_LENGTH, bounds.Size.X, 3);
        Assert.Equal(GameManager.BOARD_INTERVAL, bounds.Size.Z, 3);
        Assert.Equal(7f, bounds.Max.Y, 3);
        Assert.Equal(Vector3.Zero, bounds.Center with { Y = 0f });

        filler.Transform.LocalPosition = new Vector3(0f, 0f, 11f);
        // Scaling acts about the filler's centre, now at Z 11. The expected ends, -0.325 and
        // 22.325, are 22.65 apart, and 22.65 / 16.777779 gives an unscaled depth of 1.35.
        filler.Transform.LocalScale = new Vector3(1f, 1f, 16.777779f);
        bounds = Bounds(filler);
        Assert.InRange(bounds.Min.Z, -0.326f, -0.324f);
        Assert.InRange(bounds.Max.Z, 22.324f, 22.326f);
    }

    private Texture Load(string path)
    {
        var texture = _probe.World.Resources.Load<Texture>(path);
        Assert.NotNull(texture);
        Assert.Equal((256, 128, FilterMode.Bilinear), (texture.Width, texture.Height, texture.Filter));
        // Four values per pixel, 131072 in total, so a texture whose pixel data is cut short fails
        // here before Middle reads it.
        Assert.Equal(256 * 128 * 4, texture.Pixels!.Length);
        return texture;
    }

    /// <summary>The mean colour of the middle of a board face, where the choice text lies.</summary>
    private static (float R, float G, float B) Middle(Texture texture)
    {
        float r = 0f;
        float g = 0f;
        float b = 0f;
        int n = 0;
        // Takes the middle half in both directions. For 256 by 128 that is X 64 to 191 and Y 32 to
        // 95, or 8192 pixels, which leaves the border of the board face out of the mean.
        for (int y = texture.Height / 4; y < texture.Height * 3 / 4; y++)
        {
            for (int x = texture.Width / 4; x < texture.Width * 3 / 4; x++)
            {
                var c = texture.GetPixel(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        return (MathF.Round(r / n, 3), MathF.Round(g / n, 3), MathF.Round(b / n, 3));
    }

    private static Bounds Bounds(SceneObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        // Starts from a real box so that the result covers only what the renderers cover. The root
        // needs at least one MeshRenderer, otherwise the index throws; adding the first box again
        // in the loop changes nothing.
        var bounds = renderers[0].WorldBounds;
        foreach (var renderer in renderers)
        {
            bounds = bounds.Encapsulate(renderer.WorldBounds);
        }

        return bounds;
    }
}
