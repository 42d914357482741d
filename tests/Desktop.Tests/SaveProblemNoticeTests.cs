/*
 * Checks the on-screen notice about progress that cannot be saved, in-process, with a HeadlessHost
 * advancing the world by frames or seconds. One test breaks the store before the session is
 * created and follows the notice through its showing time; the other expects silence from a fresh
 * folder.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop.Tests;

public sealed class SaveProblemNoticeTests
{
    [Fact]
    public void A_store_left_in_place_is_told_on_screen_once_for_a_few_seconds_over_scene_loads()
    {
        var folder = TempFolder.Create();
        // A directory sitting at the save file's path makes reading it as a file fail.
        Directory.CreateDirectory(Path.Combine(folder, FileKeyValueStore.FileName));
        using var session = GameSetup.CreateSession(new GameOptions { DataFolder = folder });
        var world = session.World;
        world.Scenes.Register("Hall", w => w.CreateObject("Locker"));
        world.Scenes.LoadNow("Hall");
        var host = new HeadlessHost(world);

        host.RunFrames(2);
        var notice = world.Find("SaveProblemNotice")!.GetComponent<SaveProblemNotice>()!;
        Assert.True(notice.IsShowing);
        Assert.Equal("Progress will not be saved this time: the save file could not be read.", notice.Shown);

        world.Scenes.Load("Hall");
        // One second short of the limit, then two more, so the limit is crossed with a second's
        // margin on both sides of the scene reload.
        host.RunSeconds(SaveProblemNotice.ShowSeconds - 1);
        Assert.True(notice.IsShowing);
        host.RunSeconds(2);
        Assert.False(notice.IsShowing);

        world.Store.Flush();
        host.RunFrames(2);
        Assert.False(notice.IsShowing);
        // The count covers the reload and the flush too: neither may tell the player again.
        Assert.Equal(1, world.Log.Capture.Count("Told the player"));
    }

    [Fact]
    public void A_healthy_store_shows_nothing()
    {
        using var session = GameSetup.CreateSession(new GameOptions { DataFolder = TempFolder.Create() });
        new HeadlessHost(session.World).RunFrames(3);

        Assert.False(session.World.Find("SaveProblemNotice")!.GetComponent<SaveProblemNotice>()!.IsShowing);
    }
}
