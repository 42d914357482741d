/*
 * Checks what happens when user code throws inside a component moment, a delayed call, a scene
 * builder, a template or a load listener. With ContainFailures on, the error goes to the log and
 * the rest of the world carries on; with it off, the exception reaches the caller. The fixture
 * makes one probe that throws in a chosen moment and one that doesn't, and Provoke then runs
 * frames and triggers the moments that don't come by themselves.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.Scenes;

public class FailureContainmentTests
{
    private static (HeadlessHost Host, Probe Failing, Probe Bystander, Journal Journal) Fixture(string failIn, bool contain)
    {
        var world = new World(new WorldOptions { ContainFailures = contain });
        var journal = new Journal();
        Probe Make(string label) => world.CreateObject(label).AddComponent<Probe>(p =>
        {
            p.Journal = journal;
            p.Label = label;
        });
        var bystander = Make("b");
        Probe failing = null!;
        // The build holds creation back until the throwing action is set; without it, create and
        // enable would already have run. With containment off, a failing create therefore throws
        // out of this call.
        world.Build(() =>
        {
            failing = Make("f");
            failing.On[failIn] = _ => throw new InvalidOperationException("broken " + failIn);
        });
        return (new HeadlessHost(world), failing, bystander, journal);
    }

    /// <summary>
    /// Runs four frames in all, with the trigger in the middle. Create, enable, start, frame and
    /// after need no case, since building the world and running it brings them about. Disable and
    /// destroyed share one trigger because a destroy goes through both.
    /// </summary>
    private static void Provoke(HeadlessHost host, Probe failing, string moment)
    {
        host.RunFrames(2);
        switch (moment)
        {
            case "ping":
                // A delay of 0 still leaves the call to the frames run below.
                failing.CallLater(nameof(Probe.Ping), 0f);
                break;
            case "pause":
                host.World.App.SetPaused(true);
                break;
            case "disable":
            case "destroyed":
                failing.SceneObject.Destroy();
                break;
        }

        host.RunFrames(2);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("after")]
    [InlineData("ping")]
    [InlineData("pause")]
    [InlineData("disable")]
    [InlineData("destroyed")]
    public void A_playing_world_logs_a_throwing_moment_and_every_other_component_goes_on(string moment)
    {
        var (host, failing, _, journal) = Fixture(moment, contain: true);

        Provoke(host, failing, moment);

        Assert.True(host.World.Log.Capture.Contains("broken " + moment, LogLevel.Error));
        // The bystander misses none of the four frames, whichever moment fails.
        Assert.Equal(4, journal.Entries.Count(e => e == "b:frame"));
        // A failure in disable or destroyed must not stop the destroy from finishing, and a
        // failure elsewhere must not remove the component.
        Assert.Equal(moment is "disable" or "destroyed", !failing.IsAlive());
    }

    [Theory]
    [InlineData("create")]
    [InlineData("frame")]
    [InlineData("ping")]
    public void A_test_world_lets_the_failure_surface(string moment)
    {
        // The fixture is built inside the recorded action because the create case already throws
        // there.
        var exception = Record.Exception(() =>
        {
            var (host, failing, _, _) = Fixture(moment, contain: false);
            Provoke(host, failing, moment);
        });

        // IsType wants the exact type, so even the method called by name must surface its own
        // exception and not one wrapped by reflection.
        Assert.Equal("broken " + moment, Assert.IsType<InvalidOperationException>(exception).Message);
    }

    [Fact]
    public void A_scene_builder_or_template_that_fails_halfway_leaves_what_it_made_working_and_every_listener_hears_the_load()
    {
        var world = new World(new WorldOptions { ContainFailures = true });
        var journal = new Journal();
        var broken = new Template("Broken", root =>
        {
            root.AddComponent<Probe>(p => (p.Journal, p.Label) = (journal, "clone"));
            throw new InvalidOperationException("template gave up");
        });
        world.Scenes.Register("Half", w =>
        {
            w.CreateObject("made").AddComponent<Probe>(p => (p.Journal, p.Label) = (journal, "made"));
            throw new InvalidOperationException("builder gave up");
        });
        var heard = new List<string>();
        // Subscribed ahead of the working listener on purpose: a plain event call would stop at
        // this exception, and heard would stay empty.
        world.Scenes.Loaded += _ => throw new InvalidOperationException("listener gave up");
        world.Scenes.Loaded += heard.Add;

        world.Scenes.LoadNow("Half");
        var clone = world.Clone(broken, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        new HeadlessHost(world).RunFrames(2);

        Assert.Equal(["Half"], heard);
        Assert.True(clone.IsAlive());
        // The probe was added before its builder threw, and still gets both frames; the same holds
        // for the template's clone.
        Assert.Equal(2, journal.Of("frame").Count(e => e == "made:frame"));
        Assert.Equal(2, journal.Of("frame").Count(e => e == "clone:frame"));
        foreach (var what in new[] { "builder gave up", "template gave up", "listener gave up" })
        {
            Assert.True(world.Log.Capture.Contains(what, LogLevel.Error), what);
        }
    }
}
