/*
 * Plays the sound check scene to its end while rendering the audio by hand, then judges which
 * items were listed and how loud the mix was. The condition passed to RunUntil does the rendering
 * and adds up peak, energy and sample count, so the loudness checks must come after the run.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Checks.Sound;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Checks.Sound;

public sealed class SoundCheckSceneTests
{
    [Fact]
    public void The_sound_check_plays_every_sound_and_a_line_of_each_key_in_both_languages_out_loud()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(SoundCheckScene.Name);
        world.Audio.HasOutput = true;
        var host = new HeadlessHost(world);
        var check = world.Find("Speaker")!.GetComponent<SoundCheck>()!;
        // Holds a sixtieth of a second for two channels; at a rate of 48000 that would be 800 * 2
        // = 1600 values.
        var frame = new float[(AudioSystem.SampleRate / 60) * 2];
        var loudest = 0f;
        double energy = 0;
        long samples = 0;

        // The condition has side effects: each evaluation pulls one buffer from the mixer. The
        // limit is 7200 frames, two minutes at 60 frames a second.
        var finished = host.RunUntil(() =>
        {
            world.Audio.Render(frame);
            foreach (var s in frame)
            {
                loudest = MathF.Max(loudest, MathF.Abs(s));
                energy += s * s;
            }

            samples += frame.Length;
            return check.Done;
        }, maxFrames: 60 * 120);

        Assert.True(finished, $"only {check.Played} of {check.items.Count} played");
        var labels = check.items.Select(i => i.Label).ToList();
        foreach (var name in GameSounds.Names)
        {
            // The quotes are part of the search, so a name does not match inside a longer one.
            Assert.Contains(labels, l => l.Contains($"\"{name}\"", StringComparison.Ordinal));
        }

        foreach (var key in new[] { "Greeting", "Punch", "BaseBall", "Aah", "Watergun", "Blower", "Bees", "Snake", "OnRemoved", "Scanner", "Labubu", "Camera" })
        {
            Assert.Contains(labels, l => l.StartsWith($"{key} (English", StringComparison.Ordinal));
            Assert.Contains(labels, l => l.StartsWith($"{key} (Hindi", StringComparison.Ordinal));
        }

        Assert.True(world.Log.Capture.Contains("SoundCheck: Sound \"Stamp\""));
        Assert.Equal("Sound check done", world.Find("Now Playing")!.GetComponent<UiText>()!.Text);
        // Energy is a sum of squares, so 10 times the logarithm already gives the RMS level: a
        // mean square of 0.01 is -20 dB. Pure silence gives minus infinity and fails.
        var rmsDb = 10 * Math.Log10(energy / samples);
        Assert.InRange(rmsDb, -30, -8);
        Assert.True(loudest <= world.Audio.Limiter.Threshold + 1e-4f);
    }
}
