using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Benchmarks.Rendering;

/// <summary>
/// The drawing stress scene: a camera over a grid of separate objects (rounded boxes, capsules,
/// spheres, cylinders and cones sharing a handful of meshes), each with its own renderer. The
/// distinct room gives every object a mesh of its own, as kids with their own faces have, so
/// nothing can be drawn as copies of one mesh.
/// </summary>
internal static class StressRoom
{
    private const int Kinds = 5;

    public static IReadOnlyList<Mesh> Meshes { get; } = [.. Enumerable.Range(0, Kinds).Select(Make)];

    /// <summary>One mesh per object, each like the shared one it stands for but its own.</summary>
    public static IReadOnlyList<Mesh> DistinctMeshes(int objects) => [.. Enumerable.Range(0, objects).Select(i => Make(i % Kinds))];

    /// <summary>Where each object stands and which of <paramref name="meshCount"/> meshes it shows.</summary>
    public static IReadOnlyList<(Matrix4x4 Pose, int Mesh)> Layout(int objects, int meshCount)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(objects));
        var poses = new List<(Matrix4x4, int)>(objects);
        for (var i = 0; i < objects; i++)
        {
            var (row, column) = Math.DivRem(i, side);
            var position = new Vector3((column - (side / 2f)) * 0.8f, 0.3f, 2f + (row * 0.8f));
            poses.Add((Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(position), i % meshCount));
        }

        return poses;
    }

    public static World Build(int objects, IReadOnlyList<Mesh> meshes)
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
            foreach (var (pose, mesh) in Layout(objects, meshes.Count))
            {
                var thing = world.CreateObject("Thing");
                Matrix4x4.Decompose(pose, out _, out var rotation, out var position);
                thing.Transform.SetPositionAndRotation(position, rotation);
                thing.AddComponent<MeshRenderer>(r => r.Mesh = meshes[mesh]);
            }
        });
        return world;
    }

    private static Mesh Make(int kind) => kind switch
    {
        0 => MeshBuilder.RoundedBox(new Vector3(0.5f, 0.4f, 0.5f), 0.06f, Color.FromHex("#E5484D")),
        1 => MeshBuilder.Capsule(0.18f, 0.7f, Color.FromHex("#3E7CB1")),
        2 => MeshBuilder.Sphere(0.25f, Color.FromHex("#F2C14E")),
        3 => MeshBuilder.Cylinder(0.2f, 0.5f, Color.FromHex("#8BD450")),
        _ => MeshBuilder.Cone(0.25f, 0.5f, Color.FromHex("#B57BFF")),
    };

    public static Vector3 CameraPosition(int objects) => new(0f, 0.35f * MathF.Sqrt(objects), 0f);

    public static Vector3 CameraTarget(int objects) => new(0f, 0f, 2f + (0.4f * MathF.Sqrt(objects)));
}
