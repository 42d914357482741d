using HallMonitor.Platform.Hosting;
using Raylib_cs;

namespace HallMonitor.Desktop.Window;

/// <summary>
/// While the game asks for it (<c>App.KeepScreenAwake</c>), resets the X display's idle timer
/// now and then so the screen saver and power saving stay away. Raylib has no call for this.
/// Does nothing where there is no X display.
/// </summary>
public sealed class KeepAwakePart : IWindowPart
{
    private readonly KeepAwakeTimer _timer = new();
    private IntPtr _display;

    public void Start(World world)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } name)
        {
            return;
        }

        _display = X11.TryOpen(name);
        if (_display == IntPtr.Zero)
        {
            world.Log.Warning("The screen cannot be kept awake: no connection to the X display");
        }
    }

    public void BeforeFrame(World world)
    {
        if (_display != IntPtr.Zero && _timer.IsDue(world.App.KeepScreenAwake, Raylib.GetFrameTime()))
        {
            _ = X11.XResetScreenSaver(_display);
            _ = X11.XFlush(_display);
        }
    }

    public void Draw(World world)
    {
    }

    public void Stop()
    {
        if (_display != IntPtr.Zero)
        {
            _ = X11.XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }
}
