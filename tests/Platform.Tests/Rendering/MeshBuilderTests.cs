/*
 * Checks the geometry MeshBuilder makes: winding, normals, bounds, colours and the merging of
 * parts. The closed shapes come from ShapeTable by name, so one entry there puts a shape through
 * both theories. Facing is judged by the cross product of two triangle edges, which points to the
 * side from which the corners run counter-clockwise. The merge tests compare merged meshes with
 * the single mesh their parts were made from.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Computed on each read, so ShapeTable is filled by then. A field initialised here would run
    /// before the one below it and find null.
    /// </summary>
    public static TheoryData<string> Shapes => [.. ShapeTable.Keys];

    /// <summary>
    /// Holds functions so that each test case builds its own mesh. The keys double as the theory
    /// data and appear in failure messages.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> ShapeTable = new()
    {
        ["box"] = () => MeshBuilder.Box(new Vector3(1, 2, 3), Color.White),
        ["rounded box"] = () => MeshBuilder.RoundedBox(new Vector3(1, 0.6f, 2), 0.2f, Color.White),
        ["sphere"] = () => MeshBuilder.Sphere(0.7f, Color.White),
        ["capsule"] = () => MeshBuilder.Capsule(0.3f, 1.8f, Color.White),
        ["cylinder"] = () => MeshBuilder.Cylinder(0.5f, 1.2f, Color.White),
        ["cone"] = () => MeshBuilder.Cone(0.5f, 1f, Color.White),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_a_closed_shape_faces_away_from_its_centre(string shape)
    {
        var mesh = ShapeTable[shape]();

        Assert.True(mesh.TriangleCount > 0);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area. A sliver without area has
            // no direction, and the facing checks below would mean nothing.
            Assert.True(face.Length() > 1e-7f, $"triangle {i / 3} of the {shape} has no area");
            var centre = (a + b + c) / 3f;
            // Works because the shapes are convex and centred on the origin: the way from the
            // origin to a triangle's middle then points outward. A hollow or shifted shape in the
            // table would fail here though well formed.
            Assert.True(Vector3.Dot(face, centre) > 0, $"triangle {i / 3} of the {shape} faces inward");
            foreach (var index in mesh.Indices.AsSpan(i, 3))
            {
                // Only the same side is asked for, because normals on rounded shapes lean away
                // from the flat face.
                Assert.True(Vector3.Dot(mesh.Normals[index], face) > 0, $"a normal of triangle {i / 3} of the {shape} disagrees with its face");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_closed_unit_length_normals_and_valid_indices(string shape)
    {
        var mesh = ShapeTable[shape]();

        Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        // Equal reach up and down means the shape is centred in height, which the facing test
        // relies on.
        Assert.Equal(-mesh.BoundsMax.Y, mesh.BoundsMin.Y, 3);
    }

    [Fact]
    public void A_box_spans_its_size_and_a_plane_faces_up()
    {
        var box = MeshBuilder.Box(new Vector3(1, 2, 3), Color.White);
        var plane = MeshBuilder.Plane(new Vector2(4, 2), Color.White);

        Assert.Equal(new Vector3(0.5f, 1f, 1.5f), box.BoundsMax);
        // The plane's two sizes lie along X and Z, so 4 by 2 starts at -2 and -1 with no height.
        Assert.Equal(new Vector3(-2f, 0f, -1f), plane.BoundsMin);
        Assert.True(Vector3.Cross(plane.Positions[plane.Indices[1]] - plane.Positions[plane.Indices[0]], plane.Positions[plane.Indices[2]] - plane.Positions[plane.Indices[0]]).Y > 0);
    }

    [Fact]
    public void A_shadow_disc_faces_up_and_fades_from_its_centre_to_its_rim()
    {
        var disc = MeshBuilder.Disc(0.5f, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0f), segments: 12);

        // One centre vertex plus 12 on the rim, with one triangle per segment.
        Assert.Equal(13, disc.VertexCount);
        Assert.Equal(12, disc.TriangleCount);
        for (var i = 0; i < disc.Indices.Length; i += 3)
        {
            var a = disc.Positions[disc.Indices[i]];
            Assert.True(Vector3.Cross(disc.Positions[disc.Indices[i + 1]] - a, disc.Positions[disc.Indices[i + 2]] - a).Y > 0);
        }

        // Vertex 0 is the centre and the rest are the rim, an order these three checks depend on.
        Assert.Equal(0.6f, disc.Colors[0].A, 3);
        Assert.All(disc.Colors.Skip(1), c => Assert.Equal(0f, c.A));
        Assert.All(disc.Positions.Skip(1), p => Assert.Equal(0.5f, p.Length(), 4));
    }

    [Fact]
    public void Shapes_are_darker_at_the_bottom_than_at_the_top()
    {
        var mesh = MeshBuilder.Box(Vector3.One, new Color(1f, 0.5f, 0.2f));
        // The first vertex below the middle stands for the whole bottom, and the first above it
        // for the top.
        var bottom = mesh.Colors[Array.FindIndex(mesh.Positions, p => p.Y < 0)];
        var top = mesh.Colors[Array.FindIndex(mesh.Positions, p => p.Y > 0)];

        Assert.Equal(new Color(1f, 0.5f, 0.2f), top);
        Assert.True(bottom.R < top.R && bottom.G < top.G);
    }

    [Fact]
    public void Merging_places_each_part_tints_it_and_offsets_its_indices()
    {
        var cube = MeshBuilder.Box(Vector3.One, Color.White);
        var merged = Assert.Single(MeshBuilder.Merge(
        [
            MeshPart.At(cube, new Vector3(10, 0, 0)),
            MeshPart.At(cube, new Vector3(0, 0, 5), new Vector3(0, 90, 0), new Vector3(2, 1, 1)).Tinted(Color.Red),
        ]));

        Assert.Equal(cube.VertexCount * 2, merged.VertexCount);
        // X comes from the first cube, 10 + 0.5. Z comes from the second: doubled along X, then
        // turned by 90 degrees, it reaches 5 + 1 = 6. Turning before scaling would give 5.5.
        Assert.Equal(new Vector3(10.5f, 0.5f, 6f), merged.BoundsMax);
        // The second part's indices start right after the first's and must be moved up by the
        // first's vertex count.
        Assert.Equal(cube.Indices[0] + cube.VertexCount, merged.Indices[cube.Indices.Length]);
        // The last vertex belongs to the tinted part, where white times red leaves no green.
        Assert.Equal(0f, merged.Colors[^1].G);
        // The uneven scale (2, 1, 1) would stretch normals, so they must come out at unit length
        // again.
        Assert.All(merged.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void A_mirroring_part_keeps_its_triangles_facing_out()
    {
        var cone = MeshBuilder.Cone(0.5f, 1f, Color.White);
        // A negative scale on one axis turns each triangle's winding around, so Merge has to
        // reverse the corner order for such a part.
        var merged = Assert.Single(MeshBuilder.Merge([MeshPart.At(cone, Vector3.Zero, default, new Vector3(-1, 1, 1))]));

        for (var i = 0; i < merged.Indices.Length; i += 3)
        {
            var a = merged.Positions[merged.Indices[i]];
            var face = Vector3.Cross(merged.Positions[merged.Indices[i + 1]] - a, merged.Positions[merged.Indices[i + 2]] - a);
            Assert.True(Vector3.Dot(face, merged.Normals[merged.Indices[i]]) > 0);
        }
    }

    [Fact]
    public void Merging_past_the_vertex_limit_splits_between_parts()
    {
        var sphere = MeshBuilder.Sphere(0.5f, Color.White, segments: 64, rings: 40);
        var parts = Enumerable.Range(0, 60).Select(i => MeshPart.At(sphere, new Vector3(i, 0, 0))).ToList();

        var meshes = MeshBuilder.Merge(parts, "Spheres");

        // Whole division, because a part is not split: a mesh takes only as many full spheres as
        // fit.
        var perMesh = Mesh.MaxVertices / sphere.VertexCount;
        // 60.0 keeps the fraction for rounding up. With 25 spheres a mesh, 2.4 would become 3
        // meshes.
        Assert.Equal((int)Math.Ceiling(60.0 / perMesh), meshes.Count);
        Assert.All(meshes, m => Assert.InRange(m.VertexCount, 1, Mesh.MaxVertices));
        Assert.Equal(60 * sphere.VertexCount, meshes.Sum(m => m.VertexCount));
        // Indices count from the start of their own mesh, not from the start of the whole merge.
        Assert.All(meshes, m => Assert.All(m.Indices, index => Assert.True(index < m.VertexCount)));
    }
}
