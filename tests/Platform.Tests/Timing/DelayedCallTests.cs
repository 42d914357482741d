/*
 * Checks calls scheduled by method name: when they fall due, in what order they run, how they are
 * cancelled and what an unknown name does. Each test builds its own TestWorld, schedules Ping on a
 * Probe, steps frames by hand and reads the result from the journal or from PingFrames. The frame
 * time is fixed, so due times can be asserted as exact frame numbers.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.Timing;

public class DelayedCallTests
{
    /// <summary>
    /// Hooks the ping before stepping, so pings from earlier frames are not in the list, which
    /// fills while Frames runs.
    /// </summary>
    private static List<long> PingFrames(TestWorld t, Probe p, int frames)
    {
        var seen = new List<long>();
        p.On["ping"] = q => seen.Add(q.Time.FrameCount);
        t.Frames(frames);
        return seen;
    }

    /// <summary>
    /// Frames last 0.1 s and the first is number 1, so a delay of 0.25 s falls due in frame 3, at
    /// 0.3 s. Zero and NaN still wait for frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(1f, 10)]
    [InlineData(float.NaN, 1)]
    public void A_call_by_name_runs_once_at_the_first_frame_its_delay_has_passed(float delay, long expectedFrame)
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        p.CallLater(nameof(Probe.Ping), delay);
        Assert.True(p.IsCallPending(nameof(Probe.Ping)));

        Assert.Equal([expectedFrame], PingFrames(t, p, 15));
        Assert.False(p.IsCallPending(nameof(Probe.Ping)));
    }

    [Fact]
    public void Calls_scheduled_during_a_frame_wait_for_a_later_frame_and_fall_due_in_time_order()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var order = new List<string>();
        // Start runs in frame 1, at 0.1 s. The 0.3 s call is thus due at 0.4 s, in frame 4, and
        // the zero-delay one waits for frame 2. Note takes an argument, so asking for it by name
        // gives only a warning.
        p.On["start"] = q =>
        {
            q.CallLater(nameof(Probe.Ping), 0.3f);
            q.CallLater(nameof(Probe.Note), 0f);
            q.CallLater(nameof(Probe.Ping), 0f);
        };

        Assert.Equal([2L, 4L], PingFrames(t, p, 6));
        Assert.True(t.World.Log.Capture.Contains("Probe.Note", LogLevel.Warning));
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_earliest_first_and_ties_in_the_order_made()
    {
        var t = new TestWorld(0.5f);
        // The single 0.5 s frame must cover all four delays, so the limit on frame time is set
        // above it.
        t.World.Time.MaxFrameTime = 1f;
        foreach (var (label, delay) in new[] { ("c", 0.3f), ("a", 0.1f), ("b", 0.1f), ("d", 0.2f) })
        {
            t.AddProbe(label).CallLater(nameof(Probe.Ping), delay);
        }

        t.Journal.Clear();
        t.Frames(1);

        Assert.Equal(["a:ping", "b:ping", "d:ping", "c:ping"], t.Journal.Of("ping"));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("cancel all")]
    [InlineData("destroy")]
    public void A_cancelled_call_or_one_on_a_destroyed_component_never_runs(string how)
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        p.CallLater(nameof(Probe.Ping), 0.3f);
        t.Frames(1);
        switch (how)
        {
            case "cancel":
                p.CancelCall(nameof(Probe.Ping));
                break;
            case "cancel all":
                p.CancelAllCalls();
                break;
            default:
                p.SceneObject.Destroy();
                break;
        }

        Assert.Empty(PingFrames(t, p, 10));
        Assert.Equal(0, t.World.DelayedCalls.PendingCount);
    }

    [Fact]
    public void A_call_that_cancels_another_keeps_the_calls_made_this_frame()
    {
        var t = new TestWorld(0.1f);
        var canceller = t.AddProbe("x");
        var victim = t.AddProbe("v");
        var late = t.AddProbe("late");
        victim.CallLater(nameof(Probe.Ping), 0.5f);
        // Due a hair after the call made in frame 1, which is held back for frame 2 when it comes up.
        canceller.CallLater(nameof(Probe.Ping), 0.100005f);
        // x has to ping in frame 1, since in frame 2 the late call, due earlier, would come first.
        // The cancel therefore happens while the late call is held back, and must take out only
        // the victim's.
        canceller.On["ping"] = _ => victim.CancelCall(nameof(Probe.Ping));
        late.On["frame"] = l =>
        {
            if (l.Time.FrameCount == 1)
            {
                l.CallLater(nameof(Probe.Ping), 0f);
            }
        };

        t.Frames(10);

        Assert.Equal(["x:ping", "late:ping"], t.Journal.Of("ping"));
    }

    [Fact]
    public void An_unknown_method_name_is_logged_and_nothing_is_scheduled()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        p.CallLater("NoSuchThing", 0.1f);
        Assert.False(p.IsCallPending("NoSuchThing"));
        Assert.True(t.World.Log.Capture.Contains("NoSuchThing", LogLevel.Warning));
        t.Frames(3);
    }
}
