/*
 * Checks how one scene replaces another: when the swap happens, in what order the moments run,
 * what survives, and how a load fails. The helper registers two scenes, each with a single root
 * carrying a probe, and writes load announcements into the journal the probes use, so their
 * relative order can be compared. LoadNow acts at once, while Load and LoadAsync wait for the next
 * frame.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Tests.Support;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Platform.Tests.Scenes;

public class SceneLoadTests
{
    private static TestWorld WithScenes()
    {
        var t = new TestWorld(0.1f);
        // Menu is registered first, and that alone makes it FirstScene.
        foreach (var name in new[] { "Menu", "Level" })
        {
            t.World.Scenes.Register(name, w => w.CreateObject(name + "Root").AddComponent<Probe>(p =>
            {
                p.Journal = t.Journal;
                p.Label = name;
            }));
        }

        t.World.Scenes.Loaded += scene => t.Journal.Add("loaded " + scene);
        return t;
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_next_frame_and_announces_it_before_the_new_scene_starts()
    {
        var t = WithScenes();
        Assert.Equal("Menu", t.World.Scenes.FirstScene);
        t.World.Scenes.LoadNow("Menu");
        var menu = t.World.Find("MenuRoot")!;
        t.Frames(1);
        t.Journal.Clear();

        t.World.Scenes.Load("Level");
        // Asking for a load leaves the old scene untouched until the frame runs.
        Assert.True(menu.IsAlive());
        t.Frames(1);

        Assert.False(menu.IsAlive());
        Assert.Equal("Level", t.World.Scenes.ActiveScene);
        // One frame holds the whole change: the old scene is torn down, the new one created and
        // enabled, the load announced, and only then does the new scene start. A listener can thus
        // still set things up before any start runs.
        Assert.Equal(
            "Menu:disable Menu:destroyed Level:create Level:enable loaded Level Level:start Level:frame Level:after",
            t.Journal.Joined);
    }

    [Fact]
    public void An_async_load_completes_in_a_frame_a_routine_on_a_surviving_object_can_wait_for()
    {
        var t = WithScenes();
        t.World.Scenes.LoadNow("Menu");
        var keeper = t.AddProbe("keeper");
        t.World.KeepAcrossLoads(keeper.SceneObject);
        SceneLoadOperation? load = null;
        // The routine runs up to its first wait inside this call, so load is already set on the
        // next line.
        keeper.StartRoutine(LoadAndWait());
        Assert.False(load!.IsDone);
        Assert.Equal(0f, load.Progress);

        t.Frames(3);

        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        Assert.Equal(1f, load.Progress);
        Assert.True(keeper.IsAlive());
        // Pins the resume to the frame numbered 1. A load finishing later could still be done
        // after three frames, but would fail here.
        Assert.Contains("keeper:resumed@1", t.Journal.Entries);
        Assert.DoesNotContain("keeper:disable", t.Journal.Entries);

        IEnumerator<Wait> LoadAndWait()
        {
            load = t.World.Scenes.LoadAsync("Level");
            yield return Wait.For(load);
            keeper.Note($"resumed@{keeper.Time.FrameCount}");
        }
    }

    [Fact]
    public void A_surviving_root_keeps_its_children_and_hears_every_load()
    {
        var t = WithScenes();
        t.World.Scenes.LoadNow("Menu");
        var keeper = t.World.CreateObject("Keeper");
        var child = t.World.CreateObject("Child", keeper);
        t.World.KeepAcrossLoads(keeper);
        // Child is not a root, so this call only logs a warning; it survives because its parent
        // does.
        t.World.KeepAcrossLoads(child);

        t.World.Scenes.Load("Level");
        t.Frames(1);
        t.World.Scenes.Load("Menu");
        t.Frames(1);

        Assert.True(child.IsAlive());
        Assert.Same(keeper.Transform, child.Transform.Parent);
        Assert.Equal(["loaded Menu", "loaded Level", "loaded Menu"], t.Journal.Entries.Where(e => e.StartsWith("loaded", StringComparison.Ordinal)));
        Assert.True(t.World.Log.Capture.Contains("'Child' is not a root object", LogLevel.Warning));
        // LevelRoot is gone after the second load. The names are sorted, so the order of the roots
        // plays no part.
        Assert.Equal(["Keeper", "MenuRoot"], t.World.Objects.Roots.Select(r => r.Name).Order());
    }

    [Fact]
    public void An_unknown_scene_fails_with_an_error_and_the_current_scene_stays()
    {
        var t = WithScenes();
        t.World.Scenes.LoadNow("Menu");

        var load = t.World.Scenes.LoadAsync("Nowhere");
        t.Frames(1);

        // A failed load also counts as done, so code waiting on it is released and has to look at
        // Failed to tell the two apart.
        Assert.True(load.Failed);
        Assert.True(load.IsDone);
        Assert.Equal("Menu", t.World.Scenes.ActiveScene);
        Assert.NotNull(t.World.Find("MenuRoot"));
        Assert.True(t.World.Log.Capture.Contains("Scene 'Nowhere' couldn't be loaded", LogLevel.Error));
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins()
    {
        var t = WithScenes();
        var first = t.World.Scenes.LoadAsync("Menu");
        var second = t.World.Scenes.LoadAsync("Level");
        t.Frames(1);

        // The request that was overtaken is marked as failed and not left open, and nothing of its
        // scene remains.
        Assert.True(first.Failed);
        Assert.False(second.Failed);
        Assert.Equal("Level", t.World.Scenes.ActiveScene);
        Assert.Null(t.World.Find("MenuRoot"));
    }
}
