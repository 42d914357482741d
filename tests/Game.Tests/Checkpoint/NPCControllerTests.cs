/*
 * Checks how a kid turns, walks, arrives and goes idle on a real navigation mesh. The constructor
 * lays a flat floor, clones a kid at the origin and runs two frames, so each test begins with a
 * kid that stands still. A test then gives a move, path or idle order, advances the host, and
 * compares position, animation state and handler calls. Frame counts stand for time, so a changed
 * turn time shifts what they see.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Checkpoint;

public class NPCControllerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's world or kid.
    /// </summary>
    private readonly World _world = new(new WorldOptions { Seed = 1 });
    private readonly HeadlessHost _host;
    private readonly SceneObject _kid;
    private readonly NPCController _controller;

    public NPCControllerTests()
    {
        _host = new HeadlessHost(_world);
        // Set before the kid is cloned, so its agent has ground to stand on from the first frame.
        _world.Navigation.Mesh = new NavMeshBuilder(0.25f, 0.1f).AddFloor(Vector3.Zero, new Vector2(20, 20)).Build();
        _kid = _world.Clone(CheckpointFixture.KidTemplate("Kid"), Vector3.Zero, Quaternion.Identity);
        _controller = _kid.GetComponent<NPCController>()!;
        _host.RunFrames(2);
    }

    private string State => CheckpointFixture.StateOf(_kid);

    [Fact]
    public void A_move_turns_for_about_0_15_s_then_walks_and_arrives_with_its_handler_once()
    {
        var arrivals = 0;
        _controller.MoveToPosition(new Vector3(3, 0, 0), () => arrivals++);
        // Eight frames end within the turn: the kid already faces towards +X but still idles at
        // the origin. Four more take it past 0.15 s and into the walk.
        _host.RunFrames(8);
        Assert.Equal("Idle", State);
        Assert.True(_kid.Transform.Forward.X > 0.5f);
        Assert.True(_kid.Transform.Position.LengthSquared() < 1e-6f);

        _host.RunFrames(4);
        Assert.Equal("Walk", State);
        Assert.True(_host.RunUntil(() => arrivals > 0, 600));
        Assert.True(Vector3.Distance(_kid.Transform.Position, new Vector3(3, 0, 0)) <= _controller.arrivalThreshold + 1e-4f);
        // Runs on after the arrival so that a second call of the handler would show in the count.
        _host.RunFrames(30);
        Assert.Equal(1, arrivals);
        Assert.Equal("Idle", State);
    }

    [Fact]
    public void A_target_straight_above_needs_no_turn_the_walk_starts_at_once_and_the_destination_a_frame_later()
    {
        // The target differs from the kid only in height, so there is no level direction to turn
        // to and the rotation stays as it was.
        _controller.MoveToPosition(new Vector3(0, 2, 0), null);
        Assert.Equal(Quaternion.Identity, _kid.Transform.Rotation);
        _host.RunFrames(1);
        Assert.Equal("Walk", State);
        Assert.False(_kid.GetComponent<NavAgent>()!.HasPath);
    }

    [Fact]
    public void A_path_runs_its_handler_after_the_last_waypoint_and_before_the_final_idle()
    {
        var order = new List<string>();
        // The handler records the state at the moment it runs. Walk, not Idle, shows that it runs
        // before the kid is set idle, so a handler that starts another move is not undone by its
        // own doing.
        _controller.MoveAlongPath([new Vector3(2, 0, 0), new Vector3(2, 0, 2)], () => order.Add(State));
        Assert.True(_host.RunUntil(() => order.Count > 0, 900));
        Assert.Equal(["Walk"], order);
        Assert.True(Vector3.Distance(_kid.Transform.Position, new Vector3(2, 0, 2)) < 0.05f);
        _host.RunFrames(1);
        Assert.Equal("Idle", State);
        Assert.False(_controller.IsFollowingPath);
    }

    [Fact]
    public void An_empty_path_leaves_the_kid_and_never_runs_the_handler()
    {
        var ran = false;
        // With no waypoint there is no last one to reach, so anything a caller leaves to the
        // handler does not happen.
        _controller.MoveAlongPath([], () => ran = true);
        _host.RunFrames(60);
        Assert.False(ran);
        Assert.True(_kid.Transform.Position.LengthSquared() < 1e-6f);
    }

    [Fact]
    public void A_joyful_kid_walks_with_the_joy_walk_every_time()
    {
        _controller.joy = true;
        _controller.MoveToPosition(new Vector3(0, 0, 2), null);
        _host.RunFrames(12);
        Assert.Equal("JoyWalk", State);
        // Ordered while the first move is still under way, so both ways of starting a walk are
        // covered.
        _controller.MoveAlongPath([new Vector3(1, 0, 0)], null);
        _host.RunFrames(1);
        Assert.Equal("JoyWalk", State);
    }

    [Fact]
    public void Set_idle_off_the_walkable_mesh_only_sets_the_idle_animation()
    {
        _controller.MoveAlongPath([new Vector3(5, 0, 0)], null);
        _host.RunFrames(20);
        var agent = _kid.GetComponent<NavAgent>()!;
        // With the agent disabled, SetIdle must leave IsStopped at false and change only the
        // animation.
        agent.Enabled = false;
        _controller.SetIdle();
        Assert.False(agent.IsStopped);
        _host.RunFrames(1);
        Assert.Equal("Idle", State);
    }

    [Fact]
    public void Sent_to_the_checkpoint_before_an_earlier_move_arrived_the_kid_still_turns_at_the_checkpoint()
    {
        var checkpoint = _world.CreateObject("Checkpoint").Transform;
        checkpoint.SetPositionAndRotation(new Vector3(0, 0, 4), Euler.ToQuaternion(0, 180, 0));
        _controller.MoveToPosition(new Vector3(0, 0, 1), () => { });
        Assert.True(_host.RunUntil(() => _kid.Transform.Position.Z > 0.8f, 600));
        Assert.True(_controller.HasPendingArrival);

        // Given while the move to Z = 1 is still pending. The new order must replace that arrival,
        // or the turn at the checkpoint would be lost.
        _controller.MoveToCheckPoint(checkpoint, () => { });
        Assert.True(_host.RunUntil(() => !_controller.HasPendingArrival && _kid.Transform.Position.Z > 3.9f, 900));
        _host.RunSeconds(0.3f);
        // The checkpoint is turned 180 degrees, so it faces -Z, against the direction of the walk.
        // A dot product above 0.999 allows under 3 degrees of error.
        Assert.True(Vector3.Dot(_kid.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }
}
