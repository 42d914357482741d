using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Benchmarks.Physics;

/// <summary>
/// The physics step in a steady state: 1,000 colliders (one in five a trigger volume), 50 of them
/// walking back and forth through the others as kids do, and a few props resting on the floor.
/// Managed bytes per step should be none.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int Steps = 100;
    private const float FrameTime = 1f / 60f;

    private readonly List<Collider> _walkers = [];
    private World _world = null!;
    private float _time;

    [GlobalSetup]
    public void SetUp()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        var colliders = ColliderField.Fill(_world, 1000, seed: 3, triggerEvery: 5);
        _walkers.AddRange(colliders.Where((_, i) => i % 20 == 1));
        var floor = _world.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.05f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(30, 0.1f, 30));
        for (var i = 0; i < 5; i++)
        {
            var prop = _world.CreateObject($"Prop{i}");
            prop.Transform.Position = new Vector3(12 + i, 1, 12);
            prop.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f));
            prop.AddComponent<RigidBody>();
        }

        var host = new HeadlessHost(_world, FrameTime);
        for (var i = 0; i < 300; i++)
        {
            Walk();
            host.RunFrame();
        }
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public int Step()
    {
        for (var i = 0; i < Steps; i++)
        {
            Walk();
            _world.Physics.Step(FrameTime);
        }

        return _world.Physics.TouchingPairCount;
    }

    private void Walk()
    {
        _time += FrameTime;
        var offset = MathF.Sin(_time) * FrameTime;
        foreach (var walker in _walkers)
        {
            walker.Transform.Position += new Vector3(offset, 0, offset);
        }
    }
}
