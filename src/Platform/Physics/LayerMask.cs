namespace HallMonitor.Platform.Physics;

/// <summary>Layer masks for queries: bit n set means layer n (an object's <c>Layer</c>, 0 to 31) is included.</summary>
public static class LayerMask
{
    public const int All = ~0;

    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
