using HallMonitor.Game.Player;

namespace HallMonitor.Game.Tests.Checkpoint;

public class WearableSlotAllocationTests
{
    // A first stamp or confiscation hides slots that have never been awake; the kid finds their
    // renderers as it starts, so hiding them mid-level makes nothing.
    [Fact]
    public void Hiding_slots_that_never_woke_allocates_nothing_once_the_kid_has_started()
    {
        HideSleepingSlots(BareHeaded(fromSeed: 1));

        var kid = BareHeaded(fromSeed: 100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var hidden = HideSleepingSlots(kid);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(0, hidden);
        Assert.Equal(0, bytes);
    }

    // A kid that drew nothing for its head: no worn item is taken off on the way, so no line is logged.
    private static InventoryFixture BareHeaded(int fromSeed)
    {
        for (var seed = fromSeed; ; seed++)
        {
            var kid = new InventoryFixture(seed);
            if (kid.Inventory.headItems.TrueForAll(i => !i.itemObject!.ActiveSelf))
            {
                return kid;
            }
        }
    }

    private static int HideSleepingSlots(InventoryFixture kid)
    {
        var hidden = 0;
        foreach (var item in kid.Inventory.headItems)
        {
            if (!item.itemObject!.ActiveSelf && item.itemObject.GetComponent<WearableItem>() is { isAvailableOnNpc: true } slot)
            {
                slot.SetSceneAvailable(false);
                hidden++;
            }
        }

        return hidden;
    }
}
