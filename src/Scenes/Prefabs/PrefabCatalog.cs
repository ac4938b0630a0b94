/*
 * Finds the prefab builders and asset providers in this assembly by reflection, once per process,
 * and uses the same instances for each world given to RegisterAll. A prefab is registered as a
 * callback that builds later, whereas a provider is asked for its assets at once.
 */
using System.Reflection;
using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Prefabs;

/// <summary>Registers every template and code-made asset of the game with a world.</summary>
public static class PrefabCatalog
{
    private static readonly Lazy<IPrefab[]> Prefabs = new(() => Discover<IPrefab>());
    private static readonly Lazy<IAssetProvider[]> Providers = new(() => Discover<IAssetProvider>());

    public static void RegisterAll(World world)
    {
        foreach (var prefab in Prefabs.Value)
        {
            foreach (var path in prefab.Paths)
            {
                var builder = prefab;
                var route = path;
                world.Templates.Register(route, w => builder.Build(w, route));
            }
        }

        foreach (var provider in Providers.Value)
        {
            provider.AddTo(world);
        }
    }

    /// <summary>
    /// A new class needs no entry here, only a public parameterless constructor, without which
    /// CreateInstance throws. The ordinal sort keeps the registration order stable.
    /// </summary>
    private static T[] Discover<T>()
        where T : class => typeof(PrefabCatalog).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(T).IsAssignableFrom(t))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .Select(t => (T)Activator.CreateInstance(t)!)
        .ToArray();
}
