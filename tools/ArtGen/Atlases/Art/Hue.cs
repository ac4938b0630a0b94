using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>One colour of the game's art: the light top and dark bottom of a face, the lip under it and its outline.</summary>
public sealed record Hue(SKColor Top, SKColor Bottom, SKColor Lip)
{
    public SKColor Outline => Ink.Outline(Lip);

    public SKColor Mid => Ink.Mix(Top, Bottom, 0.5f);

    public static Hue Of(uint top, uint bottom, uint lip) => new(Ink.Hex(top), Ink.Hex(bottom), Ink.Hex(lip));
}
