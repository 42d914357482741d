using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop.Tests;

public sealed class GameSetupTests
{
    [Theory]
    [InlineData(null, true, "Corridor")]
    [InlineData("Office", true, "Office")]
    [InlineData("Attic", false, "")]
    public void Start_scene_is_the_named_one_or_the_first(string? asked, bool accepted, string active)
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
        new HeadlessHost(world).RunFrames(3);

        Assert.True(world.Log.Capture.Contains("No scenes are registered"));
    }

    [Fact]
    public void World_uses_the_given_data_folder_and_seed()
    {
        var folder = Path.Combine(Support.TempFolder.Create(), "saves");

        var first = GameSetup.CreateWorld(new GameOptions { DataFolder = folder, Seed = 42 });
        var second = GameSetup.CreateWorld(new GameOptions { DataFolder = folder, Seed = 42 });

        Assert.Equal(folder, first.App.DataFolder);
        Assert.True(Directory.Exists(folder));
        Assert.Equal(first.Random.Range(0, 1_000_000), second.Random.Range(0, 1_000_000));
    }
}
