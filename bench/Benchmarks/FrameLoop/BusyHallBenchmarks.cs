/*
 * Loads the hall once per walker count, then times batches of frames on that same running world,
 * so walker state carries over between invocations.
 */
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>The busy hall under BenchmarkDotNet, for comparing changes to the engine's frame path.</summary>
[MemoryDiagnoser]
public class BusyHallBenchmarks
{
    /// <summary>
    /// Serves as loop bound and OperationsPerInvoke alike, so results are per frame.
    /// </summary>
    private const int FramesPerOperation = 100;

    private HeadlessHost _host = null!;

    [Params(100, 1000)]
    public int Walkers { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        BusyHall.Register(world, Walkers);
        world.Scenes.LoadNow(BusyHall.SceneName);
        _host = new HeadlessHost(world);
        // Keeps start callbacks and routine creation out of the measurement.
        _host.RunFrames(300);
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerOperation; i++)
        {
            _host.RunFrame();
        }
    }
}
