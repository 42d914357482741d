/*
 * Checks how mouse samples become touches. MouseTouch remembers the last position and whether a
 * touch is open, so the samples in each test build on one another and their order matters. One
 * sample gives at most one touch, so when a press and a release fall together, one phase is given
 * now and the other on the next sample.
 */
using System.Numerics;
using HallMonitor.Platform.Input;

namespace HallMonitor.Platform.Tests.Input;

public class MouseTouchTests
{
    /// <summary>
    /// The window measures y downwards and touches measure it upwards, so a mouse y of 200 becomes
    /// 720 - 200 = 520.
    /// </summary>
    private const float Height = 720;

    [Fact]
    public void Press_drag_hold_and_release_give_the_four_phases_with_y_up_movement()
    {
        var mouse = new MouseTouch();

        var idle = mouse.Sample(new Vector2(10, 10), Height, isDown: false, pressed: false, released: false);
        // The jump from the idle position does not count as movement: a new touch starts with a
        // zero delta.
        var began = mouse.Sample(new Vector2(100, 200), Height, isDown: true, pressed: true, released: false);
        var moved = mouse.Sample(new Vector2(130, 150), Height, isDown: true, pressed: false, released: false);
        var still = mouse.Sample(new Vector2(130, 150), Height, isDown: true, pressed: false, released: false);
        var ended = mouse.Sample(new Vector2(120, 160), Height, isDown: false, pressed: false, released: true);
        var after = mouse.Sample(new Vector2(120, 160), Height, isDown: false, pressed: false, released: false);

        Assert.Null(idle);
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(100, 520), Vector2.Zero), began);
        // Dragging right and up the window (y down there) moves the touch right and up.
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(130, 570), new Vector2(30, 50)), moved);
        Assert.Equal(new Touch(0, TouchPhase.Stationary, new Vector2(130, 570), Vector2.Zero), still);
        Assert.Equal(new Touch(0, TouchPhase.Ended, new Vector2(120, 560), new Vector2(-10, -10)), ended);
        Assert.Null(after);
    }

    [Fact]
    public void A_click_within_one_frame_begins_then_ends_on_the_next_sample()
    {
        var mouse = new MouseTouch();

        var began = mouse.Sample(new Vector2(50, 70), Height, isDown: false, pressed: true, released: true);
        // No flag is set in this sample; the end comes from the click remembered from the one
        // before, and without it the touch would stay open.
        var ended = mouse.Sample(new Vector2(50, 70), Height, isDown: false, pressed: false, released: false);
        var after = mouse.Sample(new Vector2(50, 70), Height, isDown: false, pressed: false, released: false);

        Assert.Equal(TouchPhase.Began, began?.Phase);
        Assert.Equal(TouchPhase.Ended, ended?.Phase);
        Assert.Null(after);
    }

    [Fact]
    public void A_release_and_new_press_between_samples_ends_the_old_touch_first()
    {
        var mouse = new MouseTouch();
        mouse.Sample(new Vector2(10, 10), Height, isDown: true, pressed: true, released: false);

        // Both flags are set as in the click above, but a touch is already open, so the release is
        // taken first. The new press shows on the next sample, even though its pressed flag is
        // false by then.
        var ended = mouse.Sample(new Vector2(40, 10), Height, isDown: true, pressed: true, released: true);
        var began = mouse.Sample(new Vector2(40, 10), Height, isDown: true, pressed: false, released: false);

        Assert.Equal(TouchPhase.Ended, ended?.Phase);
        Assert.Equal(TouchPhase.Began, began?.Phase);
    }
}
