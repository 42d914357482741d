/*
 * Gathers particles into memory that raylib draws as a single mesh. The constructor allocates room
 * for Capacity quads and writes their indices once; afterwards only positions, texture coordinates
 * and colours change. A pass calls Begin, then Add for each system, then Draw, with _quads
 * carrying the write position between them. Unload ends the batch's life.
 */
using System.Numerics;
using Raylib_cs;
using ParticleSystem = HallMonitor.Platform.Rendering.ParticleSystem;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// Every particle a camera sees as one dynamic mesh of camera-facing quads, rewritten each time it
/// is drawn: one draw call for all particle systems together.
/// </summary>
internal sealed unsafe class ParticleBatch
{
    /// <summary>
    /// Four vertices a quad make 32768, numbered 0 to 32767, which ushort indices can hold; beyond
    /// 16384 quads they would wrap.
    /// </summary>
    public const int Capacity = 8192;

    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    private Mesh _mesh;
    private int _quads;

    public ParticleBatch()
    {
        _mesh = new Mesh
        {
            VertexCount = Capacity * 4,
            TriangleCount = Capacity * 2,
            Vertices = Raylib.New<float>(Capacity * 4 * 3),
            TexCoords = Raylib.New<float>(Capacity * 4 * 2),
            Colors = Raylib.New<byte>(Capacity * 4 * 4),
            Indices = Raylib.New<ushort>(Capacity * 6),
        };

        // Quad 2, for example, starts at vertex 8 and gets the triangles 8, 10, 9 and 8, 11, 10.
        for (var q = 0; q < Capacity; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            _mesh.Indices[i] = v;
            _mesh.Indices[i + 1] = (ushort)(v + 2);
            _mesh.Indices[i + 2] = (ushort)(v + 1);
            _mesh.Indices[i + 3] = v;
            _mesh.Indices[i + 4] = (ushort)(v + 3);
            _mesh.Indices[i + 5] = (ushort)(v + 2);
        }

        Raylib.UploadMesh(ref _mesh, true);
    }

    public int QuadCount => _quads;

    public void Begin() => _quads = 0;

    /// <summary>Adds the system's particles as quads facing a camera with the given world right and up.</summary>
    public void Add(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        var positions = new Span<Vector3>(_mesh.Vertices, Capacity * 4);
        var uvs = new Span<Vector2>(_mesh.TexCoords, Capacity * 4);
        var colors = _mesh.Colors;
        // The capacity is shared by the systems added since Begin: once it is reached, the
        // remaining particles are left out.
        for (var p = 0; p < particles.Length && _quads < Capacity; p++)
        {
            ref readonly var particle = ref particles[p];
            var half = particle.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            var c = particle.Color;
            var first = _quads * 4;
            for (var k = 0; k < 4; k++)
            {
                var corner = Corners[k];
                positions[first + k] = particle.Position + (r * corner.X) + (u * corner.Y);
                // Round dots get corners from (0, 0) to (1, 1), which the fragment shader fades by
                // distance from the middle. With 0.5 at all four corners that distance stays 0, so
                // the quad remains a solid square.
                uvs[first + k] = system.Round ? (corner + Vector2.One) * 0.5f : new Vector2(0.5f);
                var o = (first + k) * 4;
                colors[o] = c.RByte;
                colors[o + 1] = c.GByte;
                colors[o + 2] = c.BByte;
                colors[o + 3] = c.AByte;
            }

            _quads++;
        }
    }

    /// <summary>Uploads what was added and draws it with <paramref name="material"/>.</summary>
    public void Draw(Material material)
    {
        if (_quads == 0)
        {
            return;
        }

        var vertices = _quads * 4;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexTexCoords, _mesh.TexCoords, vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, vertices * 4, 0);
        // A struct copy takes the smaller count, leaving _mesh at full size: 3 quads draw 6
        // triangles, and stale quads behind them are not reached.
        var drawn = _mesh;
        drawn.TriangleCount = _quads * 2;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Unload() => Raylib.UnloadMesh(_mesh);
}
