/*
 * Builds a flat, striped ground tile from one mesh that is drawn on first use and then shared by
 * each tile.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.Select;

/// <summary>A ground tile of the select world: 50 units of meadow in two greens, from its origin forward (+z).</summary>
public sealed class GroundPrefab : IPrefab
{
    public const float Width = 90f;

    private static readonly Lazy<Mesh> Tile = Parts.Model("SelectGround", b =>
    {
        float length = CameraController.GROUND_LENGTH;
        const int Bands = 5;
        for (int i = 0; i < Bands; i++)
        {
            b.Color = i % 2 == 0 ? SelectPalette.Grass : SelectPalette.GrassAlt;
            // The band's edge with the larger z, which keeps the depth near - far positive: for a
            // length of 50, band 0 runs from 0 to 10 with its centre at 5.
            float near = length * (i + 1) / Bands;
            float far = length * i / Bands;
            // Lies 0.1 below zero, so surfaces at height 0 do not flicker against the grass.
            b.Plane(new Vector3(0f, -0.1f, (near + far) / 2f), Width, near - far);
        }
    });

    public IEnumerable<string> Paths => [ResourceManager.GROUND_PATH];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("Ground");
        SceneryObjects.AddMesh(world, root.Transform, "Meadow", Tile.Value, Parts.Painted);
        return root;
    }
}
