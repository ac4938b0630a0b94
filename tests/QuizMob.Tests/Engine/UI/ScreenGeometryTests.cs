/*
 * Checks the conversion of screen pixels, and of rays for elements outside a canvas, into an
 * element's own coordinates. The canvas tests use a UiScene of a chosen screen size, because that
 * size sets how many pixels make one canvas unit; the ray test needs only a bare world.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

namespace QuizMob.Tests.Engine.UI;

public class ScreenGeometryTests
{
    /// <summary>
    /// The offset from the screen centre is divided by the pixels per canvas unit. At 1080 × 1920
    /// that is 1.5, so x 0 gives -540 / 1.5 = -360. At 1024 × 768 it is 0.6, so x 1024 gives 512 /
    /// 0.6 = 853.333.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 80f, -360f, -560f)]
    [InlineData(1080, 1920, 0f, 150f, -360f, -540f)]
    [InlineData(1024, 768, 512f, 384f, 0f, 0f)]
    [InlineData(1024, 768, 1024f, 0f, 853.333f, -640f)]
    public void A_screen_point_maps_into_the_canvas_rectangle_around_its_centre(int width, int height, float x, float y, float localX, float localY)
    {
        var ui = new UiScene(width, height);

        Assert.True(ScreenGeometry.ScreenPointToLocalPointInRectangle(ui.Canvas.RectTransform, new Vector2(x, y), out var local));

        Assert.Equal(localX, local.X, 2);
        Assert.Equal(localY, local.Y, 2);
    }

    [Fact]
    public void A_point_maps_through_the_element_own_position_scale_and_turn()
    {
        var ui = new UiScene(1080, 1920);
        var panel = ui.Element("Panel", new Vector2(100f, 0f), new Vector2(200f, 100f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        panel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var rect = panel.RectTransform!;
        // The panel's centre is 100 canvas units (150 pixels) right of the screen centre.
        var centre = new Vector2(540f + 150f, 960f);

        // 30 pixels up are 20 canvas units. Undoing the quarter turn makes that the panel's +x,
        // and undoing the scale of 2 leaves 10.
        Assert.True(ScreenGeometry.ScreenPointToLocalPointInRectangle(rect, centre + new Vector2(0f, 30f), out var local));

        Assert.Equal(10f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // Scaled and turned, the panel is 200 wide and 400 high in canvas units, or 300 × 600
        // pixels, so its edges lie 150 and 300 pixels from the centre.
        Assert.True(ScreenGeometry.RectangleContainsScreenPoint(rect, centre + new Vector2(0f, 299f)));
        Assert.False(ScreenGeometry.RectangleContainsScreenPoint(rect, centre + new Vector2(0f, 301f)));
        Assert.True(ScreenGeometry.RectangleContainsScreenPoint(rect, centre + new Vector2(149f, 0f)));
        Assert.False(ScreenGeometry.RectangleContainsScreenPoint(rect, centre + new Vector2(151f, 0f)));
    }

    [Fact]
    public void Elements_outside_a_screen_canvas_need_a_ray()
    {
        var world = new World();
        var label = world.CreateUiObject("Label").RectTransform!;
        label.SizeDelta = new Vector2(10f, 4f);
        label.LocalPosition = new Vector3(0f, 1f, 5f);
        label.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        Assert.False(ScreenGeometry.ScreenPointToLocalPointInRectangle(label, new Vector2(10f, 10f), out _));
        // The ray meets the label's plane at (2, 2, 5), which is (2, 1) from its position. The
        // half turn about y flips x, giving (-2, 1).
        Assert.True(ScreenGeometry.RayToLocalPointInRectangle(label, new Vector3(2f, 2f, -10f), Vector3.UnitZ, out var local));
        Assert.Equal(-2f, local.X, 4);
        Assert.Equal(1f, local.Y, 4);
        // A ray along x runs parallel to the label's plane and never meets it.
        Assert.False(ScreenGeometry.RayToLocalPointInRectangle(label, Vector3.Zero, Vector3.UnitX, out _));
    }
}
