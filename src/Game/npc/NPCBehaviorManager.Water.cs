using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>The water gun: one splash reaction at a time, then back to the stance the kid was in.</summary>
public sealed partial class NPCBehaviorManager
{
    /// <summary>The stance a splash returns to, by the state it interrupted; anything else goes back to "Idle".</summary>
    private static readonly Dictionary<string, string> WaterReturnStates = new(StringComparer.Ordinal)
    {
        ["Idle"] = "Idle",
        ["AngryIdle"] = "AngryIdle",
        ["Boxing"] = "Boxing",
        ["LeftPunch"] = "Boxing",
    };

    public void OnWaterGunHit()
    {
        // The spray reports every drop that lands.
        if (waterReactActive || HasLeft(nameof(OnWaterGunHit)))
        {
            return;
        }

        waterReactActive = true;
        CutDance();
        var current = animator?.GetCurrentState(0).Name ?? "";
        previousState = WaterReturnStates.GetValueOrDefault(current, "Idle");
        if (animator is not null)
        {
            animator.ResetTrigger("Idle");
            animator.ResetTrigger("AngryIdle");
            animator.ResetTrigger("Boxing");
            animator.SetTrigger("WatergunReact");
        }

        Log.Info("NPC triggered WatergunReact anim");
        dialogueManager?.PlayToolDialogue("Watergun");
        StopRoutine(waterReactRoutine);
        waterReactRoutine = StartRoutine(WaterReactRoutine());
    }

    private RoutineBody WaterReactRoutine() => waterReacts.Take().After(ClipLengthOr("Vaccume_Reaction", 1f));

    private void EndWaterReact()
    {
        waterReactActive = false;
        if (!string.IsNullOrEmpty(previousState))
        {
            animator?.CrossFade(previousState, 0.1f, 0);
            Log.Info($"NPC returned to {previousState} after watergun reaction.");
        }
    }
}
