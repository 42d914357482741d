/*
 * Drives a full level to check that the tooltip of an item's icon follows the pointer, showing the
 * item's label only while the pointer rests on the icon.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Tests.Npc;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Checkpoint;

public sealed class IconTipTests
{
    [Fact]
    public void An_item_icon_names_its_item_while_the_pointer_rests_on_it()
    {
        var f = new LevelFixture();
        f.WaitForKid();
        var icons = ActiveItemUIManager.Instance!;
        // First throws on an empty collection, so a kid with pictured items must have been waited
        // for.
        var (name, icon) = icons.ActiveIcons.First();
        var tip = icon.GetComponent<HoverTip>()!;
        var centre = icon.GetComponent<Widget>()!.ScreenRect.Center;
        Assert.False(tip.tip!.ActiveSelf);

        f.World.Input.FeedPointer(centre);
        f.Host.RunFrame();
        Assert.True(tip.tip.ActiveSelf);
        Assert.Equal(HallMonitor.Game.Content.Items.ItemCatalog.ByName(name)!.Label, tip.Text);

        f.World.Input.FeedPointer(centre + new System.Numerics.Vector2(0, 400));
        f.Host.RunFrame();
        Assert.False(tip.tip.ActiveSelf);

        // Null stands for no pointer at all; the tip is already hidden here, so this checks that
        // losing the pointer does not bring it back.
        f.World.Input.FeedPointer(null);
        f.Host.RunFrame();
        Assert.False(tip.tip.ActiveSelf);
    }
}
