using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Items;

/// <summary>
/// Dresses a kid with every item it might carry, all switched off, and fills its inventory lists:
/// head items and the dance masks as wearable slots on the head, hand items in the right hand,
/// hidden items under the jumper where only the scanner finds them, and the jetpack slot on the back.
/// The mask and jetpack slots stand for the player's own wearables (one of each, on the table), so
/// they carry the wearable's place on the table; a kid's own caps come off as table copies.
/// </summary>
internal static class KidItems
{
    private static readonly Material ItemMaterial = new(Color.White) { Name = "Items" };

    public static void Equip(SceneObject kid)
    {
        var inventory = kid.AddComponent<NPCInventoryManager>();
        foreach (var item in ItemCatalog.OnKids)
        {
            var entry = item.Slot switch
            {
                ItemSlot.Head or ItemSlot.Mask => HeadSlot(kid, item),
                ItemSlot.Hand => Carried(kid, item, KidAttachments.HandItem, Layers.Default),
                ItemSlot.Hidden => Hidden(kid, item),
                _ => JetpackSlot(kid, item),
            };
            var list = item.Slot switch
            {
                ItemSlot.Head or ItemSlot.Mask => inventory.headItems,
                ItemSlot.Hand => inventory.handItems,
                ItemSlot.Hidden => inventory.hiddenItems,
                _ => inventory.jetpackItems,
            };
            list.Add(entry);
        }
    }

    private static NPCInventoryManager.Item Entry(ItemDefinition item, SceneObject itemObject) => new()
    {
        itemName = item.Name,
        itemObject = itemObject,
        isRestricted = item.Restricted,
        itemIndex = item.ItemIndex,
        isPlayerHeadItem = item.Kind == ItemKind.Wearable && item.Slot == ItemSlot.Mask,
        weight = item.Weight,
    };

    private static SceneObject Model(SceneObject kid, ItemDefinition item, string attachment, int layer)
    {
        var point = kid.FindChild(attachment) ?? kid;
        var itemObject = kid.World.CreateObject(item.Name, point);
        itemObject.Layer = layer;
        itemObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = item.Mesh;
            r.Material = ItemMaterial;
        });
        itemObject.SetActive(false);
        return itemObject;
    }

    private static NPCInventoryManager.Item Carried(SceneObject kid, ItemDefinition item, string attachment, int layer) =>
        Entry(item, Model(kid, item, attachment, layer));

    private static NPCInventoryManager.Item Hidden(SceneObject kid, ItemDefinition item)
    {
        var itemObject = Model(kid, item, KidAttachments.Hidden, Layers.HiddenItem);
        itemObject.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.16f;
            c.IsTrigger = true;
        });
        return Entry(item, itemObject);
    }

    /// <summary>Head items are modelled a size up; on a kid's head they are worn a little smaller.</summary>
    private const float HeadItemScale = 0.82f;

    private static NPCInventoryManager.Item HeadSlot(SceneObject kid, ItemDefinition item)
    {
        var slot = Model(kid, item, KidAttachments.HeadItem, Layers.Wearable);
        slot.Transform.LocalScale = new Vector3(HeadItemScale);
        var collider = slot.AddComponent<SphereCollider>(c =>
        {
            c.Centre = new Vector3(0, -0.1f, 0);
            c.Radius = 0.24f;
            c.IsTrigger = true;
        });
        var (outlineHint, filledHint) = Hints(kid, item, slot);
        slot.AddComponent<WearableItem>(w =>
        {
            w.itemIndex = item.ItemIndex;
            w.slotType = WearableSlotType.Head;
            w.highlight = slot.AddComponent<Outline>();
            w.outlineHint = outlineHint;
            w.filledHint = filledHint;
            w.wearableCollider = collider;
            w.tablePrefab = TableCopies.For(item);
            w.isFaceMask = item.Slot == ItemSlot.Mask;
            w.MaskIndex = item.MaskIndex;
            w.isPlayerItem = item.Kind == ItemKind.Wearable;
            w.PlayerTableItemIndex = ItemCatalog.PlayerTableIndexOf(item.ItemIndex);
            w.isRestrictedItem = item.Restricted;
        });
        return Entry(item, slot);
    }

    private static readonly Material OutlineHintMaterial = new(new Color(1f, 1f, 1f, 0.12f)) { Name = "Hint outline", Transparent = true };
    private static readonly Material FilledHintMaterial = new(new Color(0.35f, 1f, 0.55f, 0.5f)) { Name = "Hint filled", Transparent = true };

    /// <summary>
    /// Where the held item would go on the kid: a faint ghost with a rim, and a filled ghost once
    /// it can be put on. They sit beside the slot, not under it, so showing or hiding the worn
    /// item leaves them alone.
    /// </summary>
    private static (SceneObject Outline, SceneObject Filled) Hints(SceneObject kid, ItemDefinition item, SceneObject slot)
    {
        SceneObject Ghost(string name, Material material, bool rim)
        {
            var ghost = kid.World.CreateObject(item.Name + name, slot.Transform.Parent?.SceneObject ?? kid);
            ghost.Transform.SetLocalPose(slot.Transform.LocalPosition, slot.Transform.LocalRotation);
            ghost.Transform.LocalScale = slot.Transform.LocalScale * 1.04f;
            ghost.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = item.Mesh;
                r.Material = material;
            });
            if (rim)
            {
                ghost.AddComponent<Outline>(o => o.Color = new Color(0.3f, 0.95f, 1f));
            }

            ghost.SetActive(false);
            return ghost;
        }

        return (Ghost(" hint", OutlineHintMaterial, rim: true), Ghost(" hint filled", FilledHintMaterial, rim: false));
    }

    private static NPCInventoryManager.Item JetpackSlot(SceneObject kid, ItemDefinition item)
    {
        var slot = Model(kid, item, KidAttachments.Jetpack, Layers.Wearable);
        var collider = slot.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.36f, 0.5f, 0.3f);
            c.IsTrigger = true;
        });
        var flames = new[] { -0.09f, 0.09f }.Select(x =>
        {
            var flame = kid.World.CreateObject("Flame", slot);
            flame.Transform.LocalPosition = new Vector3(x, -0.28f, -0.1f);
            flame.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = ItemModels.Get("Flame", ItemModels.Flame);
                r.Material = new Material(Color.White) { Name = "Flame", Unlit = true };
            });
            flame.SetActive(false);
            return flame;
        }).ToArray();
        var (outlineHint, filledHint) = Hints(kid, item, slot);
        slot.AddComponent<WearableItem>(w =>
        {
            w.itemIndex = item.ItemIndex;
            w.slotType = WearableSlotType.Body;
            w.highlight = slot.AddComponent<Outline>();
            w.outlineHint = outlineHint;
            w.filledHint = filledHint;
            w.wearableCollider = collider;
            w.tablePrefab = TableCopies.For(item);
            w.isJetPack = true;
            w.JetpackFlames = flames;
            w.isPlayerItem = item.Kind == ItemKind.Wearable;
            w.PlayerTableItemIndex = ItemCatalog.PlayerTableIndexOf(item.ItemIndex);
        });
        return Entry(item, slot);
    }
}
