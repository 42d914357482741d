using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Npc;

/// <summary>The jetpack: the kid is blown back, the engine fires, it rises out through the roof and leaves the level.</summary>
public sealed partial class NPCBehaviorManager
{
    public void PlayJetpackReact(WearableItem jetpackitem, float delayBeforeLift, float liftHeight, float liftDuration)
    {
        if (HasLeft(nameof(PlayJetpackReact)))
        {
            return;
        }

        CutDance();
        StopRoutine(jetpackRoutine);
        jetpackRoutine = StartRoutine(JetpackRoutine(delayBeforeLift, liftHeight, liftDuration));
        jetpack = jetpackitem;

        // The routine's reset has just made the face normal, so the shock is what the kid shows.
        npcFace?.PlayState(NPCState.Shocked, 100, 0.5f);
    }

    private IEnumerator<Wait> JetpackRoutine(float delayBeforeLift, float liftHeight, float liftDuration)
    {
        Log.Info("NPC JetpackReact triggered.");
        SetPunchColliderNow(false);
        StopAttackingAndReset();
        StopAgent();
        animator?.SetTrigger("VacuumReact");
        dialogueManager?.PlayToolDialogue("Blower");
        yield return Wait.ForSeconds(delayBeforeLift);

        animator?.SetTrigger("JetpackReact");
        if (FootStepaudioSource is not null && JetpackSound is not null)
        {
            FootStepaudioSource.PlayOneShot(JetpackSound);
        }

        yield return Wait.ForSeconds(1f);

        var start = Transform.Position;
        var end = start + (Vector3.UnitY * liftHeight);
        var t = 0f;
        while (t < liftDuration)
        {
            Transform.Position = Vector3.Lerp(start, end, Math.Clamp(t / liftDuration, 0f, 1f));
            t += Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        Transform.Position = end;
        JetpackEnd();
        jetpackRoutine = null;
    }

    public void JetpackEnd()
    {
        Log.Info("NPC Jetpack sequence ended.");
        var stillHere = StillAtCheckpoint("NPC Jetpack sequence ended");
        if (jetpack.IsAlive())
        {
            jetpack.SetSceneAvailable(false);
        }

        // The table and the queue belong to whoever is at the desk now, if this kid was sent off meanwhile.
        if (stillHere)
        {
            Player?.ClearAllTableSlots();
        }

        if (jetpack.IsAlive())
        {
            Player?.ForceResetWearableToTable(jetpack.itemIndex);
        }

        if (stillHere)
        {
            npcQueueManager!.RejectCurrentWithJetPack();
        }

        SetPunchColliderNow(true);
    }
}
