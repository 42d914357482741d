/*
 * Checks how a kid's inventory is drawn, set by hand and changed by taking items off and wearing
 * them back, and how the rejected flag follows. The draw tests repeat RandomizeInventory many
 * times on a fixed seed, checking the make-up of each draw and the shares over the run. Most
 * others start from SetFixedInventory, which takes list positions, and then read the active names,
 * the flag and the log. Two go through WearableItem instead of the manager, to check that a slot
 * reports its change back.
 */
namespace HallMonitor.Game.Tests.Checkpoint;

public class NPCInventoryManagerTests
{
    /// <summary>
    /// Must list the same names that InventoryFixture marks as restricted, or the draws below are
    /// judged wrongly.
    /// </summary>
    private static readonly string[] RestrictedPool = ["Helmet", "Slingshot", "Phone"];

    [Fact]
    public void A_kid_to_reject_carries_one_restricted_item_and_a_harmless_companion_from_the_other_list()
    {
        var kid = new InventoryFixture();
        var seen = 0;
        for (var draw = 0; draw < 400; draw++)
        {
            kid.Inventory.RandomizeInventory();
            if (!kid.Inventory.isRejected)
            {
                continue;
            }

            seen++;
            var names = kid.Inventory.activeItemNames;
            Assert.Single(names, RestrictedPool.Contains);
            var restricted = names.Single(RestrictedPool.Contains);
            var companion = Assert.Single(names, n => !RestrictedPool.Contains(n));
            var companionIsHead = companion is "Cap" or "Beanie";
            // Helmet is a head item and needs a hand companion, while Slingshot is a hand item and
            // needs a head one. Phone is in neither list, so either companion will do: the default
            // arm compares the value with itself and passes.
            Assert.Equal(restricted switch { "Helmet" => false, "Slingshot" => true, _ => companionIsHead }, companionIsHead);
        }

        // About half of the 400 draws should be rejected; the bounds allow 37.5 to 62.5 percent.
        Assert.InRange(seen, 150, 250);
    }

    [Fact]
    public void A_kid_to_approve_carries_a_head_item_four_times_in_five_one_hand_item_and_nothing_hidden()
    {
        var kid = new InventoryFixture();
        var approved = 0;
        var withHead = 0;
        for (var draw = 0; draw < 2000; draw++)
        {
            kid.Inventory.RandomizeInventory();
            if (kid.Inventory.isRejected)
            {
                continue;
            }

            approved++;
            var names = kid.Inventory.activeItemNames;
            // Book is the one harmless hand item in the fixture, so every approved kid has to
            // carry it.
            Assert.Contains("Book", names);
            Assert.DoesNotContain("Phone", names);
            Assert.DoesNotContain("Helmet", names);
            withHead += names.Any(n => n is "Cap" or "Beanie") ? 1 : 0;
        }

        // Counts against approved kids only, since a rejected kid's head item follows other rules.
        // The expected share is 0.8, with 0.05 to spare on either side.
        Assert.InRange(withHead / (float)approved, 0.75f, 0.85f);
    }

    [Fact]
    public void Zero_weights_count_as_a_tiny_weight_so_the_draw_stays_uniform()
    {
        var kid = new InventoryFixture();
        // With both harmless head items at zero the weights would add up to nothing to draw from.
        // Counted as the same tiny weight, each gets half.
        kid.Head("Cap").weight = 0;
        kid.Head("Beanie").weight = 0;
        // Gives each approved kid a head item, so a share of caps near 0.5 means the other half
        // are beanies.
        kid.Inventory.noHeadItemChance = 0;
        var caps = 0;
        var total = 0;
        for (var draw = 0; draw < 2000; draw++)
        {
            kid.Inventory.RandomizeInventory();
            if (!kid.Inventory.isRejected)
            {
                total++;
                caps += kid.Inventory.activeItemNames.Contains("Cap") ? 1 : 0;
            }
        }

        Assert.InRange(caps / (float)total, 0.45f, 0.55f);
    }

    [Fact]
    public void Taking_off_and_wearing_back_recomputes_the_restricted_flag()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([2], [0], [], []);
        Assert.True(kid.Inventory.isRejected);

        kid.Inventory.RemoveActiveItem("Helmet");
        Assert.False(kid.Inventory.isRejected);
        Assert.True(kid.World.Log.Capture.Contains("[Inventory] All restricted items removed --> NPC is no longer rejected!"));

