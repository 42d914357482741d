using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Benchmarks.Rendering;

/// <summary>
/// The drawing stress scene: a camera over a grid of separate objects (rounded boxes, capsules,
/// spheres, cylinders and cones sharing a handful of meshes), each with its own renderer.
/// </summary>
internal static class StressRoom
{
    public static IReadOnlyList<Mesh> Meshes { get; } =
    [
        MeshBuilder.RoundedBox(new Vector3(0.5f, 0.4f, 0.5f), 0.06f, Color.FromHex("#E5484D")),
        MeshBuilder.Capsule(0.18f, 0.7f, Color.FromHex("#3E7CB1")),
        MeshBuilder.Sphere(0.25f, Color.FromHex("#F2C14E")),
        MeshBuilder.Cylinder(0.2f, 0.5f, Color.FromHex("#8BD450")),
        MeshBuilder.Cone(0.25f, 0.5f, Color.FromHex("#B57BFF")),
    ];

    /// <summary>Where each object stands and which mesh it shows.</summary>
    public static IReadOnlyList<(Matrix4x4 Pose, int Mesh)> Layout(int objects)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(objects));
        var poses = new List<(Matrix4x4, int)>(objects);
        for (var i = 0; i < objects; i++)
        {
            var (row, column) = Math.DivRem(i, side);
            var position = new Vector3((column - (side / 2f)) * 0.8f, 0.3f, 2f + (row * 0.8f));
            poses.Add((Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(position), i % Meshes.Count));
        }

        return poses;
    }

    public static World Build(int objects)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Build(() =>
        {
            var sun = world.CreateObject("Sun");
            sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
            sun.AddComponent<DirectionalLight>();
            var eye = world.CreateObject("Main Camera");
            eye.Transform.Position = CameraPosition(objects);
            eye.Transform.LookAt(CameraTarget(objects));
            eye.AddComponent<Camera>(c => c.FieldOfView = 60f);
            foreach (var (pose, mesh) in Layout(objects))
            {
                var thing = world.CreateObject("Thing");
                Matrix4x4.Decompose(pose, out _, out var rotation, out var position);
                thing.Transform.SetPositionAndRotation(position, rotation);
                thing.AddComponent<MeshRenderer>(r => r.Mesh = Meshes[mesh]);
            }
        });
        return world;
    }

    public static Vector3 CameraPosition(int objects) => new(0f, 0.35f * MathF.Sqrt(objects), 0f);

    public static Vector3 CameraTarget(int objects) => new(0f, 0f, 2f + (0.4f * MathF.Sqrt(objects)));
}
