using System.Numerics;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Triangles as data: positions, normals, vertex colours, texture coordinates and 16-bit indices
/// (at most 65,535 vertices). Whoever changes the arrays calls <see cref="MarkChanged"/>, and the
/// host uploads the mesh again only then.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65_535;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, ushort[] indices)
    {
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"mesh '{name}' has {positions.Length} vertices; split it below {MaxVertices}", nameof(positions));
        }

        if (normals.Length != positions.Length || colors.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"mesh '{name}' needs one normal, colour and UV per vertex", nameof(normals));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh '{name}' has {indices.Length} indices, not whole triangles", nameof(indices));
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        MeasureBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    // After a change the box is measured when first asked for: a face blinking headless is never asked.
    private Vector3 _boundsMin;
    private Vector3 _boundsMax;
    private int _boundsVersion = -1;

    /// <summary>Local-space box around every vertex.</summary>
    public Vector3 BoundsMin
    {
        get
        {
            MeasureBounds();
            return _boundsMin;
        }
    }

    public Vector3 BoundsMax
    {
        get
        {
            MeasureBounds();
            return _boundsMax;
        }
    }

    /// <summary>Counts changes to the vertex data.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    private void MeasureBounds()
    {
        if (_boundsVersion == Version)
        {
            return;
        }

        _boundsVersion = Version;
        if (Positions.Length == 0)
        {
            _boundsMin = _boundsMax = Vector3.Zero;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        _boundsMin = min;
        _boundsMax = max;
    }
}
