/*
 * Checks how the pool makes kids from templates, hands them out and takes them back. MakePool
 * builds a world with templates named Kid0, Kid1 and so on, so a kid's name tells which template
 * it came from. The tests call GetNPC and ReturnNPC directly and compare names, object identity
 * and the pooled count. Only the tutorial test adds a host and runs frames.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Checkpoint;

public class NPCPoolTests
{
    private static (World World, NPCPool Pool) MakePool(int templates, int poolSize = 10, bool tutorialDone = true, int seed = 3)
    {
        var world = new World(new WorldOptions { Seed = seed });
        if (tutorialDone)
        {
            // Stored before the pool is built, so the pool finds the tutorial done from its very
            // start.
            world.Store.SetString("TutDone", "Done");
        }

        NPCPool pool = null!;
        world.Build(() => pool = world.CreateObject("NPCPool").AddComponent<NPCPool>(p =>
        {
            p.npcPrefabs = [.. Enumerable.Range(0, templates).Select(i => CheckpointFixture.KidTemplate($"Kid{i}"))];
            p.poolSize = poolSize;
        }));
        return (world, pool);
    }

    private static List<string> HandOut(NPCPool pool, int count) => [.. Enumerable.Range(0, count).Select(_ => pool.GetNPC()!.Name)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_template_is_used_once_per_cycle_before_any_repeats(int seed)
    {
        var (_, pool) = MakePool(templates: 4, seed: seed);
        var names = HandOut(pool, 10);
        // Ten kids from four templates make two full cycles of four and a rest of two. Each cycle
        // must hold all four names and the rest two different ones; the order within a cycle is
        // left open, as it varies with the seed.
        Assert.Equal(4, names.Take(4).Distinct().Count());
        Assert.Equal(4, names.Skip(4).Take(4).Distinct().Count());
        Assert.Equal(2, names.Skip(8).Distinct().Count());
    }

    [Fact]
    public void One_template_is_cloned_every_time_and_the_pool_grows_past_its_size()
    {
        var (world, pool) = MakePool(templates: 1, poolSize: 10);
        // Asks for one more than the pool holds, so the eleventh kid has to be made on demand.
        var handedOut = Enumerable.Range(0, 11).Select(_ => pool.GetNPC()).ToList();
        Assert.All(handedOut, kid => Assert.Equal("Kid0", kid!.Name));
        Assert.Equal(11, handedOut.Distinct().Count());
        // Counts inactive kids too: ten made up front and one more, with no spare clones.
        Assert.Equal(11, world.Objects.FindComponents<NPCController>(includeInactive: true).Count);
    }

    [Fact]
    public void Returned_kids_go_to_the_back_of_the_line_inactive_and_keep_their_state()
    {
        var (_, pool) = MakePool(templates: 2, poolSize: 2);
        var first = pool.GetNPC()!;
        Assert.True(first.ActiveSelf);
        first.GetComponent<NPCController>()!.joy = true;
        // The pool holds one other kid at this point. The returned one lines up behind it, so the
        // next call gives the other and the call after that gives this one.
        pool.ReturnNPC(first);
        pool.ReturnNPC(null);
        Assert.False(first.ActiveSelf);
        var second = pool.GetNPC()!;
        Assert.NotSame(first, second);
        Assert.Same(first, pool.GetNPC());
        // The pool does not reset a returned kid, so whoever hands it out again has to clear flags
        // such as joy.
        Assert.True(first.GetComponent<NPCController>()!.joy);
    }

    [Fact]
    public void A_kid_returned_twice_is_pooled_once_and_handed_out_once()
    {
        var (world, pool) = MakePool(templates: 2, poolSize: 2);
        var kid = pool.GetNPC()!;

        pool.ReturnNPC(kid);
        pool.ReturnNPC(kid);

        // Two pooled, one out and back again makes two; counting the second return would make
        // three.
        Assert.Equal(2, pool.PooledCount);
        Assert.True(world.Log.Capture.Contains("is already back in the pool", LogLevel.Warning));
        // The third call finds the pool empty and gets a new clone. A double entry would give the
        // same kid out twice instead.
        var handedOut = new[] { pool.GetNPC(), pool.GetNPC(), pool.GetNPC() };
        Assert.Equal(3, handedOut.Distinct().Count());
    }

    [Fact]
    public void No_templates_logs_an_error_and_hands_out_nothing()
    {
        var (world, pool) = MakePool(templates: 0);
        Assert.True(world.Log.Capture.Contains("NPCPool: npcPrefabs list is empty!", LogLevel.Error));
        Assert.Null(pool.GetNPC());
    }

    /// <summary>
    /// The fixed inventory needs both conditions: the tutorial not done and the switch on. Each of
    /// the other two rows breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Only_the_first_kid_before_the_tutorial_is_done_gets_the_fixed_inventory(bool tutorialDone, bool enableTutorialNpc, int expected)
    {
        var (world, pool) = MakePool(templates: 2, tutorialDone: tutorialDone);
        // Set after the pool is built but before the first kid is handed out, so the switch must
        // be read at hand-out.
        pool.enableTutorialNpc = enableTutorialNpc;
        var host = new HeadlessHost(world);
        pool.GetNPC();
        // The second kid must not get the fixed inventory, which is why the first row still
        // expects a count of 1.
        pool.GetNPC();
        host.RunFrames(3);
        Assert.Equal(expected, world.Log.Capture.Count("[NPCPool] Spawned Tutorial NPC with fixed inventory."));
    }
}
