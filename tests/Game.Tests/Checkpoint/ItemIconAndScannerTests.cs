/*
 * Checks two users of a kid's inventory: the icon panel, which mirrors the active items, and the
 * scanner, which finds a hidden item with a ray and takes it away. Each test makes an
 * InventoryFixture, fixes its inventory and adds a panel or scanner to the same world through a
 * helper. It then changes the inventory or lets time pass, and runs frames before looking at the
 * result. The popup tests count simulated seconds from the first find.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Checkpoint;

public class ItemIconAndScannerTests
{
    /// <summary>
    /// One picture serves for all entries, since the tests tell icons apart by item name and not by
    /// what they show.
    /// </summary>
    private static readonly Image Picture = new(4, 4);

    /// <summary>
    /// The names are the items that have a picture; an active item that is not among them gets no
    /// icon.
    /// </summary>
    private static ActiveItemUIManager IconPanel(InventoryFixture kid, params string[] names)
    {
        ActiveItemUIManager panel = null!;
        kid.World.Build(() =>
        {
            var canvas = UiBuild.Canvas(kid.World, "UI").SceneObject;
            var popup = UiBuild.Group(canvas, "ItemPanel", Anchors.Top, Vector2.Zero, new Vector2(600, 140)).SceneObject;
            var container = UiBuild.Widget(popup, "Icons", Anchors.Center, Vector2.Zero, new Vector2(600, 140));
            // The manager sits on its own object and not under the popup, so hiding the popup does
            // not deactivate the manager with it.
            panel = kid.World.CreateObject("Icons").AddComponent<ActiveItemUIManager>(m =>
            {
                m.MainPopup = popup;
                m.iconContainer = container.Transform;
                m.iconPrefab = new Template("Icon", root => root.AddComponent<UiImage>());
                m.itemIconEntries = [.. names.Select(n => new ActiveItemUIManager.ItemIconEntry { itemName = n, icon = Picture })];
            });
            popup.SetActive(false);
        });
        return panel;
    }

    /// <summary>
    /// Reads the icons in child order and maps each back to its item name. Single throws for a
    /// child that ActiveIcons does not hold, so an icon left behind in the container fails the test
    /// too.
    /// </summary>
    private static List<string> Shown(ActiveItemUIManager panel) =>
        [.. panel.iconContainer!.Children.Select(c => c.SceneObject).Select(o => panel.ActiveIcons.Single(p => p.Value == o).Key)];

    [Fact]
    public void Icons_follow_the_kids_items_in_order_skip_items_without_a_picture_and_never_repeat()
    {
        var kid = new InventoryFixture();
        var panel = IconPanel(kid, "Cap", "Book", "Phone");
        // Makes Cap, Book, Slingshot and Phone active. Slingshot has no entry in the panel, so
        // three icons are expected.
        kid.Inventory.SetFixedInventory([0], [0, 1], [], [0]);

        panel.ShowIconsForNPC(kid.Inventory);
        kid.Host.RunFrames(1);
        Assert.True(panel.MainPopup!.ActiveSelf);
        Assert.Equal(["Cap", "Book", "Phone"], Shown(panel));

        // Cap leaves and comes back at the end, which gives Book, Phone, Cap. Book is still active
        // when it is worn back, so it must neither gain a second icon nor move.
        kid.Inventory.RemoveActiveItem("Cap");
        kid.Inventory.WearBackItem("Book");
        kid.Inventory.WearBackItem("Cap");
        kid.Host.RunFrames(1);
        Assert.Equal(["Book", "Phone", "Cap"], Shown(panel));

        panel.HideIcons();
        kid.Host.RunFrames(1);
        Assert.False(panel.MainPopup.ActiveSelf);
        // Icons that are taken down must leave the container, not just turn inactive inside it.
        Assert.Empty(panel.iconContainer!.Children);
    }

    [Fact]
    public void Icons_taken_down_are_used_again_for_the_next_items_instead_of_being_made_anew()
    {
        var kid = new InventoryFixture();
        var panel = IconPanel(kid, "Cap", "Book", "Phone");
        kid.Inventory.SetFixedInventory([0], [0, 1], [], [0]);
        panel.ShowIconsForNPC(kid.Inventory);
        kid.Host.RunFrames(1);
        // Copied before hiding, because ActiveIcons changes afterwards. The later comparison
        // ignores order, as an icon object may show a different item the second time.
        var first = panel.ActiveIcons.Values.ToHashSet();

        panel.HideIcons();
        kid.Host.RunFrames(1);
        panel.ShowIconsForNPC(kid.Inventory);
        // Taking Book off and wearing it back keeps the number of icons at three, so the three
        // earlier objects are enough and no new one may appear.
        kid.Inventory.RemoveActiveItem("Book");
        kid.Inventory.WearBackItem("Book");
        kid.Host.RunFrames(1);

        Assert.Equal(["Cap", "Phone", "Book"], Shown(panel));
        Assert.True(first.SetEquals(panel.ActiveIcons.Values), "the same icon objects show the next items");
        Assert.All(panel.ActiveIcons.Values, icon => Assert.True(icon.ActiveInHierarchy));
    }

    /// <summary>
    /// Puts the phone two units straight ahead of the camera, at the same height, so an unrotated
    /// camera looks right at it. Callers select hidden item 0 first, because the phone must be
    /// active to be hit.
    /// </summary>
    private static (ScannerRaycast Scanner, SceneObject Popup) Scanner(InventoryFixture kid)
    {
        ScannerRaycast scanner = null!;
        SceneObject popup = null!;
        kid.World.Build(() =>
        {
            var phone = kid.Inventory.hiddenItems[0].itemObject!;
            // Has to be the layer named in interactLayers below, or the ray passes the phone by.
            // The collider is a trigger, so the scan must also count triggers as hits.
            phone.Layer = 8;
            phone.Transform.Position = new Vector3(0, 1, 2);
            phone.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 0.2f;
                c.IsTrigger = true;
            });
            var camera = kid.World.CreateObject("Player").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 1, 0);
            popup = kid.World.CreateObject("HiddenItemPopup");
            popup.SetActive(false);
            scanner = camera.SceneObject.AddComponent<ScannerRaycast>(s =>
            {
                s.playerCamera = camera;
                s.interactLayers = LayerMask.Of(8);
                s.CanScanNow = true;
                s.HiddenItemPopup = popup;
            });
        });
        return (scanner, popup);
    }

    [Fact]
    public void Scanning_the_only_restricted_hidden_item_confiscates_it_and_clears_the_rejection()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([0], [], [], [0]);
        var (scanner, popup) = Scanner(kid);
        // Cap is harmless, so the phone alone causes the rejection and taking it away must clear
        // the flag.
        Assert.True(kid.Inventory.isRejected);

        kid.Host.RunFrames(2);

        Assert.Same(kid.Inventory, scanner.manager);
        Assert.False(kid.Inventory.isRejected);
        Assert.DoesNotContain("Phone", kid.Inventory.activeItemNames);
        Assert.False(kid.Inventory.hiddenItems[0].itemObject!.ActiveSelf);
        Assert.True(popup.ActiveSelf);
        // Two frames ran but only one hit is logged: the first find deactivates the phone, so the
        // second frame has nothing left to hit.
        Assert.Equal(1, kid.World.Log.Capture.Count("Hit: Phone"));
    }

    [Fact]
    public void Two_finds_a_second_apart_close_the_popup_one_and_a_half_seconds_after_the_first()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([], [], [], [0]);
        var (_, popup) = Scanner(kid);
        kid.Host.RunFrames(1);
        Assert.True(popup.ActiveSelf);

        kid.Host.RunSeconds(1.0f);
        var phone = kid.Inventory.hiddenItems[0].itemObject!;
        // The first find switched the phone off, so it is switched on again to be found a second
        // time, about 1 s after the first.
        phone.SetActive(true);
        kid.Host.RunFrames(1);
        Assert.Equal(2, kid.World.Log.Capture.Count("Hit: Phone"));

        // About 1.45 s after the first find the popup is still open, and 0.1 s later it is closed.
        // If the second find restarted the wait, it would stay open until about 2.5 s.
        kid.Host.RunSeconds(0.45f);
        Assert.True(popup.ActiveSelf);
        kid.Host.RunSeconds(0.1f);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Putting_the_scanner_away_right_after_a_find_still_closes_the_popup()
    {
        var kid = new InventoryFixture();
        kid.Inventory.SetFixedInventory([], [], [], [0]);
        var (scanner, popup) = Scanner(kid);
        kid.Host.RunFrames(1);
        Assert.True(popup.ActiveSelf);

        kid.Host.RunSeconds(0.5f);
        // At 0.5 s the close is still pending, so it must not depend on the scanner's object
        // staying active.
        scanner.SceneObject.SetActive(false);
        kid.Host.RunSeconds(3f);
        Assert.False(popup.ActiveSelf);
    }
}
