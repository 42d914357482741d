/*
 * Checks that a kid rejected while its arrival is still pending loses that pending arrival, so the
 * one arrival line in the log names the kid that follows it.
 */
using HallMonitor.Game.Checkpoint;

namespace HallMonitor.Game.Tests.Checkpoint;

public class StampedOnTheWayTests
{
    [Fact]
    public void A_kid_stamped_on_its_way_to_the_checkpoint_never_arrives_there_on_its_way_out()
    {
        var level = new CheckpointFixture(places: 3, quota: 3);
        Assert.True(level.Host.RunUntil(() => level.AtCheckpoint?.GetComponent<NPCController>()!.HasPendingArrival == true, 600));
        var early = level.AtCheckpoint!;
        level.Queue.RejectCurrentNPC();
        Assert.False(early.GetComponent<NPCController>()!.HasPendingArrival);

        var next = level.WaitForKidAtCheckpoint();
        // Six more seconds give a late announcement of the rejected kid time to reach the log.
        level.Host.RunSeconds(6f);

        var arrivals = level.World.Log.Capture.Lines.Where(l => l.Text.StartsWith("NPC arrived at checkpoint: ", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        Assert.Equal(["NPC arrived at checkpoint: " + next.Name], arrivals);
        Assert.Same(next, level.AtCheckpoint);
    }
}
