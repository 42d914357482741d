using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Items;

/// <summary>The bow's arrow: its model along +Z, a thin trigger capsule over the shaft and a fast body that does not tunnel.</summary>
internal static class ArrowTemplate
{
    public static readonly Template Arrow = new("Arrow", root =>
    {
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ItemModels.Get("Arrow", ToolModels.Arrow);
            r.Material = new Material(Color.White) { Name = "Items" };
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.02f;
            c.Height = 0.6f;
            c.Axis = CapsuleAxis.Z;
            c.IsTrigger = true;
        });
        root.AddComponent<RigidBody>(b => b.ContinuousCollision = true);
        root.AddComponent<Player.Arrow>();
    });
}
