using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Benchmarks.Navigation;

/// <summary>
/// 512 seeded random start and goal pairs across the classroom per operation; some fall inside desks
/// or the table, so partial paths are part of the mix. Figures are per query.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithPercentiles))]
public class PathQueryMixBenchmarks
{
    private const int MixSize = 512;

    private readonly List<Vector3> _corners = new(64);
    private NavMesh _mesh = null!;
    private Vector3[] _from = null!;
    private Vector3[] _to = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _mesh = BenchClassroom.Build();
        var random = new Random(7);
        _from = new Vector3[MixSize];
        _to = new Vector3[MixSize];
        for (var i = 0; i < MixSize; i++)
        {
            _from[i] = new Vector3((random.NextSingle() * 10) - 5, 0, (random.NextSingle() * 8) - 4);
            _to[i] = new Vector3((random.NextSingle() * 10) - 5, 0, (random.NextSingle() * 8) - 4);
        }
    }

    [Benchmark(OperationsPerInvoke = MixSize)]
    public int RandomPairs()
    {
        var corners = 0;
        for (var i = 0; i < MixSize; i++)
        {
            _mesh.FindPath(_from[i], _to[i], _corners);
            corners += _corners.Count;
        }

        return corners;
    }
}
