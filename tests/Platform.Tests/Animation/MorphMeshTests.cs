/*
 * Checks that weighted shapes move the vertices of a mesh and that the mesh's bounds and version
 * follow. Triangle() gives each test its own mesh with two shapes that touch different vertices,
 * so their effects can be read apart. SetWeight just records a weight; the mesh changes when Apply
 * runs, called either by the test or, in the frame test, by way of a MorphRenderer.
 */
using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Tests.Animation;

public class MorphMeshTests
{
    /// <summary>A triangle with "Up" lifting vertex 0 by 1 and "Out" pushing vertex 2 along +X by 2.</summary>
    private static MorphMesh Triangle()
    {
        var mesh = new Mesh("Triangle", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [Color.White, Color.White, Color.White], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2]);
        var morph = new MorphMesh(mesh);
        morph.AddShape("Up", [Vector3.UnitY, Vector3.Zero, Vector3.Zero]);
        morph.AddShape("Out", [Vector3.Zero, Vector3.Zero, new Vector3(2, 0, 0)]);
        return morph;
    }

    /// <summary>
    /// A weight is a percentage of the shape's offset added to the base: "Out" at 25 moves vertex 2
    /// from x=1 to 1 + 0.25 × 2 = 1.5. Weights above 100 are not cut off, so "Up" at 150 lifts
    /// vertex 0 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(100f, 0f, 1f, 1f)]
    [InlineData(50f, 25f, 0.5f, 1.5f)]
    [InlineData(150f, 100f, 1.5f, 3f)]
    public void Weights_on_the_0_to_100_scale_blend_the_shapes(float up, float @out, float vertex0Y, float vertex2X)
    {
        var morph = Triangle();

        morph.SetWeight(morph.ShapeIndex("Up"), up);
        morph.SetWeight(morph.ShapeIndex("Out"), @out);
        morph.Apply();

        Assert.Equal(vertex0Y, morph.Mesh.Positions[0].Y, 5);
        Assert.Equal(vertex2X, morph.Mesh.Positions[2].X, 5);
        Assert.Equal(Vector3.UnitY, morph.Mesh.Positions[1]);
    }

    [Fact]
    public void The_mesh_box_follows_each_blend()
    {
        var morph = Triangle();
        Assert.Equal(new Vector3(1, 1, 0), morph.Mesh.BoundsMax);

        morph.SetWeight(morph.ShapeIndex("Up"), 150f);
        morph.SetWeight(morph.ShapeIndex("Out"), 100f);
        morph.Apply();
        // "Out" at 100 takes vertex 2 to x=3 and "Up" at 150 takes vertex 0 to y=1.5, above vertex
        // 1 at y=1.
        Assert.Equal(new Vector3(3, 1.5f, 0), morph.Mesh.BoundsMax);

        // The weights go back to 0 in two separate blends, so the box has to shrink again as well
        // as grow, and must end exactly on the base triangle.
        morph.SetWeight(morph.ShapeIndex("Up"), 0f);
        morph.Apply();
        morph.SetWeight(morph.ShapeIndex("Out"), 0f);
        morph.Apply();
        Assert.Equal(new Vector3(1, 1, 0), morph.Mesh.BoundsMax);
        Assert.Equal(Vector3.Zero, morph.Mesh.BoundsMin);
    }

    [Fact]
    public void Shapes_are_found_by_name_and_unknown_names_give_minus_one()
    {
        var morph = Triangle();

        Assert.Equal(2, morph.ShapeCount);
        Assert.Equal(1, morph.ShapeIndex("Out"));
        Assert.Equal("Up", morph.ShapeName(0));
        Assert.Equal(-1, morph.ShapeIndex("Down"));
        // The -1 of a failed name lookup can be handed straight to SetWeight, which ignores it and
        // leaves nothing to apply.
        morph.SetWeight(-1, 100f);
        Assert.False(morph.HasPendingChanges);
    }

    [Fact]
    public void The_mesh_is_marked_changed_only_in_frames_where_a_weight_changed()
    {
        var morph = Triangle();
        var host = new HeadlessHost(new World());
        var face = host.World.CreateObject("Face");
        face.AddComponent<MeshRenderer>();
        face.AddComponent<MorphRenderer>(r => r.Morph = morph);
        // The version is read after the components are added, so that anything their setup does to
        // the mesh is not counted.
        var version = morph.Mesh.Version;

        host.RunFrames(3);
        Assert.Equal(version, morph.Mesh.Version);

        // Two changes before the next frame are blended once, with the later weight: the version
        // rises by one and vertex 0 ends at 0.6. The two frames after that add nothing.
        morph.SetWeight(0, 40f);
        morph.SetWeight(0, 60f);
        host.RunFrames(3);
        Assert.Equal(version + 1, morph.Mesh.Version);
        Assert.Equal(0.6f, morph.Mesh.Positions[0].Y, 5);

        // Setting the weight it already has is not a change, so the version stays as it is.
        morph.SetWeight(0, 60f);
        host.RunFrame();
        Assert.Equal(version + 1, morph.Mesh.Version);
        // The MeshRenderer was added without a mesh; the MorphRenderer gives it the blended one.
        Assert.Same(morph.Mesh, face.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void A_copy_made_from_a_blended_face_starts_from_the_base_and_blends_apart_from_it()
    {
        var original = Triangle();
        original.SetWeight(original.ShapeIndex("Up"), 100f);
        original.Apply();

        var copy = original.Copy();
        // The copy takes over the shapes but not the weights or the moved vertices: vertex 0 is
        // back at y=0 although the original has it at 1.
        Assert.Equal((2, 0f, 0f), (copy.ShapeCount, copy.GetWeight(0), copy.Mesh.Positions[0].Y));

        copy.SetWeight(copy.ShapeIndex("Out"), 50f);
        copy.Apply();
        // "Out" at 50 puts the copy's vertex 2 at 1 + 0.5 × 2 = 2, while the original's stays at
        // 1, so the two share no vertex data.
        Assert.Equal((0f, 2f), (copy.Mesh.Positions[0].Y, copy.Mesh.Positions[2].X));
        Assert.Equal((1f, 1f), (original.Mesh.Positions[0].Y, original.Mesh.Positions[2].X));
    }
}
