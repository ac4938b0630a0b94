using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace QuizMob.Engine.Core;

/// <summary>
/// Calls an operation by name on components, as the host's callbacks and animation events do:
/// a method of that name taking one string, or taking nothing. Each type and name is looked up
/// once and compiled into a call, so delivering a message allocates nothing.
/// </summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Component, string?>?> Calls = new();

    /// <summary>Calls the operation on every component of the object that has it; answers whether any had it.</summary>
    public static bool Send(SceneObject target, string method, string? argument)
    {
        bool delivered = false;
        int count = target.ComponentCount;
        for (int i = 0; i < count; i++)
        {
            var component = target.ComponentAt(i);
            if (component.IsDestroyed)
            {
                continue;
            }

            var call = Calls.GetOrAdd((component.GetType(), method), static key => Compile(key.Type, key.Name));
            if (call != null)
            {
                call(component, argument);
                delivered = true;
            }
        }

        return delivered;
    }

    private static Action<Component, string?>? Compile(Type type, string name)
    {
        var method = Resolve(type, name);
        if (method == null)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component), "component");
        var argument = Expression.Parameter(typeof(string), "argument");
        var receiver = Expression.Convert(component, method.DeclaringType!);
        var call = method.GetParameters().Length == 0 ? Expression.Call(receiver, method) : Expression.Call(receiver, method, argument);
        return Expression.Lambda<Action<Component, string?>>(call, component, argument).Compile();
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
