namespace HallMonitor.Desktop.Tests.Support;

/// <summary>A new empty folder under the system temp folder for one test's files.</summary>
public static class TempFolder
{
    public static string Create()
    {
        var path = Path.Combine(Path.GetTempPath(), "HallMonitor-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
