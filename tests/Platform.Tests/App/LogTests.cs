/*
 * Checks the log with its two destinations: the capture, which keeps recent lines in memory, and
 * the file sink, which writes them below a data folder. A test creates its own Log, may attach a
 * sink to the temporary folder, logs some lines and reads them back from either side. Two tests
 * also measure allocated bytes, since logging a text seen before must not allocate. xUnit makes a
 * new instance of the class per test, so each gets its own folder, removed in Dispose.
 */
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Tests.App;

public sealed class LogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hm-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that use just the capture never create the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private string LogPath => Path.Combine(_folder, "logs", FileLogSink.FileName);

    [Fact]
    public void The_capture_keeps_levels_and_drops_the_oldest_past_its_capacity()
    {
        var log = new Log();
        log.Capture.Capacity = 3;
        log.Info("[NPCPool] one");
        log.Warning("two");
        log.Error("three");
        log.Info("four");

        Assert.Equal(["two", "three", "four"], log.Capture.Lines.Select(l => l.Text));
        Assert.True(log.Capture.Contains("three", LogLevel.Error));
        // The level has to match exactly: asking for Warning does not find a line logged as Error.
        Assert.False(log.Capture.Contains("three", LogLevel.Warning));
        Assert.False(log.Capture.Contains("one"));
        Assert.Equal("WARN  two", log.Capture.Lines.First().ToString());
    }

    [Fact]
    public void An_interpolated_line_logged_again_with_the_same_text_to_the_capture_and_a_file_builds_no_string()
    {
        var log = new Log();
        using var sink = log.AddFileSink(_folder);
        log.Capture.Capacity = 2;
        // The warm-up logs both texts twice, so they have been built before and the two-line
        // capture is full. The measured line then repeats the text for level 1 and must be served
        // without building a string.
        for (var i = 0; i < 4; i++)
        {
            log.Info($"NPC got punched! Anger Level: {i % 2}, Punch count: {3}");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        log.Info($"NPC got punched! Anger Level: {1}, Punch count: {3}");
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal("INFO  NPC got punched! Anger Level: 1, Punch count: 3", log.Capture.Lines.Last().ToString());
        // After the measured line the capture holds the last warm-up line and the new one, both
        // with level 1, and they must share one string instance.
        Assert.Same(log.Capture.Lines.First().Text, log.Capture.Lines.Last().Text);
    }

    /// <summary>
    /// Small has a negative value in a signed byte and Wide a flag above 32 bits, so names have to
    /// be found across different underlying sizes.
    /// </summary>
    private enum Small : sbyte
    {
        Low = -2,
        Zero = 0,
    }

    [Flags]
    private enum Wide : long
    {
        One = 1,
        Far = 1L << 40,
    }

    [Fact]
    public void An_enum_value_in_a_line_reads_as_its_name_would_and_after_a_full_collection_still_builds_nothing()
    {
        var log = new Log();
        // Each function logs a line and returns the same text as ordinary interpolation makes it.
        // The values include ones without a name, such as (Small)5, which reads "5", and combined
        // flags, which read "One, Far".
        foreach (var line in new Func<string>[]
        {
            () => { log.Info($"{Small.Low} {Small.Zero} {(Small)5}"); return $"{Small.Low} {Small.Zero} {(Small)5}"; },
            () => { log.Info($"{Wide.Far} {Wide.One | Wide.Far} {(Wide)6}"); return $"{Wide.Far} {Wide.One | Wide.Far} {(Wide)6}"; },
            () => { log.Info($"{AdError.NoFill},{AdFormat.MRec}"); return $"{AdError.NoFill},{AdFormat.MRec}"; },
        })
        {
            // line() is evaluated first and does the logging, so the capture's last line is the
            // one just written.
            Assert.Equal(line(), log.Capture.Lines.Last().Text);
        }

        // The forced collection would clear anything held weakly; the line logged next repeats the
        // last one above and must still allocate nothing.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        log.Info($"{AdError.NoFill},{AdFormat.MRec}");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_written()
    {
        var log = new Log();
        using var sink = log.AddFileSink(_folder);
        Assert.NotNull(sink);

        log.Info("[Inventory] first");
        log.Error("second, with ünïcode");

        // Read while the sink still holds the file open: nothing waits for a close.
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // Just the end is compared, because the file puts more text in front of the level.
        Assert.EndsWith(" INFO  [Inventory] first", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" ERROR second, with ünïcode", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_the_file_keeps_the_previous_run_as_dot_one()
    {
        foreach (var run in new[] { "run one", "run two", "run three" })
        {
            var log = new Log();
            // The sink is disposed at the end of each round, so the next round opens the file as a
            // new run would. Three runs leave two files: run three in the log, run two in ".1",
            // and run one is gone.
            using var sink = log.AddFileSink(_folder);
            log.Info(run);
        }

        Assert.Contains("run three", File.ReadAllText(LogPath));
        Assert.DoesNotContain("run two", File.ReadAllText(LogPath));
        Assert.Contains("run two", File.ReadAllText(LogPath + ".1"));
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Length);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_logs_is_a_warning_and_logging_goes_on()
    {
        Directory.CreateDirectory(_folder);
        // A plain file named "logs" takes the place of the folder, so the folder cannot be
        // created.
        File.WriteAllText(Path.Combine(_folder, "logs"), "a file where the folder should be");
        var log = new Log();

        Assert.Null(log.AddFileSink(_folder));
        log.Info("still logging");

        Assert.True(log.Capture.Contains("[Log] No log file", LogLevel.Warning));
        Assert.True(log.Capture.Contains("still logging"));
    }

    [Fact]
    public void A_closed_file_falls_silent_without_stopping_other_sinks()
    {
        var log = new Log();
        var sink = log.AddFileSink(_folder)!;
        sink.Dispose();

        log.Info("after close");

        Assert.True(log.Capture.Contains("after close"));
        // The file was opened and stays empty, which shows that the line was dropped and not
        // written late.
        Assert.Equal("", File.ReadAllText(LogPath));
    }
}
