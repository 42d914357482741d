using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests;

/// <summary>The committed kid reactions demo and the saved state it was recorded from.</summary>
internal static class KidReactionsDemo
{
    public static readonly string File = Path.Combine(AppContext.BaseDirectory, "demos", "kid-reactions.txt");

    /// <summary>A data folder with the tutorial done and the language chosen, as the demo was recorded.</summary>
    public static string DataFolder()
    {
        var folder = TempFolder.Create();
        System.IO.File.WriteAllText(Path.Combine(folder, "store.txt"), "hallmonitor-store 1\ni\tPopupShown\t1\ni\tSelectedLanguage\t1\ns\tTutDone\tDone\nend\t3\n");
        return folder;
    }
}
