using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>
/// The game's drawing layers, named as the level and the stages call them. The weak-device
/// picture camera draws only Default and <see cref="Picture"/> (mask 0x401).
/// </summary>
public static class GameLayers
{
    /// <summary>The runners' models.</summary>
    public const int Agent = Layers.FirstFree;

    /// <summary>The answer boards' panels.</summary>
    public const int Board = Layers.FirstFree + 1;

    /// <summary>The question picture's plane.</summary>
    public const int Picture = Layers.FirstFree + 2;

    /// <summary>The display character on the store's preview stage.</summary>
    public const int Character = Layers.FirstFree + 3;

    /// <summary>The display characters walking the select world.</summary>
    public const int Select = Layers.FirstFree + 4;
}
