/*
 * Checks the layer mask of the weak device's picture camera: it must include the picture and
 * default layers and leave out agents, board, characters, select screen and UI, so a change to a
 * layer number or the mask shows up here.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Services;

public class GameLayersTests
{
    [Fact]
    public void The_weak_device_picture_camera_sees_the_picture_plane_and_the_default_layer_and_nothing_else_of_the_game()
    {
        Assert.True(Camera.MaskIncludes(GameManager.WEAK_PICTURE_MASK, GameLayers.Picture));
        Assert.True(Camera.MaskIncludes(GameManager.WEAK_PICTURE_MASK, Layers.Default));
        foreach (int layer in new[] { GameLayers.Agent, GameLayers.Board, GameLayers.Character, GameLayers.Select, Layers.UI })
        {
            Assert.False(Camera.MaskIncludes(GameManager.WEAK_PICTURE_MASK, layer), $"layer {layer}");
        }
    }
}
