using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>
/// How a kid takes hits, grows angry, falls, gets up, walks back and, at the highest anger, goes
/// for the player. The hit volume on the kid's root is what hands and bats reach; it is off until
/// the queue switches it on after arrival. Rays, spray and arrows find the kid's body volume
/// instead, so a switched-off hit volume never hides the kid from them. Tool reactions live in
/// their own file of this class.
/// </summary>
public sealed partial class NPCBehaviorManager : Component
{
    public AnimationStateMachine? animator;
    public NavAgent? agent;
    public Transform? checkpoint;
    public NPCController? npcController;
    public NPCQueueManager? npcQueueManager;
    public DialogueAudioManager? dialogueManager;
    public float fallRecoveryTime = 3f;
    public int maxAngerLevel = 3;
    public int punchesBeforeFall = 3;
    public float punchCooldown = 0.5f;
    public float attackInterval = 2f;
    public float fallTranslateDistance = 0.6f;
    public float fallTranslateDuration = 0.2f;
    public float angerCooldownSpeed = 0.5f;
    public string getUpClipName = "Getting Up";
    public int angerLevel;
    public int consecutivePunches;
    public bool isFallen;
    public bool hasPlayedAngryIdle;
    public bool isAttacking;
    public float lastPunchTime = -999f;
    public int attackCount;
    public Routine? cooldownRoutine;
    public Routine? attackRoutine;
    public Routine? fallTranslateRoutine;
    public Routine? recoverCoroutine;
    public SceneObject? DizzyParticles;
    public AudioSource? audioSource;
    public AudioSource? FootStepaudioSource;
    public AudioClip? DizzyClip;
    public AudioClip? footStep;
    public SceneObject? CurrentHand;
    public NPCFaceExpressions? npcFace;
    public CapsuleCollider? punchCollider;
    public bool isBatHit;
    public SceneObject? RightHand;
    public SceneObject? LeftHand;

    // The wearable slots the kid was built with (they stay for its life), found at creation for the stamps.
    private readonly List<WearableItem> wornItems = [];

    /// <summary>The tool reactions find the scene objects they need here, at creation.</summary>
    partial void FindReactionPartners();

    protected override void OnCreate()
    {
        SceneObject.GetComponentsInChildren(wornItems, includeInactive: true);
        if (checkpoint is null && World.Find("Checkpoint") is { } found)
        {
            checkpoint = found.Transform;
        }

        audioSource = SceneObject.AddComponent<AudioSource>(s => s.Volume = 0.5f);
        FootStepaudioSource = SceneObject.AddComponent<AudioSource>(s =>
        {
            s.Volume = 0.45f;
            s.SpatialBlend = 1f;
            s.MinDistance = 0.1f;
            s.MaxDistance = 0.35f;
        });
        npcFace = GetComponent<NPCFaceExpressions>();
        punchCollider = GetComponent<CapsuleCollider>();
        npcQueueManager = World.Find("NPCQueueManager")?.GetComponent<NPCQueueManager>();
        dialogueManager = GetComponent<DialogueAudioManager>();
        if (punchCollider is null)
        {
            Log.Warning($"NPCBehaviorManager on '{SceneObject.Name}' has no hit volume: it cannot be hit");
        }
        else
        {
            punchCollider.Enabled = false;
        }

        if (DizzyClip is null || footStep is null)
        {
            Log.Warning($"NPCBehaviorManager on '{SceneObject.Name}' has no {(DizzyClip is null ? "dizzy" : "footstep")} sound: that part stays silent");
        }

        if (maxAngerLevel < 1)
        {
            Log.Warning($"NPCBehaviorManager on '{SceneObject.Name}': maxAngerLevel {maxAngerLevel} is below 1; 1 is used");
        }

        FindReactionPartners();
    }

    /// <summary>An angry kid that has come to a stop takes its angry stance, once per fall.</summary>
    protected override void OnFrame()
    {
        if (isFallen || angerLevel < 2 || hasPlayedAngryIdle || isAttacking)
        {
            return;
        }

        if (agent is { IsActiveAndEnabled: true, PathPending: false } && agent.RemainingDistance <= 0.2f)
        {
            agent.IsStopped = true;
            animator?.SetTrigger("AngryIdle");
            hasPlayedAngryIdle = true;
            Log.Info("NPC switched to AngryIdle");
        }
    }

    public void LeftHandEnable() => LeftHand?.SetActive(true);

    public void RightHandEnable() => RightHand?.SetActive(true);

    public void PlayFootStep()
    {
        if (footStep is not null)
        {
            FootStepaudioSource?.PlayOneShot(footStep);
        }
    }

    public float GetAnimationClipLength(string clipName)
    {
        if (animator?.Controller is null || string.IsNullOrEmpty(clipName))
        {
            return 0f;
        }

        var clips = animator.Clips;
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == clipName)
            {
                return clips[i].Length;
            }
        }

        return 0f;
    }

    /// <summary>The anger as the shared bar shows it; a scene's maximum below 1 is taken as 1.</summary>
    private float AngerFraction => (float)angerLevel / MaxAnger;

    private int MaxAnger => Math.Max(maxAngerLevel, 1);

    private void SetAnger(float angerNormalized) => UIAngerBar.Instance.In(World)?.SetAnger(angerNormalized);
}
