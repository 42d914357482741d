using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Items;

/// <summary>The copy of a wearable that lands on the table when it is taken off a kid and let go.</summary>
internal static class TableCopies
{
    /// <summary>Kids' items are modelled to fit a kid; on the desk they lie a size smaller.</summary>
    private const float Scale = 0.6f;
    private static readonly Dictionary<string, Template> Cache = new(StringComparer.Ordinal);

    public static Template For(ItemDefinition item)
    {
        if (Cache.TryGetValue(item.Name, out var template))
        {
            return template;
        }

        return Cache[item.Name] = new Template(item.Name + " (table)", root =>
        {
            // The model rests on the slot, turned to face the player.
            root.Layer = Layers.TableItem;
            var mesh = item.Mesh;
            var model = root.World.CreateObject("Model", root);
            model.Layer = Layers.TableItem;
            model.Transform.SetLocalPose(new Vector3(0, -mesh.BoundsMin.Y * Scale, 0), Euler.ToQuaternion(0, 180, 0));
            model.Transform.LocalScale = new Vector3(Scale);
            model.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = new Material(Color.White) { Name = "Items" };
            });
            var outline = root.AddComponent<Outline>();
            var collider = root.AddComponent<SphereCollider>(c =>
            {
                c.Centre = new Vector3(0, (mesh.BoundsMax.Y - mesh.BoundsMin.Y) * Scale / 2f, 0);
                c.Radius = 0.12f;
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
