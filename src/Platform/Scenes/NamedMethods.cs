using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Finds a component's own parameterless method by name, for delayed calls and animation events.
/// Public and private methods both count, as in a scene editor. A kind's methods are all found when
/// its first component is added (as a level is built), so naming one mid-level only looks it up.
/// </summary>
public static class NamedMethods
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, Action<Component>>> ByKind = new();

    private static readonly MethodInfo CallerMaker = typeof(NamedMethods).GetMethod(nameof(MakeCaller), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static bool Has(Type type, string methodName) => Of(type).ContainsKey(methodName);

    public static bool TryInvoke(Component component, string methodName)
    {
        if (!Of(component.GetType()).TryGetValue(methodName, out var call))
        {
            return false;
        }

        call(component);
        return true;
    }

    internal static void Prepare(Type kind) => Of(kind);

    private static Dictionary<string, Action<Component>> Of(Type kind) => ByKind.GetOrAdd(kind, static k => Collect(k));

    // The most derived parameterless method of a name wins; one that returns a value hides nothing.
    private static Dictionary<string, Action<Component>> Collect(Type kind)
    {
        var calls = new Dictionary<string, Action<Component>>(StringComparer.Ordinal);
        for (var t = kind; t is not null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? maker = null;
            foreach (var method in t.GetMethods(Declared))
            {
                if (method.ReturnType != typeof(void) || method.IsGenericMethodDefinition || method.GetParameters().Length != 0 || calls.ContainsKey(method.Name))
                {
                    continue;
                }

                maker ??= CallerMaker.MakeGenericMethod(t);
                calls[method.Name] = (Action<Component>)maker.Invoke(null, [method])!;
            }
        }

        return calls;
    }

    private static Action<Component> MakeCaller<T>(MethodInfo method) where T : Component
    {
        // Each kind has its own table, so the component is a T: no checked cast (see KindTest).
        var call = method.CreateDelegate<Action<T>>();
        return component => call(Unsafe.As<T>(component));
    }
}
