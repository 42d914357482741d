using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// A pill along one of its object's axes: <see cref="Height"/> is end to end (caps included),
/// <see cref="Radius"/> across. Scale along the axis stretches the height, the larger of the other
/// two scales the radius. A height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _centre;
    private CapsuleAxis _axis = CapsuleAxis.Y;
    private float _radius = 0.5f;
    private float _height = 2f;

    public Vector3 Centre
    {
        get => _centre;
        set
        {
            _centre = value;
            Reshape();
        }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Reshape();
        }
    }

    private protected override WorldShape Place(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale)
    {
        var (along, alongScale, acrossScale) = _axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, LargestAbs(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, LargestAbs(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, LargestAbs(scale.X, scale.Z)),
        };
        var radius = _radius * acrossScale;
        var halfSegment = MathF.Max(0, (_height * MathF.Abs(alongScale) * 0.5f) - radius);
        var centre = Vector3.Transform(_centre, localToWorld);
        var direction = Vector3.Transform(along, rotation);
        return WorldShape.Capsule(centre - (direction * halfSegment), centre + (direction * halfSegment), radius);
    }
}
