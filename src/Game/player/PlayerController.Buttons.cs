using HallMonitor.Game.Content.Items;

namespace HallMonitor.Game.Player;

/// <summary>
/// The five buttons. Grab, throw and wear only start a hand clip (its event does the work); the
/// targeting decides each frame which of grab, wear and interact are shown and can be pressed.
/// </summary>
public sealed partial class PlayerController
{
    private bool IsHolding => heldObj is not null && heldIndex >= 0;

    private void UpdateButtons()
    {
        if (IsHolding && wearableUnderAim is { } slot && heldIndex == slot.itemIndex)
        {
            SetInteractable(grabButton, false);
            SetShown(interactButton, false);
            SetInteractable(interactButton, false);
            SetShown(wearButton, true);
            SetInteractable(wearButton, true);
            slot.ShowOutlineAndFilled();
            return;
        }

        bool usable;
        if (IsHolding && wearablesByIndex.TryGetValue(heldIndex, out var heldWearable))
        {
            heldWearable.ShowOutlineOnly();
            usable = IsUsable(heldIndex);
        }
        else
        {
            foreach (var wearable in wearablesByIndex.Values)
            {
                wearable.HideAllHints();
            }

            usable = IsHolding && IsUsable(heldIndex);
        }

        // A tool action's block and a VIP item not paid for keep grab off, whatever the aim.
        var aimed = currentTarget is not null || currentWearableTarget is not null || currentTableTarget is not null;
        SetInteractable(grabButton, aimed && !IsBlocked(ToolButtons.Grab) && !AimsAtLockedVip);
        SetShown(interactButton, usable);
        SetInteractable(interactButton, usable);
        SetShown(wearButton, false);
        SetInteractable(wearButton, false);
    }

    private bool IsUsable(int index) => sceneByIndex.TryGetValue(index, out var item) && item.itemType == InteractableItem.ItemType.Usable;

    /// <summary>Punches alternate hands, left first; with the x-ray in the hands they are x-ray punches.</summary>
    private void OnPunchButton()
    {
        var xray = heldIndex == ItemIndices.Xray;
        var trigger = punchLeftNext ? (xray ? "XrayPunchL" : "PunchL") : (xray ? "XrayPunchR" : "PunchR");
        handsAnimator?.SetTrigger(trigger);
        punchLeftNext = !punchLeftNext;
    }
}
