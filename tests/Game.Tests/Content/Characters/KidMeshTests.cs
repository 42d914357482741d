/*
 * Checks that the generated hair, skirt and face meshes wind their triangles to the side their
 * normals point to. FrontAlongNormals gives the share that agrees, from 0 to 1; hair and skirt
 * must exceed 0.99, and the face must reach exactly 1.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Tests.Content.Characters;

public class KidMeshTests
{
    public static TheoryData<HairStyle> Styles() => [.. Enum.GetValues<HairStyle>()];

    /// <summary>How many triangles show their front on the side their normals point to (the renderer hides back faces, the light follows normals).</summary>
    private static float FrontAlongNormals(Mesh mesh)
    {
        var outward = 0;
        var total = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // The corner order decides the direction: (0,0,0), (1,0,0), (0,1,0) gives +Z, and
            // swapping the last two gives -Z.
            var front = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no reliable front, so it counts neither for nor
            // against.
            if (front.LengthSquared() < 1e-14f)
            {
                continue;
            }

            total++;
            // The sum is not normalised, since the dot product is used for its sign alone.
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            if (Vector3.Dot(front, normal) > 0)
            {
                outward++;
            }
        }

        // A mesh without usable triangles gives 0 / 0, which is NaN and fails every caller's
        // check.
        return outward / (float)total;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Every_hair_style_shows_its_fronts_where_its_normals_point(HairStyle style)
    {
        // The with expression makes a copy, so the shared look keeps its own hair style.
        var look = KidLooks.All[0] with { HairStyle = style };
        var hair = MeshBuilder.Merge(KidHair.For(look), "Hair")[0];

        Assert.True(FrontAlongNormals(hair) > 0.99f, $"{style}: only {FrontAlongNormals(hair):P0} of triangles agree with their normals");
    }

    [Fact]
    public void A_skirt_shows_its_fronts_where_its_normals_point() =>
        Assert.True(FrontAlongNormals(ShapeKit.Frustum(0.1f, 0.2f, 0.2f, Color.White)) > 0.99f);

    [Fact]
    public void Every_face_triangle_faces_forward()
    {
        var face = KidFace.Build(KidLooks.All[0]).Mesh;

        Assert.Equal(1f, FrontAlongNormals(face));
        Assert.All(face.Normals, n => Assert.True(n.Z > 0));
    }
}
