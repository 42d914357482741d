/*
 * Runs the same seeded level twice as a child process, with and without --no-ads, and compares
 * what the output says about ads. The store is written beforehand with the tutorial marked as
 * done.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>--no-ads run as the program: the timer still comes round, but no ad ever covers the level.</summary>
public sealed class NoAdsTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_level_shows_its_timed_interstitial_unless_ads_are_off(bool noAds, bool shown)
    {
        string[] flags = ["--headless", "--scene", "Classroom01", "--frames", "2000", "--seed", "2"];
        var folder = TempFolder.Create();
        File.WriteAllText(Path.Combine(folder, "store.txt"), "hallmonitor-store 1\ns\tTutDone\tDone\nend\t1\n");
        var run = GameProcess.Run(noAds ? [.. flags, "--no-ads", "--data-dir", folder] : [.. flags, "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Expected in both rows: it proves the run was long enough for the timer to fire, so a
        // missing interstitial is due to the flag.
        Assert.Contains("Showing Ad Now!", run.Output, StringComparison.Ordinal);
        Assert.Equal(shown, run.Output.Contains("[Ads] Showing Interstitial ad", StringComparison.Ordinal));
    }
}
