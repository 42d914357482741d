using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// The world's colliders and rigid bodies: ray casts and overlap queries, ignored pairs, and the
/// frame's physics step (step 7, see <see cref="FrameLoop"/>): bodies move, then trigger contacts
/// are found and reported. Colliders join when enabled on an active object and leave when
/// disabled, deactivated or destroyed. A query first catches up with any object moved since the
/// last one, so it always sees the current poses.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _changed = [];
    private readonly BoundsTree _tree = new();
    private int _nextSerial;
    private bool _posesChanged;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>How many colliders take part right now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Something moved somewhere: the next query or step checks every collider's pose.</summary>
    internal void NotePoseChanged() => _posesChanged = true;

    /// <summary>Step 7 of the frame.</summary>
    internal void Step(float deltaTime)
    {
        CatchUp();
        if (_bodies.Count > 0)
        {
            SimulateBodies(deltaTime);
        }

        UpdateTriggerContacts();
        ClearChanged();
        _vanished.Clear();
        TellEntered();
    }

    internal void Add(Collider collider)
    {
        if (collider.Slot >= 0)
        {
            return;
        }

        if (collider.Serial == 0)
        {
            collider.Serial = ++_nextSerial;
        }

        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        collider.Refresh();
        collider.Leaf = _tree.Insert(collider.Box, collider);
        MarkChanged(collider);
        AttachToBody(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Slot < 0)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[collider.Slot] = last;
        last.Slot = collider.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Slot = -1;
        _tree.Remove(collider.Leaf);
        collider.Leaf = -1;
        ForgetContactsOf(collider);
        DetachFromBody(collider);
    }

    /// <summary>Brings every collider's shape up to its object's current pose.</summary>
    private void CatchUp()
    {
        if (!_posesChanged)
        {
            return;
        }

        _posesChanged = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.Refresh())
            {
                _tree.Move(collider.Leaf, collider.Box);
                MarkChanged(collider);
            }
        }
    }

    private void MarkChanged(Collider collider)
    {
        if (!collider.Changed)
        {
            collider.Changed = true;
            _changed.Add(collider);
        }
    }

    private void ClearChanged()
    {
        foreach (var collider in _changed)
        {
            collider.Changed = false;
        }

        _changed.Clear();
    }
}
