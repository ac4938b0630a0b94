namespace QuizMob.Engine.Core;

/// <summary>
/// The game's plain singletons, one of each type per world, made on first use. Tied to the
/// world rather than the process, so every test world starts from fresh ones.
/// </summary>
public sealed class SingletonRegistry
{
    private readonly World _world;
    private readonly Dictionary<Type, object> _instances = new();

    internal SingletonRegistry(World world)
    {
        _world = world;
    }

    public T Get<T>(Func<World, T> create)
        where T : class
    {
        if (_instances.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var created = create(_world);
        _instances[typeof(T)] = created;
        return created;
    }
}
