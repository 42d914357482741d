using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>A ball around <see cref="Centre"/> (in the object's own space); uneven scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _centre;
    private float _radius = 0.5f;

    public Vector3 Centre
    {
        get => _centre;
        set
        {
            _centre = value;
            Reshape();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshape();
        }
    }

    private protected override WorldShape Place(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale) =>
        WorldShape.Sphere(Vector3.Transform(_centre, localToWorld), _radius * LargestAbs(scale.X, LargestAbs(scale.Y, scale.Z)));
}
