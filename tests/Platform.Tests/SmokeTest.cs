/*
 * Runs an empty world for three frames and checks its frame counter reads three.
 */
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Tests;

public class SmokeTest
{
    [Fact]
    public void A_world_runs_frames()
    {
        var host = new HeadlessHost(new World());
        host.RunFrames(3);
        Assert.Equal(3, host.World.Time.FrameCount);
    }
}
