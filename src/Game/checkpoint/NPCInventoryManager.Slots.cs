/*
 * Shows and hides what the kid wears by switching availability, renderers and colliders, and
 * tracks the current head item and jetpack. Items are found by itemIndex, not list position, with
 * the head list tried first. An item with a WearableItem is switched through it; a plain object
 * has its renderers and colliders set directly. The head items share one place, so a change to one
 * hides the others, and a slot can be empty yet keep its colliders on for aiming. The names and
 * the rejected flag belong to the inventory rule; only a returned item adds its name here.
 */
using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// Showing and hiding the kid's slots as wearables come and go. These are re-entered through the
/// wearables (showing a slot reports back here), so every step leaves state that a nested call
/// can safely repeat.
/// </summary>
public sealed partial class NPCInventoryManager
{
    // Room for an item's parts from the start (a few meshes and volumes each), so hiding or showing one never grows them mid-level.
    private const int PartsPerItem = 8;

    private readonly List<MeshRenderer> foundRenderers = new(PartsPerItem);
    private readonly List<Collider> foundColliders = new(PartsPerItem);

    /// <summary>
    /// Changes only what shows and what can be hit. The name leaves the active list, and the
    /// rejected flag is recomputed, in RemoveActiveItem.
    /// </summary>
    public void OnWearableRemoved(int removedItemIndex)
    {
        var head = WithIndex(headItems, removedItemIndex);
        if (head is not null)
        {
            // Cleared before any wearable is switched, so a nested call already finds no current
            // head item.
            if (head == currentHeadItem)
            {
                currentHeadItem = null;
            }

            // Hides the whole head group, the removed item included, and turns its colliders off.
            // Only the removed item's slot gets them back afterwards, so two head slots do not
            // compete for the player's aim.
            foreach (var other in headItems)
            {
                if (other.itemObject is null)
                {
                    continue;
                }

                if (WearableOf(other) is { } wearable)
                {
                    wearable.SetSceneAvailable(false);
                    wearable.ForceEnableCollider(false);
                }
                else
                {
                    SetRenderers(other.itemObject!, false);
                    SetContactVolumes(other.itemObject!, false);
                }
            }

            if (head.itemObject is null)
            {
                return;
            }

            // The empty head slot stays aimable, so an item can be put back on.
            if (WearableOf(head) is { } slot)
            {
                slot.SetSceneAvailable(false);
                slot.ForceEnableCollider(true);
            }
            else
            {
                SetContactVolumes(head.itemObject, true);
            }

            return;
        }

        // Unlike a head slot, a hand, jetpack or hidden item loses its colliders too and stays
        // unaimable until something shows it again.
        var item = FindOutsideHead(removedItemIndex);
        if (item?.itemObject is null)
        {
            return;
        }

        if (WearableOf(item) is { } itemWearable)
        {
            itemWearable.SetSceneAvailable(false);
            itemWearable.ForceEnableCollider(false);
        }
        else
        {
            SetRenderers(item.itemObject, false);
            SetContactVolumes(item.itemObject, false);
        }
    }

    public void OnWearableReturned(int returnedItemIndex)
    {
        var head = WithIndex(headItems, returnedItemIndex);
        // A head item without an object is not handled in this branch; its index is then looked up
        // in the other lists.
        if (head?.itemObject is not null)
        {
            // Clears the group so that only the returned item shows. This sets renderers and
            // colliders directly, so no wearable reports back from inside the loop.
            foreach (var other in headItems)
            {
                if (other.itemObject is null)
                {
                    continue;
                }

                SetRenderers(other.itemObject!, false);
                SetContactVolumes(other.itemObject!, false);
            }

            ShowSlot(head);
            // The name joins the list, but isRejected is not recomputed here; WearBackItem does
            // that.
            AddActiveName(head.itemName);
            currentHeadItem = head;
            return;
        }

        var item = FindOutsideHead(returnedItemIndex);
        if (item is null)
        {
            return;
        }

        // An item with no object has nothing to show, yet its name still counts as carried.
        if (item.itemObject is not null)
        {
            ShowSlot(item);
        }

        AddActiveName(item.itemName);
        if (jetpackItems.Contains(item))
        {
            currentJetpackItem = item;
        }
    }

    /// <summary>The player picked something up: show the matching empty head slot, unless a head item shows.</summary>
    public void OnPlayerHoldingHeadItem(int heldIndex)
    {
        if (GetVisualHeadItem() is not null)
        {
            Log.Info("Inside");
            return;
        }

        // Whole objects are switched off here, not just their renderers. When the held index
        // matches no head item, the method returns with all of them off.
        foreach (var item in headItems)
        {
            item.itemObject?.SetActive(false);
        }

        var slot = WithIndex(headItems, heldIndex);
        if (slot?.itemObject is null)
        {
            return;
        }

        slot.itemObject.SetActive(true);
        ShowAimableEmptySlot(slot);
    }

