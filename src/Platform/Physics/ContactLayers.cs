using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// Which object layers meet in contacts: colliders on two layers that do not meet never become a
/// trigger pair, never block a body and are never looked at for it. Every layer meets every layer
/// until told otherwise. Ray casts and overlap queries take their own layer mask and do not read it.
/// </summary>
public sealed class ContactLayers
{
    private readonly int[] _meets = new int[32];
    private readonly Log _log;
    private readonly Action _changed;

    internal ContactLayers(Log log, Action changed)
    {
        Array.Fill(_meets, LayerMask.All);
        _log = log;
        _changed = changed;
    }

    public bool Meet(int a, int b) => (_meets[a] & (1 << b)) != 0;

    internal int MaskOf(int layer) => _meets[layer];

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> (0 to 31, either order) meet; pairs already touching follow at the next step.</summary>
    public void SetMeet(int a, int b, bool meet)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
        {
            _log.Warning($"Contact layers {a} and {b} stay as they are: layers are 0 to 31");
            return;
        }

        if (Meet(a, b) == meet)
        {
            return;
        }

        _meets[a] ^= 1 << b;
        if (a != b)
        {
            _meets[b] ^= 1 << a;
        }

        _changed();
    }
}
