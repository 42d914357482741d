using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Content.Showcase;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Content.Viewer;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Content;

/// <summary>Every scene of the game, registered in build order: the first one is where the game starts.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world)
    {
        LevelScenes.Register(world);
        world.Scenes.Register(ShowcaseScene.Name, w => ShowcaseScene.Build(w));
        world.Scenes.Register(RenderCheckScene.Name, RenderCheckScene.Build);
        world.Scenes.Register(SoundCheckScene.Name, w => SoundCheckScene.Build(w));
        ViewerScene.RegisterAll(world);
    }
}
