namespace QuizMob.Engine.Core;

/// <summary>
/// The 32 drawing layers by number. The engine draws its own on <see cref="Default"/> and
/// <see cref="UI"/>; a game numbers its own from <see cref="FirstFree"/> on.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The first layer a game may use; those below belong to the engine.</summary>
    public const int FirstFree = 8;
}
