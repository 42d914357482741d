/*
 * Checks which folder saves go to on Linux, depending on XDG_DATA_HOME.
 */
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Tests.App;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/HallMonitor")]
    [InlineData("relative/xdg", "~/.local/share/HallMonitor")]
    [InlineData("", "~/.local/share/HallMonitor")]
    [InlineData(null, "~/.local/share/HallMonitor")]
    public void On_linux_saves_go_under_an_absolute_xdg_data_home_or_else_the_home_share_folder(string? xdgDataHome, string expected)
    {
        // On other systems the test returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when the assertion fails; other tests would otherwise see the changed
        // folder.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
            // The ~ in the expected paths is a mark of this test, replaced by the real home folder
            // before comparing.
            Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), DataFolder.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
