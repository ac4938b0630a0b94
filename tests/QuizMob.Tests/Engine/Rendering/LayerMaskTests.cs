/*
 * Checks which renderers a camera gathers, by layer mask and by whether they are live, and the bit
 * test behind the mask. AddRenderer puts a named mesh renderer on a layer, and GatherRenderers
 * then fills a list that is compared with the expected names in the order of creation.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Rendering;

public class LayerMaskTests
{
    /// <summary>
    /// Bit n stands for layer n: 0x401 is 1024 + 1, so bits 10 and 0 are set and only "picture" and
    /// "default" pass. The mask -1 has all bits set.
    /// </summary>
    public static TheoryData<int, string[]> MaskCases => new()
    {
        { -1, ["default", "agent", "picture", "ui"] },
        { 0, [] },
        { 0x401, ["default", "picture"] },
        { 1 << 8, ["agent"] },
        { ~(1 << Layers.UI), ["default", "agent", "picture"] },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void A_camera_gathers_the_renderers_of_the_layers_in_its_mask(int mask, string[] expected)
    {
        var game = new HeadlessGame();
        var world = game.World;
        AddRenderer(world, "default", Layers.Default);
        AddRenderer(world, "agent", 8);
        AddRenderer(world, "picture", 10);
        AddRenderer(world, "ui", Layers.UI);
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.CullingMask = mask;

        var seen = new List<Renderer>();
        camera.GatherRenderers(seen);

        Assert.Equal(expected, seen.Select(r => r.SceneObject.Name).ToArray());
    }

    [Fact]
    public void Disabled_hidden_and_destroyed_renderers_are_not_gathered()
    {
        var game = new HeadlessGame();
        var world = game.World;
        var kept = AddRenderer(world, "kept", Layers.Default);
        AddRenderer(world, "disabled", Layers.Default).Enabled = false;
        AddRenderer(world, "hidden", Layers.Default).SceneObject.SetActive(false);
        var parent = world.CreateObject("parent");
        // This renderer stays enabled and its own object is not switched off; only the hidden
        // parent takes it out.
        AddRenderer(world, "child of hidden", Layers.Default).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        world.Destroy(AddRenderer(world, "destroyed", Layers.Default).SceneObject);
        game.StepFrames(1);
        var camera = world.CreateObject("camera").AddComponent<Camera>();

        var seen = new List<Renderer>();
        camera.GatherRenderers(seen);

        Assert.Equal([kept], seen);
        // The registry also holds just the one renderer, so the others are missing there and not
        // merely skipped by the camera.
        Assert.Single(RenderRegistry.Of(world).Renderers);
    }

    /// <summary>
    /// C# uses only the low five bits of a shift count, so 1 &lt;&lt; 32 equals 1 &lt;&lt; 0 and 1
    /// &lt;&lt; -1 equals 1 &lt;&lt; 31. Under the mask -1 a bare shift would accept both layers,
    /// yet both must be refused.
    /// </summary>
    [Theory]
    [InlineData(0x401, 0, true)]
    [InlineData(0x401, 10, true)]
    [InlineData(0x401, 9, false)]
    [InlineData(-1, 31, true)]
    [InlineData(-1, 32, false)]
    [InlineData(-1, -1, false)]
    public void Mask_bits_name_layers(int mask, int layer, bool included) =>
        Assert.Equal(included, Camera.MaskIncludes(mask, layer));

    private static MeshRenderer AddRenderer(World world, string name, int layer)
    {
        var node = world.CreateObject(name);
        node.Layer = layer;
        return node.AddComponent<MeshRenderer>();
    }
}
