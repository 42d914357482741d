/*
 * Turns one camera ray into the aim targets that the buttons and the pick event work from. Each
 * kind of target is compared with the last frame's, so highlights switch only on a change, and a
 * miss clears them all. UpdateButtons reads these fields, so it runs after they are set.
 */
using HallMonitor.Platform.Physics;

namespace HallMonitor.Game.Player;

/// <summary>The aim: one ray a frame from the camera decides what is under the crosshair and lights it.</summary>
public sealed partial class PlayerController
{
    private void CheckForInteractable()
    {
        if (playerCamera is null)
        {
            return;
        }

        InteractableItem? item = null;
        WearableItem? wearable = null;
        WearableTableItem? tableItem = null;
        var eye = playerCamera.Transform;
        if (World.Physics.Raycast(eye.Position, eye.Forward, interactRange, out var hit, interactLayers, TriggerHits.Include))
        {
            var hitObject = hit.SceneObject;
            // The search goes up through the parents, so hitting a child's collider still finds
            // the item.
            item = hitObject.GetComponentInParent<InteractableItem>();
            wearable = hitObject.GetComponentInParent<WearableItem>();
            tableItem = hitObject.GetComponentInParent<WearableTableItem>();
        }

        if (item != currentTarget)
        {
            currentTarget?.Highlight(false);
            currentTarget = item;
            currentTarget?.Highlight(true);
        }

        // A slot whose item is not on the kid is no pick target and gets no highlight.
        var worn = wearable is { isAvailableOnNpc: true } ? wearable : null;
        if (worn != currentWearableTarget)
        {
            currentWearableTarget?.Highlight(false);
            currentWearableTarget = worn;
            currentWearableTarget?.Highlight(true);
        }

        // Kept even when the slot is empty: holding item 3 while aiming at the slot with index 3
        // is what makes UpdateButtons offer wear instead of grab.
        wearableUnderAim = wearable;

        if (tableItem != currentTableTarget)
        {
            currentTableTarget?.Highlight(false);
            currentTableTarget = tableItem;
            currentTableTarget?.Highlight(true);
        }

        ControlVipFill();
        UpdateButtons();
    }

    /// <summary>Whether the aim rests on anything that can be picked.</summary>
    public bool IsAimingAtSomething =>
        currentTarget is not null || currentWearableTarget is not null || currentTableTarget is not null || wearableUnderAim is not null;
}
