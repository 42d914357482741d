using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>
/// A slot on a kid's body: it either shows an item the kid wears (a cap, a mask, a jetpack) or is
/// an empty place where the player can put one. Changing whether it is worn reports to the kid's
/// inventory.
/// </summary>
public sealed class WearableItem : Component
{
    public int itemIndex;
    public WearableSlotType slotType;
    public MeshRenderer? npcRenderer;
    public Collider? wearableCollider;
    public Template? tablePrefab;
    public SceneObject? outlineHint;
    public SceneObject? filledHint;
    public Outline? highlight;
    public bool isAvailableOnNpc = true;
    public bool isPlayerItem;
    public bool ShowRendererOnStart = true;
    public int PlayerTableItemIndex;
    public bool isCloth;
    public MeshRenderer? bodyPartRenderer;
    public MeshRenderer[] allRenderers = [];
    public bool isFaceMask;
    public int MaskIndex;
    public NPCBehaviorManager? npc;
    public bool isJetPack;
    public SceneObject[] JetpackFlames = [];
    public bool isRestrictedItem;

    // Room for the slot's volumes from the start, so the first time it is made aimable mid-level grows nothing.
    private readonly List<Collider> foundColliders = new(4);

    protected override void OnCreate()
    {
        if (highlight is not null)
        {
            highlight.Enabled = false;
        }

        CollectRenderersIfNone();
        SetRenderersVisible(ShowRendererOnStart);
        if (wearableCollider is not null)
        {
            wearableCollider.Enabled = true;
        }

        HideAllHints();
        isAvailableOnNpc = true;
        ApplyBodyPartRule();
    }

    public void Highlight(bool on)
    {
        if (highlight is not null)
        {
            highlight.Enabled = on;
        }
    }

    public void ShowOutlineOnly()
    {
        outlineHint?.SetActive(true);
        filledHint?.SetActive(false);
    }

    public void ShowOutlineAndFilled()
    {
        outlineHint?.SetActive(true);
        filledHint?.SetActive(true);
    }

    public void HideAllHints()
    {
        outlineHint?.SetActive(false);
        filledHint?.SetActive(false);
    }

    /// <summary>Makes the slot aimable or not: its own collider and every collider under it.</summary>
    public void ForceEnableCollider(bool on)
    {
        if (wearableCollider is not null)
        {
            wearableCollider.Enabled = on;
        }

        SceneObject.GetComponentsInChildren(foundColliders, includeInactive: true);
        foreach (var collider in foundColliders)
        {
            collider.Enabled = on;
        }

        foundColliders.Clear();
    }

    /// <summary>Whether the renderer on the slot's own object is on; false when it has none.</summary>
    public bool RendererEnabled() => GetComponent<MeshRenderer>() is { Enabled: true };

    /// <summary>Shows (worn) or hides (taken off) the item and tells the kid's inventory when that changed.</summary>
    public void SetSceneAvailable(bool state)
    {
        var wasAvailable = isAvailableOnNpc;
        CollectRenderersIfNone();
        SetRenderersVisible(state);

        // Enabled in both cases so an empty slot stays aimable.
        if (wearableCollider is not null)
        {
            wearableCollider.Enabled = true;
        }

        isAvailableOnNpc = state;
        ApplyBodyPartRule();
        if (state)
        {
            HideAllHints();
            GetComponentInParent<NPCInventoryManager>()?.WearBackItem(SceneObject.Name);
        }

        if (wasAvailable == state || GetComponentInParent<NPCInventoryManager>() is not { } inventory)
        {
            return;
        }

        if (!state)
        {
            inventory.RemoveActiveItem(SceneObject.Name);
            inventory.OnWearableRemoved(itemIndex);
            return;
        }

        inventory.OnWearableReturned(itemIndex);
        if (isFaceMask)
        {
            StartActing()?.PlayDance(MaskIndex, this);
        }

        if (isJetPack)
        {
            StartActing()?.PlayJetpackReact(this, 2.5f, 10f, 2f);
            foreach (var flame in JetpackFlames)
            {
                flame?.SetActive(true);
            }
        }
    }

    /// <summary>A mask or jetpack acts on the kid wearing it, and cannot be taken back meanwhile.</summary>
    private NPCBehaviorManager? StartActing()
    {
        npc = Transform.Root.SceneObject.GetComponent<NPCBehaviorManager>();
        if (wearableCollider is not null)
        {
            wearableCollider.Enabled = false;
        }

        return npc;
    }

    /// <summary>
    /// Finds the item's renderers if it has none yet. A slot that has never been awake has not
    /// looked for them, and the kid asks as it starts so a first stamp or confiscation finds them ready.
    /// </summary>
    public void CollectRenderersIfNone()
    {
        if (allRenderers.Length == 0)
        {
            CollectRenderers();
        }
    }

    private SceneObject RendererRoot => npcRenderer?.SceneObject ?? SceneObject;

    private void CollectRenderers() => allRenderers = [.. RendererRoot.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];

    private void SetRenderersVisible(bool visible)
    {
        foreach (var renderer in allRenderers)
        {
            renderer.Enabled = visible;
        }
    }

    /// <summary>A cloth covers a body part: the part shows exactly while the cloth is off.</summary>
    private void ApplyBodyPartRule()
    {
        if (isCloth && bodyPartRenderer is not null)
        {
            bodyPartRenderer.Enabled = !isAvailableOnNpc;
        }
    }
}
