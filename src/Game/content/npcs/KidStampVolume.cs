using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>
/// The volume the approve stamp's head reacts to, tagged "NPCKid": the kid's body shape again, as a
/// trigger, so the body keeps its own "NPC" tag for rays, spray and arrows.
/// </summary>
internal static class KidStampVolume
{
    public static void Install(SceneObject root)
    {
        var body = root.FindChild("Body")?.GetComponent<CapsuleCollider>();
        if (body is null)
        {
            root.World.Log.Warning($"[Kid] '{root.Name}' has no body volume; the approve stamp cannot touch it");
            return;
        }

        var volume = root.World.CreateObject("StampVolume", root);
        volume.Tag = "NPCKid";
        volume.Layer = body.SceneObject.Layer;
        volume.AddComponent<CapsuleCollider>(c =>
        {
            c.Centre = body.Centre;
            c.Radius = body.Radius;
            c.Height = body.Height;
            c.IsTrigger = true;
        });
    }
}
