/*
 * Checks raycasts against each collider shape, their filters, their order, and whether they follow
 * colliders that change. Hits and Misses feed the shape tests, where Place puts one shape at Ahead
 * and the expected numbers follow from its size. Later tests move, switch or resize colliders and
 * cast again, often with no frame in between, so a query may not rely on a frame having run. The
 * broad phase test compares the world's raycast with Nearest, a plain loop over every collider.
 */
using System.Numerics;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Centre of every shape Place makes. A shape reaching 1 m towards the origin is therefore hit
    /// at distance 4.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 0, 5);

    /// <summary>
    /// The turned box has its front corner at z 5 - √2 and recedes at 45°, so at x 0.5 the ray
    /// meets it 0.5 later, at 5.5 - √2. The capsule's top cap is centred at y 1.5 with radius 0.5:
    /// at y 1.9 the offset is 0.4, the depth is √(0.25 - 0.16) = 0.3, and the hit comes at 4.7.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Hits => new()
    {
        // shape, ray origin, direction, distance, normal
        { "sphere", Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "sphere", new Vector3(0, 1, 0), Vector3.UnitZ, 5f, Vector3.UnitY },          // grazing the top
        { "sphere", new Vector3(0, 0, 10), -Vector3.UnitZ, 4f, Vector3.UnitZ },
        { "box", Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "box", new Vector3(0, 1, 0), Vector3.UnitZ, 4f, -Vector3.UnitZ },            // along the top face
        { "box", new Vector3(3, 0, 5), -Vector3.UnitX, 2f, Vector3.UnitX },
        { "scaled box", Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "turned box", new Vector3(0.5f, 0, 0), Vector3.UnitZ, 5.5f - MathF.Sqrt(2), Vector3.Normalize(new Vector3(1, 0, -1)) },
        { "capsule", new Vector3(0, 1, 0), Vector3.UnitZ, 4.5f, -Vector3.UnitZ },      // side
        { "capsule", new Vector3(0, 1.9f, 0), Vector3.UnitZ, 4.7f, Vector3.Normalize(new Vector3(0, 0.4f, -0.3f)) }, // top cap
        { "capsule", new Vector3(0, 10, 5), -Vector3.UnitY, 8f, Vector3.UnitY },       // down onto the cap
        { "lying capsule", new Vector3(1.9f, 0, 0), Vector3.UnitZ, 4.7f, Vector3.Normalize(new Vector3(0.4f, 0, -0.3f)) },
    };

    /// <summary>
    /// The near misses pass 0.01 outside a surface, such as y 2.01 over a capsule ending at 2. The
    /// turned box reaches √2 = 1.414 to the side, so x 1.5 passes it. A ray starting inside a shape
    /// does not report the far wall.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Misses => new()
    {
        { "sphere", new Vector3(0, 1.01f, 0), Vector3.UnitZ },
        { "sphere", Vector3.Zero, -Vector3.UnitZ },                 // behind the origin
        { "sphere", Ahead, Vector3.UnitZ },                         // starts inside
        { "box", new Vector3(0, 1.01f, 0), Vector3.UnitZ },
        { "box", Ahead + new Vector3(0.5f, 0, 0), Vector3.UnitY },  // starts inside
        { "turned box", new Vector3(1.5f, 0, 0), Vector3.UnitZ },
        { "capsule", new Vector3(0, 2.01f, 0), Vector3.UnitZ },
        { "capsule", Ahead + new Vector3(0, 1.5f, 0), Vector3.UnitX }, // starts inside the cap
        { "lying capsule", new Vector3(0, 0.51f, 0), Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_ray_hits_each_shape_where_its_surface_is(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var scene = new PhysicsScene();
        var collider = Place(scene, shape);

        Assert.True(scene.Physics.Raycast(origin, direction, 20, out var hit));

        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        // The point is worked out from the expected distance, so it has to agree with both the ray
        // and the reported distance.
        AssertClose(origin + (Vector3.Normalize(direction) * distance), hit.Point);
        AssertClose(normal, hit.Normal);
    }

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_ray_that_passes_by_or_starts_inside_hits_nothing(string shape, Vector3 origin, Vector3 direction)
    {
        var scene = new PhysicsScene();
        Place(scene, shape);

        Assert.False(scene.Physics.Raycast(origin, direction, 20, out _));
    }

    /// <summary>
    /// The near box's face is at 2.5 and the far one's at 5.5. A mask of 1 &lt;&lt; 2 lets only
    /// layer 2 through, so the near box does not block the ray, and a length of 5.4 ends 0.1 short
    /// of the far one.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.All, 10f, "near")]
    [InlineData(1 << 2, 10f, "far")]
    [InlineData(1 << 5, 10f, null)]
    [InlineData(LayerMask.All, 2.4f, null)]    // too short to reach either
    [InlineData(1 << 2, 5.4f, null)]           // reaches past the near one, not the far one
    public void Layers_and_length_filter_what_a_ray_hits(int mask, float length, string? expected)
    {
        var scene = new PhysicsScene();
        scene.Box(new Vector3(0, 0, 3), Vector3.One, layer: 1, name: "near");
        scene.Box(new Vector3(0, 0, 6), Vector3.One, layer: 2, name: "far");

        var found = scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length, out var hit, mask);

        Assert.Equal(expected, found ? hit.SceneObject.Name : null);
    }

    [Fact]
    public void The_first_hit_is_the_nearest_and_all_hits_come_nearest_first()
    {
        var scene = new PhysicsScene();
        // Created out of order, so neither the nearest hit nor the sorted list can come out right
        // by creation order alone.
        scene.Sphere(new Vector3(0, 0, 9), 0.5f, name: "third");
        scene.Box(new Vector3(0, 0, 3), Vector3.One, name: "first");
        scene.Capsule(new Vector3(0, 0, 6), 0.5f, 2f, name: "second");
        var hits = new List<RayHit>();

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var hit));
        scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20, hits);

        Assert.Equal("first", hit.SceneObject.Name);
        Assert.Equal(["first", "second", "third"], hits.Select(h => h.SceneObject.Name));
        // Rounded first, because the list is compared for exact equality.
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Theory]
    [InlineData(TriggerHits.Ignore, "solid")]
    [InlineData(TriggerHits.Include, "volume")]
    public void Trigger_volumes_are_hit_only_when_the_query_asks(TriggerHits triggers, string expected)
    {
        var scene = new PhysicsScene();
        // The volume stands in front of the solid box: ignoring triggers must carry the ray on to
        // the box, not end it at the volume.
        scene.Box(new Vector3(0, 0, 3), Vector3.One, trigger: true, name: "volume");
        scene.Box(new Vector3(0, 0, 6), Vector3.One, name: "solid");

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var hit, triggers: triggers));
        Assert.Equal(expected, hit.SceneObject.Name);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit_until_switched_back_on()
    {
        var scene = new PhysicsScene();
        var near = scene.Box(new Vector3(0, 0, 3), Vector3.One, name: "near");
        var far = scene.Box(new Vector3(0, 0, 6), Vector3.One, name: "far");

        // No frame runs in this test, so switching off and on has to show in the very next
        // raycast.
        near.Enabled = false;
        Assert.Equal("far", FirstAlongZ(scene));

        far.SceneObject.SetActive(false);
        Assert.Null(FirstAlongZ(scene));

        near.Enabled = true;
        far.SceneObject.SetActive(true);
        Assert.Equal("near", FirstAlongZ(scene));
    }

    [Fact]
    public void A_ray_sees_an_object_where_it_was_just_moved_turned_or_resized()
    {
        var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(0, 0, 3), Vector3.One);
        // One frame lets the world take in the box where it stands. The changes below come after
        // it, each followed by a raycast with no further frame.
        scene.Host.RunFrame();

        box.Transform.Position = new Vector3(0, 5, 3);
        Assert.Null(FirstAlongZ(scene));

        box.Transform.Position = new Vector3(0, 0, 7);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var moved));
        Assert.Equal(6.5f, moved.Distance, 3);

        // Only the depth grows: half of 3 m brings the face from 6.5 to 7 - 1.5 = 5.5.
        box.Size = new Vector3(1, 1, 3);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var resized));
        Assert.Equal(5.5f, resized.Distance, 3);

        // A quarter turn lays the 3 m side along X and leaves 1 m along the ray, so the face is
        // back at 6.5.
        box.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var turned));
        Assert.Equal(6.5f, turned.Distance, 3);
    }

    [Fact]
    public void A_child_collider_follows_its_moving_parent()
    {
        var scene = new PhysicsScene();
        var parent = scene.Object("parent", new Vector3(0, 0, 3));
        var child = scene.World.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.AddComponent<SphereCollider>(c => c.Radius = 0.5f);

        // The parent's scale applies to the child's offset and radius alike: the centre goes to 3
        // + 2 = 5, the radius to 1, and the hit to 4. It is set after the collider was added, and
        // no frame follows.
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var hit));
        Assert.Equal(4f, hit.Distance, 3);
    }

    [Fact]
    public void A_grandchild_collider_follows_its_grandparent_moved_again_after_its_pose_was_read()
    {
        var scene = new PhysicsScene();
        var grandparent = scene.Object("grandparent", new Vector3(0, 0, 3));
        var parent = scene.World.CreateObject("parent", grandparent);
        var child = scene.World.CreateObject("child", parent);
        child.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        scene.Host.RunFrame();

        grandparent.Transform.Position = new Vector3(0, 0, 6);
        // The value is thrown away; the read itself matters. If a pose is kept once read, the next
        // move of the grandparent must still outdate it two levels down.
        _ = child.Transform.Position;
        grandparent.Transform.Position = new Vector3(0, 0, 9);
        scene.Host.RunFrame();
        grandparent.Transform.Position = new Vector3(0, 0, 12);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var hit));
        // A stale pose would show in the number: 2.5, 5.5 or 8.5 for the earlier positions at 3, 6
        // and 9.
        Assert.Equal(11.5f, hit.Distance, 3);
    }

    [Fact]
    public void The_broad_phase_finds_what_a_plain_search_finds_among_colliders_moving_and_switching_on_and_off()
    {
        var scene = new PhysicsScene();
        // The fixed seed gives a run that can be repeated. Every draw shifts the ones after it, so
        // adding or reordering calls changes the whole layout.
        var random = new Random(7);
        var colliders = new List<Collider>();
        for (var i = 0; i < 400; i++)
        {
            var position = RandomPoint(random, 20);
            colliders.Add((i % 3) switch
            {
                0 => scene.Sphere(position, 0.2f + (random.NextSingle() * 0.8f)),
                1 => scene.Box(position, new Vector3(0.3f) + (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 1.5f)),
                _ => scene.Capsule(position, 0.3f, 1.5f, (CapsuleAxis)(i % 3)),
            });
        }

        for (var round = 0; round < 5; round++)
        {
            for (var ray = 0; ray < 200; ray++)
            {
                // Origins reach 25 out while colliders start within 20, so some rays may begin
                // outside the crowd.
                var origin = RandomPoint(random, 25);
                var direction = Vector3.Normalize(RandomPoint(random, 1));
                var expected = Nearest(colliders, origin, direction, 30);

                var found = scene.Physics.Raycast(origin, direction, 30, out var hit);

                // Reads as (expected is not null) == found: both searches must agree on whether
                // there is a hit before the distances are compared.
                Assert.True(expected is not null == found, $"round {round} ray {ray}: expected {expected}, found {found} {hit.Distance}");
                if (found)
                {
                    Assert.Equal(expected!.Value, hit.Distance, 3);
                }
            }

            // Even indices move in even rounds and odd ones in odd rounds, so moved and unmoved
            // colliders are always mixed.
            foreach (var collider in colliders.Where((_, i) => i % 2 == round % 2))
            {
                collider.Transform.Position += RandomPoint(random, 3);
            }

            // A different fifth, 80 of the 400, is toggled each round, starting with indices 0, 5,
            // 10 and so on.
            foreach (var collider in colliders.Where((_, i) => i % 5 == round))
            {
                collider.Enabled = !collider.Enabled;
            }

            scene.Host.RunFrame();
        }
    }

    /// <summary>
    /// Tries every collider's shape in turn, so it needs no spatial index to be right. Colliders
    /// not in the world are skipped, as a raycast must skip them, and null means that nothing was
    /// within the length.
    /// </summary>
    private static float? Nearest(List<Collider> colliders, Vector3 origin, Vector3 direction, float length)
    {
        float? best = null;
        foreach (var collider in colliders)
        {
            if (collider.IsInWorld && ShapeRays.Cast(collider.Shape, origin, direction, length, 0, out var distance, out _) && (best is null || distance < best))
            {
                best = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// Each coordinate lies from -reach up to reach, so points fill a cube and not a ball.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float reach) =>
        new Vector3((random.NextSingle() * 2) - 1, (random.NextSingle() * 2) - 1, (random.NextSingle() * 2) - 1) * reach;

    private static string? FirstAlongZ(PhysicsScene scene) =>
        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out var hit) ? hit.SceneObject.Name : null;

    private static Collider Place(PhysicsScene scene, string shape)
    {
        switch (shape)
        {
            case "sphere":
                return scene.Sphere(Ahead, 1f);
            case "box":
                return scene.Box(Ahead, new Vector3(2, 2, 2));
            case "scaled box":
                // A unit box scaled by 2 must act just like the 2 m box, so both have the same
                // expected hit.
                var scaled = scene.Box(Ahead, Vector3.One);
                scaled.Transform.LocalScale = new Vector3(2, 2, 2);
                return scaled;
            case "turned box":
                var turned = scene.Box(Ahead, new Vector3(2, 2, 2));
                turned.Transform.EulerAngles = new Vector3(0, 45, 0);
                return turned;
            case "capsule":
                return scene.Capsule(Ahead, 0.5f, 4f);
            case "lying capsule":
                return scene.Capsule(Ahead, 0.5f, 4f, CapsuleAxis.X);
            default:
                // A misspelt shape name in the data fails the test here and is not tested as some
                // other shape.
                throw new ArgumentException(shape);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
