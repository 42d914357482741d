/*
 * Runs the game with control characters in its arguments and checks that the error text shows them
 * as visible escapes, with exit code 2.
 */
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

public sealed class TerminalEscapeTests
{
    [Theory]
    [InlineData("--headless|--frames|2|--scene|\u001b]0;owned\u0007", @"unknown scene '\x1b]0;owned\x07'")]
    [InlineData("--headless|--frames|\u001b[2J", @"not '\x1b[2J'")]
    [InlineData("--headless|--\u001b[31mred", @"unknown option '--\x1b[31mred'")]
    public void Command_line_values_reach_the_terminal_escaped(string line, string shown)
    {
        var run = GameProcess.RunIsolated(line.Split('|'));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(shown, run.Errors, StringComparison.Ordinal);
        // Searches both streams, so a raw escape character beside the escaped text still fails.
        Assert.DoesNotContain('\u001b', run.Errors + run.Output);
    }
}
