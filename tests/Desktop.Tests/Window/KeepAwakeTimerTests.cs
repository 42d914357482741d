/*
 * Feeds the timer invented frame times instead of a clock, so a minute of play is checked at once
 * and the result does not hang on the machine's speed.
 */
using HallMonitor.Desktop.Window;

namespace HallMonitor.Desktop.Tests.Window;

public sealed class KeepAwakeTimerTests
{
    [Fact]
    public void Nudges_at_once_then_every_interval_while_asked()
    {
        var timer = new KeepAwakeTimer();
        var due = new List<int>();

        // 70 s at 10 frames a second.
        for (var frame = 0; frame < 700; frame++)
        {
            if (timer.IsDue(keepAwake: true, 0.1f))
            {
                due.Add(frame);
            }
        }

        Assert.Equal(3, due.Count);
        Assert.Equal(0, due[0]);
        // The interval is 30 s, or 300 frames of 0.1 s. Adding 0.1f over and over rounds a little,
        // so the nudge may land a frame or so off.
        Assert.InRange(due[1], 299, 301);
        Assert.InRange(due[2], 599, 602);
    }

    [Fact]
    public void Never_nudges_when_not_asked_and_nudges_at_once_when_asked_again()
    {
        var timer = new KeepAwakeTimer();
        Assert.True(timer.IsDue(true, 0.1f));

        Assert.False(timer.IsDue(false, 100f));
        Assert.True(timer.IsDue(true, 0.1f));
        Assert.False(timer.IsDue(true, 0.1f));
    }
}
