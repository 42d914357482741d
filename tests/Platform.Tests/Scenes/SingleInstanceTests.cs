/*
 * Takes one instance variable through a first claim, a refused second claim, a change of world and
 * a destruction, each step relying on what the one before left in it.
 */
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.Scenes;

public class SingleInstanceTests
{
    [Fact]
    public void The_survivor_of_another_world_or_a_destroyed_instance_counts_as_absent()
    {
        Probe? instance = null;
        var first = new TestWorld();
        var old = first.AddProbe("old");
        Assert.True(SingleInstance.TryClaim(ref instance, old));
        Assert.False(SingleInstance.TryClaim(ref instance, first.AddProbe("copy")));
        Assert.Same(old, instance);

        var second = new TestWorld();
        Assert.Null(instance.In(second.World));
        var fresh = second.AddProbe("fresh");
        Assert.True(SingleInstance.TryClaim(ref instance, fresh));
        Assert.Same(fresh, instance.In(second.World));

        second.World.Destroy(fresh.SceneObject);
        // A frame runs between Destroy and the lookup, so absence is only required once that frame
        // has passed.
        second.Frame();
        Assert.Null(instance.In(second.World));
        Assert.True(SingleInstance.TryClaim(ref instance, second.AddProbe("next")));
    }
}
