/*
 * Plays the real level scenes from spawn to end screen without a display. Load returns the world,
 * its host and the queue; WaitForKid steps the host until a kid can be stamped, and the tests then
 * approve or reject through the queue and watch the consequences. Fixed seeds make a run
 * repeatable, so a failure can be reproduced with the same kids and items.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Levels;

/// <summary>The real level scenes run headless: kids come, are stamped through the queue, and leave.</summary>
public class LevelRunTests
{
    private static (World World, HeadlessHost Host, NPCQueueManager Queue) Load(string scene, int seed = 11)
    {
        var world = new World(new WorldOptions { Seed = seed });
        world.Store.SetString("TutDone", "Done");
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(scene);
        var queue = world.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
        return (world, new HeadlessHost(world), queue);
    }

    private static SceneObject WaitForKid(HeadlessHost host, NPCQueueManager queue)
    {
        // Standing at the checkpoint is not enough: a kid whose arrival is still pending is not
        // ready for a stamp. The message tells a kid that did not come from a later failure.
        Assert.True(host.RunUntil(() => queue.IsNPCAtCheckpoint() && !queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 60 * 40), "no kid reached the checkpoint");
        return queue.currentAtCheckpoint!;
    }

    [Theory]
    [InlineData("Classroom01")]
    [InlineData("Hallway01")]
    public void Three_kids_are_stamped_the_end_screen_follows_and_every_kid_walks_back_into_the_pool(string scene)
    {
        var (world, host, queue) = Load(scene);
        var kids = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var kid = WaitForKid(host, queue);
            kids.Add(kid);
            // The first and third kids are approved and the second rejected, so both ways out of
            // the checkpoint are walked.
            if (i % 2 == 0)
            {
                queue.ApproveCurrentNPC();
            }
            else
            {
                queue.RejectCurrentNPC();
            }
        }

        var end = world.Find("LevelCompleteMenu", includeInactive: true)!;
        // These two steps pin the delay after the last stamp: still hidden at 2.45 s, showing at
        // 2.55 s. A change to the end screen's delay has to be matched here.
        host.RunSeconds(2.45f);
        Assert.False(end.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(end.ActiveSelf);

        Assert.True(host.RunUntil(() => kids.All(k => !k.ActiveSelf), 60 * 40), "a kid did not walk out to the end of its path");
        var pool = world.Find("NPCPool")!.GetComponent<NPCPool>()!;
        // The pool must be whole again with ten kids, so a kid that left without being returned
        // shows up as a lower count. The distinct check makes sure that three different kids came,
        // not one of them again.
        Assert.Equal(10, pool.PooledCount);
        Assert.Equal(3, kids.Distinct().Count());
    }

    [Theory]
    [InlineData(true, "GoodChoice")]
    [InlineData(false, "WrongChoice")]
    public void Stamping_by_the_restricted_item_rule_is_judged_good_and_against_it_wrong(bool followTheRule, string expected)
    {
        var (world, host, queue) = Load("Classroom01", seed: 21);
        var good = world.Find("GoodChoice", includeInactive: true)!;
        var wrong = world.Find("WrongChoice", includeInactive: true)!;
        for (var i = 0; i < 3; i++)
        {
            var kid = WaitForKid(host, queue);
            var shouldReject = kid.GetComponent<NPCInventoryManager>()!.isRejected;
            // One comparison serves both cases. When following the rule, a kid with isRejected set
            // is rejected and the others approved; when breaking it, both sides flip, so a kid
            // without the flag is rejected.
            if (shouldReject == followTheRule)
            {
                queue.RejectCurrentNPC();
            }
            else
            {
                queue.ApproveCurrentNPC();
            }

            Assert.True(host.RunUntil(() => good.ActiveSelf || wrong.ActiveSelf, 200));
            Assert.Equal(expected, good.ActiveSelf ? "GoodChoice" : "WrongChoice");
            // Waits for the verdict to disappear, as otherwise the next kid's check could pass on
            // the sign left from this one.
            host.RunUntil(() => !good.ActiveSelf && !wrong.ActiveSelf, 400);
        }
    }

    [Fact]
    public void The_approval_ray_sees_the_kid_at_the_checkpoint_and_the_scanner_confiscates_what_it_hides()
    {
        var (world, host, queue) = Load("Classroom01", seed: 4);
        var approval = world.Find("Player")!.GetComponent<ApprovalRaycast>()!;
        approval.CanScanNow = true;
        host.RunFrames(2);
        // Scanning is switched on but nobody is at the desk yet, so a ray that hits no kid must
        // not allow a stamp.
        Assert.False(approval.CanApproveOrReject);

        var kid = WaitForKid(host, queue);
        host.RunFrames(30);
        Assert.True(approval.CanApproveOrReject);

        var inventory = kid.GetComponent<NPCInventoryManager>()!;
        // A fixed inventory replaces the random one, so that there is sure to be a hidden item to
        // aim at.
        inventory.SetFixedInventory([0], [0], [], [0]);
        var hidden = inventory.hiddenItems[0].itemObject!;
        var player = world.Find("Player")!;
        player.Transform.LookAt(hidden.Transform.Position);
        var look = player.GetComponent<FPSLookTouch>()!;
        // The look component keeps its own pitch and yaw. They are set to match the turned
        // transform, so that its next update does not swing the view away from the item.
        look.pitch = FPSLookTouch.NormalizeAngle(player.Transform.LocalEulerAngles.X);
        look.yaw = FPSLookTouch.NormalizeAngle(player.Transform.LocalEulerAngles.Y);
        player.GetComponent<PlayerController>()!.handItems[ItemIndices.MetalScanner]!.SetActive(true);
        host.RunFrames(2);

        Assert.False(hidden.ActiveSelf);
        // Taking the hidden item away also clears the reason to reject the kid, so approving
        // becomes the right choice.
        Assert.False(inventory.isRejected);
        Assert.True(world.Find("HiddenItemPopup", includeInactive: true)!.ActiveSelf);
        // The popup shows a separate object under the item's name; the reference check makes sure
        // the confiscated item itself was not found instead.
        Assert.True(world.Find(hidden.Name, includeInactive: true) is { } picture && picture != hidden);
    }
}
