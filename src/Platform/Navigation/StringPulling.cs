using System.Numerics;

namespace HallMonitor.Platform.Navigation;

/// <summary>
/// The shortest line through a row of openings: a string pulled tight from the first opening to the
/// last only bends at opening ends. The first and last openings are single points (start and goal).
/// </summary>
internal static class StringPulling
{
    /// <param name="lefts">Each opening's end on the walker's left.</param>
    /// <param name="rights">Each opening's end on the walker's right.</param>
    /// <param name="heights">The floor height just past each opening.</param>
    /// <param name="corners">Receives the path's corners, start and goal included.</param>
    public static void Pull(ReadOnlySpan<Vector2> lefts, ReadOnlySpan<Vector2> rights, ReadOnlySpan<float> heights, List<Vector3> corners)
    {
        var count = lefts.Length;
        var apex = lefts[0];
        var left = lefts[0];
        var right = rights[0];
        var apexIndex = 0;
        var leftIndex = 0;
        var rightIndex = 0;
        Add(corners, apex, heights[0]);
        for (var i = 1; i < count; i++)
        {
            var nextLeft = lefts[i];
            var nextRight = rights[i];

            if (FlatGeometry.Side(right - apex, apex, nextRight) >= 0)
            {
                if (apex == right || FlatGeometry.Side(left - apex, apex, nextRight) < 0)
                {
                    right = nextRight;
                    rightIndex = i;
                }
                else
                {
                    // The right side swung past the left one: the left end is where the path bends.
                    apex = left;
                    apexIndex = leftIndex;
                    Add(corners, apex, heights[apexIndex]);
                    right = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (FlatGeometry.Side(left - apex, apex, nextLeft) <= 0)
            {
                if (apex == left || FlatGeometry.Side(right - apex, apex, nextLeft) > 0)
                {
                    left = nextLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    Add(corners, apex, heights[apexIndex]);
                    left = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }

        Add(corners, lefts[count - 1], heights[count - 1]);
    }

    private static void Add(List<Vector3> corners, Vector2 point, float height)
    {
        var corner = new Vector3(point.X, height, point.Y);
        if (corners.Count == 0 || corners[^1] != corner)
        {
            corners.Add(corner);
        }
    }
}
