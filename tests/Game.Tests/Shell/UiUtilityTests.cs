/*
 * Checks small interface components one at a time in a headless world at 60 frames a second: clip
 * playback, delayed closing, the pause and screenshot keys, and audio that ignores a pause. The
 * animation tests share Panel, whose clip moves x in step with clip time, so the position shows
 * how far the playback has come. Timed behaviour is mostly sampled just before and just after the
 * expected moment.
 */
using System.Numerics;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Shell;

public sealed class UiUtilityTests
{
    private readonly HeadlessHost _host = new(new World(new WorldOptions { Seed = 1 }), 1f / 60f);

    private World World => _host.World;

    /// <summary>A panel whose 1 s clip "Slide" moves it from x = 0 to x = 1.</summary>
    private SceneObject Panel(Action<AnimSpeed> configure)
    {
        var clip = new AnimationClip("Slide", 1f);
        // With x running from 0 to 1 over the 1 s clip, x equals the clip time: 0.25 s of play at
        // speed 2 gives x = 0.5.
        clip.Track("").Position.Add(0f, Vector3.Zero).Add(1f, Vector3.UnitX);
        var panel = World.CreateObject("Panel");
        // The panel is off while its parts are added, so the playback starts only when both the
        // clip and the settings are in place.
        panel.SetActive(false);
        panel.AddComponent<ClipPlayer>(p => p.Clips.Add(clip));
        panel.AddComponent(configure);
        panel.SetActive(true);
        return panel;
    }

    private float X(SceneObject panel) => panel.Transform.LocalPosition.X;

    [Fact]
    public void A_reverse_loop_plays_forward_waits_plays_back_and_starts_again_after_its_delay()
    {
        var panel = Panel(a =>
        {
            a.Anim = "Slide";
            a.Speed = 2f;
            a.myDelay = 0.3f;
            a.ReverseLoop = true;
            a.LoopWait = 0.4f;
        });

        // At speed 2 a play takes 0.5 s. After the 0.3 s delay it runs forward from 0.3 to 0.8,
        // waits 0.4 and runs back from 1.2 to 1.7, so 0.55 and 1.45 fall halfway. Being halfway
        // again at 2.75 puts the next start near 2.5.
        var samples = new[] { 0.25f, 0.55f, 1.1f, 1.45f, 2.3f, 2.75f }.Select(t =>
        {
            // The times count from the start, so the frames already run are taken off: for 0.55
            // that is 33 - 15 = 18 more frames. This needs a world in which no frame has run
            // before the first sample.
            _host.RunFrames((int)MathF.Round(t * 60) - (int)World.Time.FrameCount);
            return X(panel);
        }).ToArray();

        Assert.Equal(0f, samples[0], 2);
        Assert.InRange(samples[1], 0.4f, 0.6f);
        Assert.Equal(1f, samples[2], 2);
        Assert.InRange(samples[3], 0.4f, 0.6f);
        Assert.Equal(0f, samples[4], 2);
        Assert.InRange(samples[5], 0.4f, 0.6f);
    }

