/*
 * Checks how a headless world answers questions about its object tree: component searches below an
 * object or across the scene, sibling order, child paths and layer range. Each test builds a small
 * tree in _game.World, and xunit makes a new instance of the class per test case, so nothing
 * carries over. The component searches look for private marker types that are attached here alone,
 * so other objects in the world cannot match.
 */
using QuizMob.Engine.Core;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Core;

public class HierarchyQueryTests
{
    private readonly HeadlessGame _game = new();

    [Theory]
    [InlineData(false, "root,a,a1,c")]
    [InlineData(true, "root,a,a1,b,b1,c")]
    public void Components_in_children_come_depth_first_with_the_object_itself_first(bool includeInactive, string expected)
    {
        var root = Node("root", null);
        var a = Node("a", root);
        Node("a1", a);
        var b = Node("b", root);
        Node("b1", b);
        Node("c", root);
        // Only b is switched off and b1 keeps its own flag, so b1 missing from the first expected
        // list shows that an inactive parent hides its whole branch.
        b.SetActive(false);

        var found = root.GetComponentsInChildren<Marker>(includeInactive);

        Assert.Equal(expected, string.Join(",", found.Select(m => m.SceneObject.Name)));
        Assert.Equal("root", root.GetComponentInChildren<Marker>(includeInactive)!.SceneObject.Name);
    }

    [Fact]
    public void Find_component_searches_the_loaded_scene_and_skips_inactive_objects_unless_asked()
    {
        var holder = _game.World.CreateObject("holder");
        var inner = _game.World.CreateObject("inner", holder.Transform);
        var single = inner.AddComponent<Single>();
        // The parent is switched off, not inner, so the search has to judge activity through the
        // hierarchy.
        holder.SetActive(false);

        Assert.Null(_game.World.FindComponent<Single>());
        Assert.Same(single, _game.World.FindComponent<Single>(includeInactive: true));

        holder.SetActive(true);
        Assert.Same(single, _game.World.FindComponent<Single>());
        Assert.Same(inner, _game.World.FindObject("inner"));
    }

    [Fact]
    public void Sibling_order_follows_set_sibling_index_and_find_walks_child_paths()
    {
        var root = _game.World.CreateObject("root");
        var first = _game.World.CreateObject("first", root.Transform);
        var second = _game.World.CreateObject("second", root.Transform);
        var third = _game.World.CreateObject("third", root.Transform);
        _game.World.CreateObject("leaf", second.Transform);

        // The order goes from first, second, third to third, first, second, and then to third,
        // second, first, which puts first at index 2.
        third.Transform.SetAsFirstSibling();
        first.Transform.SetAsLastSibling();

        Assert.Equal(new[] { "third", "second", "first" }, Enumerable.Range(0, 3).Select(i => root.Transform.GetChild(i).SceneObject.Name));
        Assert.Equal(2, first.Transform.GetSiblingIndex());
        Assert.Equal("leaf", root.Transform.Find("second/leaf")!.SceneObject.Name);
        Assert.Null(root.Transform.Find("second/missing"));
    }

    [Fact]
    public void A_layer_outside_the_32_fails_loudly_instead_of_drawing_the_object_nowhere()
    {
        var node = _game.World.CreateObject("node");

        var wrongLayer = Assert.Throws<ArgumentOutOfRangeException>(() => node.Layer = -1);
        Assert.Contains("'node' cannot go on layer -1", wrongLayer.Message);
        // Layers.Count is one past the highest layer, so both ends of the range are tried. The
        // check after it shows that a refused assignment leaves the old layer in place.
        Assert.Throws<ArgumentOutOfRangeException>(() => node.Layer = Layers.Count);
        Assert.Equal(Layers.Default, node.Layer);
    }

    private SceneObject Node(string name, SceneObject? parent)
    {
        var node = _game.World.CreateObject(name, parent?.Transform);
        node.AddComponent<Marker>();
        return node;
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Single : Component
    {
    }
}
