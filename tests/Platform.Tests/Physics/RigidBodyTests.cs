/*
 * Checks how rigid bodies fall, rest, bounce, sweep and report contacts over whole frames. Most
 * tests build a scene, often with Room's floor and table, add a body through Object, Crate or
 * Arrow, push it, run the host and compare position or velocity with simple mechanics. The
 * fast-body tests fire at a Target, and the two private components at the end act inside the
 * contact callback, as game code would. Ranges leave room for stepped motion, so changing a size
 * or start height means working out the expected numbers again.
 */
using System.Numerics;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Room derives the table's height and centre from this, and the landing test its resting
    /// height.
    /// </summary>
    private const float TableTop = 0.8f;

    [Theory]
    [InlineData("box", 0.1f)]
    [InlineData("sphere", 0.1f)]
    [InlineData("capsule", 0.05f)]
    public void A_thrown_cap_lands_on_the_table_and_comes_to_rest(string shape, float restHeight)
    {
        var scene = new PhysicsScene();
        Room(scene);
        // From 1.6 m with 1 m/s up and forward, a centre coming to rest at 0.9 m lands after about
        // 0.49 s. That is z 1.99, near the middle of a table spanning 1.6 to 2.4.
        var cap = scene.Object("cap", new Vector3(0, 1.6f, 1.5f));
        AddShape(cap, shape);
        var body = cap.AddComponent<RigidBody>();
        body.ChangeVelocity(new Vector3(0, 1, 1));

        var rested = scene.Host.RunUntil(() => body.IsSleeping, maxFrames: 600);

        Assert.True(rested, $"still moving at {body.Velocity} at {cap.Transform.Position}");
        var position = cap.Transform.Position;
        // Rest height is the shape's half thickness above the table. The range allows for sinking
        // in a little more than for hovering.
        Assert.InRange(position.Y, TableTop + restHeight - 0.02f, TableTop + restHeight + 0.01f);
        Assert.InRange(position.Z, 1.6f, 2.4f);
        Assert.InRange(position.X, -0.6f, 0.6f);
        scene.Host.RunFrames(60);
        // Exact equality is meant: a sleeping body may not drift at all in 60 more frames.
        Assert.Equal(position, cap.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the table goes while the game is paused
    public void A_resting_body_falls_again_when_the_table_goes(bool paused)
    {
        var scene = new PhysicsScene();
        var table = Room(scene);
        var cap = scene.Object("cap", new Vector3(0, 1.2f, 2));
        cap.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f));
        var body = cap.AddComponent<RigidBody>();
        Assert.True(scene.Host.RunUntil(() => body.IsSleeping, maxFrames: 600));

        // With a time scale of 0 the table vanishes while frames run but game time stands still.
        // The body must still notice once time goes on, though nothing touches it at that moment.
        scene.World.Time.TimeScale = paused ? 0 : 1;
        table.Enabled = false;
        scene.Host.RunFrames(2);
        scene.World.Time.TimeScale = 1;
        scene.Host.RunSeconds(2);

        // On the floor the centre of a 0.2 m box is at 0.1. The fall of 0.8 m takes about 0.4 s,
        // well within the two seconds.
        Assert.InRange(cap.Transform.Position.Y, 0.08f, 0.11f);
    }

    [Fact]
    public void A_box_dropped_on_a_resting_box_settles_on_top_of_it()
    {
        var scene = new PhysicsScene();
        Room(scene);
        var lower = Crate(scene, "lower", new Vector3(0, 0.3f, 0));
        // The lower crate has to be asleep before the upper one exists, so the landing hits a
        // resting body.
        Assert.True(scene.Host.RunUntil(() => lower.IsSleeping, maxFrames: 600));
        var upper = Crate(scene, "upper", new Vector3(0.05f, 1.5f, 0));

        Assert.True(scene.Host.RunUntil(() => lower.IsSleeping && upper.IsSleeping, maxFrames: 900));

        // Crates are 0.4 m high, so the centres belong at 0.2 and 0.6; the lower one must not be
        // pressed into the floor.
        Assert.InRange(lower.Transform.Position.Y, 0.18f, 0.21f);
        Assert.InRange(upper.Transform.Position.Y, 0.57f, 0.61f);
    }

    /// <summary>
    /// An impulse of 3 on a mass of 2 gives 3 / 2 = 1.5 m/s, while a velocity change of 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(1f, "change", 3f)]
    [InlineData(2f, "change", 3f)]     // a velocity change ignores the mass
    [InlineData(1f, "impulse", 3f)]
    [InlineData(2f, "impulse", 1.5f)]  // an impulse does not
    public void Velocity_changes_ignore_the_mass_and_impulses_divide_by_it(float mass, string how, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var ball = scene.Object("ball", Vector3.Zero);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var body = ball.AddComponent<RigidBody>(b =>
        {
            b.Mass = mass;
            b.UseGravity = false;
        });

        if (how == "change")
        {
            body.ChangeVelocity(new Vector3(3, 0, 0));
        }
        else
        {
            body.ApplyImpulse(new Vector3(3, 0, 0));
        }

        scene.Host.RunSeconds(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        // Starting from the origin, one second of travel makes the position equal to the speed.
        Assert.Equal(expectedSpeed, ball.Transform.Position.X, 2);
    }

    [Fact]
    public void Running_out_of_contacts_is_logged_once_and_play_goes_on()
    {
        var scene = new PhysicsScene();
        Room(scene);
        for (var i = 0; i < 150; i++)
        {
            // A grid of 15 by 10 crates, 1 m apart and clear of the table. Each starts with its
            // underside at height 0, on the floor, so all of them need contacts together from the
            // start.
            var crate = scene.Object($"crate{i}", new Vector3((i % 15) - 7, 0.1f, (i / 15) - 8));
            crate.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f));
            crate.AddComponent<RigidBody>();
        }

        scene.Host.RunFrames(10);

        // Ten frames go by and still exactly one such warning may be in the log.
        Assert.Single(scene.World.Log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("contacts in one sub-step"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_mass_not_above_zero_is_refused_with_a_warning_whenever_it_is_set(float mass)
    {
        var scene = new PhysicsScene();
        // The mass is set twice, first while the component is being set up and then on the
        // finished body. NaN is a case of its own because every ordered comparison with it is
        // false, so a check for "zero or less" would let it pass.
        var body = scene.Object("prop", Vector3.Zero).AddComponent<RigidBody>(b => b.Mass = mass);

        body.Mass = mass;

        Assert.Equal(1f, body.Mass);
        // Two refused settings together leave one line in the log.
        Assert.Single(scene.World.Log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("mass"));
    }

    /// <summary>
    /// The drop is ½ · 9.81 · 1² = 4.905 m.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, -4.905f)]   // falls half g t² in a second
    [InlineData(false, false, 0f, 0f)]       // no gravity: stays
    [InlineData(true, true, 0f, 0f)]         // kinematic: the game moves it, physics does not
    [InlineData(false, false, 2f, 0f)]       // drag slows a moving body
    public void Gravity_kinematic_and_drag(bool kinematic, bool gravity, float drag, float expectedY)
    {
        var scene = new PhysicsScene();
        var ball = scene.Object("ball", Vector3.Zero);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var body = ball.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = kinematic;
            b.UseGravity = gravity;
            b.Drag = drag;
        });
        body.Velocity = new Vector3(0, 0, 1);

        scene.Host.RunSeconds(1);

        var position = ball.Transform.Position;
        Assert.Equal(expectedY, position.Y, 1);
        // Forward speed starts at 1 m/s. With drag k the distance after one second is (1 - e^-k) /
        // k, about 0.43 m for 2; without drag it is 1 m, and a kinematic body stays put in spite
        // of its velocity.
        var expectedZ = kinematic ? 0 : drag > 0 ? (1 - MathF.Exp(-drag)) / drag : 1;
        Assert.Equal(expectedZ, position.Z, 1);
    }

    /// <summary>
    /// In a sixtieth of a second the arrow covers 0.67 m, over thirty times the 0.02 m thickness of
    /// the thin targets. Looking only at where it stands after each step would miss them.
    /// </summary>
    [Theory]
    [InlineData("thin volume", true)]
    [InlineData("thin volume", false)]   // fast bodies are swept even unasked
    [InlineData("kid", true)]
    [InlineData("thin wall", true)]
    public void An_arrow_at_40_metres_a_second_is_caught_by_what_it_meets(string target, bool continuous)
    {
        var scene = new PhysicsScene();
        var hit = Target(scene, target, z: 5);
        var hitLog = hit.SceneObject.AddComponent<ContactLog>();
        var arrow = Arrow(scene, continuous);
        arrow.SceneObject.AddComponent<StickOnContact>();

        arrow.ApplyImpulse(new Vector3(0, 0, 40));
        scene.Host.RunFrames(30);

        Assert.Equal([$"{target}<-arrow"], hitLog.Entries);
        Assert.True(arrow.IsKinematic);
        // The arrow is 0.6 m long and centred on its object, so its tip is 0.3 ahead. It must stop
        // with the tip at the target, not a step further on.
        var tip = arrow.Transform.Position.Z + 0.3f;
        Assert.InRange(tip, hit.WorldBounds.Min.Z - 0.05f, hit.WorldBounds.Max.Z + 0.02f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.02f)]
    [InlineData(0.5f, 0.2f, 0.3f)]     // bounce scales the rebound speed, so a quarter of the height
    [InlineData(1f, 0.85f, 1.06f)]     // bouncing up to a sub-step early gains a few centimetres
    public void A_dropped_ball_rebounds_by_its_bounciness(float bounciness, float lowest, float highest)
    {
        var scene = new PhysicsScene();
        // Floor and ball get the same bounciness, so averaging the two or taking the larger gives
        // the same value.
        scene.Box(new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), name: "floor").Bounciness = bounciness;
        var ball = scene.Object("ball", new Vector3(0, 1.1f, 0));
        ball.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.1f;
            c.Bounciness = bounciness;
        });
        var body = ball.AddComponent<RigidBody>();

        // A ball without bounce never moves upwards, so nearness to the floor ends the wait as
        // well. The next line gives a bouncing ball a few frames to turn, and its result is left
        // unread for the same reason.
        Assert.True(scene.Host.RunUntil(() => body.Velocity.Y > 0 || ball.Transform.Position.Y < 0.11f, maxFrames: 120));
        scene.Host.RunUntil(() => body.Velocity.Y > 0, maxFrames: 10);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            scene.Host.RunFrame();
            // Measured at the ball's underside, which starts 1 m up. At bounciness 0.5 the speed
            // halves and the height is 0.25 m; a full 1 m rise takes 0.45 s, so 60 frames contain
            // the peak.
            peak = MathF.Max(peak, ball.Transform.Position.Y - 0.1f);
        }

        Assert.InRange(peak, lowest, highest);
    }

    /// <summary>
    /// The wall's near face is at 4.99. At 5 m/s a 0.1 m sphere touches it after 4.89 / 5 = 0.98 s,
    /// just inside the one second run, so a longer way or a lower speed would end before the
    /// bounce.
    /// </summary>
    [Theory]
    [InlineData("sphere", 5f)]
    [InlineData("sphere", 40f)]
    [InlineData("box", 40f)]
    [InlineData("capsule", 40f)]
    public void A_fast_solid_prop_bounces_off_a_thin_wall_instead_of_passing_it(string shape, float speed)
    {
        var scene = new PhysicsScene();
        Target(scene, "thin wall", z: 5);
        var prop = scene.Object("prop", new Vector3(0, 1, 0));
        AddShape(prop, shape);
        var body = prop.AddComponent<RigidBody>(b => b.UseGravity = false);

        body.ChangeVelocity(new Vector3(0, 0, speed));
        scene.Host.RunSeconds(1);

        Assert.True(prop.Transform.Position.Z < 4.99f, $"at {prop.Transform.Position}");
        Assert.True(body.Velocity.Z <= 0, $"moving at {body.Velocity}");
    }

    [Fact]
    public void An_arrow_that_sticks_nowhere_passes_a_thin_volume_entering_it_once()
    {
        var scene = new PhysicsScene();
        var volume = Target(scene, "thin volume", z: 5);
        var log = volume.SceneObject.AddComponent<ContactLog>();
        var arrow = Arrow(scene, continuous: true);

        arrow.ApplyImpulse(new Vector3(0, 0, 40));
        scene.Host.RunFrames(30);

        Assert.Equal(["thin volume<-arrow"], log.Entries);
        // Nothing stops this arrow: half a second at 40 m/s is 20 m. The single entry shows that
        // sweeping through the volume does not report it twice.
        Assert.InRange(arrow.Transform.Position.Z, 15, 21);
    }

    [Fact]
    public void An_arrow_ignores_the_wall_it_touches_first_and_sticks_in_the_kid_behind_it()
    {
        var scene = new PhysicsScene();
        // The wall has no NPC tag, so the arrow's handler asks physics to ignore that pair and
        // lets it fly on.
        var wall = Target(scene, "thin wall", z: 3);
        var kid = Target(scene, "kid", z: 6);
        kid.SceneObject.Tag = "NPC";
        var arrow = Arrow(scene, continuous: true);
        arrow.SceneObject.AddComponent<StickOnContact>().StickOnlyToTag = "NPC";

        arrow.ApplyImpulse(new Vector3(0, 0, 40));
        scene.Host.RunFrames(30);

        Assert.True(scene.Physics.IsIgnored(arrow.Colliders[0], wall));
        Assert.True(arrow.IsKinematic);
        Assert.Same(kid.Transform, arrow.Transform.Parent);
        // The kid is a capsule of radius 0.2 at z 6, so its front is at 5.8, where the tip should
        // be.
        Assert.InRange(arrow.Transform.Position.Z + 0.3f, 5.75f, 5.85f);
    }

    [Fact]
    public void A_body_carried_into_a_volume_enters_it()
    {
        var scene = new PhysicsScene();
        Room(scene);
        // The volume spans heights 0.2 to 0.8 at x 3, away from the table, so the ball falls
        // through it on its way to the floor.
        var volume = scene.Box(new Vector3(3, 0.5f, 0), new Vector3(1, 0.6f, 1), trigger: true, name: "door");
        var log = volume.SceneObject.AddComponent<ContactLog>();
        var ball = scene.Object("ball", new Vector3(3, 2, 0));
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        ball.AddComponent<RigidBody>();

        scene.Host.RunSeconds(2);

        Assert.Equal(["door<-ball"], log.Entries);
    }

    [Fact]
    public void A_first_body_falling_through_volumes_allocates_nothing_once_the_world_runs()
    {
        // A first complete drop gets one-time costs, such as compiling methods, out of the way
        // before anything is measured. Its logs also prove that the ball does enter all five
        // volumes; otherwise a result of zero bytes would say little.
        var (warmUp, entered) = DropThroughVolumes(log: true);
        warmUp.Host.RunSeconds(2);
        Assert.All(entered!, log => Assert.NotEmpty(log.Entries));

        // No contact log here: its entries would be the test's own allocations.
        var (scene, _) = DropThroughVolumes(log: false);
        // The counter covers the current thread only. The difference is taken before the
        // assertion, so the assertion's own allocations stay out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunSeconds(2);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }

    // Five thin volumes stacked under a ball: its first fall sweeps into several of them in one step.
    private static (PhysicsScene Scene, ContactLog[]? Logs) DropThroughVolumes(bool log)
    {
        var scene = new PhysicsScene();
        Room(scene);
        var logs = log ? new ContactLog[5] : null;
        for (var i = 0; i < 5; i++)
        {
            // Volumes are 0.02 thick and 0.05 apart. After falling some 3.4 m the ball does about
            // 8 m/s, or 0.13 m in a sixtieth of a second, which spans more than one of them.
            var volume = scene.Box(new Vector3(3, 0.3f + (i * 0.05f), 0), new Vector3(1, 0.02f, 1), trigger: true, name: "volume");
            if (logs is not null)
            {
                logs[i] = volume.SceneObject.AddComponent<ContactLog>();
            }
        }

        var ball = scene.Object("ball", new Vector3(3, 4, 0));
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        ball.AddComponent<RigidBody>();
        // Runs one frame so that the work of taking in new objects is done before the caller
        // starts counting.
        scene.Host.RunFrame();
        return (scene, logs);
    }

    [Fact]
    public void A_body_released_by_a_contact_handler_starts_from_where_the_game_put_it()
    {
        var scene = new PhysicsScene();
        var ball = scene.Object("ball", Vector3.Zero);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var held = ball.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        // This frame shows physics the ball at the origin before the game moves it to x 3. A body
        // released from a remembered pose would turn up at x 0.
        scene.Host.RunFrame();
        ball.Transform.Position = new Vector3(3, 0, 0);
        var volume = Target(scene, "thin volume", z: 5);
        volume.SceneObject.AddComponent<ReleaseWhenEntered>().Body = held;
        Arrow(scene, continuous: true).ApplyImpulse(new Vector3(0, 0, 40));

        scene.Host.RunFrames(30);

        Assert.False(held.IsKinematic);
        Assert.Equal(3f, ball.Transform.Position.X, 3);
        // The arrow's tip needs 4.69 / 40 = 0.12 s to reach the volume. That leaves about 0.38 s
        // of the half second for the ball to move at 1 m/s.
        Assert.InRange(ball.Transform.Position.Z, 0.2f, 0.5f);
    }

    /// <summary>
    /// Returns the table because a test switches it off. The floor's top is at height 0, and the
    /// table covers x -0.6 to 0.6 and z 1.6 to 2.4.
    /// </summary>
    private static BoxCollider Room(PhysicsScene scene)
    {
        scene.Box(new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), name: "floor");
        return scene.Box(new Vector3(0, TableTop / 2, 2), new Vector3(1.2f, TableTop, 0.8f), name: "table");
    }

    private static RigidBody Crate(PhysicsScene scene, string name, Vector3 position)
    {
        var crate = scene.Object(name, position);
        crate.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f));
        return crate.AddComponent<RigidBody>();
    }

    private static void AddShape(SceneObject sceneObject, string shape)
    {
        switch (shape)
        {
            case "box":
                sceneObject.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f));
                break;
            case "sphere":
                sceneObject.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
                break;
            // The capsule lies along X, so its resting height is its radius of 0.05, not half its
            // length.
            default:
                sceneObject.AddComponent<CapsuleCollider>(c =>
                {
                    c.Radius = 0.05f;
                    c.Height = 0.3f;
                    c.Axis = CapsuleAxis.X;
                });
                break;
        }
    }

    /// <summary>
    /// The object takes the target's name, which the expected log entries rely on. A name other
    /// than the two thin ones gives a standing capsule. All are centred at height 1, the height at
    /// which arrows and props fly.
    /// </summary>
    private static Collider Target(PhysicsScene scene, string target, float z) => target switch
    {
        "thin volume" => scene.Box(new Vector3(0, 1, z), new Vector3(2, 2, 0.02f), trigger: true, name: target),
        "thin wall" => scene.Box(new Vector3(0, 1, z), new Vector3(2, 2, 0.02f), name: target),
        _ => scene.Capsule(new Vector3(0, 1, z), 0.2f, 1.2f, name: target),
    };

    /// <summary>
    /// A trigger does not bounce off what it meets, so the arrow stops only if a handler stops it.
    /// Without gravity it flies level along Z.
    /// </summary>
    private static RigidBody Arrow(PhysicsScene scene, bool continuous)
    {
        var arrow = scene.Object("arrow", new Vector3(0, 1, 0));
        arrow.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.02f;
            c.Height = 0.6f;
            c.Axis = CapsuleAxis.Z;
            c.IsTrigger = true;
        });
        return arrow.AddComponent<RigidBody>(b =>
        {
            b.ContinuousCollision = continuous;
            b.UseGravity = false;
        });
    }

    /// <summary>
    /// Frees another body from inside the contact callback, in the middle of physics work. Body
    /// must be set before the first contact, since a null would throw there.
    /// </summary>
    private sealed class ReleaseWhenEntered : Component
    {
        public RigidBody? Body;

        protected internal override void OnTriggerEntered(Collider other)
        {
            Body!.IsKinematic = false;
            Body.Velocity = new Vector3(0, 0, 1);
        }
    }

    /// <summary>Stops the body where it touched (under the thing it struck), ignoring everything without the wanted tag.</summary>
    private sealed class StickOnContact : Component
    {
        /// <summary>
        /// Null means that it sticks to whatever it touches first.
        /// </summary>
        public string? StickOnlyToTag;

        protected internal override void OnTriggerEntered(Collider other)
        {
            var body = GetComponent<RigidBody>()!;
            // One sweep may touch several things. Once stuck, later contacts must not attach the
            // arrow to something else.
            if (body.IsKinematic)
            {
                return;
            }

            if (StickOnlyToTag is not null && other.SceneObject.Tag != StickOnlyToTag)
            {
                // Ignores only this pair of colliders and leaves the body moving, so it can still
                // strike what stands behind.
                World.Physics.IgnoreCollision(GetComponent<Collider>()!, other);
                return;
            }

            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            // As a child of what it struck, the arrow then follows that object when it moves.
            Transform.SetParent(other.Transform);
        }
    }
}
