using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Physics;

/// <summary>Where a ray met a collider: the point on its surface, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
