using BenchmarkDotNet.Attributes;

namespace HallMonitor.Benchmarks.Navigation;

/// <summary>Building the classroom's walkable mesh, as a level load does once.</summary>
[MemoryDiagnoser]
public class NavMeshBuildBenchmarks
{
    [Benchmark]
    public int BuildClassroom() => BenchClassroom.Build().AreaCount;
}
