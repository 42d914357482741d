/*
 * Checks the item catalogue as a set of linked lookups. One test walks the whole table and follows
 * each index to its name and back, so a duplicate or a broken link shows up for any row. The
 * others pin the values that depend on the index: a tool's trigger and pose, the player's
 * wearables with their table places, and a model and icon for every row.
 */
using HallMonitor.Game.Content.Items;

namespace HallMonitor.Game.Tests.Content.Items;

public class ItemCatalogTests
{
    [Fact]
    public void Every_row_has_its_own_index_and_name_and_each_leads_back_to_the_other()
    {
        Assert.Equal(ItemCatalog.All.Length, ItemCatalog.All.Select(i => i.ItemIndex).Distinct().Count());
        Assert.Equal(ItemCatalog.All.Length, ItemCatalog.All.Select(i => i.Name).Distinct().Count());
        // A miss is -1 for an index lookup and null for a row lookup, so callers must test for
        // both. IndexCount is an exclusive upper bound on the indices in use.
        foreach (var item in ItemCatalog.All)
        {
            Assert.Equal(item.ItemIndex, ItemCatalog.IndexOf(item.Name));
            Assert.Equal(item.Name, ItemCatalog.NameOf(item.ItemIndex));
            Assert.True(item.ItemIndex < ItemCatalog.IndexCount);
        }

        Assert.Equal(-1, ItemCatalog.IndexOf("NoSuchThing"));
        Assert.Null(ItemCatalog.ByIndex(99));
    }

    [Theory]
    [InlineData(ItemIndices.MetalScanner, "Scan", "Hold")]
    [InlineData(ItemIndices.ApproveStamp, "Stamp", "Hold")]
    [InlineData(ItemIndices.Xray, null, "HoldXray")]
    [InlineData(ItemIndices.Gloves, null, "HoldGloves")]
    [InlineData(ItemIndices.Snake, "Stamp", "Hold")]
    [InlineData(ItemIndices.Blower, "Vacumm", "Hold")]
    [InlineData(ItemIndices.Ruler, "PunchBaseBall", "Hold")]
    public void Tools_carry_the_hand_trigger_and_hold_pose_of_their_index(int index, string? trigger, string pose)
    {
        var tool = ItemCatalog.ByIndex(index)!;

        Assert.Equal(ItemKind.Tool, tool.Kind);
        Assert.Equal(trigger, tool.HandTrigger);
        Assert.Equal(pose, tool.HoldPose.ToString());
    }

    [Fact]
    public void The_players_own_wearables_are_the_masks_and_the_jetpack_each_with_a_table_place_and_no_kid_draws_them()
    {
        // Order() sorts the actual indices, so the expected list must stay in ascending index
        // order, whatever order the table has.
        Assert.Equal([ItemIndices.Jetpack, ItemIndices.ChickenMask, ItemIndices.MonkeyMask, ItemIndices.FrogMask], ItemCatalog.PlayerWearables.Select(w => w.ItemIndex).Order());
        for (var i = 0; i < ItemCatalog.PlayerWearables.Length; i++)
        {
            // An item's table place is its position in PlayerWearables, so reordering that array
            // moves the places.
            Assert.Equal(i, ItemCatalog.PlayerTableIndexOf(ItemCatalog.PlayerWearables[i].ItemIndex));
            Assert.False(ItemCatalog.PlayerWearables[i].Restricted);
        }

        Assert.Equal(-1, ItemCatalog.PlayerTableIndexOf(ItemIndices.Cap));
        Assert.All(ItemCatalog.OfKind(ItemKind.Tool), t => Assert.Equal(ItemSlot.None, t.Slot));
    }

    [Fact]
    public void Every_row_has_a_model_and_an_icon()
    {
        Assert.All(ItemCatalog.All, item =>
        {
            Assert.True(item.Mesh.VertexCount > 0, item.Name);
            Assert.Equal(ItemIcons.Size, item.Picture.Width);
        });
    }
}
