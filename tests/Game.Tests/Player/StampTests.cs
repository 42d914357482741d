/*
 * Follows a stamp from the key press to its consequences: the approval ray opens, the mark appears
 * if the ray finds the kid, the buttons come back and the stamp is put away. The tests hold a
 * stamp, aim, press the use key and step through time, reading the state between steps. The steps
 * add up, so changing one shifts every later check.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Game.Tests.Player;

public class StampTests
{
    /// <summary>
    /// Away has a kid at the checkpoint but looks at the ceiling; NoKid looks at the ceiling too,
    /// in a level whose first kid was not waited for.
    /// </summary>
    public enum Aim
    {
        AtKid,
        Away,
        NoKid,
    }

    /// <summary>Stamp, where it is aimed → whether it lands (reaction, mark, put back).</summary>
    public static TheoryData<int, Aim, bool> Stamps() => new()
    {
        { ItemIndices.ApproveStamp, Aim.AtKid, true },
        { ItemIndices.RejectStamp, Aim.AtKid, true },
        { ItemIndices.ApproveStamp, Aim.Away, false },
        { ItemIndices.RejectStamp, Aim.NoKid, false },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_stamp_follows_its_timeline_and_lands_only_when_the_approval_ray_finds_the_kid(int stamp, Aim aim, bool lands)
    {
        var f = new PlayerFixture(waitForKid: aim != Aim.NoKid);
        f.Hold(stamp);
        var approve = stamp == ItemIndices.ApproveStamp;
        var mark = approve ? f.Controller.ApproveStamp! : f.Controller.RejectedStamp!;
        var ray = f.Controller.approvalRaycast!;
        if (aim == Aim.AtKid)
        {
            f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        }
        else
        {
            f.AimAway();
        }

        f.Host.PressKey(Key.Space);
        // Checks fall at about 0.1 s (ray shut), 0.15 s (ray open), 0.25 s (mark), 1.45 s (mark
        // gone, throw still off), 1.55 s (buttons back) and 2.3 s (put back).
        f.Host.RunSeconds(0.1f);
        Assert.False(ray.CanScanNow);
        Assert.False(f.Button("GrabButton").Interactable);
        f.Host.RunSeconds(0.05f);
        Assert.True(ray.CanScanNow);
        Assert.False(mark.ActiveSelf);

        f.Host.RunSeconds(0.1f);
        Assert.Equal(lands, mark.ActiveSelf);
        var reaction = approve ? "NPC Approve Stamp React triggered." : "NPC Reject Stamp React triggered.";
        Assert.Equal(lands ? 1 : 0, f.World.Log.Capture.Count(reaction));

        f.Host.RunSeconds(1.2f);
        Assert.False(mark.ActiveSelf);
        Assert.False(f.Button("ThrowButton").Interactable);
        f.Host.RunSeconds(0.1f);
        Assert.True(f.Button("ThrowButton").Interactable);
        Assert.True(f.Button("PunchButton").Interactable);
        Assert.False(ray.CanScanNow);

        Assert.Equal(stamp, f.Controller.heldIndex);
        f.Host.RunSeconds(0.75f);
        // A stamp that missed stays in the hand; only one that landed is put back.
        Assert.Equal(lands ? -1 : stamp, f.Controller.heldIndex);
    }

    [Fact]
    public void The_put_back_takes_whatever_the_hands_hold_by_then()
    {
        var f = new PlayerFixture();
        f.Hold(ItemIndices.ApproveStamp);
        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.PressKey(Key.Space);
        // The buttons are back by now but the put back is still pending, which leaves room to swap
        // the stamp for the ruler. The ruler is then what gets put away, and it returns to the
        // room.
        f.Host.RunSeconds(1.55f);
        f.AimAt(f.RoomItem(ItemIndices.Ruler).SceneObject);
        f.Host.PressKey(Key.E);
        f.Host.RunSeconds(0.55f);
        Assert.Equal(ItemIndices.Ruler, f.Controller.heldIndex);
        f.Host.RunSeconds(0.15f);
        Assert.Equal(-1, f.Controller.heldIndex);
        Assert.True(f.RoomItem(ItemIndices.Ruler).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemIndices.ApproveStamp, "NPC Approve Stamp React finished, Happy face applied, NPC approved.")]
    [InlineData(ItemIndices.RejectStamp, "NPC Reject Stamp React finished, NPC rejected.")]
    public void A_landed_stamp_resolves_the_kid_at_the_desk_through_its_reaction(int stamp, string resolved)
    {
        var f = new PlayerFixture();
        f.Hold(stamp);
        f.AimAt(f.Kid.FindChild("Body")!.GetComponent<Collider>()!.WorldBounds.Centre);
        f.Host.PressKey(Key.Space);
        // Up to 180 frames, or 3 s, are allowed for the reaction to play out.
        Assert.True(f.Host.RunUntil(() => f.Queue.resolvedNPCCount == 1, 180));
        Assert.Equal(1, f.World.Log.Capture.Count(resolved));
        Assert.NotSame(f.Kid, f.Queue.currentAtCheckpoint);
    }
}
