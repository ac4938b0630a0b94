/*
 * Holds the ordered list of a scene's root objects, which SceneObject and Transform keep in step
 * as objects gain or lose a parent or change sibling position.
 */
namespace QuizMob.Engine.Core;

/// <summary>A loaded scene: its name, its build index and its root objects in sibling order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => _roots.Count;

    public SceneObject GetRoot(int index) => _roots[index];

    internal List<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        // The clamp uses the count after the removal, so with three roots the highest index is 2,
        // and int.MaxValue from SetAsLastSibling lands at the end.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }
}
