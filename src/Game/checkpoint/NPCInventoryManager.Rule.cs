namespace HallMonitor.Game.Checkpoint;

public sealed partial class NPCInventoryManager
{
    /// <summary>An item was taken off or confiscated: it leaves the list, its icon goes, the flag is recomputed.</summary>
    public void RemoveActiveItem(string? itemName)
    {
        if (string.IsNullOrEmpty(itemName))
        {
            return;
        }

        if (activeItemNames.Remove(itemName))
        {
            Log.Info($"[Inventory] Removed item from active list: {itemName}");
            dialoguesManager?.PlayToolDialogue("OnRemoved");
        }

        ActiveItemUIManager.Instance?.OnItemRemoved(itemName);
        RecomputeRejected();
        if (!isRejected)
        {
            Log.Info("[Inventory] All restricted items removed --> NPC is no longer rejected!");
        }
    }

    /// <summary>An item was put (back) on the kid: it joins the list, its icon shows, the flag is recomputed.</summary>
    public void WearBackItem(string? itemName)
    {
        if (string.IsNullOrEmpty(itemName))
        {
            return;
        }

        if (AddActiveName(itemName))
        {
            Log.Info($"[Inventory] Wore back item: {itemName}");
        }

        ActiveItemUIManager.Instance?.OnItemWorn(itemName);
        RecomputeRejected();
        Log.Info(isRejected
            ? "[Inventory] Restricted item detected --> NPC is now rejected."
            : "[Inventory] No restricted items --> NPC approved.");
    }

    /// <summary>Replaces the inventory by the items at these list positions (not item indices); others are ignored.</summary>
    public void SetFixedInventory(List<int> headItemIndexes, List<int> handItemIndexes, List<int> jetpackItemIndexes, List<int> hiddenItemIndexes)
    {
        activeItemNames.Clear();
        DisableAllItems();
        currentHeadItem = null;
        currentJetpackItem = null;
        EnableAt(headItems, headItemIndexes);
        EnableAt(handItems, handItemIndexes);
        EnableAt(jetpackItems, jetpackItemIndexes);
        EnableAt(hiddenItems, hiddenItemIndexes);
        RecomputeRejected();
        Log.Info($"[Inventory] NPC inventory force-set. Active items: {string.Join(", ", activeItemNames)} | Rejected: {(isRejected ? "True" : "False")}");
    }

    private void EnableAt(List<Item> list, List<int> positions)
    {
        foreach (var position in positions)
        {
            if (position >= 0 && position < list.Count)
            {
                EnableItem(list[position]);
            }
        }
    }

    /// <summary>The restricted-item rule: rejected exactly when a carried name belongs to a restricted item of any list.</summary>
    private void RecomputeRejected() =>
        isRejected = CarriesRestricted(headItems) || CarriesRestricted(handItems) || CarriesRestricted(jetpackItems) || CarriesRestricted(hiddenItems);

    private bool CarriesRestricted(List<Item> items)
    {
        foreach (var item in items)
        {
            if (item.isRestricted && activeItemNames.Contains(item.itemName))
            {
                return true;
            }
        }

        return false;
    }
}
