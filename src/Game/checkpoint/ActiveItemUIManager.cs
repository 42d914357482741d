using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// The icon panel: one icon per item the kid at the checkpoint carries, following what is taken
/// off, confiscated or put on. One per level scene.
/// </summary>
public sealed class ActiveItemUIManager : Component
{
    /// <summary>The name of an item as the inventories use it, and its picture.</summary>
    public sealed class ItemIconEntry
    {
        public string itemName = "";
        public Image? icon;

        /// <summary>What the icon's hover tip calls the item.</summary>
        public string label = "";
    }

    public static ActiveItemUIManager? Instance { get; private set; }

    public SceneObject? MainPopup;
    public Transform? iconContainer;
    public Template? iconPrefab;
    public List<ItemIconEntry> itemIconEntries = [];

    private readonly Dictionary<string, Image> iconLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> labelLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> activeIcons = new(StringComparer.Ordinal);
    private NPCInventoryManager? currentNpcInventory;

    public NPCInventoryManager? CurrentNpcInventory => currentNpcInventory;

    public IReadOnlyDictionary<string, SceneObject> ActiveIcons => activeIcons;

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var entry in itemIconEntries)
        {
            if (entry.icon is not null && !string.IsNullOrEmpty(entry.itemName))
            {
                iconLookup.TryAdd(entry.itemName, entry.icon);
                labelLookup.TryAdd(entry.itemName, entry.label.Length > 0 ? entry.label : entry.itemName);
            }
        }

        ClearIcons();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void ShowIconsForNPC(NPCInventoryManager? npcInventory)
    {
        ClearIcons();
        currentNpcInventory = npcInventory;
        if (npcInventory is null)
        {
            return;
        }

        foreach (var name in npcInventory.activeItemNames)
        {
            AddIcon(name);
        }

        MainPopup?.SetActive(true);
    }

    public void HideIcons()
    {
        ClearIcons();
        currentNpcInventory = null;
        MainPopup?.SetActive(false);
    }

    public void OnItemRemoved(string itemName) => RemoveIcon(itemName);

    public void OnItemWorn(string itemName) => AddIcon(itemName);

    public void AddIcon(string itemName)
    {
        if (activeIcons.ContainsKey(itemName) || !iconLookup.TryGetValue(itemName, out var picture) || iconPrefab is null || iconContainer is null)
        {
            return;
        }

        var icon = World.Clone(iconPrefab, iconContainer.SceneObject);
        var image = icon.GetComponentInChildren<UiImage>(includeInactive: true);
        if (image is not null)
        {
            image.Picture = picture;
        }

        if (icon.GetComponent<HoverTip>() is { } tip)
        {
            tip.Text = labelLookup[itemName];
        }

        activeIcons[itemName] = icon;
    }

    public void RemoveIcon(string itemName)
    {
        if (activeIcons.Remove(itemName, out var icon))
        {
            World.Destroy(icon);
        }
    }

    private void ClearIcons()
    {
        foreach (var icon in activeIcons.Values)
        {
            World.Destroy(icon);
        }

        activeIcons.Clear();
    }
}
