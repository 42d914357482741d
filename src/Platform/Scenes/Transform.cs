using System.Numerics;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Where an object is: a local pose relative to its parent, and the world pose derived from it.
/// Y is up, +Z forward, +X right; see <see cref="Euler"/> for angles.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> ChildList = [];

    /// <summary>The colliders on this object that take part in physics; physics keeps the list.</summary>
    internal List<Physics.Collider>? Colliders;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty;

    // The children that were made clean since this one last turned dirty: the only ones a move
    // here has to reach (the rest are dirty already). A child is listed once until then.
    private List<Transform>? _cleanChildren;
    private bool _listedClean;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any shear a rotated parent with uneven scale would add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        // Animation writes every bone every frame; a bone that holds still keeps its world pose.
        rotation = Quaternion.Normalize(rotation);
        if (position == _localPosition && rotation == _localRotation)
        {
            return;
        }

        _localPosition = position;
        _localRotation = rotation;
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Turns +Z towards <paramref name="worldTarget"/> with +Y as close to <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 worldTarget, Vector3? worldUp = null)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Euler.LookRotation(direction, worldUp ?? Vector3.UnitY);
        }
    }

    /// <summary>Moves this transform after its siblings: a widget then draws over them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is { } parent && parent.ChildList.Remove(this))
        {
            parent.ChildList.Add(this);
        }
    }

    /// <summary>Puts this transform under <paramref name="parent"/> (null: the world root).</summary>
    /// <param name="keepWorldPose">Keep where it is in the world (true) or keep its local pose (false).</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.SceneObject.IsDestroyed)
        {
            SceneObject.World.Log.Warning($"'{SceneObject.Name}' cannot be put under '{parent.SceneObject.Name}': that object has been destroyed");
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                SceneObject.World.Log.Warning($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent!.SceneObject.Name}'");
                return;
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        LeaveParent();
        Parent = parent;
        parent?.AddChild(this);
        SceneObject.World.Objects.ParentChanged(SceneObject);

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
            _localPosition = parent is null ? worldPosition : Vector3.Transform(worldPosition, parent.WorldToLocal);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
        }

        MarkDirty();
        SceneObject.World.Components.RefreshActivity(SceneObject);
    }

    /// <summary>Leaves the parent without any activity change: the object is being removed.</summary>
    internal void DetachFromParent()
    {
        LeaveParent();
        Parent = null;
        MarkDirty();
    }

    public int GetSiblingIndex() => Parent?.ChildList.IndexOf(this) ?? 0;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>A direct child by name.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in ChildList)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    // The children made clean since the last move never outnumber the children, so that list is kept as
    // roomy as the child list: it grows only when the child list does (a build, or a new high), never as poses are read.
    private void AddChild(Transform child)
    {
        ChildList.Add(child);
        _cleanChildren ??= new List<Transform>(ChildList.Capacity);
        if (_cleanChildren.Capacity < ChildList.Capacity)
        {
            _cleanChildren.Capacity = ChildList.Capacity;
        }
    }

    private void LeaveParent()
    {
        if (_listedClean)
        {
            Parent!._cleanChildren!.Remove(this);
            _listedClean = false;
        }

        Parent?.ChildList.Remove(this);
    }

    // A dirty transform's descendants are always dirty too, so the walk reaches only the children
    // made clean since. Reading the pose makes it clean again, which physics does for each collider
    // it re-places: so a collider's object turning dirty is the moment to tell physics it moved.
    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        if (Colliders is { Count: > 0 })
        {
            SceneObject.World.Physics.NoteMoved(Colliders);
        }

        if (_cleanChildren is { Count: > 0 } clean)
        {
            foreach (var child in clean)
            {
                child._listedClean = false;
                child.MarkDirty();
            }

            clean.Clear();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
            if (!_listedClean)
            {
                Parent._cleanChildren!.Add(this);
                _listedClean = true;
            }
        }

        _dirty = false;
    }
}
