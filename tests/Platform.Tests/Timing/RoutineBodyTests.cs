/*
 * Checks routines written as RoutineBody subclasses, which keep their place in Step and return
 * their next wait, or null to finish. The small bodies here write to the probe's journal from
 * Resume and Ended, so a test starts one, steps a few frames, perhaps stops it, and compares the
 * notes. Covered are ending exactly once, restarting, stale handles, waiting on other routines,
 * errors thrown at the end, and stops made from inside a running segment. Two tests also measure
 * allocated bytes, so what happens between their two readings matters.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Tests.Support;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Platform.Tests.Timing;

public class RoutineBodyTests
{
    /// <summary>Notes its top, waits, notes again; its end is noted by <see cref="Ended"/>.</summary>
    private sealed class Guard(Probe p) : RoutineBody
    {
        /// <summary>
        /// Ten seconds is far beyond the few 0.1 s frames a test runs, so a guard left at this
        /// value wakes only if something is wrong.
        /// </summary>
        public float Seconds = 10;

        protected override Wait? Resume()
        {
            // Step moves on before the segment runs, so the next resume enters the following case.
            switch (Step++)
            {
                case 0:
                    p.Note("top");
                    return Wait.ForSeconds(Seconds);
                default:
                    p.Note("woke");
                    return null;
            }
        }

        protected override void Ended() => p.Note("ended");
    }

    [Theory]
    [InlineData("finish")]
    [InlineData("handle")]
    [InlineData("all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_body_ends_once_however_its_run_ends(string how)
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        // In the "finish" case the wait is over in frame 1 and the body ends by itself, which is
        // why the switch below has no arm for it. In the other cases it is still waiting when it
        // is stopped.
        var body = new Guard(p) { Seconds = how == "finish" ? 0.1f : 10 };
        var routine = p.StartRoutine(body);
        t.Frames(1);

        switch (how)
        {
            case "handle": p.StopRoutine(routine); break;
            case "all": p.StopAllRoutines(); break;
            case "deactivate": p.SceneObject.SetActive(false); break;
            case "destroy": p.SceneObject.Destroy(); break;
        }

        // Further frames would bring out a second "ended" or a late "woke".
        t.Frames(2);
        Assert.Equal(how == "finish" ? ["top", "woke", "ended"] : ["top", "ended"], t.Journal.Entries.Where(e => e is "top" or "woke" or "ended"));
        Assert.False(routine.IsRunning);
        Assert.False(body.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_started_again_after_it_finished_or_was_stopped_mid_wait_runs_from_the_top(bool stopped)
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var body = new Guard(p) { Seconds = 0.2f };
        var first = p.StartRoutine(body);
        // The wait is 0.2 s: after one frame the body is still waiting, after three it has
        // finished. In the second case the stop that follows gets the handle of a routine that is
        // already over.
        t.Frames(stopped ? 1 : 3);
        p.StopRoutine(first);
        t.Journal.Clear();

        var second = p.StartRoutine(body);
        t.Frames(3);

        // "top" appears again only if Step went back to zero between the runs; a body that kept
        // its place would go straight to "woke".
        Assert.Equal(["top", "woke", "ended"], t.Journal.Entries.Where(e => e is "top" or "woke" or "ended"));
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void A_stale_handle_stops_nothing_of_the_routine_that_reuses_its_record()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var stale = p.StartRoutine(new Guard(p) { Seconds = 0.1f });
        // The 0.1 s wait ends in frame 1, so the first routine is over and its record free before
        // the next one starts.
        t.Frames(2);
        var reuser = p.StartRoutine(new Guard(p));

        p.StopRoutine(stale);

        Assert.False(stale.IsRunning);
        Assert.True(reuser.IsRunning);
        Assert.NotEqual(stale, reuser);
        Assert.Equal(1, t.World.Routines.RunningCount);
    }

    [Fact]
    public void A_running_body_cannot_be_started_twice()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        var body = new Guard(p);
        // The first segment runs inside this call and leaves the body waiting, so the second start
        // meets a body still in use.
        p.StartRoutine(body);

        Assert.Throws<InvalidOperationException>(() => p.StartRoutine(body));
    }

    /// <summary>Waits a frame, on its own condition, for another body, and for the end of the frame.</summary>
    private sealed class Chain(Probe p, Guard inner) : RoutineBody
    {
        /// <summary>
        /// Built once per body, because a lambda made in Resume would allocate on each lap and
        /// spoil the measurement.
        /// </summary>
        private readonly Func<bool> _innerDone = () => !inner.IsRunning;

        public int Laps;

        protected override Wait? Resume() => Step++ switch
        {
            // One case per resume: the inner body is started only at step 2, after the condition
            // at step 1 has seen that it is not running.
            0 => Wait.NextFrame,
            1 => Wait.Until(_innerDone),
            2 => Wait.For(p.StartRoutine(inner)),
            3 => Wait.EndOfFrame,
            _ => Lap(),
        };

        private Wait? Lap()
        {
            Laps++;
            return null;
        }
    }

    [Fact]
    public void Starting_waiting_on_and_stopping_bodies_allocates_nothing_once_warmed_up()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var inner = new Guard(p) { Seconds = 0.1f };
        var chains = new RoutineBodies<Chain>(() => new Chain(p, inner));
        // The lowest reading of six laps counts, so warm-up costs in the early laps are ignored
        // and one lap without allocation is enough to pass.
        var fewest = long.MaxValue;
        for (var lap = 0; lap < 6; lap++)
        {
            // Clearing a list keeps its capacity, and a probe without a label notes the bare
            // moment name, so the journal itself stops allocating after the first laps.
            t.Journal.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var chain = chains.Take();
            p.StartRoutine(chain);
            var stopped = p.StartRoutine(chains.Take());
            t.Frames(1);
            // Stopped after one frame, before it reaches step 2, where it would start the inner
            // body that the first chain also uses and that cannot run twice.
            p.StopRoutine(stopped);
            t.Frames(4);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            // Laps is counted in the body, so reaching lap + 1 shows that the same chain is handed
            // out again each time and that it got through all its waits.
            Assert.Equal(lap + 1, chain.Laps);
        }

        Assert.Equal(0, fewest);
    }

    private sealed class Sleeper : RoutineBody
    {
        protected override Wait? Resume() => Step++ == 0 ? Wait.ForSeconds(1) : null;
    }

    [Fact]
    public void The_first_routines_of_a_freshly_built_scene_allocate_nothing()
    {
        // A first scene walks the path once, so what the process does once, whichever test gets
        // there first, is not counted against the scene measured.
        StartInFreshScene(out _);
        StartInFreshScene(out var bytes);

        Assert.Equal(0, bytes);
    }

    private static void StartInFreshScene(out long startBytes)
    {
        var t = new TestWorld(0.1f);
        Probe? p = null;
        t.World.Scenes.Register("Room", _ => p = t.AddProbe());
        // The bodies are made before the first reading, so only what StartRoutine itself allocates
        // is measured.
        Sleeper[] bodies = [.. Enumerable.Range(0, 20).Select(_ => new Sleeper())];
        t.World.Scenes.LoadNow("Room");
        t.Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var body in bodies)
        {
            p!.StartRoutine(body);
        }

        startBytes = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Waits a frame, or ends at once; its Ended throws as a broken finally block would.</summary>
    private sealed class BrokenEnd(bool waits) : RoutineBody
    {
        /// <summary>
        /// Without waits the body ends in its first segment, so Ended throws while StartRoutine is
        /// still running.
        /// </summary>
        protected override Wait? Resume() => waits && Step++ == 0 ? Wait.NextFrame : null;

        protected override void Ended() => throw new InvalidOperationException("broken end");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_body_whose_end_throws_is_logged_and_its_waiter_and_the_frame_go_on(bool waits, bool stopped)
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        var broken = p.StartRoutine(new BrokenEnd(waits));
        // With waits false, the awaited routine is already over here; the waiter must still get
        // past it.
        var waiter = p.StartRoutine(Waiter(p, broken));
        if (stopped)
        {
            p.StopRoutine(broken);
        }

        t.Frames(2);

        Assert.Contains("waited", t.Journal.Entries);
        Assert.False(waiter.IsRunning);
        Assert.True(t.World.Log.Capture.Contains("broken end", LogLevel.Error));
        // Both frames reached the probe's own OnFrame, so the error did not cut a frame short.
        Assert.Equal(2, t.Journal.Of("frame").Count);
        Assert.Equal(0, t.World.Routines.RunningCount);

        static IEnumerator<Wait> Waiter(Probe p, Routine awaited)
        {
            yield return Wait.For(awaited);
            p.Note("waited");
        }
    }

    /// <summary>Switches its own object off in its first segment, which stops it while it runs.</summary>
    private sealed class SwitchesItselfOff(Probe p) : RoutineBody
    {
        protected override Wait? Resume()
        {
            // Deactivating the object stops its routines while this segment is still on the stack.
            // Ended has to wait until it returns, and the wait it returns is never used.
            p.SceneObject.SetActive(false);
            return Wait.NextFrame;
        }

        protected override void Ended() => p.Note("ended");
    }

    [Fact]
    public void A_routine_stopped_by_its_own_segment_ends_once_that_segment_returns()
    {
        var t = new TestWorld(0.1f);
        var p = t.AddProbe();
        // A second object is needed because the first is inactive by now and could not start a
        // routine.
        var q = t.AddProbe();
        var body = new SwitchesItselfOff(p);
        p.StartRoutine(body);
        q.StartRoutine(Iterator(q));
        t.Frames(2);

        Assert.Equal(["ended", "finally"], t.Journal.Entries.Where(e => e is "ended" or "finally"));
        Assert.False(body.IsRunning);
        Assert.Equal(0, t.World.Routines.RunningCount);

        static IEnumerator<Wait> Iterator(Probe q)
        {
            try
            {
                q.SceneObject.SetActive(false);
                yield return Wait.NextFrame;
            }
            finally
            {
                q.Note("finally");
            }
        }
    }
}
