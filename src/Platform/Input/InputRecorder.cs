/*
 * Listens to an InputState's touch and key events from construction until Dispose, and adds
 * first-finger touches and keys to Recording, stamped with the clock's frame count at that moment.
 */
using System.Numerics;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Platform.Input;

/// <summary>Writes down every input fed to a world, by the frame it is fed for, with touches moved into the reference screen.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly InputState _input;
    private readonly GameClock _clock;

    public InputRecorder(InputState input, GameClock clock, InputRecording recording)
    {
        _input = input;
        _clock = clock;
        Recording = recording;
        input.TouchFed += OnTouch;
        input.KeyFed += OnKey;
    }

    public InputRecording Recording { get; }

    public void Dispose()
    {
        _input.TouchFed -= OnTouch;
        _input.KeyFed -= OnKey;
    }

    private void OnTouch(Touch touch)
    {
        // A recorded line holds no finger number and a replay feeds touches as finger 0, so other
        // fingers are dropped.
        if (touch.FingerId != 0)
        {
            return;
        }

        // On a 1280×720 screen the scale is 1.5, so a touch at (640, 360) is kept as (960, 540).
        var scale = InputRecording.ReferenceScreen / _input.ScreenSize;
        Recording.Inputs.Add(new RecordedInput(_clock.FrameCount, RecordedKind.Touch, touch.Phase, touch.Position * scale, touch.DeltaPosition * scale, Key.None));
    }

    private void OnKey(Key key, bool down) =>
        Recording.Inputs.Add(new RecordedInput(_clock.FrameCount, down ? RecordedKind.KeyDown : RecordedKind.KeyUp, default, Vector2.Zero, Vector2.Zero, key));
}
