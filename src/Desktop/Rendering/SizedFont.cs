using FontStashSharp;

namespace QuizMob.Desktop.Rendering;

/// <summary>A font file at one rasterised size, with its baseline and the characters drawn at it so far.</summary>
internal sealed class SizedFont(DynamicSpriteFont font, float baseline)
{
    public DynamicSpriteFont Font { get; } = font;

    /// <summary>How far below the point it is given the font library puts the baseline.</summary>
    public float Baseline { get; } = baseline;

    /// <summary>The code points drawn at this size so far.</summary>
    public HashSet<int> Drawn { get; } = new();
}
