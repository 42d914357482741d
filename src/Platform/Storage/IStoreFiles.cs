namespace HallMonitor.Platform.Storage;

/// <summary>What a path names, as far as the store cares.</summary>
public enum StoreFileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A pipe, socket or device: opening one can block forever or never end.</summary>
    Special,
}

/// <summary>
/// The file operations the store makes, each one step, so tests can fail any of them (a full disk,
/// a read-only folder, a read error) without a real broken disk. Failures throw
/// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IStoreFiles
{
    /// <summary>What <paramref name="path"/> leads to, following links.</summary>
    StoreFileKind KindOf(string path);

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/>.</summary>
    byte[]? ReadAll(string path, int limit);

    void CreateFolder(string folder);

    /// <summary>Writes a file that must not exist yet (a link there is not followed: it fails) and forces it to disk.</summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Moves <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    void Replace(string from, string to);

    /// <summary>Moves <paramref name="from"/> to <paramref name="to"/>, which must not exist.</summary>
    void MoveAside(string from, string to);

    bool Exists(string path);

    /// <summary>Removes a file or a link (never what a link points to); nothing there is fine.</summary>
    void Delete(string path);

    /// <summary>Forces the folder's entries to disk where the system offers a way; quietly does nothing elsewhere.</summary>
    void SyncFolder(string folder);
}
