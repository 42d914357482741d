/*
 * Replays a recorded demo through the game as a headless child process and judges it from outside:
 * by exit code, by the order of four output lines, and by the money left in the store file of a
 * fresh data folder.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>The committed money-and-ads demo, replayed headless as the program: the level pays and the ads it shows close.</summary>
public sealed class AdDemoTests
{
    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "demos", "level-award-and-ads.txt");

    [Fact]
    public void The_level_award_demo_counts_up_doubles_through_a_rewarded_ad_closes_the_interstitial_and_keeps_the_money()
    {
        var folder = TempFolder.Create();
        var run = GameProcess.Run(["--headless", "--replay", Demo, "--data-dir", folder], timeout: TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] story = ["Rewarded ad received reward", "Rewarded ad dismissed", "[Ads] Showing Interstitial ad", "Interstitial dismissed"];
        var at = story.Select(line => run.Output.IndexOf(line, StringComparison.Ordinal)).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, run.ToString()));
        // These are first positions, so they equal their sorted copy only if the lines first
        // appear in story order.
        Assert.Equal(at.Order(), at);
        Assert.Contains("i\tPlayerMoney\t408", File.ReadAllText(Path.Combine(folder, "store.txt")), StringComparison.Ordinal);
    }
}
