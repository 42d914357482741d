/*
 * Gives the display check a made-up environment and a made-up answer from the X display, so the
 * cases run without a real one.
 */
using HallMonitor.Desktop.Window;

namespace HallMonitor.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// An empty name counts as unset. A named X display that does not answer is a problem even
    /// beside a Wayland one, while Wayland alone passes without an X answer.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData("", "", true, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(":3", null, false, "the display ':3' does not answer")]
    [InlineData(":3", "wayland-0", false, "the display ':3' does not answer")]
    [InlineData(":3", null, true, null)]
    [InlineData(null, "wayland-0", false, null)]
    public void A_window_needs_a_named_display_that_answers(string? display, string? wayland, bool x11Answers, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var found = DisplayCheck.Problem(name => environment[name], _ => x11Answers);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }
}
