namespace QuizMob.Engine.Core;

/// <summary>How to build a scene: its build index, its name and the code that creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<World> Build);
