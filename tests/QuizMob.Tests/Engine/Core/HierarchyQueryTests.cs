/*
 * Checks how objects are found in the tree and how tags and layers are named. The search tests
 * build small trees in a headless world, switch some objects off or reorder them, and compare what
 * the queries return. The layer tests work on the static Layers table as well as on nodes, so what
 * they define stays in place for other tests in the same process.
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
        // b1 stays active in itself and is inactive only through b, yet the search without
        // inactive objects must skip both.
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
        // Only the parent is switched off, so the component is hidden through its holder's state
        // and not its own.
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

        // From first, second, third, this move gives third, first, second; the next gives third,
        // second, first.
        third.Transform.SetAsFirstSibling();
        first.Transform.SetAsLastSibling();

        Assert.Equal(new[] { "third", "second", "first" }, Enumerable.Range(0, 3).Select(i => root.Transform.GetChild(i).SceneObject.Name));
        Assert.Equal(2, first.Transform.GetSiblingIndex());
        Assert.Equal("leaf", root.Transform.Find("second/leaf")!.SceneObject.Name);
        Assert.Null(root.Transform.Find("second/missing"));
    }

    [Fact]
    public void Tags_and_layers_are_named()
    {
        var node = _game.World.CreateObject("node");
        node.Tag = "Agent";
        node.Layer = Layers.NameToLayer("UI");
        // Layer names outlive a test, so the tests that define them use different slots, 31 here
        // and 30 further down. Defining the same pair again is allowed and returns the same slot.
        int named = Layers.Define(31, "Hierarchy Test");

        Assert.True(node.CompareTag("Agent"));
        Assert.Equal(5, node.Layer);
        Assert.Equal("UI", Layers.LayerToName(node.Layer));
        // Default is layer 0, so the mask has bits 0 and 31 set.
        Assert.Equal((1 << 0) | (1 << 31), Layers.GetMask("Default", "Hierarchy Test"));
        Assert.Equal(31, named);
        Assert.Equal(31, Layers.Define(31, "Hierarchy Test"));
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
    }

    [Fact]
    public void A_layer_name_nobody_defined_fails_loudly_instead_of_drawing_the_object_nowhere()
    {
        var node = _game.World.CreateObject("node");

        // NameToLayer answers −1 for an unknown name, and it is the layer setter that rejects it.
        // Layers.Count is one past the last valid layer. A rejected value leaves the node where it
        // was, while GetMask throws for an unknown name itself.
        var wrongLayer = Assert.Throws<ArgumentOutOfRangeException>(() => node.Layer = Layers.NameToLayer("Nope"));
        Assert.Contains("'node' cannot go on layer -1", wrongLayer.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => node.Layer = Layers.Count);
        Assert.Equal(Layers.Default, node.Layer);
        Assert.Contains("'Nope'", Assert.Throws<ArgumentException>(() => Layers.GetMask("Default", "Nope")).Message);
    }

    [Fact]
    public void A_layer_keeps_its_one_name_and_the_engine_s_own_layers_cannot_be_renamed()
    {
        Layers.Define(30, "Renaming Test");

        // A slot that already has another name and a name that already has another slot are both
        // invalid operations; a slot owned by the engine counts as out of range.
        Assert.Throws<InvalidOperationException>(() => Layers.Define(30, "Another Name"));
        Assert.Throws<InvalidOperationException>(() => Layers.Define(29, "Renaming Test"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(Layers.UI, "Menus"));
        Assert.Equal("Renaming Test", Layers.LayerToName(30));
    }

    private SceneObject Node(string name, SceneObject? parent)
    {
        var node = _game.World.CreateObject(name, parent?.Transform);
        node.AddComponent<Marker>();
        return node;
    }

    /// <summary>
    /// A type private to this class, so that the queries can match only components added by these
    /// tests.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    private sealed class Single : Component
    {
    }
}
