using System.Numerics;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Benchmarks.Navigation;

/// <summary>A 10 m × 8 m classroom with 4 × 5 desks and a teacher's table, walkable for a 0.25 m kid.</summary>
internal static class BenchClassroom
{
    public static NavMesh Build()
    {
        var builder = new NavMeshBuilder(0.25f).AddFloor(Vector3.Zero, new Vector2(10, 8));
        for (var column = 0; column < 4; column++)
        {
            for (var row = 0; row < 5; row++)
            {
                builder.AddObstacle(new Vector3(-3f + (column * 2f), 0, -3f + (row * 1.3f)), new Vector2(1.2f, 0.6f));
            }
        }

        return builder.AddObstacle(new Vector3(0, 0, 3.2f), new Vector2(2, 0.8f)).Build();
    }
}

/// <summary>Adds the 95th percentile and the slowest iteration to the summary.</summary>
internal sealed class WithPercentiles : ManualConfig
{
    public WithPercentiles() => AddColumn(StatisticColumn.P95, StatisticColumn.Max);
}
