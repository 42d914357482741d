using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// What a level's builder fills in while it lays out a room: solid, glass and glowing geometry
/// (each baked into a few meshes at the end) and the walkable floor with its obstacles.
/// </summary>
internal sealed class RoomBuilder
{
    public const float KidRadius = 0.28f;

    public RoomBuilder(World world, string name)
    {
        World = world;
        Root = world.CreateObject(name);
        Navigation = new NavMeshBuilder(KidRadius);
    }

    public World World { get; }
    public SceneObject Root { get; }
    public StaticGeometry Solid { get; } = new();
    public StaticGeometry Glass { get; } = new();
    public StaticGeometry Glow { get; } = new();
    public NavMeshBuilder Navigation { get; }

    public void Floor(Vector3 centre, Vector2 size) => Navigation.AddFloor(centre, size);

    public void Obstacle(Vector3 centre, Vector2 size, float yaw = 0) => Navigation.AddObstacle(centre, size, yaw);

    /// <summary>Bakes the geometry and installs the walkable mesh.</summary>
    public void Finish()
    {
        Solid.Bake(World, Root, "Room", new Material(Color.White) { Name = "Room" });
        Glass.Bake(World, Root, "Glass", new Material(Color.White) { Name = "Glass", Transparent = true });
        Glow.Bake(World, Root, "Glow", new Material(Color.White) { Name = "Glow", Unlit = true });
        World.Navigation.Mesh = Navigation.Build();
    }
}
