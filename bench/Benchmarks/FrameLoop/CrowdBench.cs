using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Content.Npcs;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// A crowded level: on top of a level's own queue, N of the game's kids walk between seeded random
/// spots of its walkable floor, bumping into each other and into the queue. Prints the headless
/// frame time (simulation only) per crowd size and how the cost grows with the crowd. In a level
/// a bigger crowd is also a denser one (500 kids do not fit in a classroom); <c>--scene Open</c>
/// walks them on a bare floor of two square metres per kid, where only the crowd grows, under the
/// game's contact layers as in a level.
/// <c>crowd [--scene NAME|Open] [--kids 10,100,500] [--frames N]</c>.
/// </summary>
public static class CrowdBench
{
    private const int WarmUpFrames = 300;
    private const string OpenFloor = "Open";

    public static int Run(IReadOnlyList<string> args)
    {
        var scene = "Classroom01";
        int[] sizes = [10, 100, 500];
        var frames = 1200;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--scene" => (scene = value).Length > 0,
                "--kids" => TryParseSizes(value, out sizes),
                "--frames" => int.TryParse(value, CultureInfo.InvariantCulture, out frames) && frames > 0,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"crowd: '{args[i]} {value}' is not understood; options: --scene NAME, --kids N,N,…, --frames N (N > 0)");
                return 2;
            }
        }

        Console.WriteLine($"{"kids",6} {"frames",7} {"mean ms",9} {"median ms",10} {"p99 ms",9} {"max ms",9} {"bytes/frame",12} {"colliders",10} {"trigger pairs",14}");
        var means = new List<double>();
        foreach (var size in sizes)
        {
            var (mean, line) = Measure(scene, size, frames);
            means.Add(mean);
            Console.WriteLine(line);
        }

        for (var i = 1; i < sizes.Length; i++)
        {
            Console.WriteLine($"{sizes[i - 1]} → {sizes[i]} kids: {means[i] / means[i - 1]:F2}× the cost for {(double)sizes[i] / sizes[i - 1]:F1}× the kids");
        }

        return 0;
    }

    private static bool TryParseSizes(string value, out int[] sizes)
    {
        var parts = value.Split(',');
        sizes = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out sizes[i]) || sizes[i] < 0)
            {
                return false;
            }
        }

        return parts.Length > 0;
    }

    private static (double Mean, string Line) Measure(string scene, int kids, int frames)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        if (scene == OpenFloor)
        {
            var side = MathF.Sqrt(2f * Math.Max(kids, 1));
            world.Navigation.Mesh = new NavMeshBuilder(FloorAgentRadius).AddFloor(Vector3.Zero, new Vector2(side)).Build();
            Layers.SetContacts(world.Physics.ContactLayers);
        }
        else
        {
            GameScenes.RegisterAll(world);
            world.Scenes.LoadNow(scene);
        }

        var host = new HeadlessHost(world);
        host.RunFrame();
        Crowd.Add(world, kids, seed: 5);
        host.RunFrames(WarmUpFrames);

        var ticks = new long[frames];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            host.RunFrame();
            ticks[i] = watch.ElapsedTicks;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var mean = ticks.Average(t => Milli(t));
        Array.Sort(ticks);
        return (mean, $"{kids,6} {frames,7} {mean,9:F3} {Milli(ticks[frames / 2]),10:F3} {Milli(ticks[frames * 99 / 100]),9:F3} {Milli(ticks[^1]),9:F3} {(double)bytes / frames,12:F1} {world.Physics.ColliderCount,10} {world.Physics.TouchingPairCount,14}");
    }

    // The levels build their floors for the kids' radius; the open floor does too.
    private const float FloorAgentRadius = 0.28f;

    private static double Milli(long ticks) => ticks * 1e3 / Stopwatch.Frequency;

    /// <summary>Kids of every look sent from spot to spot for ever: each arrival picks the next spot.</summary>
    private sealed class Crowd
    {
        private readonly Vector3[] _spots;
        private int _next;

        private Crowd(Vector3[] spots) => _spots = spots;

        public static void Add(World world, int kids, int seed)
        {
            var mesh = world.Navigation.Mesh ?? throw new InvalidOperationException("the scene has no walkable mesh");
            var random = new Random(seed);
            var spots = new List<Vector3>();
            var reach = 8 + MathF.Sqrt(kids);
            while (spots.Count < 512)
            {
                var spot = new Vector3((random.NextSingle() - 0.5f) * 2 * reach, 0, (random.NextSingle() - 0.5f) * 2 * reach);
                if (mesh.IsOnMesh(spot))
                {
                    spots.Add(spot);
                }
            }

            var crowd = new Crowd([.. spots]);
            for (var i = 0; i < kids; i++)
            {
                var template = NpcTemplates.All[i % NpcTemplates.All.Count];
                var kid = world.Clone(template, crowd.NextSpot(), Quaternion.Identity);
                kid.Name = $"Crowd{i}";
                new Walker(crowd, kid.GetComponent<NPCController>()!).Walk();
            }
        }

        private Vector3 NextSpot() => _spots[_next++ % _spots.Length];

        /// <summary>One kid's walk, with its arrival handler made once so the bench adds nothing to the frames it measures.</summary>
        private sealed class Walker
        {
            private readonly Crowd _crowd;
            private readonly NPCController _kid;
            private readonly Action _walk;

            public Walker(Crowd crowd, NPCController kid)
            {
                _crowd = crowd;
                _kid = kid;
                _walk = Walk;
            }

            public void Walk() => _kid.MoveToPosition(_crowd.NextSpot(), _walk);
        }
    }
}
