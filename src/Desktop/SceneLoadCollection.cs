using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop;

/// <summary>
/// In the window: once a scene is built, what building it (and the scene before) left behind is
/// collected and the memory it held goes back to the system, before the scene's first frame. A
/// level's frames allocate next to nothing, so the collector would otherwise never look at the
/// oldest objects in a level, and the load's leftovers would stay resident all level. A collection
/// after the classroom is built takes a few milliseconds.
/// </summary>
public static class SceneLoadCollection
{
    public static void Install(World world) => world.Scenes.Loaded += _ =>
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
