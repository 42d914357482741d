using HallMonitor.Platform.Storage;

namespace HallMonitor.Platform.Tests.Storage;

/// <summary>The real file system, with chosen steps failing the way a sick disk fails them.</summary>
public sealed class FaultyFiles : IStoreFiles
{
    private static readonly IStoreFiles Real = StoreFiles.Real;

    /// <summary>The step names (as the methods) that throw, and what they throw.</summary>
    public Dictionary<string, Func<Exception>> Failing { get; } = new(StringComparer.Ordinal);

    /// <summary>Bytes a failing <see cref="WriteNew"/> still puts on disk first, as a disk that fills mid-write does.</summary>
    public int WrittenBeforeFailing { get; set; } = 10;

    public static Exception DiskFull() => new IOException("No space left on device");

    public static Exception ReadOnly() => new UnauthorizedAccessException("Access to the path is denied (read-only file system)");

    public static Exception ReadError() => new IOException("Input/output error");

    public StoreFileKind KindOf(string path) => Real.KindOf(path);

    public byte[]? ReadAll(string path, int limit)
    {
        Fail(nameof(ReadAll));
        return Real.ReadAll(path, limit);
    }

    public void CreateFolder(string folder)
    {
        Fail(nameof(CreateFolder));
        Real.CreateFolder(folder);
    }

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (Failing.TryGetValue(nameof(WriteNew), out var failure))
        {
            Real.WriteNew(path, bytes[..Math.Min(WrittenBeforeFailing, bytes.Length)]);
            throw failure();
        }

        Real.WriteNew(path, bytes);
    }

    public void Replace(string from, string to)
    {
        Fail(nameof(Replace));
        Real.Replace(from, to);
    }

    public void MoveAside(string from, string to)
    {
        Fail(nameof(MoveAside));
        Real.MoveAside(from, to);
    }

    public bool Exists(string path) => Real.Exists(path);

    public void Delete(string path) => Real.Delete(path);

    public void SyncFolder(string folder) => Real.SyncFolder(folder);

    private void Fail(string step)
    {
        if (Failing.TryGetValue(step, out var failure))
        {
            throw failure();
        }
    }
}
