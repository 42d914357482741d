using System.Numerics;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Game.Tests.Player;

/// <summary>Picking a tool up in the real room: aim at it (from above if another tool stands in the way), grab, let the clip end.</summary>
internal static class ToolHands
{
    public static void Hold(this PlayerFixture f, int index)
    {
        var item = f.RoomItem(index);
        var bounds = item.SceneObject.GetComponent<Collider>()!.WorldBounds;
        foreach (var lift in new[] { 0f, 0.5f, 0.9f })
        {
            f.AimAt(Vector3.Lerp(bounds.Centre, new Vector3(bounds.Centre.X, bounds.Max.Y, bounds.Centre.Z), lift));
            if (f.Controller.currentTarget == item)
            {
                break;
            }
        }

        Assert.Same(item, f.Controller.currentTarget);
        f.Press(Key.E);
        Assert.Equal(index, f.Controller.heldIndex);
    }

    /// <summary>A VIP tool: aim at it until its bar fills and the reward (ads off) puts it in the hands.</summary>
    public static void HoldVip(this PlayerFixture f, int index)
    {
        var item = f.RoomItem(index);
        var bounds = item.SceneObject.GetComponent<Collider>()!.WorldBounds;
        f.AimAt(new Vector3(bounds.Centre.X, bounds.Max.Y - 0.02f, bounds.Centre.Z));
        Assert.Same(item, f.Controller.currentTarget);
        f.Host.RunSeconds(3f);
        Assert.Equal(index, f.Controller.heldIndex);
    }
}
