/*
 * Times a single path query on the classroom mesh for each named route. SetUp builds the mesh and
 * picks the two end points from Route before any timing, and Query then refills the same corner
 * list on each call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Benchmarks.Navigation;

/// <summary>One path query per operation across the classroom, by route.</summary>
[MemoryDiagnoser]
[Config(typeof(WithPercentiles))]
public class PathQueryBenchmarks
{
    private readonly List<Vector3> _corners = new(64);
    private NavMesh _mesh = null!;
    private Vector3 _from;
    private Vector3 _to;

    [Params("DoorToBackCorner", "AlongAnAisle", "AcrossTheDeskRows", "IntoADesk")]
    public string Route { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        // The default arm serves IntoADesk: its goal (-3, 0, -3) is the centre of the first desk,
        // so it lies off the walkable area.
        _mesh = BenchClassroom.Build();
        (_from, _to) = Route switch
        {
            "DoorToBackCorner" => (new Vector3(4.6f, 0, 3.6f), new Vector3(-4.6f, 0, -3.6f)),
            "AlongAnAisle" => (new Vector3(-4.5f, 0, -2.35f), new Vector3(4.5f, 0, -2.35f)),
            "AcrossTheDeskRows" => (new Vector3(-2f, 0, -3.65f), new Vector3(-2f, 0, 2.55f)),
            _ => (new Vector3(4.6f, 0, 3.6f), new Vector3(-3f, 0, -3f)),
        };
    }

    [Benchmark]
    public PathResult Query() => _mesh.FindPath(_from, _to, _corners);
}
