/*
 * Reads, writes and renames files on disk, keeping no state between calls. To swap in new content,
 * WriteNew, Replace and SyncFolder work in that order: bytes reach the disk, take the final name,
 * then the folder entry is synced where possible.
 */
namespace HallMonitor.Platform.Storage;

/// <summary>The machine's own file system.</summary>
public sealed class StoreFiles : IStoreFiles
{
    public static StoreFiles Real { get; } = new();

    private StoreFiles()
    {
    }

    public StoreFileKind KindOf(string path)
    {
        // Folders are tested first because File.Exists is false for them, which would report
        // Missing.
        if (Directory.Exists(path))
        {
            return StoreFileKind.Folder;
        }

        if (!File.Exists(path))
        {
            return StoreFileKind.Missing;
        }

        return UnixFiles.IsSpecial(path) ? StoreFileKind.Special : StoreFileKind.Regular;
    }

    /// <summary>
    /// Null means only that the content exceeds the limit; a missing file throws.
    /// </summary>
    public byte[]? ReadAll(string path, int limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > limit)
        {
            return null;
        }

        // The length can change under us (or lie, for some devices): never read past the limit.
        using var bytes = new MemoryStream((int)file.Length);
        var chunk = new byte[81920];
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            // With limit 100000 and a reported length of 0, reads of 81920 then 20000 total
            // 101920, so the result is null.
            if (bytes.Length + read > limit)
            {
                return null;
            }

            bytes.Write(chunk, 0, read);
        }

        return bytes.ToArray();
    }

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        // CreateNew throws if the path exists, so nothing is overwritten.
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Unlike Replace, this throws when the target file exists.
    /// </summary>
    public void MoveAside(string from, string to) => File.Move(from, to, overwrite: false);

    public bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public void Delete(string path) => File.Delete(path);

    public void SyncFolder(string folder) => UnixFiles.TrySyncFolder(folder);
}
