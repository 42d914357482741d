using System.Diagnostics;
using System.Globalization;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Hosting;
using Xunit.Abstractions;

namespace HallMonitor.Game.Tests.Harness;

/// <summary>
/// Levels in rotation for a long stretch of game time, headless at a coarse fixed frame time,
/// played by <see cref="AutoPlayer"/>. The managed heap and the object count, taken each time
/// the classroom has just loaded, must stay flat after the first ten minutes.
/// Two hours of game time; <c>HALLMONITOR_SOAK_MINUTES</c> sets another (tools/soak.sh runs ten hours).
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const float FrameTime = 1f / 30f;
    private const int DefaultMinutes = 120;
    private const float SettledMinutes = 10;

    [Fact]
    public void Levels_in_rotation_for_a_long_run_keep_the_heap_and_the_objects_flat()
    {
        var minutes = int.TryParse(Environment.GetEnvironmentVariable("HALLMONITOR_SOAK_MINUTES"), CultureInfo.InvariantCulture, out var asked) ? asked : DefaultMinutes;
        var world = new World(new WorldOptions { Seed = 9 });
        var errors = new ErrorLines();
        world.Log.AddSink(errors);
        world.Log.Capture.Capacity = 200;
        world.Store.SetString("TutDone", "Done");
        GameScenes.RegisterAll(world);
        var player = new AutoPlayer(world);
        var samples = new List<(float Minutes, long Heap, int Objects)>();
        var classroomLoaded = false;
        world.Scenes.Loaded += scene => classroomLoaded |= scene == "Classroom01";
        world.Scenes.LoadNow(world.Scenes.FirstScene!);
        var host = new HeadlessHost(world, FrameTime);
        var watch = Stopwatch.StartNew();

        var frames = (long)(minutes * 60 / FrameTime);
        for (long frame = 0; frame < frames; frame++)
        {
            host.RunFrame();
            player.Step();
            if (classroomLoaded)
            {
                classroomLoaded = false;
                samples.Add((world.Time.UnscaledTime / 60f, GC.GetTotalMemory(forceFullCollection: true), world.Objects.All.Count));
            }
        }

        var settled = samples.First(s => s.Minutes >= SettledMinutes);
        var last = samples[^1];
        output.WriteLine($"soak: {minutes} min of game time in {watch.Elapsed.TotalSeconds:F0} s, {player.Stamps} stamps, {player.LevelsMovedOn} levels moved on, {player.StuckRestarts} stuck restarts, {player.AdsClosed} ads closed, " +
            $"heap {settled.Heap / 1024} KiB at {settled.Minutes:F0} min and {last.Heap / 1024} KiB at {last.Minutes:F0} min, objects {settled.Objects} and {last.Objects}, peak objects {samples.Where(s => s.Minutes >= SettledMinutes).Max(s => s.Objects)}, error lines {errors.Count}");
        Assert.True(errors.Count == 0, string.Join(" | ", errors.First));
        Assert.True(player.LevelsMovedOn >= minutes / 4, $"only {player.LevelsMovedOn} levels finished");
        Assert.True(last.Heap <= (settled.Heap * 1.1) + (1 << 20), $"the heap grew from {settled.Heap} to {last.Heap} bytes");
        Assert.True(last.Objects <= settled.Objects, $"objects grew from {settled.Objects} to {last.Objects}");
    }
}
