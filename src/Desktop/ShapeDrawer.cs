using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop;

/// <summary>Flat rectangles and rounded rectangles, drawn by stretching one white pixel.</summary>
public sealed class ShapeDrawer : IDisposable
{
    private readonly SpriteBatch _batch;
    private readonly Texture2D _pixel;

    public ShapeDrawer(GraphicsDevice device)
    {
        _batch = new SpriteBatch(device);
        _pixel = new Texture2D(device, 1, 1);
        _pixel.SetData([Color.White]);
    }

    /// <summary>The batch the shapes go into, for drawing text between them in the same order.</summary>
    public SpriteBatch Batch => _batch;

    /// <summary>Starts a batch in the current viewport's pixels; colours are premultiplied.</summary>
    public void Begin() => _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);

    public void End() => _batch.End();

    public void Fill(Rectangle area, Color color) => _batch.Draw(_pixel, area, color);

    /// <summary>A top-to-bottom blend from <paramref name="top"/> to <paramref name="bottom"/> in flat bands.</summary>
    public void FillGradient(Rectangle area, Color top, Color bottom, int bands)
    {
        for (int band = 0; band < bands; band++)
        {
            int y0 = area.Y + (area.Height * band / bands);
            int y1 = area.Y + (area.Height * (band + 1) / bands);
            Fill(new Rectangle(area.X, y0, area.Width, y1 - y0), Color.Lerp(top, bottom, (band + 0.5f) / bands));
        }
    }

    /// <summary>A rectangle of <paramref name="size"/> turned by <paramref name="angle"/> radians about its centre.</summary>
    public void FillRotated(Vector2 centre, Vector2 size, float angle, Color color) =>
        _batch.Draw(_pixel, centre, null, color, angle, new Vector2(0.5f), size, SpriteEffects.None, 0f);

    /// <summary>A rectangle with quarter-circle corners, built from one-pixel rows at the corners.</summary>
    public void FillRounded(Rectangle area, int radius, Color color)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        if (radius <= 0)
        {
            Fill(area, color);
            return;
        }

        Fill(new Rectangle(area.X, area.Y + radius, area.Width, area.Height - (2 * radius)), color);
        for (int row = 0; row < radius; row++)
        {
            float fromCentre = radius - row - 0.5f;
            int inset = radius - (int)MathF.Round(MathF.Sqrt((radius * radius) - (fromCentre * fromCentre)));
            int width = area.Width - (2 * inset);
            Fill(new Rectangle(area.X + inset, area.Y + row, width, 1), color);
            Fill(new Rectangle(area.X + inset, area.Bottom - 1 - row, width, 1), color);
        }
    }

    public void Dispose()
    {
        _pixel.Dispose();
        _batch.Dispose();
    }
}
