/*
 * Plays a door's whole cycle by moving a walker in and out of its trigger volume and stepping a
 * headless host. Each test makes its own fixture, then reads the leaf angles, the isOpen and
 * isAnimating flags and the count of "trigger" lines in the log. A move takes effect only when a
 * frame runs, which is why WalkIn and WalkOut each run one. Those frames add slightly to the times
 * in the tests.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Checkpoint;

public class DoorControllerTests
{
    /// <summary>A door with its volume at the origin, leaves whose solid boxes swing through it, and a walker far away.</summary>
    private sealed class DoorFixture
    {
        /// <summary>
        /// The flags choose the kind of door. A missing leaf means that the right leaf exists in
        /// the scene but is not handed to the door, which matters only together with two leaves.
        /// </summary>
        public DoorFixture(bool twoLeaves = false, float openSpeed = 2f, bool missingLeaf = false)
        {
            Host = new HeadlessHost(new World());
            World.Build(() =>
            {
                var root = World.CreateObject("Door");
                root.AddComponent<BoxCollider>(c =>
                {
                    // The volume reaches 0.7 m to each side and 1.5 m to front and back, so leaves
                    // 0.7 m long stay within it as they swing.
                    c.Size = new Vector3(1.4f, 1f, 3f);
                    c.IsTrigger = true;
                });
                // The hinge sits at x -0.7 and the leaf reaches 0.7 towards the middle, so it
                // covers -0.7 to 0 when closed. The right leaf mirrors it, and the two meet at 0.
                Left = Leaf(root, "Left", new Vector3(-0.7f, 0, 0), 0.7f);
                Right = twoLeaves ? Leaf(root, "Right", new Vector3(0.7f, 0, 0), -0.7f) : null;
                Door = root.AddComponent<DoorController>(d =>
                {
                    d.doorType = twoLeaves ? DoorController.DoorType.Double : DoorController.DoorType.Single;
                    d.door = twoLeaves ? null : Left;
                    d.leftDoor = twoLeaves ? Left : null;
                    d.rightDoor = missingLeaf ? null : Right;
                    d.openSpeed = openSpeed;
                });
                Walker = World.CreateObject("Kid");
                Walker.Tag = "NPC";
                // Starting 20 m away, well beyond the volume, keeps the walker from setting off
                // the door during set-up.
                Walker.Transform.Position = Far;
                Walker.AddComponent<SphereCollider>(c =>
                {
                    c.Radius = 0.3f;
                    c.IsTrigger = true;
                });
            });
            // One frame lets the components start, so what the door logs at start-up is there
            // before a test takes its first step.
            Host.RunFrame();
        }

        public static readonly Vector3 Far = new(0, 0, 20);

        public HeadlessHost Host { get; }
        public World World => Host.World;
        public DoorController Door { get; private set; } = null!;
        public Transform Left { get; private set; } = null!;
        public Transform? Right { get; private set; }
        public SceneObject Walker { get; private set; } = null!;

        /// <summary>
        /// Counts lines that are exactly "trigger", which the tests take as one for each cycle
        /// begun.
        /// </summary>
        public int Triggers => World.Log.Capture.Lines.Count(l => l.Text == "trigger");

        /// <summary>
        /// The angle from the closed pose, 0 when shut and 90 when open. It has no sign, so it
        /// can't tell which way a leaf swung.
        /// </summary>
        public float Angle(Transform leaf) => Euler.Angle(Quaternion.Identity, leaf.LocalRotation);

        /// <summary>The walker steps into the doorway and stays there.</summary>
        public void WalkIn()
        {
            Walker.Transform.Position = Vector3.Zero;
            Host.RunFrame();
        }

        public void WalkOut()
        {
            Walker.Transform.Position = Far;
            Host.RunFrame();
        }

        private Transform Leaf(SceneObject root, string name, Vector3 hinge, float towardsMiddle)
        {
            var leaf = World.CreateObject(name, root);
            leaf.Transform.LocalPosition = hinge;
            leaf.AddComponent<BoxCollider>(c =>
            {
                // The centre lies half a leaf away from the hinge, so turning the object swings
                // the box around its edge and not around its middle.
                c.Centre = new Vector3(towardsMiddle / 2f, 0, 0);
                c.Size = new Vector3(0.7f, 1f, 0.05f);
            });
            return leaf.Transform;
        }
    }

    [Fact]
    public void A_single_door_opens_in_half_a_second_stays_three_and_closes_in_half_whatever_enters_meanwhile()
    {
        var f = new DoorFixture();

        f.WalkIn();
        Assert.Equal(1, f.Triggers);
        Assert.True(f.Door.isAnimating);
        // A speed of 2 opens the door in 1 / 2 s, so after 0.25 s it is near 45 degrees. The range
        // leaves room for the frame already run by WalkIn.
        f.Host.RunSeconds(0.25f);
        Assert.InRange(f.Angle(f.Left), 40f, 50f);
        f.Host.RunSeconds(0.3f);
        Assert.True(f.Door.isOpen);
        Assert.Equal(90f, f.Angle(f.Left), 1);

        f.WalkOut();
        f.WalkIn();
        // About 3.9 s have passed after this: 0.5 to open, 3 open, and most of the last 0.5 to
        // close. The door still counts as open until it is fully shut.
        f.Host.RunSeconds(3.3f);
        Assert.True(f.Door.isOpen && f.Door.isAnimating);
        f.Host.RunSeconds(0.5f);

        Assert.False(f.Door.isOpen || f.Door.isAnimating);
        Assert.Equal(0f, f.Angle(f.Left), 1);
        Assert.Equal(1, f.Triggers);

        // The walker has stood in the doorway since its second entry, and that alone starts
        // nothing. It has to leave and enter again.
        f.WalkOut();
        f.WalkIn();
        Assert.Equal(2, f.Triggers);
    }

    [Fact]
    public void A_double_doors_leaves_swing_opposite_ways_and_arrive_in_the_same_frame()
    {
        var f = new DoorFixture(twoLeaves: true);
        f.WalkIn();

        var frames = 0;
        // The limit of 60 frames ends the loop for a door that never opens; the angle checks below
        // then fail.
        while (!f.Door.isOpen && frames++ < 60)
        {
            Assert.Equal(f.Angle(f.Left), f.Angle(f.Right!), 2);
            f.Host.RunFrame();
        }

        // The signed turn shows the direction, which Angle hides. Wrap180 brings a turn given as
        // 270 to -90.
        Assert.Equal(-90f, Euler.Wrap180(Euler.FromQuaternion(f.Left.LocalRotation).Y), 1);
        Assert.Equal(90f, Euler.Wrap180(Euler.FromQuaternion(f.Right!.LocalRotation).Y), 1);
    }

    [Fact]
    public void Its_own_leaves_swinging_back_through_the_volume_do_not_open_it_again()
    {
        var f = new DoorFixture();
        f.WalkIn();
        f.WalkOut();

        // A full cycle takes about 4 s, so 6 s cover the closing swing and leave time for a second
        // cycle to show itself.
        f.Host.RunSeconds(6f);

        Assert.Equal(1, f.Triggers);
        Assert.False(f.Door.isAnimating);
    }

    [Fact]
    public void Without_a_speed_the_door_warns_snaps_open_waits_and_snaps_shut()
    {
        var f = new DoorFixture(openSpeed: 0f);
        Assert.Contains(f.World.Log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("DoorController: openSpeed 0", StringComparison.Ordinal));

        f.WalkIn();
        // Entering and snapping open may fall in different frames, so one more is run before the
        // angle is read.
        f.Host.RunFrame();
        Assert.Equal(90f, f.Angle(f.Left), 1);
        f.Host.RunSeconds(3.1f);

        Assert.Equal(0f, f.Angle(f.Left), 1);
        Assert.False(f.Door.isAnimating);
    }

    [Fact]
    public void A_cycle_cut_off_by_switching_the_door_off_leaves_it_closed_and_ready()
    {
        var f = new DoorFixture();
        f.WalkIn();
        // After 1 s the door is fully open and waiting, so the cycle is cut off in the middle.
        f.Host.RunSeconds(1f);

        f.Door.SceneObject.SetActive(false);
        // No frame runs in between, so switching off must itself reset both flags.
        Assert.False(f.Door.isOpen || f.Door.isAnimating);
        // The walker leaves while the door is off, so nobody is in the volume when it comes back
        // and the later entry is a new one.
        f.WalkOut();
        f.Door.SceneObject.SetActive(true);
        f.Host.RunSeconds(5f);

        Assert.Equal(0f, f.Angle(f.Left), 1);
        Assert.False(f.Door.isAnimating);
        f.WalkIn();
        Assert.Equal(2, f.Triggers);
    }

    [Fact]
    public void A_double_door_missing_a_leaf_says_so_and_ignores_its_volume()
    {
        var f = new DoorFixture(twoLeaves: true, missingLeaf: true);

        f.WalkIn();

        Assert.True(f.World.Log.Capture.Contains("DoorController: Both left and right doors must be assigned for double door!"));
        // The door switches itself off after the message, so the walker in its volume starts no
        // cycle.
        Assert.False(f.Door.Enabled);
        Assert.Equal(0, f.Triggers);
    }
}
