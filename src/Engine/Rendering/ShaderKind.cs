namespace QuizMob.Engine.Rendering;

/// <summary>How a material is shaded: lit by the scene's lights, flat colour, or flat and blended over what lies behind.</summary>
public enum ShaderKind
{
    Lit,
    Unlit,
    Transparent,
    /// <summary>Flat and added onto what lies behind: glows and sparks.</summary>
    Additive,
}
