namespace QuizMob.Engine.UI.Drawing;

public enum UiDrawKind
{
    /// <summary>A textured four-cornered piece (two triangles 0-1-2 and 0-2-3).</summary>
    Quad,

    /// <summary>One glyph of a label, drawn from its font at its size.</summary>
    Glyph,
}
