/*
 * Checks that the game's layer constants agree with the names registered in the engine and lie in
 * the range left free for games.
 */
using QuizMob.Engine.Core;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Services;

public class GameLayersTests
{
    public static TheoryData<string, int> NamedLayers => new()
    {
        { "Agent", GameLayers.Agent },
        { "Board", GameLayers.Board },
        { "Picture", GameLayers.Picture },
        { "Character", GameLayers.Character },
        { "Select", GameLayers.Select },
    };

    [Theory]
    [MemberData(nameof(NamedLayers))]
    public void Every_layer_the_game_names_is_defined_with_the_engine(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        Assert.InRange(layer, Layers.FirstFree, Layers.Count - 1);
    }

    /// <summary>
    /// 0x401 is 1 + 0x400, that is bits 0 and 10, so this also pins Default to layer 0 and Picture
    /// to layer 10.
    /// </summary>
    [Fact]
    public void The_weak_device_picture_mask_holds_default_and_the_picture_layer()
    {
        Assert.Equal(0x401, Layers.GetMask("Default", "Picture"));
    }
}
