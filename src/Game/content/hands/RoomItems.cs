using System.Numerics;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Hands;

/// <summary>
/// What the player can pick up before any kid comes: the stamps and the scanner at the near right
/// of the desk, the other tools on a side table at the player's right, and the player's own masks
/// and jetpack at the near left of the desk. Wearables have no room item: a room item at a
/// wearable's index would come back as a second copy after it is worn.
/// </summary>
internal static class RoomItems
{
    public const float DeskTop = 0.78f;
    /// <summary>The masks and jetpack are modelled to fit a kid; on the desk they lie a size smaller.</summary>
    private const float TableScale = 0.55f;
    private static readonly Material ItemMaterial = new(Color.White) { Name = "Items" };
    private static readonly int[] DeskTools = [ItemIndices.MetalScanner, ItemIndices.ApproveStamp, ItemIndices.RejectStamp];

    /// <summary>Builds the room items and returns the player's table items in table order.</summary>
    public static SceneObject[] Build(World world, LevelLayout layout)
    {
        var desk = layout.TableCentre + new Vector3(0, DeskTop, 0);
        var nearRow = -0.1f;
        var group = world.CreateObject("RoomItems");
        for (var i = 0; i < DeskTools.Length; i++)
        {
            var x = (layout.TableSize.X / 2f) - 0.14f - (i * 0.24f);
            SceneItem(group, ItemCatalog.ByIndex(DeskTools[i])!, desk + new Vector3(x, 0, nearRow), 0, 0.9f);
        }

        var side = SideTable(world, layout);
        var others = ItemCatalog.OfKind(ItemKind.Tool).Where(t => !DeskTools.Contains(t.ItemIndex)).ToArray();
        // Three abreast and towards the table's far end, so every tool lies ahead of the player's
        // shoulder, within the quarter turn the look allows; in each row the taller stand further
        // off and a short row keeps to the far side, so none is hidden from the player's eye.
        others = [.. others.Chunk(3).SelectMany(row => row.OrderBy(t => t.Mesh.BoundsMax.Y - t.Mesh.BoundsMin.Y))];
        var rows = (others.Length + 2) / 3;
        for (var i = 0; i < others.Length; i++)
        {
            var inRow = Math.Min(3, others.Length - (i / 3 * 3));
            var across = (i % 3) - 1 + (3 - inRow);
            var along = (i / 3) - ((rows - 1) / 2f);
            SceneItem(group, others[i], side + new Vector3(across * 0.19f, 0, 0.2f + (along * 0.2f)), -90, 1f);
        }

        var wearables = ItemCatalog.PlayerWearables;
        var table = new SceneObject[wearables.Length];
        for (var i = 0; i < wearables.Length; i++)
        {
            var x = -(layout.TableSize.X / 2f) + 0.5f + (i * 0.19f);
            table[i] = PlayerTableItem(group, wearables[i], i, desk + new Vector3(x, 0, nearRow));
        }

        return table;
    }

    /// <summary>A small wooden table at the player's right hand, long side towards the player.</summary>
    private static Vector3 SideTable(World world, LevelLayout layout)
    {
        var centre = layout.PlayerPosition + new Vector3(1.15f, 0, 0.25f);
        var parts = new List<MeshPart>
        {
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(0.6f, 0.05f, 1.5f), 0.015f, Palette.Wood), new Vector3(0, DeskTop - 0.025f, 0), Vector3.Zero),
        };
        foreach (var (x, z) in new[] { (-0.25f, -0.68f), (0.25f, -0.68f), (-0.25f, 0.68f), (0.25f, 0.68f) })
        {
            parts.Add(MeshPart.At(MeshBuilder.Box(new Vector3(0.05f, DeskTop - 0.05f, 0.05f), Palette.WoodDark), new Vector3(x, (DeskTop - 0.05f) / 2f, z), Vector3.Zero));
        }

        var table = world.CreateObject("SideTable");
        table.Transform.Position = centre;
        table.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Merge(parts, "Side table")[0];
            r.Material = new Material(Color.White) { Name = "Side table" };
        });
        table.AddComponent<BoxCollider>(c =>
        {
            c.Centre = new Vector3(0, DeskTop / 2f, 0);
            c.Size = new Vector3(0.6f, DeskTop, 1.5f);
        });
        return centre + new Vector3(0, DeskTop, 0);
    }

    private static SceneObject Model(SceneObject parent, ItemDefinition row, Vector3 restingOn, float yaw, float scale, int layer)
    {
        var mesh = row.Mesh;
        var item = parent.World.CreateObject(row.Name, parent);
        item.Layer = layer;
        item.Transform.SetPositionAndRotation(restingOn + new Vector3(0, -mesh.BoundsMin.Y * scale, 0), Euler.ToQuaternion(0, yaw, 0));
        item.Transform.LocalScale = new Vector3(scale);
        item.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = ItemMaterial;
        });
        item.AddComponent<Outline>();
        item.AddComponent<SphereCollider>(c =>
        {
            c.Centre = (mesh.BoundsMin + mesh.BoundsMax) / 2f;
            c.Radius = MathF.Max(0.09f, MathF.Min(0.16f, (mesh.BoundsMax - mesh.BoundsMin).Length() / 3f));
            c.IsTrigger = true;
        });
        return item;
    }

    private static void SceneItem(SceneObject parent, ItemDefinition row, Vector3 restingOn, float yaw, float scale)
    {
        var item = Model(parent, row, restingOn, yaw, scale, Layers.SceneItem);
        item.AddComponent<InteractableItem>(i =>
        {
            i.itemIndex = row.ItemIndex;
            i.itemType = row.Usable ? InteractableItem.ItemType.Usable : InteractableItem.ItemType.Simple;
        });
    }

    private static SceneObject PlayerTableItem(SceneObject parent, ItemDefinition row, int place, Vector3 restingOn)
    {
        var item = Model(parent, row, restingOn, 180, TableScale, Layers.TableItem);
        item.Name = row.Name + " (table)";
        item.AddComponent<WearableTableItem>(t =>
        {
            t.itemIndex = row.ItemIndex;
            t.isPlayerItem = true;
            t.PlayerTableItemIndex = place;
            t.highlight = item.GetComponent<Outline>();
            t.colliders = [item.GetComponent<SphereCollider>()!];
        });
        return item;
    }
}
