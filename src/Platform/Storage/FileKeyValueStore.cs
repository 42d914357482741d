using System.Globalization;
using System.Text;
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Storage;

/// <summary>
/// The store kept in a small text file in the data folder (<see cref="StoreFileFormat"/>). Values
/// live in memory; <see cref="Flush"/> writes them all atomically: a fresh temp file is written and
/// forced to disk, then moved over the old file, so a kill at any moment leaves the old or the new
/// content whole. A leftover temp file from an interrupted flush is never read, and removed (a link
/// there too, never what it points to) before the next one.
/// <para>One policy for a bad file: one that can be read but not understood (or is larger than
/// <see cref="SizeLimit"/>) is moved aside under a timestamped name (never deleted) and play goes
/// on from an empty store that saves as usual. One that cannot be read or moved (a read error, a
/// folder, a pipe or device) stays where it is: play goes on from an empty store that never writes
/// over it, and <see cref="SaveProblem"/> says why, for the player.</para>
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public const string FileName = "store.txt";

    /// <summary>Real progress is a few hundred bytes; past this a file is damage, and reading it would stall the start.</summary>
    public const int SizeLimit = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Log _log;
    private readonly IStoreFiles _files;
    private string? _keptFileProblem;

    private FileKeyValueStore(string folder, Log log, IStoreFiles files)
    {
        Folder = folder;
        _log = log;
        _files = files;
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);
    public string TempPath => FilePath + ".tmp";

    /// <summary>
    /// Why progress is not being saved, in words for the player; null while saves work. Set for
    /// the whole run when the file had to be left in place, and after a save that failed (until
    /// one succeeds).
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>False when the file had to be left in place: this run never writes over it.</summary>
    public bool CanSave => _keptFileProblem is null;

    /// <summary>Opens the store in <paramref name="folder"/>, reading what the last flush left there.</summary>
    public static FileKeyValueStore Open(string folder, Log log) => Open(folder, log, StoreFiles.Real);

    /// <summary>Like <see cref="Open(string, Log)"/>, through <paramref name="files"/> (tests fail some of its steps).</summary>
    public static FileKeyValueStore Open(string folder, Log log, IStoreFiles files)
    {
        var store = new FileKeyValueStore(folder, log, files);
        store.Load();
        return store;
    }

    public override void Flush()
    {
        if (!CanSave)
        {
            return;
        }

        try
        {
            _files.CreateFolder(Folder);
            var bytes = StrictUtf8.GetBytes(StoreFileFormat.Write(Values));
            _files.Delete(TempPath);
            _files.WriteNew(TempPath, bytes);
            _files.Replace(TempPath, FilePath);
            _files.SyncFolder(Folder);
            SaveProblem = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"[Store] Could not save to {FilePath}: {exception.Message}; the values stay in memory for the next save");
            SaveProblem = "Progress could not be saved: " + exception.Message;
            RemoveTemp();
        }
    }

    private void RemoveTemp()
    {
        try
        {
            _files.Delete(TempPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"[Store] Could not remove {TempPath}: {exception.Message}");
        }
    }

    private void Load()
    {
        switch (_files.KindOf(FilePath))
        {
            case StoreFileKind.Missing:
                return;
            case StoreFileKind.Folder:
                KeepInPlace("it is a folder, not a file");
                return;
            case StoreFileKind.Special:
                KeepInPlace("it is not a regular file (a pipe, socket or device)");
                return;
        }

        byte[]? bytes;
        try
        {
            bytes = _files.ReadAll(FilePath, SizeLimit);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            KeepInPlace(exception.Message);
            return;
        }

        if (bytes is null)
        {
            MoveAside($"it is larger than {SizeLimit} bytes");
            return;
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(WithoutByteOrderMark(bytes));
        }
        catch (DecoderFallbackException)
        {
            MoveAside("it is not UTF-8 text");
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

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    private void MoveAside(string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = Path.Combine(Folder, $"store.unreadable-{stamp}.txt");
        for (var n = 2; _files.Exists(aside); n++)
        {
            aside = Path.Combine(Folder, $"store.unreadable-{stamp}-{n}.txt");
        }

        try
        {
            _files.MoveAside(FilePath, aside);
            _log.Warning($"[Store] {FilePath} could not be read ({problem}); moved it to {aside} and started from an empty store");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            KeepInPlace($"{problem}, and it could not be moved aside: {exception.Message}");
        }
    }

    private void KeepInPlace(string problem)
    {
        _keptFileProblem = problem;
        SaveProblem = "Progress will not be saved this time: the save file could not be read.";
        _log.Warning($"[Store] {FilePath} could not be read ({problem}); left it where it is and started from an empty store that this run will not save");
    }
}
