namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Whether a component is a <typeparamref name="T"/>, for the generic component lookups. The runtime's
/// own test for a type known only at run time goes through a process-wide cache of type pairs that is
/// replaced by one twice its size (tens of KB) whenever new pairs fill it, on whatever frame first asks;
/// a sealed kind (nearly every component) is told by its exact type instead, which caches nothing.
/// </summary>
internal static class KindTest<T> where T : class
{
    /// <summary>Whether only components of exactly this type are a <typeparamref name="T"/>.</summary>
    public static readonly bool IsExact = typeof(T).IsSealed;

    public static bool Matches(Component component) => IsExact ? component.GetType() == typeof(T) : component is T;
}
