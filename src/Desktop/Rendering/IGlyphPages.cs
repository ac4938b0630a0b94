namespace QuizMob.Desktop.Rendering;

/// <summary>The font atlas pages one font file's rasterised glyphs fill.</summary>
public interface IGlyphPages
{
    /// <summary>The pages held now.</summary>
    int Pages { get; }

    /// <summary>Lets every rasterised glyph go, pages and all; a glyph drawn later is rasterised afresh.</summary>
    void Release();
}
