/*
 * Tests the quads that images produce: corner positions in screen pixels and the matching texture
 * coordinates. Each test puts one 200 × 100 element on a screen where one canvas unit is one
 * pixel, sets the image up and reads the commands. Simple, linear, sliced and raw images are
 * compared with exact corners. Radial fills are sampled point by point instead, with Covers and
 * InTriangle deciding whether a quad contains a point.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Drawing;

namespace QuizMob.Tests.Engine.UI;

public class ImageDrawingTests
{
    // The element: 200 × 100 in the middle of a 720 × 1280 screen, so (260, 590) to (460, 690).
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void A_simple_image_is_one_quad_over_its_rectangle_with_the_sprite_part_of_the_texture()
    {
        var ui = new UiScene();
        var image = ui.Image("Image", Vector2.Zero, Size);
        image.Sprite = UiScene.TestSprite();

        var quad = Assert.Single(ui.Commands());

        Assert.Equal("Atlas/Test", quad.TexturePath);
        Assert.Equal(new Vector3(260f, 590f, 0f), quad.P0);
        Assert.Equal(new Vector3(460f, 690f, 0f), quad.P2);
        // The corners run bottom left, top left, top right, bottom right. Texture v grows
        // downwards, so the bottom corners have the larger v of 0.5. The 64 × 32 sprite takes a
        // quarter of the 256 × 128 texture on each axis.
        Assert.Equal(new Vector2(0.25f, 0.5f), quad.Uv0);
        Assert.Equal(new Vector2(0.25f, 0.25f), quad.Uv1);
        Assert.Equal(new Vector2(0.5f, 0.25f), quad.Uv2);
        Assert.Equal(new Vector2(0.5f, 0.5f), quad.Uv3);
    }

    [Fact]
    public void Linear_fills_crop_the_rectangle_and_the_texture_together()
    {
        var ui = new UiScene();
        var image = ui.Image("Image", Vector2.Zero, Size);
        image.Sprite = UiScene.TestSprite();
        image.Type = ImageType.Filled;

        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 0.25f;
        var vertical = Assert.Single(ui.Commands());
        Assert.Equal(new Vector3(260f, 590f, 0f), vertical.P0);
        // A quarter of the height of 100 is kept from the bottom up: 590 + 25 = 615. The texture
        // is cropped by the same share, so the picture is cut and not squeezed.
        Assert.Equal(new Vector3(460f, 615f, 0f), vertical.P2);
        Assert.Equal(new Vector2(0.25f, 0.5f), vertical.Uv0);
        Assert.Equal(new Vector2(0.5f, 0.5f - (0.25f * 0.25f)), vertical.Uv2);

        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;
        var horizontal = Assert.Single(ui.Commands());
        Assert.Equal(new Vector3(360f, 690f, 0f), horizontal.P2);
        // Half of the sprite's width in the texture: 0.25 + 0.5 × 0.25 = 0.375.
        Assert.Equal(new Vector2(0.375f, 0.25f), horizontal.Uv2);
    }

    [Theory]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Radial360)]
    public void A_fill_below_one_thousandth_draws_nothing(FillMethod method)
    {
        var ui = new UiScene();
        var image = ui.Image("Image", Vector2.Zero, Size);
        image.Type = ImageType.Filled;
        image.FillMethod = method;

        // The two amounts lie on either side of the limit, and 0.001 itself already draws.
        image.FillAmount = 0.0009f;
        Assert.Empty(ui.Commands());
        image.FillAmount = 0.001f;
        Assert.NotEmpty(ui.Commands());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.66f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void A_radial_fill_covers_the_points_clockwise_from_the_bottom_up_to_its_amount(float fill)
    {
        var ui = new UiScene();
        var image = ui.Image("Image", Vector2.Zero, Size);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = fill;
        var quads = ui.Commands();

        var centre = new Vector2(360f, 640f);
        float end = fill * MathF.Tau;
        for (int i = 0; i < 40; i++)
        {
            for (int j = 0; j < 20; j++)
            {
                // Samples the centres of a 5 × 5 pixel grid, 800 points over the whole element.
                var point = new Vector2(260f + (i * 5f) + 2.5f, 590f + (j * 5f) + 2.5f);
                // Dividing by half the width and half the height maps the element to a square from
                // -1 to 1, so a corner lies at 45 degrees.
                var n = new Vector2((point.X - centre.X) / 100f, (point.Y - centre.Y) / 50f);
                // The angle clockwise from straight down, in the rectangle stretched to a square.
                float angle = MathF.Atan2(-n.X, -n.Y);
                // Atan2 returns negative angles for the right half. Straight right gives -π/2,
                // which becomes 3π/2, so angles run from 0 to a full turn: down, left, up, right.
                if (angle < 0f)
                {
                    angle += MathF.Tau;
                }

                // Skips points within 0.03 radians of the start or the end of the fill, where
                // rounding could put them on either side.
                if (MathF.Abs(angle - end) < 0.03f || angle < 0.03f || angle > MathF.Tau - 0.03f)
                {
                    continue;
                }

                // The comparison works both ways: points inside the fill must be covered, and
                // points beyond it must not be.
                Assert.True(angle < end == quads.Any(q => Covers(q, point)), $"fill {fill}: point {point} at {angle} rad");
            }
        }
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_shrinks_it_in_a_rectangle_too_small_for_it()
    {
        var ui = new UiScene();
        var image = ui.Image("Image", Vector2.Zero, Size);
        image.Sprite = UiScene.TestSprite(new SpriteBorder(8f, 4f, 8f, 4f));
        image.Type = ImageType.Sliced;

        var quads = ui.Commands();
        Assert.Equal(9, quads.Length);
        // Quads go row by row from the bottom left: 0 is that corner, 8 × 4 pixels, and 4 is the
        // stretched middle.
        Assert.Equal(new Vector3(268f, 594f, 0f), quads[0].P2);
        Assert.Equal(new Vector2(0.25f + (8f / 256f), 0.5f - (4f / 128f)), quads[0].Uv2);
        Assert.Equal(new Vector3(268f, 594f, 0f), quads[4].P0);
        Assert.Equal(new Vector3(452f, 686f, 0f), quads[4].P2);

        image.RectTransform.SizeDelta = new Vector2(10f, 100f);
        var narrow = ui.Commands();
        // The side borders need 8 + 8 = 16 but have 10, so each shrinks to 5 and they meet at x =
        // 360. The middle column has no width and is left out, which leaves two columns of three
        // rows. The height is sufficient, so the bottom border stays 4.
        Assert.Equal(6, narrow.Length);
        Assert.Equal(new Vector3(360f, 594f, 0f), narrow[0].P2);
    }

    [Fact]
    public void Native_size_is_the_sprite_pixel_size_and_collapses_the_anchors()
    {
        var ui = new UiScene();
        var image = ui.Image("Image", Vector2.Zero, Size);
        image.RectTransform.SetAnchors(new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f));
        image.Sprite = UiScene.TestSprite();

        // With spread anchors the size would also depend on the parent. Moving the maximum onto
        // the minimum makes the rectangle exactly 64 × 32.
        image.SetNativeSize();

        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
        Assert.Equal(new Vector2(0.1f, 0.2f), image.RectTransform.AnchorMin);
        Assert.Equal(new Vector2(64f, 32f), image.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_raw_image_draws_its_texture_through_its_uv_rectangle()
    {
        var ui = new UiScene();
        var raw = ui.Element("Picture", Vector2.Zero, Size).AddComponent<RawImage>();
        var picture = new RenderTexture(64, 64, "Picture");
        raw.Texture = picture;
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        var quad = Assert.Single(ui.Commands());

        Assert.Same(picture, quad.Texture);
        Assert.Null(quad.TexturePath);
        // The UV rectangle counts v from the bottom and the quad from the top, so its lower edge
        // of 0 becomes 1 and its upper edge of 0.5 stays 0.5.
        Assert.Equal(new Vector2(0.5f, 1f), quad.Uv0);
        Assert.Equal(new Vector2(1f, 0.5f), quad.Uv2);
    }

    /// <summary>
    /// Splits the quad along the diagonal from P0 to P2, so a quad with two equal corners still
    /// works: one half is empty, the other is tested.
    /// </summary>
    private static bool Covers(UiDrawCommand quad, Vector2 p)
    {
        var a = new Vector2(quad.P0.X, quad.P0.Y);
        var b = new Vector2(quad.P1.X, quad.P1.Y);
        var c = new Vector2(quad.P2.X, quad.P2.Y);
        var d = new Vector2(quad.P3.X, quad.P3.Y);
        return InTriangle(p, a, b, c) || InTriangle(p, a, c, d);
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float area = Cross(b - a, c - a);
        // A triangle without area contains no point, and dividing by it would give infinite or
        // undefined weights.
        if (MathF.Abs(area) < 1e-6f)
        {
            return false;
        }

        // The weights of the two edges from a. Dividing by the signed area makes the result the
        // same for either winding, and points on an edge count as inside.
        float s = Cross(b - a, p - a) / area;
        float t = Cross(p - a, c - a) / area;
        return s >= 0f && t >= 0f && s + t <= 1f;
    }

    /// <summary>
    /// Twice the signed area of the triangle between u and v, positive when v lies counterclockwise
    /// from u with y up.
    /// </summary>
    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