    /// <summary>
    /// While the player holds a jetpack, currentJetpackItem already points at the empty slot, so it
    /// does not prove that the kid wears one. Letting go clears it whatever the index, and switches
    /// off only the slot that matches.
    /// </summary>
    public void OnPlayerHoldingJetpack(int jetpackIndex, bool isHolding)
    {
        if (!isHolding)
        {
            WithIndex(jetpackItems, jetpackIndex)?.itemObject?.SetActive(false);
            currentJetpackItem = null;
            return;
        }

        foreach (var item in jetpackItems)
        {
            item.itemObject?.SetActive(false);
        }

        var slot = WithIndex(jetpackItems, jetpackIndex);
        if (slot?.itemObject is null)
        {
            return;
        }

        slot.itemObject.SetActive(true);
        ShowAimableEmptySlot(slot);
        currentJetpackItem = slot;
    }

    /// <summary>For a scene control: takes the visible head item off.</summary>
    public void ForceRemoveNpcHeadItem()
    {
        var head = GetVisualHeadItem();
        if (head is null)
        {
            return;
        }

        if (head.itemObject is not null)
        {
            if (WearableOf(head) is { } wearable)
            {
                // The wearable reports the removal back here itself.
                wearable.SetSceneAvailable(false);
                World.Objects.FindComponent<PlayerController>()?.ForceResetWearableToTable(head.itemIndex);
            }
            else
            {
                SetRenderers(head.itemObject, false);
                SetContactVolumes(head.itemObject, true);
                // A plain object has no wearable to report its removal, so the call is made here.
                // It hides the other head items and leaves this one's colliders on.
                OnWearableRemoved(head.itemIndex);
            }
        }

        if (head == currentHeadItem)
        {
            currentHeadItem = null;
        }
    }

    /// <summary>For a scene control: takes the jetpack off.</summary>
    public void ForceRemoveNpcJetpack()
    {
        // Goes by currentJetpackItem, not by what is visible as the head version does.
        if (currentJetpackItem?.itemObject is not { } jetpack)
        {
            return;
        }

        if (WearableOf(currentJetpackItem) is { } wearable)
        {
            wearable.SetSceneAvailable(false);
            World.Objects.FindComponent<PlayerController>()?.ForceResetWearableToTable(currentJetpackItem.itemIndex);
        }
        else
        {
            SetRenderers(jetpack, false);
            SetContactVolumes(jetpack, true);
        }

        currentJetpackItem = null;
    }

    /// <summary>The first head item the player can see on the kid, or null.</summary>
    public Item? GetVisualHeadItem()
    {
        foreach (var item in headItems)
        {
            if (item.itemObject is not { } itemObject)
            {
                continue;
            }

            // Active objects alone are not enough, because an empty slot stays active for aiming.
            // A wearable must also be available on the kid and drawn; a plain object is judged by
            // the first mesh renderer found under it.
            var visible = WearableOf(item) is { } wearable
                ? wearable.isAvailableOnNpc && wearable.SceneObject.ActiveInHierarchy && wearable.RendererEnabled()
                : itemObject.ActiveInHierarchy && itemObject.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { Enabled: true };
            if (visible)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Callers must have checked itemObject, since the plain branch uses it without a test.
    /// </summary>
    private void ShowSlot(Item item)
    {
        if (WearableOf(item) is { } wearable)
        {
            wearable.SetSceneAvailable(true);
            wearable.ForceEnableCollider(true);
        }
        else
        {
            SetRenderers(item.itemObject!, true);
            SetContactVolumes(item.itemObject!, true);
        }
    }

    /// <summary>
    /// Turns on what can be aimed at without showing the item. For a plain object the renderers are
    /// left as they were. The slot must have an object, and callers activate it first, since
    /// colliders under an inactive object cannot be hit.
    /// </summary>
    private void ShowAimableEmptySlot(Item slot)
    {
        if (WearableOf(slot) is { } wearable)
        {
            wearable.SetSceneAvailable(false);
            wearable.ForceEnableCollider(true);
        }
        else
        {
            SetContactVolumes(slot.itemObject!, true);
        }
    }

    /// <summary>
    /// When lists share an index, hand items win over jetpacks, and jetpacks over hidden items.
    /// </summary>
    private Item? FindOutsideHead(int itemIndex) =>
        WithIndex(handItems, itemIndex) ?? WithIndex(jetpackItems, itemIndex) ?? WithIndex(hiddenItems, itemIndex);

    private static Item? WithIndex(List<Item> items, int itemIndex)
    {
        foreach (var item in items)
        {
            if (item.itemIndex == itemIndex)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// Inactive objects are searched too, because slots are switched off as whole objects;
    /// otherwise a hidden wearable would be treated as a plain object.
    /// </summary>
    private static WearableItem? WearableOf(Item item) => item.itemObject?.GetComponentInChildren<WearableItem>(includeInactive: true);

    // Switching renderers and colliders runs no game code, so one list each serves every call.
    private void SetRenderers(SceneObject root, bool on)
    {
        // Parts under inactive objects are switched as well, so they have the right state when the
        // object is activated later.
        root.GetComponentsInChildren(foundRenderers, includeInactive: true);
        foreach (var renderer in foundRenderers)
        {
            renderer.Enabled = on;
        }

        foundRenderers.Clear();
    }

    private void SetContactVolumes(SceneObject root, bool on)
    {
        root.GetComponentsInChildren(foundColliders, includeInactive: true);
        foreach (var collider in foundColliders)
        {
            collider.Enabled = on;
        }

        // Clearing drops the references to the kid's parts but keeps the list's capacity for the
        // next call.
        foundColliders.Clear();
    }
}
