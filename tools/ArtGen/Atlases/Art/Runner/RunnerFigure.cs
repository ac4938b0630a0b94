using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>
/// The front view of a runner fitted into a box: the bean of its body shape and the colours of its
/// look, with the measurements the face, ears, hats and back pieces are placed by.
/// </summary>
public sealed class RunnerFigure
{
    public RunnerFigure(CharacterLook look, SKRect box)
    {
        Look = look;
        Body = Ink.FromLook(look.Body);
        Belly = Ink.FromLook(look.Belly);
        Accent = Ink.FromLook(look.Accent);
        (float top, float bottom, float exponent, float height) = look.Shape switch
        {
            BodyShape.Tall => (0.31f, 0.33f, 2.5f, 0.66f),
            BodyShape.Chunky => (0.46f, 0.5f, 2.9f, 0.58f),
            BodyShape.Pear => (0.29f, 0.46f, 2.3f, 0.62f),
            _ => (0.4f, 0.42f, 2.3f, 0.62f),
        };
        H = box.Height * height;
        Bottom = box.Bottom - (box.Height * 0.08f);
        Top = Bottom - H;
        Cx = box.MidX;
        TopHalfWidth = top * H;
        BottomHalfWidth = bottom * H;
        Exponent = exponent;
        Line = Math.Max(1.4f, H * 0.022f);
    }

    public CharacterLook Look { get; }

    public SKColor Body { get; }

    public SKColor Belly { get; }

    public SKColor Accent { get; }

    /// <summary>The body's height; every other measurement is a fraction of it.</summary>
    public float H { get; }

    public float Top { get; }

    public float Bottom { get; }

    public float Cx { get; }

    public float Cy => Top + (H / 2f);

    public float TopHalfWidth { get; }

    public float BottomHalfWidth { get; }

    public float Exponent { get; }

    /// <summary>The outline width of every piece.</summary>
    public float Line { get; }

    /// <summary>A point given in body heights: across from the centre line, down from the top of the head.</summary>
    public SKPoint At(float across, float down) => new(Cx + (across * H), Top + (down * H));

    public float Y(float down) => Top + (down * H);

    /// <summary>The body's half-width at a height given in body heights from the top.</summary>
    public float HalfWidthAt(float down)
    {
        float t = Math.Clamp(1f - (2f * down), -1f, 1f);
        float blend = BottomHalfWidth + ((TopHalfWidth - BottomHalfWidth) * (t + 1f) / 2f);
        return blend * MathF.Pow(Math.Max(0f, 1f - MathF.Pow(MathF.Abs(t), Exponent)), 1f / Exponent);
    }

    public SKPath BodyPath() => Shapes.Bean(Cx, Cy, TopHalfWidth, BottomHalfWidth, H / 2f, Exponent);

    public SKColor Outline(SKColor color) => Ink.Outline(color);

    /// <summary>Fills a piece of the runner in its style: outline, a light-to-dark fill and a little gloss.</summary>
    public void Piece(SKCanvas canvas, SKPath path, SKColor color, float gloss = 0.6f)
    {
        Sticker.Outline(canvas, path, Outline(color), Line);
        Sticker.Fill(canvas, path, Ink.Lighten(color, 0.22f), Ink.Darken(color, 0.12f));
        if (gloss > 0)
        {
            Sticker.Gloss(canvas, path, gloss);
        }
    }
}
