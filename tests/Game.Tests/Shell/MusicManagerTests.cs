/*
 * Checks the music's volume after a scene load and that one MusicManager lives on across scenes.
 * Run loads a scene in a fresh world, runs one frame and hands back the host with that world's
 * manager; the tests then let game time pass and read the volume.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Shell;

public class MusicManagerTests
{
    private static (HeadlessHost Host, MusicManager Music) Run(string firstScene)
    {
        var world = new World();
        world.Store.SetString("TutDone", "Done");
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(firstScene);
        var host = new HeadlessHost(world);
        host.RunFrame();
        return (host, MusicManager.For(world)!);
    }

    [Theory]
    [InlineData("Classroom01", 0.3f)]
    [InlineData("Hallway01", 0.3f)]
    [InlineData("Menu", 1f)]
    public void The_music_settles_at_its_scenes_volume_a_second_after_the_load(string scene, float volume)
    {
        var (host, music) = Run(scene);

        // The fade lasts a second; the extra 0.05 covers frame rounding.
        host.RunSeconds(1.05f);

        Assert.Equal(volume, music.GetCurrentVolume(), 3);
        Assert.True(music.audioSource!.IsPlaying && music.audioSource.Loop);
    }

    [Fact]
    public void A_later_scenes_copy_removes_itself_and_the_first_fades_from_where_it_was()
    {
        var (host, music) = Run("Classroom01");
        host.RunSeconds(1.05f);

        host.World.Scenes.Load("Menu");
        host.RunSeconds(0.5f);

        Assert.Single(host.World.Objects.FindComponents<MusicManager>());
        Assert.Same(music, MusicManager.For(host.World));
        // Halfway from 0.3 to 1 is 0.65. A fade restarted from silence would be near 0.5 and miss
        // the range.
        Assert.InRange(music.GetCurrentVolume(), 0.6f, 0.7f);
        host.RunSeconds(0.6f);
        Assert.Equal(1f, music.GetCurrentVolume(), 3);
    }
}
