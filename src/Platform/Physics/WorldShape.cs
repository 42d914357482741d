using System.Numerics;

namespace HallMonitor.Platform.Physics;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider's shape placed in the world: a core (a point, a segment or an oriented box) grown by
/// a radius. Spheres are a point core, capsules a segment core, boxes a box core with no radius.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;

    /// <summary>Sphere and box centre; capsule segment midpoint.</summary>
    public readonly Vector3 Centre;

    /// <summary>Capsule segment ends (both the centre for a sphere).</summary>
    public readonly Vector3 PointA;
    public readonly Vector3 PointB;

    /// <summary>Box axes in the world (unit length) and half sizes along them.</summary>
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;

    public readonly float Radius;

    private WorldShape(ShapeKind kind, Vector3 centre, Vector3 a, Vector3 b, Quaternion rotation, Vector3 halfExtents, float radius)
    {
        Kind = kind;
        Centre = centre;
        PointA = a;
        PointB = b;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfExtents = halfExtents;
        Radius = radius;
    }

    public static WorldShape Sphere(Vector3 centre, float radius) =>
        new(ShapeKind.Sphere, centre, centre, centre, Quaternion.Identity, Vector3.Zero, radius);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, (a + b) * 0.5f, a, b, Quaternion.Identity, Vector3.Zero, radius);

    public static WorldShape Box(Vector3 centre, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, centre, centre, centre, rotation, halfExtents, 0f);

    public Bounds Bounds => Kind switch
    {
        ShapeKind.Box => Bounds.Around(Centre, BoxReach()),
        _ => new Bounds(Vector3.Min(PointA, PointB) - new Vector3(Radius), Vector3.Max(PointA, PointB) + new Vector3(Radius)),
    };

    /// <summary>The radius of the largest sphere at the centre that stays inside the shape.</summary>
    public float InnerRadius => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    /// <summary>A box point from coordinates along its own axes.</summary>
    public Vector3 BoxPoint(Vector3 local) => Centre + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>Coordinates of a world point along the box's own axes, relative to its centre.</summary>
    public Vector3 ToBoxFrame(Vector3 world)
    {
        var d = world - Centre;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 DirectionToBoxFrame(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public Vector3 DirectionFromBoxFrame(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    private Vector3 BoxReach() =>
        (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
}
