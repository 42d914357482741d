/*
 * Takes the kid from the knock-down back to the checkpoint. FallDown raises anger and starts two
 * routines side by side, one sliding the body and one timing the recovery. The recovery calls
 * GetUp, waits out the clip, then calls WalkBackAfterFall, which passes OnBackAtCheckpoint along
 * as the arrival handler. isFallen stays true until that walk begins, and meanwhile new hits and
 * falls are ignored.
 */
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>The fall, the slide back, the time on the floor, getting up dizzy and walking back to the checkpoint.</summary>
public sealed partial class NPCBehaviorManager
{
    private static readonly string[] FallTriggers = ["Fall1", "Fall2", "Fall3"];

    public void FallDown()
    {
        if (isFallen)
        {
            return;
        }

        isFallen = true;
        angerLevel = Math.Min(angerLevel + 1, MaxAnger);
        SetAnger(AngerFraction);
        hasPlayedAngryIdle = false;
        consecutivePunches = 0;
        var fall = FallTriggers[Random.Range(0, FallTriggers.Length)];
        animator?.SetTrigger(fall);
        Log.Info($"NPC fell down with {fall}");
        // The slide writes the position itself, so the agent is off until WalkBackAfterFall
        // enables it again.
        if (agent is { Enabled: true })
        {
            agent.IsStopped = true;
            agent.Enabled = false;
        }

        StopRoutine(fallTranslateRoutine);
        fallTranslateRoutine = StartRoutine(FallTranslateCoroutine(fallTranslateDistance, fallTranslateDuration));
        StopRoutine(recoverCoroutine);
        recoverCoroutine = StartRoutine(RecoverFromFallSequence());
    }

    public RoutineBody FallTranslateCoroutine(float distance, float duration) => fallSlides.Take().With(distance, duration);

    public RoutineBody RecoverFromFallSequence() => recoveries.Take();

    /// <summary>
    /// The stars started here go on until WalkBackAfterFall or a reset hides them.
    /// </summary>
    private void GetUp()
    {
        animator?.SetTrigger("GetUp");
        DizzyParticles?.SetActive(true);
        if (audioSource is not null)
        {
            audioSource.Clip = DizzyClip;
            audioSource.Play();
        }
    }

    private void WalkBackAfterFall()
    {
        DizzyParticles?.SetActive(false);
        // Without an agent or checkpoint there is no walk and so no arrival handler, yet isFallen
        // still clears below and the kid can be hit again.
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.IsStopped = false;
            if (checkpoint is not null)
            {
                npcController?.MoveToCheckPoint(checkpoint, backAtCheckpoint);
            }
        }

        recoverCoroutine = null;
        isFallen = false;
    }

    /// <summary>
    /// Anger is read on arrival, not at the fall, so any cooling on the way counts. A fall that
    /// brought it to MaxAnger leads to the attack here.
    /// </summary>
    private void OnBackAtCheckpoint()
    {
        Log.Info("NPC arrived at checkpoint");
        if (angerLevel >= MaxAnger)
        {
            Log.Info("NPC reached checkpoint in attack mode.");
            StartAttackSequence();
        }
        else if (angerLevel <= 0)
        {
            Log.Info("NPC reached checkpoint calm, switching to Idle.");
            animator?.SetTrigger("Idle");
        }
        else
        {
            Log.Info("NPC reached checkpoint angry, switching to AngryIdle.");
            animator?.SetTrigger("AngryIdle");
        }
    }
}
