/*
 * Checks NavMesh queries on meshes built from floors and obstacles: finding a path, testing a
 * point and moving a point to the nearest walkable place. Obstacles are grown and outer floor
 * edges drawn in by the agent radius, so a path describes where an agent's centre may go. Expected
 * results come from plain geometry worked out beside the mesh, by measuring to every area, by
 * clearance from a box or by the length of a hand-made detour. Paths are written into one list
 * that the test passes in and then reads.
 */
using System.Numerics;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Platform.Tests.Navigation;

public class NavMeshTests
{
    /// <summary>
    /// Handed to FindPath as its output. The test framework creates a new instance for each case,
    /// so cases do not see each other's corners, but a test that calls FindPath repeatedly relies
    /// on the list being refilled.
    /// </summary>
    private readonly List<Vector3> _corners = [];

    /// <summary>
    /// All ends lie within the walkable 2.75 m of the 6 m floor. Exactly two corners must come back
    /// for slanted lines too, with no steps left over from the grid.
    /// </summary>
    [Theory]
    [InlineData(-2f, -2f, 2f, 2f)]
    [InlineData(-2.5f, 0f, 2.5f, 0.3f)]
    [InlineData(1f, 2f, 1.2f, -2.4f)]
    public void A_clear_floor_gives_a_straight_path(float fromX, float fromZ, float toX, float toZ)
    {
        var mesh = Rooms.Open().Build();
        var from = new Vector3(fromX, 0, fromZ);
        var to = new Vector3(toX, 0, toZ);

        Assert.Equal(PathResult.Complete, mesh.FindPath(from, to, _corners));

        Assert.Equal([from, to], _corners);
    }

    /// <summary>
    /// The first wall covers z from -2 to 3 and leaves a way round at its low end. The second is
    /// turned by 90 degrees, so its 4 m run along Z from -2.5 to 1.5 and the way leads round the
    /// high end. The third is tilted and has no side in line with the axes.
    /// </summary>
    public static TheoryData<Vector3, Vector2, float> Walls => new()
    {
        { new Vector3(0, 0, 0.5f), new Vector2(0.3f, 5f), 0f },
        { new Vector3(0, 0, -0.5f), new Vector2(4f, 0.3f), 90f },
        { new Vector3(0.2f, 0, 0.3f), new Vector2(0.4f, 4f), 30f },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_path_goes_around_an_obstacle_and_never_inside_its_grown_footprint(Vector3 centre, Vector2 size, float yaw)
    {
        var mesh = Rooms.Open().AddObstacle(centre, size, yaw).Build();
        var from = new Vector3(-2, 0, 0);
        var to = new Vector3(2, 0, 0);

        Assert.Equal(PathResult.Complete, mesh.FindPath(from, to, _corners));

        Assert.Equal(from, _corners[0]);
        Assert.Equal(to, _corners[^1]);
        Assert.True(_corners.Count >= 3, "the path bends around the wall");
        Assert.True(Rooms.Clearance(_corners, centre, size, yaw) >= Rooms.Radius - 1e-3f);
        // Pulled tight: no longer than going around the wall's far end by a cell or two.
        Assert.True(Rooms.Length(_corners) < ShortestAround(from, to, centre, size, yaw) + 0.15f);
    }

    [Fact]
    public void A_polygon_obstacle_is_walked_around()
    {
        Vector2[] triangle = [new(-0.5f, -1.5f), new(0, 2.5f), new(0.5f, -1.5f)];
        var mesh = Rooms.Open().AddObstacle(triangle).Build();

        mesh.FindPath(new Vector3(-2, 0, 1), new Vector3(2, 0, 1), _corners);

        // Samples every leg at steps of a hundredth of its length, since corners outside the
        // triangle do not rule out a leg that cuts through it.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            for (var i = 1; i < _corners.Count; i++)
            {
                var point = Vector3.Lerp(_corners[i - 1], _corners[i], t);
                Assert.False(mesh.IsOnMesh(point) && IsInsideTriangle(triangle, new Vector2(point.X, point.Z)));
            }
        }

        Assert.True(_corners[1].Z > 2.5f || _corners[1].Z < -1.5f, "the path rounds a tip of the triangle");
    }

