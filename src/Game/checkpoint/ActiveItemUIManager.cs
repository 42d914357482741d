using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// The icon panel: one icon per item the kid at the checkpoint carries, following what is taken
/// off, confiscated or put on. One per level scene. Icons taken down wait, switched off under this
/// object, for the next kid's items, so a kid's arrival or a confiscation makes no new objects.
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

    // A kid carries at most a head item, a couple in hand and a jetpack; more icons are made when needed.
    private const int IconsMadeAtStart = 4;

    public static ActiveItemUIManager? Instance { get; private set; }

    public SceneObject? MainPopup;
    public Transform? iconContainer;
    public Template? iconPrefab;
    public List<ItemIconEntry> itemIconEntries = [];

    private readonly Dictionary<string, Image> iconLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> labelLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> activeIcons = new(IconsMadeAtStart, StringComparer.Ordinal);
    private readonly List<SceneObject> spareIcons = [];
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
        for (var i = 0; i < IconsMadeAtStart && iconPrefab is not null; i++)
        {
            // Made in the container first, so it has room for them when a kid's icons move in.
            Park(World.Clone(iconPrefab, iconContainer?.SceneObject ?? SceneObject));
        }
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

        var icon = TakeSpare(iconContainer) ?? World.Clone(iconPrefab, iconContainer.SceneObject);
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
            Park(icon);
        }
    }

    private void ClearIcons()
    {
        foreach (var icon in activeIcons.Values)
        {
            Park(icon);
        }

        activeIcons.Clear();
    }

    private void Park(SceneObject icon)
    {
        icon.SetActive(false);
        icon.Transform.SetParent(Transform, keepWorldPose: false);
        spareIcons.Add(icon);
    }

    /// <summary>A parked icon, last in the container as a new one would be, its tip hidden as a new one's is.</summary>
    private SceneObject? TakeSpare(Transform container)
    {
        if (spareIcons.Count == 0)
        {
            return null;
        }

        var icon = spareIcons[^1];
        spareIcons.RemoveAt(spareIcons.Count - 1);
        icon.GetComponent<HoverTip>()?.tip?.SetActive(false);
        icon.Transform.SetParent(container, keepWorldPose: false);
        icon.SetActive(true);
        return icon;
    }
}
