/*
 * Opens the viewer's scenes headless at 30 frames a second and steers them with key presses. Load
 * registers the scenes and opens one by name; the tests then run it and read the log, the kid's
 * current state or the active scene.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Checks.Viewer;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Checks.Viewer;

public class ViewerSceneTests
{
    /// <summary>
    /// Taken from the viewer's own list, so a view added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Views() => [.. ViewerScene.Views.Select(v => v.Scene)];

    private static HeadlessHost Load(string scene)
    {
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 2 }), 1f / 30f);
        GameScenes.RegisterAll(host.World);
        host.World.Scenes.LoadNow(scene);
        return host;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_view_runs_with_every_event_received_and_nothing_logged_amiss(string scene)
    {
        var host = Load(scene);

        host.RunSeconds(8f);

        Assert.DoesNotContain(host.World.Log.Capture.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Right_steps_the_kid_through_every_state_and_names_it()
    {
        var host = Load(ViewerScene.Name);
        host.RunFrame();
        var show = host.World.Find(KidTemplates.All[0].Name)!.GetComponent<ClipShow>()!;

        // The first recipe is skipped because the kid already shows it before any key is pressed.
        // Every press must advance exactly one recipe, in list order.
        foreach (var recipe in KidClips.All.Skip(1))
        {
            host.PressKey(Key.Right);
            Assert.Equal(recipe.State, show.CurrentState);
            Assert.True(host.World.Log.Capture.Contains($"Viewer: {recipe.State}  -  clip \"{recipe.ClipName}\""), recipe.State);
        }

        // With n recipes the loop has pressed n - 1 times and stands on the last, so this press
        // wraps round to the first.
        host.PressKey(Key.Right);
        Assert.Equal("Idle", show.CurrentState);
    }

    [Fact]
    public void Tab_opens_the_next_view()
    {
        var host = Load(ViewerScene.Name);
        host.RunFrame();

        host.PressKey(Key.Tab);
        host.RunFrames(2);

        Assert.Equal(ViewerScene.Views[1].Scene, host.World.Scenes.ActiveScene);
    }
}
