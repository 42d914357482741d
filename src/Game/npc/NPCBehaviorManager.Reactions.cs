using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The reactions to tools and stamps: the state they share, the scene objects they reach, and
/// what every reaction checks: the kid still being here, its hit volume, clip times, and being
/// the kid at the desk.
/// </summary>
public sealed partial class NPCBehaviorManager
{
    public PlayerController? Player;
    public AudioManager? audioManager;
    public DanceEffectManager? danceEffect;
    public AudioClip? JetpackSound;
    public ParticleSystem? Bees;
    public Routine? jetpackRoutine;
    public Routine? vodooRoutine;
    public Routine? honeycombRoutine;
    public Routine? polaroidRoutine;
    public Routine? blowerRoutine;
    public Routine? snakeRoutine;
    public bool waterReactActive;
    public string previousState = "Idle";
    public Routine? waterReactRoutine;
    public WearableItem? referencedMask;
    public WearableItem? jetpack;
    public bool oncePlayed;
    public int maskint;
    public bool MusicPlaying;
    public bool DoubleDance;
    public bool once;

    partial void FindReactionPartners()
    {
        Player = World.Find("Player")?.GetComponent<PlayerController>();
        audioManager = World.Find("AudioManager")?.GetComponent<AudioManager>();
        danceEffect = World.Find("DanceEffectManager")?.GetComponent<DanceEffectManager>();
    }

    /// <summary>A kid back in the pool or destroyed reacts to nothing; the call says so once.</summary>
    private bool HasLeft(string operation)
    {
        if (!IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        Log.Warning($"{operation} asked of '{SceneObject.Name}', which has left the level: nothing happens");
        return true;
    }

    private void SetPunchColliderNow(bool on)
    {
        if (punchCollider is not null)
        {
            punchCollider.Enabled = on;
        }
    }

    private float ClipLengthOr(string clipName, float fallback)
    {
        var length = GetAnimationClipLength(clipName);
        return length > 0f ? length : fallback;
    }

    private void StopAgent()
    {
        if (agent is not null)
        {
            agent.IsStopped = true;
        }
    }

    /// <summary>
    /// A resolution is only this kid's to make while it is still the one at the checkpoint: by the
    /// end of a reaction it may already have been sent off, and the queue acts on whoever is there.
    /// </summary>
    private bool StillAtCheckpoint(string finished)
    {
        if (npcQueueManager is not null && npcQueueManager.currentAtCheckpoint == SceneObject)
        {
            return true;
        }

        Log.Info($"{finished}, but '{SceneObject.Name}' is no longer the NPC at the checkpoint: nothing more to do.");
        return false;
    }
}
