/*
 * Plays whole checkpoint levels to check the queue's cycle: fill the places from the pool, call
 * the front kid, take a stamp, send the kid out, refill up to the quota and show the end screen.
 * Each test picks places, quota or spawn points through CheckpointFixture. It waits for a kid at
 * the checkpoint before stamping, because a stamp without one does nothing. Many checks sit just
 * before and just after the moment something is due, so a changed delay breaks them.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Tests.Checkpoint;

public class NPCQueueManagerTests
{
    [Fact]
    public void Three_places_and_a_quota_of_three_fill_once_and_end_the_level_after_the_third_stamp()
    {
        var level = new CheckpointFixture(places: 3, quota: 3);
        level.Host.RunSeconds(0.2f);
        Assert.Equal(3, level.Queue.TotalSpawnedThisLevel);
        // Three kids stand in the queue, which leaves seven of the pool's ten.
        Assert.Equal(7, level.Pool.PooledCount);

        for (var i = 0; i < 3; i++)
        {
            level.WaitForKidAtCheckpoint();
            // The quota equals the number of places, so no call may bring in a fourth kid.
            Assert.Equal(3, level.Queue.TotalSpawnedThisLevel);
            level.Queue.ApproveCurrentNPC();
        }

        Assert.False(level.EndScreen.ActiveSelf);
        // The end screen is due 2.5 s after the third stamp: closed at 2.45 s, open at 2.55 s.
        level.Host.RunSeconds(2.45f);
        Assert.False(level.EndScreen.ActiveSelf);
        level.Host.RunSeconds(0.1f);
        Assert.True(level.EndScreen.ActiveSelf);
        Assert.Null(level.AtCheckpoint);
    }

    [Fact]
    public void A_quota_above_the_places_refills_a_quarter_second_after_each_call_until_the_quota_is_spawned()
    {
        var level = new CheckpointFixture(places: 3, quota: 5);
        level.Host.RunSeconds(0.2f);
        Assert.Equal(3, level.Queue.TotalSpawnedThisLevel);

        // The first call goes out by itself once the front kid stands in its place.
        Assert.True(level.Host.RunUntil(() => level.AtCheckpoint is not null, 600));
        // The refill is due 0.25 s after the call, so the count is still 3 at 0.2 s and reaches 4
        // at 0.3 s.
        level.Host.RunSeconds(0.2f);
        Assert.Equal(3, level.Queue.TotalSpawnedThisLevel);
        level.Host.RunSeconds(0.1f);
        Assert.Equal(4, level.Queue.TotalSpawnedThisLevel);

        level.WaitForKidAtCheckpoint();
        level.Queue.RejectCurrentNPC();
        level.Host.RunSeconds(0.3f);
        Assert.Equal(5, level.Queue.TotalSpawnedThisLevel);

        // These four rejections and the one above resolve all five kids. The spawn count has to
        // stay at 5, as the quota leaves nobody to refill with.
        for (var i = 0; i < 4; i++)
        {
            level.WaitForKidAtCheckpoint();
            level.Queue.RejectCurrentNPC();
            level.Host.RunSeconds(0.3f);
        }

        Assert.Equal(5, level.Queue.TotalSpawnedThisLevel);
        Assert.Equal(5, level.Queue.resolvedNPCCount);
    }

    [Fact]
    public void More_places_than_the_quota_still_fill_every_place_and_the_rest_are_never_called()
    {
        var level = new CheckpointFixture(places: 4, quota: 2);
        level.Host.RunSeconds(0.2f);
        // The first fill goes by the places and not by the quota, so four kids stand here although
        // only two will be judged.
        Assert.Equal(4, level.Queue.QueueLength);
        for (var i = 0; i < 2; i++)
        {
            level.WaitForKidAtCheckpoint();
            level.Queue.ApproveCurrentNPC();
        }

        level.Host.RunSeconds(5f);
        Assert.Null(level.AtCheckpoint);
        // The two kids beyond the quota stay in line, since reaching the quota also stops the
        // calls.
        Assert.Equal(2, level.Queue.QueueLength);
        Assert.True(level.EndScreen.ActiveSelf);
    }

    /// <summary>
    /// Before the tutorial is done an approval leaves the checkpoint empty, while a rejection
    /// brings the next kid forward.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_the_tutorial_done_only_a_rejection_calls_the_next_kid(bool approve, bool expectNextCall)
    {
        var level = new CheckpointFixture(tutorialDone: false);
        level.WaitForKidAtCheckpoint();
        if (approve)
        {
            level.Queue.ApproveCurrentNPC();
        }
        else
        {
            level.Queue.RejectCurrentNPC();
        }

        level.Host.RunSeconds(0.5f);
        Assert.Equal(expectNextCall, level.AtCheckpoint is not null);
        // Holds for the rejection too: the next kid comes forward without this log line, so the
        // line cannot be used to tell that a call was made.
        Assert.False(level.World.Log.Capture.Contains("Called Next NPC"));
    }

    /// <summary>
    /// A choice is good when exactly one of approve and shouldReject is true: approving a clean kid
    /// or rejecting one with a restricted item.
    /// </summary>
    [Theory]
    [InlineData(true, false, "GoodChoice")]
    [InlineData(true, true, "WrongChoice")]
    [InlineData(false, true, "GoodChoice")]
    [InlineData(false, false, "WrongChoice")]
    public void The_choice_is_judged_against_the_restricted_flag_and_shown_after_one_and_a_half_seconds(bool approve, bool shouldReject, string popup)
    {
        var level = new CheckpointFixture();
        var kid = level.WaitForKidAtCheckpoint();
        // Overwrites the flag from the random draw, so the verdict depends only on the row.
        kid.GetComponent<NPCInventoryManager>()!.isRejected = shouldReject;
        if (approve)
        {
            level.Queue.ApproveCurrentNPC();
        }
        else
        {
            level.Queue.RejectCurrentNPC();
        }

        var shown = level.World.Find(popup, includeInactive: true)!;
        // The popup is due 1.5 s after the stamp, so it is closed at 1.45 s and open at 1.55 s.
        level.Host.RunSeconds(1.45f);
        Assert.False(shown.ActiveSelf);
        level.Host.RunSeconds(0.1f);
        Assert.True(shown.ActiveSelf);
        Assert.False((popup == "GoodChoice" ? level.WrongChoice : level.GoodChoice).ActiveSelf);
    }

    [Fact]
    public void An_approved_kid_walks_joyfully_out_along_its_path_and_goes_back_to_the_pool()
    {
        var level = new CheckpointFixture();
        var kid = level.WaitForKidAtCheckpoint();
        // Read before the stamp. The later count of one more holds only if no refill takes a kid
        // out while this one walks off.
        var pooled = level.Pool.PooledCount;
        level.Queue.ApproveCurrentNPC();
        level.Host.RunFrames(2);
        Assert.Equal("JoyWalk", CheckpointFixture.StateOf(kid));
        Assert.True(level.Host.RunUntil(() => !kid.ActiveSelf, 1200));
        Assert.True(Vector3.Distance(kid.Transform.Position, new Vector3(8, 0, -5)) < 0.1f);
        Assert.Equal(pooled + 1, level.Pool.PooledCount);
        // The kid keeps its joy in the pool, as the pool leaves a returned kid's state alone.
        Assert.True(kid.GetComponent<NPCController>()!.joy);
    }

    [Fact]
    public void The_end_screen_starts_only_at_the_quota_and_a_later_stamp_does_not_start_it_again()
    {
        var level = new CheckpointFixture(places: 3, quota: 1);
        level.WaitForKidAtCheckpoint();
        level.Queue.RejectCurrentNPC();
        level.Host.RunSeconds(3f);
        Assert.True(level.EndScreen.ActiveSelf);
        // Closed by hand so that a second start of the end screen would be seen.
        level.EndScreen.SetActive(false);

        // The queue makes no call of its own once the quota is reached, so the test makes it. The
        // stamp that follows brings the count to 2, past the quota of 1, and must not trigger the
        // end again.
        level.Queue.CallNextNPC();
        level.WaitForKidAtCheckpoint();
        level.Queue.RejectCurrentNPC();
        level.Host.RunSeconds(3f);
        Assert.False(level.EndScreen.ActiveSelf);
    }

    [Fact]
    public void Kids_spawn_at_the_spawn_points_in_turn_and_without_spawn_points_at_the_queue_manager()
    {
        var two = new CheckpointFixture(spawnPoints: 2);
        // Long enough for three kids to spawn but too short for them to walk away from their spawn
        // points.
        two.Host.RunSeconds(0.07f);

        // Kids sharing a spawn point are nudged apart a little by the agents' separation.
        Assert.Equal([-3f, -1f, -3f], Enumerable.Range(0, 3).Select(i => MathF.Round(two.Queue.GetQueueNPC(i)!.Transform.Position.X, 1)));

        // With no spawn points the kids appear at the manager's own position, (9, 0, 9). The 0.3
        // of slack covers the push between kids that share a spot.
        var none = new CheckpointFixture(spawnPoints: 0);
        none.Host.RunSeconds(0.07f);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Vector3.Distance(none.Queue.GetQueueNPC(i)!.Transform.Position, new Vector3(9, 0, 9)) < 0.3f));
    }

    [Fact]
    public void Approving_with_an_empty_path_leaves_the_kid_where_it_stands_out_of_the_pool()
    {
        var level = new CheckpointFixture();
        // An empty path does not run its arrival handler, so the kid's return to the pool does not
        // happen either.
        level.Queue.approvePath = [];
        var kid = level.WaitForKidAtCheckpoint();
        var pooled = level.Pool.PooledCount;
        var where = kid.Transform.Position;
        level.Queue.ApproveCurrentNPC();
        level.Host.RunSeconds(3f);
        Assert.True(kid.ActiveSelf);

        // The next kid, called to the same checkpoint, may jostle it a little: it does not walk off.
        Assert.True(Vector3.Distance(kid.Transform.Position, where) < 1f);
        Assert.False(kid.GetComponent<NPCController>()!.IsFollowingPath);
        Assert.Equal(pooled, level.Pool.PooledCount);
    }

    [Fact]
    public void A_jetpack_flight_resolves_at_once_calls_the_next_kid_and_shows_no_popup()
    {
        var level = new CheckpointFixture(quota: 3);
        var kid = level.WaitForKidAtCheckpoint();
        level.Queue.RejectCurrentWithJetPack();
        // No frame has run since the call, so the kid's removal, the next call and the count all
        // happen within it.
        Assert.False(kid.ActiveSelf);
        Assert.NotNull(level.AtCheckpoint);
        Assert.Equal(1, level.Queue.resolvedNPCCount);
        // Waits beyond the 1.5 s after which a normal stamp would show its popup.
        level.Host.RunSeconds(2f);
        Assert.False(level.GoodChoice.ActiveSelf);
        Assert.False(level.WrongChoice.ActiveSelf);
    }

    [Fact]
    public void Stamps_without_a_kid_at_the_checkpoint_change_nothing_and_a_missing_pool_is_logged()
    {
        var level = new CheckpointFixture();
        // No frame has run yet, so nobody is at the checkpoint and none of the three stamps may
        // count.
        level.Queue.ApproveCurrentNPC();
        level.Queue.RejectCurrentNPC();
        level.Queue.RejectCurrentWithJetPack();
        Assert.Equal(0, level.Queue.resolvedNPCCount);

        // FillQueue must log the missing pool and return instead of failing on the null.
        level.Queue.npcPool = null;
        level.Queue.FillQueue();
        Assert.True(level.World.Log.Capture.Contains("NPCQueueManager: npcPool not assigned", LogLevel.Error));
    }

    [Fact]
    public void The_arrived_kid_turns_to_face_the_checkpoint_direction()
    {
        var level = new CheckpointFixture();
        var kid = level.WaitForKidAtCheckpoint();
        // The kid turns only after it has arrived, so it gets 0.3 s to finish before its direction
        // is compared with the checkpoint's, -Z.
        level.Host.RunSeconds(0.3f);
        Assert.True(Vector3.Dot(kid.Transform.Forward, -Vector3.UnitZ) > 0.999f);
        Assert.True(level.World.Log.Capture.Contains("NPC arrived at checkpoint: " + kid.Name));
        Assert.Equal("Idle", CheckpointFixture.StateOf(kid));
    }
}
