using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>A box around <see cref="Centre"/> (in the object's own space) of <see cref="Size"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _centre;
    private Vector3 _size = Vector3.One;

    public Vector3 Centre
    {
        get => _centre;
        set
        {
            _centre = value;
            Reshape();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reshape();
        }
    }

    private protected override WorldShape Place(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(Vector3.Transform(_centre, localToWorld), rotation, Vector3.Abs(_size * scale) * 0.5f);
}
