using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>An axis-aligned box in world space, from its lowest to its highest corner.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds Around(Vector3 centre, Vector3 halfExtents) => new(centre - halfExtents, centre + halfExtents);

    public Vector3 Centre => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>Half the surface area: the cost measure the tree balances on.</summary>
    public float HalfArea
    {
        get
        {
            var d = Max - Min;
            return (d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X);
        }
    }

    public static Bounds Union(in Bounds a, in Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(in Bounds inner) =>
        Min.X <= inner.Min.X && Min.Y <= inner.Min.Y && Min.Z <= inner.Min.Z &&
        Max.X >= inner.Max.X && Max.Y >= inner.Max.Y && Max.Z >= inner.Max.Z;

    /// <summary>
    /// Where a ray enters the box (0 when it starts inside), if within <paramref name="maxDistance"/>.
    /// Takes the ray's inverse direction (<see cref="InverseDirection"/>), worked out once per ray.
    /// </summary>
    public bool RayEntry(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float entry)
    {
        var near = (Min - origin) * inverseDirection;
        var far = (Max - origin) * inverseDirection;
        var low = Vector3.Min(near, far);
        var high = Vector3.Max(near, far);
        entry = MathF.Max(MathF.Max(low.X, low.Y), MathF.Max(low.Z, 0f));
        var exit = MathF.Min(MathF.Min(high.X, high.Y), MathF.Min(high.Z, maxDistance));
        return entry <= exit;
    }

    /// <summary>One over each component, with zero components nudged to a tiny value of the same sign so no axis gives NaN.</summary>
    public static Vector3 InverseDirection(Vector3 direction) =>
        new(1f / Nudge(direction.X), 1f / Nudge(direction.Y), 1f / Nudge(direction.Z));

    private static float Nudge(float component) => MathF.Abs(component) < 1e-20f ? (float.IsNegative(component) ? -1e-20f : 1e-20f) : component;
}
