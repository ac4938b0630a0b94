using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>
/// The game's drawing layers, named with the engine the first time any of them is used. The
/// weak-device picture camera draws only Default and <see cref="Picture"/> (mask 0x401).
/// </summary>
public static class GameLayers
{
    /// <summary>The runners' models.</summary>
    public static readonly int Agent = Layers.Define(8, "Agent");

    /// <summary>The answer boards' panels.</summary>
    public static readonly int Board = Layers.Define(9, "Board");

    /// <summary>The question picture's plane.</summary>
    public static readonly int Picture = Layers.Define(10, "Picture");

    /// <summary>The display character on the store's preview stage.</summary>
    public static readonly int Character = Layers.Define(11, "Character");

    /// <summary>The display characters walking the select world.</summary>
    public static readonly int Select = Layers.Define(12, "Select");
}
