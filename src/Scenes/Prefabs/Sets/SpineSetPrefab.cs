/*
 * Builds three spike groups under one shared parent, each with a mesh fitted to one board width,
 * and hands the parent and the groups to SpineSet. The groups start inactive, so nothing shows
 * until one is switched on.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>Rows of spikes sunk under the board, one group for each board width (four, three and two choices).</summary>
public sealed class SpineSetPrefab : IPrefab
{
    public const string Path = ResourceManager.SPINE_SET_PATH;

    /// <summary>
    /// The order is a rule: index 0 is four choices and becomes spineGroup01, index 2 is two
    /// choices and becomes spineGroup03.
    /// </summary>
    private static readonly float[] Widths = [GameManager.BoardWidthFor(4), GameManager.BoardWidthFor(3), GameManager.BoardWidthFor(2)];

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("SpineSet");
        var set = root.AddComponent<SpineSet>();
        var parent = Parts.Pivot(world, "SpineParent", root.Transform, new Vector3(0f, -2f, 0f));
        var groups = new SceneObject[Widths.Length];
        for (int i = 0; i < Widths.Length; i++)
        {
            float width = Widths[i];
            var mesh = Parts.Model("Spikes" + i, b => Spikes(b, width)).Value;
            groups[i] = Parts.Show(world, "SpineGroup0" + (i + 1), parent.Transform, mesh, Vector3.Zero);
            groups[i].SetActive(false);
        }

        set.spineParent = parent.Transform;
        (set.spineGroup01, set.spineGroup02, set.spineGroup03) = (groups[0], groups[1], groups[2]);
        return root;
    }

    private static void Spikes(MeshBuilder b, float width)
    {
        b.Color = Parts.Hex(0xD9DEE5);
        // One row for each full 1.4 of width, but at least two, which also keeps the divisor below
        // at 1 or more.
        int rows = Math.Max(2, (int)(width / 1.4f));
        for (int x = 0; x < 9; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                // Nine columns run from x -6.4 to 6.4, and the rows spread evenly between margins
                // of 0.7. A width of 10 gives 7 rows about 1.43 apart, from z -4.3 to 4.3.
                var at = new Vector3(-6.4f + (x * 1.6f), 6.2f, (-width / 2f) + 0.7f + (z * ((width - 1.4f) / Math.Max(1, rows - 1))));
                b.Cone(at, 0.35f, 0f, 1.6f, 5);
            }
        }
    }
}
