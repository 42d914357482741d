/*
 * Steps a clip player frame by frame through a headless host and checks the pose, the clip's time
 * and the events it fires. Panel() builds a new world, object, event counter and player for each
 * test, so the tests share no state. A test may set speed or time on the clip's state first, then
 * calls Play, runs a number of frames and reads the results.
 */
using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// One sixteenth of a second is exact in binary floating point, so 16 frames add up to exactly
    /// 1 s and clip times can be compared without a tolerance.
    /// </summary>
    private const float FrameTime = 0.0625f;

    /// <summary>A 1 s clip "Slide" moving the object itself from x=0 to x=1, with "Wave" at 0.25 s.</summary>
    private static (HeadlessHost Host, ClipPlayer Player, SceneObject Panel, EventCounter Events) Panel()
    {
        var clip = new AnimationClip("Slide", 1f);
        clip.Track("").Position.Add(0f, Vector3.Zero).Add(1f, Vector3.UnitX);
        clip.AddEvent(0.25f, "Wave");
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 1 }), FrameTime);
        var panel = host.World.CreateObject("Panel");
        var events = panel.AddComponent<EventCounter>();
        var player = panel.AddComponent<ClipPlayer>(p => p.Clips.Add(clip));
        return (host, player, panel, events);
    }

    [Fact]
    public void A_forward_play_runs_to_the_end_holds_the_last_pose_and_winds_back()
    {
        var (host, player, panel, events) = Panel();

        Assert.True(player.Play("Slide"));
        host.RunFrames(20);

        Assert.Equal(Vector3.UnitX, panel.Transform.LocalPosition);
        Assert.False(player.IsPlaying);
        // Winding back resets the clip's time but leaves the object alone, so time 0 goes together
        // with x=1 here.
        Assert.Equal(0f, player["Slide"]!.NormalizedTime);
        Assert.Equal(1, events.Count("Wave"));
    }

    [Fact]
    public void A_negative_speed_plays_backwards_from_the_normalised_time_it_was_given()
    {
        var (host, player, panel, events) = Panel();
        var slide = player["Slide"]!;
        slide.NormalizedTime = 1f;
        slide.Speed = -2f;

        player.Play("Slide");
        // Four frames at speed -2 cover 4 × 0.0625 × 2 = 0.5 s, from 1 down to 0.5.
        host.RunFrames(4);
        Assert.Equal(0.5f, slide.NormalizedTime);
        Assert.Equal(0.5f, panel.Transform.LocalPosition.X, 4);

        // Four more frames reach 0 and the fifth steps past it; the way down crosses the event at
        // 0.25 s once.
        host.RunFrames(5);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, events.Count("Wave"));
    }

    [Fact]
    public void A_speed_of_zero_stands_still()
    {
        var (host, player, panel, _) = Panel();
        player["Slide"]!.Speed = 0f;

        player.Play("Slide");
        host.RunFrames(30);

        Assert.True(player.IsPlaying);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
    }

    [Fact]
    public void An_unknown_clip_is_refused_with_a_warning()
    {
        var (host, player, _, _) = Panel();

        Assert.False(player.Play("Spin"));
        Assert.Null(player["Spin"]);
        Assert.True(host.World.Log.Capture.Contains("Clip 'Spin' not found on 'Panel'"));
        Assert.Equal(1f, player["Slide"]!.Length);
    }
}
