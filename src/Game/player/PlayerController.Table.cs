using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>
/// The table in front of the player: the player's own wearables each have a place of their own,
/// and a kid's item let go of lands as a copy in the first free slot.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>A kid lost a worn item by force, or a dance or flight ended: the item goes back to the table.</summary>
    public void ForceResetWearableToTable(int index)
    {
        if (!wearablesByIndex.TryGetValue(index, out var wearable))
        {
            return;
        }

        if (wearable.isPlayerItem)
        {
            PlayerTableItem(wearable)?.SetSceneAvailable(true);
        }
        else
        {
            PlaceOnTable(wearable);
        }
    }

    /// <summary>After a stamp: whatever is held at <paramref name="index"/> goes back and the hands return to idle.</summary>
    public void ForcePlaceItemBackOnTable(int index)
    {
        if (heldObj is null || index != heldIndex)
        {
            return;
        }

        if (!holdingWearable)
        {
            if (sceneByIndex.TryGetValue(index, out var item))
            {
                item.SetSceneAvailable(true);
            }
        }
        else if (wearablesByIndex.TryGetValue(index, out var wearable))
        {
            if (wearable.isPlayerItem)
            {
                PlayerTableItem(wearable)?.SetSceneAvailable(true);
            }
            else
            {
                PlaceOnTable(wearable);
            }
        }
        else if (sceneByIndex.TryGetValue(heldIndex, out var sceneItem))
        {
            sceneItem.SetSceneAvailable(true);
        }

        heldObj.SetActive(false);
        holdingWearable = false;
        EmptyHands();
        handsAnimator?.SetTrigger("Idle");
    }

    /// <summary>Empties every table slot, each from its last item to its first.</summary>
    public void ClearAllTableSlots()
    {
        foreach (var slot in tableSlots)
        {
            for (var i = slot.ChildCount - 1; i >= 0; i--)
            {
                slot.GetChild(i).SceneObject.Destroy();
            }
        }
    }

    /// <summary>A copy of the kid's item in the first free slot; with every slot taken nothing is placed.</summary>
    private void PlaceOnTable(WearableItem? wearable)
    {
        if (wearable?.tablePrefab is not { } prefab)
        {
            return;
        }

        foreach (var slot in tableSlots)
        {
            if (HasLiveChild(slot))
            {
                continue;
            }

            var copy = World.Clone(prefab, slot.Position, slot.Rotation, slot.SceneObject);
            var tableItem = copy.GetComponent<WearableTableItem>() ?? copy.AddComponent<WearableTableItem>();
            tableItem.wearable = wearable;
            return;
        }
    }

    /// <summary>A child destroyed this frame is still listed until the frame ends; it counts as gone.</summary>
    private static bool HasLiveChild(Transform slot)
    {
        for (var i = 0; i < slot.ChildCount; i++)
        {
            var child = slot.GetChild(i).SceneObject;
            if (!child.IsDestroyed && !child.DestroyRequested)
            {
                return true;
            }
        }

        return false;
    }

    private WearableTableItem? PlayerTableItem(WearableItem wearable) =>
        wearable.PlayerTableItemIndex >= 0 && wearable.PlayerTableItemIndex < playerWearableTableItems.Length
            ? playerWearableTableItems[wearable.PlayerTableItemIndex]?.GetComponent<WearableTableItem>()
            : null;
}
