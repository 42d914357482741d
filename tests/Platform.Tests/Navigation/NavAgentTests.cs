/*
 * Drives NavAgent through whole frames of a small scene and checks where agents walk, when they
 * count as arrived and what they report on the way. A new Destination stays pending until the
 * agent step of the following frame, so a frame has to run before its path can be read.
 * ArrivalWatch looks at its agent during the frame and keeps the frame, place and time of arrival,
 * with -1 in ArrivedFrame until then. RunUntil steps frames up to a limit and returns whether its
 * condition came true.
 */
using System.Numerics;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Platform.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The destination is set either between frames or, through SendTo, by the watch while a frame
    /// runs. Both must behave alike: set in frame F, still pending when the watch looks in F + 1,
    /// and resolved by the time F + 1 ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_path_is_pending_until_the_agent_step_of_the_next_frame(bool setDuringFrame)
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var agent = scene.AddAgent(new Vector3(-2, 0, 0));
        var watch = scene.Watch(agent, 0.02f);
        scene.Host.RunFrames(2);
        var goal = new Vector3(2, 0, 1);

        if (setDuringFrame)
        {
            watch.SendTo = goal;
            scene.Host.RunFrame();
        }
        else
        {
            agent.Destination = goal;
        }

        var setFrame = scene.World.Time.FrameCount;
        Assert.True(agent.PathPending);
        // With no path yet, the remaining distance is the straight line to the goal. A zero here
        // would make a distance check report arrival before the walk began.
        Assert.Equal(Vector3.Distance(agent.Transform.Position, goal), agent.RemainingDistance, 1e-4f);

        scene.Host.RunFrame();
        // The watch records before the agent step of the same frame, so its last entry still says
        // pending while the agent itself, read after the frame, no longer does.
        var seenNextFrame = watch.Seen[^1];
        Assert.Equal(setFrame + 1, seenNextFrame.Frame);
        Assert.True(seenNextFrame.Pending, "still pending in the next frame's every-frame moment");
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(-1, watch.ArrivedFrame);
    }

    /// <summary>
    /// The second case sends the agent to the spot it already stands on, where only the pending
    /// state holds back an immediate arrival. In the last two the threshold equals the stopping
    /// distance, so the agent has to come fully to that distance to be seen.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 0.02f)]
    [InlineData(0f, 0f, 0.02f)]
    [InlineData(4f, 0.5f, 0.5f)]
    [InlineData(2.5f, 0.8f, 0.8f)]
    public void Arrival_is_seen_only_once_the_agent_stands_at_its_stopping_distance(float distance, float stoppingDistance, float threshold)
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var start = new Vector3(-2, 0, 0);
        var agent = scene.AddAgent(start, a => a.StoppingDistance = stoppingDistance);
        var watch = scene.Watch(agent, threshold);
        scene.Host.RunFrame();
        var goal = start + new Vector3(distance, 0, 0);

        agent.Destination = goal;
        var setFrame = scene.World.Time.FrameCount;
        Assert.True(scene.Host.RunUntil(() => watch.ArrivedFrame >= 0, 600));

        // Set after frame F, the path is still pending when the watch looks in F + 1, which makes
        // F + 2 the earliest frame that can count.
        Assert.True(watch.ArrivedFrame >= setFrame + 2, "never on the frame the path is still pending");
        Assert.Equal(stoppingDistance, Vector3.Distance(watch.ArrivedAt, goal), 0.02f);
        // Arrival may be noticed while the agent is still covering its last centimetres, hence
        // 0.02 above. Thirty more frames let it settle, and the tighter 1e-3 also shows that it
        // does not creep past its stopping distance.
        scene.Host.RunFrames(30);
        Assert.Equal(stoppingDistance, Vector3.Distance(agent.Transform.Position, goal), 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// The three waypoints lead along the outer aisles of the classroom, so every leg ends at a
    /// turn. The walk must hand out the next waypoint only after the agent has come to its stopping
    /// distance, not while it is still rounding the corner.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_walk_through_waypoints_reaches_each_in_turn_at_the_stopping_distance(float stoppingDistance)
    {
        var scene = new AgentScene(Rooms.Classroom().Build());
        var agent = scene.AddAgent(new Vector3(4.6f, 0, 3.6f), a => a.StoppingDistance = stoppingDistance);
        var walk = agent.SceneObject.AddComponent<WaypointWalk>(w => w.Agent = agent);
        Vector3[] waypoints = [new(4.6f, 0, -3.6f), new(-4f, 0, -3.65f), new(-4f, 0, 2.55f)];
        foreach (var waypoint in waypoints)
        {
            walk.Waypoints.Enqueue(waypoint);
        }

        walk.Begin();
        Assert.True(scene.Host.RunUntil(() => !walk.Following, 60 * 60));

        // Comparing the whole sequence catches a waypoint that was skipped, repeated or reached
        // out of order.
        Assert.Equal(waypoints, walk.Reached.Select(r => r.Waypoint));
        foreach (var (waypoint, reachedAt) in walk.Reached)
        {
            Assert.Equal(stoppingDistance, Vector3.Distance(waypoint, reachedAt), 1e-3f);
        }
    }

    /// <summary>
    /// The wall covers z from -2 to 3 and so meets the edge of the 6 m floor, which leaves a way
    /// round at the low end only. With a radius of 0.25 the bends lie at (-0.4, -2.25) and (0.4,
    /// -2.25), giving about 2.76 + 0.8 + 2.76 = 6.3 m against 4 m straight.
    /// </summary>
    [Fact]
    public void Remaining_distance_follows_the_path_around_a_wall_and_reads_zero_without_a_path()
    {
        var wall = new Vector3(0, 0, 0.5f);
        var scene = new AgentScene(Rooms.Open().AddObstacle(wall, new Vector2(0.3f, 5f)).Build());
        var agent = scene.AddAgent(new Vector3(-2, 0, 0));
        agent.Destination = new Vector3(2, 0, 0);
        scene.Host.RunFrame();

        var pathLength = Rooms.Length(agent.PathCorners);
        Assert.True(pathLength > 4.5f, "the way round the wall is longer than the straight line");
        // The agent finds its path and may take its first step in the same frame, so what it has
        // already walked from the first corner is taken off. Plain subtraction works because it is
        // still on the first straight leg.
        Assert.Equal(pathLength - Vector3.Distance(agent.PathCorners[0], agent.Transform.Position), agent.RemainingDistance, 1e-3f);

        var previous = agent.RemainingDistance;
        // On every frame the distance may only shrink or stay, even while the agent rounds a
        // corner, and its centre must keep a full radius from the wall.
        for (var frame = 0; frame < 60; frame++)
        {
            scene.Host.RunFrame();
            Assert.True(agent.RemainingDistance <= previous);
            Assert.True(Rooms.DistanceToBox(agent.Transform.Position, wall, new Vector2(0.3f, 5f)) >= Rooms.Radius - 1e-3f);
            previous = agent.RemainingDistance;
        }

        // Dropping the path reads as zero at once, unlike a pending path, which reads as the
        // straight line, or a missing mesh, which reads as infinity.
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// Reaching 2 m/s at 8 m/s² takes 0.25 s and 0.25 m, and braking takes the same. The 3.5 m
    /// between take 1.75 s, so the walk lasts 2.25 s at each frame time. The tolerance of 0.1 s
    /// leaves room for the pending frame and for arrival being seen only once per frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Agents_walk_per_second_whatever_the_frame_time(float frameTime)
    {
        var scene = new AgentScene(Rooms.Open().Build(), frameTime);
        var agent = scene.AddAgent(new Vector3(-2, 0, 0), a =>
        {
            a.Speed = 2f;
            a.Acceleration = 8f;
        });
        var watch = scene.Watch(agent, 0.02f);
        scene.Host.RunFrame();

        agent.Destination = new Vector3(2, 0, 0);
        var start = scene.World.Time.Time;
        scene.Host.RunUntil(() => watch.ArrivedFrame >= 0, 2000);

        // 4 m at 2 m/s, plus a quarter second each to speed up and to brake.
        Assert.Equal(2.25f, watch.ArrivedTime - start, 0.1f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_stands_still_until_let_go()
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var agent = scene.AddAgent(new Vector3(-2, 0, 0));
        agent.Destination = new Vector3(2, 0, 0);
        // Twenty frames are enough to get up to full speed, so the stop below is tested on an
        // agent in motion and not on one still starting.
        scene.Host.RunFrames(20);

        Assert.True(Vector3.Distance(new Vector3(agent.Speed, 0, 0), agent.Velocity) < 1e-3f, $"walking at {agent.Velocity}");

        agent.IsStopped = true;
        // Both values are read before another frame runs. Matching them exactly after 30 frames
        // means the agent halts on the spot, without a braking glide.
        var stoppedAt = agent.Transform.Position;
        var remaining = agent.RemainingDistance;
        scene.Host.RunFrames(30);

        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        Assert.Equal(remaining, agent.RemainingDistance);

        agent.IsStopped = false;
        scene.Host.RunFrames(300);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// While stopped, the agent must not pull its object back to the floor, so game code can move
    /// it freely, here 3 m up. Walking again brings the height back to that of the mesh.
    /// </summary>
    [Fact]
    public void A_standing_agent_leaves_its_object_where_the_game_puts_it_until_it_walks_again()
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var agent = scene.AddAgent(new Vector3(-2, 0, 0));
        agent.IsStopped = true;
        scene.Host.RunFrame();

        var lifted = new Vector3(-2, 3, 0.5f);
        agent.Transform.Position = lifted;
        scene.Host.RunFrames(30);
        Assert.Equal(lifted, agent.Transform.Position);

        agent.IsStopped = false;
        agent.Destination = new Vector3(2, 0, 0.5f);
        // The path needs one frame to be found, and the others let the agent take steps, which is
        // what sets the object down on the floor.
        scene.Host.RunFrames(3);
        Assert.Equal(0f, agent.Transform.Position.Y);
        Assert.True(agent.IsOnMesh);
    }

    /// <summary>
    /// The box reaches 0.5 m from its centre and the radius adds 0.25. From (1, 0.2) the grown edge
    /// at z = 0.75 is 0.55 m away and the sides at x = 0.25 and 1.75 are 0.75 m away, so the agent
    /// comes back at z = 0.75.
    /// </summary>
    [Fact]
    public void A_disabled_agent_stays_where_it_is_put_and_is_put_back_on_the_mesh_when_enabled()
    {
        var scene = new AgentScene(Rooms.Open().AddObstacle(new Vector3(1, 0, 0), new Vector2(1, 1)).Build());
        var agent = scene.AddAgent(new Vector3(-2, 0, 0));
        agent.Destination = new Vector3(2, 0, 2);
        scene.Host.RunFrames(10);

        agent.Enabled = false;
        var insideTheBox = new Vector3(1, 0.7f, 0.2f);
        agent.Transform.Position = insideTheBox;
        scene.Host.RunFrames(30);

        Assert.Equal(insideTheBox, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.IsOnMesh);

        agent.Enabled = true;
        // No frame runs after enabling, so the agent must be back on the mesh by the time the
        // setter returns.
        Assert.True(agent.IsOnMesh);
        Assert.Equal(new Vector3(1, 0, 0.5f + Rooms.Radius), agent.Transform.Position);
    }

    /// <summary>
    /// The first case only drops to the floor. The second lies inside the grown box and leaves by
    /// the side at x = 1.75, 0.55 m off, as the one at z = 0.75 is 0.65 m off. The third has no
    /// mesh, so the object still moves to the wanted point but the call returns false.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, bool> Placings => new()
    {
        { true, new Vector3(-1, 0.3f, 2), new Vector3(-1, 0, 2), true },
        { true, new Vector3(1.2f, 0, 0.1f), new Vector3(1.5f + Rooms.Radius, 0, 0.1f), true },
        { false, new Vector3(1.2f, 0.4f, 0.1f), new Vector3(1.2f, 0.4f, 0.1f), false },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void Placing_an_agent_puts_it_on_the_nearest_walkable_point_and_forgets_its_path(bool withMesh, Vector3 wanted, Vector3 placedAt, bool placed)
    {
        var mesh = Rooms.Open().AddObstacle(new Vector3(1, 0, 0), new Vector2(1, 1)).Build();
        var scene = new AgentScene(withMesh ? mesh : null);
        var agent = scene.AddAgent(new Vector3(-2, 0, -2));
        agent.Destination = new Vector3(2, 0, 2);
        // Lets the agent find a path and set off first, so with a mesh there is something for the
        // placing to forget.
        scene.Host.RunFrames(3);

        Assert.Equal(placed, agent.PlaceAt(wanted));

        Assert.Equal(placedAt, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// The floor ends at x = 3 and the agent's centre stays a radius of 0.25 inside it, so a goal
    /// at x = 9 brings it to 2.75, with the path marked as partial.
    /// </summary>
    [Fact]
    public void A_destination_out_of_reach_walks_the_agent_to_the_nearest_reachable_point()
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var agent = scene.AddAgent(Vector3.Zero);
        var watch = scene.Watch(agent, 0.02f);

        agent.Destination = new Vector3(9, 0, 0);
        scene.Host.RunUntil(() => watch.ArrivedFrame >= 0, 600);

        scene.Host.RunFrames(30);
        Assert.True(agent.IsPathPartial);
        Assert.Equal(3f - Rooms.Radius, agent.Transform.Position.X, 1e-3f);
    }

    /// <summary>
    /// The request is answered, so it does not stay pending, but the distance becomes infinite.
    /// Code that compares it with a threshold then cannot take the failure for an arrival, as it
    /// would with zero.
    /// </summary>
    [Fact]
    public void Without_a_mesh_an_agent_says_so_and_never_reads_as_arrived()
    {
        var scene = new AgentScene(null);
        var agent = scene.AddAgent(new Vector3(1, 0, 1));

        agent.Destination = new Vector3(3, 0, 3);
        scene.Host.RunFrames(5);

        Assert.False(agent.PathPending);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
        Assert.True(scene.World.Log.Capture.Contains("has no walkable mesh"));
    }

    /// <summary>
    /// The builder runs before a scene and its log exist, so the mesh has to carry the messages
    /// until it is installed. A box without width and an outline of two corners each yield one.
    /// </summary>
    [Fact]
    public void Installing_a_mesh_logs_what_its_builder_skipped()
    {
        var mesh = Rooms.Open().AddObstacle(Vector3.Zero, new Vector2(0, 1)).AddObstacle([Vector2.Zero, Vector2.One]).Build();

        var scene = new AgentScene(mesh);

        Assert.True(scene.World.Log.Capture.Contains("Walkable mesh: obstacle of size <0, 1> has no area; skipped"));
        Assert.True(scene.World.Log.Capture.Contains("Walkable mesh: obstacle outline needs at least three finite corners; skipped"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_turns_its_object_only_when_it_turns_itself(bool turnsItself)
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var agent = scene.AddAgent(new Vector3(-2, 0, 0), a => a.TurnsItself = turnsItself);

        agent.Destination = new Vector3(2, 0, 0);
        scene.Host.RunFrames(60);

        // Walking along +X is a yaw of 90 degrees. An agent that leaves turning to others keeps
        // the yaw of 0 it started with, although it walks the same way.
        var expectedYaw = turnsItself ? 90f : 0f;
        Assert.Equal(expectedYaw, agent.Transform.EulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// At offset 0 the two centres coincide and give no direction to push along, so the separation
    /// has to pick one by itself. At 0.2 they merely overlap.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void Standing_agents_on_one_spot_are_pushed_apart(float offset)
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var first = scene.AddAgent(Vector3.Zero);
        var second = scene.AddAgent(new Vector3(offset, 0, 0));

        scene.Host.RunFrames(60);

        var gap = Vector3.Distance(first.Transform.Position, second.Transform.Position);
        Assert.True(gap >= first.Radius + second.Radius - 1e-3f, $"gap {gap}");
    }

    [Fact]
    public void Pairs_far_apart_along_a_long_corridor_are_each_pushed_apart()
    {
        // Agents spread over a kilometre make the crowd's cells wide; every close pair still parts.
        var scene = new AgentScene(new NavMeshBuilder(Rooms.Radius).AddFloor(Vector3.Zero, new Vector2(1000, 4)).Build());
        // The pairs sit near both ends, around zero and in between, so negative and positive
        // positions are covered. Partners start about 0.11 m apart, well inside each other's
        // radius.
        var pairs = new[] { -490f, -3f, 0f, 250f, 490f }
            .Select(x => (scene.AddAgent(new Vector3(x, 0, 0)), scene.AddAgent(new Vector3(x + 0.1f, 0, 0.05f))))
            .ToList();

        scene.Host.RunFrames(60);

        foreach (var (first, second) in pairs)
        {
            var gap = Vector3.Distance(first.Transform.Position, second.Transform.Position);
            Assert.True(gap >= first.Radius + second.Radius - 1e-3f, $"gap {gap} at {first.Transform.Position}");
        }
    }

    /// <summary>
    /// The straight way passes 0.05 m beside the standing agent's centre, so the walker has to
    /// swerve. Expecting exactly zero for the standing agent shows that it is not nudged aside.
    /// </summary>
    [Fact]
    public void A_walking_agent_goes_round_a_standing_one_and_leaves_it_in_its_place()
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var standing = scene.AddAgent(Vector3.Zero);
        var walker = scene.AddAgent(new Vector3(-2, 0, 0.05f));
        var watch = scene.Watch(walker, 0.02f);
        var closest = float.MaxValue;

        walker.Destination = new Vector3(2, 0, 0.05f);
        // The stop condition doubles as the per-frame sampler, which catches the closest moment in
        // the middle of the walk and not just the gap at its end.
        scene.Host.RunUntil(() =>
        {
            closest = MathF.Min(closest, Vector3.Distance(standing.Transform.Position, walker.Transform.Position));
            return watch.ArrivedFrame >= 0;
        }, 600);

        Assert.True(watch.ArrivedFrame >= 0, "the walker arrives");
        Assert.Equal(Vector3.Zero, standing.Transform.Position);
        Assert.True(closest >= standing.Radius + walker.Radius - 0.05f, $"came within {closest}");
    }

    /// <summary>
    /// With no sideways offset the meeting is symmetric and neither side is the shorter way round,
    /// the case in which two agents could block each other for good. Both must arrive within 900
    /// frames, overlapping by 0.05 m at most.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Two_kids_meeting_head_on_pass_each_other(float sideways)
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var east = scene.AddAgent(new Vector3(-2, 0, 0));
        var west = scene.AddAgent(new Vector3(2, 0, sideways));
        var eastWatch = scene.Watch(east, 0.02f);
        var westWatch = scene.Watch(west, 0.02f);
        var closest = float.MaxValue;

        east.Destination = new Vector3(2, 0, 0);
        west.Destination = new Vector3(-2, 0, sideways);
        var bothArrived = scene.Host.RunUntil(() =>
        {
            closest = MathF.Min(closest, Vector3.Distance(east.Transform.Position, west.Transform.Position));
            return eastWatch.ArrivedFrame >= 0 && westWatch.ArrivedFrame >= 0;
        }, 900);

        Assert.True(bothArrived);
        Assert.True(closest >= east.Radius + west.Radius - 0.05f, $"came within {closest}");
    }

    /// <summary>
    /// Four agents start on exactly the same point and already have goals, so they must part while
    /// setting off. Their places lie 1 m apart at z = -1.5, -0.5, 0.5 and 1.5, and the spawn point
    /// is tried beyond either end of that row.
    /// </summary>
    [Theory]
    [InlineData(-2.5f)]
    [InlineData(2.5f)]
    public void Kids_sent_from_one_spawn_point_to_queue_places_all_reach_their_places(float spawnZ)
    {
        var scene = new AgentScene(Rooms.Open().Build());
        var watches = new List<ArrivalWatch>();
        var places = new List<Vector3>();
        for (var place = 0; place < 4; place++)
        {
            var agent = scene.AddAgent(new Vector3(0, 0, spawnZ));
            watches.Add(scene.Watch(agent, 0.02f));
            places.Add(new Vector3(0.5f, 0, -1.5f + place));
            agent.Destination = places[^1];
        }

        Assert.True(scene.Host.RunUntil(() => watches.All(w => w.ArrivedFrame >= 0), 1200));

        // Measured again after the last arrival, so an agent that came early and was pushed off
        // its place by a later one fails here.
        for (var place = 0; place < 4; place++)
        {
            Assert.True(Vector3.Distance(places[place], watches[place].Transform.Position) <= 0.02f, $"place {place}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_class_of_kids_criss_crossing_the_classroom_all_arrive_and_never_touch_a_desk(int seed)
    {
        var mesh = Rooms.Classroom().Build();
        var scene = new AgentScene(mesh);
        var random = new Random(seed);
        // Draws points over the whole 10 by 8 m room until one is walkable. The draws come from
        // the seeded generator in a fixed order, so a seed gives the same starts and stops on each
        // run.
        Vector3 RandomAisleSpot()
        {
            while (true)
            {
                var spot = new Vector3((random.NextSingle() * 10) - 5, 0, (random.NextSingle() * 8) - 4);
                if (mesh.IsOnMesh(spot))
                {
                    return spot;
                }
            }
        }

        var kids = new List<(NavAgent Agent, ArrivalWatch Watch, Queue<Vector3> Stops)>();
        for (var i = 0; i < 8; i++)
        {
            var agent = scene.AddAgent(RandomAisleSpot());
            kids.Add((agent, scene.Watch(agent, 0.02f), new Queue<Vector3>([RandomAisleSpot(), RandomAisleSpot(), RandomAisleSpot()])));
        }

        var allDone = scene.Host.RunUntil(() =>
        {
            foreach (var (agent, watch, stops) in kids)
            {
                foreach (var desk in Rooms.Desks())
                {
                    // Checked for every agent on every evaluation of the condition, so a brief cut
                    // across a desk corner fails even if everyone arrives in the end.
                    Assert.True(Rooms.DistanceToBox(agent.Transform.Position, desk, Rooms.DeskSize) >= Rooms.Radius - 1e-3f, $"{agent} at {agent.Transform.Position}");
                }

                // Having no path starts the first leg, and an arrival starts the later ones. The
                // arrival mark has to be cleared along with the new goal, or the old arrival would
                // use up the next stop at once.
                if ((!agent.HasPath || watch.ArrivedFrame >= 0) && stops.Count > 0)
                {
                    watch.ArrivedFrame = -1;
                    agent.Destination = stops.Dequeue();
                }
            }

            // An empty queue alone is not enough, because the last stop is taken out when the
            // agent sets off for it.
            return kids.All(k => k.Stops.Count == 0 && k.Watch.ArrivedFrame >= 0);
        }, 60 * 90);

        Assert.True(allDone, string.Join(", ", kids.Where(k => k.Watch.ArrivedFrame < 0).Select(k => $"{k.Agent} at {k.Agent.Transform.Position} has {k.Agent.RemainingDistance:F2} m left")));
    }
}
