/*
 * Covers finding objects and components: by name, by kind, down through children and up through
 * parents, and how reparenting changes what is found. Most tests use one small tree whose markers
 * carry the numbers in the drawing below, so a result can be checked as a list of ids. Look-ups
 * that take includeInactive judge an object by its whole chain of parents, not just by its own
 * switch.
 */
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Scenes;

public class LookupTests
{
    /// <summary>
    /// root(1) ─ awake(2) ─ deep(3)
    ///        └ asleep(4, inactive) ─ under(5)
    /// </summary>
    private static (World World, SceneObject Root) Fixture()
    {
        var world = new World();
        var root = world.CreateObject("root");
        var awake = world.CreateObject("awake", root);
        var deep = world.CreateObject("deep", awake);
        var asleep = world.CreateObject("asleep", root);
        var under = world.CreateObject("under", asleep);
        root.AddComponent<Support.Marker>(m => m.Id = 1);
        awake.AddComponent<Support.Marker>(m => m.Id = 2);
        deep.AddComponent<Support.Marker>(m => m.Id = 3);
        asleep.AddComponent<Support.Marker>(m => m.Id = 4);
        under.AddComponent<Support.Marker>(m => m.Id = 5);
        // Switched off last, after the markers are on. The object under keeps its own switch on
        // and is inactive only through its parent.
        asleep.SetActive(false);
        return (world, root);
    }

    private static int[] Ids(IEnumerable<Support.Marker> markers) => markers.Select(m => m.Id).ToArray();

    /// <summary>
    /// The search includes the starting object and goes depth first: awake and its child deep come
    /// before asleep, which gives 1, 2, 3, 4, 5. Starting at an inactive object gives nothing
    /// unless inactive ones are asked for.
    /// </summary>
    [Theory]
    [InlineData("root", false, new[] { 1, 2, 3 })]
    [InlineData("root", true, new[] { 1, 2, 3, 4, 5 })]
    [InlineData("asleep", false, new int[0])]
    [InlineData("asleep", true, new[] { 4, 5 })]
    [InlineData("under", false, new int[0])]
    [InlineData("under", true, new[] { 5 })]
    public void Children_look_ups_skip_inactive_objects_unless_asked(string start, bool includeInactive, int[] expected)
    {
        var (world, _) = Fixture();
        var from = world.Find(start, includeInactive: true)!;

        Assert.Equal(expected, Ids(from.GetComponentsInChildren<Support.Marker>(includeInactive)));
        // The single look-up must agree with the list: its first entry, or null when the list is
        // empty.
        Assert.Equal(expected.Length == 0 ? null : expected[0], from.GetComponentInChildren<Support.Marker>(includeInactive)?.Id);
    }

    [Theory]
    [InlineData(false, new[] { 1, 2, 3 })]
    [InlineData(true, new[] { 1, 2, 3, 4, 5 })]
    public void Every_component_of_a_kind_in_the_scene(bool includeInactive, int[] expected)
    {
        var (world, _) = Fixture();
        Assert.Equal(expected, Ids(world.Objects.FindComponents<Support.Marker>(includeInactive)));
        Assert.Equal(1, world.Objects.FindComponent<Support.Marker>(includeInactive)?.Id);
    }

