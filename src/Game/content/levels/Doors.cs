using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// The automatic doors: hinged leaves that swing open when a kid walks into the doorway's volume.
/// The volume stands clear of the floor, the posts and the walls (level geometry counts as
/// entering too) and reaches far enough out on both sides that a walking kid finds the door open.
/// </summary>
internal static class Doors
{
    public const float VolumeReach = 1.5f;
    private static readonly Material LeafMaterial = new(Color.White) { Name = "Door" };
    private static readonly Material GlassMaterial = new(Color.White) { Name = "Door glass", Transparent = true };

    /// <summary>What one leaf looks like, in its hinge's space: the solid parts and the glass.</summary>
    public sealed record Leaf(List<MeshPart> Solid, List<MeshPart> Glass, Vector3 Centre, Vector3 Size);

    /// <summary>A door of one leaf (<paramref name="right"/> null) or two, swinging by their open angles from closed.</summary>
    public static DoorController Build(RoomBuilder room, Vector3 centre, float width, float height, float yaw, (Vector3 Hinge, Leaf Shape, float OpenAngle) left, (Vector3 Hinge, Leaf Shape, float OpenAngle)? right)
    {
        var world = room.World;
        var root = world.CreateObject("Door", room.Root);
        root.Transform.SetPositionAndRotation(centre, Euler.ToQuaternion(0, yaw, 0));
        var leftLeaf = Hinged(root, "Leaf", left.Hinge, yaw, left.Shape);
        var rightLeaf = right is { } r ? Hinged(root, "RightLeaf", r.Hinge, yaw, r.Shape) : null;
        root.AddComponent<BoxCollider>(c =>
        {
            c.Centre = new Vector3(0, 1.0f, 0);
            c.Size = new Vector3(width - 0.2f, 1.0f, 2f * VolumeReach);
            c.IsTrigger = true;
        });
        var source = root.AddComponent<AudioSource>(s =>
        {
            s.SpatialBlend = 1f;
            s.MinDistance = 2f;
            s.MaxDistance = 25f;
            s.Volume = 0.8f;
        });
        return root.AddComponent<DoorController>(d =>
        {
            d.doorType = rightLeaf is null ? DoorController.DoorType.Single : DoorController.DoorType.Double;
            d.door = rightLeaf is null ? leftLeaf : null;
            d.leftDoor = rightLeaf is null ? null : leftLeaf;
            d.rightDoor = rightLeaf;
            d.openAngle = left.OpenAngle;
            d.leftDoorOpenAngle = left.OpenAngle;
            d.rightDoorOpenAngle = right?.OpenAngle ?? 0f;
            d.audioSource = source;
            d.OpenClip = GameSounds.Get(GameSounds.DoorOpen);
            d.CloseClip = GameSounds.Get(GameSounds.DoorClose);
        });
    }

    private static Transform Hinged(SceneObject root, string name, Vector3 hinge, float yaw, Leaf shape)
    {
        var leaf = root.World.CreateObject(name, root);
        leaf.Transform.SetPositionAndRotation(hinge, Euler.ToQuaternion(0, yaw, 0));
        Part(leaf, "Panel", shape.Solid, LeafMaterial);
        Part(leaf, "Glass", shape.Glass, GlassMaterial);
        leaf.AddComponent<BoxCollider>(c =>
        {
            c.Centre = shape.Centre;
            c.Size = shape.Size;
        });
        return leaf.Transform;
    }

    private static void Part(SceneObject leaf, string name, List<MeshPart> parts, Material material)
    {
        if (parts.Count == 0)
        {
            return;
        }

        var part = leaf.World.CreateObject(name, leaf);
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Merge(parts, "Door " + name)[0];
            r.Material = material;
        });
    }
}
