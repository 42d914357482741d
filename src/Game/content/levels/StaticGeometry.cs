using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// Collects the unmoving pieces of a room and bakes them into a few merged meshes, so the whole
/// room costs a handful of draw calls.
/// </summary>
internal sealed class StaticGeometry
{
    private static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One, Color.White, "Unit box");
    private static readonly Mesh UnitCylinder = MeshBuilder.Cylinder(0.5f, 1f, Color.White, 16, "Unit cylinder");
    private static readonly Mesh UnitSphere = MeshBuilder.Sphere(0.5f, Color.White, 14, 9, "Unit sphere");
    private static readonly Mesh UnitPlane = MeshBuilder.Plane(Vector2.One, Color.White, "Unit plane");

    private readonly List<MeshPart> _parts = [];

    public int PartCount => _parts.Count;

    public void Box(Vector3 centre, Vector3 size, Color color, float yaw = 0) =>
        _parts.Add(MeshPart.At(UnitBox, centre, new Vector3(0, yaw, 0), size).Tinted(color));

    public void Box(Vector3 centre, Vector3 size, Color color, Vector3 euler) =>
        _parts.Add(MeshPart.At(UnitBox, centre, euler, size).Tinted(color));

    /// <summary>A box with softened edges; rounded meshes are made at their real size so the rounding stays round.</summary>
    public void Rounded(Vector3 centre, Vector3 size, float radius, Color color, float yaw = 0) =>
        _parts.Add(MeshPart.At(MeshBuilder.RoundedBox(size, radius, color, 2), centre, new Vector3(0, yaw, 0)));

    public void Cylinder(Vector3 centre, float radius, float height, Color color, Vector3 euler = default) =>
        _parts.Add(MeshPart.At(UnitCylinder, centre, euler, new Vector3(radius * 2, height, radius * 2)).Tinted(color));

    public void Sphere(Vector3 centre, Vector3 size, Color color) =>
        _parts.Add(MeshPart.At(UnitSphere, centre, default, size).Tinted(color));

    /// <summary>A flat rectangle; with no turn it lies on the floor facing up.</summary>
    public void Plane(Vector3 centre, Vector2 size, Color color, Vector3 euler = default) =>
        _parts.Add(MeshPart.At(UnitPlane, centre, euler, new Vector3(size.X, 1, size.Y)).Tinted(color));

    public void Add(Mesh mesh, Vector3 position, Vector3 euler = default) => _parts.Add(MeshPart.At(mesh, position, euler));

    /// <summary>Bakes everything collected into child objects of <paramref name="parent"/> sharing one material.</summary>
    public void Bake(World world, SceneObject parent, string name, Material material)
    {
        var index = 0;
        foreach (var mesh in MeshBuilder.Merge(_parts, name))
        {
            var piece = world.CreateObject(index == 0 ? name : $"{name} {index + 1}", parent);
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material;
            });
            index++;
        }

        _parts.Clear();
    }
}
