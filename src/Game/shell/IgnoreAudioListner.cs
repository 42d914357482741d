using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Shell;

/// <summary>Lets the object's own audio source play on while the pause menu has paused the game's audio.</summary>
public sealed class IgnoreAudioListner : Component
{
    private AudioSource? audioSource;

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is null)
        {
            Log.Warning($"[Audio] '{SceneObject.Name}' has no audio source to keep playing through a pause");
            return;
        }

        audioSource.IgnoreListenerPause = true;
    }
}
