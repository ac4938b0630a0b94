using System.Collections.Concurrent;
using System.Reflection;

namespace QuizMob.Engine.Core;

/// <summary>
/// Calls an operation by name on components, as the host's callbacks and animation events do:
/// a method of that name taking one string, or taking nothing.
/// </summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Cache = new();

    /// <summary>Calls the operation on every component of the object that has it; answers whether any had it.</summary>
    public static bool Send(SceneObject target, string method, string? argument)
    {
        bool delivered = false;
        var components = target.ComponentsSnapshot();
        foreach (var component in components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var info = Cache.GetOrAdd((component.GetType(), method), static key => Resolve(key.Type, key.Name));
            if (info == null)
            {
                continue;
            }

            var parameters = info.GetParameters();
            info.Invoke(component, parameters.Length == 0 ? null : new object?[] { argument });
            delivered = true;
        }

        return delivered;
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var candidate in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name != name)
                {
                    continue;
                }

                var parameters = candidate.GetParameters();
                if (parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
