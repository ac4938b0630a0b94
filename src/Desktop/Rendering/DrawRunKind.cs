namespace QuizMob.Desktop.Rendering;

/// <summary>How a run of opaque draws goes to the device.</summary>
public enum DrawRunKind
{
    /// <summary>One draw on its own.</summary>
    Single,

    /// <summary>Small static meshes of one material, merged into one buffer.</summary>
    Merged,

    /// <summary>Renderers of one skinned mesh and material, several to a call.</summary>
    SkinnedCopies,
}