        kid.Inventory.WearBackItem("Helmet");
        Assert.True(kid.Inventory.isRejected);
        Assert.True(kid.World.Log.Capture.Contains("[Inventory] Restricted item detected --> NPC is now rejected."));
        // An item worn back goes to the end of the list, so Helmet now follows Book.
        Assert.Equal(["Book", "Helmet"], kid.Inventory.activeItemNames);
    }

    [Fact]
    public void Removing_a_name_the_kid_does_not_carry_logs_no_removal_but_still_recomputes()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([], [1], [], []);
        // Slingshot is active, so this makes the flag wrong on purpose. Removing an unknown name
        // must set it right again.
        kid.Inventory.isRejected = false;
        kid.Inventory.RemoveActiveItem("Kite");
        Assert.False(kid.World.Log.Capture.Contains("[Inventory] Removed item from active list: Kite"));
        Assert.True(kid.Inventory.isRejected);
    }

    [Fact]
    public void A_drawn_hidden_item_counts_as_restricted_even_without_its_flag_until_the_first_recompute()
    {
        var kid = new InventoryFixture();
        // With every flag cleared, only the draw of a hidden item can still reject the kid, so the
        // loop below stops at a kid that carries the phone.
        kid.Inventory.hiddenItems[0].isRestricted = false;
        kid.Inventory.headItems.ForEach(i => i.isRestricted = false);
        kid.Inventory.handItems.ForEach(i => i.isRestricted = false);
        do
        {
            kid.Inventory.RandomizeInventory();
        }
        while (!kid.Inventory.isRejected);

        Assert.Contains("Phone", kid.Inventory.activeItemNames);
        // Matches no item and serves only to force a recompute, which goes by the flags, finds
        // none set and clears the rejection although the phone is still carried.
        kid.Inventory.RemoveActiveItem("nothing");
        Assert.False(kid.Inventory.isRejected);
    }

    /// <summary>
    /// In the first row head positions 7 and -1 and hand position 5 lie outside their lists, which
    /// leaves Cap and the restricted Phone. The second row shows that empty lists give an empty,
    /// accepted inventory.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 7, -1 }, new[] { 5 }, new[] { 0 }, "Cap, Phone", true)]
    [InlineData(new int[0], new int[0], new int[0], "", false)]
    [InlineData(new[] { 1 }, new[] { 0 }, new int[0], "Beanie, Book", false)]
    public void A_fixed_inventory_takes_list_positions_and_ignores_those_out_of_range(int[] head, int[] hand, int[] hidden, string names, bool rejected)
    {
        var kid = new InventoryFixture();
        // Gives the kid other items first, so the test also shows that a fixed inventory replaces
        // what was there and does not add to it.
        kid.Inventory.RandomizeInventory();
        kid.Inventory.SetFixedInventory([.. head], [.. hand], [], [.. hidden]);
        Assert.Equal(names, string.Join(", ", kid.Inventory.activeItemNames));
        Assert.Equal(rejected, kid.Inventory.isRejected);
        Assert.True(kid.World.Log.Capture.Contains($"[Inventory] NPC inventory force-set. Active items: {names} | Rejected: {(rejected ? "True" : "False")}"));
    }

    [Fact]
    public void Two_items_sharing_a_name_take_one_entry()
    {
        var kid = new InventoryFixture();
        // Active items are kept by name, so two different objects with one name make one entry.
        kid.Head("Beanie").itemName = "Cap";
        kid.Inventory.SetFixedInventory([0, 1], [], [], []);
        Assert.Equal(["Cap"], kid.Inventory.activeItemNames);
    }

    [Fact]
    public void Wearing_a_head_item_through_its_slot_reports_back_and_logs_the_result_twice()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([], [0], [], []);
        var helmet = kid.WearableOf("Helmet");
        helmet.SceneObject.SetActive(true);
        // Marks the helmet as not worn, so that the call below is a real change from off to on.
        helmet.isAvailableOnNpc = false;
        // Drops the lines from the setup so that the counts cover only the call below.
        kid.World.Log.Capture.Clear();

        helmet.SetSceneAvailable(true);

        Assert.True(kid.Inventory.isRejected);
        // One wear-back gives two result lines but a single "Wore back" line, so adding or
        // dropping a recompute on this path breaks the count.
        Assert.Equal(2, kid.World.Log.Capture.Count("[Inventory] Restricted item detected --> NPC is now rejected."));
        Assert.Equal(1, kid.World.Log.Capture.Count("[Inventory] Wore back item: Helmet"));
        Assert.Same(kid.Head("Helmet"), kid.Inventory.CurrentHeadItem);
    }

    [Fact]
    public void Taking_a_worn_item_off_hides_every_head_slot_but_keeps_its_own_aimable()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([0], [0], [], []);
        var cap = kid.WearableOf("Cap");

        cap.SetSceneAvailable(false);

        Assert.DoesNotContain("Cap", kid.Inventory.activeItemNames);
        Assert.False(cap.isAvailableOnNpc);
        // The cap's own collider stays on so that the player can still aim at the place to put it
        // back, while the other head slots stop taking the aim.
        Assert.True(cap.wearableCollider!.Enabled);
        Assert.False(kid.WearableOf("Beanie").wearableCollider!.Enabled);
        Assert.Null(kid.Inventory.CurrentHeadItem);
    }

    [Fact]
    public void Holding_an_item_while_the_kid_shows_a_head_item_only_logs_inside()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([0], [], [], []);
        // 21 is Beanie's item index, not a list position. Cap is still shown, so the call must not
        // reveal a second head item.
        kid.Inventory.OnPlayerHoldingHeadItem(21);
        Assert.True(kid.World.Log.Capture.Contains("Inside"));
        Assert.False(kid.Head("Beanie").itemObject!.ActiveSelf);

        kid.WearableOf("Cap").SetSceneAvailable(false);
        kid.Inventory.OnPlayerHoldingHeadItem(21);
        var beanie = kid.WearableOf("Beanie");
        Assert.True(beanie.SceneObject.ActiveSelf);
        // The beanie is now visible and can be aimed at, but it is not worn until the player
        // places it.
        Assert.False(beanie.isAvailableOnNpc);
        Assert.True(beanie.wearableCollider!.Enabled);
    }
}
