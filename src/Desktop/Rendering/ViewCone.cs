/*
 * Tests a mesh's bounding ball against the camera's near, far and four slanted planes. The
 * constructor works out the slanted planes' normals once; Sees then moves the ball into view
 * space, where depth grows along +Z. A ball just outside a corner can still pass.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Desktop.Rendering;

/// <summary>A camera's view volume in its own space, for skipping meshes wholly outside it.</summary>
internal readonly struct ViewCone
{
    private readonly Matrix4x4 _view;
    private readonly float _near;
    private readonly float _far;
    private readonly Vector2 _side;
    private readonly Vector2 _top;

    public ViewCone(Matrix4x4 view, Camera camera)
    {
        _view = view;
        _near = camera.Near;
        _far = camera.Far;
        // Half the vertical angle, in radians: a field of 60 degrees gives tan 30° ≈ 0.577.
        var tanY = MathF.Tan(camera.DrawnFieldOfView * MathF.PI / 360f);
        var tanX = tanY * camera.Aspect;
        _side = Vector2.Normalize(new Vector2(1f, -tanX));
        _top = Vector2.Normalize(new Vector2(1f, -tanY));
    }

    /// <summary>Whether the mesh's bounding ball at this pose may be seen; gives the ball's world centre.</summary>
    public bool Sees(Mesh mesh, Matrix4x4 localToWorld, out Vector3 centre)
    {
        centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, localToWorld);
        // The rows are the transformed axes; taking the longest keeps the mesh inside the ball
        // under uneven scale.
        var scale = MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(), new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        var p = Vector3.Transform(centre, _view);
        if (p.Z + radius < _near || p.Z - radius > _far)
        {
            return false;
        }

        // Abs lets one normal serve both mirrored planes; each sum is the centre's signed
        // distance, positive outside.
        return (MathF.Abs(p.X) * _side.X) + (p.Z * _side.Y) <= radius
            && (MathF.Abs(p.Y) * _top.X) + (p.Z * _top.Y) <= radius;
    }
}
