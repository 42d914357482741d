using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Trigger contacts. A pair counts when at least one side is a trigger volume, trigger against
/// trigger included (a fist volume and an NPC's hit volume are both triggers). When the two start
/// to overlap — one moved, was enabled or activated, or a body carried it — the components of both
/// objects are told once; they are told again only after the overlap ended and began anew. Leaving
/// the world (disabled, deactivated, destroyed) ends a pair's overlap without a word, so switching
/// a volume back on inside another counts as entering. Colliders on the same object never pair.
/// A trigger volume feels every collider whose layer meets its own (<see cref="ContactLayers"/>),
/// level geometry included: keep door volumes clear of floors and walls.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<ColliderPair> _touching = [];
    private readonly HashSet<long> _touchingKeys = [];
    private readonly List<ColliderPair> _entered = [];

    // The pair lists keep room for a pair per collider, growing as colliders join (a level's build),
    // so the first time a crowd of pairs touches mid-level they grow nothing; so do a sweep's found
    // colliders and the volumes it crosses, the first time a thrown or shot body passes a few.
    private void KeepContactRoom()
    {
        var room = _colliders.Capacity;
        if (_touching.Capacity < room)
        {
            _touching.EnsureCapacity(room);
            _entered.EnsureCapacity(room);
            _touchingKeys.EnsureCapacity(room);
            _scratchColliders.EnsureCapacity(room);
            _crossings.EnsureCapacity(room);
        }
    }

    /// <summary>How many trigger pairs overlap as of the last step.</summary>
    public int TouchingPairCount => _touching.Count;

    private static long PairKey(Collider a, Collider b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;

    private static bool Touch(Collider a, Collider b) => a.Box.Overlaps(b.Box) && ShapeDistance.Overlaps(a.Shape, b.Shape);

    private bool MayPair(Collider a, Collider b) =>
        a != b && (a.IsTrigger || b.IsTrigger) && a.SceneObject != b.SceneObject && LayersMeet(a, b);

    private bool LayersMeet(Collider a, Collider b) => ContactLayers.Meet(a.SceneObject.Layer, b.SceneObject.Layer);

    /// <summary>Ends overlaps that came apart and finds the ones that began (told afterwards by <see cref="TellEntered"/>).</summary>
    private void UpdateTriggerContacts()
    {
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var pair = _touching[i];
            if ((pair.A.Changed || pair.B.Changed) && !(LayersMeet(pair.A, pair.B) && Touch(pair.A, pair.B)))
            {
                RemoveTouchingAt(i);
            }
        }

        for (var i = 0; i < _changed.Count; i++)
        {
            var collider = _changed[i];
            if (collider.IsInWorld)
            {
                var visitor = new NewContacts(this, collider);
                _contacts.Query(collider, ContactLayers.MaskOf(collider.ContactLayer), ref visitor);
            }
        }
    }

    /// <summary>A body swept through a trigger pair within one sub-step: it counts as entering even if it is already out again.</summary>
    private void NoteSweptContact(Collider a, Collider b)
    {
        if (MayPair(a, b) && !IsIgnored(a, b) && _touchingKeys.Add(PairKey(a, b)))
        {
            _touching.Add(new ColliderPair(a, b));
            _entered.Add(new ColliderPair(a, b));
        }
    }

    /// <summary>Tells both sides of each new overlap; what the handlers switch on or move is looked at next step.</summary>
    private void TellEntered()
    {
        for (var i = 0; i < _entered.Count; i++)
        {
            var (a, b) = _entered[i];
            if (a.IsInWorld && b.IsInWorld && !IsIgnored(a, b))
            {
                Tell(a.SceneObject, b);
                Tell(b.SceneObject, a);
            }
        }

        _entered.Clear();
    }

    private static void Tell(SceneObject sceneObject, Collider other)
    {
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled)
            {
                component.OnTriggerEntered(other);
            }
        }
    }

    private void ForgetContactsOf(Collider collider)
    {
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var pair = _touching[i];
            if (pair.A == collider || pair.B == collider)
            {
                RemoveTouchingAt(i);
            }
        }
    }

    private void ForgetContact(Collider a, Collider b)
    {
        if (!_touchingKeys.Contains(PairKey(a, b)))
        {
            return;
        }

        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var pair = _touching[i];
            if ((pair.A == a && pair.B == b) || (pair.A == b && pair.B == a))
            {
                RemoveTouchingAt(i);
            }
        }
    }

    private void RemoveTouchingAt(int index)
    {
        var pair = _touching[index];
        _touchingKeys.Remove(PairKey(pair.A, pair.B));
        _touching[index] = _touching[^1];
        _touching.RemoveAt(_touching.Count - 1);
    }

    private readonly record struct ColliderPair(Collider A, Collider B);

    private readonly struct NewContacts(PhysicsWorld physics, Collider collider) : IBoundsVisitor
    {
        public bool Visit(Collider other)
        {
            // When both moved, the one with the lower number looks for the pair.
            if (!physics.MayPair(collider, other) || (other.Changed && other.Serial < collider.Serial) || physics.IsIgnored(collider, other))
            {
                return true;
            }

            if (!physics._touchingKeys.Contains(PairKey(collider, other)) && Touch(collider, other))
            {
                physics._touchingKeys.Add(PairKey(collider, other));
                physics._touching.Add(new ColliderPair(collider, other));
                physics._entered.Add(new ColliderPair(collider, other));
            }

            return true;
        }
    }
}
