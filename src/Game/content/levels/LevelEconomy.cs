/*
 * Builds a level's money and ad widgets, then the components that drive them, then the click
 * handlers that join the two. Install runs the whole sequence: private helpers build hidden or
 * idle widgets and return the handles that matter, which are assigned to EconomyManager and
 * AdTimerManager. FreeJetpackGift and DoubleMoneyCollector come after these because they refer to
 * the economy. The end screen is passed in, while the defeat popup and the player are found by
 * name, so both should exist before Install is called.
 */
using System.Numerics;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Shell;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// A level's money and ads: the balance and the gift bar at the top right, under the language choice, the free jetpack at the
/// bottom left, the ad countdown under the anger bar, the end screen's award with its ×2 offer,
/// the double-money and no-ad popups, the revenge offer on the defeat popup, and the run's ad
/// manager when none is there yet.
/// </summary>
internal static class LevelEconomy
{
    private static readonly Color Dark = Color.FromHex("#1B2638");

    /// <summary>
    /// Adds the award row to levelComplete, so call it once per end screen. A missing DefeatPopup
    /// or Player does not stop the build: the fields that would hold them stay null, and without
    /// the popup no revenge button is made.
    /// </summary>
    public static void Install(World world, SceneObject levelComplete)
    {
        // A world that already has an ad manager keeps it. Without this check each Install would
        // add another.
        if (AdManager.Instance.In(world) is null)
        {
            world.CreateObject("AdManager").AddComponent<AdManager>();
        }

        var canvas = UiBuild.Canvas(world, "EconomyUI", 30).SceneObject;
        var money = MoneyBar(canvas);
        var giftBar = GiftBar(canvas);
        var (jetpack, freePopup, tapIcon) = JetpackOffer(canvas);
        var (endMoney, doubleOffer) = EndScreen(levelComplete);
        var (doublePopup, doubleLabel, collect) = DoubleMoneyPopup(canvas);
        // Two popups from one helper, differing in name and message, because AdTimerManager holds
        // a separate field for each refused offer: revenge here, double money below.
        var noAd = NoAdPopup(canvas, "NoAdPopup", "No ad is ready for your revenge. Try again in a moment!");
        var noAdDouble = NoAdPopup(canvas, "NoAdPopupDouble", "No ad is ready to double your money. Try again in a moment!");
        var (countdown, countdownText) = Countdown(canvas);

        // The sound source sits on the same object as the manager and is made first, so that it
        // can be assigned in the manager's setup below.
        var economyObject = world.CreateObject("EconomyManager");
        var sound = economyObject.AddComponent<AudioSource>(s => s.Clip = GameSounds.Get(GameSounds.MoneyComplete));
        var economy = economyObject.AddComponent<EconomyManager>(e =>
        {
            e.topBarMoneyText = money;
            e.endScreenMoneyText = endMoney;
            e.giftFillBar = giftBar;
            e.DoubleMoneyPopup = doublePopup;
            e.EndPopup = levelComplete;
            e.DoubleMoneyLabel = doubleLabel;
            e.JetpackButton = jetpack;
            e.FreeJetpackPopup = freePopup;
            e.TapIcon = tapIcon;
            e.moneyCompleteSound = sound;
        });

        // Inactive objects are included because a popup is normally hidden at this point, and a
        // plain search could miss it. The result may be null and is used twice: as the timer's
        // RevengePopup and to find the window for the revenge button.
        var defeat = world.Find("DefeatPopup", includeInactive: true);
        var timer = world.CreateObject("AdTimer").AddComponent<AdTimerManager>(t =>
        {
            t.countdownPanel = countdown;
            t.countdownText = countdownText;
            t.economyMamnager = economy;
            t.RevengePopup = defeat;
            t.NoAdPopup = noAd;
            t.NoAdPopupDouble = noAdDouble;
        });

        // Placed on the button's own object. The player is looked up once, here, so a player
        // created later is not picked up.
        var gift = jetpack.SceneObject.AddComponent<FreeJetpackGift>(g =>
        {
            g.economy = economy;
            g.player = world.Find("Player")?.GetComponent<PlayerController>();
        });
        jetpack.Clicked.Add(gift.Claim);
        // Doubling takes two clicks on different buttons. The ×2 offer asks the timer to show the
        // ad, and COLLECT in the double-money popup then calls the collector, which knows the
        // economy, the end screen and the offer button.
        doubleOffer.Clicked.Add(timer.ShowDoubleReward);
        var collector = doublePopup.AddComponent<DoubleMoneyCollector>(c =>
        {
            c.economy = economy;
            c.endPopup = levelComplete;
            c.doubleOffer = doubleOffer;
        });
        collect.Clicked.Add(collector.Collect);
        if (defeat?.FindChild("Window") is { } window)
        {
            RevengeOffer(window, timer);
        }
    }

