namespace HallMonitor.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// From now on the two colliders neither touch, block nor report each other (or, with
    /// <paramref name="ignore"/> false, they do again). It lasts until undone or one is destroyed,
    /// through disabling and re-enabling.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a is null || b is null || a == b)
        {
            _world.Log.Warning("IgnoreCollision needs two different colliders");
            return;
        }

        if (ignore)
        {
            if (!IsIgnored(a, b))
            {
                (a.Ignored ??= []).Add(b);
                (b.Ignored ??= []).Add(a);
                ForgetContact(a, b);
            }
        }
        else
        {
            a.Ignored?.Remove(b);
            b.Ignored?.Remove(a);
        }
    }

    public bool IsIgnored(Collider a, Collider b)
    {
        var ignored = a.Ignored;
        return ignored is not null && ignored.Contains(b);
    }

    internal void ForgetIgnored(Collider collider)
    {
        if (collider.Ignored is null)
        {
            return;
        }

        foreach (var other in collider.Ignored)
        {
            other.Ignored?.Remove(collider);
        }

        collider.Ignored = null;
    }
}
