using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Player;

/// <summary>
/// Turns the view by dragging the first finger: yaw and pitch, each kept within its limits, set
/// as the object's local rotation. Drags are measured in the 1920×1080 reference screen, so one
/// drag turns the same angle at any window size. A held arrow key is a steady drag that way, so
/// the look speed and its direction (the settings) are the keys' too, within the same limits.
/// </summary>
public sealed class FPSLookTouch : Component
{
    public float lookSpeedX = 0.1f;
    public float lookSpeedY = 0.1f;
    public float minPitch = -60f;
    public float maxPitch = 60f;
    public float minYaw = -90f;
    public float maxYaw = 90f;
    public float yaw;
    public float pitch;
    public float initialYaw;
    public float initialPitch;
    public bool isTouching;

    /// <summary>
    /// Reference pixels per second of the drag a held arrow key stands for: 50 degrees a second at
    /// the default look speed, slow enough to settle the crosshair on a cap.
    /// </summary>
    public float keyDragSpeed = 500f;

    protected override void OnStart()
    {
        var euler = Transform.LocalEulerAngles;
        pitch = NormalizeAngle(euler.X);
        yaw = NormalizeAngle(euler.Y);
        initialPitch = pitch;
        initialYaw = yaw;
    }

    protected override void OnFrame()
    {
        ReadTouch();
        ReadKeys();
        ApplyRotation();
    }

    public void ResetLook()
    {
        yaw = initialYaw;
        pitch = initialPitch;
        ApplyRotation();
    }

    /// <summary>
    /// Brings an angle into -180..180 the way repeated adding or subtracting of 360 would (180 stays
    /// 180). An angle too large for that to get anywhere, or not a number, gives its remainder or 0.
    /// </summary>
    public static float NormalizeAngle(float angle)
    {
        if (!float.IsFinite(angle))
        {
            return 0f;
        }

        while (angle > 180f)
        {
            var next = angle - 360f;
            if (next == angle)
            {
                return MathF.IEEERemainder(angle, 360f);
            }

            angle = next;
        }

        while (angle < -180f)
        {
            var next = angle + 360f;
            if (next == angle)
            {
                return MathF.IEEERemainder(angle, 360f);
            }

            angle = next;
        }

        return angle;
    }

    private void ReadTouch()
    {
        var input = World.Input;
        if (input.TouchCount == 0)
        {
            return;
        }

        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                isTouching = true;
                break;
            case TouchPhase.Moved when isTouching:
                var screen = input.ScreenSize;
                var dx = touch.DeltaPosition.X * (Canvas.ReferenceSize.X / screen.X);
                var dy = touch.DeltaPosition.Y * (Canvas.ReferenceSize.Y / screen.Y);
                pitch = Clamp(pitch - (dy * lookSpeedY), minPitch, maxPitch);
                yaw = Clamp(yaw + (dx * lookSpeedX), minYaw, maxYaw);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                isTouching = false;
                break;
        }
    }

    private void ReadKeys()
    {
        var input = World.Input;
        var step = keyDragSpeed * Time.DeltaTime;
        var dx = (input.IsHeld(Key.Right) ? step : 0f) - (input.IsHeld(Key.Left) ? step : 0f);
        var dy = (input.IsHeld(Key.Up) ? step : 0f) - (input.IsHeld(Key.Down) ? step : 0f);
        if (dx != 0f)
        {
            yaw = Clamp(yaw + (dx * lookSpeedX), minYaw, maxYaw);
        }

        if (dy != 0f)
        {
            pitch = Clamp(pitch - (dy * lookSpeedY), minPitch, maxPitch);
        }
    }

    /// <summary>The lower limit is tested first, so crossed limits give the lower one.</summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private void ApplyRotation() => Transform.LocalRotation = Euler.ToQuaternion(pitch, yaw, 0f);
}
