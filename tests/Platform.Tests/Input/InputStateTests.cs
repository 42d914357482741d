/*
 * Checks that keys and touches fed between frames are seen by game code in the following frame.
 * Key tests feed the input, run one frame and record what a probe reads during it. A press lasts
 * one frame, while holding lasts until the release, and touches last one frame unless fed again.
 */
using System.Numerics;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Each step is what the host feeds before a frame: "down", "up", "tap" (down and up between
    /// two frames) or "-" (nothing); the expectation is pressed/held as read during that frame.
    /// </summary>
    [Theory]
    [InlineData("down - - up -", "PH H H - -")]
    [InlineData("tap - -", "P - -")]
    [InlineData("down down up", "PH PH -")]
    [InlineData("- down -", "- PH H")]
    public void A_key_is_pressed_for_one_frame_and_held_until_released(string feeds, string expected)
    {
        var t = new TestWorld();
        var seen = new List<string>();
        var reader = t.AddProbe();
        reader.On["frame"] = p =>
        {
            var input = p.World.Input;
            // The two are read separately because they can differ: a tap is over before the frame,
            // so it reads as pressed but not held, while a second "down" without a release counts
            // as a new press.
            var state = (input.WasPressed(Key.Space) ? "P" : "") + (input.IsHeld(Key.Space) ? "H" : "");
            seen.Add(state.Length == 0 ? "-" : state);
        };
        // A warm-up frame gets the probe going; its reading is dropped so that the first entry
        // belongs to the first feed.
        t.Frames(1);
        seen.Clear();

        foreach (var feed in feeds.Split(' '))
        {
            if (feed is "down" or "tap")
            {
                t.World.Input.FeedKeyDown(Key.Space);
            }

            // Not an else branch, since a tap must feed both events before the frame.
            if (feed is "up" or "tap")
            {
                t.World.Input.FeedKeyUp(Key.Space);
            }

            t.Frames(1);
        }

        Assert.Equal(expected, string.Join(" ", seen));
        Assert.False(t.World.Input.WasPressed(Key.Enter));
    }

    [Fact]
    public void Touches_fed_between_frames_are_current_for_exactly_the_next_frame()
    {
        var t = new TestWorld();
        var touch = new Touch(0, TouchPhase.Began, new Vector2(10, 20), Vector2.Zero);
        t.World.Input.FeedTouch(touch);
        // Fed touches wait until a frame begins, so nothing is current yet.
        Assert.Equal(0, t.World.Input.TouchCount);

        t.Frames(1);
        Assert.Equal([touch], t.World.Input.Touches);
        t.Frames(1);
        Assert.Equal(0, t.World.Input.TouchCount);
    }

    [Fact]
    public void A_key_outside_the_known_set_reads_as_up()
    {
        var input = new TestWorld().World.Input;
        // Neither feeding nor reading may throw for values beyond or below the known keys.
        input.FeedKeyDown((Key)999);
        Assert.False(input.WasPressed((Key)999));
        Assert.False(input.IsHeld((Key)(-1)));
    }
}
