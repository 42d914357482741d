using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop;

public static class Program
{
    public static int Main()
    {
        var world = new World();
        new HeadlessHost(world).RunFrames(1);
        return 0;
    }
}
