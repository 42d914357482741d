/*
 * Keeps the link between bodies and colliders whichever of them joins the world first. AddBody
 * claims colliders already in the world, while a collider that joins later finds its body through
 * AttachToBody. Both go through Attach, which writes the collider's AttachedBody and the body's
 * Colliders list together. A body's Slot is its index in _bodies, or negative while it is outside
 * the world.
 */
namespace HallMonitor.Platform.Physics;

/// <summary>
/// Which colliders move with which body: a collider belongs to the nearest body on its object or
/// above it, while both take part in the world.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal void AddBody(RigidBody body)
    {
        if (body.Slot >= 0)
        {
            return;
        }

        body.Slot = _bodies.Count;
        _bodies.Add(body);
        body.Position = body.Transform.Position;
        body.Rotation = body.Transform.Rotation;
        body.ShapeChanged = true;
        body.WakeUp();

        _scratchColliders.Clear();
        body.SceneObject.GetComponentsInChildren(_scratchColliders);
        foreach (var collider in _scratchColliders)
        {
            if (collider.IsInWorld && NearestBody(collider) == body)
            {
                Attach(collider, body);
            }
        }

        _scratchColliders.Clear();
    }

    internal void RemoveBody(RigidBody body)
    {
        if (body.Slot < 0)
        {
            return;
        }

        // The last body fills the gap: with three bodies, removing slot 0 moves the body from slot
        // 2 there. Slot is set to -1 only afterwards, because the removed body may itself be the
        // last.
        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Slot = -1;
        foreach (var collider in body.Colliders)
        {
            collider.AttachedBody = null;
        }

        body.Colliders.Clear();
    }

    private static RigidBody? NearestBody(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.TryGetComponent<RigidBody>(out var body))
            {
                return body;
            }
        }

        return null;
    }

    private void AttachToBody(Collider collider)
    {
        var body = NearestBody(collider);
        // When the nearest body is outside the world, the collider stays unattached, even if a
        // body higher up takes part; AddBody claims it later.
        if (body is { Slot: >= 0 })
        {
            Attach(collider, body);
        }
    }

    private static void Attach(Collider collider, RigidBody body)
    {
        if (collider.AttachedBody == body)
        {
            return;
        }

        // A body added between a collider and its former body takes the collider over.
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedBody = body;
        body.Colliders.Add(collider);
        body.ShapeChanged = true;
    }

    private void DetachFromBody(Collider collider)
    {
        _vanished.Add(collider.Box);
        if (collider.AttachedBody is { } body)
        {
            body.Colliders.Remove(collider);
            body.ShapeChanged = true;
            collider.AttachedBody = null;
        }
    }
}
