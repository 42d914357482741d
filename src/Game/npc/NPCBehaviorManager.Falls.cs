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

    /// <summary>The kid slides backwards, away from the player standing in front of it.</summary>
    public IEnumerator<Wait> FallTranslateCoroutine(float distance, float duration)
    {
        var start = Transform.Position;
        var end = start - (Transform.Forward * distance);
        var t = 0f;
        while (t < duration)
        {
            Transform.Position = start + ((end - start) * Math.Clamp(t / duration, 0f, 1f));
            t += Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        Transform.Position = end;
        fallTranslateRoutine = null;
    }

    public IEnumerator<Wait> RecoverFromFallSequence()
    {
        yield return Wait.ForSeconds(fallRecoveryTime);
        animator?.SetTrigger("GetUp");
        DizzyParticles?.SetActive(true);
        if (audioSource is not null)
        {
            audioSource.Clip = DizzyClip;
            audioSource.Play();
        }

        var getUp = GetAnimationClipLength(getUpClipName);
        yield return Wait.ForSeconds(getUp > 0f ? getUp : 1f);
        DizzyParticles?.SetActive(false);
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.IsStopped = false;
            if (checkpoint is not null)
            {
                npcController?.MoveToCheckPoint(checkpoint, OnBackAtCheckpoint);
            }
        }

        recoverCoroutine = null;
        isFallen = false;
    }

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
