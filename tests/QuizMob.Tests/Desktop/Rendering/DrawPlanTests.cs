/*
 * Tests how draw items become an ordered draw plan. Two comparers sort opaque and transparent
 * items, and DrawRuns.Next then cuts an already ordered list into runs that are drawn in one way.
 * The Draw helper builds the items and gives each a named scene object, so an expected order can
 * be written as a list of names. The meshes and materials are static and shared by the tests,
 * while xUnit makes a new instance, and so a new world, for each test.
 */
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Tests.Desktop.Rendering;

public class DrawPlanTests
{
    private static readonly Material Grass = new("Grass");
    private static readonly Material Bark = new("Bark");
    private static readonly Material Skin = new("Skin");
    private static readonly GpuMesh Tree = new();
    private static readonly GpuMesh Runner = new();
    private static readonly GpuMesh Hill = new();

    private readonly World _world = new(new WorldServices());

    [Fact]
    public void Opaque_draws_go_skinned_first_then_by_state_then_by_sub_mesh()
    {
        // The two trees share state 7, so only their sub-mesh decides between them: "tree a" with
        // 0 goes before "tree b" with 1, though it is listed after it. Among the unskinned items
        // the state keys give 3, 7, 7, 9.
        DrawItem[] items =
        [
            Draw("runner", Runner, Skin, skinned: true, state: 1),
            Draw("tree b", Tree, Bark, state: 7, subMesh: 1),
            Draw("hill", Hill, Grass, state: 9),
            Draw("tree a", Tree, Bark, state: 7, subMesh: 0),
            Draw("grass", Tree, Grass, state: 3),
        ];

        // A span sort works in place and does not keep equal items in their old order, so the
        // comparer itself has to settle the tie between the trees.
        items.AsSpan().Sort(DrawItemOrder.ByState);

        Assert.Equal(["runner", "grass", "tree a", "tree b", "hill"], Names(items));
    }

    [Fact]
    public void Transparent_draws_go_by_queue_then_from_far_to_near()
    {
        // The glow is the farthest item, at 50, yet it must come last: the queue outranks depth,
        // and distance orders only the three glass items, 40, 10, 2.
        var late = new Material("Glow", ShaderKind.Additive) { RenderQueueOffset = 1 };
        var glass = new Material("Glass", ShaderKind.Transparent);
        DrawItem[] items =
        [
            Draw("near", Hill, glass, depth: 2f),
            Draw("glow far", Hill, late, depth: 50f),
            Draw("far", Hill, glass, depth: 40f),
            Draw("middle", Hill, glass, depth: 10f),
        ];

        items.AsSpan().Sort(DrawItemOrder.BackToFront);

        Assert.Equal(["far", "middle", "near", "glow far"], Names(items));
    }

    [Fact]
    public void Sorted_draws_split_into_merged_static_runs_skinned_copies_and_single_draws()
    {
        // The list is given in its final order, because a run only joins neighbours. The oak ends
        // the pines' run by its material, the hat ends the runners' run by its sub-mesh, and the
        // boss, skinned but not replicated, is drawn alone.
        DrawItem[] sorted =
        [
            Draw("pine 1", Tree, Grass, mergeable: true),
            Draw("pine 2", Tree, Grass, mergeable: true),
            Draw("oak", Tree, Bark, mergeable: true),
            Draw("hill", Hill, Grass),
            Draw("runner 1", Runner, Skin, skinned: true, replicated: true),
            Draw("runner 2", Runner, Skin, skinned: true, replicated: true),
            Draw("runner 3", Runner, Skin, skinned: true, replicated: true),
            Draw("runner 1 hat", Runner, Skin, skinned: true, replicated: true, subMesh: 1),
            Draw("boss", Runner, Skin, skinned: true),
        ];

        var runs = new List<(DrawRunKind Kind, string First, int Length)>();
        // The loop has no step of its own: end is exclusive and becomes the next start, so Next
        // must move past i each time or the loop would not finish.
        for (int i = 0; i < sorted.Length;)
        {
            var kind = DrawRuns.Next(sorted, i, out int end);
            runs.Add((kind, sorted[i].Renderer.SceneObject.Name, end - i));
            i = end;
        }

        Assert.Equal(
            [
                (DrawRunKind.Merged, "pine 1", 2),
                (DrawRunKind.Merged, "oak", 1),
                (DrawRunKind.Single, "hill", 1),
                (DrawRunKind.SkinnedCopies, "runner 1", 3),
                (DrawRunKind.SkinnedCopies, "runner 1 hat", 1),
                (DrawRunKind.Single, "boss", 1),
            ],
            runs);
    }

    [Fact]
    public void A_kind_of_renderer_the_drawer_cannot_draw_is_an_error_not_skipped()
    {
        var odd = _world.CreateObject("odd").AddComponent<OddRenderer>();
        var mesh = new Mesh("quad");
        var plain = _world.CreateObject("plain").AddComponent(new MeshRenderer { Mesh = mesh });

        Assert.Same(mesh, DrawRuns.MeshOf(plain));
        // The message must give both the type and the scene object's name, so that the renderer at
        // fault can be found in a scene.
        Assert.Contains("OddRenderer ('odd')", Assert.Throws<NotSupportedException>(() => DrawRuns.MeshOf(odd)).Message);
    }

    /// <summary>
    /// Adds a new object to the test's world on each call. The renderer is a plain MeshRenderer
    /// even for skinned items, so what the sorting and run tests vary is the item's own fields.
    /// </summary>
    private DrawItem Draw(string name, GpuMesh mesh, Material material, bool skinned = false, long state = 0, int subMesh = 0, float depth = 0f, bool mergeable = false, bool replicated = false)
    {
        return new DrawItem
        {
            Renderer = _world.CreateObject(name).AddComponent<MeshRenderer>(),
            Mesh = mesh,
            Material = material,
            SubMesh = subMesh,
            Skinned = skinned,
            Depth = depth,
            StateKey = state,
            Mergeable = mergeable,
            Replicated = replicated,
        };
    }

    private static string[] Names(DrawItem[] items) => [.. items.Select(i => i.Renderer.SceneObject.Name)];

    private sealed class OddRenderer : Renderer
    {
        public override Bounds WorldBounds => default;
    }
}
