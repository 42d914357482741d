namespace HallMonitor.Platform.App;

/// <summary>The per-user folder for saves and logs, by the platform's convention.</summary>
public static class DataFolder
{
    public const string AppFolderName = "HallMonitor";

    /// <summary>
    /// Linux: $XDG_DATA_HOME/HallMonitor (or ~/.local/share/HallMonitor); Windows: the roaming
    /// application data folder; macOS: ~/Library/Application Support.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, AppFolderName);
    }
}
