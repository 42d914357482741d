/*
 * Pins down when a component's moments run: create, enable, start, frame, after, disable and
 * destroyed. Most tests attach a probe that writes its moments to a shared journal, step the test
 * world by whole frames, and compare the journal with the expected sequence. Creation is held back
 * while a build is running or the object is inactive, and a destroy is finished by the next frame.
 * The last tests measure allocated bytes, so whatever they prepare must come before the first
 * reading.
 */
using System.Numerics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.Scenes;

public class ComponentMomentTests
{
    /// <summary>Reads, at its creation, the fields a builder set after adding it.</summary>
    private sealed class Reader : Component
    {
        public Marker? Target;
        /// <summary>
        /// Tells three cases apart: -1 means creation has not run, 0 that it ran with no target,
        /// and anything else is the target's id.
        /// </summary>
        public int Seen = -1;

        protected internal override void OnCreate() => Seen = Target?.Id ?? 0;
    }

    [Fact]
    public void A_builder_sets_every_field_before_any_creation_moment_runs()
    {
        var t = new TestWorld();
        Reader? reader = null;
        // The reader is added before its marker exists, so its creation has to wait for the end of
        // the build to see 42. The -1 check inside shows that it does wait.
        t.World.Build(() =>
        {
            reader = t.World.CreateObject("reader").AddComponent<Reader>();
            var marker = t.World.CreateObject("marker").AddComponent<Marker>();
            marker.Id = 42;
            reader.Target = marker;
            Assert.Equal(-1, reader.Seen);
        });

        Assert.Equal(42, reader!.Seen);
    }

    [Fact]
    public void A_template_clone_wakes_its_components_before_returning_with_fields_set_and_the_pose_given()
    {
        var t = new TestWorld();
        var template = new Template("Kid", root =>
        {
            var reader = root.AddComponent<Reader>();
            var child = root.World.CreateObject("Hat", root);
            var marker = child.AddComponent<Marker>();
            marker.Id = 7;
            reader.Target = marker;
        });
        var parent = t.World.CreateObject("Holder");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // No build surrounds this call, yet the clone's reader has already seen 7 when it returns,
        // though the template set Target after adding the reader. With the holder moved to x = 10,
        // Position must still read (1, 2, 3), with no parent offset added. The 90 degree yaw turns
        // forward from +Z to +X.
        var clone = t.World.Clone(template, new Vector3(1, 2, 3), Euler.ToQuaternion(0, 90, 0), parent);

        Assert.Equal(7, clone.GetComponent<Reader>()!.Seen);
        Assert.Equal("Kid", clone.Name);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        AssertClose(new Vector3(1, 2, 3), clone.Transform.Position);
        AssertClose(Vector3.UnitX, clone.Transform.Forward);
        Assert.NotNull(clone.FindChild("Hat"));
    }

    [Fact]
    public void Each_component_meets_its_moments_in_order_and_starts_once_before_its_first_frame()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        // Creation and enabling happen inside AddProbe; start waits for the first frame.
        Assert.Equal("create enable", t.Journal.Joined);

        t.Frames(2);
        p.SceneObject.SetActive(false);
        p.SceneObject.SetActive(true);
        t.Frames(1);
        p.SceneObject.Destroy();
        // A destroy only marks the object. In the next frame the probe still gets its frame and
        // after moments, and then disable and destroyed.
        Assert.True(p.IsAlive());
        t.Frames(1);

