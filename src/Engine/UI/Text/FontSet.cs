using QuizMob.Engine.Resources;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Fonts tried in order for each character: the first that has a glyph for it draws it. The
/// game's set is Quicksand Bold with DejaVu Sans Bold for what Quicksand lacks. Line metrics come
/// from the first font.
/// </summary>
public sealed class FontSet
{
    public static readonly string[] GamePaths = ["Fonts/Quicksand-Bold", "Fonts/DejaVuSans-Bold"];

    private readonly FontFace[] _faces;

    public FontSet(IReadOnlyList<FontFace> faces, IReadOnlyList<string>? paths = null)
    {
        if (faces.Count == 0)
        {
            throw new ArgumentException("A font set needs at least one font.", nameof(faces));
        }

        _faces = faces.ToArray();
        Paths = paths?.ToArray() ?? [];
    }

    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>The resource paths of the fonts in order, for the renderer to load the same files.</summary>
    public IReadOnlyList<string> Paths { get; }

    public FontFace Primary => _faces[0];

    /// <summary>Loads the fonts at these resource paths (content/&lt;path&gt;.ttf); a missing one names its file.</summary>
    public static FontSet Load(ResourceLibrary library, IReadOnlyList<string> paths)
    {
        var faces = new FontFace[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            faces[i] = library.Load<FontFace>(paths[i])
                ?? throw new FileNotFoundException($"The font {paths[i]}.ttf is missing from the content folder.", paths[i] + ".ttf");
        }

        return new FontSet(faces, paths);
    }

    /// <summary>The font (by index) and glyph that draw a code point; font 0's missing-glyph box when none has it.</summary>
    public (int FontIndex, int Glyph) Resolve(int codepoint)
    {
        for (int i = 0; i < _faces.Length; i++)
        {
            int glyph = _faces[i].GlyphOf(codepoint);
            if (glyph != 0)
            {
                return (i, glyph);
            }
        }

        return (0, 0);
    }
}
