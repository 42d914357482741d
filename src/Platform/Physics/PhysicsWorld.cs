using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// The world's colliders and rigid bodies: ray casts and overlap queries, ignored pairs, and the
/// frame's physics step (step 7, see <see cref="FrameLoop"/>): bodies move, then trigger contacts
/// are found and reported. Colliders join when enabled on an active object and leave when
/// disabled, deactivated or destroyed. A query first catches up with the colliders whose objects
/// moved since the last one, so it always sees the current poses; colliders that stood still cost
/// nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _changed = [];
    private readonly List<Collider> _moved = [];
    private readonly BoundsTree _tree = new();

    // The colliders again by layer and kind, where a moved collider looks for contacts.
    private readonly ContactTrees _contacts = new();
    private int _nextSerial;

    internal PhysicsWorld(World world)
    {
        _world = world;
        ContactLayers = new ContactLayers(world.Log, LayersChanged);
    }

    /// <summary>Which object layers meet in contacts; all meet all until the game says otherwise.</summary>
    public ContactLayers ContactLayers { get; }

    /// <summary>How many colliders take part right now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>The collider's object moved or its shape changed: the next query or step re-places it.</summary>
    internal void NoteMoved(Collider collider)
    {
        if (!collider.Moved)
        {
            collider.Moved = true;
            _moved.Add(collider);
        }
    }

    /// <summary>An object carrying these colliders moved.</summary>
    internal void NoteMoved(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            NoteMoved(collider);
        }
    }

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
        KeepContactRoom();
        (collider.Transform.Colliders ??= []).Add(collider);
        collider.Refresh();
        collider.Leaf = _tree.Insert(collider.Box, collider);
        _contacts.Insert(collider);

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
        collider.Transform.Colliders!.Remove(collider);
        _tree.Remove(collider.Leaf);
        collider.Leaf = -1;
        _contacts.Remove(collider);

        ForgetContactsOf(collider);
        DetachFromBody(collider);
    }

    /// <summary>Brings the shapes of the colliders that moved up to their objects' current poses.</summary>
    private void CatchUp()
    {
        // A collider may leave the world after it moved; one that joins again is placed as it joins.
        for (var i = 0; i < _moved.Count; i++)
        {
            var collider = _moved[i];
            collider.Moved = false;
            if (collider.IsInWorld && collider.Refresh())
            {
                Place(collider);
            }
        }

        _moved.Clear();
    }

    /// <summary>A collider became a trigger volume or stopped being one while in the world.</summary>
    internal void TriggerChanged(Collider collider) => Resort(collider);

    /// <summary>The collider's contact tree follows its kind and layer.</summary>
    private void Resort(Collider collider)
    {
        _contacts.Remove(collider);
        _contacts.Insert(collider);
    }

    /// <summary>The collider's shape was re-placed: the broad phase follows it.</summary>
    private void Place(Collider collider)
    {
        _tree.Move(collider.Leaf, collider.Box);
        _contacts.Move(collider);
        MarkChanged(collider);
    }

    /// <summary>An object carrying these colliders changed layer: the next step looks at their pairs again.</summary>
    internal void LayerChanged(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            Resort(collider);
            MarkChanged(collider);
        }
    }

    // Which layers meet changed: every pair is looked at again.
    private void LayersChanged()
    {
        foreach (var collider in _colliders)
        {
            MarkChanged(collider);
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
