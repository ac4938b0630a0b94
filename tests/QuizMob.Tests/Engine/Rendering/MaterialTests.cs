/*
 * Checks that a renderer's Material is its own copy while SharedMaterial stays common to several
 * renderers, and that a material's colour and main texture can also be reached by property name.
 */
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Rendering;

public class MaterialTests
{
    [Fact]
    public void A_renderers_own_material_is_a_copy_made_on_first_use()
    {
        var game = new HeadlessGame();
        var shared = new Material("board") { Color = Color.White };
        shared.SetFloat("_Glow", 0.5f);
        var a = game.World.CreateObject("a").AddComponent<MeshRenderer>();
        var b = game.World.CreateObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material makes the copy, so the changes below reach only renderer a. A second
        // read has to return the same copy, or those changes would be lost.
        var own = a.Material!;
        own.Color = Color.Black;
        own.SetFloat("_Glow", 1f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(0.5f, shared.GetFloat("_Glow"));
        Assert.Equal(1f, own.GetFloat("_Glow"));
    }

    [Fact]
    public void The_colour_and_main_texture_are_named_properties_too()
    {
        var material = new Material();
        var texture = Texture.Solid("red", new Color(1f, 0f, 0f));

        material.SetColor(Material.ColorProperty, new Color(0f, 1f, 0f));
        material.SetTexture(Material.MainTextureProperty, texture);
        material.SetColor("_Rim", Color.White);

        Assert.Equal(new Color(0f, 1f, 0f), material.Color);
        Assert.Same(texture, material.MainTexture);
        Assert.True(material.HasProperty("_Rim"));
        Assert.False(material.HasProperty("_Other"));
        // A float that was never set reads as 0 instead of failing, so HasProperty is the way to
        // tell the two apart. Setting a texture under "_BumpMap" does throw.
        Assert.Equal(0f, material.GetFloat("_Other"));
        Assert.Throws<ArgumentException>(() => material.SetTexture("_BumpMap", texture));
    }
}
