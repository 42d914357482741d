/*
 * Runs the connection check of the Menu scene with HttpHeadClient against a local server and
 * compares the outcome with the requests that reached it. Each case turns short names into probe
 * addresses, installs client and addresses before the scene loads, then runs frames until the
 * connecting overlay is gone. The check goes down the list until an address answers well; the
 * retry popup must show exactly when none did.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Net;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>The menu's first check through the real HTTP client against a server on loopback that records every request.</summary>
public sealed class LoopbackConnectivityTests : IDisposable
{
    private readonly LoopbackServer _server = new(new()
    {
        ["/ok"] = ServerReply.Status(204),
        ["/ok2"] = ServerReply.Status(200),
        ["/broken"] = ServerReply.Status(500),
        ["/moved"] = ServerReply.RedirectTo("/broken"),
        ["/garbage"] = ServerReply.Garbage,
        ["/silent"] = ServerReply.Silent,
    });

    private readonly HttpHeadClient _client = new();

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Statuses 200 and 204 count as connected, a 500, a garbled reply or a timeout do not. The
    /// redirect is followed, so "/moved" also leaves "/broken" in the record. A refused port and a
    /// file address never reach the server and are missing from the expected paths, yet the check
    /// goes on to "/ok".
    /// </summary>
    [Theory]
    [InlineData("/ok,/ok2", true, "/ok")]
    [InlineData("/broken,/ok,/ok2", true, "/broken,/ok")]
    [InlineData("/moved,/garbage", false, "/moved,/broken,/garbage")]
    [InlineData("refused,file,/ok", true, "/ok")]
    [InlineData("/silent,/broken", false, "/silent,/broken")]
    public void The_first_check_sends_head_requests_in_order_until_one_is_answered(string addresses, bool connected, string contacted)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Net.Client = _client;
        world.Net.Reachability = () => true;
        world.Net.ProbeAddresses = [.. addresses.Split(',').Select(Address)];
        GameScenes.RegisterAll(world);
        var host = new HeadlessHost(world);
        world.Scenes.LoadNow("Menu");
        var check = CheckConnection.Instance!;

        // Generous enough for a loaded machine's first request; only the silent server waits it out.
        check.requestTimeout = addresses.Contains("silent", StringComparison.Ordinal) ? 0.5f : 8f;
        var overlay = world.Find("ConnectingUI", includeInactive: true)!;
        // The overlay may not be up in the first frames, and a hidden overlay alone would then
        // look like a finished check. Requiring more than 2.5 seconds of game time rules that out.
        RunUntil(host, () => world.Time.Time > 2.5f && !overlay.ActiveSelf);

        Assert.Equal(connected, check.IsConnected);
        Assert.Equal(!connected, world.Find("RetryPopup", includeInactive: true)!.ActiveSelf);
        Assert.Equal(contacted.Split(','), _server.Paths);
        Assert.All(_server.Received, line => Assert.StartsWith("HEAD ", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The refused address points at a closed port instead of the recording server; names starting
    /// with a slash become addresses on that server.
    /// </summary>
    private string Address(string name) => name switch
    {
        "refused" => $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/",
        "file" => "file:///etc/hostname",
        _ => _server.Url(name),
    };

    // The requests travel through the machine's network stack: frames run until the check is over, bounded in real time.
    private static void RunUntil(HeadlessHost host, Func<bool> done)
    {
        var limit = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            // The limit is wall-clock time, since game time runs as fast as frames do and says
            // nothing about how long the network has had.
            Assert.True(DateTime.UtcNow < limit, "the check never ended");
            host.RunFrame();
            Thread.Yield();
        }
    }
}
