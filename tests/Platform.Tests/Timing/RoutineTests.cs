/*
 * Checks routines written as iterators that yield a Wait: when each kind of wait resumes, what
 * stops a routine, and what happens when one throws. Tests start one of the shared iterators on a
 * Probe, step a TestWorld by hand and look for notes such as "resumed@3", which carry the frame
 * number. The first segment runs inside StartRoutine, so a wait begun before any stepping counts
 * from time zero, and frame 1 is the first that can end it.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Tests.Support;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Platform.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// Notes "first" at once, then yields the same wait count times and notes the frame of each
    /// resume, so the journal tells both how often and when it ran.
    /// </summary>
    private static IEnumerator<Wait> Steps(Probe p, Wait wait, int count = 1)
    {
        p.Note("first");
        for (var i = 0; i < count; i++)
        {
            yield return wait;
            p.Note($"resumed@{p.Time.FrameCount}");
        }
    }

    /// <summary>
    /// The wait outlasts the test, so "cleaned up" can only come from the stop, which has to
    /// dispose the iterator for its finally block to run.
    /// </summary>
    private static IEnumerator<Wait> Guarded(Probe p)
    {
        try
        {
            yield return Wait.ForSeconds(10);
            p.Note("woke");
        }
        finally
        {
            p.Note("cleaned up");
        }
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_routine_runs_its_finally_blocks_once(string how)
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        var routine = p.StartRoutine(Guarded(p));
        t.Frames(1);
        // Drops the notes made so far, so that what follows comes from the stop and the frames
        // after it.
        t.Journal.Clear();

        switch (how)
        {
            case "handle": p.StopRoutine(routine); break;
            case "all": p.StopAllRoutines(); break;
            case "deactivate": p.SceneObject.SetActive(false); break;
            default: p.SceneObject.Destroy(); break;
        }

        t.Frames(2);
        // Exactly one such note is allowed; the two frames above give a second clean-up the chance
        // to show.
        Assert.Single(t.Journal.Entries, "cleaned up");
        Assert.DoesNotContain("woke", t.Journal.Entries);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void The_first_segment_runs_before_the_starter_continues()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        t.Journal.Clear();

        var routine = p.StartRoutine(Steps(p, Wait.NextFrame));
        // StartRoutine returns only when the routine reaches its first yield, so "first" is
        // already in the journal ahead of this entry.
        t.Journal.Add("starter");

        Assert.Equal("first starter", t.Journal.Joined);
        Assert.True(routine.IsRunning);
        t.Frames(2);
        Assert.Single(t.Journal.Entries, "resumed@1");
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The expected frame is the first whose summed frame times reach the wait: 0.25 s at 0.1 s a
    /// frame gives 3. The rows with 1/60 and 1/30 check that rounding in those sums does not shift
    /// the result by a frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1)]
    [InlineData(0.05f, 0.1f, 1)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(2.5f, 1f / 30f, 75)]
    public void A_wait_in_seconds_resumes_at_the_first_frame_whose_game_time_reaches_it(float seconds, float frameTime, int expectedFrame)
    {
        var t = new TestWorld(frameTime);
        var p = t.AddProbe();
        p.StartRoutine(Steps(p, Wait.ForSeconds(seconds)));

        // Five frames more than needed, so that a second resume would be caught.
        t.Frames(expectedFrame + 5);

        Assert.Equal([$"resumed@{expectedFrame}"], t.Journal.Entries.Where(e => e.StartsWith("resumed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_and_delayed_calls_until_play_resumes()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        p.StartRoutine(Steps(p, Wait.ForSeconds(0.3f)));
        p.CallLater(nameof(Probe.Ping), 0.3f);
        t.Frames(2);

        t.World.Time.TimeScale = 0;
        // Frames are still counted while game time stands still: 2 + 100 frames leave it at 0.2 s,
        // and frame 103 brings it to the 0.3 s both waits need.
        t.Frames(100);
        Assert.DoesNotContain(t.Journal.Entries, e => e.StartsWith("resumed", StringComparison.Ordinal) || e == "ping");

        t.World.Time.TimeScale = 1;
        t.Frames(1);
        Assert.Contains("resumed@103", t.Journal.Entries);
        Assert.Contains("ping", t.Journal.Entries);
    }

    [Fact]
    public void At_time_scale_zero_a_routine_waiting_frames_still_steps_but_sees_no_time_pass()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var steps = new List<float>();
        // The first segment runs up to its yield here, so each of the three frames below adds one
        // step.
        p.StartRoutine(Count());
        t.World.Time.TimeScale = 0;

        t.Frames(3);

        Assert.Equal([0f, 0f, 0f], steps);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                steps.Add(p.Time.DeltaTime);
            }
        }
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum StopBy
    {
        Handle,
        AllOfComponent,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
        DestroyComponent,
    }

    [Theory]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.AllOfComponent)]
    [InlineData(StopBy.DeactivateObject)]
    [InlineData(StopBy.DeactivateParent)]
    [InlineData(StopBy.DestroyObject)]
    [InlineData(StopBy.DestroyComponent)]
    public void A_stopped_routine_never_resumes_and_others_run_on(StopBy stop)
    {
        var t = new TestWorld(0.1f);
        var parent = t.World.CreateObject("parent");
        var p = t.AddProbe("p", parent);
        var bystander = t.AddProbe("b");
        // One routine resumes each frame and the other waits 0.5 s, until frame 5, so a stop has
        // to reach both kinds of wait.
        var first = p.StartRoutine(Steps(p, Wait.NextFrame, count: 100));
        var second = p.StartRoutine(Steps(p, Wait.ForSeconds(0.5f)));
        var other = bystander.StartRoutine(Steps(bystander, Wait.NextFrame, count: 100));
        t.Frames(1);

        switch (stop)
        {
            case StopBy.Handle:
                p.StopRoutine(first);
                break;
            case StopBy.AllOfComponent:
                p.StopAllRoutines();
                break;
            case StopBy.DeactivateObject:
                p.SceneObject.SetActive(false);
                break;
            case StopBy.DeactivateParent:
                parent.SetActive(false);
                break;
            case StopBy.DestroyObject:
                p.SceneObject.Destroy();
                break;
            case StopBy.DestroyComponent:
                t.World.Destroy(p);
                break;
        }

        t.Frames(1);
        t.Journal.Clear();
        // Switched on again in every case, so a routine that had only been paused by deactivation
        // would carry on and be noticed.
        p.SceneObject.SetActive(true);
        parent.SetActive(true);
        // These are frames 3 to 7. The 0.5 s wait would end in frame 5, and the bystander resumes
        // once in each, which gives the five notes counted below.
        t.Frames(5);

        // Stopping by handle leaves the component's other routine alone; the rest stop both.
        string[] expected = stop == StopBy.Handle ? ["p:resumed@5"] : [];
        Assert.Equal(expected, t.Journal.Entries.Where(e => e.StartsWith("p:resumed", StringComparison.Ordinal)));
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Equal(5, t.Journal.Entries.Count(e => e.StartsWith("b:resumed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_disabled_component_keeps_its_routines()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        var routine = p.StartRoutine(Steps(p, Wait.NextFrame, count: 3));
        // Only the component is disabled and its object stays active; deactivating the object
        // would have stopped the routine.
        p.Enabled = false;
        t.Frames(3);
        Assert.Equal(3, t.Journal.Entries.Count(e => e.StartsWith("resumed", StringComparison.Ordinal)));
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_in_the_frame_that_one_ends()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var inner = p.StartRoutine(Steps(p, Wait.ForSeconds(0.3f)));
        p.StartRoutine(Waiter(p, inner));

        t.Frames(5);

        // Both notes carry frame 3, the inner one first: the waiter resumes in the frame that ends
        // the inner routine, not one later.
        Assert.Equal(["first", "waiting", "resumed@3", "waited@3"], t.Journal.Entries.Where(e => e is "first" or "waiting" || e.Contains('@')));
    }

    [Fact]
    public void A_routine_waiting_for_a_stopped_one_resumes_at_once()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var inner = p.StartRoutine(Steps(p, Wait.ForSeconds(10f)));
        var waiter = p.StartRoutine(Waiter(p, inner));
        t.Frames(2);

        // The waiter resumes inside this call: no frame is stepped afterwards, yet its note is
        // there, with frame 2 as the count.
        p.StopRoutine(inner);

        Assert.Contains("waited@2", t.Journal.Entries);
        Assert.False(waiter.IsRunning);
    }

    private static IEnumerator<Wait> Waiter(Probe p, Routine other)
    {
        p.Note("waiting");
        yield return Wait.For(other);
        p.Note($"waited@{p.Time.FrameCount}");
    }

    [Fact]
    public void Wait_until_checks_from_the_next_frame_and_a_failing_condition_stops_only_that_routine()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var open = false;
        // The condition is false through frame 3 and becomes true between frames, so frame 4 is
        // the first check that passes.
        var until = p.StartRoutine(Steps(p, Wait.Until(() => open)));
        // Runs on the same probe as the routine above, which shows that the exception ends this
        // routine and leaves its neighbour waiting.
        var broken = p.StartRoutine(Steps(p, Wait.Until(() => throw new InvalidOperationException("boom"))));
        t.Frames(3);
        open = true;
        t.Frames(1);

        Assert.Contains("resumed@4", t.Journal.Entries);
        Assert.False(until.IsRunning);
        Assert.False(broken.IsRunning);
        Assert.True(t.World.Log.Capture.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_and_the_frame_goes_on()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        var routine = p.StartRoutine(Throwing());
        t.Frames(2);

        Assert.False(routine.IsRunning);
        Assert.True(t.World.Log.Capture.Contains("broken body", LogLevel.Error));
        // The throw comes in frame 1; a frame note for each of the two frames shows that the
        // component was still updated.
        Assert.Equal(2, t.Journal.Of("frame").Count);

        static IEnumerator<Wait> Throwing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken body");
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        p.SceneObject.SetActive(false);
        // Switching the object off writes notes of its own, which have to go before the journal
        // can be checked for being empty.
        t.Journal.Clear();

        // A refused start still returns a handle, one that is not running. The missing "first"
        // shows that not even the first segment ran.
        var routine = p.StartRoutine(Steps(p, Wait.NextFrame));

        Assert.False(routine.IsRunning);
        Assert.Empty(t.Journal.Entries);
        Assert.True(t.World.Log.Capture.Contains("Routine not started", LogLevel.Warning));
    }
}
