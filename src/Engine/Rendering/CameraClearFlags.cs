namespace QuizMob.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, the colour being the scene's sky gradient.</summary>
    Skybox,
    /// <summary>Colour (the camera's background colour) and depth.</summary>
    SolidColor,
    /// <summary>Depth only: draws over what earlier cameras drew.</summary>
    Depth,
    Nothing,
}
