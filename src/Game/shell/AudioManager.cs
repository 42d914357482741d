using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Shell;

/// <summary>A scene's sound effects by name: each row gets its own source at creation and is played or stopped by name.</summary>
public sealed class AudioManager : Component
{
    /// <summary>One row of the sound table.</summary>
    public sealed class Sound
    {
        public string name = "";
        public AudioClip? clip;
        public float volume = 1f;
        public bool loop;

        /// <summary>Made at creation.</summary>
        public AudioSource? source;
    }

    public Sound[] sounds = [];

    /// <summary>The table keeps playing while the listener is paused.</summary>
    public bool RunOnPause;

    /// <summary>Sounds a player must not miss get a caption there.</summary>
    public Subtitles? subtitles;

    protected override void OnCreate()
    {
        subtitles ??= World.Objects.FindComponent<Subtitles>(includeInactive: true);
        foreach (var row in sounds)
        {
            if (row.clip is null)
            {
                Log.Warning($"Sound: {row.name} has no clip; it stays silent");
            }

            row.source = SceneObject.AddComponent<AudioSource>(s =>
            {
                s.Clip = row.clip;
                s.Volume = row.volume;
                s.Loop = row.loop;
                s.IgnoreListenerPause = RunOnPause;
            });
        }
    }

    /// <summary>Plays the first row of that name from the start.</summary>
    public void Play(string name)
    {
        Find(name)?.source?.Play();
        if (subtitles.IsAlive())
        {
            subtitles!.ShowCaption(name);
        }
    }

    public void Stop(string name) => Find(name)?.source?.Stop();

    /// <summary>For the scene's buttons.</summary>
    public void PlayClick() => Play("Click");

    private Sound? Find(string name)
    {
        foreach (var row in sounds)
        {
            if (string.Equals(row.name, name, StringComparison.Ordinal))
            {
                return row;
            }
        }

        Log.Warning($"Sound: {name} not found");
        return null;
    }
}
