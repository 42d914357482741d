using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// A mesh with named shapes blended in by weight (0..100, where 100 is the whole shape). The blend
/// is written into <see cref="Mesh"/> when weights changed, once per frame at the animation step,
/// so the renderer uploads it again only then.
/// </summary>
public sealed class MorphMesh
{
    /// <summary>Weight of a shape at full strength.</summary>
    public const float FullWeight = 100f;

    private readonly Vector3[] _basePositions;
    private readonly Vector3[] _baseNormals;
    private readonly List<MorphShape> _shapes = [];
    private readonly List<float> _weights = [];
    private bool _changed;

    /// <param name="mesh">Its current vertices are the shape-free base; its arrays are rewritten by every blend.</param>
    public MorphMesh(Mesh mesh)
    {
        Mesh = mesh;
        _basePositions = [.. mesh.Positions];
        _baseNormals = [.. mesh.Normals];
    }

    public Mesh Mesh { get; }
    public int ShapeCount => _shapes.Count;

    /// <summary>
    /// The same shapes (which never change, so they are shared) over a mesh of its own made from this
    /// one's base, every weight at zero: a second face of one look costs a copy, not a second sculpt.
    /// </summary>
    public MorphMesh Copy()
    {
        var copy = new MorphMesh(new Mesh(Mesh.Name, [.. _basePositions], [.. _baseNormals], [.. Mesh.Colors], [.. Mesh.Uvs], [.. Mesh.Indices]));
        copy._shapes.AddRange(_shapes);
        copy._weights.AddRange(Enumerable.Repeat(0f, _shapes.Count));
        return copy;
    }
    public IReadOnlyList<MorphShape> Shapes => _shapes;

    /// <summary>Adds a shape from per-vertex moves (all vertices, as long as the mesh); vertices that do not move are left out.</summary>
    /// <returns>The shape's index.</returns>
    public int AddShape(string name, Vector3[] positionDeltas, Vector3[]? normalDeltas = null)
    {
        if (positionDeltas.Length != _basePositions.Length || (normalDeltas is not null && normalDeltas.Length != _basePositions.Length))
        {
            throw new ArgumentException($"shape '{name}' needs one delta per vertex of '{Mesh.Name}'", nameof(positionDeltas));
        }

        var vertices = new List<int>();
        for (var i = 0; i < positionDeltas.Length; i++)
        {
            if (positionDeltas[i] != Vector3.Zero || (normalDeltas is not null && normalDeltas[i] != Vector3.Zero))
            {
                vertices.Add(i);
            }
        }

        var moved = vertices.ToArray();
        var positions = new Vector3[moved.Length];
        var normals = new Vector3[moved.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            positions[i] = positionDeltas[moved[i]];
            normals[i] = normalDeltas?[moved[i]] ?? Vector3.Zero;
        }

        _shapes.Add(new MorphShape(name, moved, positions, normals));
        _weights.Add(0f);
        return _shapes.Count - 1;
    }

    public string ShapeName(int index) => index >= 0 && index < _shapes.Count ? _shapes[index].Name : "";

    /// <summary>The index of the first shape with that name, or -1.</summary>
    public int ShapeIndex(string name)
    {
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (_shapes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public float GetWeight(int index) => index >= 0 && index < _weights.Count ? _weights[index] : 0f;

    /// <summary>Sets a shape's weight; an index out of range changes nothing.</summary>
    public void SetWeight(int index, float weight)
    {
        if (index < 0 || index >= _weights.Count || _weights[index] == weight)
        {
            return;
        }

        _weights[index] = weight;
        _changed = true;
    }

    /// <summary>Whether weights changed since the last blend.</summary>
    public bool HasPendingChanges => _changed;

    /// <summary>Writes base plus weighted shapes into the mesh when a weight changed since the last blend.</summary>
    public void Apply()
    {
        if (!_changed)
        {
            return;
        }

        _changed = false;
        var positions = Mesh.Positions;
        var normals = Mesh.Normals;
        Array.Copy(_basePositions, positions, positions.Length);
        Array.Copy(_baseNormals, normals, normals.Length);
        var normalsMoved = false;
        for (var s = 0; s < _shapes.Count; s++)
        {
            var w = _weights[s] / FullWeight;
            if (w == 0f)
            {
                continue;
            }

            var shape = _shapes[s];
            var vertices = shape.Vertices;
            for (var i = 0; i < shape.PositionDeltas.Length; i++)
            {
                var v = vertices[i];
                positions[v] += shape.PositionDeltas[i] * w;
                var n = shape.NormalDeltas[i];
                if (n != Vector3.Zero)
                {
                    normals[v] += n * w;
                    normalsMoved = true;
                }
            }
        }

        if (normalsMoved)
        {
            for (var i = 0; i < normals.Length; i++)
            {
                var length = normals[i].Length();
                if (length > 1e-6f)
                {
                    normals[i] /= length;
                }
            }
        }

        Mesh.MarkChanged();
    }
}
