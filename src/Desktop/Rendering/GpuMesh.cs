using System.Numerics;
using Raylib_cs;
using GameMesh = HallMonitor.Platform.Rendering.Mesh;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// One game mesh on the graphics card. Uploaded static (only its indices kept in main memory); the first
/// time the game changes it, it is uploaded again as a dynamic mesh and from then on its vertex
/// buffers are rewritten in place.
/// The tangent slot carries normals averaged over vertices that share a position, so the outline
/// hull grows without opening cracks at hard edges.
/// </summary>
internal sealed unsafe class GpuMesh
{
    private readonly SmoothNormals _smoothing;
    private Mesh _mesh;
    private bool _dynamic;

    public GpuMesh(SmoothNormals smoothing) => _smoothing = smoothing;

    public GameMesh Source { get; private set; } = null!;

    /// <summary>A number of its own, for grouping draws of the same mesh.</summary>
    public int Id { get; private set; }
    public int Version { get; private set; }

    /// <summary>The frame it was last drawn in; meshes unused for a while are freed.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>Uploads <paramref name="source"/> static; a freed one can be loaded again with another mesh.</summary>
    public void Load(GameMesh source, int id)
    {
        Source = source;
        Id = id;
        _dynamic = false;
        _mesh = Allocate(source);
        Fill(source, ref _mesh);
        WriteIndices(source, _mesh);
        WriteSmoothNormals();
        Raylib.UploadMesh(ref _mesh, false);
        FreeMainMemoryCopy();
        Version = source.Version;
    }

    public Mesh Mesh => _mesh;

    /// <summary>Brings the card's copy up to date with the game's mesh.</summary>
    public void Refresh()
    {
        if (Source.Version == Version)
        {
            return;
        }

        Version = Source.Version;
        if (!_dynamic)
        {
            // Static buffers cannot be rewritten: upload once more as dynamic.
            Raylib.UnloadMesh(_mesh);
            _mesh = Allocate(Source);
            Fill(Source, ref _mesh);
            WriteIndices(Source, _mesh);
            WriteSmoothNormals();
            Raylib.UploadMesh(ref _mesh, true);
            _dynamic = true;
            return;
        }

        Fill(Source, ref _mesh);
        var n = _mesh.VertexCount;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals, n * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, n * 4, 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _mesh.TexCoords, n * 2 * sizeof(float), 0);
    }

    public void Unload() => Raylib.UnloadMesh(_mesh);

    // Once uploaded static, the card's copy is all a mesh needs; only meshes the game rewrites keep
    // one in main memory (the software renderer keeps the card's copy there too). The indices stay:
    // raylib draws a mesh without them as unindexed triangles.
    private void FreeMainMemoryCopy()
    {
        Raylib.MemFree(_mesh.Vertices);
        Raylib.MemFree(_mesh.Normals);
        Raylib.MemFree(_mesh.TexCoords);
        Raylib.MemFree(_mesh.Colors);
        Raylib.MemFree(_mesh.Tangents);
        _mesh.Vertices = null;
        _mesh.Normals = null;
        _mesh.TexCoords = null;
        _mesh.Colors = null;
        _mesh.Tangents = null;
    }

    private static Mesh Allocate(GameMesh source)
    {
        var n = (uint)source.VertexCount;
        return new Mesh
        {
            VertexCount = source.VertexCount,
            TriangleCount = source.TriangleCount,
            Vertices = Raylib.New<float>(n * 3),
            Normals = Raylib.New<float>(n * 3),
            TexCoords = Raylib.New<float>(n * 2),
            Colors = Raylib.New<byte>(n * 4),
            Tangents = Raylib.New<float>(n * 4),
            Indices = Raylib.New<ushort>((uint)Math.Max(1, source.Indices.Length)),
        };
    }

    private static void Fill(GameMesh source, ref Mesh mesh)
    {
        new ReadOnlySpan<Vector3>(source.Positions).CopyTo(new Span<Vector3>(mesh.Vertices, source.VertexCount));
        new ReadOnlySpan<Vector3>(source.Normals).CopyTo(new Span<Vector3>(mesh.Normals, source.VertexCount));
        new ReadOnlySpan<Vector2>(source.Uvs).CopyTo(new Span<Vector2>(mesh.TexCoords, source.VertexCount));
        var colors = mesh.Colors;
        for (var i = 0; i < source.VertexCount; i++)
        {
            var c = source.Colors[i];
            colors[(i * 4) + 0] = c.RByte;
            colors[(i * 4) + 1] = c.GByte;
            colors[(i * 4) + 2] = c.BByte;
            colors[(i * 4) + 3] = c.AByte;
        }
    }

    private static void WriteIndices(GameMesh source, Mesh mesh) =>
        new ReadOnlySpan<ushort>(source.Indices).CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));

    private void WriteSmoothNormals() => _smoothing.Write(Source, new Span<Vector4>(_mesh.Tangents, Source.VertexCount));
}
