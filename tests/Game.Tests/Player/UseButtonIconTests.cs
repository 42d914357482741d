/*
 * Checks that the ToolIcon under the InteractButton follows the hands: hidden while they are
 * empty, showing the catalogue picture of the tool just grabbed, and hidden again after the throw.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Player;

public class UseButtonIconTests
{
    [Fact]
    public void The_use_button_shows_the_picture_of_the_tool_in_the_hands_and_nothing_once_it_is_thrown()
    {
        var f = new PlayerFixture();
        var icon = f.Button("InteractButton").SceneObject.FindChild("ToolIcon")!;
        Assert.False(icon.ActiveSelf);

        foreach (var tool in new[] { ItemIndices.ApproveStamp, ItemIndices.MetalScanner })
        {
            // The second pass grabs while the first tool is still held, so it covers a swap too.
            f.AimAt(f.RoomItem(tool).SceneObject);
            f.Press(Key.E);

            Assert.Equal(tool, f.Controller.heldIndex);
            Assert.True(icon.ActiveSelf);
            Assert.Same(ItemCatalog.ByIndex(tool)!.Picture, icon.GetComponent<UiImage>()!.Picture);
        }

        f.AimAway();
        f.Press(Key.Q);

        Assert.Equal(-1, f.Controller.heldIndex);
        Assert.False(icon.ActiveSelf);
    }
}
