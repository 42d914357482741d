/*
 * Joins a world, a headless host that steps 0.1 s a frame and the world's ad network for the ad
 * tests. The constructor subscribes to every format before a test can start the network, so Events
 * keeps the order in which things were raised. Initialize has to come before LoadAndShow, because
 * a load on a network that has not started fails. Both run frames, since the network answers from
 * a frame and not inside the call.
 */
using System.Numerics;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Platform.Tests.Ads;

/// <summary>A world whose ad network answers at once, and a journal of every event it raises.</summary>
internal sealed class AdFixture
{
    public AdFixture(AdNetworkSettings? settings = null, int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        World.Input.FeedScreenSize(new Vector2(1920, 1080));
        Host = new HeadlessHost(World, 0.1f);
        // Under the default settings one frame is enough for a start or a load; the asserts in
        // Initialize and LoadAndShow depend on that.
        Ads.Settings = settings ?? AdNetworkSettings.Prompt;
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var events = Ads.Events(format);
            events.Loaded += (_, info) => Events.Add($"{format} loaded");
            events.LoadFailed += (_, error) => Events.Add($"{format} load failed {error}");
            events.DisplayFailed += (_, error, _) => Events.Add($"{format} display failed {error}");
            events.Displayed += (_, _) => Events.Add($"{format} displayed");
            events.Clicked += (_, _) => Events.Add($"{format} clicked");
            events.Hidden += (_, _) => Events.Add($"{format} hidden");
            events.RewardReceived += (_, _, _) => Events.Add($"{format} reward");
        }
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public SimulatedAdNetwork Ads => World.Ads;
    public List<string> Events { get; } = [];

    public void Initialize()
    {
        Ads.Initialize();
        Host.RunFrame();
        Assert.True(Ads.IsInitialized);
    }

    /// <summary>Loads the unit and shows it once it is there.</summary>
    public void LoadAndShow(AdFormat format, string unit)
    {
        Ads.Load(format, unit);
        Host.RunFrame();
        Assert.True(Ads.IsReady(format, unit));
        Ads.Show(format, unit);
        Host.RunFrame();
    }

    public void Tap(Vector2 point)
    {
        // Press and release go into separate frames, so a tap costs 0.2 s of ad time.
        World.Input.FeedTouch(new Touch(0, TouchPhase.Began, point, Vector2.Zero));
        Host.RunFrame();
        World.Input.FeedTouch(new Touch(0, TouchPhase.Ended, point, Vector2.Zero));
        Host.RunFrame();
    }

    /// <summary>The centre of the close button on a 1920×1080 window.</summary>
    public static readonly Vector2 CloseButton = new(1920 - 40 - 65, 1080 - 30 - 65);
}