    [Theory]
    [InlineData(-3.9f, 3.55f, 3.9f, -3.55f)]
    [InlineData(-2f, -2.35f, 4f, -2.35f)]
    [InlineData(-4f, -3.65f, -4f, 2.55f)]
    public void Kids_walk_between_the_desk_rows_of_a_classroom(float fromX, float fromZ, float toX, float toZ)
    {
        var mesh = Rooms.Classroom().Build();
        var from = new Vector3(fromX, 0, fromZ);
        var to = new Vector3(toX, 0, toZ);

        Assert.True(mesh.IsOnMesh(from) && mesh.IsOnMesh(to), "both ends stand in aisles");
        Assert.Equal(PathResult.Complete, mesh.FindPath(from, to, _corners));

        foreach (var desk in Rooms.Desks())
        {
            Assert.True(Rooms.Clearance(_corners, desk, Rooms.DeskSize) >= Rooms.Radius - 1e-3f);
        }
    }

    /// <summary>
    /// A radius of 0.25 needs 0.5 m, so a gap of 0.6 leaves a strip only 0.1 m wide and 0.45 leaves
    /// none. The shift moves that strip against the grid, so a narrow but passable gap must not
    /// vanish because of where the cells fall.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, true)]
    [InlineData(0.6f, 0.013f, true)]
    [InlineData(0.6f, 0.037f, true)]
    [InlineData(0.7f, 0.021f, true)]
    [InlineData(0.8f, 0.008f, true)]
    [InlineData(0.45f, 0.01f, false)]
    public void A_gap_between_desks_is_walked_through_when_a_kid_fits_wherever_it_falls_on_the_grid(float gap, float shift, bool fits)
    {
        // Two 2.6 m desks end to end along X with the gap between them; going round would be metres longer.
        var deskSize = new Vector2(2.6f, 0.6f);
        var left = new Vector3(shift - (gap / 2) - 1.3f, 0, 0);
        var right = new Vector3(shift + (gap / 2) + 1.3f, 0, 0);
        var mesh = Rooms.Open(7, 4).AddObstacle(left, deskSize).AddObstacle(right, deskSize).Build();
        var from = new Vector3(shift, 0, -1.5f);
        var to = new Vector3(shift, 0, 1.5f);

        Assert.Equal(PathResult.Complete, mesh.FindPath(from, to, _corners));

        // Straight through is 3 m, so a length below 3.1 means the gap was used. Round the desks
        // it is over 7 m, and that way is open too, which is why the path is complete in either
        // case.
        Assert.Equal(fits, Rooms.Length(_corners) < 3.1f);
        Assert.True(Rooms.Clearance(_corners, left, deskSize) >= Rooms.Radius - 1e-3f);
        Assert.True(Rooms.Clearance(_corners, right, deskSize) >= Rooms.Radius - 1e-3f);
    }

    /// <summary>
    /// The row at z = -3 is 0.6 deep, so its grown edge lies at -2.45, and this line runs 0.1 m
    /// clear of it. Neighbouring desks must not leave extra corners along the way.
    /// </summary>
    [Fact]
    public void The_aisle_between_two_desk_rows_is_walked_straight()
    {
        var mesh = Rooms.Classroom().Build();
        var from = new Vector3(-4.5f, 0, -2.35f);
        var to = new Vector3(4.5f, 0, -2.35f);

        mesh.FindPath(from, to, _corners);

        Assert.Equal([from, to], _corners);
    }

    /// <summary>
    /// With a radius of 0.25 the expected ends are z = -3 - 0.3 - 0.25 = -3.55 for the desk and -4
    /// + 0.25 = -3.75 for the wall.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> OutOfReach => new()
    {
        // Inside a desk: the path ends at the grown desk's edge.
        { "inside a desk", new Vector3(-3f, 0, -3f), new Vector3(-3f, 0, -3f - 0.3f - Rooms.Radius) },
        // Beyond the wall: the path ends the radius inside the floor's edge.
        { "off the floor", new Vector3(-3.5f, 0, -6f), new Vector3(-3.5f, 0, -4f + Rooms.Radius) },
    };

    [Theory]
    [MemberData(nameof(OutOfReach))]
    public void A_goal_out_of_reach_ends_the_path_at_the_nearest_reachable_point(string where, Vector3 goal, Vector3 expectedEnd)
    {
        var mesh = Rooms.Classroom().Build();

        Assert.Equal(PathResult.Partial, mesh.FindPath(new Vector3(3.9f, 0, 3.5f), goal, _corners));

        Assert.True(Vector3.Distance(expectedEnd, _corners[^1]) < mesh.CellSize, $"{where}: ended at {_corners[^1]}");
    }

