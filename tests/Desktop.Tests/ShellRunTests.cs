using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Desktop.Tests;

public sealed class ShellRunTests
{
    /// <summary>With ads on, the splash's app-open ad is shown and, nobody being there to see it, closed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forty_seconds_from_the_first_scene_load_the_splash_loading_and_menu_in_that_order(bool noAds)
    {
        // Seeded: whether the simulated network fills the app-open ad in time is the game's random draw.
        string[] flags = ["--headless", "--frames", "2400", "--frame-time", "0.0166667", "--seed", "3"];
        var run = GameProcess.RunIsolated(noAds ? [.. flags, "--no-ads"] : flags);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(noAds ? 0 : 1, RunningGame.Occurrences(run.Output, "[Ads] Headless: the AppOpen ad was sat out and closed"));
        var splash = run.Output.IndexOf("Scene loaded: Splash", StringComparison.Ordinal);
        var loading = run.Output.IndexOf("Scene loaded: Loading", StringComparison.Ordinal);
        var menu = run.Output.IndexOf("Scene loaded: Menu", StringComparison.Ordinal);
        Assert.True(splash >= 0 && splash < loading && loading < menu, run.ToString());
        Assert.Equal(3, RunningGame.Occurrences(run.Output, "Scene loaded: "));
    }

    [Fact]
    public void The_menu_probes_the_given_loopback_address_and_nothing_else()
    {
        using var server = new LoopbackServer(new() { ["/probe"] = ServerReply.Status(204) });
        using var game = GameProcess.StartIsolated(["--headless", "--no-ads", "--frame-time", "0.0166667", "--probe-url", server.Url("/probe")]);

        game.WaitForOutput("Scene loaded: Menu");

        // The game runs unpaced headless: the probe goes out on the machine's network stack whenever it gets there.
        Assert.True(SpinWait.SpinUntil(() => server.Paths.Count > 0, TimeSpan.FromSeconds(30)), game.ToString());
        Assert.All(server.Received, line => Assert.Equal("HEAD /probe HTTP/1.1", line));
    }
}
