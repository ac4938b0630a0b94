using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>Low-poly pieces both themes use: hills, trees, bushes, blooms and lamp posts, each standing on its base point.</summary>
public static class SceneryProps
{
    /// <summary>A rounded hill with open underside.</summary>
    public static void Hill(MeshBuilder b, Vector3 at, float radius, float height, Color color, int segments = 10)
    {
        b.Color = color;
        b.Lathe(at - new Vector3(0f, 1f, 0f), [new(radius, 0f), new(radius * 0.9f, height * 0.4f), new(radius * 0.66f, height * 0.75f), new(radius * 0.34f, height * 0.96f), new(0f, height + 1f)], segments, capBottom: false);
    }

    /// <summary>A broad-leaved tree: a trunk and a faceted ball of leaves.</summary>
    public static void RoundTree(MeshBuilder b, Vector3 at, float scale, Color trunk, Color leaves)
    {
        b.Color = trunk;
        b.Cone(at, 0.28f * scale, 0.2f * scale, 1.7f * scale, 6);
        b.Color = leaves;
        b.Sphere(at + new Vector3(0f, 2.7f * scale, 0f), 1.35f * scale, 7, 4);
    }

    /// <summary>A fir: a short trunk under three stacked cones.</summary>
    public static void Conifer(MeshBuilder b, Vector3 at, float scale, Color trunk, Color needles)
    {
        b.Color = trunk;
        b.Cylinder(at, 0.22f * scale, 0.8f * scale, 5);
        b.Color = needles;
        b.Cone(at + new Vector3(0f, 0.6f * scale, 0f), 1.5f * scale, 0f, 2.2f * scale, 6);
        b.Cone(at + new Vector3(0f, 1.7f * scale, 0f), 1.15f * scale, 0f, 1.9f * scale, 6);
        b.Cone(at + new Vector3(0f, 2.7f * scale, 0f), 0.8f * scale, 0f, 1.6f * scale, 6);
    }

    /// <summary>A low flattened dome, open underneath.</summary>
    public static void Bush(MeshBuilder b, Vector3 at, float radius, Color color)
    {
        b.Color = color;
        b.Lathe(at, [new(radius, 0f), new(radius * 0.9f, radius * 0.45f), new(radius * 0.55f, radius * 0.8f), new(0f, radius * 0.92f)], 7, capBottom: false);
    }

    /// <summary>A little eight-faced blossom or bead.</summary>
    public static void Bloom(MeshBuilder b, Vector3 center, float radius, Color color)
    {
        b.Color = color;
        b.Sphere(center, radius, 4, 2);
    }

    /// <summary>A lamp post; its globe goes into <paramref name="glow"/>, which is drawn unlit so it shines.</summary>
    public static void LampPost(MeshBuilder b, MeshBuilder glow, Vector3 at, float height, Color pole, Color light)
    {
        b.Color = pole;
        b.Box(at + new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.4f, 0.6f));
        b.Cylinder(at + new Vector3(0f, 0.4f, 0f), 0.12f, height - 0.4f, 6);
        b.Cone(at + new Vector3(0f, height, 0f), 0.34f, 0.22f, 0.12f, 6);
        glow.Color = light;
        glow.Sphere(at + new Vector3(0f, height + 0.45f, 0f), 0.42f, 6, 4);
    }

    /// <summary>A low rim round the stage deck's outer edges, at the sides and in front.</summary>
    public static void StageEdging(MeshBuilder b, Color color)
    {
        const float Y = GameManager.FloorY;
        const float Height = 0.16f;
        const float Half = GroundMesh.StageHalfX;
        const float Back = GroundMesh.StageMinZ;
        const float Front = GroundMesh.StageMaxZ;
        b.Color = color;
        b.Box(new Vector3(0f, Y + (Height * 0.5f), Front + 0.15f), new Vector3((Half * 2f) + 0.6f, Height, 0.3f));
        b.Box(new Vector3(Half + 0.15f, Y + (Height * 0.5f), (Back + Front) * 0.5f), new Vector3(0.3f, Height, Front - Back));
        b.Box(new Vector3(-Half - 0.15f, Y + (Height * 0.5f), (Back + Front) * 0.5f), new Vector3(0.3f, Height, Front - Back));
    }

    /// <summary>A little dome of light on the floor, for a glowing group.</summary>
    public static void Footlight(MeshBuilder glow, Vector3 at, Color color)
    {
        glow.Color = color;
        glow.Lathe(at, [new(0.3f, 0f), new(0.22f, 0.2f), new(0f, 0.3f)], 6, capBottom: false);
    }

    /// <summary>A value between −<paramref name="amount"/> and <paramref name="amount"/>, to scatter pieces.</summary>
    public static float Jitter(Random random, float amount) => ((random.NextSingle() * 2f) - 1f) * amount;

    /// <summary>A triangle turned so that its front faces <paramref name="outward"/>.</summary>
    public static void OutwardTriangle(MeshBuilder b, Vector3 outward, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) >= 0f)
        {
            b.Triangle(p0, p1, p2);
        }
        else
        {
            b.Triangle(p0, p2, p1);
        }
    }

    /// <summary>A four-cornered face (corners in order round its edge) turned so that its front faces <paramref name="outward"/>.</summary>
    public static void OutwardQuad(MeshBuilder b, Vector3 outward, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) >= 0f)
        {
            b.Quad(p0, p1, p2, p3);
        }
        else
        {
            b.Quad(p0, p3, p2, p1);
        }
    }
}
