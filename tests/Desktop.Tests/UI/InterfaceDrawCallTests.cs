using System.Globalization;
using System.Text.RegularExpressions;
using HallMonitor.Desktop.Tests.Support;

namespace HallMonitor.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed partial class InterfaceDrawCallTests(VirtualDisplay display)
{
    // The classroom's first frames: the whole HUD, panels, icons, Latin text in both faces and the language popup's Hindi line.
    [Fact]
    public void A_level_with_a_popup_open_draws_its_interface_in_at_most_four_draw_calls()
    {
        display.Require();

        var run = GameProcess.RunIsolated(["--scene", "Classroom01", "--frames", "120", "--seed", "3", "--frame-time", "0.0166667"], display.Environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var counted = DrawCalls().Match(run.Output);
        Assert.True(counted.Success, run.ToString());
        Assert.InRange(int.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture), 1, 4);
    }

    [GeneratedRegex(@"Interface draw calls: (\d+) in the last frame")]
    private static partial Regex DrawCalls();
}
