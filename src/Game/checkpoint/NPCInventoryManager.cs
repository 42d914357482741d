using HallMonitor.Game.Npc;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// What a kid carries and whether it should be rejected. The item objects already sit inside the
/// kid; this switches them on and off, draws a random inventory at the kid's first start, and
/// keeps <see cref="isRejected"/> in step with what the kid still carries.
/// </summary>
public sealed partial class NPCInventoryManager : Component
{
    public List<Item> headItems = [];
    public List<Item> handItems = [];
    public List<Item> jetpackItems = [];
    public List<Item> hiddenItems = [];
    public float noHeadItemChance = 0.2f;

    /// <summary>The kid should be rejected; the queue judges the player's stamp against it.</summary>
    public bool isRejected;

    /// <summary>Names of what the kid carries now, without duplicates, in the order they were added.</summary>
    public List<string> activeItemNames = [];

    /// <summary>The kid's own voice, for the line it says when something is taken off it.</summary>
    public DialogueAudioManager? dialoguesManager;

    private Item? currentHeadItem;
    private Item? currentJetpackItem;

    public Item? CurrentHeadItem => currentHeadItem;
    public Item? CurrentJetpackItem => currentJetpackItem;

    protected override void OnStart()
    {
        CollectWearableRenderers(headItems);
        CollectWearableRenderers(handItems);
        CollectWearableRenderers(jetpackItems);
        CollectWearableRenderers(hiddenItems);
        RandomizeInventory();
        dialoguesManager = GetComponent<DialogueAudioManager>();
    }

    private static void CollectWearableRenderers(List<Item> items)
    {
        foreach (var item in items)
        {
            WearableOf(item)?.CollectRenderersIfNone();
        }
    }

    public void RandomizeInventory()
    {
        activeItemNames.Clear();
        DisableAllItems();
        isRejected = Random.Value > 0.5f;
        if (isRejected)
        {
            AssignRejectedInventory();
        }
        else
        {
            AssignApprovedInventory();
        }
    }

    private void AssignRejectedInventory()
    {
        var item = GetWeightedRandom(GetRestrictedPool());
        EnableItem(item);
        List<Item>? companions = item switch
        {
            null => null,
            _ when headItems.Contains(item) => handItems,
            _ when handItems.Contains(item) => headItems,
            _ when hiddenItems.Contains(item) => Random.Value > 0.5f ? headItems : handItems,
            _ => null,
        };
        if (companions is null)
        {
            return;
        }

        var companion = GetWeightedRandom(GetNonRestrictedPool(companions));
        if (companion is not null)
        {
            EnableItem(companion);
        }
    }

    private void AssignApprovedInventory()
    {
        if (Random.Value > noHeadItemChance && GetWeightedRandom(GetNonRestrictedPool(headItems)) is { } head)
        {
            EnableItem(head);
        }

        if (GetWeightedRandom(GetNonRestrictedPool(handItems)) is { } hand)
        {
            EnableItem(hand);
        }
    }

    /// <summary>Restricted head items (not player slots), restricted hand items, and every hidden item.</summary>
    private List<Item> GetRestrictedPool()
    {
        var restricted = new List<Item>();
        restricted.AddRange(headItems.Where(i => i.isRestricted && !i.isPlayerHeadItem));
        restricted.AddRange(handItems.Where(i => i.isRestricted));
        restricted.AddRange(hiddenItems);
        return restricted;
    }

    private List<Item> GetNonRestrictedPool(List<Item> list) =>
        list.Where(i => !i.isRestricted && !(list == headItems && i.isPlayerHeadItem)).ToList();

    private Item? GetWeightedRandom(List<Item>? list)
    {
        if (list is not { Count: > 0 })
        {
            return null;
        }

        var sum = list.Sum(i => EffectiveWeight(i));
        var target = sum * Random.Value;
        var running = 0f;
        foreach (var item in list)
        {
            running += EffectiveWeight(item);
            if (target <= running)
            {
                return item;
            }
        }

        return list[^1];
    }

    private static float EffectiveWeight(Item item) => MathF.Max(item.weight, 0.0001f);

    private void EnableItem(Item? item)
    {
        if (item is null)
        {
            return;
        }

        item.itemObject?.SetActive(true);
        AddActiveName(item.itemName);
        if (headItems.Contains(item))
        {
            currentHeadItem = item;
        }
    }

    private void DisableAllItems()
    {
        foreach (var item in headItems.Concat(handItems).Concat(hiddenItems))
        {
            item.itemObject?.SetActive(false);
        }

        currentHeadItem = null;
    }

    private bool AddActiveName(string name)
    {
        if (activeItemNames.Contains(name))
        {
            return false;
        }

        activeItemNames.Add(name);
        return true;
    }
}
