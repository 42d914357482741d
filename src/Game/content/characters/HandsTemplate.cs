using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// The first-person hands: two arms with hands, a hold point in the right palm and the hand state
/// machine on the root. Put the root under the player's camera; it rests in the lower half of the view.
/// </summary>
public static class HandsTemplate
{
    public static readonly Template Hands = new("Hands", Build);

    private static readonly Lazy<Dictionary<string, Mesh>> Meshes = new(() =>
    {
        var meshes = new Dictionary<string, Mesh>();
        foreach (var (bone, _, _) in HandBones.All)
        {
            meshes[bone] = MeshBuilder.Merge(HandParts.For(bone), "Hands " + bone)[0];
        }

        return meshes;
    });

    private static void Build(SceneObject root)
    {
        var world = root.World;
        var bones = new Dictionary<string, SceneObject>();
        foreach (var (bone, parent, rest) in HandBones.All)
        {
            var node = world.CreateObject(bone, parent is null ? root : bones[parent]);
            node.Transform.LocalPosition = rest;
            node.AddComponent<MeshRenderer>(r => r.Mesh = Meshes.Value[bone]);
            bones[bone] = node;
        }

        var hold = world.CreateObject(HandBones.HoldPoint, bones["HandR"]);
        hold.Transform.LocalPosition = new(0, -0.035f, 0.075f);
        root.AddComponent<AnimationStateMachine>(m => m.Controller = HandController.Shared);
    }
}
