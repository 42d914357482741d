using HallMonitor.Game.Npc;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// On-screen approve and reject for the kid at the checkpoint, until the stamp tools take this
/// over: each plays the kid's stamp reaction, which then resolves it through the queue.
/// </summary>
public sealed class StampButtons : Component
{
    public Button? approveButton;
    public Button? rejectButton;
    public NPCQueueManager? queue;

    protected override void OnCreate()
    {
        approveButton?.Clicked.Add(() => KidAtCheckpoint()?.PlayApproveStampReact());
        rejectButton?.Clicked.Add(() => KidAtCheckpoint()?.PlayRejectStampReact());
    }

    /// <summary>Only a kid standing at the desk can be stamped; one still walking up is not there yet.</summary>
    private NPCBehaviorManager? KidAtCheckpoint() =>
        queue is not null && queue.IsNPCAtCheckpoint() ? queue.currentAtCheckpoint!.GetComponent<NPCBehaviorManager>() : null;
}
