using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Input;

/// <summary>Feeds a recording back into a world, frame by frame, touches scaled to the world's screen.</summary>
public sealed class InputReplay(InputRecording recording)
{
    private int _next;

    public InputRecording Recording { get; } = recording;

    public bool IsFinished => _next >= Recording.Inputs.Count;

    /// <summary>Feeds what was fed before the frame about to run; call it just before running that frame.</summary>
    public void FeedFrame(World world)
    {
        var input = world.Input;
        var frame = world.Time.FrameCount;
        var scale = input.ScreenSize / InputRecording.ReferenceScreen;
        while (_next < Recording.Inputs.Count && Recording.Inputs[_next].Frame <= frame)
        {
            var entry = Recording.Inputs[_next++];
            switch (entry.Kind)
            {
                case RecordedKind.Touch:
                    input.FeedTouch(new Touch(0, entry.Phase, entry.Position * scale, entry.Delta * scale));
                    break;
                case RecordedKind.KeyDown:
                    input.FeedKeyDown(entry.Key);
                    break;
                default:
                    input.FeedKeyUp(entry.Key);
                    break;
            }
        }
    }
}
