using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// The metal scanner's ray from the player's camera: whatever hidden item it touches is
/// confiscated, its picture shows in the popup, and the popup closes 1.5 s later.
/// </summary>
public sealed class ScannerRaycast : Component
{
    public Camera? playerCamera;
    public float interactRange = 3f;

    /// <summary>Expected to hold only hidden items: whatever the ray hits is confiscated.</summary>
    public int interactLayers = LayerMask.All;

    /// <summary>The ray is tested every frame only while this is set.</summary>
    public bool CanScanNow;
    public NPCInventoryManager? manager;
    public SceneObject? HiddenItemPopup;
    public HiddenItemManager? hiddenManager;

    public bool HiddenItemFound { get; private set; }

    private readonly RoutineBodies<Hiding> popupHides;

    public ScannerRaycast() => popupHides = new(() => new Hiding(this));

    protected override void OnFrame()
    {
        if (!CanScanNow || playerCamera is null)
        {
            return;
        }

        var view = playerCamera.Transform;

        // Hidden items are trigger volumes under the clothes, so this ray sees triggers.
        HiddenItemFound = World.Physics.Raycast(view.Position, view.Forward, interactRange, out var hit, interactLayers, TriggerHits.Include);
        if (!HiddenItemFound)
        {
            return;
        }

        var found = hit.SceneObject;
        Log.Info($"Hit: {found.Name}");
        manager = found.Transform.Root.SceneObject.GetComponent<NPCInventoryManager>();
        if (manager is null)
        {
            return;
        }

        manager.RemoveActiveItem(found.Name);
        found.SetActive(false);
        hiddenManager?.ShowHiddenItem(found.Name);
        HiddenItemPopup?.SetActive(true);
        StartRoutine(HidePopup());
    }

    // The scanner is put away by hiding it, which stops this routine: closing the popup however
    // the run ends keeps it from staying open for good.
    private RoutineBody HidePopup() => popupHides.Take();

    private sealed class Hiding(ScannerRaycast scanner) : RoutineBody
    {
        protected override Wait? Resume() => Step++ == 0 ? Wait.ForSeconds(1.5f) : null;

        protected override void Ended()
        {
            if (scanner.HiddenItemPopup.IsAlive())
            {
                scanner.HiddenItemPopup.SetActive(false);
            }
        }
    }
}