    /// <summary>
    /// The floors cover x from -2 to 2 and from 3 to 7, so nothing joins them. The path must stop
    /// at x = 1.75 on the start floor, level with the goal, and not jump to the floor the goal is
    /// on.
    /// </summary>
    [Fact]
    public void A_goal_on_a_floor_that_cannot_be_reached_ends_at_the_nearest_point_of_the_start_floor()
    {
        var mesh = Rooms.Open(4, 4)
            .AddFloor(new Vector3(5, 0, 0), new Vector2(4, 4))
            .AddObstacle(new Vector3(2.5f, 0, 0), new Vector2(0.2f, 4f))
            .Build();

        Assert.Equal(PathResult.Partial, mesh.FindPath(new Vector3(-1, 0, 1), new Vector3(5, 0, 1), _corners));

        Assert.Equal(2f - Rooms.Radius, _corners[^1].X, 0.06f);
        Assert.Equal(1f, _corners[^1].Z, 1e-3f);
    }

    // The classroom's aisles and wall; two floors that do not touch, walked from the left one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_anywhere_off_the_mesh_is_placed_where_measuring_to_every_area_places_it(bool twoFloors)
    {
        var mesh = twoFloors
            ? Rooms.Open(4, 4).AddFloor(new Vector3(5, 0, 0), new Vector2(4, 4)).Build()
            : Rooms.Classroom().Build();
        var start = twoFloors ? new Vector3(-1, 0, 1) : new Vector3(3.9f, 0, 3.5f);

        // Whole-number counters divided by ten give points 0.1 m apart from -10 to 10 without
        // adding up rounding errors. The range goes far past the floors, so distant points are
        // tested as well.
        for (var x = -100; x <= 100; x++)
        {
            for (var z = -100; z <= 100; z++)
            {
                var point = new Vector3(x / 10f, 0, z / 10f);
                if (mesh.IsOnMesh(point))
                {
                    continue;
                }

                Assert.True(mesh.TryFindNearestPoint(point, out var nearest));
                Assert.Equal(NearestOf(mesh, point, _ => true), nearest);
                mesh.FindPath(start, point, _corners);
                // A path may end only on areas reachable from its start. With two floors the left
                // one ends at x = 1.75 and the right one begins at 3.25, so a limit of 2.5 tells
                // them apart; in the classroom every area counts.
                Assert.Equal(NearestOf(mesh, point, area => !twoFloors || area.Max.X < 2.5f), _corners[^1]);
            }
        }
    }

    // Of areas equally near, the first one counts.
    private static Vector3 NearestOf(NavMesh mesh, Vector3 point, Func<NavArea, bool> reachable)
    {
        // Distance is measured on the ground plane, with world Z held in the Y of the flat vector.
        // Height plays no part in the choice and is taken from the winning area.
        var flat = new Vector2(point.X, point.Z);
        var best = (Distance: float.MaxValue, Point: Vector3.Zero);
        foreach (var area in mesh.Areas.Where(reachable))
        {
            var clamped = area.Clamp(flat);
            var distance = Vector2.DistanceSquared(flat, clamped);
            if (distance < best.Distance)
            {
                best = (distance, new Vector3(clamped.X, area.Height, clamped.Y));
            }
        }

        return best.Point;
    }

    /// <summary>
    /// The floors share the edge at x = 2 and differ by 0.1 m in height. Drawing each one in by the
    /// radius on its own would leave a strip of 0.5 m between them, so the point on the seam shows
    /// that a shared edge is not treated as a wall.
    /// </summary>
    [Fact]
    public void Floors_that_touch_are_walked_across_at_their_own_heights()
    {
        var mesh = Rooms.Open(4, 4)
            .AddFloor(new Vector3(4, 0.1f, 0), new Vector2(4, 4))
            .Build();

        Assert.Equal(PathResult.Complete, mesh.FindPath(new Vector3(-1, 0, 1), new Vector3(5, 0, 1), _corners));

        Assert.Equal(0.1f, _corners[^1].Y);
        Assert.True(mesh.IsOnMesh(new Vector3(2f, 0, 0)), "the seam between the floors is walkable");
    }

    /// <summary>
    /// Walkable floor ends at 2.75, between 2.74 and 2.8. The obstacle grows from 0.2 to 0.45 m
    /// around x = -2 and so swallows -1.9. Height counts too: 0.4 m above the floor still passes
    /// and 2 m does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(2.74f, 0f, 0f, true)]
    [InlineData(2.8f, 0f, 0f, false)]
    [InlineData(0f, 0f, 3.5f, false)]
    [InlineData(-1.9f, 0f, 0f, false)]
    [InlineData(0f, 2f, 0f, false)]
    [InlineData(0f, 0.4f, 0f, true)]
    public void Points_are_on_the_mesh_only_on_walkable_floor(float x, float y, float z, bool onMesh)
    {
        var mesh = Rooms.Open().AddObstacle(new Vector3(-2, 0, 0), new Vector2(0.4f, 0.4f)).Build();

        Assert.Equal(onMesh, mesh.IsOnMesh(new Vector3(x, y, z)));
    }

