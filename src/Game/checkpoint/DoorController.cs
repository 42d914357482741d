using System.Numerics;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// An automatic door on the kids' way: whatever enters its volume swings it open; it stays open a
/// while and swings shut, with a sound each way. One leaf or a pair. Its own leaves swinging
/// through the volume do not count, or the door would flap forever.
/// </summary>
public sealed partial class DoorController : Component
{
    public enum DoorType
    {
        Single = 0,
        Double = 1,
    }

    public DoorType doorType;
    public Transform? door;
    public Transform? leftDoor;
    public Transform? rightDoor;
    public float openAngle = 90f;
    public float leftDoorOpenAngle = -90f;
    public float rightDoorOpenAngle = 90f;

    /// <summary>Swing progress per second: a swing takes 1 / openSpeed seconds.</summary>
    public float openSpeed = 2f;
    public float closeDelay = 3f;

    /// <summary>A scene setting the door does not read: every collider opens it (walking kids carry "NPC", not this).</summary>
    public string TagToCheck = "NPCKid";
    public AudioSource? audioSource;
    public AudioClip? OpenClip;
    public AudioClip? CloseClip;
    public Quaternion initialRotation;
    public Quaternion targetRotation;
    public Quaternion leftInitialRotation;
    public Quaternion rightInitialRotation;
    public Quaternion leftTargetRotation;
    public Quaternion rightTargetRotation;
    public bool isOpen;
    public bool isAnimating;

    private bool recorded;
    private readonly RoutineBodies<Cycle> cycles;
    private readonly RoutineBodies<Swing> swings;

    public DoorController()
    {
        cycles = new(() => new Cycle(this));
        swings = new(() => new Swing(this));
    }

    protected override void OnStart()
    {
        if (doorType == DoorType.Double)
        {
            if (leftDoor is null || rightDoor is null)
            {
                Log.Error("DoorController: Both left and right doors must be assigned for double door!");
                Enabled = false;
                return;
            }

            leftInitialRotation = leftDoor.LocalRotation;
            rightInitialRotation = rightDoor.LocalRotation;
            leftTargetRotation = Turned(leftDoor, leftDoorOpenAngle);
            rightTargetRotation = Turned(rightDoor, rightDoorOpenAngle);
        }
        else
        {
            if (door is null)
            {
                Log.Error("DoorController: Single door is not assigned!");
                Enabled = false;
                return;
            }

            initialRotation = door.LocalRotation;
            targetRotation = Turned(door, openAngle);
        }

        recorded = true;
        if (openSpeed <= 0f)
        {
            Log.Warning($"DoorController: openSpeed {openSpeed} on '{SceneObject.Name}' cannot swing; the door snaps open and shut");
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!Enabled || !recorded || isAnimating || isOpen || IsOwnLeaf(other))
        {
            return;
        }

        StartRoutine(cycles.Take());
        Log.Info("trigger");
    }

    /// <summary>A cycle cut off by switching the door off leaves it closed and ready for the next.</summary>
    protected override void OnDisable()
    {
        if (!recorded)
        {
            return;
        }

        isOpen = false;
        isAnimating = false;
        SetLeaves(initialRotation, leftInitialRotation, rightInitialRotation);
    }

    private Routine StartSwing(Quaternion single, Quaternion left, Quaternion right) =>
        doorType == DoorType.Double
            ? StartRoutine(swings.Take().With(leftDoor!, left, rightDoor!, right))
            : StartRoutine(swings.Take().With(door!, single, null, default));

    private void PlayOnce(AudioClip? clip)
    {
        if (audioSource is not null && clip is not null)
        {
            audioSource.Stop();
            audioSource.PlayOneShot(clip);
        }
    }

    private bool IsOwnLeaf(Collider other)
    {
        var t = other.Transform;
        return (door is not null && t.IsChildOf(door)) || (leftDoor is not null && t.IsChildOf(leftDoor)) || (rightDoor is not null && t.IsChildOf(rightDoor));
    }

    private void SetLeaves(Quaternion single, Quaternion left, Quaternion right)
    {
        if (doorType == DoorType.Double)
        {
            leftDoor?.LocalRotation = left;
            rightDoor?.LocalRotation = right;
        }
        else
        {
            door?.LocalRotation = single;
        }
    }

    /// <summary>The same Euler angles, the vertical one turned by <paramref name="degrees"/>.</summary>
    private static Quaternion Turned(Transform leaf, float degrees)
    {
        var euler = leaf.LocalEulerAngles;
        return Euler.ToQuaternion(euler.X, euler.Y + degrees, euler.Z);
    }
}
