/*
 * Checks the pause and quit requests of the application object, using probe components that write
 * what they receive into a shared journal.
 */
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.App;

public class ApplicationTests
{
    [Fact]
    public void Pause_and_resume_reach_each_live_component_once_per_change()
    {
        var t = new TestWorld();
        t.AddProbe("on");
        var off = t.AddProbe("off");
        off.Enabled = false;
        var asleep = t.AddProbe("asleep");
        asleep.SceneObject.SetActive(false);
        // The first frame runs the probes' startup; clearing the journal afterwards leaves just
        // the pause and resume entries to compare.
        t.Frames(1);
        t.Journal.Clear();

        t.World.App.SetPaused(true);
        // The repeated call changes nothing and must not send a second pause. The disabled probe
        // and the one on an inactive object hear of neither change.
        t.World.App.SetPaused(true);
        Assert.True(t.World.App.IsPaused);
        t.World.App.SetPaused(false);

        Assert.Equal("on:pause on:resume", t.Journal.Joined);
        Assert.False(t.World.App.IsPaused);
    }

    [Fact]
    public void Quit_is_a_request_the_host_honours_after_the_frame()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        p.On["frame"] = q =>
        {
            if (q.Time.FrameCount == 3)
            {
                q.World.App.Quit();
            }
        };

        // Ten frames are asked for, but the quit raised during frame 3 lets that frame finish and
        // stops the run there, so the count stays at 3.
        t.Frames(10);

        Assert.True(t.World.App.QuitRequested);
        Assert.Equal(3, t.World.Time.FrameCount);
    }
}
