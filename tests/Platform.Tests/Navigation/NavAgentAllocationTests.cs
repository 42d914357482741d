/*
 * Checks that a second agent's walk reuses storage that already exists. The first agent visits all
 * the goals before any counting, so one-time costs fall outside the measured stretch, and the
 * second then takes the same ways from the same spot.
 */
using System.Numerics;

namespace HallMonitor.Platform.Tests.Navigation;

public class NavAgentAllocationTests
{
    private static readonly Vector3[] Goals =
    [
        new(4.5f, 0, 3.5f), new(-4.5f, 0, -3.5f), new(4.5f, 0, -3.5f), new(-4.5f, 0, 3.5f),
        new(-2f, 0, -2.35f), new(4f, 0, 1.55f), new(0f, 0, -0.4f), new(-4f, 0, 2.5f),
    ];

    // A walker's first long, winding way across the room is written into room it already has.
    [Fact]
    public void A_fresh_walker_finding_ways_with_many_corners_allocates_nothing()
    {
        var scene = new AgentScene(Rooms.Classroom().Build());
        Walk(scene, scene.AddAgent(new Vector3(-4.5f, 0, 0)));

        var fresh = scene.AddAgent(new Vector3(-4.5f, 0, 0));
        scene.Host.RunFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var most = Walk(scene, fresh);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the zero below: a List that grows through 4 and 8 has to reallocate for a ninth
        // corner, so shorter ways could pass without testing growth.
        Assert.True(most > 8, $"the ways turn {most} corners, too few to grow a list");
        Assert.Equal(0, bytes);
    }

    private static int Walk(AgentScene scene, Platform.Navigation.NavAgent agent)
    {
        var most = 0;
        foreach (var goal in Goals)
        {
            agent.Destination = goal;
            scene.Host.RunFrames(2);
            most = Math.Max(most, agent.PathCorners.Count);
        }

        return most;
    }
}
