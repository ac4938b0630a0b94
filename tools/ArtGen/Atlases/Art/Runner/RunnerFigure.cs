using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>
/// The front view of a runner fitted into a box: the bean of its body shape (the same
/// <see cref="BeanOutline"/> the 3D model turns) and the colours of its look, with the
/// measurements the face, ears, hats and back pieces are placed by.
/// </summary>
public sealed class RunnerFigure
{
    public RunnerFigure(CharacterLook look, SKRect box)
    {
        Look = look;
        Body = Ink.FromLook(look.Body);
        Belly = Ink.FromLook(look.Belly);
        Accent = Ink.FromLook(look.Accent);
        Bean = BeanOutline.Of(look.Shape);
        H = box.Height * Bean.PictureHeight;
        Bottom = box.Bottom - (box.Height * 0.08f);
        Top = Bottom - H;
        Cx = box.MidX;
        TopHalfWidth = Bean.TopHalfWidth * H;
        BottomHalfWidth = Bean.BottomHalfWidth * H;
        Line = Math.Max(1.4f, H * 0.022f);
    }

    public CharacterLook Look { get; }

    /// <summary>The bean's outline in body heights, shared with the 3D model.</summary>
    public BeanOutline Bean { get; }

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

    /// <summary>The outline width of every piece.</summary>
    public float Line { get; }

    /// <summary>A point given in body heights: across from the centre line, down from the top of the head.</summary>
    public SKPoint At(float across, float down) => new(Cx + (across * H), Top + (down * H));

    public float Y(float down) => Top + (down * H);

    /// <summary>The body's half-width at a height given in body heights from the top.</summary>
    public float HalfWidthAt(float down) => Bean.HalfWidthAt(down) * H;

    public SKPath BodyPath()
    {
        const int Steps = 180;
        var points = new List<SKPoint>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            var p = Bean.PointAt(i * 2f * MathF.PI / Steps);
            points.Add(new SKPoint(Cx + (p.X * H), Cy - (p.Y * H)));
        }

        return Shapes.Polygon(points);
    }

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
