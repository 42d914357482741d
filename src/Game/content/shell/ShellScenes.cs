using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Content.Shell;

/// <summary>The scenes around the levels, the splash first: it is where the game starts.</summary>
public static class ShellScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(Splash.SceneName, SplashScene.Build);
        world.Scenes.Register(Loading.SceneName, LoadingScene.Build);
        world.Scenes.Register(MenuConnectionCheck.SceneName, MenuScene.Build);
    }
}
