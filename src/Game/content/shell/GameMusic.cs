using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Content.Shell;

/// <summary>The run's music: the game's tune, quieter under play in the two levels.</summary>
internal static class GameMusic
{
    public static void Install(World world) =>
        world.CreateObject("MusicManager").AddComponent<MusicManager>(m =>
        {
            m.musicClip = GameSounds.Get(GameSounds.Music);
            m.gameplaySceneNames = [.. LevelScenes.SceneNames];
        });
}
