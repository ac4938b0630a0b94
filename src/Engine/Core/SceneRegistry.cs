/*
 * Keeps each scene definition in two dictionaries, one by build index and one by name, so both
 * lookups reach the same object. Register fills both or neither, and refuses a duplicate of either
 * key; Get throws for an unknown one.
 */
namespace QuizMob.Engine.Core;

/// <summary>The scenes of the build, found by build index or by name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Menu" and "menu" are two scenes.
    /// </summary>
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);

    public void Register(int buildIndex, string name, Action<World> build, IReadOnlyList<Func<World, bool>>? preload = null)
    {
        var definition = new SceneDefinition(buildIndex, name, build, preload);
        if (!_byIndex.TryAdd(buildIndex, definition))
        {
            throw new InvalidOperationException($"Build index {buildIndex} is already used by scene '{_byIndex[buildIndex].Name}'.");
        }

        if (!_byName.TryAdd(name, definition))
        {
            // The index was added just above, so it is taken back; otherwise a refused scene would
            // still be found by index and block that number.
            _byIndex.Remove(buildIndex);
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        }
    }

    public SceneDefinition Get(int buildIndex) =>
        _byIndex.TryGetValue(buildIndex, out var definition)
            ? definition
            : throw new KeyNotFoundException($"No scene has build index {buildIndex}.");

    public SceneDefinition Get(string name) =>
        _byName.TryGetValue(name, out var definition)
            ? definition
            : throw new KeyNotFoundException($"No scene is named '{name}'.");
}
