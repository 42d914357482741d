/*
 * Follows the monkey mask through one full round: from the table to the hands, onto the kid,
 * through the dance and back to the table. The slot on the kid links both ends, since its
 * PlayerTableItemIndex finds the table object that is hidden on grabbing and shown again at the
 * end.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Player;

/// <summary>The player's own hands put a mask or the jetpack from the table on the kid, and the kid acts on it.</summary>
public class WearingReactionTests
{
    [Fact]
    public void The_monkey_mask_taken_from_the_table_and_worn_makes_the_kid_dance_and_comes_back_to_the_table()
    {
        var f = new PlayerFixture(head: []);
        var slot = f.Slot(ItemIndices.MonkeyMask);
        var onTable = f.Controller.playerWearableTableItems[slot.PlayerTableItemIndex]!;
        f.AimAt(onTable);
        f.Press(Key.E);
        Assert.Equal(ItemIndices.MonkeyMask, f.Controller.heldIndex);
        Assert.False(onTable.ActiveSelf);

        f.AimAt(slot.SceneObject);
        f.Press(Key.F, 0.5f);
        var npc = f.Kid.GetComponent<NPCBehaviorManager>()!;
        Assert.Same(npc, slot.npc);
        Assert.True(npc.MusicPlaying);
        Assert.False(slot.wearableCollider!.Enabled);
        Assert.Equal("BananaDance", f.Kid.GetComponent<Platform.Animation.AnimationStateMachine>()!.GetCurrentState().Name);

        var start = f.World.Time.Time;
        Assert.True(f.Host.RunUntil(() => !npc.MusicPlaying, 60 * 10));
        // Two rounds of 3.75 seconds make 7.5, so 7.0 to 7.6 passes. The dance begins during the F
        // press, before start is read, hence the wider margin below.
        Assert.InRange(f.World.Time.Time - start, 2 * 3.75f - 0.5f, (2 * 3.75f) + 0.1f);
        Assert.False(slot.isAvailableOnNpc);
        Assert.True(onTable.ActiveSelf);
    }
}
