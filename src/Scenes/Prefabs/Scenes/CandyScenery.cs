/*
 * Assembles the candy arena from separate meshes for the two sides, the back, the mountains and
 * the front. Each part method fills and returns its own MeshBuilder, while lamps, footlights and
 * candle flames are gathered in one glow builder that is added last. One seeded Random passes
 * through the parts in turn, so the scenery comes out the same on each build.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The candy arena at sunset: pink walls with striped posts along both sides and tiered stands
/// beyond them, a three-tier cake behind the waiting area among lollipops and gumdrops, sugar
/// mountains on the horizon, glowing lamps and footlights. As in the meadow, nothing tall stands
/// between the camera and the boards.
/// </summary>
public static class CandyScenery
{
    private const float Y = GameManager.FloorY;

    private static readonly Color Stick = new(0.98f, 0.96f, 0.92f);
    private static readonly Color Sponge = new(0.98f, 0.78f, 0.55f);
    private static readonly Color Lamp = new(1f, 0.93f, 0.66f);
    private static readonly Color Flame = new(1f, 0.78f, 0.3f);
    private static readonly Color Icing = new(1f, 0.97f, 0.95f);

    public static void Build(World world, ThemeScaffold scene, ThemePalette palette)
    {
        // The parts draw from this one sequence, so adding, removing or reordering a draw shifts
        // the scenery placed after it, in later parts too.
        var random = new Random(202);
        var glow = new MeshBuilder();
        scene.Add(world, "SidePlusX", Side(palette, glow, 1f, random));
        scene.Add(world, "SideMinusX", Side(palette, glow, -1f, random));
        scene.Add(world, "Back", Back(palette, glow, random));
        scene.Add(world, "Mountains", Mountains(palette, random));
        scene.Add(world, "Front", Front(palette, glow));
        // Has to follow the parts that write to glow, or their lights would be missing from the
        // mesh.
        scene.AddGlow(world, "Lights", glow);
    }

    /// <summary>
    /// The side argument is 1 or -1 and mirrors the x positions. The jittered gumdrops still differ
    /// between the sides, since the second call continues the random sequence.
    /// </summary>
    private static MeshBuilder Side(ThemePalette palette, MeshBuilder glow, float side, Random random)
    {
        var b = new MeshBuilder();
        float x = side * LevelLayout.SideX;
        Wall(b, palette, new Vector3(x, Y, LevelLayout.BackZ), new Vector3(x, Y, LevelLayout.FrontZ));
        // Indexing accent 3 here and in Back means the palette needs at least four accents.
        CandyProps.Stands(b, side, LevelLayout.SideX, LevelLayout.BackZ, LevelLayout.FrontZ, Y, [palette.Accents[3], palette.Wall, palette.Accents[1]]);

        foreach (float z in (ReadOnlySpan<float>)[-18f, -6f])
        {
            SceneryProps.LampPost(b, glow, new Vector3(side * 11.8f, Y, z), 4.2f, palette.WallTrim, Lamp);
        }

        foreach (float z in (ReadOnlySpan<float>)[0f, 11f, 22f])
        {
            SceneryProps.LampPost(b, glow, new Vector3(side * 15.6f, Y, z), 4.8f, palette.WallTrim, Lamp);
        }

        // Gives four gumdrops, at z = -21, -16.5, -12 and -7.5 before jitter; the next step lands
        // on -3 and ends the loop.
        for (float z = -21f; z < -3f; z += 4.5f)
        {
            CandyProps.Gumdrop(b, new Vector3(side * (14.2f + SceneryProps.Jitter(random, 0.6f)), Y, z + SceneryProps.Jitter(random, 0.8f)), 0.55f + SceneryProps.Jitter(random, 0.12f), palette.Accents[random.Next(palette.Accents.Length)]);
        }

        return b;
    }

    private static MeshBuilder Back(ThemePalette palette, MeshBuilder glow, Random random)
    {
        var b = new MeshBuilder();
        // Half the width of the opening: the back wall is built in two pieces that leave 9 units
        // free around x = 0. The taller, thicker gate posts enclose the ordinary posts that Wall
        // puts at its ends.
        const float Gate = 4.5f;
        Wall(b, palette, new Vector3(-LevelLayout.SideX, Y, LevelLayout.BackZ), new Vector3(-Gate, Y, LevelLayout.BackZ));
        Wall(b, palette, new Vector3(Gate, Y, LevelLayout.BackZ), new Vector3(LevelLayout.SideX, Y, LevelLayout.BackZ));
        CandyProps.StripedPost(b, new Vector3(-Gate, Y, LevelLayout.BackZ), 0.45f, 4.2f, palette.Accents[0], palette.WallTrim, palette.Accents[1]);
        CandyProps.StripedPost(b, new Vector3(Gate, Y, LevelLayout.BackZ), 0.45f, 4.2f, palette.Accents[0], palette.WallTrim, palette.Accents[3]);

        CandyProps.Cake(b, glow, new Vector3(0f, Y, -36f), Sponge, palette.WallTrim, palette.Accents[0], palette.Accents[3], Flame);

        (Vector3 At, float Scale)[] lollipops =
        [
            (new(-10.5f, Y, -30f), 1.1f), (new(10.5f, Y, -31f), 1.2f), (new(-19f, Y, -44f), 1.5f), (new(18f, Y, -46f), 1.4f),
            (new(-7f, Y, -54f), 1.7f), (new(8f, Y, -58f), 1.6f), (new(-22f, Y, -64f), 2f), (new(23f, Y, -66f), 2f),
        ];
        for (int i = 0; i < lollipops.Length; i++)
        {
            var (at, scale) = lollipops[i];
            CandyProps.Lollipop(b, at, scale, palette.Accents[i % palette.Accents.Length], palette.WallTrim, Stick);
        }

        for (int i = 0; i < 22; i++)
        {
            float x = SceneryProps.Jitter(random, 30f);
            float z = -27f - (random.NextSingle() * 45f);
            // Keeps gumdrops out of the cake, whose bottom tier has radius 7 around z = -36 and so
            // reaches back to -43. A rejected spot is not tried again, so 22 is an upper limit,
            // and it skips the draws for size and colour.
            if (MathF.Abs(x) < 9f && z > -45f)
            {
                continue;
            }

            CandyProps.Gumdrop(b, new Vector3(x, Y, z), 0.9f + (random.NextSingle() * 1.3f), palette.Accents[random.Next(palette.Accents.Length)]);
        }

        return b;
    }

    private static MeshBuilder Mountains(ThemePalette palette, Random random)
    {
        var b = new MeshBuilder();
        // The near row stands 18 apart, from x = -72 to 72 before jitter, which is less than a
        // typical base width of 26, so the mountains overlap into a ridge.
        for (int i = 0; i < 9; i++)
        {
            float x = -72f + (i * 18f) + SceneryProps.Jitter(random, 4f);
            float z = -84f - (random.NextSingle() * 18f);
            var body = i % 2 == 0 ? palette.Hill : palette.HillAlt;
            CandyProps.Mountain(b, new Vector3(x, Y, z), 13f + SceneryProps.Jitter(random, 3f), 18f + SceneryProps.Jitter(random, 6f), body, Icing);
        }

        for (int i = 0; i < 7; i++)
        {
            float x = -100f + (i * 33f) + SceneryProps.Jitter(random, 6f);
            // Blending the far row halfway into the haze, and its icing by 0.3, makes it look more
            // distant than the near one.
            var far = Color.LerpUnclamped(palette.HillAlt, palette.Haze, 0.5f);
            CandyProps.Mountain(b, new Vector3(x, Y, -135f + SceneryProps.Jitter(random, 8f)), 26f, 34f + SceneryProps.Jitter(random, 8f), far, Color.LerpUnclamped(Icing, palette.Haze, 0.3f));
        }

        return b;
    }

    private static MeshBuilder Front(ThemePalette palette, MeshBuilder glow)
    {
        var b = new MeshBuilder();
        SceneryProps.StageEdging(b, palette.StageTrim);

        int k = 0;
        // The extra 0.01 keeps rounding in the repeated additions from dropping the last item.
        // This row has 13 gumdrops and the footlights below, whose step of 2.6 is not exact in
        // binary, number 11.
        for (float x = -15f; x <= 15.01f; x += 2.5f, k++)
        {
            CandyProps.Gumdrop(b, new Vector3(x, Y, 27.4f), 0.8f, palette.Accents[k % palette.Accents.Length]);
        }

        // The counter runs on from the gumdrops at 13, so the first footlight is odd and takes the
        // board light colour.
        for (float x = -13f; x <= 13.01f; x += 2.6f, k++)
        {
            SceneryProps.Footlight(glow, new Vector3(x, Y, 23.7f), k % 2 == 0 ? Lamp : palette.BoardLight);
        }

        return b;
    }

    /// <summary>A low pink wall with a cream rim and striped posts every few units.</summary>
    private static void Wall(MeshBuilder b, ThemePalette palette, Vector3 from, Vector3 to)
    {
        // The boxes are not rotated, so a wall has to run along x or z; the longer component
        // decides which.
        var centre = (from + to) * 0.5f;
        var along = to - from;
        bool alongZ = MathF.Abs(along.Z) > MathF.Abs(along.X);
        float length = along.Length();
        var size = alongZ ? new Vector3(0.5f, 1.4f, length) : new Vector3(length, 1.4f, 0.5f);
        b.Color = palette.Wall;
        b.Box(centre + new Vector3(0f, 0.7f, 0f), size);
        b.Color = palette.WallTrim;
        // The rim spans heights 1.39 to 1.61, sinking 0.01 into the wall so no gap shows, and
        // overhangs it by 0.1 on both faces.
        b.Box(centre + new Vector3(0f, 1.5f, 0f), alongZ ? new Vector3(0.7f, 0.22f, length) : new Vector3(length, 0.22f, 0.7f));

        // Counts the spans between posts, so there is one more post than this. A wall 10 long
        // gives 10 / 6, rounded to 2 spans of 5 and 3 posts; the minimum of 1 keeps a post at both
        // ends of a short wall and avoids dividing by zero.
        int posts = Math.Max(1, (int)MathF.Round(length / 6f));
        for (int i = 0; i <= posts; i++)
        {
            var at = from + (along * (i / (float)posts));
            CandyProps.StripedPost(b, at, 0.3f, 2.3f, palette.Accents[0], palette.WallTrim, palette.Accents[(i + 1) % palette.Accents.Length]);
        }
    }
}
