using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Items;

/// <summary>The copy of a wearable that lands on the table when it is taken off a kid and let go.</summary>
internal static class TableCopies
{
    private static readonly Dictionary<string, Template> Cache = new(StringComparer.Ordinal);

    public static Template For(ItemDefinition item)
    {
        if (Cache.TryGetValue(item.Name, out var template))
        {
            return template;
        }

        return Cache[item.Name] = new Template(item.Name + " (table)", root =>
        {
            root.Layer = Layers.TableItem;
            root.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = item.Mesh;
                r.Material = new Material(Color.White) { Name = "Items" };
            });
            var outline = root.AddComponent<Outline>();
            var collider = root.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 0.2f;
                c.IsTrigger = true;
            });
            root.AddComponent<WearableTableItem>(t =>
            {
                t.itemIndex = item.ItemIndex;
                t.highlight = outline;
                t.colliders = [collider];
            });
        });
    }
}
