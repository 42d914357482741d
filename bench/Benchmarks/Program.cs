using BenchmarkDotNet.Running;
using HallMonitor.Benchmarks.FrameLoop;

namespace HallMonitor.Benchmarks;

/// <summary><c>frameloop …</c> runs the frame-loop measurement; anything else goes to BenchmarkDotNet's switcher.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frameloop")
        {
            return FrameLoopBench.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