    /// <summary>
    /// Returns just the text, since the balance is the part that changes. The "0" stands until
    /// EconomyManager writes to it.
    /// </summary>
    private static UiText MoneyBar(SceneObject canvas)
    {
        var bar = UiBuild.Group(canvas, "MoneyBar", Anchors.TopRight, new Vector2(-30, -150), new Vector2(380, 82)).SceneObject;
        Panelled(bar, new Vector2(380, 82), Dark);
        UiBuild.Image(bar, "Coin", Anchors.Left, new Vector2(12, 0), new Vector2(64, 64), EconomyPictures.Coin()).CatchesTaps = false;
        var text = UiBuild.Text(bar, "Money", Anchors.Left, new Vector2(92, 0), new Vector2(270, 72), "0", 56, LevelInterface.Gold);
        text.Bold = true;
        text.Alignment = TextAlignment.Left;
        return text;
    }

    private static UiImage GiftBar(SceneObject canvas)
    {
        var group = UiBuild.Group(canvas, "GiftBar", Anchors.TopRight, new Vector2(-30, -240), new Vector2(380, 62)).SceneObject;
        UiBuild.Image(group, "Gift", Anchors.Left, new Vector2(0, 0), new Vector2(62, 62), EconomyPictures.Gift()).CatchesTaps = false;
        var track = UiBuild.Image(group, "Track", Anchors.Left, new Vector2(72, 0), new Vector2(308, 40), UiPictures.Bar(Dark));
        track.CatchesTaps = false;
        // The fill is stretched over the track and keeps its size; progress is shown through
        // FillAmount alone, so 0.5 reveals half of the 308-wide track. It starts at 0, which is an
        // empty bar.
        var fill = UiBuild.Stretched(track.SceneObject, "GiftFill").SceneObject.AddComponent<UiImage>(i =>
        {
            i.Picture = UiPictures.Bar(LevelInterface.Gold);
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0;
            i.CatchesTaps = false;
        });
        return fill;
    }

    /// <summary>
    /// The button is visible from the start but cannot be pressed, while the popup and the arrow
    /// are hidden. EconomyManager receives all three, so the offer's state is changed from there.
    /// </summary>
    private static (Button Button, SceneObject Popup, SceneObject Tap) JetpackOffer(SceneObject canvas)
    {
        var button = UiBuild.Button(canvas, "JetpackButton", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(170, 170), UiPictures.RoundButton(LevelInterface.Gold, 170));
        // If the catalogue has no "Jetpack" the picture is null and the button is still built.
        var picture = ItemCatalog.ByName("Jetpack")?.Picture;
        UiBuild.Image(button.SceneObject, "Jetpack", Anchors.Center, new Vector2(0, 6), new Vector2(110, 110), picture).CatchesTaps = false;
        button.Interactable = false;

        var popup = UiBuild.Group(canvas, "FreeJetpackPopup", Anchors.BottomLeft, new Vector2(230, 66), new Vector2(420, 120)).SceneObject;
        Panelled(popup, new Vector2(420, 120), LevelInterface.Good);
        var title = UiBuild.Text(popup, "Label", Anchors.Center, Vector2.Zero, new Vector2(390, 100), "FREE JETPACK!\nTap to claim", 40, Color.White);
        title.Bold = true;
        // Relies on UiBuild.Group having added a UiGroup. With blocking off, the panel does not
        // swallow taps meant for what lies beneath.
        popup.GetComponent<UiGroup>()!.BlocksTaps = false;
        popup.AddComponent<PopIn>();

        var tap = UiBuild.Image(canvas, "TapIcon", Anchors.BottomLeft, new Vector2(85, 215), new Vector2(80, 80), EconomyPictures.Arrow());
        tap.CatchesTaps = false;
        popup.SetActive(false);
        // The arrow is a child of the canvas, not of the popup, so hiding the popup does not hide
        // it; the two must be switched separately.
        tap.SceneObject.SetActive(false);
        return (button, popup, tap.SceneObject);
    }

