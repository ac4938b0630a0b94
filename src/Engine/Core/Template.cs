namespace QuizMob.Engine.Core;

/// <summary>
/// A template (prefab) registered under a resource path: the code that builds one fresh copy of
/// its object tree. Instantiating runs the creation hooks only after the whole tree exists.
/// </summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> _build;

    public Template(string path, Func<World, SceneObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    internal SceneObject Build(World world) => _build(world);
}
