/*
 * Builds the floors and desk layout for navigation tests and measures the paths found on them.
 * Classroom places one obstacle per position from Desks, so a test can loop over the same
 * positions with DeskSize and ask Clearance how near a path came. Clearance samples the path and
 * takes the smallest DistanceToBox.
 */
using System.Numerics;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Platform.Tests.Navigation;

/// <summary>Small floors for navigation tests, centred on the origin.</summary>
internal static class Rooms
{
    public const float Radius = 0.25f;

    public static NavMeshBuilder Open(float width = 6, float depth = 6, float height = 0) =>
        new NavMeshBuilder(Radius).AddFloor(new Vector3(0, height, 0), new Vector2(width, depth));

    /// <summary>A 10 m × 8 m classroom with 4 columns × 5 rows of 1.2 m × 0.6 m desks, 0.8 m apart side to side and 0.7 m front to back.</summary>
    public static NavMeshBuilder Classroom()
    {
        var builder = new NavMeshBuilder(Radius).AddFloor(Vector3.Zero, new Vector2(10, 8));
        foreach (var desk in Desks())
        {
            builder.AddObstacle(desk, DeskSize);
        }

        return builder.AddObstacle(new Vector3(0, 0, 3.2f), new Vector2(2, 0.8f));
    }

    public static Vector2 DeskSize => new(1.2f, 0.6f);

    public static IEnumerable<Vector3> Desks()
    {
        // Centres fall at x -3, -1, 1, 3 and z -3 to 2.2. A 2 m step less a 1.2 m desk leaves the
        // 0.8 m aisle.
        for (var column = 0; column < 4; column++)
        {
            for (var row = 0; row < 5; row++)
            {
                yield return new Vector3(-3f + (column * 2f), 0, -3f + (row * 1.3f));
            }
        }
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }

    /// <summary>The smallest distance, seen from above, between the path's segments and an oriented box footprint.</summary>
    public static float Clearance(IReadOnlyList<Vector3> corners, Vector3 centre, Vector2 size, float yawDegrees = 0)
    {
        var best = float.MaxValue;
        // Fewer than two corners give no segment, so the result stays float.MaxValue.
        for (var i = 1; i < corners.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                best = MathF.Min(best, DistanceToBox(Vector3.Lerp(corners[i - 1], corners[i], t), centre, size, yawDegrees));
            }
        }

        return best;
    }

    public static float DistanceToBox(Vector3 point, Vector3 centre, Vector2 size, float yawDegrees = 0)
    {
        // Undoing the yaw lets an axis-aligned test do. For an unturned desk, a point 1 m along X
        // gives 1 - 0.6 = 0.4 m; inside the footprint both parts clamp to 0.
        var local = Vector3.Transform(point - centre, Quaternion.Inverse(Platform.Scenes.Euler.ToQuaternion(0, yawDegrees, 0)));
        var outside = Vector2.Max(new Vector2(MathF.Abs(local.X), MathF.Abs(local.Z)) - (size / 2), Vector2.Zero);
        return outside.Length();
    }
}
