using HallMonitor.Platform.Hosting;
using Raylib_cs;

namespace HallMonitor.Desktop.Window;

/// <summary>Raylib's frames-per-second counter in the top-left corner, drawn over everything.</summary>
public sealed class FpsCounterPart : IWindowPart
{
    public void Start(World world)
    {
    }

    public void BeforeFrame(World world)
    {
    }

    public void Draw(World world) => Raylib.DrawFPS(10, 10);

    public void Stop()
    {
    }
}
