/*
 * Builds one of the level path templates: sites, cups, number labels, connecting strips and
 * flowers under one root. Build turns the resource path into an index that selects the site colour
 * and the flower layout, then fills the arrays of a SelectPath with the pieces it creates. Sites
 * and cups share meshes, while each strip has its own because lengths differ. PathPieceLook on
 * each site and strip reads that piece's material and recolours it, which is why no two of them
 * may share a material.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Select;

/// <summary>
/// The three level paths: five round level sites zigzagging down one 30-unit stretch, each with
/// its number and a cup for a passed level, joined by passes; the last pass runs on to the first
/// site of the next stretch. The templates differ in their sites' colour and the flowers beside.
/// </summary>
public sealed class SelectPathPrefab : IPrefab
{
    public const float SiteRadius = 1.7f;
    public const float SiteHeight = 0.35f;
    public const float PassWidth = 0.9f;

    /// <summary>The sites' places in a path, nearest the camera first.</summary>
    public static readonly Vector3[] SitePlaces =
    [
        new(0f, 0f, 12f),
        new(-2.4f, 0f, 6f),
        new(0f, 0f, 0f),
        new(2.4f, 0f, -6f),
        new(0f, 0f, -12f),
    ];

    /// <summary>
    /// Painted white so that the colour PathPieceLook sets on the material is what shows. The upper
    /// disc ends at 0.41, just above SiteHeight.
    /// </summary>
    private static readonly Lazy<Mesh> SiteMesh = Parts.Model("LevelSite", b =>
    {
        b.Color = Color.White;
        b.Cylinder(Vector3.Zero, SiteRadius, SiteHeight, 16);
        b.Cylinder(new Vector3(0f, SiteHeight, 0f), SiteRadius * 0.78f, 0.06f, 16);
    });

    private static readonly Lazy<Mesh> CupMesh = Parts.Model("LevelCup", b =>
    {
        b.Color = SelectPalette.Cup;
        b.Cylinder(Vector3.Zero, 0.45f, 0.12f, 10);
        b.Cylinder(new Vector3(0f, 0.12f, 0f), 0.12f, 0.45f, 8);
        // The bowl starts at 0.55, slightly below the stem's top at 0.57, so no gap shows between
        // them.
        b.Lathe(new Vector3(0f, 0.55f, 0f), [new(0.15f, 0f), new(0.55f, 0.35f), new(0.6f, 0.75f)], 12, capBottom: true, capTop: true);
    });

    public IEnumerable<string> Paths => ResourceManager.PATHS_PATH;

    public SceneObject Build(World world, string path)
    {
        // The path has to be one of Paths: an unknown one gives -1, which fails when the site
        // colour is looked up. Index 0 becomes "Path01".
        int kind = Array.IndexOf(ResourceManager.PATHS_PATH, path);
        var root = world.CreateObject($"Path{kind + 1:D2}");
        var selectPath = new SelectPath
        {
            sites = new SceneObject[SelectPath.SITE_COUNT],
            passes = new SceneObject[SelectPath.SITE_COUNT],
            cups = new SceneObject[SelectPath.SITE_COUNT],
            numTMPs = new TextLabel[SelectPath.SITE_COUNT],
        };

        // SitePlaces is read by the same index, so it needs at least SITE_COUNT entries.
        for (int i = 0; i < SelectPath.SITE_COUNT; i++)
        {
            var at = SitePlaces[i];
            // The last strip aims at the first site moved one stretch on: with a stretch of 30 it
            // runs from z -12 to -18.
            var next = i + 1 < SitePlaces.Length ? SitePlaces[i + 1] : SitePlaces[0] - new Vector3(0f, 0f, Game.Select.CameraController.STRETCH);
            selectPath.passes[i] = Pass(world, root, i, at, next);
            var site = Parts.Show(world, $"Site{i}", root.Transform, SiteMesh.Value, at, new Material("LevelSite"));
            site.AddComponent(new PathPieceLook { Open = SelectPalette.Sites[kind] });
            selectPath.sites[i] = site;
            // The cup and the number are children of the site, so they move with it.
            selectPath.cups[i] = Parts.Show(world, "Cup", site.Transform, CupMesh.Value, new Vector3(0.9f, SiteHeight, -0.6f));
            selectPath.numTMPs[i] = Number(world, site);
        }

        AddFlowers(world, root, kind);
        // Attached last, when the arrays are full, so the component never sits on the root with
        // empty slots.
        root.AddComponent(selectPath);
        return root;
    }

    /// <summary>A flat strip from one site to the next, built along its own z so its length is its mesh's depth.</summary>
    private static SceneObject Pass(World world, SceneObject root, int index, Vector3 from, Vector3 to)
    {
        var along = to - from;
        // Takes off 1.6 radii rather than 2, so each end reaches 0.34 under its site and leaves no
        // gap. From site 0 to site 1 the distance is about 6.46 and the strip about 3.74.
        float length = along.Length() - (SiteRadius * 1.6f);
        var b = new MeshBuilder { Color = Color.White };
        // The minimum of 0.2 keeps the box from getting a zero or negative depth if two sites
        // stand close together.
        b.Box(new Vector3(0f, 0.06f, 0f), new Vector3(PassWidth, 0.12f, MathF.Max(0.2f, length)));
        var pass = Parts.Show(world, $"Pass{index}", root.Transform, b.ToMesh("LevelPass"), (from + to) * 0.5f, new Material("LevelPass"));
        // Turns the strip's z axis towards the next site: an offset of (-2.4, 0, -6) gives about
        // -158 degrees.
        pass.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, 0f);
        pass.AddComponent(new PathPieceLook { IsPass = true });
        return pass;
    }

    private static TextLabel Number(World world, SceneObject site)
    {
        var node = world.CreateUiObject("Number", site.Transform);
        // Puts the text at 0.43, just clear of the upper disc at 0.41, so the two do not flicker.
        node.Transform.LocalPosition = new Vector3(0f, SiteHeight + 0.08f, 0f);
        node.Transform.LocalEulerAngles = ChoiceLabel.FaceUp;
        node.RectTransform!.SizeDelta = new Vector2(2.4f, 1.6f);
        return node.AddComponent(new TextLabel
        {
            Color = Color.White,
            Alignment = TextAlignment.Center,
            AutoSize = true,
            FontSizeMin = 4f,
            FontSizeMax = 14f,
            FontSize = 14f,
            RaycastTarget = false,
        });
    }

    private static void AddFlowers(World world, SceneObject root, int kind)
    {
        // Each template gets its own layout, which is the same on every run.
        var random = new Random(17 + kind);
        var b = new MeshBuilder();
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Flowers alternate sides, 5.5 to 7 units out, from z 14 down to -13.3.
            var at = new Vector3(side * (5.5f + (random.NextSingle() * 1.5f)), 0f, 14f - (i * 2.1f));
            b.Color = SelectPalette.Flowers[(i + kind) % SelectPalette.Flowers.Length];
            // The head is centred on the stem's top, so the two always join.
            b.Sphere(at + new Vector3(0f, 0.35f, 0f), 0.32f, 6, 4);
            b.Color = SelectPalette.Leaves;
            b.Cone(at, 0.08f, 0.05f, 0.35f, 4);
        }

        Parts.Show(world, "Flowers", root.Transform, b.ToMesh($"PathFlowers{kind}"), Vector3.Zero);
    }
}
