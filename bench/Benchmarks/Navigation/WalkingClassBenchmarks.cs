/*
 * Measures whole headless frames while a group of agents walks without pause. SetUp puts a mesh
 * into a fresh world, draws a pool of walkable spots, places the kids and runs frames untimed so
 * that they are already under way. Each Frame call first hands new goals to the kids that have
 * arrived, then lets the host advance the world. The kids' positions and the spot counter carry
 * over from one operation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Benchmarks.Navigation;

/// <summary>
/// Frames of a classroom where twelve kids keep walking between seeded random aisle spots: path
/// queries, walking, separation and the per-frame bookkeeping together. Figures are per frame.
/// </summary>
[MemoryDiagnoser]
public class WalkingClassBenchmarks
{
    private const int FramesPerOperation = 100;

    private readonly List<NavAgent> _kids = [];
    private HeadlessHost _host = null!;
    private Vector3[] _spots = null!;
    private int _nextSpot;

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var mesh = BenchClassroom.Build();
        world.Navigation.Mesh = mesh;
        var random = new Random(3);
        var spots = new List<Vector3>();
        // Draws that land on a desk or table are thrown away, so the loop runs until 256 walkable
        // spots are found.
        while (spots.Count < 256)
        {
            var spot = new Vector3((random.NextSingle() * 10) - 5, 0, (random.NextSingle() * 8) - 4);
            if (mesh.IsOnMesh(spot))
            {
                spots.Add(spot);
            }
        }

        _spots = [.. spots];
        for (var i = 0; i < 12; i++)
        {
            var kid = world.CreateObject("Kid" + i);
            kid.Transform.Position = _spots[i];
            _kids.Add(kid.AddComponent<NavAgent>());
        }

        _host = new HeadlessHost(world);
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frames()
    {
        for (var i = 0; i < FramesPerOperation; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        foreach (var kid in _kids)
        {
            if (!kid.PathPending && kid.RemainingDistance <= 0.02f)
            {
                // The kids share one counter, and the remainder wraps it: after spot 255 comes
                // spot 0.
                kid.Destination = _spots[_nextSpot++ % _spots.Length];
            }
        }

        _host.RunFrame();
    }
}
