using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The candy arena's own pieces: striped posts, lollipops, gumdrops, icing-capped mountains and a layered cake.</summary>
public static class CandyProps
{
    /// <summary>A post in bands of two colours, topped with a gumdrop.</summary>
    public static void StripedPost(MeshBuilder b, Vector3 at, float radius, float height, Color stripe, Color plain, Color top)
    {
        const int Bands = 5;
        float band = height / Bands;
        for (int i = 0; i < Bands; i++)
        {
            b.Color = i % 2 == 0 ? stripe : plain;
            b.Lathe(at + new Vector3(0f, i * band, 0f), [new(radius, 0f), new(radius, band)], 6, capBottom: false, capTop: i == Bands - 1);
        }

        Gumdrop(b, at + new Vector3(0f, height, 0f), radius * 1.5f, top);
    }

    /// <summary>A round sweet on a stick, its rings facing +z.</summary>
    public static void Lollipop(MeshBuilder b, Vector3 at, float scale, Color outer, Color inner, Color stick)
    {
        b.Color = stick;
        b.Cylinder(at, 0.12f * scale, 3.2f * scale, 5);
        var centre = at + new Vector3(0f, 3.2f * scale + (1.1f * scale), 0f);
        float[] radii = [1.2f, 0.85f, 0.5f, 0.2f];
        for (int i = 0; i < radii.Length; i++)
        {
            float thick = (0.3f + (i * 0.04f)) * scale;
            b.Placement = Matrix4x4.CreateTranslation(0f, -thick * 0.5f, 0f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
            b.Color = i % 2 == 0 ? outer : inner;
            b.Cylinder(Vector3.Zero, radii[i] * scale, thick, 10);
        }

        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>A sugared drop: a rounded cone, open underneath.</summary>
    public static void Gumdrop(MeshBuilder b, Vector3 at, float radius, Color color)
    {
        b.Color = color;
        b.Lathe(at, [new(radius, 0f), new(radius * 0.95f, radius * 0.5f), new(radius * 0.7f, radius * 0.9f), new(radius * 0.3f, radius * 1.08f), new(0f, radius * 1.12f)], 8, capBottom: false);
    }

    /// <summary>A sugar mountain with a white cap of icing.</summary>
    public static void Mountain(MeshBuilder b, Vector3 at, float radius, float height, Color body, Color icing)
    {
        float snow = 0.62f;
        b.Color = body;
        b.Lathe(at - new Vector3(0f, 1f, 0f), [new(radius, 0f), new(radius * (1f - snow) * 1.05f, (height * snow) + 1f)], 9, capBottom: false, capTop: false);
        b.Color = icing;
        b.Lathe(at + new Vector3(0f, height * snow, 0f), [new(radius * (1f - snow) * 1.05f, 0f), new(0f, height * (1f - snow))], 9, capBottom: false);
    }

    /// <summary>A three-tier cake with icing rims and a cherry; its candle flames go into <paramref name="glow"/>.</summary>
    public static void Cake(MeshBuilder b, MeshBuilder glow, Vector3 at, Color sponge, Color icing, Color cherry, Color candle, Color flame)
    {
        float[] radii = [7f, 5f, 3.2f];
        float[] heights = [2.6f, 2.3f, 2f];
        var floor = at;
        for (int i = 0; i < radii.Length; i++)
        {
            b.Color = i % 2 == 0 ? sponge : icing;
            b.Lathe(floor, [new(radii[i], 0f), new(radii[i], heights[i])], 14, capBottom: false);
            b.Color = i % 2 == 0 ? icing : sponge;
            b.Lathe(floor + new Vector3(0f, heights[i] - 0.4f, 0f), [new(radii[i] + 0.12f, 0f), new(radii[i] + 0.12f, 0.42f)], 14, capBottom: true, capTop: false);
            floor += new Vector3(0f, heights[i], 0f);
        }

        b.Color = cherry;
        b.Sphere(floor + new Vector3(0f, 0.9f, 0f), 0.95f, 8, 5);
        for (int i = 0; i < 6; i++)
        {
            float angle = (MathF.Tau * i / 6f) + 0.3f;
            var spot = at + new Vector3(MathF.Cos(angle) * 6f, heights[0], MathF.Sin(angle) * 6f);
            b.Color = candle;
            b.Cylinder(spot, 0.16f, 1.1f, 5);
            glow.Color = flame;
            glow.Sphere(spot + new Vector3(0f, 1.35f, 0f), 0.2f, 4, 2);
        }
    }

    /// <summary>Tiered seats along z: steps rising outwards from <paramref name="innerX"/> on the side given by <paramref name="side"/>.</summary>
    public static void Stands(MeshBuilder b, float side, float innerX, float minZ, float maxZ, float floorY, IReadOnlyList<Color> colors)
    {
        for (int i = 0; i < 3; i++)
        {
            b.Color = colors[i % colors.Count];
            float x = side * (innerX + 1f + (i * 2f));
            float height = 1.1f * (i + 1);
            b.Box(new Vector3(x, floorY + (height * 0.5f), (minZ + maxZ) * 0.5f), new Vector3(2f, height, maxZ - minZ));
        }
    }
}
