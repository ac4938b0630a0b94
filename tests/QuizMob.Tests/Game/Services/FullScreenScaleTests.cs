/*
 * Checks that a full screen element's scale follows the screen's shape after one frame.
 */
using System.Numerics;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Services;

public class FullScreenScaleTests
{
    /// <summary>
    /// The base shape is 1080 by 1920. At 2340 high y becomes 2340 / 1920 = 1.21875; at 1536 by
    /// 2048 x becomes 0.75 / 0.5625 = 4/3.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1536, 2048, 4f / 3f, 1f)]
    public void A_full_screen_element_stretches_to_the_screens_shape(int width, int height, float x, float y)
    {
        var game = new HeadlessGame();
        game.World.Screen.Set(width, height, ScreenInfo.DefaultDpi);
        var element = game.World.CreateObject("Backdrop").AddComponent<FullScreenScale>();

        game.StepFrames(1);

        Assert.True(Vector3.Distance(new Vector3(x, y, 1f), element.Transform.LocalScale) < 1e-4f, $"scale {element.Transform.LocalScale}");
    }
}
