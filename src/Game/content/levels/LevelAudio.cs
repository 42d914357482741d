using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>A level's sound: the "AudioManager" object gets its table from the game's sound list.</summary>
internal static class LevelAudio
{
    public static AudioManager Install(SceneObject audioObject) =>
        audioObject.AddComponent<AudioManager>(a => a.sounds =
        [
            .. GameSounds.Table.Select(row => new AudioManager.Sound { name = row.Name, clip = GameSounds.Get(row.Name), volume = row.Volume, loop = row.Loop }),
        ]);
}
