using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checkpoint;

/// <summary>Tells the stamps whether the player is aiming at the kid: a ray from the camera, tested while a stamp asks.</summary>
public sealed class ApprovalRaycast : Component
{
    public Camera? playerCamera;
    public float interactRange = 3f;

    /// <summary>Expected to hold only what stands for the kid: any hit counts as aiming at it.</summary>
    public int interactLayers = LayerMask.All;

    /// <summary>Set by a stamp for its short test window.</summary>
    public bool CanScanNow;

    public bool CanApproveOrReject { get; private set; }

    protected override void OnFrame()
    {
        if (!CanScanNow || playerCamera is null)
        {
            return;
        }

        var view = playerCamera.Transform;
        CanApproveOrReject = World.Physics.Raycast(view.Position, view.Forward, interactRange, out _, interactLayers, TriggerHits.Include);
    }
}
