using System.Diagnostics;
using System.Globalization;
using HallMonitor.Desktop;
using HallMonitor.Desktop.UI;
using HallMonitor.Desktop.Window;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// The windowed game itself (every window part: input, sound, the 3D scene, the interface) playing
/// a level through <see cref="LevelPlayer"/> at the game's own 60 frames per second, with a fixed
/// frame time so a run repeats. Prints, per frame from one frame's start to the next (so the
/// pacing wait is in it), the median, 99th percentile and worst, the managed bytes and collections,
/// and the process's peak memory with the managed heap's share.
/// Run under a display: <c>xvfb-run -a -s "-screen 0 1280x720x24" … window [--scene NAME] [--frames N] [--unpaced]</c>.
/// </summary>
public static class WindowFrameBench
{
    private const int WarmUpFrames = 600;
    private const int MaxWarmUpFrames = 20_000;
    private const int FramesAfterLoad = 30;

    public static int Run(IReadOnlyList<string> args)
    {
        var scene = "Classroom01";
        var frames = 600;
        var paced = true;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--scene" => (scene = value).Length > 0 && ++i > 0,
                "--frames" => int.TryParse(value, CultureInfo.InvariantCulture, out frames) && frames > 0 && ++i > 0,
                "--unpaced" => !(paced = false),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"window: '{args[i]}' is not understood; options: --scene NAME, --frames N (N > 0), --unpaced");
                return 2;
            }
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("window: needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }

        var world = new World(new WorldOptions { Seed = 1, ContainFailures = true });
        world.Store.SetString("TutDone", "Done");
        world.Store.SetInt("PopupShown", 1);
        NoAdsSwitch.Install(world);
        GameScenes.RegisterAll(world);
        if (!GameSetup.LoadStartScene(world, scene))
        {
            Console.Error.WriteLine($"window: no scene named '{scene}'");
            return 2;
        }

        var watch = new FrameWatch(frames, paced);
        var measured = WindowParts.Create(new GameOptions()).Select(p => new MeasuredPart(p, watch)).ToList();
        var parts = new List<IWindowPart> { watch };
        parts.AddRange(measured);
        if (!new GameWindow(world, parts, 1f / 60f).Run(frameLimit: null, screenshotPath: null))
        {
            return 1;
        }

        Console.WriteLine(FrameRecord.Header);
        Console.WriteLine(watch.Record.Line(scene + (paced ? "" : " unpaced")));
        var memory = GC.GetGCMemoryInfo();
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"peak memory: {process.PeakWorkingSet64 / (1024 * 1024)} MiB resident, of it the managed heap {memory.TotalCommittedBytes / (1024 * 1024)} MiB committed ({GC.GetTotalMemory(false) / (1024 * 1024)} MiB live)");
        if (measured.Select(p => p.Part).OfType<InterfacePart>().FirstOrDefault() is not null)
        {
            Console.WriteLine($"interface draw calls per measured frame: median {watch.InterfaceDraws.Median}, most {watch.InterfaceDraws.Most}");
        }

        Console.WriteLine("bytes in measured frames by window part (before frame / draw): " + string.Join(", ", measured.Select(p => $"{p.Name} {p.BeforeFrameBytes}/{p.DrawBytes}")));
        return 0;
    }

    /// <summary>A window part whose allocations in measured frames are counted.</summary>
    private sealed class MeasuredPart(IWindowPart part, FrameWatch watch) : IWindowPart
    {
        public IWindowPart Part => part;
        public string Name => part.GetType().Name;
        public long BeforeFrameBytes { get; private set; }
        public long DrawBytes { get; private set; }

        public void Start(World world) => part.Start(world);

        public void BeforeFrame(World world)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            part.BeforeFrame(world);
            BeforeFrameBytes += watch.Measuring ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }

        public void Draw(World world)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            part.Draw(world);
            DrawBytes += watch.Measuring ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
            if (watch.Measuring && part is InterfacePart ui)
            {
                watch.InterfaceDraws.Add(ui.DrawCalls);
            }
        }

        public void Stop() => part.Stop();
    }

    /// <summary>The first part: it sees each frame begin, plays the level and quits once enough frames were measured.</summary>
    private sealed class FrameWatch(int frames, bool paced) : IWindowPart
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private LevelPlayer _player = null!;
        private long _lastTicks;
        private long _lastBytes;
        private int _warmUp;
        private int _loads;
        private int _sinceLoad = int.MaxValue;
        private bool _measuring;

        public FrameRecord Record { get; } = new(frames);

        public DrawCallTally InterfaceDraws { get; } = new();

        /// <summary>Past the warm-up, and not just after a scene load.</summary>
        public bool Measuring => _measuring && _sinceLoad > FramesAfterLoad;

        public void Start(World world)
        {
            _player = new LevelPlayer(world);
            world.Scenes.Loaded += _ =>
            {
                _loads++;
                _sinceLoad = 0;
            };
            if (!paced)
            {
                Raylib_cs.Raylib.SetTargetFPS(0);
            }
        }

        public void BeforeFrame(World world)
        {
            // What the frame that just ended took and allocated, from its start to this one's.
            var ticks = _clock.ElapsedTicks;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var afterLoad = _sinceLoad <= FramesAfterLoad;
            _sinceLoad = _sinceLoad == int.MaxValue ? _sinceLoad : _sinceLoad + 1;
            if (_measuring && afterLoad)
            {
                Record.LoadFrames++;
            }
            else if (_measuring)
            {
                Record.Add(ticks - _lastTicks, bytes - _lastBytes);
            }
            else if (++_warmUp >= WarmUpFrames && (!_player.CanPlay || _warmUp >= MaxWarmUpFrames || (_loads > 0 && !afterLoad)))
            {
                // A level is played once through and the next one loaded before measuring.
                _measuring = true;
                Record.Begin();
            }

            if (Record.IsFull)
            {
                world.App.Quit();
            }

            _player.BeforeFrame();
            _lastTicks = ticks;
            _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Draw(World world)
        {
        }

        public void Stop()
        {
        }
    }
}
