using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>Shows how many kids of the level's quota have been checked.</summary>
public sealed class ResolvedCounterLabel : Component
{
    public NPCQueueManager? queue;
    public UiText? label;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (queue is null || label is null || queue.resolvedNPCCount == shown)
        {
            return;
        }

        shown = queue.resolvedNPCCount;
        label.Text = $"Kid {Math.Min(shown + 1, queue.maxNPCsPerLevel)} of {queue.maxNPCsPerLevel}";
    }
}
