/*
 * Turns contacts with the hit volume into the kid's answer. An accepted tag records the object and
 * whether it was a bat, then OnHitByPlayer filters, counts and chooses between a reaction, a fall
 * and an attack. The count and anger it uses are shared with the fall and the reset, which set
 * them back or raise them.
 */
using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>Hits: what reaches the hit volume, which hits count, and how the kid answers them.</summary>
public sealed partial class NPCBehaviorManager
{
    private static readonly string[] HitReactions = ["PunchReact", "ArrowReact"];

    public void SetColliderState(bool state, float setAfter) => StartRoutine(SetPunchCollider(state, setAfter));

    private RoutineBody SetPunchCollider(bool state, float setAfter) => punchColliderSwitches.Take().After(setAfter, state);

    protected override void OnTriggerEntered(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag is not ("Hand" or "Bat" or "Hit"))
        {
            return;
        }

        CurrentHand = other.SceneObject;
        isBatHit = tag == "Bat";
        OnHitByPlayer();
    }

    public void OnHitByPlayer()
    {
        // A refused hit leaves lastPunchTime alone, so rapid hitting does not prolong the
        // cooldown.
        if (isFallen || Time.Time - lastPunchTime < punchCooldown)
        {
            return;
        }

        lastPunchTime = Time.Time;
        CurrentHand?.GetComponent<PunchEffect>()?.Hit();
        consecutivePunches++;
        Log.Info($"NPC got punched! Anger Level: {angerLevel}, Punch count: {consecutivePunches}");
        if (consecutivePunches < punchesBeforeFall)
        {
            PlayHitReaction();
        }

        if (angerLevel == 0)
        {
            angerLevel = 1;
            Log.Info("NPC: Ouch! (first punch reaction audio here)");
        }

        SetAnger(AngerFraction);
        // With punchesBeforeFall at 3, hits one and two bring reactions and the third a fall,
        // which zeroes the count. At MaxAnger the kid attacks instead of falling.
        if (consecutivePunches >= punchesBeforeFall && angerLevel < MaxAnger)
        {
            FallDown();
            dialogueManager?.PlayToolDialogue("Aah");
            npcFace?.PlayState(NPCFaceExpressions.NPCState.Angry, 100, 0.5f);
        }
        else if (angerLevel >= MaxAnger)
        {
            PlayHitReaction();
            StartAttackSequence();
        }
        else if (angerLevel >= 2)
        {
            StartRoutine(ResumeAfterReaction(backToAngryStance));
        }
    }

    public RoutineBody ResumeAfterReaction(Action? onDone) => afterReactions.Take().After(0.6f, onDone);

    private void BackToAngryStance()
    {
        // The stance comes 0.6 seconds after the hit, and a fall may have begun by then; its
        // animation must not be interrupted.
        if (!isFallen)
        {
            animator?.SetTrigger("AngryIdle");
        }
    }

    private void PlayHitReaction()
    {
        animator?.SetTrigger(HitReactions[Random.Range(0, HitReactions.Length)]);
        dialogueManager?.PlayToolDialogue(isBatHit ? "BaseBall" : "Punch");
    }
}
