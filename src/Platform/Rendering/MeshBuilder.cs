using System.Numerics;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Vertex-coloured shapes for a low-poly world. Every shape is centred on the origin with Y as its
/// long axis; triangles face outward ((b - a) × (c - a) points out). Shapes come out a little darker
/// towards their bottom, which reads as soft contact shading under the directional light.
/// </summary>
public static class MeshBuilder
{
    /// <summary>How dark the bottom of a shape is against its top.</summary>
    public const float BottomShade = 0.78f;

    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public static Mesh Box(Vector3 size, Color color, string name = "Box") => RoundedBox(size, 0f, color, 1, name);

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/> in <paramref name="segments"/> steps.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, Color color, int segments = 3, string name = "RoundedBox")
    {
        var half = Vector3.Abs(size) / 2f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var rounded = radius > 1e-5f && segments > 0;
        var steps = new[] { AxisSteps(half.X, radius, rounded ? segments : 0), AxisSteps(half.Y, radius, rounded ? segments : 0), AxisSteps(half.Z, radius, rounded ? segments : 0) };

        var writer = new MeshWriter(color);
        foreach (var (normal, u, v) in BoxFaces)
        {
            var us = steps[AxisOf(u)];
            var vs = steps[AxisOf(v)];
            var first = writer.VertexCount;
            for (var j = 0; j < vs.Length; j++)
            {
                for (var i = 0; i < us.Length; i++)
                {
                    var onBox = (normal * half) + (u * us[i]) + (v * vs[j]);
                    var position = onBox;
                    var vertexNormal = normal;
                    if (rounded)
                    {
                        var core = Vector3.Clamp(onBox, -inner, inner);
                        var outward = onBox - core;
                        vertexNormal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                        position = core + (vertexNormal * radius);
                    }

                    var uv = new Vector2((us[i] / (2f * Component(half, u))) + 0.5f, 0.5f - (vs[j] / (2f * Component(half, v))));
                    writer.AddVertex(position, vertexNormal, uv);
                }
            }

            for (var j = 0; j < vs.Length - 1; j++)
            {
                for (var i = 0; i < us.Length - 1; i++)
                {
                    var a = first + (j * us.Length) + i;
                    writer.AddQuad(a, a + 1, a + 1 + us.Length, a + us.Length);
                }
            }
        }

        writer.ShadeTowardsBottom(BottomShade);
        return writer.ToMesh(name);
    }

    /// <summary>A flat rectangle in the XZ plane facing up (+Y); the picture's top is at +Z.</summary>
    public static Mesh Plane(Vector2 size, Color color, string name = "Plane")
    {
        var writer = new MeshWriter(color);
        var hx = size.X / 2f;
        var hz = size.Y / 2f;
        var a = writer.AddVertex(new Vector3(-hx, 0, -hz), Vector3.UnitY, new Vector2(0, 1));
        var b = writer.AddVertex(new Vector3(-hx, 0, hz), Vector3.UnitY, new Vector2(0, 0));
        var c = writer.AddVertex(new Vector3(hx, 0, hz), Vector3.UnitY, new Vector2(1, 0));
        var d = writer.AddVertex(new Vector3(hx, 0, -hz), Vector3.UnitY, new Vector2(1, 1));
        writer.AddQuad(a, b, c, d);
        return writer.ToMesh(name);
    }

    /// <summary>
    /// A flat round disc in the XZ plane facing up, its vertex colour blending from
    /// <paramref name="centre"/> to <paramref name="rim"/>: with a see-through material and a rim of
    /// zero alpha it is the soft contact shadow under a kid or a desk.
    /// </summary>
    public static Mesh Disc(float radius, Color centre, Color rim, int segments = 24, string name = "Disc")
    {
        segments = Math.Max(3, segments);
        var writer = new MeshWriter(centre);
        var middle = writer.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (var s = 0; s < segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
            writer.AddVertex(new Vector3(radius * cos, 0f, radius * sin), Vector3.UnitY, new Vector2(0.5f + (cos * 0.5f), 0.5f - (sin * 0.5f)), rim);
        }

        // Round the rim the other way from the lathe (+sin is +Z), so the disc faces up.
        for (var s = 0; s < segments; s++)
        {
            writer.AddTriangle(middle, middle + 1 + ((s + 1) % segments), middle + 1 + s);
        }

        return writer.ToMesh(name);
    }

    public static Mesh Sphere(float radius, Color color, int segments = 16, int rings = 10, string name = "Sphere")
    {
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var angle = MathF.PI * i / rings;
            var (sin, cos) = MathF.SinCos(angle);
            profile[i] = new ProfilePoint(radius * sin, radius * cos, new Vector2(sin, cos));
        }

        return Lathe(name, color, segments, profile);
    }

    /// <summary>A pill: a cylinder with half-sphere ends, <paramref name="height"/> tall overall.</summary>
    public static Mesh Capsule(float radius, float height, Color color, int segments = 16, int capRings = 5, string name = "Capsule")
    {
        var straightHalf = MathF.Max(0f, (height / 2f) - radius);
        var profile = new ProfilePoint[(capRings * 2) + 2];
        for (var i = 0; i <= capRings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2f * i / capRings);
            profile[i] = new ProfilePoint(radius * sin, straightHalf + (radius * cos), new Vector2(sin, cos));
            profile[^(i + 1)] = new ProfilePoint(radius * sin, -straightHalf - (radius * cos), new Vector2(sin, -cos));
        }

        return Lathe(name, color, segments, profile);
    }

    public static Mesh Cylinder(float radius, float height, Color color, int segments = 16, string name = "Cylinder")
    {
        var h = height / 2f;
        return Lathe(name, color, segments,
            [new(0, h, Vector2.UnitY), new(radius, h, Vector2.UnitY)],
            [new(radius, h, Vector2.UnitX), new(radius, -h, Vector2.UnitX)],
            [new(radius, -h, -Vector2.UnitY), new(0, -h, -Vector2.UnitY)]);
    }

    /// <summary>A cone with its base at the bottom and its tip at the top.</summary>
    public static Mesh Cone(float radius, float height, Color color, int segments = 16, string name = "Cone")
    {
        var h = height / 2f;
        var slant = Vector2.Normalize(new Vector2(height, radius));
        return Lathe(name, color, segments,
            [new(0, h, slant), new(radius, -h, slant)],
            [new(radius, -h, -Vector2.UnitY), new(0, -h, -Vector2.UnitY)]);
    }

    /// <summary>
    /// Bakes several placed meshes into as few meshes as the 16-bit index limit allows: a new mesh
    /// starts whenever the next part would pass <see cref="Mesh.MaxVertices"/> vertices.
    /// </summary>
    public static IReadOnlyList<Mesh> Merge(IEnumerable<MeshPart> parts, string name = "Merged")
    {
        var meshes = new List<Mesh>();
        var batch = new List<MeshPart>();
        var vertices = 0;
        foreach (var part in parts)
        {
            if (vertices + part.Mesh.VertexCount > Mesh.MaxVertices && batch.Count > 0)
            {
                meshes.Add(Bake(batch, meshes.Count == 0 ? name : $"{name} {meshes.Count + 1}"));
                batch.Clear();
                vertices = 0;
            }

            batch.Add(part);
            vertices += part.Mesh.VertexCount;
        }

        if (batch.Count > 0)
        {
            meshes.Add(Bake(batch, meshes.Count == 0 ? name : $"{name} {meshes.Count + 1}"));
        }

        return meshes;
    }

    private static Mesh Bake(List<MeshPart> parts, string name)
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Indices.Length;
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new ushort[indexCount];
        var v = 0;
        var n = 0;
        foreach (var (mesh, transform, tint) in parts)
        {
            var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.Positions[i], transform);
                var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[v + i] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : mesh.Normals[i];
                colors[v + i] = mesh.Colors[i] * tint;
                uvs[v + i] = mesh.Uvs[i];
            }

            // A mirroring transform turns triangles inside out; swap two corners to keep them facing out.
            var mirrored = transform.GetDeterminant() < 0;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                indices[n + i] = (ushort)(v + mesh.Indices[i]);
                indices[n + i + 1] = (ushort)(v + mesh.Indices[mirrored ? i + 2 : i + 1]);
                indices[n + i + 2] = (ushort)(v + mesh.Indices[mirrored ? i + 1 : i + 2]);
            }

            v += mesh.VertexCount;
            n += mesh.Indices.Length;
        }

        return new Mesh(name, positions, normals, colors, uvs, indices);
    }

    /// <summary>Positions along one box axis: the rounded band in <paramref name="segments"/> steps at each end, the flat middle in one.</summary>
    private static float[] AxisSteps(float half, float radius, int segments)
    {
        if (segments == 0)
        {
            return [-half, half];
        }

        var inner = half - radius;
        var steps = new float[(segments * 2) + 2];
        for (var k = 0; k <= segments; k++)
        {
            var offset = radius * MathF.Cos(MathF.PI / 2f * k / segments);
            steps[k] = -inner - offset;
            steps[^(k + 1)] = inner + offset;
        }

        return steps;
    }

    private static int AxisOf(Vector3 axis) => axis.X != 0 ? 0 : axis.Y != 0 ? 1 : 2;

    private static float Component(Vector3 v, Vector3 axis) => v[AxisOf(axis)];

    /// <summary>A point of a shape's outline seen from the side: distance from the Y axis, height, and the outward normal in that plane.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);

    /// <summary>
    /// Spins outlines (each listed top to bottom) about the Y axis. Separate strips meet at sharp
    /// edges with normals of their own.
    /// </summary>
    private static Mesh Lathe(string name, Color color, int segments, params ProfilePoint[][] strips)
    {
        segments = Math.Max(3, segments);
        var writer = new MeshWriter(color);
        foreach (var strip in strips)
        {
            var first = writer.VertexCount;
            for (var r = 0; r < strip.Length; r++)
            {
                var point = strip[r];
                for (var s = 0; s <= segments; s++)
                {
                    var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
                    var position = new Vector3(point.Radius * cos, point.Y, point.Radius * sin);
                    var normal = Vector3.Normalize(new Vector3(point.Normal.X * cos, point.Normal.Y, point.Normal.X * sin));
                    writer.AddVertex(position, normal, new Vector2((float)s / segments, (float)r / (strip.Length - 1)));
                }
            }

            var columns = segments + 1;
            for (var r = 0; r < strip.Length - 1; r++)
            {
                for (var s = 0; s < segments; s++)
                {
                    // Going round (+s) then down (+r) keeps the outward side in front.
                    var a = first + (r * columns) + s;
                    var b = a + 1;
                    var c = b + columns;
                    var d = a + columns;
                    if (strip[r].Radius > 1e-6f)
                    {
                        writer.AddTriangle(a, b, c);
                    }

                    if (strip[r + 1].Radius > 1e-6f)
                    {
                        writer.AddTriangle(a, c, d);
                    }
                }
            }
        }

        writer.ShadeTowardsBottom(BottomShade);
        return writer.ToMesh(name);
    }
}
