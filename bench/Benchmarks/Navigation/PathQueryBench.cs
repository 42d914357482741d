using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Navigation;

namespace HallMonitor.Benchmarks.Navigation;

/// <summary>
/// Path queries on the levels' own walkable meshes, each query timed on its own: seeded random
/// start and goal pairs over the level (goals inside furniture or walls included, so partial paths
/// are part of the mix). Prints median, 95th and 99th percentile and worst per query, and the 95th
/// percentile of the complete paths alone. Queries run a second before the timed ones, so what is
/// timed is the runtime's optimised code, as in a level played for a while.
/// <c>paths [--scene NAME] [--queries N] [--dump FILE]</c>; without --scene both levels. --dump writes
/// every query's result and corners to FILE, so two builds can be shown to find the same paths.
/// </summary>
public static class PathQueryBench
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static int Run(IReadOnlyList<string> args)
    {
        string? only = null;
        string? dump = null;
        var queries = 20_000;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--scene" => (only = value).Length > 0,
                "--queries" => int.TryParse(value, CultureInfo.InvariantCulture, out queries) && queries > 0,
                "--dump" => (dump = value).Length > 0,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"paths: '{args[i]} {value}' is not understood; options: --scene NAME, --queries N (N > 0), --dump FILE");
                return 2;
            }
        }

        using var results = dump is null ? null : new StreamWriter(dump);
        Console.WriteLine($"{"scene",-12} {"areas",6} {"queries",8} {"median µs",10} {"p95 µs",8} {"p99 µs",8} {"max µs",8} {"partial",8} {"p95 µs",8} {"complete",9}");
        foreach (var scene in only is null ? ["Classroom01", "Hallway01"] : new[] { only })
        {
            var world = new World(new WorldOptions { Seed = 1 });
            GameScenes.RegisterAll(world);
            world.Scenes.LoadNow(scene);
            if (world.Navigation.Mesh is not { IsEmpty: false } mesh)
            {
                Console.Error.WriteLine($"paths: '{scene}' has no walkable mesh");
                return 2;
            }

            Console.WriteLine(Measure(scene, mesh, queries, results));
        }

        return 0;
    }

    private static string Measure(string scene, NavMesh mesh, int queries, StreamWriter? results)
    {
        var random = new Random(7);
        Vector3 Spot() => new((random.NextSingle() * 16) - 8, 0, (random.NextSingle() * 16) - 8);
        var from = new Vector3[queries];
        var to = new Vector3[queries];
        for (var i = 0; i < queries; i++)
        {
            do
            {
                from[i] = Spot();
            }
            while (!mesh.IsOnMesh(from[i]));
            to[i] = Spot();
        }

        // Long enough for the runtime to swap in its optimised code: a level's queries run for minutes,
        // and a few thousand queries measure the first, unoptimised compile instead.
        var corners = new List<Vector3>(64);
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < WarmUp)
        {
            for (var i = 0; i < Math.Min(queries, 2000); i++)
            {
                mesh.FindPath(from[i], to[i], corners);
            }
        }

        var ticks = new long[queries];
        var complete = new List<long>(queries);
        for (var i = 0; i < queries; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var result = mesh.FindPath(from[i], to[i], corners);
            ticks[i] = Stopwatch.GetTimestamp() - start;
            if (result == PathResult.Complete)
            {
                complete.Add(ticks[i]);
            }

            results?.WriteLine(Describe(scene, i, result, corners));
        }

        Array.Sort(ticks);
        complete.Sort();
        double Micro(long t) => t * 1e6 / Stopwatch.Frequency;
        var p95Complete = complete.Count > 0 ? $"{Micro(complete[complete.Count * 95 / 100]),8:F1}" : $"{"-",8}";
        return $"{scene,-12} {mesh.AreaCount,6} {queries,8} {Micro(ticks[queries / 2]),10:F1} {Micro(ticks[queries * 95 / 100]),8:F1} {Micro(ticks[queries * 99 / 100]),8:F1} {Micro(ticks[^1]),8:F1} {queries - complete.Count,8} {p95Complete} {complete.Count,9}";
    }

    // Exact to the bit ("R"), so any change in a corner shows in a diff.
    private static string Describe(string scene, int query, PathResult result, List<Vector3> corners)
    {
        var line = new System.Text.StringBuilder($"{scene} {query} {result}");
        foreach (var corner in corners)
        {
            line.Append(CultureInfo.InvariantCulture, $" {corner.X:R},{corner.Y:R},{corner.Z:R}");
        }

        return line.ToString();
    }
}
