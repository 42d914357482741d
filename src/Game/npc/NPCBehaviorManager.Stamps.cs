/*
 * Turns a stamp into the kid's final verdict in two stages. The Play methods react at once by
 * ending dance and attack, setting face and animation and switching off what the kid wears, then
 * start a delayed routine. The Finish methods hand the verdict to the queue and clear the player's
 * table, but only if the kid is still at the checkpoint. Both stamps share the once flag, which is
 * set before anything else happens.
 */
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Timing;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The two stamps end the visit through the kid's own reaction: a happy approval, or a scream and
/// a rejection. Only the first stamp a kid gets counts.
/// </summary>
public sealed partial class NPCBehaviorManager
{
    public void PlayApproveStampReact()
    {
        if (HasLeft(nameof(PlayApproveStampReact)) || once)
        {
            return;
        }

        once = true;
        Log.Info("NPC Approve Stamp React triggered.");
        CutDance();
        StopAttackingAndReset();
        animator?.SetTrigger("Idle");
        npcFace?.PlayState(NPCState.Happy, 100, 0.5f);
        SetColliderState(true, 12f);

        // The aim ray stops finding what the kid wears while it leaves.
        foreach (var wearable in wornItems)
        {
            if (wearable.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = false;
                Log.Info($"Disabled wearable: {wearable.SceneObject.Name}");
            }
        }

        StartRoutine(ApproveStampRoutine(0.8f));
    }

    /// <summary>
    /// Differs from approval in switching off the wearable components themselves, where approval
    /// disables only their box colliders.
    /// </summary>
    public void PlayRejectStampReact()
    {
        if (HasLeft(nameof(PlayRejectStampReact)) || once)
        {
            return;
        }

        once = true;
        Log.Info("NPC Reject Stamp React triggered.");
        CutDance();
        StopAttackingAndReset();
        animator?.SetTrigger("Scream");
        npcFace?.PlayState(NPCState.Angry, 100, 0.5f);
        SetColliderState(true, 13f);
        foreach (var wearable in wornItems)
        {
            wearable.Enabled = false;
            Log.Info($"Disabled wearable: {wearable.SceneObject.Name}");
        }

        StartRoutine(RejectStampRoutine());
    }

    private RoutineBody ApproveStampRoutine(float delay) => approvals.Take().After(delay);

    private void FinishApproval()
    {
        if (StillAtCheckpoint("NPC Approve Stamp React finished"))
        {
            // The queue call names no kid and acts on the current one, so the checkpoint test
            // above must come first. It must also vouch for npcQueueManager, which is null if the
            // scene lookup at creation found nothing.
            npcQueueManager!.ApproveCurrentNPC();
            Player?.ClearAllTableSlots();
            Log.Info("NPC Approve Stamp React finished, Happy face applied, NPC approved.");
        }
    }

    /// <summary>
    /// The wait is looked up by clip name, separately from the "Scream" trigger that starts the
    /// animation, so changing one does not change the other.
    /// </summary>
    private RoutineBody RejectStampRoutine() => rejections.Take().After(ClipLengthOr("Angry_Reaction", 1.5f));

    private void FinishRejection()
    {
        if (StillAtCheckpoint("NPC Reject Stamp React finished"))
        {
            npcQueueManager!.RejectCurrentNPC();
            Player?.ClearAllTableSlots();
            Log.Info("NPC Reject Stamp React finished, NPC rejected.");
        }
    }
}