        // Read in steps: start and two frames, then off and on again with no second create or
        // start, then one frame, then the last frame with the teardown behind it.
        Assert.Equal(
            "create enable start frame after frame after disable enable frame after frame after disable destroyed",
            t.Journal.Joined);
        Assert.False(p.IsAlive());
        Assert.False(p.SceneObject.IsAlive());
    }

    /// <summary>
    /// Being disabled holds back enable and start but not create, which depends on the object being
    /// active.
    /// </summary>
    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_only_once_switched_on()
    {
        var t = new TestWorld();
        var p = t.World.CreateObject("x").AddComponent<Probe>(c =>
        {
            c.Journal = t.Journal;
            c.Enabled = false;
        });
        t.Frames(2);
        Assert.Equal("create", t.Journal.Joined);

        p.Enabled = true;
        t.Frames(1);
        p.Enabled = false;
        t.Frames(1);

        Assert.Equal("create enable start frame after disable", t.Journal.Joined);
        Assert.False(p.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_enabled_in_the_middle_of_a_frame_gets_no_calls_before_its_start()
    {
        var t = new TestWorld();
        var spawner = t.AddProbe("spawner");
        Probe? spawned = null;
        // Adds the new probe while the world is going through its frame moments; the null check
        // keeps it to one.
        spawner.On["frame"] = s =>
        {
            if (spawned is null)
            {
                spawned = t.AddProbe("new");
            }
        };

        t.Frames(2);

        // Two frames give the new probe only one frame and one after moment, so the frame it was
        // made in passes it by entirely, its after moment included.
        Assert.Equal(["new:create", "new:enable", "new:start", "new:frame", "new:after"], t.Journal.Entries.Where(e => e.StartsWith("new", StringComparison.Ordinal)));
    }

    [Fact]
    public void Components_on_an_inactive_object_are_created_only_when_it_becomes_active()
    {
        var t = new TestWorld();
        var holder = t.World.CreateObject("holder");
        Probe? p = null;
        // The build lets the object be switched off before the probe is added, and the probe is
        // then not created when the build ends.
        t.World.Build(() =>
        {
            var sleeper = t.World.CreateObject("sleeper", holder);
            sleeper.SetActive(false);
            p = sleeper.AddComponent<Probe>(c => c.Journal = t.Journal);
        });
        t.Frames(2);
        Assert.Empty(t.Journal.Entries);

        // Woken inside a later build, it is created when that build ends like everything else.
        t.World.Build(() =>
        {
            p!.SceneObject.SetActive(true);
            Assert.Empty(t.Journal.Entries);
        });
        t.Frames(1);

        Assert.Equal("create enable start frame after", t.Journal.Joined);
    }

    [Fact]
    public void Destroying_during_a_destroy_moment_is_finished_in_the_same_frame()
    {
        var t = new TestWorld();
        var first = t.AddProbe("a");
        var second = t.AddProbe("b");
        // Queues a second destroy while the first is being carried out. The single frame below
        // must finish both, so the destroy queue has to be worked until it is empty, new entries
        // included.
        first.On["destroyed"] = _ => second.SceneObject.Destroy();
        t.Frames(1);

        first.SceneObject.Destroy();
        t.Frames(1);

        Assert.False(second.SceneObject.IsAlive());
        Assert.Contains("b:destroyed", t.Journal.Entries);
        Assert.Empty(t.World.Objects.All);
    }

    [Fact]
    public void A_destroyed_object_is_gone_from_every_look_up_and_its_children_go_with_it()
    {
        var t = new TestWorld();
        var root = t.World.CreateObject("root");
        var child = t.World.CreateObject("child", root);
        var marker = child.AddComponent<Marker>();
        t.Frames(1);

        root.Destroy();
        // Until the frame runs, a destroyed object can still be found by name.
        Assert.Same(root, t.World.Find("root"));
        t.Frames(1);

        Assert.False(child.IsAlive());
        Assert.False(marker.IsAlive());
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(t.World.Find("root", includeInactive: true));
        Assert.Null(t.World.Find("child", includeInactive: true));
        Assert.Empty(t.World.Objects.FindComponents<Marker>(includeInactive: true));
        // The links are cut in both directions, so a reference kept to either object doesn't lead
        // to the other.
        Assert.Null(child.Transform.Parent);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_siblings()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        var marker = p.SceneObject.AddComponent<Marker>();
        t.Frames(1);

        t.World.Destroy(p);
        t.Frames(1);

        Assert.False(p.IsAlive());
        Assert.True(p.SceneObject.IsAlive());
        Assert.Same(marker, p.SceneObject.GetComponent<Marker>());
        Assert.Null(p.SceneObject.GetComponent<Probe>());
        Assert.EndsWith("disable destroyed", t.Journal.Joined, StringComparison.Ordinal);
    }

    [Fact]
    public void Messages_by_name_reach_every_component_that_has_the_method()
    {
        var t = new TestWorld();
        var p = t.AddProbe();
        p.SceneObject.AddComponent<Marker>();
        // Drops the create and enable entries so that only the message's effect is left to
        // compare.
        t.Journal.Clear();

        // SendMessage returns how many components had the method. Marker has no Ping, so the count
        // is 1, and an unknown name gives 0 without throwing.
        Assert.Equal(1, p.SceneObject.SendMessage(nameof(Probe.Ping)));
        Assert.Equal(0, p.SceneObject.SendMessage("Missing"));
        Assert.Equal("ping", t.Journal.Joined);
    }

    /// <summary>
    /// The call does not throw: the mistake is reported in the log, and what comes back fails
    /// IsAlive and gets no moments in the following frame.
    /// </summary>
    [Fact]
    public void A_component_added_to_a_destroyed_object_comes_back_empty_with_an_error()
    {
        var t = new TestWorld();
        var gone = t.World.CreateObject("gone");
        gone.Destroy();
        t.Frames(1);

        var p = gone.AddComponent<Probe>(c => c.Journal = t.Journal);
        t.Frames(1);

        Assert.False(p.IsAlive());
        Assert.Empty(t.Journal.Entries);
        Assert.True(t.World.Log.Capture.Contains("the object has been destroyed", HallMonitor.Platform.App.LogLevel.Error));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    private interface IRingable
    {
        int Rings { get; }

        int Frames { get; }
    }

    /// <summary>A kind seen by no other test: its moments and methods are looked up for the first time here.</summary>
    private sealed class Sleeper : Component, IRingable
    {
        public int Rings { get; private set; }

        public int Frames { get; private set; }

        protected internal override void OnFrame() => Frames++;

        /// <summary>
        /// Reached only by its name, as the string "Ring" in WakeAndRing; a rename here must be
        /// made there and in the twin kind too.
        /// </summary>
        private void Ring() => Rings++;
    }

    /// <summary>The same kind again under another name, to walk the path once before <see cref="Sleeper"/> is measured.</summary>
    private sealed class WarmSleeper : Component, IRingable
    {
        public int Rings { get; private set; }

        public int Frames { get; private set; }

        protected internal override void OnFrame() => Frames++;

        private void Ring() => Rings++;
    }

    [Fact]
    public void A_kind_first_woken_and_sent_a_message_mid_level_allocates_nothing_for_its_moments_or_methods()
    {
        // The same path for a twin kind first, so what the process does once, whichever test gets
        // there first, is not counted against the kind measured.
        WakeAndRing<WarmSleeper>(out _);
        var sleeper = WakeAndRing<Sleeper>(out var bytes);

        Assert.Equal(0, bytes);
        Assert.Equal((1, 1), (sleeper.Rings, sleeper.Frames));
    }

    /// <summary>
    /// Wakes a component of the given kind in a fresh world and sends it one message, reporting the
    /// bytes allocated by those two steps. The object is inactive when the component is added, so
    /// creation and enabling fall inside the measured stretch, while adding the component and two
    /// ordinary frames lie before it.
    /// </summary>
    private static TSleeper WakeAndRing<TSleeper>(out long wakeBytes)
        where TSleeper : Component, IRingable, new()
    {
        var t = new TestWorld();
        t.AddProbe();
        var holder = t.World.CreateObject("holder");
        holder.SetActive(false);
        var sleeper = holder.AddComponent<TSleeper>();
        t.Frames(2);

        // Counts this thread's allocations only, so tests running in parallel on other threads
        // don't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        holder.SetActive(true);
        var receivers = holder.SendMessage("Ring");
        wakeBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Run after the second reading, so the start and first frame are not measured here. It
        // brings Frames to 1.
        t.Frame();

        Assert.Equal(1, receivers);
        return sleeper;
    }

    /// <summary>
    /// Counts two ticks for each full frame, one from each moment, so a total of 2 shows that both
    /// frame lists took the component in.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;

        protected internal override void OnFrame() => Ticks++;

        protected internal override void OnAfterFrame() => Ticks++;
    }

    [Fact]
    public void A_crowd_first_enabled_mid_level_joins_the_start_queue_and_the_frame_lists_without_growing_them()
    {
        var t = new TestWorld();
        var tickers = new List<Ticker>();
        // Names, objects and components are all allocated here, ahead of the measurement. Each
        // object is switched off first, so the 300 tickers are not yet created, started or listed.
        for (var i = 0; i < 300; i++)
        {
            var kid = t.World.CreateObject($"kid{i}");
            kid.SetActive(false);
            tickers.Add(kid.AddComponent<Ticker>());
        }

        t.Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Looping over a List allocates nothing itself, so the bytes counted come from waking the
        // crowd and running its first frame.
        foreach (var ticker in tickers)
        {
            ticker.SceneObject.SetActive(true);
        }

        t.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.All(tickers, ticker => Assert.Equal(2, ticker.Ticks));
    }
}
