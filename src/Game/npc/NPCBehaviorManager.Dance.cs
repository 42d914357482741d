using HallMonitor.Game.Player;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The dancing masks: a mask put on starts its tune and the disco, the kid calms down and dances
/// one or two passes, then the mask comes off and goes back to the table.
/// </summary>
public sealed partial class NPCBehaviorManager
{
    public void PlayDance(int maskType, WearableItem faceMask)
    {
        if (HasLeft(nameof(PlayDance)))
        {
            return;
        }

        maskint = maskType;
        if (MaskDances.Find(maskType) is not { } dance)
        {
            Log.Warning("Invalid mask type given to PlayDance()");
            GiveMaskBack(faceMask);
            return;
        }

        if (!faceMask.IsAlive())
        {
            Log.Warning("PlayDance() was given no mask: nothing to dance to");
            return;
        }

        // Another mask put on mid-dance starts a dance of its own.
        if (MusicPlaying && faceMask != referencedMask)
        {
            CutDance();
        }

        if (!MusicPlaying)
        {
            MusicPlaying = true;
            StartDanceMusicAndLights(dance.Music);
        }

        referencedMask = faceMask;
        DoubleDance = dance.DancedTwice;
        Log.Info($"NPC is dancing: {dance.LogName}");
        SetPunchColliderNow(false);
        StopAttackingAndReset();
        StopAgent();
        animator?.SetTrigger(dance.Trigger);
        StartAngerCooldown(dance.Duration, angerCooldownSpeed);
    }

    public void OnDanceEnd()
    {
        // A dance cut short has already been finished by whatever cut in.
        if (!MusicPlaying)
        {
            return;
        }

        Log.Info("NPC finished dance animation, returning to Idle.");
        if (!oncePlayed && DoubleDance)
        {
            oncePlayed = true;
            PlayDance(maskint, referencedMask!);
            return;
        }

        StopAgent();
        EndDanceMusicAndLights();
        npcFace?.PlayState(NPCState.Normal, 100, 0.5f);
        SetPunchColliderNow(true);
        animator?.SetTrigger("Idle");
        ReturnMaskToTable();
    }

    /// <summary>
    /// Another reaction cut into the dance, so its clip will never end: finish what belongs to the
    /// dance (lights, confetti, music flags, the mask) and leave the face, the animation and the hit
    /// volume to the reaction that cut in.
    /// </summary>
    private void CutDance()
    {
        if (!MusicPlaying)
        {
            return;
        }

        Log.Info("NPC dance cut short.");
        EndDanceMusicAndLights();
        ReturnMaskToTable();
    }

    private void StartDanceMusicAndLights(string music)
    {
        if (audioManager is not null)
        {
            audioManager.Play(music);
        }
        else
        {
            Log.Warning("No AudioManager in the scene: the dance has no music");
        }

        if (danceEffect is not null)
        {
            danceEffect.StartEffect();
        }
        else
        {
            Log.Warning("No DanceEffectManager in the scene: the dance has no disco lights");
        }

        Log.Info("music");
    }

    private void EndDanceMusicAndLights()
    {
        MusicPlaying = false;
        oncePlayed = false;
        danceEffect?.StopEffect();
    }

    private void ReturnMaskToTable()
    {
        if (!referencedMask.IsAlive())
        {
            return;
        }

        referencedMask.SetSceneAvailable(false);
        Player?.ForceResetWearableToTable(referencedMask.itemIndex);
        Log.Info("Before ResetMask");
        StartRoutine(ResetMask());
    }

    /// <summary>Half a second later the mask is taken off and handed back once more, so it ends up on the table whatever happened meanwhile.</summary>
    private IEnumerator<Wait> ResetMask()
    {
        // This mask, not whichever the kid wears by the time the wait is over.
        var mask = referencedMask!;
        yield return Wait.ForSeconds(0.5f);
        mask.SetSceneAvailable(false);
        Player?.ForceResetWearableToTable(mask.itemIndex);
        Log.Info("ResetMask Called");
    }

    /// <summary>A mask the kid cannot dance to comes straight back off; its collider is already off, so it would stay stuck on the kid.</summary>
    private void GiveMaskBack(WearableItem? mask)
    {
        if (!mask.IsAlive())
        {
            return;
        }

        mask.SetSceneAvailable(false);
        Player?.ForceResetWearableToTable(mask.itemIndex);
    }
}