    /// <summary>
    /// Starts hidden with empty text, and lets taps through so a running countdown does not get in
    /// the way of play.
    /// </summary>
    private static (SceneObject Panel, UiText Text) Countdown(SceneObject canvas)
    {
        var panel = UiBuild.Group(canvas, "CountdownPanel", Anchors.Top, new Vector2(0, -214), new Vector2(560, 88)).SceneObject;
        Panelled(panel, new Vector2(560, 88), Dark);
        var text = UiBuild.Text(panel, "CountdownText", Anchors.Center, Vector2.Zero, new Vector2(520, 70), "", 48, LevelInterface.Gold);
        text.Bold = true;
        panel.GetComponent<UiGroup>()!.BlocksTaps = false;
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>The award under the end screen's title, with the ×2 offer beside it.</summary>
    private static (UiText Money, Button DoubleOffer) EndScreen(SceneObject end)
    {
        // Makes room for the award row. That row is 100 high and centred at -12, so its top is at
        // 38. A 90-high subtitle centred at 20 would reach down to -25 and overlap it; at 88 its
        // lower edge is 43, clear by 5. An end screen without a Subtitle is left as it is.
        if (end.Transform.Find("Subtitle")?.SceneObject.GetComponent<Widget>() is { } subtitle)
        {
            subtitle.Position = new Vector2(0, 88);
        }

        var row = UiBuild.Widget(end, "Award", Anchors.Center, new Vector2(0, -12), new Vector2(760, 100)).SceneObject;
        UiBuild.Image(row, "Coin", Anchors.Left, new Vector2(90, 0), new Vector2(84, 84), EconomyPictures.Coin()).CatchesTaps = false;
        var money = UiBuild.Text(row, "EndMoney", Anchors.Left, new Vector2(190, 0), new Vector2(260, 96), "0", 80, LevelInterface.Gold);
        money.Bold = true;
        money.Alignment = TextAlignment.Left;
        var offer = UiBuild.Button(row, "DoubleOffer", Anchors.Right, new Vector2(-40, 0), new Vector2(240, 100), UiPictures.Button(LevelInterface.Gold, 240, 100), "×2 AD", 44);
        return (money, offer);
    }

    /// <summary>
    /// Built hidden, with COLLECT as both the main button and the one marked Enter. The label is
    /// separate from the end screen's money text, so the doubled sum and the plain award are
    /// written independently.
    /// </summary>
    private static (SceneObject Popup, UiText Label, Button Collect) DoubleMoneyPopup(SceneObject canvas)
    {
        var popup = UiBuild.Group(canvas, "DoubleMoneyPopup", Anchors.Center, Vector2.Zero, new Vector2(820, 520)).SceneObject;
        Panelled(popup, new Vector2(820, 520), Dark);
        var title = UiBuild.Text(popup, "Title", Anchors.Top, new Vector2(0, -50), new Vector2(780, 110), "DOUBLE MONEY!", 84, LevelInterface.Gold);
        title.Bold = true;
        UiBuild.Image(popup, "Coin", Anchors.Center, new Vector2(-150, 10), new Vector2(110, 110), EconomyPictures.Coin()).CatchesTaps = false;
        var label = UiBuild.Text(popup, "DoubleMoneyLabel", Anchors.Center, new Vector2(60, 10), new Vector2(300, 120), "0", 100, LevelInterface.Gold);
        label.Bold = true;
        var collect = UiBuild.Button(popup, "Collect", Anchors.Bottom, new Vector2(0, 50), new Vector2(420, 140), UiPictures.Button(LevelInterface.Good, 420, 140), "COLLECT", 52);
        collect.SceneObject.AddComponent<MainButton>(m => m.button = collect);
        ShellUi.KeyCap(collect.SceneObject, "Enter");
        popup.AddComponent<PopIn>();
        popup.SetActive(false);
        return (popup, label, collect);
    }

    private static SceneObject NoAdPopup(SceneObject canvas, string name, string text)
    {
        var popup = UiBuild.Group(canvas, name, Anchors.Center, Vector2.Zero, new Vector2(780, 460)).SceneObject;
        Panelled(popup, new Vector2(780, 460), LevelInterface.Panel);
        var title = UiBuild.Text(popup, "Title", Anchors.Top, new Vector2(0, -40), new Vector2(740, 100), "NO AD RIGHT NOW", 68, LevelInterface.Gold);
        title.Bold = true;
        UiBuild.Text(popup, "Message", Anchors.Center, new Vector2(0, 20), new Vector2(680, 130), text, 44, Color.White);
        var ok = UiBuild.Button(popup, "Ok", Anchors.Bottom, new Vector2(0, 40), new Vector2(320, 130), UiPictures.Button(LevelInterface.Good, 320, 130), "OK", 56);
        // The handler captures this call's own popup, so each of the two no-ad popups closes
        // itself and the timer needs no part in closing them.
        ok.Clicked.Add(() => popup.SetActive(false));
        ok.SceneObject.AddComponent<MainButton>(m => m.button = ok);
        ShellUi.KeyCap(ok.SceneObject, "Enter");
        popup.AddComponent<PopIn>();
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The defeat popup's window offers revenge for an ad: its own button moves aside to make room.</summary>
    private static void RevengeOffer(SceneObject window, AdTimerManager timer)
    {
        // Two 360-wide buttons at -200 and 200 leave a gap of 40: GetUp ends at -20 and REVENGE
        // begins at 20, given that GetUp is anchored at the bottom centre as REVENGE is. If GetUp
        // is not found, REVENGE is still added.
        if (window.Transform.Find("GetUp")?.SceneObject.GetComponent<Widget>() is { } getUp)
        {
            getUp.Position = new Vector2(-200, 50);
            getUp.Size = new Vector2(360, 140);
        }

        var revenge = UiBuild.Button(window, "Revenge", Anchors.Bottom, new Vector2(200, 50), new Vector2(360, 140), UiPictures.Button(LevelInterface.Gold, 360, 140), "REVENGE (AD)", 44);
        revenge.Clicked.Add(timer.ShowRevengeAd);
    }

    /// <summary>
    /// Call it before adding other children, so the panel is the first child and the contents lie
    /// over it. The slice border keeps the corners from stretching with the size.
    /// </summary>
    private static void Panelled(SceneObject parent, Vector2 size, Color fill)
    {
        var panel = UiBuild.Image(parent, "Panel", Anchors.Center, Vector2.Zero, size, UiPictures.Panel(fill));
        panel.SliceBorder = UiPictures.PanelSlice;
    }
}
