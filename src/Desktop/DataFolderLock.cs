namespace HallMonitor.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: two copies would each save their own
/// progress over the other's. The lock is the system's own file lock on <see cref="FileName"/>,
/// so it goes when the process ends however it ends (the file itself stays, harmless).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hallmonitor.lock";

    // What the system reports for a file another process holds locked: a sharing violation on
    // Windows, "would block" (EWOULDBLOCK from flock) on Linux and macOS.
    private static readonly int LockedCode = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? problem)
    {
        _file = file;
        Problem = problem;
    }

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>Why no lock was taken (a folder that cannot be written, say); null when it was.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock; see <see cref="HeldElsewhere"/> and <see cref="Problem"/> for how it went.</summary>
    public static DataFolderLock Take(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var file = new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(file, null);
        }
        catch (IOException exception) when (exception.HResult == LockedCode)
        {
            return new DataFolderLock(null, exception.Message) { HeldElsewhere = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, exception.Message);
        }
    }

    public void Dispose() => _file?.Dispose();
}
