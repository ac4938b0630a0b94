namespace QuizMob.Engine.UI;

/// <summary>Where a root canvas lies.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, sized to the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>Sized to the screen like an overlay, drawn by the UI camera; screen points convert the same way.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the 3D world, placed and sized by its owner; it takes no pointer input.</summary>
    WorldSpace,
}
