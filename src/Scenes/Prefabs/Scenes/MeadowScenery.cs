/*
 * Builds the meadow as separate named groups, each filled by its own method into a fresh
 * MeshBuilder and handed to the scaffold. Build is the entry point and fixes the order of the
 * groups. One seeded random source runs through the sides, the back and the hills, so each group's
 * layout depends on how many numbers were drawn before it. The front and the footlights draw none.
 * Positions are world coordinates with +z towards the front, and the fences take their lines from
 * LevelLayout.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The meadow around the level: picket fences with pennants along both sides, trees beyond
/// them, a flower arch behind the waiting area, a farmyard with a barn, a windmill and a pond
/// among the trees, a ridge of hills on the horizon, and a hedge and footlights before the
/// stage. Nothing stands between the camera and the boards: the front pieces stay low and the
/// tall ones stand beyond |x| 15.
/// </summary>
public static class MeadowScenery
{
    private const float Y = GameManager.FloorY;

    private static readonly Color Trunk = new(0.5f, 0.33f, 0.2f);
    private static readonly Color Leaves = new(0.27f, 0.6f, 0.24f);
    private static readonly Color LeavesLight = new(0.4f, 0.7f, 0.27f);
    private static readonly Color Firs = new(0.16f, 0.46f, 0.3f);
    private static readonly Color Hedge = new(0.22f, 0.52f, 0.22f);
    private static readonly Color Hay = new(0.93f, 0.78f, 0.36f);
    private static readonly Color Water = new(0.42f, 0.72f, 0.96f);
    private static readonly Color Stones = new(0.72f, 0.72f, 0.7f);
    private static readonly Color Bulb = new(1f, 0.95f, 0.7f);

    public static void Build(World world, ThemeScaffold scene, ThemePalette palette)
    {
        // The fixed seed gives the same meadow on each build. Adding, removing or reordering a
        // draw moves all the scattered pieces that come after it, in later groups too.
        var random = new Random(101);
        scene.Add(world, "SidePlusX", Side(palette, 1f, random));
        scene.Add(world, "SideMinusX", Side(palette, -1f, random));
        scene.Add(world, "Back", Back(palette, random));
        scene.Add(world, "Hills", Hills(palette, random));
        scene.Add(world, "Front", Front(palette));
        // Footlights go in as a glow group, apart from the lit meshes, so they need their own
        // builder.
        scene.AddGlow(world, "Footlights", Footlights());
    }

    private static MeshBuilder Side(ThemePalette palette, float side, Random random)
    {
        var b = new MeshBuilder();
        // The side is 1 or −1 and mirrors the x positions; the jitter still differs, as the second
        // side draws later numbers.
        float x = side * LevelLayout.SideX;
        MeadowProps.PicketFence(b, new Vector3(x, Y, LevelLayout.BackZ), new Vector3(x, Y, LevelLayout.FrontZ), palette.Wall);
        for (int i = 0; i < 4; i++)
        {
            // Four poles make three gaps, so they stand at z −24, −10, 4 and 18, the first and
            // last at the fence's ends.
            float z = LevelLayout.BackZ + (i * (LevelLayout.FrontZ - LevelLayout.BackZ) / 3f);
            MeadowProps.FlagPole(b, new Vector3(x + (side * 0.4f), Y, z), 4.6f, palette.WallTrim, palette.Accents[i % palette.Accents.Length]);
        }

        // Four bushes, at z −22 to −5.5, stand inside the fence; the loop ends before the stage
        // deck begins at −1.5.
        for (float z = -22f; z < -2f; z += 5.5f)
        {
            SceneryProps.Bush(b, new Vector3(side * 15.6f, Y, z), 0.75f, Hedge);
            SceneryProps.Bloom(b, new Vector3(side * 15.5f, Y + 0.7f, z + 0.3f), 0.2f, palette.Accents[random.Next(palette.Accents.Length)]);
            SceneryProps.Bloom(b, new Vector3(side * 15.2f, Y + 0.45f, z - 0.4f), 0.18f, palette.Accents[random.Next(palette.Accents.Length)]);
        }

        // The counter runs on through both tree rows, so the mix of kinds carries over from the
        // near row to the far one.
        int n = 0;
        for (float z = -38f; z < 16f; z += 5f, n++)
        {
            // The near row stays outside the fence at 17: even a fir at the largest scale, 1.2,
            // reaches 1.8 from its trunk, and the trunk is at least 19.8 out.
            var at = new Vector3(side * (21f + SceneryProps.Jitter(random, 1.2f)), Y, z + SceneryProps.Jitter(random, 1f));
            Tree(b, at, 1f + SceneryProps.Jitter(random, 0.2f), n);
        }

        for (float z = -44f; z < -2f; z += 8.5f, n++)
        {
            var at = new Vector3(side * (28f + SceneryProps.Jitter(random, 2f)), Y, z + SceneryProps.Jitter(random, 1.5f));
            Tree(b, at, 1.25f + SceneryProps.Jitter(random, 0.25f), n + 1);
        }

        return b;
    }

    private static MeshBuilder Back(ThemePalette palette, Random random)
    {
        var b = new MeshBuilder();
        const float Gate = 3.6f;
        // Both runs go towards +x, which keeps their rails on the same side, and they stop at
        // ±3.6, where the arch's posts stand.
        MeadowProps.PicketFence(b, new Vector3(-LevelLayout.SideX, Y, LevelLayout.BackZ), new Vector3(-Gate, Y, LevelLayout.BackZ), palette.Wall);
        MeadowProps.PicketFence(b, new Vector3(Gate, Y, LevelLayout.BackZ), new Vector3(LevelLayout.SideX, Y, LevelLayout.BackZ), palette.Wall);
        MeadowProps.FlowerArch(b, new Vector3(0f, Y, LevelLayout.BackZ), Gate, 3.2f, palette.WallTrim, Leaves, palette.Accents);
        for (float x = -15f; x <= 15f; x += 3.75f)
        {
            // Leaves the gateway open: the bushes at −3.75, 0 and 3.75 are skipped and six remain.
            if (MathF.Abs(x) > Gate + 1f)
            {
                SceneryProps.Bush(b, new Vector3(x, Y, LevelLayout.BackZ - 1.6f), 1.1f + SceneryProps.Jitter(random, 0.2f), Hedge);
            }
        }

        // A farmyard behind the gate: barn and hay on one side, the windmill on the other, a pond between.
        MeadowProps.Barn(b, new Vector3(14f, Y, -44f), palette.Accents[0], new Color(0.45f, 0.3f, 0.26f), palette.Wall);
        MeadowProps.HayBale(b, new Vector3(7.5f, Y, -40f), 0.9f, Hay);
        MeadowProps.HayBale(b, new Vector3(9.5f, Y, -38.5f), 0.9f, Hay);
        MeadowProps.Windmill(b, new Vector3(-13f, Y, -52f), palette.Wall, palette.Accents[0], new Color(0.9f, 0.85f, 0.75f), 0.35f);
        MeadowProps.Pond(b, new Vector3(-3f, Y, -34f), 3.2f, 1.6f, Water, Stones);
        for (int i = 0; i < 6; i++)
        {
            var patch = new Vector3(SceneryProps.Jitter(random, 12f), Y, -29f - (random.NextSingle() * 14f));
            // A bush of radius 0.6 is about 0.55 high, so the blossom at 0.6 sits on its top.
            SceneryProps.Bush(b, patch, 0.6f, Hedge);
            SceneryProps.Bloom(b, patch + new Vector3(0f, 0.6f, 0.2f), 0.2f, palette.Accents[i % palette.Accents.Length]);
        }

        // A wood of firs and leafy trees between the back fence and the hills, open round the farmyard.
        for (int i = 0; i < 30; i++)
        {
            float x = SceneryProps.Jitter(random, 60f);
            float z = -30f - (random.NextSingle() * 66f);
            // A tree that falls in the farmyard is dropped, not moved, so fewer than 30 may grow.
            // At x 10, z −40 is skipped but z −70 is kept. A skipped tree draws no scale, so
            // changing these limits also shifts the trees after it.
            if (MathF.Abs(x) < 19f && z > -58f)
            {
                continue;
            }

            Tree(b, new Vector3(x, Y, z), 1.7f + (random.NextSingle() * 1.3f), i);
        }

        // These five are placed by hand, in and around the farmyard, and draw no random numbers.
        // Variant 0 makes them all round trees with the darker leaves.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-7f, -44f), (4f, -52f), (22f, -36f), (-21f, -40f), (-2f, -62f)])
        {
            Tree(b, new Vector3(x, Y, z), 1.4f, 0);
        }

        return b;
    }

    private static MeshBuilder Hills(ThemePalette palette, Random random)
    {
        var b = new MeshBuilder();
        // The far ridge is blended 45% towards the haze colour so that it looks more distant than
        // the near one.
        var far = Color.LerpUnclamped(palette.HillAlt, palette.Haze, 0.45f);
        for (int i = 0; i < 8; i++)
        {
            float x = -112f + (i * 32f) + SceneryProps.Jitter(random, 5f);
            // Neighbours are at most 42 apart and each radius is at least 38, so the bases always
            // overlap into one ridge. The lowest far hill, 24, still tops the highest near one,
            // 19.
            SceneryProps.Hill(b, new Vector3(x, Y, -162f + SceneryProps.Jitter(random, 6f)), 44f + SceneryProps.Jitter(random, 6f), 30f + SceneryProps.Jitter(random, 6f), far, 9);
        }

        for (int i = 0; i < 9; i++)
        {
            float x = -108f + (i * 27f) + SceneryProps.Jitter(random, 4f);
            // The near ridge closes in the same way, with gaps of at most 35 against radii of at
            // least 25; alternating colours keep its hills apart to the eye.
            SceneryProps.Hill(b, new Vector3(x, Y, -120f + SceneryProps.Jitter(random, 5f)), 30f + SceneryProps.Jitter(random, 5f), 15f + SceneryProps.Jitter(random, 4f), i % 2 == 0 ? palette.Hill : palette.HillAlt);
        }

        return b;
    }

    private static MeshBuilder Front(ThemePalette palette)
    {
        var b = new MeshBuilder();
        SceneryProps.StageEdging(b, palette.StageTrim);

        int k = 0;
        // Thirteen bushes 2.3 wide stand 2.5 apart and read as one hedge. They are only about 1.06
        // high, which keeps the view to the boards open.
        for (float x = -15f; x <= 15.01f; x += 2.5f, k++)
        {
            SceneryProps.Bush(b, new Vector3(x, Y, 27.6f), 1.15f, k % 2 == 0 ? Hedge : Leaves);
            SceneryProps.Bloom(b, new Vector3(x + 0.4f, Y + 0.95f, 28.2f), 0.22f, palette.Accents[k % palette.Accents.Length]);
            // Starting two accents further on gives each bush two different blossom colours, as
            // long as the palette has more than two accents.
            SceneryProps.Bloom(b, new Vector3(x - 0.5f, Y + 0.75f, 28.4f), 0.2f, palette.Accents[(k + 2) % palette.Accents.Length]);
        }

        return b;
    }

    private static MeshBuilder Footlights()
    {
        var b = new MeshBuilder();
        // Steps of 2.6 can't be held exactly in a float, so the limit has a little slack to keep
        // the eleventh light, at x 13. All stand on the deck, 0.8 behind its front edge.
        for (float x = -13f; x <= 13.01f; x += 2.6f)
        {
            SceneryProps.Footlight(b, new Vector3(x, Y, 23.7f), Bulb);
        }

        return b;
    }

    private static void Tree(MeshBuilder b, Vector3 at, float scale, int variant)
    {
        // The kinds repeat every six variants: dark, light, fir, light, dark, fir. Callers pass a
        // running count from 0 upwards to get the mix.
        if (variant % 3 == 2)
        {
            SceneryProps.Conifer(b, at, scale, Trunk, Firs);
        }
        else
        {
            SceneryProps.RoundTree(b, at, scale, Trunk, variant % 2 == 0 ? Leaves : LeavesLight);
        }
    }
}
