namespace QuizMob.Engine.Resources;

/// <summary>A text file shipped with the game, as loaded by its resource path.</summary>
public sealed record TextAsset(string Name, string Text);
