using System.Numerics;

namespace HallMonitor.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The first collider along a ray, or none. Colliders the ray starts inside are not hit (it
    /// reports surfaces it enters); a ray that just touches a surface hits it.
    /// </summary>
    /// <param name="direction">Any length but zero.</param>
    /// <param name="maxDistance">How far the ray reaches, in metres.</param>
    /// <param name="layerMask">The layers it can hit (<see cref="LayerMask"/>).</param>
    /// <param name="triggers">Whether trigger volumes count; by default they do not.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, int layerMask = LayerMask.All, TriggerHits triggers = TriggerHits.Ignore)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance))
        {
            return false;
        }

        var visitor = new FirstHit(origin, direction, layerMask, triggers);
        _tree.Cast(origin, direction, maxDistance, ref visitor);
        hit = visitor.Best;
        return visitor.Found;
    }

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    /// <returns>How many were hit.</returns>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> results, int layerMask = LayerMask.All, TriggerHits triggers = TriggerHits.Ignore)
    {
        results.Clear();
        if (!PrepareRay(ref direction, maxDistance))
        {
            return 0;
        }

        var visitor = new AllHits(origin, direction, layerMask, triggers, results);
        _tree.Cast(origin, direction, maxDistance, ref visitor);
        results.Sort(NearerFirst);
        return results.Count;
    }

    /// <summary>Colliders touching a ball, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = LayerMask.All, TriggerHits triggers = TriggerHits.Ignore) =>
        Overlap(WorldShape.Sphere(centre, radius), results, layerMask, triggers);

    /// <summary>Colliders touching a turned box of half sizes <paramref name="halfExtents"/>, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = LayerMask.All, TriggerHits triggers = TriggerHits.Ignore) =>
        Overlap(WorldShape.Box(centre, rotation, Vector3.Abs(halfExtents)), results, layerMask, triggers);

    /// <summary>Whether two colliders in the world touch right now (ignored pairs included).</summary>
    public bool AreTouching(Collider a, Collider b)
    {
        CatchUp();
        return a.IsInWorld && b.IsInWorld && ShapeDistance.Overlaps(a.Shape, b.Shape);
    }

    private static readonly Comparison<RayHit> NearerFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private int Overlap(in WorldShape shape, List<Collider> results, int layerMask, TriggerHits triggers)
    {
        results.Clear();
        CatchUp();
        var visitor = new Overlapping(shape, layerMask, triggers, results);
        _tree.Query(shape.Bounds, ref visitor);
        return results.Count;
    }

    private bool PrepareRay(ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance >= 0) || float.IsNaN(length))
        {
            return false;
        }

        direction /= length;
        CatchUp();
        return true;
    }

    private static bool Admits(Collider collider, int layerMask, TriggerHits triggers) =>
        (!collider.IsTrigger || triggers == TriggerHits.Include) && LayerMask.Includes(layerMask, collider.SceneObject.Layer);

    private struct FirstHit(Vector3 origin, Vector3 direction, int layerMask, TriggerHits triggers) : IRayVisitor
    {
        public bool Found;
        public RayHit Best;

        public void Visit(Collider collider, ref float maxDistance)
        {
            if (Admits(collider, layerMask, triggers) &&
                ShapeRays.Cast(collider.Shape, origin, direction, maxDistance, 0, out var distance, out var normal) &&
                (!Found || distance < Best.Distance))
            {
                Found = true;
                Best = new RayHit(collider, origin + (direction * distance), normal, distance);
                maxDistance = distance;
            }
        }
    }

    private readonly struct AllHits(Vector3 origin, Vector3 direction, int layerMask, TriggerHits triggers, List<RayHit> results) : IRayVisitor
    {
        public void Visit(Collider collider, ref float maxDistance)
        {
            if (Admits(collider, layerMask, triggers) &&
                ShapeRays.Cast(collider.Shape, origin, direction, maxDistance, 0, out var distance, out var normal))
            {
                results.Add(new RayHit(collider, origin + (direction * distance), normal, distance));
            }
        }
    }

    private readonly struct Overlapping(WorldShape shape, int layerMask, TriggerHits triggers, List<Collider> results) : IBoundsVisitor
    {
        public bool Visit(Collider collider)
        {
            if (Admits(collider, layerMask, triggers) && ShapeDistance.Overlaps(shape, collider.Shape))
            {
                results.Add(collider);
            }

            return true;
        }
    }
}
