/*
 * Builds a lookup from item name to picture when the component is created, hiding each picture as
 * it is registered, and later switches on the one whose name is asked for. Showing one picture
 * does not hide another.
 */
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>The pictures of the hidden items: shows the one the scanner found.</summary>
public sealed class HiddenItemManager : Component
{
    public sealed class HiddenItem
    {
        /// <summary>The hidden item's object name.</summary>
        public string itemName = "";
        public UiImage? itemImage;
    }

    public List<HiddenItem> hiddenItems = [];

    private readonly Dictionary<string, UiImage> itemLookup = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        foreach (var entry in hiddenItems)
        {
            if (entry is null || string.IsNullOrEmpty(entry.itemName) || entry.itemImage is null)
            {
                continue;
            }

            // The first entry keeps a name. A later one with the same name is skipped before the
            // hiding step, so its picture stays in whatever state the scene gave it.
            if (!itemLookup.TryAdd(entry.itemName, entry.itemImage))
            {
                Log.Warning($"Duplicate item name found: {entry.itemName}");
                continue;
            }

            entry.itemImage.SceneObject.SetActive(false);
        }
    }

    public void ShowHiddenItem(string itemName)
    {
        if (itemLookup.TryGetValue(itemName, out var image))
        {
            image.SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning($"Item with name '{itemName}' not found in HiddenItemManager.");
        }
    }
}
