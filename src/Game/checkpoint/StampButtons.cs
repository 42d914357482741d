using HallMonitor.Game.Player;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// On-screen approve and reject for the kid at the checkpoint, until the stamp tools take this
/// over: each resolves the kid through the queue, which judges the choice, and clears the table.
/// </summary>
public sealed class StampButtons : Component
{
    public Button? approveButton;
    public Button? rejectButton;
    public NPCQueueManager? queue;
    public PlayerController? player;

    protected override void OnCreate()
    {
        approveButton?.Clicked.Add(() =>
        {
            queue?.ApproveCurrentNPC();
            player?.ClearAllTableSlots();
        });
        rejectButton?.Clicked.Add(() =>
        {
            queue?.RejectCurrentNPC();
            player?.ClearAllTableSlots();
        });
    }
}
