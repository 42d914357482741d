using System.Globalization;
using System.Text;
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Storage;

/// <summary>
/// The store kept in a small text file in the data folder (<see cref="StoreFileFormat"/>). Values
/// live in memory; <see cref="Flush"/> writes them all atomically: a temp file is written and
/// forced to disk, then moved over the old file, so a kill at any moment leaves the old or the new
/// content whole. A leftover temp file from an interrupted flush is never read. A file that cannot
/// be read is moved aside under a timestamped name (never deleted), a warning is logged and play
/// goes on from an empty store.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string FileName = "store.txt";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Log _log;

    private FileKeyValueStore(string folder, Log log)
    {
        Folder = folder;
        _log = log;
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);
    public string TempPath => FilePath + ".tmp";

    /// <summary>Opens the store in <paramref name="folder"/>, reading what the last flush left there.</summary>
    public static FileKeyValueStore Open(string folder, Log log)
    {
        var store = new FileKeyValueStore(folder, log);
        store.Load();
        return store;
    }

    public override void Flush()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = StrictUtf8.GetBytes(StoreFileFormat.Write(Values));
            using (var temp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                temp.Write(bytes);
                temp.Flush(flushToDisk: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"[Store] Could not save to {FilePath}: {exception.Message}");
        }
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            text = File.ReadAllText(FilePath, StrictUtf8);
        }
        catch (DecoderFallbackException)
        {
            MoveAside("it is not UTF-8 text");
            return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"[Store] Could not read {FilePath}: {exception.Message}; starting from an empty store");
            return;
        }

        if (!StoreFileFormat.TryRead(text, out var entries, out var problem))
        {
            MoveAside(problem);
            return;
        }

        foreach (var (key, value) in entries)
        {
            Values[key] = value;
        }
    }

    private void MoveAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"store.unreadable-{stamp}.txt");
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = Path.Combine(Folder, $"store.unreadable-{stamp}-{n}.txt");
        }

        try
        {
            File.Move(FilePath, aside);
            _log.Warning($"[Store] {FilePath} could not be read ({problem}); moved it to {aside} and started from an empty store");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Store] {FilePath} could not be read ({problem}) nor moved aside ({exception.Message}); starting from an empty store");
        }
    }
}
