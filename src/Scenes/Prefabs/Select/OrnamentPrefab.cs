/*
 * Builds a roadside block from one shared village mesh plus a handful of spline objects. Draw runs
 * once, when the mesh is first needed, and places cottages, hedges, trees and flowers from a
 * seeded random sequence, so each block looks the same. Build then creates a fresh root per call,
 * shows the mesh under it and adds the splines through AddSpline. Everything runs from the root's
 * origin towards negative z.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Splines;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.Select;

/// <summary>
/// An ornament block: 120 units of village beside the road (from its origin towards −z) with
/// cottages, trees, hedges and flower beds on both sides, and the splines the display characters
/// use: two lanes to stroll along and three spots to stand on.
/// </summary>
public sealed class OrnamentPrefab : IPrefab
{
    private static readonly Lazy<Mesh> Village = Parts.Model("SelectVillage", Draw);

    public IEnumerable<string> Paths => [ResourceManager.ORNAMENT_PATH];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("Ornament");
        SceneryObjects.AddMesh(world, root.Transform, "Village", Village.Value, Parts.Painted);
        // Three points make a lane to walk; the calls below with a single point make a standing
        // spot.
        AddSpline(world, root, new Vector3(-8f, 0f, -6f), new Vector3(-8.5f, 0f, -30f), new Vector3(-7.5f, 0f, -55f));
        AddSpline(world, root, new Vector3(7.5f, 0f, -62f), new Vector3(8.5f, 0f, -88f), new Vector3(7.8f, 0f, -114f));
        AddSpline(world, root, new Vector3(-7.8f, 0f, -78f));
        AddSpline(world, root, new Vector3(7.6f, 0f, -20f));
        AddSpline(world, root, new Vector3(-8.2f, 0f, -102f));
        return root;
    }

    /// <summary>A spline that starts at its object: a lane with several points, or one spot to stand on.</summary>
    private static void AddSpline(World world, SceneObject root, params Vector3[] points)
    {
        // The holder sits at the first point and the spline is stored relative to it, so at least
        // one point is required. For the first lane, (-8.5, 0, -30) becomes (-0.5, 0, -24), and
        // the first point itself becomes zero.
        var holder = world.CreateObject("Spline", root.Transform);
        holder.Transform.LocalPosition = points[0];
        var local = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            local[i] = points[i] - points[0];
        }

        holder.AddComponent(new Spline { Points = local });
    }

    private static void Draw(MeshBuilder b)
    {
        // The fixed seed repeats the same village on every run. The loops share this one sequence,
        // so an added or removed draw moves everything placed after it.
        var random = new Random(2024);
        for (int i = 0; i < 8; i++)
        {
            // Eight rows 15 apart, from z -8 to -113, with the cottage on one side and its hedge
            // on the other.
            float z = -8f - (i * 15f);
            float side = i % 2 == 0 ? -1f : 1f;
            Cottage(b, new Vector3(side * (15f + (random.NextSingle() * 4f)), 0f, z), SelectPalette.Roofs[i % SelectPalette.Roofs.Length]);
            Hedge(b, new Vector3(-side * 11f, 0f, z - 4f), 5f);
        }

        for (int i = 0; i < 26; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Trees stand 11 to 33 units out. The x draw comes before the z draw, and the size is
            // drawn last.
            var at = new Vector3(side * (11f + (random.NextSingle() * 22f)), 0f, -random.NextSingle() * 120f);
            if (i % 3 == 0)
            {
                SceneryProps.Conifer(b, at, 1f + random.NextSingle(), SelectPalette.Trunk, SelectPalette.LeavesAlt);
            }
            else
            {
                // Parity also picks the side, so round trees on the left take Leaves and those on
                // the right LeavesAlt.
                SceneryProps.RoundTree(b, at, 0.9f + (random.NextSingle() * 0.8f), SelectPalette.Trunk, i % 2 == 0 ? SelectPalette.Leaves : SelectPalette.LeavesAlt);
            }
        }

        for (int i = 0; i < 18; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (6.2f + (random.NextSingle() * 3f)), 0f, -random.NextSingle() * 120f);
            SceneryProps.Bloom(b, at + new Vector3(0f, 0.4f, 0f), 0.45f, SelectPalette.Flowers[i % SelectPalette.Flowers.Length]);
        }
    }

    private static void Cottage(MeshBuilder b, Vector3 at, Color roof)
    {
        b.Color = SelectPalette.Wall;
        b.Box(at + new Vector3(0f, 1.6f, 0f), new Vector3(4.4f, 3.2f, 4f));
        b.Color = roof;
        // Four segments turn the lathe into a pyramid roof. It starts at 3.2, the top of the
        // walls, and its radius of 3.6 reaches past their corners.
        b.Lathe(at + new Vector3(0f, 3.2f, 0f), [new(3.6f, 0f), new(0f, 2.4f)], 4, capBottom: true);
        b.Color = SelectPalette.Trunk;
        // The front wall ends at z 2; the door and windows reach 2.07, so they stand out from it
        // instead of sharing its surface.
        b.Box(at + new Vector3(0f, 0.9f, 2.02f), new Vector3(1f, 1.8f, 0.1f));
        b.Color = SelectPalette.Flowers[3];
        b.Box(at + new Vector3(-1.3f, 2f, 2.02f), new Vector3(0.8f, 0.8f, 0.1f));
        b.Box(at + new Vector3(1.3f, 2f, 2.02f), new Vector3(0.8f, 0.8f, 0.1f));
    }

    private static void Hedge(MeshBuilder b, Vector3 at, float length)
    {
        b.Color = SelectPalette.LeavesAlt;
        // A length of 5 gives five bushes, at 0, 1.1, 2.2, 3.3 and 4.4.
        for (float z = 0f; z < length; z += 1.1f)
        {
            SceneryProps.Bush(b, at - new Vector3(0f, 0f, z), 0.75f, SelectPalette.LeavesAlt);
        }
    }
}
