using QuizMob.ArtGen.Atlases.Art;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>Collects the sprites of one atlas, with shorthands for the usual kinds.</summary>
public sealed class SpriteSet
{
    private readonly List<SpriteArt> _sprites = [];

    public IReadOnlyList<SpriteArt> Sprites => _sprites;

    public SpriteSet Add(SpriteArt sprite)
    {
        _sprites.Add(sprite);
        return this;
    }

    /// <summary>A sprite painted into its whole box.</summary>
    public SpriteSet Add(string name, int width, int height, Action<SKCanvas, SKRect> paint) =>
        Add(new SpriteArt(name, width, height, (canvas, _) => paint(canvas, new SKRect(0, 0, width, height))));

    /// <summary>A sprite that bakes in a few words of the game font.</summary>
    public SpriteSet AddLettered(string name, int width, int height, Action<SKCanvas, ArtFonts, SKRect> paint) =>
        Add(new SpriteArt(name, width, height, (canvas, fonts) => paint(canvas, fonts, new SKRect(0, 0, width, height))));

    public SpriteSet AddSliced(string name, int width, int height, SliceBorder border, Action<SKCanvas, SKRect> paint) =>
        Add(new SpriteArt(name, width, height, (canvas, _) => paint(canvas, new SKRect(0, 0, width, height))) { Border = border });

    /// <summary>A sprite and its dimmed "…0" twin, drawn from the same painting.</summary>
    public SpriteSet AddPair(string name, string dimName, int width, int height, Action<SKCanvas, SKRect> paint, SliceBorder border = default)
    {
        Action<SKCanvas, ArtFonts> bright = (canvas, _) => paint(canvas, new SKRect(0, 0, width, height));
        Add(new SpriteArt(name, width, height, bright) { Border = border });
        return Add(new SpriteArt(dimName, width, height, Dim.Of(bright)) { Border = border });
    }

    /// <summary>A push button with the nine-slice border that keeps its rim and corners.</summary>
    public SpriteSet AddButtonPair(string name, string dimName, int width, int height, Hue hue, Action<SKCanvas, SKRect>? icon = null) =>
        AddPair(name, dimName, width, height, (canvas, _) =>
        {
            if (icon == null)
            {
                ButtonArt.Paint(canvas, width, height, hue);
            }
            else
            {
                ButtonArt.PaintWithIcon(canvas, width, height, hue, icon);
            }
        }, ButtonArt.Border(width, height));
}
