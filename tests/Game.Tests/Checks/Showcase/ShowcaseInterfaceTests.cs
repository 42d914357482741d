/*
 * Builds the showcase interface alone, with no scene and no live view, and works it by touch on a
 * 1280 by 720 screen. The constructor does the building, and since xUnit creates a new instance
 * for every test, taps, slider and countdown start fresh. The tests act through the shared host
 * and read widgets back by name.
 */
using System.Numerics;
using HallMonitor.Game.Checks.Showcase;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Checks.Showcase;

public class ShowcaseInterfaceTests
{
    private readonly HeadlessHost _host;

    public ShowcaseInterfaceTests()
    {
        _host = new HeadlessHost(new World(new WorldOptions { Seed = 2 }));
        // The size is fed before building so that layout and Scale work from the same screen.
        _host.World.Input.FeedScreenSize(new Vector2(1280, 720));
        ShowcaseInterface.Build(_host.World, liveView: null);
        _host.RunFrame();
    }

    /// <summary>
    /// Turns canvas positions into screen pixels; a scale of 2 would put canvas point (100, 50) at
    /// (200, 100).
    /// </summary>
    private float Scale => Canvas.ScaleFor(_host.World.Input.ScreenSize);

    [Fact]
    public void Tapping_the_button_counts_in_the_top_bar_until_the_lock_switches_it_off()
    {
        var button = ShowcaseInterface.ButtonCenter * Scale;
        var label = Find<UiText>("Clicks");

        _host.Tap(button);
        _host.Tap(button);
        Assert.Equal("Taps: 2", label.Text);

        _host.Tap(_host.World.Find("LockButton")!);
        _host.Tap(button);
        Assert.Equal("Taps: 2", label.Text);
        Assert.Equal(ButtonLook.Disabled, Find<Button>("TapButton").Look);
        // The log is counted besides the label, so a locked button that still handled the third
        // tap would be caught.
        Assert.Equal(2, _host.World.Log.Capture.Lines.Count(l => l.Text.StartsWith(ShowcaseInterface.ClickLogPrefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void Dragging_the_mood_slider_down_turns_its_fill_red_and_its_face_angry()
    {
        var slider = Find<Slider>("MoodSlider");
        var track = slider.GetComponent<Widget>()!.ScreenRect;
        var fill = slider.FillWidget!.GetComponent<UiImage>()!;
        var handle = slider.HandleWidget!.GetComponent<UiImage>()!;
        // Taken before the touch, because the final check compares picture references.
        var happyFace = handle.Picture;

        _host.Touch(TouchPhase.Began, track.PointAt(new Vector2(0.8f, 0.5f)));
        _host.Touch(TouchPhase.Moved, track.PointAt(new Vector2(0.05f, 0.5f)));
        _host.Touch(TouchPhase.Ended, track.PointAt(new Vector2(0.05f, 0.5f)));

        Assert.Equal(0.05f, slider.Value, 2);
        Assert.True(fill.Color.R > 0.9f && fill.Color.G < 0.4f, $"fill is {fill.Color}");
        Assert.NotSame(happyFace, handle.Picture);
    }

    [Fact]
    public void The_countdown_ring_empties_over_its_duration_and_the_banner_fades()
    {
        var ring = Find<UiImage>("CountdownRing");
        var banner = Find<UiGroup>("Banner");

        _host.RunSeconds(2.5f);

        // One decimal of precision absorbs the frame run by the constructor. Half empty after 2.5
        // seconds means a five second countdown, and the roughly 2.5 seconds left are shown as 3.
        Assert.Equal(0.5f, ring.FillAmount, 1);
        Assert.Equal("3", Find<UiText>("CountdownSeconds").Text);
        Assert.InRange(banner.Alpha, 0.6f, 1f);
        _host.RunSeconds(1.5f);
        Assert.InRange(banner.Alpha, 0f, 0.05f);
    }

    /// <summary>
    /// A missing object throws here, while a missing component comes back as null and fails where
    /// the test first uses it.
    /// </summary>
    private T Find<T>(string name) where T : class => _host.World.Find(name)!.GetComponent<T>()!;

}
