using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Desktop.Input;

/// <summary>In place of the mouse and keyboard: feeds each frame what a recording fed it.</summary>
public sealed class ReplayPart(InputReplay replay) : IWindowPart
{
    public void Start(World world)
    {
    }

    public void BeforeFrame(World world) => replay.FeedFrame(world);

    public void Draw(World world)
    {
    }

    public void Stop()
    {
    }
}
