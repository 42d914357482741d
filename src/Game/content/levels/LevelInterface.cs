/*
 * Builds the main level canvas and hands its pieces to the caller in a Parts record. Build creates
 * the top bar, item panel, popups and end screen, and leaves each of them inactive for other code
 * to show. The item panel and the hidden-item popup are driven by managers on objects of their
 * own, which stay active while their panels are hidden. The colours declared here are also used by
 * the other level interface builders.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The level's interface: the top bar shown while a kid is at the checkpoint, the choice popups and the end screen.</summary>
internal static class LevelInterface
{
    public static readonly Color Good = Color.FromHex("#3DBE5A");
    public static readonly Color Wrong = Color.FromHex("#E5483B");
    public static readonly Color Gold = Color.FromHex("#F5B921");
    /// <summary>
    /// Keep this declared above TipBack. Static fields are initialised from top to bottom, and
    /// TipBack is painted from this colour, so the reverse order would paint it with the default
    /// value.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#2B3A55");

    /// <summary>
    /// The handles the rest of the level needs. Build gives Next no click handler, so the caller
    /// has to add one. The item panel is absent because ActiveItemUIManager already holds it.
    /// </summary>
    public sealed record Parts(
        SceneObject[] TopBarContents,
        SceneObject GoodChoice,
        SceneObject WrongChoice,
        SceneObject LevelCompleteMenu,
        ResolvedCounterLabel Counter,
        SceneObject HiddenItemPopup,
        HiddenItemManager HiddenItems,
        Button Next,
        SceneObject Canvas);

    public static Parts Build(World world)
    {
        var canvas = UiBuild.Canvas(world, "LevelUI", 10).SceneObject;

        var topBar = UiBuild.Group(canvas, "TopBar", Anchors.Top, new Vector2(0, -24), new Vector2(560, 96)).SceneObject;
        Panelled(topBar, new Vector2(560, 96), Panel);
        var counterText = UiBuild.Text(topBar, "Counter", Anchors.Center, Vector2.Zero, new Vector2(520, 80), "", 48, Color.White);
        counterText.Bold = true;
        // On the canvas, which shows from the start, so the count's texts are made as the level loads, not when the bar first shows.
        var counter = canvas.AddComponent<ResolvedCounterLabel>(c => c.label = counterText);
        // Hiding the bar does not hide the counter component, which sits on the canvas and merely
        // refers to the text inside the bar.
        topBar.SetActive(false);

        ItemPanel(world, canvas);
        var (hiddenPopup, hiddenItems) = HiddenItemPopup(world, canvas);

        var good = ChoicePopup(canvas, "GoodChoice", "GOOD CHOICE!", Good);
        var wrong = ChoicePopup(canvas, "WrongChoice", "WRONG CHOICE!", Wrong);

        var end = UiBuild.Group(canvas, "LevelCompleteMenu", Anchors.Center, Vector2.Zero, new Vector2(900, 560)).SceneObject;
        Panelled(end, new Vector2(900, 560), Panel);
        var title = UiBuild.Text(end, "Title", Anchors.Top, new Vector2(0, -60), new Vector2(840, 120), "LEVEL COMPLETE!", 84, Gold);
        title.Bold = true;
        // LevelEconomy looks for a child named "Subtitle" in the end screen it is given and raises
        // it from 20 to 88. Renaming it here would skip that move without an error, and the award
        // row would overlap it.
        UiBuild.Text(end, "Subtitle", Anchors.Center, new Vector2(0, 20), new Vector2(800, 90), "Every kid is checked.", 48, Color.White);
        var next = UiBuild.Button(end, "Next", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 140), UiPictures.Button(Good, 420, 140), "NEXT", 52);
        end.SetActive(false);

        return new Parts([topBar], good, wrong, end, counter, hiddenPopup, hiddenItems, next, canvas);
    }

    /// <summary>
    /// The popup has no button to close it; it carries SelfHidingPopup instead. It is deactivated
    /// last, once its contents are in place.
    /// </summary>
    private static SceneObject ChoicePopup(SceneObject canvas, string name, string text, Color colour)
    {
        var popup = UiBuild.Group(canvas, name, Anchors.Center, new Vector2(0, 180), new Vector2(760, 180)).SceneObject;
        Panelled(popup, new Vector2(760, 180), colour);
        var label = UiBuild.Text(popup, "Label", Anchors.Center, Vector2.Zero, new Vector2(720, 150), text, 88, Color.White);
        label.Bold = true;
        popup.AddComponent<SelfHidingPopup>();
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The icons of what the kid at the checkpoint carries, down the left edge.</summary>
    private static void ItemPanel(World world, SceneObject canvas)
    {
        var panel = UiBuild.Group(canvas, "ItemPanel", Anchors.Left, new Vector2(30, 60), new Vector2(160, 620)).SceneObject;
        Panelled(panel, new Vector2(160, 620), Panel);
        var title = UiBuild.Text(panel, "Title", Anchors.Top, new Vector2(0, -20), new Vector2(150, 50), "CARRIES", 30, Gold);
        title.Bold = true;
        // The column starts empty and is filled in play. Icons are 120 high with 12 between them,
        // so four take 4 × 120 + 3 × 12 = 516 of the 520 available, and a fifth would run past the
        // end.
        var icons = UiBuild.Widget(panel, "Icons", Anchors.Top, new Vector2(0, -80), new Vector2(130, 520));
        icons.SceneObject.AddComponent<StackLayout>(l =>
        {
            l.Vertical = true;
            l.Spacing = 12;
        });
        world.CreateObject("ActiveItemUIManager").AddComponent<ActiveItemUIManager>(m =>
        {
            m.MainPopup = panel;
            m.iconContainer = icons.Transform;
            // A template rather than a live object: its build steps run for each icon made, so no
            // sample icon has to be kept hidden in the scene.
            m.iconPrefab = ItemIconTemplate;
            // One entry per catalogue item is prepared as the level loads, so an icon's picture
            // and label can be found by item name without going back to the catalogue.
            m.itemIconEntries = [.. ItemCatalog.All.Select(i => new ActiveItemUIManager.ItemIconEntry { itemName = i.Name, icon = i.Picture, label = i.Label })];
        });
        panel.SetActive(false);
    }

    // One picture behind every icon's tip, so an icon made in play paints nothing.
    private static readonly Image TipBack = UiPictures.Panel(Panel);

    // Under the pointer an icon names its item in a tip to its right.
    private static readonly Template ItemIconTemplate = new("ItemIcon", root =>
    {
        root.AddComponent<Widget>(w => w.Size = new Vector2(120, 120));
        root.AddComponent<UiImage>(i => i.CatchesTaps = false);
        var tip = UiBuild.Widget(root, "Tip", Anchors.Right, new Vector2(20, 0), new Vector2(320, 70)).SceneObject;
        // The tip is anchored to the icon's right edge and pivots on its own left edge, so it
        // extends outwards: with the icon ending at 120, the tip runs from 140 to 460. A pivot on
        // its right edge would lay it across the icon.
        tip.GetComponent<Widget>()!.Pivot = Anchors.Left;
        var back = UiBuild.Image(tip, "Back", Anchors.Center, Vector2.Zero, new Vector2(320, 70), TipBack);
        back.SliceBorder = UiPictures.PanelSlice;
        back.CatchesTaps = false;
        var label = UiBuild.Text(tip, "Label", Anchors.Center, Vector2.Zero, new Vector2(300, 60), "", 36, Color.White);
        label.Bold = true;
        root.AddComponent<HoverTip>(h =>
        {
            h.tip = tip;
            h.label = label;
        });
    });

    /// <summary>The "found it" popup with one picture per hidden item, shown by the scanner.</summary>
    private static (SceneObject Popup, HiddenItemManager Manager) HiddenItemPopup(World world, SceneObject canvas)
    {
        var popup = UiBuild.Group(canvas, "HiddenItemPopup", Anchors.Center, new Vector2(0, 60), new Vector2(520, 440)).SceneObject;
        Panelled(popup, new Vector2(520, 440), Gold);
        var title = UiBuild.Text(popup, "Title", Anchors.Top, new Vector2(0, -30), new Vector2(480, 80), "FOUND HIDDEN ITEM!", 46, Color.White);
        title.Bold = true;
        // ToList matters because the query creates widgets: it makes one image per item now, and a
        // lazy query would create them again on each pass. The images all share one spot and none
        // is hidden here, so which one shows is left to the manager.
        var pictures = ItemCatalog.InSlot(ItemSlot.Hidden)
            .Select(item => new HiddenItemManager.HiddenItem
            {
                itemName = item.Name,
                itemImage = UiBuild.Image(popup, item.Name, Anchors.Center, new Vector2(0, -30), new Vector2(240, 240), item.Picture),
            })
            .ToList();
        var manager = world.CreateObject("HiddenItemManager").AddComponent<HiddenItemManager>(m => m.hiddenItems = pictures);
        popup.SetActive(false);
        return (popup, manager);
    }

    /// <summary>
    /// Like its namesake in LevelEconomy, this goes first among a parent's children so that it
    /// stays behind them, and it takes the parent's full size.
    /// </summary>
    private static void Panelled(SceneObject parent, Vector2 size, Color fill)
    {
        var panel = UiBuild.Image(parent, "Panel", Anchors.Center, Vector2.Zero, size, UiPictures.Panel(fill));
        panel.SliceBorder = UiPictures.PanelSlice;
    }
}
