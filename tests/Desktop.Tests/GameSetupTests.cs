/*
 * Exercises GameSetup inside the test process: LoadStartScene on small worlds built here, and
 * CreateSession on temporary data folders. The session tests open two sessions to see what passes
 * from one to the next through the folder, and what the seed alone decides.
 */
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop.Tests;

public sealed class GameSetupTests
{
    /// <summary>
    /// A null name picks Corridor, the scene registered first. An unknown name is refused and
    /// leaves no scene active, rather than falling back to the first.
    /// </summary>
    [Theory]
    [InlineData(null, true, "Corridor")]
    [InlineData("Office", true, "Office")]
    [InlineData("office", true, "Office")]
    [InlineData("CORRIDOR", true, "Corridor")]
    [InlineData("Attic", false, "")]
    public void Start_scene_is_the_named_one_in_any_case_or_the_first(string? asked, bool accepted, string active)
    {
        var world = new World();
        world.Scenes.Register("Corridor", w => w.CreateObject("Locker"));
        world.Scenes.Register("Office", w => w.CreateObject("Desk"));

        Assert.Equal(accepted, GameSetup.LoadStartScene(world, asked));
        Assert.Equal(active, world.Scenes.ActiveScene);
    }

    [Fact]
    public void World_without_scenes_starts_empty_and_says_so()
    {
        var world = new World();

        Assert.True(GameSetup.LoadStartScene(world, null));
        // Stepping a few frames shows that a world with no scene can still run.
        new HeadlessHost(world).RunFrames(3);

        Assert.True(world.Log.Capture.Contains("No scenes are registered"));
    }

    [Fact]
    public void Session_keeps_its_seed_store_and_log_in_the_data_folder()
    {
        // The test does not create "saves", so the session has to.
        var folder = Path.Combine(Support.TempFolder.Create(), "saves");

        // The first session must be disposed before the second opens the same folder, since the
        // second is expected to find its saved value and its finished log.
        using (var first = GameSetup.CreateSession(new GameOptions { DataFolder = folder, Seed = 42 }))
        {
            Assert.Equal(folder, first.World.App.DataFolder);
            first.World.Store.SetInt("LevelIndex", 1);
            first.World.Log.Info("first run");
        }

        using var second = GameSetup.CreateSession(new GameOptions { DataFolder = folder, Seed = 42 });
        second.World.Log.Info("second run");

        Assert.Equal(1, second.World.Store.GetInt("LevelIndex"));
        // Opening the second session moves the earlier log to ".log.1" instead of overwriting it.
        Assert.Contains("first run", File.ReadAllText(Path.Combine(folder, "logs", "hallmonitor.log.1")), StringComparison.Ordinal);
        Assert.Contains("second run", File.ReadAllText(Path.Combine(folder, "logs", "hallmonitor.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Sessions_with_one_seed_draw_the_same_numbers()
    {
        using var first = GameSetup.CreateSession(new GameOptions { DataFolder = Support.TempFolder.Create(), Seed = 42 });
        using var second = GameSetup.CreateSession(new GameOptions { DataFolder = Support.TempFolder.Create(), Seed = 42 });

        // With about a million possible values, two unrelated generators would hardly ever agree
        // by chance.
        Assert.Equal(first.World.Random.Range(0, 1_000_000), second.World.Random.Range(0, 1_000_000));
    }
}
