namespace QuizMob.Engine.Core;

/// <summary>
/// How to build a scene: its build index, its name, the code that creates its objects and,
/// optionally, the loading work a background load does first (reading and decoding the files
/// the scene needs), one step at a time. A step answers false while it waits for work running
/// off the main thread; it is asked again, next frame or, paced by frames, at once.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<World> Build, IReadOnlyList<Func<World, bool>>? Preload = null);
