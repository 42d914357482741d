using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>One mesh placed inside a merged mesh: where it goes and a colour its vertex colours are multiplied by.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform)
        : this(mesh, transform, Color.White)
    {
    }

    /// <summary>A part at a position, turned by Euler degrees and scaled (uniformly 1 when not given).</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        new(mesh, Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(position));

    public MeshPart Tinted(Color tint) => this with { Tint = tint };
}
