using HallMonitor.Game.Checks.Ads;
using HallMonitor.Game.Checks.Showcase;
using HallMonitor.Game.Checks.Sound;
using HallMonitor.Game.Checks.Viewer;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Checks;

/// <summary>
/// The scenes that check the engine rather than play the game: the showcase, the render check,
/// the sound check, the viewer and the ads check. They sit apart from the game's content and are opened by name.
/// </summary>
public static class CheckScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(ShowcaseScene.Name, w => ShowcaseScene.Build(w));
        world.Scenes.Register(RenderCheckScene.Name, RenderCheckScene.Build);
        world.Scenes.Register(SoundCheckScene.Name, w => SoundCheckScene.Build(w));
        ViewerScene.RegisterAll(world);
        world.Scenes.Register(AdsCheckScene.Name, AdsCheckScene.Build);
    }
}