    /// <summary>
    /// The first two points are brought in to the edge at 2.75, on one axis and on both. The third
    /// hangs above walkable floor and only drops, keeping its x and z.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0f, 2.75f, 0f, 0f)]
    [InlineData(10f, 1f, -10f, 2.75f, 0f, -2.75f)]
    [InlineData(1f, 2f, 0.5f, 1f, 0f, 0.5f)]
    public void The_nearest_point_is_on_the_floor_below_or_at_the_walkable_edge(float x, float y, float z, float nearX, float nearY, float nearZ)
    {
        var mesh = Rooms.Open().Build();

        Assert.True(mesh.TryFindNearestPoint(new Vector3(x, y, z), out var nearest));

        Assert.True(Vector3.Distance(new Vector3(nearX, nearY, nearZ), nearest) < 1e-3f, $"got {nearest}");
    }

    /// <summary>
    /// A floor of 1 by 1 m leaves 0.25 m around the centre, and the grown box covers 0.5 m, so
    /// nothing remains. Every query must then report failure instead of returning a made-up point.
    /// </summary>
    [Fact]
    public void A_mesh_without_walkable_floor_finds_nothing_and_says_why()
    {
        var mesh = Rooms.Open(1, 1).AddObstacle(Vector3.Zero, new Vector2(0.5f, 0.5f)).Build();

        Assert.True(mesh.IsEmpty);
        Assert.Equal(PathResult.None, mesh.FindPath(Vector3.Zero, Vector3.One, _corners));
        Assert.Empty(_corners);
        Assert.False(mesh.TryFindNearestPoint(Vector3.Zero, out _));
        Assert.Contains(mesh.Problems, p => p.Contains("no floor walkable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts the edges crossed by a ray from the point towards +X; an odd count means inside. The
    /// first comparison also skips edges with equal Y at both ends, so the division below cannot be
    /// by zero.
    /// </summary>
    private static bool IsInsideTriangle(Vector2[] triangle, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = triangle.Length - 1; i < triangle.Length; j = i++)
        {
            if ((triangle[i].Y > point.Y) != (triangle[j].Y > point.Y)
                && point.X < ((triangle[j].X - triangle[i].X) * (point.Y - triangle[i].Y) / (triangle[j].Y - triangle[i].Y)) + triangle[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // Via the nearer pair of the wall's grown corners, as a pulled string would go.
    private static float ShortestAround(Vector3 from, Vector3 to, Vector3 centre, Vector2 size, float yaw)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        // Grown by the radius on every side, because the path is for the agent's centre. The
        // corners are turned afterwards, so the margin turns with the wall.
        var half = (size / 2) + new Vector2(Rooms.Radius);
        Vector3 Corner(float x, float z) => centre + Vector3.Transform(new Vector3(x, 0, z), turn);
        var best = float.MaxValue;
        foreach (var sign in new[] { -1f, 1f })
        {
            // The far end of a long wall is one of its two ends along its length.
            var a = Corner(-half.X, sign * half.Y);
            var b = Corner(half.X, sign * half.Y);
            var c = Corner(sign * half.X, -half.Y);
            var d = Corner(sign * half.X, half.Y);
            // For the first wall, sign -1 puts a at (-0.4, -2.25) and b at (0.4, -2.25), which
            // gives 2.76 + 0.8 + 2.76 = 6.32 m. The pair c and d does the same at the ends along
            // local X, where the second wall has its length, and each pair is tried in both
            // directions.
            best = MathF.Min(best, Vector3.Distance(from, a) + Vector3.Distance(a, b) + Vector3.Distance(b, to));
            best = MathF.Min(best, Vector3.Distance(from, b) + Vector3.Distance(b, a) + Vector3.Distance(a, to));
            best = MathF.Min(best, Vector3.Distance(from, c) + Vector3.Distance(c, d) + Vector3.Distance(d, to));
            best = MathF.Min(best, Vector3.Distance(from, d) + Vector3.Distance(d, c) + Vector3.Distance(c, to));
        }

        return best;
    }
}
