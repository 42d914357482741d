using System.Runtime.CompilerServices;

namespace HallMonitor.Platform.App;

/// <summary>
/// The names of an enum's values, made once and held for good. The runtime's own name table for
/// an enum can be collected and is built again at its next use, so a log line naming an enum
/// value would allocate after a collection; this one never does.
/// </summary>
internal static class EnumNames<T>
{
    private static readonly Dictionary<long, string> Names = Make();

    /// <summary>The value's name as its ToString gives it; false for a value the enum does not name.</summary>
    public static bool TryGet(T value, out string name) => Names.TryGetValue(Key(value), out name!);

    private static Dictionary<long, string> Make()
    {
        var values = (T[])Enum.GetValues(typeof(T));
        var names = new Dictionary<long, string>(values.Length);
        foreach (var value in values)
        {
            names.TryAdd(Key(value), value!.ToString()!);
        }

        return names;
    }

    // The value's bits, whatever the enum's underlying type.
    private static long Key(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