    /// <summary>
    /// Three roots made a, b, c; their markers added c (3), b (2), a (1), then a second on a (11):
    /// the first found is the first in the objects' order, then in its object's, whatever order they were added in.
    /// </summary>
    [Theory]
    [InlineData("", false, 1)]
    [InlineData("destroy marker 1", false, 11)]
    [InlineData("switch off a", false, 2)]
    [InlineData("switch off a", true, 1)]
    [InlineData("destroy a", false, 2)]
    [InlineData("destroy a and b", true, 3)]
    [InlineData("destroy every marker", true, null)]
    public void The_component_found_first_is_on_the_first_made_object_whatever_the_order_components_came_and_went(string change, bool includeInactive, int? expected)
    {
        var t = new Support.TestWorld();
        var (a, b, c) = (t.World.CreateObject("a"), t.World.CreateObject("b"), t.World.CreateObject("c"));
        var markers = new List<Support.Marker>();
        // Added in reverse of the objects' order, so a search that returned the first marker added
        // would give 3 and not 1.
        foreach (var (on, id) in new[] { (c, 3), (b, 2), (a, 1), (a, 11) })
        {
            markers.Add(on.AddComponent<Support.Marker>(m => m.Id = id));
        }

        // Attribute arguments have to be constants, so each case names its change and the action
        // is picked here.
        var changes = new Dictionary<string, Action>
        {
            [""] = () => { },
            ["destroy marker 1"] = () => t.World.Destroy(markers[2]),
            ["switch off a"] = () => a.SetActive(false),
            ["destroy a"] = () => t.World.Destroy(a),
            ["destroy a and b"] = () =>
            {
                t.World.Destroy(a);
                t.World.Destroy(b);
            },
            ["destroy every marker"] = () => markers.ForEach(t.World.Destroy),
        };
        changes[change]();
        // Destroys are finished by a frame; without it the removed markers could still be found.
        t.Frame();

        Assert.Equal(expected, t.World.Objects.FindComponent<Support.Marker>(includeInactive)?.Id);
    }

    [Theory]
    [InlineData("deep", false, true)]
    [InlineData("under", false, false)]
    [InlineData("under", true, true)]
    [InlineData("nobody", true, false)]
    public void Objects_found_by_name(string name, bool includeInactive, bool found)
    {
        var (world, root) = Fixture();
        Assert.Equal(found, world.Find(name, includeInactive) is not null);
        // FindChild has no activity filter and goes below the direct children: it finds both deep
        // and the inactive under, even in the case where the world look-up skips it.
        Assert.Equal(name != "nobody", root.FindChild(name) is not null);
    }

    [Fact]
    public void Parent_look_up_starts_at_the_object_and_climbs_to_the_root()
    {
        var (world, root) = Fixture();
        var deep = world.Find("deep")!;
        Assert.Equal(3, deep.GetComponentInParent<Support.Marker>()!.Id);
        // The upward search also starts at the object itself and takes no notice of activity:
        // under is inactive, yet its own marker 5 is returned.
        Assert.Equal(5, world.Find("under", includeInactive: true)!.GetComponentInParent<Support.Marker>()!.Id);
        Assert.Null(deep.GetComponentInParent<Support.Probe>());
        Assert.Same(root.Transform, deep.Transform.Root);
    }

    [Fact]
    public void Reparenting_under_an_inactive_object_deactivates_and_back_reactivates()
    {
        var (world, _) = Fixture();
        var deep = world.Find("deep")!;
        var asleep = world.Find("asleep", includeInactive: true)!;

        // Only the state derived from the parents changes; the object's own switch stays on, which
        // is why moving it back to the root is enough to wake it. Both moves take effect without a
        // frame.
        deep.Transform.SetParent(asleep.Transform);
        Assert.True(deep.ActiveSelf);
        Assert.False(deep.ActiveInHierarchy);
        Assert.Null(world.Find("deep"));

        deep.Transform.SetParent(null);
        Assert.True(deep.ActiveInHierarchy);
        Assert.Contains(deep, world.Objects.Roots);
    }

    [Fact]
    public void A_parent_cycle_or_a_destroyed_parent_is_refused_with_a_warning()
    {
        var (world, root) = Fixture();
        var deep = world.Find("deep")!;
        var loner = world.CreateObject("loner");
        loner.Destroy();
        // Completes the destroy, so that loner is really gone when it is offered as a parent.
        new HeadlessHost(world).RunFrame();

        // Deep lies below root, so this would close a loop. Both refused calls leave the old
        // parents in place and write one warning each, and the count of 2 also fails if anything
        // else in the test warns.
        root.Transform.SetParent(deep.Transform);
        deep.Transform.SetParent(loner.Transform);

        Assert.Null(root.Transform.Parent);
        Assert.Equal("awake", deep.Transform.Parent!.SceneObject.Name);
        Assert.Equal(2, world.Log.Capture.Lines.Count(l => l.Level == HallMonitor.Platform.App.LogLevel.Warning));
    }
}
