using HallMonitor.Game.Shell;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>
/// On the hands rig: the hand clips' events arrive here at the moment of contact and go on to the
/// player, or to the sound table. A punch opens the fist, bat and ruler volumes for a moment.
/// </summary>
public sealed class HandAnimationRelay : Component
{
    public const float PunchWindow = 0.3f;

    public PlayerController? playerController;

    /// <summary>The fists' contact volumes, switched on only while a punch lands.</summary>
    public SceneObject?[] Punches = [];
    public AudioManager? audioManager;
    public BoxCollider? Baseballbat;
    public BoxCollider? Ruller;

    /// <summary>The bow in the hands; its clip's event shoots the arrow.</summary>
    public Bow? bowInHand;

    private readonly RoutineBodies<DelayedAction> punchWindowCloses;

    public HandAnimationRelay() => punchWindowCloses = new(() => new DelayedAction(CloseVolumes));

    protected override void OnCreate()
    {
        playerController ??= Transform.Root.SceneObject.GetComponent<PlayerController>();
        if (playerController is null)
        {
            Log.Error($"HandAnimationRelay: no PlayerController on '{Transform.Root.SceneObject.Name}'; the hands' events go nowhere");
        }

        if (audioManager is null)
        {
            Log.Warning("HandAnimationRelay: no AudioManager set; the hands make no sound");
        }
    }

    public void OnHandlePick() => playerController?.OnHandlePick();

    public void OnHandleItemDropped() => playerController?.OnHandleItemDropped();

    public void OnHandleItemWear() => playerController?.OnHandleItemWear();

    public void OnHandlePolaroid()
    {
        playerController?.CamEffect();
        audioManager?.Play("CameraClick");
        Log.Info("Camera Usage");
    }

    public void OnHandIdleAnim()
    {
    }

    public void OnHandleScan() => audioManager?.Play("ScanBeep");

    public void OnHandleArrow() => bowInHand?.ShootArrow();

    public void OnVodooDollPin() => playerController?.VodooEffectOnNPC();

    public void OnHandleHoneycombShake() => playerController?.BeeEffectOnNPC();

    /// <summary>Every punch opens every contact volume; each event closes them again after its own window.</summary>
    public void OnHandlePunch()
    {
        SetVolumes(true);
        StartRoutine(ClosePunchWindow());
    }

    private RoutineBody ClosePunchWindow() => punchWindowCloses.Take().After(PunchWindow);

    private void CloseVolumes() => SetVolumes(false);

    private void SetVolumes(bool on)
    {
        if (on)
        {
            foreach (var punch in Punches)
            {
                punch?.SetActive(true);
            }
        }

        if (Baseballbat is not null)
        {
            Baseballbat.Enabled = on;
        }

        if (Ruller is not null)
        {
            Ruller.Enabled = on;
        }

        if (!on)
        {
            foreach (var punch in Punches)
            {
                punch?.SetActive(false);
            }
        }
    }
}
