/*
 * Each round starts a writer process on the same folder, waits for its loaded line, sleeps a
 * random time and kills it. Check then opens the store and compares it with what Writer.Write
 * produces for the version found. That version is carried over as the one the next writer must
 * report when it starts. WriterRun collects the writer's output through events on other threads,
 * so its result may be read only after Kill has waited for the output to end.
 */
using System.Diagnostics;
using System.Globalization;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Storage;
using Xunit.Abstractions;
using Writer = HallMonitor.StoreWriter.Program;

namespace HallMonitor.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves the store over and over at random moments, then checks what it
/// left: always one whole version, the last one it reported or the one it was writing, never a
/// torn file; and the next start loads that and goes on saving. <c>HALLMONITOR_KILLS</c> sets the
/// number of kills (tools/kill-mid-save.sh runs a thousand).
/// </summary>
public sealed class KillMidSaveTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultKills = 30;
    private const int MaxDelayMilliseconds = 80;

    private readonly string _folder = Directory.CreateTempSubdirectory("hm-kill").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_store_killed_at_random_moments_of_its_saves_is_always_one_whole_version()
    {
        // An unset or unparsable variable gives DefaultKills.
        var kills = int.TryParse(Environment.GetEnvironmentVariable("HALLMONITOR_KILLS"), CultureInfo.InvariantCulture, out var asked) ? asked : DefaultKills;
        // The fixed seed repeats the same delays on every run, though where in a save the kill
        // lands still depends on the timing of the processes.
        var random = new Random(17);
        var onDisk = 0;
        var tempsLeft = 0;
        var torn = new List<string>();
        var watch = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            var run = WriterRun.Start(_folder);
            Assert.True(run.WaitForLoaded(), $"the writer did not start: {run.Errors}");
            // The new writer must load just what the last kill left, which is 0 in the first
            // round.
            Assert.Equal(onDisk, run.Loaded);
            Thread.Sleep(random.Next(MaxDelayMilliseconds));
            var lastSaved = run.Kill();

            // Counted for the report only, since a leftover temp file is an allowed result of a
            // kill.
            tempsLeft += File.Exists(Path.Combine(_folder, FileKeyValueStore.FileName + ".tmp")) ? 1 : 0;
            if (Check(lastSaved) is { } problem)
            {
                torn.Add($"kill {kill}: {problem}");
                break;
            }

            // Taken from the disk and not from lastSaved, as the file may be one version ahead of
            // the last report.
            onDisk = FileKeyValueStore.Open(_folder, new Log()).GetInt("Version");
        }

        output.WriteLine($"kills {kills}, torn files {torn.Count}, kills that left a temp file {tempsLeft}, last version on disk {onDisk}, {watch.Elapsed.TotalSeconds:F1} s");
        Assert.Empty(torn);
        Assert.True(onDisk > 0, "no save ever finished");
    }

    // The file must hold version lastSaved or lastSaved + 1, whole, and load without a word.
    private string? Check(int lastSaved)
    {
        var log = new Log();
        var store = FileKeyValueStore.Open(_folder, log);
        // Any logged line counts as a problem, whatever its level.
        if (log.Capture.Lines.Count > 0)
        {
            return string.Join("; ", log.Capture.Lines);
        }

        var version = store.GetInt("Version");
        // If the writer reported 41 and was killed after 42 was in place but before it could say
        // so, 42 is right. 40 would be a lost save, and 43 cannot follow without a report of 42.
        if (version != lastSaved && version != lastSaved + 1)
        {
            return $"version {version} after the writer reported {lastSaved}";
        }

        var expected = new MemoryKeyValueStore();
        Writer.Write(expected, version);
        for (var i = 0; i < Writer.Keys; i++)
        {
            var key = $"Key{i}";
            // Version 0 means that no save has finished yet, so there are no keys to compare.
            if (version > 0 && store.GetString(key) != expected.GetString(key))
            {
                return $"{key} does not belong to version {version}";
            }
        }

        return null;
    }

    private sealed class WriterRun
    {
        private readonly Process _process;
        private readonly ManualResetEventSlim _loaded = new();
        /// <summary>
        /// Written by the output callback on another thread; read only once the process has ended
        /// and its output has been drained.
        /// </summary>
        private int _lastSaved;

        private WriterRun(Process process) => _process = process;

        public int Loaded { get; private set; } = -1;

        public string Errors { get; private set; } = "";

        public static WriterRun Start(string folder)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HallMonitor.StoreWriter.dll"));
            start.ArgumentList.Add(folder);
            var run = new WriterRun(Process.Start(start)!);
            // The handlers are attached before reading begins, so no early line is missed.
            run._process.OutputDataReceived += (_, e) => run.OnLine(e.Data);
            run._process.ErrorDataReceived += (_, e) => run.Errors += e.Data + "\n";
            run._process.BeginOutputReadLine();
            run._process.BeginErrorReadLine();
            return run;
        }

        public bool WaitForLoaded() => _loaded.Wait(TimeSpan.FromSeconds(30));

        /// <returns>The last version the writer reported saved (before the kill, all its output read).</returns>
        public int Kill()
        {
            _process.Kill();
            // Without a timeout this also waits until the redirected output has been read to its
            // end, so versions reported just before the kill are counted.
            _process.WaitForExit();
            _process.Dispose();
            return _lastSaved;
        }

        private void OnLine(string? line)
        {
            // A null line marks the end of the output.
            if (line is null)
            {
                return;
            }

            // Takes the number after the first space, so "loaded 12" gives 12.
            var number = int.Parse(line.AsSpan(line.IndexOf(' ', StringComparison.Ordinal) + 1), CultureInfo.InvariantCulture);
            if (line.StartsWith("loaded", StringComparison.Ordinal))
            {
                Loaded = number;
                // A writer killed before its first save has the loaded version as its last one.
                _lastSaved = number;
                // Signalled last, so whoever waits finds Loaded already filled in.
                _loaded.Set();
            }
            else
            {
                _lastSaved = number;
            }
        }
    }
}
