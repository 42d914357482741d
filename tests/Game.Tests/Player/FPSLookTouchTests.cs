/*
 * Checks how a look component turns touch drags and held arrow keys into yaw and pitch. Rig builds
 * a headless world with one object carrying the component, feeds the screen size, runs a frame and
 * hands back the host and the look. Tests then push input through the host and read the angles, in
 * degrees, from the component's fields. The NormalizeAngle tests call that static method directly
 * and need no world.
 */
using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Player;

public class FPSLookTouchTests
{
    /// <summary>
    /// The rotation is set before the component is added, so the start pose is already in place
    /// whenever the look first reads it. The single frame then runs before a test sees the
    /// component.
    /// </summary>
    private static (HeadlessHost Host, FPSLookTouch Look) Rig(float startYaw = 0, float startPitch = 0, float width = 1920, float height = 1080)
    {
        var host = new HeadlessHost(new World());
        host.World.Input.FeedScreenSize(new Vector2(width, height));
        FPSLookTouch look = null!;
        host.World.Build(() =>
        {
            var head = host.World.CreateObject("Head");
            head.Transform.LocalRotation = Euler.ToQuaternion(startPitch, startYaw, 0);
            look = head.AddComponent<FPSLookTouch>();
        });
        host.RunFrame();
        return (host, look);
    }

    /// <summary>
    /// Whole turns are taken out first: 270 - 360 = -90, -200 + 360 = 160 and 350 - 360 = -10. The
    /// 160 row lies beyond the 90 degrees a drag can reach, which shows that the start pose escapes
    /// that limit.
    /// </summary>
    [Theory]
    [InlineData(270f, 0f, -90f, 0f)]
    [InlineData(-200f, 0f, 160f, 0f)]
    [InlineData(45f, 350f, 45f, -10f)]
    public void The_start_pose_is_read_normalised_and_not_clamped(float yaw, float pitch, float expectedYaw, float expectedPitch)
    {
        var (_, look) = Rig(yaw, pitch);

        Assert.Equal(expectedYaw, look.yaw, 3);
        Assert.Equal(expectedPitch, look.pitch, 3);
        Assert.Equal(look.yaw, look.initialYaw);
    }

    [Theory]
    [InlineData(300f, 0f, 30f, 0f)]
    [InlineData(5000f, 0f, 90f, 0f)]
    [InlineData(-5000f, 0f, -90f, 0f)]
    [InlineData(0f, -5000f, 0f, 60f)]
    [InlineData(0f, 5000f, 0f, -60f)]
    public void Dragging_turns_a_tenth_of_a_degree_per_reference_pixel_within_the_limits(float dx, float dy, float yaw, float pitch)
    {
        var (host, look) = Rig();

        host.Drag(new Vector2(960, 540), new Vector2(960 + dx, 540 + dy), 20);

        Assert.Equal(yaw, look.yaw, 3);
        Assert.Equal(pitch, look.pitch, 3);
        Assert.False(look.isTouching);
    }

    [Fact]
    public void The_same_drag_across_the_screen_turns_the_same_angle_in_a_small_window()
    {
        // Drags are scaled to a 1920 × 1080 reference. This window is a third of that, so 100
        // pixels count as 300, and 300 × 0.1 gives 30 degrees.
        var (host, look) = Rig(width: 640, height: 360);

        host.Drag(new Vector2(320, 180), new Vector2(420, 180), 10);

        Assert.Equal(30f, look.yaw, 3);
    }

    /// <summary>Half a second of a held arrow key is half a second of a 500 px/s drag, at the look speed and direction set.</summary>
    [Theory]
    [InlineData(Key.Right, 0.1f, 25f, 0f)]
    [InlineData(Key.Left, 0.2f, -50f, 0f)]
    [InlineData(Key.Up, 0.1f, 0f, -25f)]
    [InlineData(Key.Up, -0.1f, 0f, 25f)]
    [InlineData(Key.Down, 0.025f, 0f, 6.25f)]
    [InlineData(Key.Right, 0.3f, 75f, 0f)]
    [InlineData(Key.Down, 0.3f, 0f, 60f)]
    public void A_held_arrow_key_turns_like_a_drag_at_the_look_speed(Key key, float lookSpeed, float yaw, float pitch)
    {
        // Thirty frames at 60 a second are 0.5 s, or 250 pixels of drag, so a speed of 0.1 gives
        // 25 degrees. Down at 0.3 would give 75 but stops at the pitch limit of 60, while Right at
        // 0.3 keeps its 75 because yaw may reach 90.
        var (host, look) = Rig();
        look.lookSpeedX = Math.Abs(lookSpeed);
        look.lookSpeedY = lookSpeed;

        host.World.Input.FeedKeyDown(key);
        host.RunFrames(30);
        host.World.Input.FeedKeyUp(key);
        host.RunFrames(5);

        Assert.Equal(yaw, look.yaw, 3);
        Assert.Equal(pitch, look.pitch, 3);
    }

    [Fact]
    public void A_second_finger_and_a_switched_off_look_turn_nothing()
    {
        var (host, look) = Rig();
        host.Touch(TouchPhase.Began, new Vector2(100, 100));
        host.World.Input.FeedTouch(new Touch(0, TouchPhase.Stationary, new Vector2(100, 100), Vector2.Zero));
        // Had this finger counted, its 400 pixels would have turned the view by 40 degrees.
        host.World.Input.FeedTouch(new Touch(1, TouchPhase.Moved, new Vector2(500, 100), new Vector2(400, 0)));
        host.RunFrame();
        Assert.Equal(0f, look.yaw);

        look.Enabled = false;
        // The release comes while the look is switched off, so the touch state stays as it was.
        host.Touch(TouchPhase.Ended, new Vector2(100, 100));
        Assert.True(look.isTouching);
    }

    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(540f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(725.5f, 5.5f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    public void NormalizeAngle_adds_or_takes_whole_turns(float angle, float expected) =>
        Assert.Equal(expected, FPSLookTouch.NormalizeAngle(angle), 4);

    [Fact]
    public void NormalizeAngle_of_a_huge_angle_ends_within_a_half_turn()
    {
        // Near 3.0e30 neighbouring floats lie far more than 360 apart, so subtracting single turns
        // would leave the value unchanged and a plain loop would never end.
        var result = FPSLookTouch.NormalizeAngle(3.0e30f);

        Assert.InRange(result, -180f, 180f);
    }
}
