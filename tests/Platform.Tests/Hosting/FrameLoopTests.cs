/*
 * Checks what happens within a frame and in which order, how real time becomes game time, and when
 * the headless host stops. The order test lets probes write to a shared journal and compares it
 * after each frame, clearing it in between. The clock tests run frames on a bare World and read
 * its Time.
 */
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Tests.Support;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Platform.Tests.Hosting;

public class FrameLoopTests
{
    [Fact]
    public void Moments_routines_calls_drawing_and_removal_keep_their_order_within_a_frame()
    {
        var t = new TestWorld(frameTime: 0.1f);
        var main = t.AddProbe("p");
        var doomed = t.AddProbe("q");
        // Runs in the first frame, at time 0.1. The call is due at 0.15 and so fires in the second
        // frame, at 0.2, and only once.
        main.On["start"] = p =>
        {
            p.StartRoutine(Loop(p));
            p.CallLater(nameof(Probe.Ping), 0.05f);
        };
        doomed.On["frame"] = q =>
        {
            if (q.Time.FrameCount == 2)
            {
                // Destroying only marks the object: q still gets its "after" in this frame, and is
                // disabled and removed after drawing and the end-of-frame routines.
                q.SceneObject.Destroy();
            }
        };

        void Frame() => FrameLoop.RunFrame(t.World, 0.1f, () => t.Journal.Add("draw"));

        Frame();
        Assert.Equal("p:create p:enable q:create q:enable p:start q:start p:frame q:frame p:after q:after draw", t.Journal.Joined);

        t.Journal.Clear();
        Frame();
        Assert.Equal(
            "p:frame q:frame p:routine p:ping p:after q:after draw p:end-of-frame q:disable q:destroyed",
            t.Journal.Joined);

        t.Journal.Clear();
        Frame();
        Assert.Equal("p:frame p:routine p:after draw p:end-of-frame", t.Journal.Joined);
    }

    private static IEnumerator<Wait> Loop(Probe p)
    {
        while (true)
        {
            // Yields first, so "routine" is missing from the first frame. Each later frame passes
            // both waits, one before and one after drawing.
            yield return Wait.NextFrame;
            p.Note("routine");
            yield return Wait.EndOfFrame;
            p.Note("end-of-frame");
        }
    }

    [Theory]
    [InlineData(0.05f, 1f, 0.05f, 0.05f)]
    [InlineData(5f, 1f, 0.1f, 0.1f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f, 0f)]
    [InlineData(0.05f, 0f, 0f, 0.05f)]
    [InlineData(0.05f, 2f, 0.1f, 0.05f)]
    public void The_clock_clamps_a_stall_and_scales_the_frame_time(float realSeconds, float timeScale, float expectedFrameTime, float expectedRealTime)
    {
        // Real time is cut to 0..0.1 s, and NaN or infinity counts as 0, not as a long stall. The
        // scale comes afterwards and touches only game time: 0.05 at scale 2 gives 0.1 scaled and
        // 0.05 unscaled.
        var world = new World();
        world.Time.TimeScale = timeScale;
        FrameLoop.RunFrame(world, realSeconds);
        Assert.Equal(expectedFrameTime, world.Time.DeltaTime, 5);
        Assert.Equal(expectedFrameTime, world.Time.Time, 5);
        Assert.Equal(expectedRealTime, world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(expectedRealTime, world.Time.UnscaledTime, 5);
    }

    [Fact]
    public void An_hour_of_sixtieths_adds_up_to_an_hour()
    {
        var world = new World();
        var host = new HeadlessHost(world, 1f / 60f);
        // 216,000 frames. A plain float sum would fail: above 2048 it moves in steps of 1/4096, so
        // each 1/60 would round to 68/4096 and lose about 0.4%.
        host.RunFrames(60 * 60 * 60);
        Assert.Equal(3600f, world.Time.Time, 2);
        Assert.Equal(3600f, world.Time.UnscaledTime, 2);
    }

    [Fact]
    public void The_headless_host_runs_until_a_condition_or_gives_up_and_stops_on_quit()
    {
        var t = new TestWorld(frameTime: 0.1f);
        Assert.True(t.Host.RunUntil(() => t.World.Time.FrameCount == 5));
        Assert.Equal(5, t.World.Time.FrameCount);
        Assert.False(t.Host.RunUntil(() => false, maxFrames: 3));
        Assert.Equal(8, t.World.Time.FrameCount);

        // One second at 0.1 per frame is ten frames, from 8 to 18.
        t.Host.RunSeconds(1f);
        Assert.Equal(18, t.World.Time.FrameCount);

        t.World.App.Quit();
        t.Host.RunFrames(10);
        Assert.Equal(18, t.World.Time.FrameCount);
    }
}
