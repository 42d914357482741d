using System.Collections.Concurrent;
using System.Reflection;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Finds a component's own parameterless method by name, once per type and name, for delayed
/// calls and animation events. Public and private methods both count, as in a scene editor.
/// </summary>
public static class NamedMethods
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Cache = new();

    public static bool Has(Type type, string methodName) => Find(type, methodName) is not null;

    public static bool TryInvoke(Component component, string methodName)
    {
        var call = Find(component.GetType(), methodName);
        if (call is null)
        {
            return false;
        }

        call(component);
        return true;
    }

    private static Action<Component>? Find(Type type, string methodName) =>
        Cache.GetOrAdd((type, methodName), static key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                var method = t.GetMethod(key.Item2, flags | BindingFlags.DeclaredOnly, binder: null, Type.EmptyTypes, modifiers: null);
                if (method is not null && method.ReturnType == typeof(void))
                {
                    var maker = typeof(NamedMethods).GetMethod(nameof(MakeCaller), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(t);
                    return (Action<Component>)maker.Invoke(null, [method])!;
                }
            }

            return null;
        });

    private static Action<Component> MakeCaller<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }
}
