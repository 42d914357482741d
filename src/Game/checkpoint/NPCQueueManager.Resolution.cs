/*
 * Takes over a kid once its walk to the checkpoint ends and carries it through to its removal,
 * counting resolutions toward the level's end. The arrival handler sets up the desk, a stamp goes
 * through Resolve, and a jetpack escape has its own shorter route. Both routes clear
 * currentAtCheckpoint and raise resolvedNPCCount before CallNextNPC, which returns early while a
 * live kid holds the checkpoint. The choice popup and the end screen run later as delayed
 * routines.
 */
using System.Numerics;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>Arrival at the checkpoint, and the three ways a kid leaves it.</summary>
public sealed partial class NPCQueueManager
{
    private readonly RoutineBodies<DelayedAction<int>> choices;
    private readonly RoutineBodies<DelayedAction> endScreens;

    public NPCQueueManager()
    {
        choices = new(() => new DelayedAction<int>(ShowChoiceNow));
        endScreens = new(() => new DelayedAction(ShowEndScreenNow));
    }

    /// <summary>
    /// Runs as the kid's Arrived handler, which CallNextNPC passes to MoveToCheckPoint.
    /// </summary>
    private void OnCheckpointArrival(SceneObject npc)
    {
        npc.GetComponent<NPCController>()?.SetIdle();
        OnNPCReachedCheckpoint(npc);
        dayReport?.Arrived(npc);
        languageSelector?.CheckApply();
        if (npc.GetComponent<NPCInventoryManager>() is { } inventory)
        {
            playerController?.SetCurrentNpc(inventory);
        }

        npc.GetComponent<NPCFaceExpressions>()?.PlayTalk(2.5f);
        npc.GetComponent<NPCBehaviorManager>()?.SetColliderState(true, 3.0f);
        npc.GetComponent<DialogueAudioManager>()?.PlayEntryDialogue();
        foreach (var item in TopBarContents)
        {
            item.SetActive(true);
        }

        ActiveItemUIManager.Instance?.ShowIconsForNPC(npc.GetComponent<NPCInventoryManager>());
    }

    private void OnNPCReachedCheckpoint(SceneObject npc)
    {
        Log.Info($"NPC arrived at checkpoint: {npc.Name}");
        if (checkPoint is null)
        {
            return;
        }

        var toCheckpoint = checkPoint.Position - npc.Transform.Position;
        // Normalizing a zero vector gives NaN, so a kid exactly on the point gets a zero
        // direction.
        var direction = toCheckpoint.Length() > 1e-5f ? Vector3.Normalize(toCheckpoint) : Vector3.Zero;
        direction.Y = 0;
        // Dropping Y keeps the turn level. An offset of (0.01, 1, 0) flattens to a squared length
        // near 0.0001, so the kid keeps its rotation.
        if (direction.LengthSquared() > 0.001f)
        {
            npc.Transform.Rotation = Euler.LookRotation(direction, Vector3.UnitY);
        }
    }

    public void ApproveCurrentNPC() => Resolve(approved: true);

    public void RejectCurrentNPC() => Resolve(approved: false);

    /// <summary>
    /// Callers check that the kid has arrived, as StampButtons does, because currentAtCheckpoint is
    /// already set while it walks up.
    /// </summary>
    private void Resolve(bool approved)
    {
        if (!currentAtCheckpoint.IsAlive() || currentAtCheckpoint.GetComponent<NPCController>() is not { } controller)
        {
            return;
        }

        var npc = currentAtCheckpoint;
        // A kid without an inventory counts as one to approve.
        var shouldReject = npc.GetComponent<NPCInventoryManager>()?.isRejected ?? false;
        dayReport?.Resolved(npc, approved, approved != shouldReject);
        // The stamp is right when the two flags differ: approving (true) a kid with isRejected
        // false gives 1, approving one with isRejected true gives 0.
        StartRoutine(ShowChoice(approved != shouldReject ? 1 : 0));
        var positions = approved ? ToPositions(approvePath, ref approvePositions) : ToPositions(rejectPath, ref rejectPositions);
        if (approved)
        {
            controller.joy = true;
        }

        ActiveItemUIManager.Instance?.HideIcons();
        foreach (var item in TopBarContents)
        {
            item.SetActive(false);
        }

        // The Left handler holds this kid itself, so cleanup still finds it after
        // currentAtCheckpoint has passed to the next one.
        controller.MoveAlongPath(positions, HandlersOf(npc).Left);
        currentAtCheckpoint = null;
        resolvedNPCCount++;

        // Until the tutorial is done, the tutorial itself decides when the next kid comes after an approval.
        if (!approved || World.Store.HasKey("TutDone"))
        {
            // The queue can hold more kids than the quota. With a quota of 3, resolutions 1 and 2
            // call another kid and the third does not.
            if (resolvedNPCCount < maxNPCsPerLevel)
            {
                CallNextNPC();
            }

            if (approved)
            {
                Log.Info("Called Next NPC");
            }
        }

        // Equality, not "at least", keeps a resolution beyond the quota from starting the end
        // screen again.
        if (resolvedNPCCount == maxNPCsPerLevel)
        {
            StartRoutine(ShowEndScreen());
        }
    }

    /// <summary>The kid flew off with a jetpack: resolved at once, without a judgement.</summary>
    public void RejectCurrentWithJetPack()
    {
        if (!currentAtCheckpoint.IsAlive() || currentAtCheckpoint.GetComponent<NPCController>() is null)
        {
            return;
        }

        dayReport?.FlownOff(currentAtCheckpoint);
        // No exit walk takes place here, so no Left handler would do this cleanup.
        CleanupResolvedNPC(currentAtCheckpoint);
        currentAtCheckpoint = null;
        resolvedNPCCount++;
        if (resolvedNPCCount < maxNPCsPerLevel)
        {
            CallNextNPC();
        }

        if (resolvedNPCCount == maxNPCsPerLevel)
        {
            StartRoutine(ShowEndScreen());
        }
    }

    /// <summary>
    /// A pooled kid can be handed out again, so its handlers stay in kidHandlers.
    /// </summary>
    private void CleanupResolvedNPC(SceneObject npc)
    {
        if (npcPool is not null)
        {
            npcPool.ReturnNPC(npc);
        }
        else
        {
            World.Destroy(npc);
        }
    }

    private RoutineBody ShowChoice(int choice) => choices.Take().After(1.5f, choice);

    private void ShowChoiceNow(int choice)
    {
        var popup = choice == 1 ? GoodChoice : WrongChoice;
        popup?.SetActive(true);
    }

    private RoutineBody ShowEndScreen() => endScreens.Take().After(2.5f);

    private void ShowEndScreenNow()
    {
        // The integer upper bound is exclusive, so the award is 100 to 249.
        var earned = Random.Range(100, 250);
        var fill = Random.Range(0.1f, 0.25f);
        if (EconomyManager.Instance.In(World) is { } economy)
        {
            economy.PlayGiftFillIncrement(fill);
            economy.PlayEndScreenIncrement(earned);
        }
        else
        {
            Log.Warning("NPCQueueManager: no EconomyManager in the scene; the level's award is not paid");
        }

        dayReport?.Finish(earned);
        LevelCompleteMenu?.SetActive(true);
    }
}
