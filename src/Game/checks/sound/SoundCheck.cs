/*
 * Plays a list of clips in order through one audio source, as a routine that waits between steps
 * instead of blocking the frame. The list, source and labels must be set before OnStart, which
 * starts PlayAll once. PlayAll updates the labels through Show, and publishes progress in Played
 * and Done.
 */
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Sound;

/// <summary>Plays its items one after another on its own source, naming each on screen and in the log.</summary>
public sealed class SoundCheck : Component
{
    /// <summary>Silence between two items, so each can be told apart.</summary>
    public float Gap = 0.35f;

    public List<SoundCheckItem> items = [];
    public AudioSource? source;
    public UiText? nowPlaying;
    public UiText? progress;

    /// <summary>How many items have finished.</summary>
    public int Played { get; private set; }

    public bool Done { get; private set; }

    protected override void OnStart()
    {
        // Without a live source the routine never starts, so Done stays false and Played stays 0.
        if (!source.IsAlive())
        {
            Log.Error("SoundCheck: no audio source to play on");
            return;
        }

        StartRoutine(PlayAll(source));
    }

    private IEnumerator<Wait> PlayAll(AudioSource speaker)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            Show(item.Label, $"{i + 1} / {items.Count}");
            Log.Info($"SoundCheck: {item.Label}");
            speaker.Clip = item.Clip;
            speaker.Play();
            // The item's own Seconds decides when it is cut off, not the clip's end.
            yield return Wait.ForSeconds(item.Seconds);
            speaker.Stop();
            // Counted before the gap, so Played reaches the full count one Gap earlier than Done
            // turns true. An empty list goes straight to Done.
            Played = i + 1;
            yield return Wait.ForSeconds(Gap);
        }

        Done = true;
        Show("Sound check done", $"{items.Count} / {items.Count}");
        Log.Info($"SoundCheck: done, {items.Count} sounds played");
    }

    private void Show(string label, string count)
    {
        if (nowPlaying.IsAlive())
        {
            nowPlaying.Text = label;
        }

        if (progress.IsAlive())
        {
            progress.Text = count;
        }
    }
}