    [Fact]
    public void Self_off_switches_the_panel_off_when_the_forward_play_ends()
    {
        var panel = Panel(a =>
        {
            a.Anim = "Slide";
            a.Speed = 2f;
            a.SelfOff = true;
        });

        // The play ends after 1 / 2 = 0.5 s, between the checks at 0.45 s and 0.55 s.
        _host.RunSeconds(0.45f);
        Assert.True(panel.ActiveSelf);
        _host.RunSeconds(0.1f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void At_speed_zero_the_clip_stands_still_and_nothing_that_waits_on_it_ever_happens()
    {
        // Speed is left unset and stays at zero, so the clip never reaches the end that both
        // SelfOff and ReverseLoop wait for.
        var panel = Panel(a =>
        {
            a.Anim = "Slide";
            a.SelfOff = true;
            a.ReverseLoop = true;
        });

        _host.RunSeconds(5);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, X(panel));
    }

    [Fact]
    public void Reverse_anim_plays_back_at_three_times_the_speed_and_hides_the_panel()
    {
        var speed = Panel(a =>
        {
            a.Anim = "Slide";
            a.Speed = 1f;
        });
        var anim = speed.GetComponent<AnimSpeed>()!;
        // 1.1 s is past the end of the clip, so the way back begins at x = 1.
        _host.RunSeconds(1.1f);

        anim.PlayReverse();
        // At three times the speed, 0.1 s takes x from 1 to about 0.7. The panel must be off by
        // 0.22 s, earlier than the 0.33 s a full way back would take.
        _host.RunSeconds(0.1f);
        Assert.InRange(X(speed), 0.6f, 0.8f);
        _host.RunSeconds(0.12f);

        Assert.False(speed.ActiveSelf);
    }

    [Fact]
    public void A_missing_clip_is_said_once_and_nothing_plays()
    {
        Panel(a =>
        {
            a.Anim = "Nope";
            a.Speed = 1f;
            a.SelfOff = true;
        });

        // One second is 60 frames, so a count of one shows that the message is not repeated in
        // each frame.
        _host.RunSeconds(1);

        Assert.Equal(1, World.Log.Capture.Count("has no clip 'Nope'"));
    }

    [Fact]
    public void Popup_close_deactivates_half_a_second_later_and_a_paused_game_waits()
    {
        var popup = World.CreateObject("Popup");
        var close = popup.AddComponent<PopupClose>();

        close.Close();
        // The pause comes after the close was asked for, so the 2 s run here must not count
        // towards the half second; only the 0.45 s and 0.1 s after it do.
        World.Time.TimeScale = 0;
        _host.RunSeconds(2);
        Assert.True(popup.ActiveSelf);
        World.Time.TimeScale = 1;
        _host.RunSeconds(0.45f);
        Assert.True(popup.ActiveSelf);
        _host.RunSeconds(0.1f);

        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void The_pause_key_pressed_twice_brings_the_time_scale_back()
    {
        World.CreateObject("Tool").AddComponent<ScreenshotTool>();

        Press(Key.P);
        Assert.Equal(0f, World.Time.TimeScale);
        Press(Key.P);

        Assert.Equal(1f, World.Time.TimeScale);
        Assert.True(World.Log.Capture.Contains("Game Paused"));
        Assert.True(World.Log.Capture.Contains("Game Resumed"));
    }

    [Fact]
    public void Two_captures_in_one_second_get_files_of_their_own_and_saved_is_said_only_for_a_written_file()
    {
        // The clock stands still, so both captures would get the same name, and the second needs
        // the "_2" to stay apart.
        World.App.LocalTime = () => new DateTime(2025, 3, 3, 14, 5, 9);
        World.Rendering.ScreenCapture.AttachHost();
        World.CreateObject("Tool").AddComponent<ScreenshotTool>();
        var folder = Path.Combine(World.App.DataFolder, "Screenshots_Android");

        Press(Key.A);
        var first = FulfilCapture(written: true);
        Press(Key.A);
        var second = FulfilCapture(written: false);

        Assert.Equal(Path.Combine(folder, "Android_Screenshot_2025-03-03_14-05-09.png"), first);
        Assert.Equal(Path.Combine(folder, "Android_Screenshot_2025-03-03_14-05-09_2.png"), second);
        Assert.True(Directory.Exists(folder));
        Assert.True(World.Log.Capture.Contains("Android Screenshot saved to: " + first, LogLevel.Info));
        // The text leaves out "Android", so it would match a saved message with or without that
        // prefix.
        Assert.False(World.Log.Capture.Contains("Screenshot saved to: " + second));
        Assert.True(World.Log.Capture.Contains("Android Screenshot could not be saved to: " + second, LogLevel.Error));
    }

    [Fact]
    public void An_ignoring_source_keeps_playing_through_a_pause_and_a_missing_one_is_said()
    {
        var music = World.CreateObject("Music");
        var source = music.AddComponent<AudioSource>();
        music.AddComponent<IgnoreAudioListner>();
        World.CreateObject("Silent").AddComponent<IgnoreAudioListner>();

        _host.RunFrame();

        Assert.True(source.IgnoreListenerPause);
        Assert.True(World.Log.Capture.Contains("'Silent' has no audio source", LogLevel.Warning));
    }

    private void Press(Key key)
    {
        // The key goes down before the frame and up after it, so the frame sees it held and the
        // next call counts as a new press.
        World.Input.FeedKeyDown(key);
        _host.RunFrame();
        World.Input.FeedKeyUp(key);
    }

    // What a drawing host does at the end of the frame: takes the request and reports the file.
    private string FulfilCapture(bool written)
    {
        // A request must be waiting, so the frame in which the key was pressed has to have run
        // first.
        Assert.True(World.Rendering.ScreenCapture.TryTakeRequest(out var path));
        World.Rendering.ScreenCapture.Report(path, written);
        return path;
    }
}
