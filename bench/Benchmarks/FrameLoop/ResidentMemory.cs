using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// Where this process's resident memory is, read from /proc/self/smaps while the window is still
/// open: the software renderer's libraries (llvmpipe's code generator and Mesa's driver, which a
/// GPU driver would not load), the managed heap, code the JIT made, the rest of the anonymous memory
/// and the malloc heap (GL textures and buffers under a software renderer, raylib, Skia), and the
/// other mapped files (the runtime, assemblies, native libraries). The parts are the mappings'
/// resident sizes, so a page mapped twice (code the JIT wrote through one view and runs through
/// another) counts twice: the sum can pass the kernel's own figure, printed beside it.
/// </summary>
internal static class ResidentMemory
{
    private static readonly string[] SoftwareRenderer = ["libLLVM", "_dri.so", "libgallium", "libglapi", "libGLX_mesa"];

    public static string Breakdown()
    {
        if (!File.Exists("/proc/self/smaps"))
        {
            return "resident memory: no /proc/self/smaps here";
        }

        long renderer = 0, jit = 0, anonymous = 0, files = 0;
        var name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = fields.Length > 5 ? fields[5] : "";
                continue;
            }

            if (!line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                continue;
            }

            var kib = long.Parse(line.AsSpan(4).Trim().TrimEnd(" kB"), System.Globalization.CultureInfo.InvariantCulture);
            if (SoftwareRenderer.Any(name.Contains))
            {
                renderer += kib;
            }
            else if (name.Contains("doublemapper", StringComparison.Ordinal))
            {
                jit += kib;
            }
            else if (name.Length == 0 || name.StartsWith('['))
            {
                anonymous += kib;
            }
            else
            {
                files += kib;
            }
        }

        var heap = GC.GetGCMemoryInfo().TotalCommittedBytes / 1024;
        var total = renderer + jit + anonymous + files;
        return $"resident at the end: {Mib(total)} MiB (peak so far {Mib(Status("VmHWM:"))}) = software renderer libraries {Mib(renderer)} + managed heap {Mib(heap)} committed + JIT code {Mib(jit)} " +
            $"+ other anonymous and malloc heap {Mib(anonymous - heap)} + runtime, assemblies and other files {Mib(files)}";
    }

    private static long Status(string field) =>
        File.ReadLines("/proc/self/status").Where(l => l.StartsWith(field, StringComparison.Ordinal))
            .Select(l => long.Parse(l.AsSpan(field.Length).Trim().TrimEnd(" kB"), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();

    // A mapping line starts with its address range, "7f12…-7f12… ".
    private static bool IsMappingLine(string line)
    {
        var dash = line.IndexOf('-');
        return dash > 0 && line.IndexOf(' ') > dash && Uri.IsHexDigit(line[0]);
    }

    private static long Mib(long kib) => (kib + 512) / 1024;

    /// <summary>Last of the window's parts, so it is stopped first: reads the breakdown before anything is unloaded.</summary>
    public sealed class Snapshot : IWindowPart
    {
        public string Line { get; private set; } = "";

        public void Start(World world)
        {
        }

        public void BeforeFrame(World world)
        {
        }

        public void Draw(World world)
        {
        }

        public void Stop() => Line = Breakdown();
    }
}
