/*
 * Tests three hand-held tools, the camera, the blower and the water gun, by holding one, pressing
 * space and measuring how long its effect stays on. The camera and water gun tests do not wait for
 * a kid; the blower needs one to face. Effects are read from the controller's scene objects, while
 * the log shows whether a use was counted or ignored.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Player;

public class CameraAndBlowerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_flash_shows_for_a_fifth_of_a_second_from_the_shutter_and_is_out_by_the_end_of_the_shot(int fps)
    {
        var f = new PlayerFixture(waitForKid: false);
        f.Hold(ItemIndices.PolaroidCamera);
        // A second host steps the same world at the tested frame rate; the fixture's own host is
        // used just to press the key.
        var host = new HeadlessHost(f.World, 1f / fps);
        var flash = f.Controller.CameraFlash!;

        f.Host.PressKey(Key.Space);
        var shownFrames = 0;
        // Covers half a second plus two frames, so the end of the shot falls inside the loop at
        // each of the three rates.
        for (var t = 0f; t < 0.5f + (2f / fps); t += 1f / fps)
        {
            host.RunFrame();
            shownFrames += flash.ActiveSelf ? 1 : 0;
        }

        // The shutter fires well before the shot's end, so the flash is seen, not a single frame.
        Assert.InRange(shownFrames / (float)fps, 0.15f, 0.25f);
        Assert.False(flash.ActiveSelf, "the flash stays on after the shot");
        host.RunFrames(fps * 2);
        Assert.False(flash.ActiveSelf);
        Assert.Equal(1, f.World.Log.Capture.Count("Camera Usage"));
        Assert.NotNull(f.Controller.PolaroidManager!.screenshotTexture);
        Assert.True(f.Controller.PolaroidManager.polaroidFrame!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(-20f, false)]
    [InlineData(30f, true)]
    public void The_blower_blows_only_a_kid_the_player_faces_within_25_degrees(float degreesOff, bool ignored)
    {
        var f = new PlayerFixture();
        f.Hold(ItemIndices.Blower);
        var toKid = f.Kid.Transform.Position - f.Player.Transform.Position;
        // Yaw 0 looks along +Z and grows towards +X: a kid at equal X and Z is at 45 degrees, and
        // an offset of 30 makes the player look at 75.
        f.Look.yaw = (MathF.Atan2(toKid.X, toKid.Z) * 180f / MathF.PI) + degreesOff;
        f.Host.RunFrames(2);

        f.Host.PressKey(Key.Space);
        f.Host.RunFrames(2);
        // The effect shows even when the kid is out of the angle; only the hit on the kid is
        // ignored.
        Assert.True(f.Controller.BlowerEffect!.ActiveSelf);
        Assert.Equal(ignored ? 1 : 0, f.World.Log.Capture.Count("Player not facing NPC, blower ignored."));
        f.Host.RunSeconds(1.35f);
        Assert.False(f.Controller.BlowerEffect.ActiveSelf);
    }

    [Fact]
    public void The_water_gun_sprays_one_burst_of_2_3_seconds_with_punch_held_off()
    {
        var f = new PlayerFixture(waitForKid: false);
        f.Hold(ItemIndices.WaterGun);
        var spray = f.Controller.WaterSpray!;
        f.Host.PressKey(Key.Space);
        f.Host.RunFrames(2);
        Assert.True(spray.Emitting);
        Assert.False(f.Button("PunchButton").Interactable);

        f.Host.RunSeconds(1f);
        // Pressed about 1 s into the burst. The spray must still stop some 2.33 s after the first
        // press, and the last second of waiting shows that this press was not saved up for another
        // burst.
        f.Host.PressKey(Key.Space);
        f.Host.RunSeconds(1.3f);
        Assert.False(spray.Emitting);
        Assert.True(f.Button("PunchButton").Interactable);
        f.Host.RunSeconds(1f);
        Assert.False(spray.Emitting);
        Assert.Equal(2, f.World.Log.Capture.Count("WaterGun"));
    }
}
