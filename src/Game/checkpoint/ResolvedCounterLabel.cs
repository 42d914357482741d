using System.Collections.Concurrent;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>Shows how many kids of the level's quota have been checked.</summary>
public sealed class ResolvedCounterLabel : Component
{
    public NPCQueueManager? queue;
    public UiText? label;

    private int shown = -1;

    // "Kid n of max" for every n, made once per quota for the whole run, so a stamp builds no text.
    private static readonly ConcurrentDictionary<int, string[]> TextsByQuota = new();

    protected override void OnFrame()
    {
        if (queue is null || label is null || queue.resolvedNPCCount == shown)
        {
            return;
        }

        shown = queue.resolvedNPCCount;
        label.Text = Text(Math.Min(shown + 1, queue.maxNPCsPerLevel), queue.maxNPCsPerLevel);
    }

    private static string Text(int kid, int max)
    {
        var texts = TextsByQuota.GetOrAdd(max, static m => [.. Enumerable.Range(0, Math.Max(m, 0) + 1).Select(n => $"Kid {n} of {m}")]);
        return kid >= 0 && kid < texts.Length ? texts[kid] : $"Kid {kid} of {max}";
    }
}
