using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI.Drawing;

/// <summary>The quads of nine-sliced and radially filled images.</summary>
public static class ImageMesher
{
    /// <summary>
    /// Nine slices. The border keeps its pixel size (one pixel a canvas unit); when the rectangle
    /// is smaller than two borders, both shrink in proportion.
    /// </summary>
    public static void AddSliced(UiDrawList list, in UiDrawContext context, string? texturePath, Color color, Rect rect, Sprite sprite)
    {
        var border = sprite.Border;
        float scaleX = Shrink(border.Left + border.Right, rect.Width);
        float scaleY = Shrink(border.Bottom + border.Top, rect.Height);
        Span<float> xs = [rect.XMin, rect.XMin + (border.Left * scaleX), rect.XMax - (border.Right * scaleX), rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + (border.Bottom * scaleY), rect.YMax - (border.Top * scaleY), rect.YMax];
        Span<float> us = [0f, border.Left / sprite.Width, 1f - (border.Right / sprite.Width), 1f];
        Span<float> vs = [0f, border.Bottom / sprite.Height, 1f - (border.Top / sprite.Height), 1f];
        var uv = UvMap.Of(sprite);
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                corners[0] = new Vector2(xs[column], ys[row]);
                corners[1] = new Vector2(xs[column], ys[row + 1]);
                corners[2] = new Vector2(xs[column + 1], ys[row + 1]);
                corners[3] = new Vector2(xs[column + 1], ys[row]);
                uvs[0] = uv.At(new Vector2(us[column], vs[row]));
                uvs[1] = uv.At(new Vector2(us[column], vs[row + 1]));
                uvs[2] = uv.At(new Vector2(us[column + 1], vs[row + 1]));
                uvs[3] = uv.At(new Vector2(us[column + 1], vs[row]));
                list.AddQuad(context, texturePath, null, color, corners, uvs);
            }
        }
    }

    /// <summary>
    /// A radial fill round the centre from the bottom, clockwise: up to one quad per quarter
    /// (bottom-left, top-left, top-right, bottom-right). Angles are measured in the rectangle
    /// stretched to a square, so a fill of 1/8 ends exactly at the lower left corner.
    /// </summary>
    public static void AddRadial360(UiDrawList list, in UiDrawContext context, string? texturePath, Color color, Rect rect, UvMap uv, float fill)
    {
        Span<Vector2> square = stackalloc Vector2[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (int quarter = 0; quarter < 4; quarter++)
        {
            float part = Math.Clamp((fill * 4f) - quarter, 0f, 1f);
            if (part <= 0f)
            {
                break;
            }

            float start = quarter * 90f;
            square[0] = Vector2.Zero;
            square[1] = OnSquare(start);
            if (part <= 0.5f)
            {
                square[2] = OnSquare(start + (part * 90f));
                square[3] = square[2];
            }
            else
            {
                square[2] = OnSquare(start + 45f);
                square[3] = OnSquare(start + (part * 90f));
            }

            for (int i = 0; i < 4; i++)
            {
                var normalized = (square[i] + Vector2.One) * 0.5f;
                corners[i] = rect.Min + (normalized * rect.Size);
                uvs[i] = uv.At(normalized);
            }

            list.AddQuad(context, texturePath, null, color, corners, uvs);
        }
    }

    /// <summary>The point of the square (-1..1) in the direction that is <paramref name="degrees"/> clockwise from straight down.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private static float Shrink(float borders, float size) => borders > size && borders > 0f ? size / borders : 1f;
}
