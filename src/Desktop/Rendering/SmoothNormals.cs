using System.Numerics;
using GameMesh = HallMonitor.Platform.Rendering.Mesh;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// Normals averaged over the vertices that share a position, for the outline hull. One table is
/// kept and reused for every mesh, so uploading a mesh costs no managed memory once the table has
/// grown to the largest.
/// </summary>
internal sealed class SmoothNormals
{
    private readonly Dictionary<Vector3, Vector3> _sums = [];

    public void Write(GameMesh source, Span<Vector4> into)
    {
        _sums.Clear();
        _sums.EnsureCapacity(source.VertexCount);
        for (var i = 0; i < source.VertexCount; i++)
        {
            _sums[source.Positions[i]] = _sums.GetValueOrDefault(source.Positions[i]) + source.Normals[i];
        }

        for (var i = 0; i < source.VertexCount; i++)
        {
            var sum = _sums[source.Positions[i]];
            var smooth = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : source.Normals[i];
            into[i] = new Vector4(smooth, 0f);
        }
    }
}
