using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Hands;

/// <summary>
/// A model in the right palm for every holdable thing, hidden until picked, at its item index in
/// the list the player reads. A tool is held by its grip; anything else by its middle. The bat
/// and the ruler carry the contact volumes a swing opens, reaching across the desk; each item has a small solid ball so a
/// throw lands on the floor.
/// </summary>
internal static class HandItems
{
    private static readonly Material ItemMaterial = new(Color.White) { Name = "Items" };
    private static readonly float[] FistSides = [1f, -1f];

    /// <summary>How far ahead of the eye a punch or a swing meets the kid across the desk.</summary>
    private const float Reach = 1.55f;

    private const float WornItemScale = 0.45f;

    public sealed record Parts(SceneObject?[] Items, BoxCollider Bat, BoxCollider Ruler);

    public static Parts Build(SceneObject hands)
    {
        var holdPoint = hands.FindChild(HandBones.HoldPoint) ?? hands;
        var items = new SceneObject?[ItemCatalog.IndexCount];
        foreach (var row in ItemCatalog.All)
        {
            items[row.ItemIndex] = Item(holdPoint, row);
        }

        var bat = Volume(items[ItemIndices.BaseballBat]!, "Bat", new Vector3(0, 0.3f, Reach - 0.6f), new Vector3(0.6f, 1.0f, 1.6f));
        var ruler = Volume(items[ItemIndices.Ruler]!, "Hit", new Vector3(0, 0.3f, Reach - 0.6f), new Vector3(0.6f, 1.0f, 1.6f));
        return new Parts(items, bat, ruler);
    }

    private static SceneObject Item(SceneObject holdPoint, ItemDefinition row)
    {
        var mesh = row.Mesh;
        var centre = (mesh.BoundsMin + mesh.BoundsMax) / 2f;
        var item = holdPoint.World.CreateObject(row.Name, holdPoint);
        item.Layer = Layers.HandItem;

        // Caps, masks and the jetpack are modelled to fit a kid; in the palm, this close to the eye, they are held smaller.
        var scale = row.Kind == ItemKind.Tool ? 1f : WornItemScale;
        item.Transform.LocalPosition = row.Kind == ItemKind.Tool ? Vector3.Zero : new Vector3(0, 0.02f, 0.06f) - (centre * scale);
        item.Transform.LocalScale = new Vector3(scale);
        item.Transform.LocalRotation = InPalm(row);
        item.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = ItemMaterial;
        });
        item.AddComponent<SphereCollider>(c =>
        {
            c.Centre = centre;
            c.Radius = 0.06f;
        });
        return item;
    }

    /// <summary>How an item is turned in the right palm: an upright one undoes the palm's turn in the holding stance.</summary>
    public static Quaternion InPalm(ItemDefinition row) => row.Upright ? Quaternion.Inverse(PalmHolding.Value) : Quaternion.Identity;

    /// <summary>The right palm's turn in the hands' frame in <paramref name="pose"/>.</summary>
    public static Quaternion PalmTurn(Pose pose) => Euler.ToQuaternion(pose.TurnOf("ArmR")) * Euler.ToQuaternion(pose.TurnOf("HandR"));

    private static readonly Lazy<Quaternion> PalmHolding = new(() => PalmTurn(Pose.Parse(HandClips.Holding)));

    private static BoxCollider Volume(SceneObject item, string tag, Vector3 centre, Vector3 size)
    {
        var volume = item.World.CreateObject(tag + "Volume", item);
        volume.Tag = tag;
        volume.Layer = Layers.HandItem;
        return volume.AddComponent<BoxCollider>(c =>
        {
            c.Centre = centre;
            c.Size = size;
            c.IsTrigger = true;
            c.Enabled = false;
        });
    }

    /// <summary>
    /// The fists' contact balls, tagged "Hand", waiting switched off until a punch lands. The kid
    /// stands across the desk, out of arm's reach, so they sit where a punch aimed at the kid meets
    /// it: ahead of the hands along the view.
    /// </summary>
    public static SceneObject[] Fists(SceneObject hands) =>
    [
        .. FistSides.Select(side =>
        {
            var fist = hands.World.CreateObject(side < 0 ? "FistL" : "FistR", hands);
            fist.Tag = "Hand";
            fist.Layer = Layers.HandItem;
            fist.Transform.LocalPosition = new Vector3(side * 0.12f, -0.15f, Reach);
            fist.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 0.3f;
                c.IsTrigger = true;
            });
            fist.SetActive(false);
            return fist;
        }),
    ];
}
