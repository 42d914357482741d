namespace HallMonitor.Desktop.Window;

/// <summary>
/// Raylib crashes the process when it cannot open the display, so the host asks first: is a
/// display named, and (for X11) does it answer?
/// </summary>
public static class DisplayCheck
{
    /// <returns>Null when a window can be opened, else why not, in a sentence.</returns>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> x11Answers)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)"
                : null;
        }

        return x11Answers(display) ? null : $"the display '{display}' does not answer";
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, X11Answers);

    private static bool X11Answers(string display)
    {
        var connection = X11.TryOpen(display);
        if (connection == IntPtr.Zero)
        {
            return false;
        }

        _ = X11.XCloseDisplay(connection);
        return true;
    }
}
