/*
 * Checks the conversions from the engine's maths to XNA types: a matrix, a colour and a glyph's
 * placement, with a separate test for each and no shared state.
 */
using System.Numerics;
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Maths;

namespace QuizMob.Tests.Desktop.Rendering;

public class XnaConvertTests
{
    [Fact]
    public void A_converted_matrix_moves_points_as_the_engine_matrix_does()
    {
        // The perspective factor makes the transformed W differ from 1, so the comparison also
        // covers the matrix's last column.
        var engine = Matrix4x4.CreateScale(1f, 2f, 3f)
            * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(31.7f, 180f, 10f))
            * Matrix4x4.CreateTranslation(4f, -5f, 6f)
            * Matrix4x4.CreatePerspectiveFieldOfView(1f, 0.5625f, 0.3f, 100f);
        var point = new Vector4(1.5f, -2f, 7f, 1f);

        var expected = Vector4.Transform(point, engine);
        var actual = Microsoft.Xna.Framework.Vector4.Transform(new Microsoft.Xna.Framework.Vector4(point.X, point.Y, point.Z, point.W), engine.ToXna());

        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
        Assert.Equal(expected.W, actual.W, 4);
    }

    /// <summary>
    /// Colour channels are multiplied by alpha, scaled to 255 and rounded: 1 × 0.5 × 255 = 127.5
    /// gives 128. With alpha 0 the whole result is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 1f, 255, 128, 64, 255)]
    [InlineData(1f, 1f, 1f, 0.5f, 128, 128, 128, 128)]
    [InlineData(2f, -1f, 0.5f, 0f, 0, 0, 0, 0)]
    public void Colours_become_premultiplied_and_clamped(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var c = new Color(r, g, b, a).ToPremultiplied();

        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void A_glyph_point_lands_along_the_layouts_axes_from_the_pen()
    {
        // Both axes are half a unit per pixel, so x is 100 + 10 × 0.5 = 105 and y is 200 − 8 × 0.5
        // = 196.
        var place = new GlyphPlacement(new Microsoft.Xna.Framework.Vector3(100f, 200f, 0f), new Microsoft.Xna.Framework.Vector3(0.5f, 0f, 0f), new Microsoft.Xna.Framework.Vector3(0f, 0.5f, 0f));

        // The font library's pixels run down; the layout's y runs up.
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(105f, 196f, 0f), place.Apply(new Microsoft.Xna.Framework.Vector3(10f, 8f, 0f)));
    }
}
