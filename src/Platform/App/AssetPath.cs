namespace HallMonitor.Platform.App;

/// <summary>
/// Joins a name read from a data file (a manifest entry) to the folder it belongs in, refusing any
/// name that would lead out of it: rooted paths, drive letters, ".." steps.
/// </summary>
public static class AssetPath
{
    /// <returns>False, with the reason, when <paramref name="name"/> is empty or leads outside <paramref name="folder"/>.</returns>
    public static bool TryJoin(string folder, string name, out string path, out string problem)
    {
        path = "";
        if (name.Length == 0 || name.Contains('\0', StringComparison.Ordinal))
        {
            problem = "the file name is empty or holds a NUL";
            return false;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var joined = Path.GetFullPath(Path.Combine(root, name));
        if (Path.IsPathRooted(name) || !joined.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
        {
            problem = $"'{name}' leads outside {root}";
            return false;
        }

        path = joined;
        problem = "";
        return true;
    }
}
