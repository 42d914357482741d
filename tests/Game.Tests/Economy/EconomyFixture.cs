/*
 * Sets up a headless game world for the economy and ad tests and gives short ways to reach its
 * parts. The constructor prepares the network and the saved tutorial flag first, then registers
 * the scenes, loads the level and runs one frame, so a test starts with components that are
 * already running. Build creates the level's objects and runs again whenever that scene is loaded.
 */
using System.Numerics;
using HallMonitor.Game.Economy;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Storage;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Economy;

/// <summary>
/// A world with a small level scene holding the economy, the ad timer and their popups, an ad
/// manager on a network that answers at once, and an empty scene to leave to.
/// </summary>
internal sealed class EconomyFixture
{
    public const string Level = "Level";
    public const string Elsewhere = "Elsewhere";

    /// <summary>
    /// A test passes its own store to share saved values between worlds, setUpAds to change the
    /// manager's fields, and network to script answers. One frame of frameTime has already passed
    /// when the constructor returns.
    /// </summary>
    public EconomyFixture(float frameTime = 1f / 60f, IKeyValueStore? store = null, bool withAdManager = true, bool tutorialDone = true, Action<AdManager>? setUpAds = null, Action<SimulatedAdNetwork>? network = null)
    {
        // A fixed seed keeps runs repeatable.
        World = new World(new WorldOptions { Seed = 5, Store = store });
        World.Ads.Settings = AdNetworkSettings.Prompt;
        // This must run before the scene loads, since the manager's first requests go out during
        // the first frame and would miss answers scripted later.
        network?.Invoke(World.Ads);
        if (tutorialDone)
        {
            // Written before the level is loaded because the ad timer doesn't start if the flag
            // only appears afterwards.
            World.Store.SetString("TutDone", "Done");
        }

        Host = new HeadlessHost(World, frameTime);
        World.Scenes.Register(Level, w => Build(w, withAdManager, setUpAds));
        World.Scenes.Register(Elsewhere, w => w.CreateObject("Nothing"));
        World.Scenes.LoadNow(Level);
        Host.RunFrame();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public EconomyManager Economy => EconomyManager.Instance.In(World)!;
    public AdTimerManager Timer => Find("AdTimer").GetComponent<AdTimerManager>()!;
    /// <summary>
    /// Null when the fixture was built without a manager, unlike Economy and Timer, which every
    /// level has.
    /// </summary>
    public AdManager? Ads => AdManager.Instance.In(World);

    /// <summary>
    /// Inactive objects are included because most popups start hidden. A wrong name gives null
    /// despite the "!", and fails at the first use.
    /// </summary>
    public SceneObject Find(string name) => World.Find(name, includeInactive: true)!;

    public UiText Text(string name) => Find(name).GetComponent<UiText>()!;

    /// <summary>
    /// Counts lines whose whole text equals the given one, so a longer line that merely contains it
    /// is not counted.
    /// </summary>
    public int Logged(string line) => World.Log.Capture.Lines.Count(l => l.Text == line);

    private static void Build(World world, bool withAdManager, Action<AdManager>? setUpAds)
    {
        var canvas = UiBuild.Canvas(world, "UI").SceneObject;
        // Popups start hidden, so a test that finds one active knows that the code under test
        // opened it.
        SceneObject Popup(string name)
        {
            var popup = UiBuild.Group(canvas, name, Anchors.Center, Vector2.Zero, new Vector2(100, 100)).SceneObject;
            popup.SetActive(false);
            return popup;
        }

        var end = Popup("EndPopup");
        // The end popup is the exception and is shown from the start.
        end.SetActive(true);
        var doubled = Popup("DoubleMoneyPopup");
        var label = UiBuild.Text(doubled, "DoubleMoneyLabel", Anchors.Center, Vector2.Zero, new Vector2(100, 50), "");
        var jetpack = UiBuild.Button(canvas, "JetpackButton", Anchors.Left, Vector2.Zero, new Vector2(100, 100), null);
        // The economy is created before the ad timer because the timer's setup below keeps a
        // reference to it.
        var economy = world.CreateObject("EconomyManager").AddComponent<EconomyManager>(e =>
        {
            e.topBarMoneyText = UiBuild.Text(canvas, "TopBarMoney", Anchors.Top, Vector2.Zero, new Vector2(200, 50), "");
            e.endScreenMoneyText = UiBuild.Text(end, "EndMoney", Anchors.Center, Vector2.Zero, new Vector2(200, 50), "");
            e.giftFillBar = UiBuild.Image(canvas, "GiftFill", Anchors.Top, Vector2.Zero, new Vector2(200, 20));
            e.EndPopup = end;
            e.DoubleMoneyPopup = doubled;
            e.DoubleMoneyLabel = label;
            e.JetpackButton = jetpack;
            e.FreeJetpackPopup = Popup("FreeJetpackPopup");
            e.TapIcon = Popup("TapIcon");
        });
        world.CreateObject("AdTimer").AddComponent<AdTimerManager>(t =>
        {
            // The panel has to be assigned first, as the countdown text is created as its child.
            t.countdownPanel = Popup("CountdownPanel");
            t.countdownText = UiBuild.Text(t.countdownPanel, "CountdownText", Anchors.Center, Vector2.Zero, new Vector2(200, 50), "");
            t.economyMamnager = economy;
            t.RevengePopup = Popup("RevengePopup");
            t.NoAdPopup = Popup("NoAdPopup");
            t.NoAdPopupDouble = Popup("NoAdPopupDouble");
        });
        if (withAdManager)
        {
            // The manager gets a root object of its own, and setUpAds is applied to each one
            // built, including the extra one made when the level is loaded again.
            world.CreateObject("AdManager").AddComponent<AdManager>(a => setUpAds?.Invoke(a));
        }
    }
}
