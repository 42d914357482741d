/*
 * Checks that a screenshot request waits only when a host has attached to take it, and is
 * otherwise dropped with a log line.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Tests.Rendering;

public sealed class ScreenCaptureTests
{
    [Fact]
    public void Headless_request_is_logged_and_left_for_no_one()
    {
        var world = new World();

        world.Rendering.ScreenCapture.Request("shots/a.png");
        // The headless host does not attach itself as a taker, so the request ends as a "skipped"
        // line instead of staying pending.
        new HeadlessHost(world).RunFrames(2);

        Assert.False(world.Rendering.ScreenCapture.IsPending);
        Assert.True(world.Log.Capture.Contains("skipped", LogLevel.Info));
    }

    [Fact]
    public void Host_takes_a_request_once_as_a_full_path()
    {
        var capture = new World().Rendering.ScreenCapture;
        capture.AttachHost();

        capture.Request("shots/a.png");

        // Taking the request also clears it, so the second try fails and one request can't give
        // two pictures. The relative path is resolved against the current directory.
        Assert.True(capture.TryTakeRequest(out var path));
        Assert.Equal(Path.GetFullPath("shots/a.png"), path);
        Assert.False(capture.TryTakeRequest(out _));
    }

    [Fact]
    public void Request_without_a_path_is_an_error_line()
    {
        var world = new World();
        world.Rendering.ScreenCapture.AttachHost();

        world.Rendering.ScreenCapture.Request(" ");

        Assert.False(world.Rendering.ScreenCapture.IsPending);
        Assert.True(world.Log.Capture.Contains("without a file path", LogLevel.Error));
    }
}
