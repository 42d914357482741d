/*
 * Replays a recorded fight in an isolated headless process and reads the story from its output:
 * the kid falls, then attacks, then the player is defeated. Only the first occurrence of each
 * message counts for the order.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>The committed demo that punches the kid at the desk until the player is defeated, replayed headless.</summary>
public sealed class PunchDemoTests
{
    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "demos", "punch-to-defeat.txt");

    [Fact]
    public void Punching_the_kid_at_the_desk_makes_it_fall_attack_and_defeat_the_player()
    {
        var run = GameProcess.RunIsolated(["--headless", "--replay", Demo], timeout: TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, run.ToString());
        var falls = run.Output.IndexOf("NPC fell down with ", StringComparison.Ordinal);
        var attacks = run.Output.IndexOf("NPC attacks with ", StringComparison.Ordinal);
        var defeat = run.Output.IndexOf("Player Defeated!", StringComparison.Ordinal);
        // A missing message gives -1. Requiring the fall at 0 or later and each next position to
        // be greater proves all three present.
        Assert.True(falls >= 0 && attacks > falls && defeat > attacks, run.ToString());
        Assert.Contains("(attack 4/4)", run.Output, StringComparison.Ordinal);
    }
}
