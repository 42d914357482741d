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
/// Also how much of each frame is work (its start to the last part drawn; the flush, buffer swap and
/// pacing wait come after), so misses can be told apart. <c>--without PART</c> leaves a window part
/// out (say <c>SceneRendererPart</c> or <c>InterfacePart</c>) to show its share; <c>--empty</c>
/// paces a bare raylib window that only clears, the pacing the display gives with nothing drawn.
/// Run under a display: <c>xvfb-run -a -s "-screen 0 1280x720x24" … window [--scene NAME] [--frames N] [--unpaced] [--without PART]… [--empty]</c>.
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
        var empty = false;
        List<string> without = [];
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : "";
            var ok = args[i] switch
            {
                "--scene" => (scene = value).Length > 0 && ++i > 0,
                "--frames" => int.TryParse(value, CultureInfo.InvariantCulture, out frames) && frames > 0 && ++i > 0,
                "--unpaced" => !(paced = false),
                "--empty" => empty = true,
                "--without" => value.Length > 0 && ++i > 0 && Add(without, value),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"window: '{args[i]}' is not understood; options: --scene NAME, --frames N (N > 0), --unpaced, --without PART, --empty");
                return 2;
            }
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("window: needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }

        if (empty)
        {
            return EmptyWindowPacing.Run(frames, paced);
        }

        var world = new World(new WorldOptions { Seed = 1, ContainFailures = true });
        world.Store.SetString("TutDone", "Done");
        world.Store.SetInt("PopupShown", 1);
        NoAdsSwitch.Install(world);
        SceneLoadCollection.Install(world);
        GameScenes.RegisterAll(world);
        if (!GameSetup.LoadStartScene(world, scene))
        {
            Console.Error.WriteLine($"window: no scene named '{scene}'");
            return 2;
        }

        var watch = new FrameWatch(frames, paced);
        var created = WindowParts.Create(new GameOptions());
        var unknown = without.Where(name => !created.Any(p => p.GetType().Name == name)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"window: no window part named {string.Join(", ", unknown)}; parts: {string.Join(", ", created.Select(p => p.GetType().Name))}");
            return 2;
        }

        var measured = created.Where(p => !without.Contains(p.GetType().Name)).Select(p => new MeasuredPart(p, watch)).ToList();
        var parts = new List<IWindowPart> { watch };
        parts.AddRange(measured);
        parts.Add(new DrawnMark(watch));
        var resident = new ResidentMemory.Snapshot();
        parts.Add(resident);
        if (!new GameWindow(world, parts, 1f / 60f).Run(frameLimit: null, screenshotPath: null))
        {
            return 1;
        }

        Console.WriteLine(FrameRecord.Header);
        Console.WriteLine(watch.Record.Line(scene + (paced ? "" : " unpaced") + string.Concat(without.Select(w => " -" + w))));
        Console.WriteLine($"work per measured frame (its start to the last part drawn; flush, swap and pacing wait follow): {watch.Work.Summary()}");
        var memory = GC.GetGCMemoryInfo();
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"peak memory: {process.PeakWorkingSet64 / (1024 * 1024)} MiB resident, of it the managed heap {memory.TotalCommittedBytes / (1024 * 1024)} MiB committed ({GC.GetTotalMemory(false) / (1024 * 1024)} MiB live)");
        Console.WriteLine(resident.Line);
        if (measured.Select(p => p.Part).OfType<InterfacePart>().FirstOrDefault() is not null)
        {
            Console.WriteLine($"interface draw calls per measured frame: median {watch.InterfaceDraws.Median}, most {watch.InterfaceDraws.Most}");
        }

        Console.WriteLine("bytes in measured frames by window part (before frame / draw): " + string.Join(", ", measured.Select(p => $"{p.Name} {p.BeforeFrameBytes}/{p.DrawBytes}")));
        return 0;
    }

    private static bool Add(List<string> names, string name)
    {
        names.Add(name);
        return true;
    }

    /// <summary>The last part: it sees the frame's drawing done, before raylib flushes, swaps and waits.</summary>
    private sealed class DrawnMark(FrameWatch watch) : IWindowPart
    {
        public void Start(World world)
        {
        }

        public void BeforeFrame(World world)
        {
        }

        public void Draw(World world) => watch.Drawn();

        public void Stop()
        {
        }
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
        private long _frameStart;
        private long _lastBytes;
        private int _warmUp;
        private int _loads;
        private int _sinceLoad = int.MaxValue;
        private bool _measuring;

        public FrameRecord Record { get; } = new(frames);

        public DrawCallTally InterfaceDraws { get; } = new();

        public TickSpread Work { get; } = new(frames);

        public void Drawn()
        {
            if (Measuring)
            {
                Work.Add(_clock.ElapsedTicks - _frameStart);
            }
        }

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
            _frameStart = _clock.ElapsedTicks;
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
