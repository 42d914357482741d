using System.Numerics;

namespace HallMonitor.Platform.Rendering;

/// <summary>Growing vertex and index lists that the builders fill and then turn into a <see cref="Mesh"/>.</summary>
internal sealed class MeshWriter(Color color)
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<ushort> _indices = [];

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, color);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color vertexColor)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(vertexColor);
        return _positions.Count - 1;
    }

    /// <summary>One triangle; its front is the side from which (b - a) × (c - a) points.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A quad a-b-c-d going round its front side the same way as <see cref="AddTriangle"/>.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// Darkens vertices towards the bottom of the shape: a cheap stand-in for the ambient occlusion
    /// and contact shadow that make low-poly shapes sit on the floor.
    /// </summary>
    public void ShadeTowardsBottom(float bottomShade)
    {
        if (_positions.Count == 0)
        {
            return;
        }

        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var p in _positions)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        var height = maxY - minY;
        if (height < 1e-5f)
        {
            return;
        }

        for (var i = 0; i < _colors.Count; i++)
        {
            var t = (_positions[i].Y - minY) / height;
            var shade = bottomShade + ((1f - bottomShade) * MathF.Sqrt(t));
            _colors[i] = _colors[i] * shade;
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _colors], [.. _uvs], [.. _indices]);
}
