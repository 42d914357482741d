/*
 * Plays Classroom01 to its end while ad loads or file writes fail, and checks that the game
 * carries on and that the player's money survives. Level builds the world on a given store and
 * loads the scene, and StampThreeKids then approves three kids and runs through the end screen.
 * The save test works on real files in a temp folder, which Dispose deletes after each test.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Storage;
using HallMonitor.Platform.Tests.Storage;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>A level played to its end while the machine fails under it: the game plays on, says what it must, and loses nothing it had.</summary>
public sealed class GameFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hm-faults").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (World World, HeadlessHost Host, ErrorLines Errors) Level(IKeyValueStore store, AdNetworkSettings? ads = null)
    {
        var world = new World(new WorldOptions { Seed = 5, Store = store });
        if (ads is not null)
        {
            // The ad settings and the error sink are in place before the scene loads, so requests
            // and errors made during loading come under them too.
            world.Ads.Settings = ads;
        }

        var errors = new ErrorLines();
        world.Log.AddSink(errors);
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow("Classroom01");
        return (world, new HeadlessHost(world), errors);
    }

    private static void StampThreeKids(World world, HeadlessHost host)
    {
        var queue = world.Objects.FindComponent<NPCQueueManager>()!;
        for (var i = 0; i < 3; i++)
        {
            // A kid can be at the checkpoint while its arrival is still pending, so both are
            // checked before the approval. Each kid has 3600 frames to get there.
            Assert.True(host.RunUntil(() => queue.IsNPCAtCheckpoint() && !queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 60 * 60), $"kid {i + 1} never reached the desk");
            queue.ApproveCurrentNPC();
        }

        // The end screen and its count-up.
        host.RunSeconds(12);
    }

    [Fact]
    public void With_every_ad_load_failing_a_level_plays_to_its_end_without_an_error()
    {
        var store = new MemoryKeyValueStore();
        // With this key stored the tutorial does not run, so the level plays normally.
        store.SetString("TutDone", "Done");
        var (world, host, errors) = Level(store, new AdNetworkSettings { FillRate = 0 });

        // The long run before the first stamp gives the failed interstitial time to be requested
        // again.
        host.RunSeconds(150);
        StampThreeKids(world, host);

        Assert.True(errors.Count == 0, string.Join(" | ", errors.First));
        Assert.True(world.Ads.LoadRequests(AdFormat.Interstitial) > 1, "the interstitial was not retried");
        Assert.False(world.Ads.IsShowingFullScreen);
        Assert.True(store.GetInt("PlayerMoney") > 0);
    }

    [Theory]
    [InlineData("disk full")]
    [InlineData("read-only")]
    public void A_save_failing_at_the_level_end_keeps_the_old_file_and_the_award_for_the_next_save(string fault)
    {
        var seed = FileKeyValueStore.Open(_folder, new Log());
        seed.SetString("TutDone", "Done");
        seed.SetInt("PlayerMoney", 40);
        // This flush puts 40 on disk, the value that must outlive the failed save.
        seed.Flush();
        var files = new FaultyFiles();
        var storeLog = new Log();
        var store = FileKeyValueStore.Open(_folder, storeLog, files);
        var (world, host, _) = Level(store);
        // The fault is set only after the level has loaded, so it hits the save at the level's
        // end.
        files.Failing[nameof(IStoreFiles.WriteNew)] = fault == "disk full" ? FaultyFiles.DiskFull : FaultyFiles.ReadOnly;

        StampThreeKids(world, host);

        var award = store.GetInt("PlayerMoney");
        Assert.True(award > 40, $"no award was credited ({award})");
        Assert.True(storeLog.Capture.Contains("[Store] Could not save", LogLevel.Error));
        Assert.NotNull(store.SaveProblem);
        // A new store on the folder reads the file, which still says 40 while the running store
        // already holds the award.
        Assert.Equal(40, FileKeyValueStore.Open(_folder, new Log()).GetInt("PlayerMoney"));
        Assert.False(File.Exists(store.TempPath));

        // Once writing works again, the award must reach the disk from memory, without being
        // earned a second time.
        files.Failing.Clear();
        host.RunFrames(10);
        world.Close();
        store.Flush();

        Assert.Equal(award, FileKeyValueStore.Open(_folder, new Log()).GetInt("PlayerMoney"));
    }
}
