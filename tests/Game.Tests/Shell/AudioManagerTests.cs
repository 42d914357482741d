/*
 * Tests the table of named sounds on a headless host, then the tables in the real level scenes.
 * Table builds a world with one AudioManager and hands back the host and the component; the tests
 * call Play or Stop by name, run frames and look at the source of each row.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Shell;

public class AudioManagerTests
{
    /// <summary>
    /// The samples are all zero, so the clip is silent.
    /// </summary>
    private static AudioClip Tone(string name) => new(name, new float[48_000], AudioSystem.SampleRate);

    private static (HeadlessHost Host, AudioManager Audio) Table(params AudioManager.Sound[] rows)
    {
        var host = new HeadlessHost(new World());
        AudioManager audio = null!;
        // The rows are set while the component is being added, and a frame runs before the pair is
        // returned. The tests depend on this, as they read each row's source without checking for
        // null.
        host.World.Build(() => audio = host.World.CreateObject("AudioManager").AddComponent<AudioManager>(a => a.sounds = rows));
        host.RunFrame();
        return (host, audio);
    }

    [Fact]
    public void Of_two_rows_with_one_name_only_the_first_is_played_and_stopped()
    {
        var (host, audio) = Table(
            new AudioManager.Sound { name = "Stamp", clip = Tone("first") },
            new AudioManager.Sound { name = "Stamp", clip = Tone("second") });

        audio.Play("Stamp");
        host.RunFrame();
        Assert.True(audio.sounds[0].source!.IsPlaying);
        Assert.False(audio.sounds[1].source!.IsPlaying);

        audio.Stop("Stamp");
        host.RunFrame();
        Assert.False(audio.sounds[0].source!.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_played_twice_restarts_and_a_name_not_in_the_table_is_a_warning()
    {
        var (host, audio) = Table(new AudioManager.Sound { name = "Hum", clip = Tone("hum"), loop = true, volume = 0.5f });
        audio.Play("Hum");
        host.RunSeconds(0.5f);
        var before = audio.sounds[0].source!.PlaybackTime;

        audio.Play("Hum");
        host.RunFrame();
        // The position was about half a second before the second Play. One frame later it must be
        // lower, which proves a restart and not a continued loop.
        Assert.True(audio.sounds[0].source!.PlaybackTime < before);
        Assert.Equal(0.5f, audio.sounds[0].source!.Volume);

        // Names are case-sensitive: the row is "Hum", so "hum" is not found. Play and Stop each
        // add one warning, two in all.
        audio.Play("hum");
        audio.Stop("Missing");
        Assert.Equal(2, host.World.Log.Capture.Lines.Count(l => l.Level == LogLevel.Warning && (l.Text == "Sound: hum not found" || l.Text == "Sound: Missing not found")));
    }

    [Theory]
    [InlineData("Classroom01")]
    [InlineData("Hallway01")]
    public void A_level_holds_every_sound_the_game_plays(string scene)
    {
        var world = new World();
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(scene);
        var audio = world.Find("AudioManager")!.GetComponent<AudioManager>()!;

        // Single fails on a missing name and on a doubled one, which matters because a second row
        // with the same name would not be played.
        Assert.All(new[] { "Click", "Stamp", "ScanBeep", "CameraClick", "Hit0", "FrogDance", "MonkeyDance", "ChickenBanana" }, name =>
            Assert.NotNull(audio.sounds.Single(s => s.name == name).clip));
    }
}
