/*
 * Pins the angle conventions of Euler and the parent and child arithmetic of Transform by
 * comparing results with numbers worked out by hand. The Euler tests are plain conversions. Most
 * Transform tests start from ParentAndChild, attach the child with or without keeping its world
 * pose, then move something and read the poses back. Where a pose is read and thrown away, the
 * order matters: that read gives a remembered pose the chance to go stale before an ancestor
 * changes.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Scenes;

public class TransformTests
{
    private static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the two and not by components, because a quaternion and its
    /// negation stand for the same rotation.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Euler.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    [Theory]
    // yaw turns +Z towards +X (right)
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    // pitch tilts +Z down
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(-45, 0, 0, 0, 0, 1, 0, 0.70710677f, 0.70710677f)]
    // roll turns +X towards +Y
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    // roll first, then pitch, then yaw: pitched-down forward, turned right
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    public void Euler_angles_follow_the_world_conventions(float pitch, float yaw, float roll, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // Last case traced: there is no roll, pitch 90 takes +Y to +Z, and yaw 90 then takes +Z to
        // +X, giving (1, 0, 0). Applying yaw before pitch would leave +Y alone at first and end at
        // +Z.
        var rotated = Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(pitch, yaw, roll));
        Close(new Vector3(ex, ey, ez), rotated);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-30, 200, 45)]
    [InlineData(89, -170, 0)]
    [InlineData(-60, 359, -120)]
    [InlineData(0, 180, 180)]
    public void Euler_to_rotation_and_back_is_the_same_angles_in_0_to_360(float pitch, float yaw, float roll)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(pitch, yaw, roll));

        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // The angles may differ by a full turn and still agree: pitch -30 reads back as 330, the
        // difference is 360, and wrapping makes it 0.
        Assert.Equal(0f, Euler.Wrap180(back.X - pitch), 2);
        Assert.Equal(0f, Euler.Wrap180(back.Y - yaw), 2);
        Assert.Equal(0f, Euler.Wrap180(back.Z - roll), 2);
    }

    [Theory]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 30, 40)]
    [InlineData(90, 0, 0)]
    public void Straight_up_or_down_the_angles_read_back_still_give_the_same_rotation(float pitch, float yaw, float roll)
    {
        var rotation = Euler.ToQuaternion(pitch, yaw, roll);
        // At pitch 90 or -90, yaw and roll turn about the same axis, so many pairs give one
        // rotation. The angles read back need not be 30 and 40; only the rotation is compared.
        SameRotation(rotation, Euler.ToQuaternion(Euler.FromQuaternion(rotation)));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-3, 2, -5)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -4, 0)]
    public void Look_rotation_points_forward_along_the_direction_with_up_on_the_up_side(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var rotation = Euler.LookRotation(direction, Vector3.UnitY);

        Close(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Looking straight up or down leaves the turned up vector level, with Y about 0, so
        // rounding may put it a hair below zero.
        Assert.True(up.Y >= -1e-5f, $"up {up} leans downward");
        Assert.Equal(1f, rotation.Length(), 4);
    }

    [Fact]
    public void Look_rotation_of_nothing_is_no_turn()
    {
        Assert.Equal(Quaternion.Identity, Euler.LookRotation(Vector3.Zero, Vector3.UnitY));
        var world = new World();
        var o = world.CreateObject("o");
        // A new object stands at the origin, so the target is its own position and the direction
        // has no length.
        o.Transform.LookAt(Vector3.Zero);
        Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
    }

    /// <summary>
    /// The child is not attached yet, so each test chooses how it joins. The parent has an offset,
    /// a 90° yaw and a scale of 2 together, so leaving any of them out of the arithmetic shows in
    /// the result.
    /// </summary>
    private static (World World, Transform Parent, Transform Child) ParentAndChild()
    {
        var world = new World();
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Euler.ToQuaternion(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child").Transform;
        child.Position = new Vector3(5, 0, 0);
        child.Rotation = Euler.ToQuaternion(0, 45, 0);
        return (world, parent, child);
    }

    [Fact]
    public void Set_parent_keeping_the_world_pose_leaves_the_object_where_it_was()
    {
        var (_, parent, child) = ParentAndChild();

        child.SetParent(parent, keepWorldPose: true);

        Close(new Vector3(5, 0, 0), child.Position);
        SameRotation(Euler.ToQuaternion(0, 45, 0), child.Rotation);
        // The parent's scale of 2 has to be cancelled by a local scale of one half for the world
        // scale to stay 1.
        Close(Vector3.One, child.LossyScale);
        // (4, -2, -3) from the parent, turned back by its yaw and halved by its scale.
        Close(new Vector3(1.5f, -1, 2), child.LocalPosition);
        // 45° in the world less the parent's 90° is -45°, which reads as 315 in the 0 to 360
        // range.
        Assert.Equal(315f, child.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Set_parent_keeping_the_local_pose_carries_the_object_with_the_parent()
    {
        var (_, parent, child) = ParentAndChild();

        child.SetParent(parent, keepWorldPose: false);

        Close(new Vector3(5, 0, 0), child.LocalPosition);
        // 5 m along the parent's +X, which its 90° yaw turned to world -Z, doubled by its scale.
        Close(new Vector3(1, 2, -7), child.Position);
        // The yaws add up, 90 + 45 = 135, and that takes +X to (cos 135°, 0, -sin 135°), the Right
        // vector checked next.
        SameRotation(Euler.ToQuaternion(0, 135, 0), child.Rotation);
        Close(new Vector3(-MathF.Sqrt(0.5f), 0, -MathF.Sqrt(0.5f)), child.Right);
    }

    [Fact]
    public void Moving_a_parent_moves_every_descendant_even_after_their_pose_was_read()
    {
        var (world, parent, child) = ParentAndChild();
        child.SetParent(parent, keepWorldPose: false);
        var grandchild = world.CreateObject("grandchild", child.SceneObject).Transform;
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        // Read before the parent moves, so a pose remembered here would be wrong afterwards.
        _ = grandchild.Position;

        // With the parent back at no offset, turn or scale, the child's world pose equals its
        // local one, which makes (5, 0, 0) the expected position.
        parent.Position = Vector3.Zero;
        parent.Rotation = Quaternion.Identity;
        parent.LocalScale = Vector3.One;

        Close(new Vector3(5, 0, 0), child.Position);
        Close(new Vector3(5, 0, 0) + Vector3.Transform(Vector3.UnitZ, child.Rotation), grandchild.Position);
        Close(grandchild.Position, grandchild.TransformPoint(Vector3.Zero));
        Close(new Vector3(0, 0, 1), child.InverseTransformPoint(grandchild.Position));
    }

    [Fact]
    public void A_read_child_moved_to_another_parent_follows_the_new_one_and_not_the_old()
    {
        var (world, oldParent, child) = ParentAndChild();
        var newParent = world.CreateObject("new parent").Transform;
        child.SetParent(oldParent, keepWorldPose: false);
        var grandchild = world.CreateObject("grandchild", child.SceneObject).Transform;
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        _ = grandchild.Position;

        child.SetParent(newParent, keepWorldPose: false);
        // Reads the pose again under the new parent; after that, moving the old parent must no
        // longer reach the child or grandchild.
        _ = grandchild.Position;
        oldParent.Position = new Vector3(50, 0, 0);
        Close(new Vector3(5, 0, 0), child.Position);
        Close(new Vector3(5, 0, 0) + Vector3.Transform(Vector3.UnitZ, child.Rotation), grandchild.Position);

        newParent.Position = new Vector3(0, 10, 0);
        Close(new Vector3(5, 10, 0) + Vector3.Transform(Vector3.UnitZ, child.Rotation), grandchild.Position);
        child.LocalRotation = Euler.ToQuaternion(0, 90, 0);
        // Reads the child but not the grandchild, so the two differ in what was last read when the
        // new parent moves. The move must reach the grandchild all the same.
        _ = child.Position;
        newParent.Position = new Vector3(0, 20, 0);
        // The child's 90° yaw turns the grandchild's local (0, 0, 1) to +X, so x is 5 + 1 and y is
        // the parent's 20.
        Close(new Vector3(6, 20, 0), grandchild.Position);
    }

    [Fact]
    public void World_rotation_set_under_a_turned_parent_reads_back_the_same()
    {
        var (_, parent, child) = ParentAndChild();
        child.SetParent(parent, keepWorldPose: false);
        var wanted = Euler.ToQuaternion(20, -30, 10);

        // Both values are given in world terms under a parent that is moved, turned and scaled, so
        // reading them back checks the conversion to local and back again.
        child.Rotation = wanted;
        child.Position = new Vector3(-2, 4, 9);

        SameRotation(wanted, child.Rotation);
        Close(new Vector3(-2, 4, 9), child.Position);
        Close(Vector3.Transform(Vector3.UnitZ, wanted), child.Forward);
    }
}
