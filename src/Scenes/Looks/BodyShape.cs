namespace QuizMob.Scenes.Looks;

/// <summary>The silhouette of a runner: proportions shared by the 3D model and the character pictures.</summary>
public enum BodyShape
{
    /// <summary>A round little bean.</summary>
    Round,

    /// <summary>Taller and slimmer.</summary>
    Tall,

    /// <summary>Broad and stocky.</summary>
    Chunky,

    /// <summary>A small head on a pear-shaped body.</summary>
    Pear,
}
