using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using HallMonitor.Benchmarks.FrameLoop;
using HallMonitor.Benchmarks.Navigation;
using HallMonitor.Benchmarks.Rendering;
using HallMonitor.Benchmarks.Startup;
using HallMonitor.Benchmarks.UI;

namespace HallMonitor.Benchmarks;

/// <summary><c>frameloop …</c> runs the frame-loop measurement, <c>crowd …</c> a level crowded with kids, <c>window …</c> a level played in the game's window, <c>paths …</c> path queries on the levels' meshes, <c>startup …</c> how soon the built game shows a frame, <c>render …</c> the drawing one and <c>interface-window …</c> the interface's (both under a display); anything else goes to BenchmarkDotNet's switcher.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frameloop")
        {
            return FrameLoopBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "startup")
        {
            return StartupBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "paths")
        {
            return PathQueryBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "window")
        {
            return WindowFrameBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "crowd")
        {
            return CrowdBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "interface-window")
        {
            return InterfaceDrawBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "render")
        {
            return RenderBench.Run(args[1..]);
        }

        // In process: the project file and the assembly are named differently, which defeats
        // BenchmarkDotNet's search for a project to build a separate runner from.
        var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return 0;
    }
}
