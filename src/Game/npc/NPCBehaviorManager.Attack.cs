/*
 * Runs the kid's anger to its end or lets it fade. StartAttackSequence starts a routine that calls
 * Attack at intervals until it returns false, then Defeat, which shows the popup and resets the
 * kid. The cool-down is a separate routine that lowers the same angerLevel, and ResetNPCState
 * stops both through their stored handles.
 */
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>The attack on the player, the defeat it ends in, the way back to calm and the anger cool-down.</summary>
public sealed partial class NPCBehaviorManager
{
    private static readonly string[] AttackTriggers = ["Boxing", "LeftPunch"];

    public void StartAttackSequence()
    {
        // Further hits at full anger also land here; the flag keeps them from starting a second
        // sequence over the first.
        if (!isAttacking)
        {
            isAttacking = true;
            attackRoutine = StartRoutine(AttackSequence());
        }
    }

    private RoutineBody AttackSequence() => attackSequences.Take();

    /// <summary>One attack of the four; false once all four have been made.</summary>
    private bool Attack()
    {
        // The routine zeroes attackCount on its first step, so counts 0 to 3 each make an attack
        // and the fifth call, with the count at 4, returns false and leads to Defeat.
        if (attackCount > 3)
        {
            return false;
        }

        var attack = AttackTriggers[Random.Range(0, AttackTriggers.Length)];
        animator?.SetTrigger(attack);
        attackCount++;
        Log.Info($"NPC attacks with {attack} (attack {attackCount}/4)");
        if (attackCount == 1 && GetComponent<DialogueAudioManager>()?.subtitles is { } subtitles && subtitles.IsAlive())
        {
            subtitles.ShowCaption("Attack");
        }

        return true;
    }

    private void Defeat()
    {
        Log.Info("Player Defeated!");
        isAttacking = false;
        UIAngerBar.Instance.In(World)?.ShowDefeatPopup();
        ResetNPCState();
    }

    public void ResetNPCState()
    {
        angerLevel = 0;
        SetAnger(0f);
        isFallen = false;
        hasPlayedAngryIdle = false;
        isAttacking = false;
        consecutivePunches = 0;
        // Puts the last hit far in the past, so the cooldown does not swallow the next one: at
        // time 10 the gap reads as 1009 seconds.
        lastPunchTime = -999f;
        attackCount = 0;
        StopRoutine(attackRoutine);
        StopRoutine(cooldownRoutine);
        StopRoutine(fallTranslateRoutine);
        StopRoutine(recoverCoroutine);
        fallTranslateRoutine = null;
        recoverCoroutine = null;

        // A reset while the kid gets up would leave the stars spinning over a calm kid.
        DizzyParticles?.SetActive(false);
        // A fall switches the agent off, so a kid reset on the floor needs it back on; it stays
        // stopped until something sends it walking.
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.IsStopped = true;
        }

        npcFace?.PlayState(NPCFaceExpressions.NPCState.Normal, 100, 0.5f);
        animator?.SetTrigger("Idle");
        Log.Info("NPC reset to idle state.");
    }

    public void StopAttackingAndReset()
    {
        StopRoutine(attackRoutine);
        ResetNPCState();
        Log.Info("NPC attack stopped and reset.");
    }

    public void StartAngerCooldown(float duration, float cooldownSpeed)
    {
        StopRoutine(cooldownRoutine);
        cooldownRoutine = StartRoutine(AngerCooldownRoutine(duration, cooldownSpeed));
    }

    /// <summary>
    /// Despite its name, cooldownSpeed is the seconds between points, so a larger value cools more
    /// slowly. The first point goes at once: with duration 5, speed 2 and anger 4, points drop at
    /// 0, 2 and 4 seconds, leaving 1, and the routine ends at 6.
    /// </summary>
    private IEnumerator<Wait> AngerCooldownRoutine(float duration, float cooldownSpeed)
    {
        var elapsed = 0f;
        while (elapsed < duration && angerLevel > 0)
        {
            angerLevel--;
            SetAnger(AngerFraction);
            Log.Info($"Cooling anger: {angerLevel}");
            elapsed += cooldownSpeed;
            yield return Wait.ForSeconds(cooldownSpeed);
        }

        cooldownRoutine = null;
    }
}
