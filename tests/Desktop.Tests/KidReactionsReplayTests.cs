/*
 * Replays the recorded demo in a headless child process, starting from the saved state that
 * KidReactionsDemo writes, with ads off. The output is boiled down to its marked lines, which must
 * match the expected story exactly, so an extra, missing or misplaced event fails the test.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>The kid reactions demo replayed headless: three dances, an approval, a jetpack flight and a rejection end the level.</summary>
public sealed class KidReactionsReplayTests
{
    private static readonly string[] Marks =
    [
        "NPC is dancing: ", "ResetMask Called", "NPC Approve Stamp React finished", "NPC Jetpack sequence ended.", "NPC Reject Stamp React finished",
    ];

    [Fact]
    public void Kid_one_dances_three_masks_and_is_approved_kid_two_flies_off_and_kid_three_is_rejected()
    {
        var run = GameProcess.Run(["--headless", "--replay", KidReactionsDemo.File, "--no-ads", "--data-dir", KidReactionsDemo.DataFolder()], timeout: TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        // Each output line yields at most one entry, for the first mark it contains. The text
        // before the mark is cut off and the line end trimmed, so only the message is compared.
        var story = run.Output.Split('\n').SelectMany(l => Marks.Where(m => l.Contains(m, StringComparison.Ordinal)).Take(1).Select(m => l[l.IndexOf(m, StringComparison.Ordinal)..].Trim())).ToList();
        Assert.Equal(
        [
            "NPC is dancing: Banana Dance", "NPC is dancing: Banana Dance", "ResetMask Called",
            "NPC is dancing: Chicken_Dance", "NPC is dancing: Chicken_Dance", "ResetMask Called",
            "NPC is dancing: FrogDance", "ResetMask Called",
            "NPC Approve Stamp React finished, Happy face applied, NPC approved.",
            "NPC Jetpack sequence ended.",
            "NPC Reject Stamp React finished, NPC rejected.",
        ], story);
        // One finish for each of the five "NPC is dancing" lines above: two, two and one.
        Assert.Equal(5, RunningGame.Occurrences(run.Output, "NPC finished dance animation, returning to Idle."));
        Assert.DoesNotContain("is no longer the NPC at the checkpoint", run.Output, StringComparison.Ordinal);
    }
}
