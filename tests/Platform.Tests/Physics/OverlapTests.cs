/*
 * Checks the exact overlap tests between shapes and the overlap queries of the physics world. The
 * pair test places two shapes from Shape along X, just inside and just outside the distance at
 * which they should touch, and asks in both orders. The query test fills one scene and compares
 * the names found, which Names sorts so that the order of results does not matter. No frame is
 * run, so both work on colliders as they were just placed.
 */
using System.Numerics;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Physics;

public class OverlapTests
{
    // Pairs placed along X; "turned" boxes are yawed 45° so their bounds touch well before they do.
    [Theory]
    [InlineData("sphere", "sphere", 0.99f, true)]
    [InlineData("sphere", "sphere", 1.01f, false)]
    [InlineData("box", "box", 0.99f, true)]
    [InlineData("box", "box", 1.01f, false)]
    [InlineData("turned box", "turned box", 1.4f, true)]
    [InlineData("turned box", "turned box", 1.45f, false)]    // corner to corner: bounds overlap, boxes do not
    [InlineData("turned box", "sphere", 1.2f, true)]
    [InlineData("turned box", "sphere", 1.22f, false)]
    [InlineData("lying capsule", "box", 1.49f, true)]          // capsule end cap reaches 1 m, box face at 0.5
    [InlineData("lying capsule", "box", 1.51f, false)]
    [InlineData("standing capsule", "lying capsule", 1.24f, true)]   // the lying one's end cap
    [InlineData("standing capsule", "lying capsule", 1.26f, false)]
    [InlineData("standing capsule", "turned box", 0.95f, true)]       // the box's corner
    [InlineData("standing capsule", "turned box", 0.97f, false)]
    public void Shapes_touch_exactly_when_their_surfaces_meet(string first, string second, float apart, bool touching)
    {
        // The limits are the summed reaches along X. A turned unit box reaches half its diagonal,
        // 0.707, so two of them part at 1.414, one and a sphere at 1.207, and one and a standing
        // capsule at 0.957.
        var scene = new PhysicsScene();
        var a = Shape(scene, first, Vector3.Zero);
        var b = Shape(scene, second, new Vector3(apart, 0, 0));

        Assert.Equal(touching, scene.Physics.AreTouching(a, b));
        Assert.Equal(touching, scene.Physics.AreTouching(b, a));
    }

    [Fact]
    public void Overlap_queries_find_touching_colliders_filtered_by_layer_and_trigger()
    {
        var scene = new PhysicsScene();
        // Seen from the origin, the box's face and the volume's surface are both 0.7 away, within
        // the 1 m query sphere. The far ball begins at 4.5.
        scene.Sphere(new Vector3(0, 0, 0), 0.5f, layer: 1, name: "near ball");
        scene.Box(new Vector3(1.2f, 0, 0), Vector3.One, layer: 2, name: "box");
        scene.Sphere(new Vector3(0, 0, 1.2f), 0.5f, trigger: true, name: "volume");
        scene.Sphere(new Vector3(5, 0, 0), 0.5f, name: "far ball");
        var found = new List<Collider>();

        Assert.Equal(["box", "near ball"], Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f, found), found));
        Assert.Equal(["box", "near ball", "volume"], Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f, found, triggers: TriggerHits.Include), found));
        Assert.Equal(["box"], Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f, found, LayerMask.Of(2)), found));
        // The size given here is half extents: 3 ± 2 covers x 1 to 5, which reaches the box ending
        // at 1.7 and the far ball starting at 4.5.
        Assert.Equal(["box", "far ball"], Names(scene.Physics.OverlapBox(new Vector3(3, 0, 0), new Vector3(2, 0.1f, 0.1f), Quaternion.Identity, found), found));
        Assert.Equal(["near ball"], Names(scene.Physics.OverlapBox(Vector3.Zero, new Vector3(0.6f, 0.1f, 0.1f), Euler.ToQuaternion(0, 90, 0), found), found));
    }

    /// <summary>
    /// The same list serves every query, so a query that left old entries in it would fail on the
    /// count or on the names. The query runs first, as an argument, and the list is read
    /// afterwards.
    /// </summary>
    private static List<string> Names(int count, List<Collider> found)
    {
        Assert.Equal(count, found.Count);
        return [.. found.Select(c => c.SceneObject.Name).Order()];
    }

    /// <summary>
    /// Every shape is centred on the given point. A capsule's height counts its caps, so 2 m
    /// reaches 1 m each way along its axis. A name not listed gives the standing capsule.
    /// </summary>
    private static Collider Shape(PhysicsScene scene, string shape, Vector3 at)
    {
        switch (shape)
        {
            case "sphere":
                return scene.Sphere(at, 0.5f);
            case "box":
                return scene.Box(at, Vector3.One);
            case "turned box":
                var box = scene.Box(at, Vector3.One);
                box.Transform.EulerAngles = new Vector3(0, 45, 0);
                return box;
            case "lying capsule":
                return scene.Capsule(at, 0.25f, 2f, CapsuleAxis.X);
            default:
                return scene.Capsule(at, 0.25f, 2f);
        }
    }
}
