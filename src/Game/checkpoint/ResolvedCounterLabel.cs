using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>Shows how many kids of the level's quota have been checked.</summary>
public sealed class ResolvedCounterLabel : Component
{
    public NPCQueueManager? queue;
    public UiText? label;

    private int shown = -1;

    // "Kid n of max" for every n, made with the level (again if the quota changes), so a stamp builds no text.
    private string[] texts = [];
    private int textsOf = -1;

    protected override void OnCreate() => MakeTexts(queue?.maxNPCsPerLevel ?? 0);

    protected override void OnFrame()
    {
        if (queue is null || label is null || queue.resolvedNPCCount == shown)
        {
            return;
        }

        shown = queue.resolvedNPCCount;
        label.Text = Text(Math.Min(shown + 1, queue.maxNPCsPerLevel), queue.maxNPCsPerLevel);
    }

    private void MakeTexts(int max)
    {
        textsOf = max;
        texts = [.. Enumerable.Range(0, Math.Max(max, 0) + 1).Select(n => $"Kid {n} of {max}")];
    }

    private string Text(int kid, int max)
    {
        if (max != textsOf)
        {
            MakeTexts(max);
        }

        return kid >= 0 && kid < texts.Length ? texts[kid] : $"Kid {kid} of {max}";
    }
}
