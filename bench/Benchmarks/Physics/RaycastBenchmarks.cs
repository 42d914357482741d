/*
 * Casts the same 256 rays through the physics world and through a plain loop over the colliders,
 * so the two can be compared per ray. SetUp fills the world, runs one frame and then draws the
 * rays from a fixed seed; the benchmarks only read these arrays. Each benchmark walks all the rays
 * in one call, and OperationsPerInvoke divides the result back to one ray.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Benchmarks.Physics;

/// <summary>
/// One aim-like ray (10 m, all layers) among 10, 100 and 1,000 colliders: through the bounds tree,
/// and by a plain loop testing every collider (the baseline). Also a sphere overlap through the tree.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private const int Rays = 256;
    private const float Length = 10f;

    private readonly Vector3[] _origins = new Vector3[Rays];
    private readonly Vector3[] _directions = new Vector3[Rays];
    /// <summary>
    /// Shared by all the overlap queries, so the benchmark itself makes no list per query.
    /// </summary>
    private readonly List<Collider> _found = [];
    private World _world = null!;
    private List<Collider> _colliders = null!;

    [Params(10, 100, 1000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        _colliders = ColliderField.Fill(_world, Colliders, seed: 3);
        new HeadlessHost(_world).RunFrame();
        var random = new Random(5);
        for (var i = 0; i < Rays; i++)
        {
            _origins[i] = new Vector3(ColliderField.Between(random, -10, 10), 1.6f, ColliderField.Between(random, -10, 10));
            // The height part is kept small before normalising, so most rays run fairly level: (1,
            // 0.3, 0) becomes a rise of about 0.29 per metre.
            _directions[i] = Vector3.Normalize(new Vector3(ColliderField.Between(random, -1, 1), ColliderField.Between(random, -0.3f, 0.3f), ColliderField.Between(random, -1, 1)));
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Rays)]
    public int EveryCollider()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            // Serves as the reach of the next cast and shrinks with each hit: after one at 6 m,
            // later colliders are tried only up to 6 m.
            var best = Length;
            var found = false;
            foreach (var collider in _colliders)
            {
                if (ShapeRays.Cast(collider.Shape, _origins[i], _directions[i], best, 0, out var distance, out _))
                {
                    best = distance;
                    found = true;
                }
            }

            hits += found ? 1 : 0;
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int BoundsTree()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
        {
            hits += _world.Physics.Raycast(_origins[i], _directions[i], Length, out _) ? 1 : 0;
        }

        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int SphereOverlap()
    {
        var found = 0;
        for (var i = 0; i < Rays; i++)
        {
            found += _world.Physics.OverlapSphere(_origins[i], 1f, _found);
        }

        return found;
    }
}
