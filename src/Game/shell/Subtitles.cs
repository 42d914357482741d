using HallMonitor.Game.Content.Voices;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The line at the bottom of the screen: who speaks and what they say, in the language spoken
/// (Hindi in its own script where the host draws it), for as long as the clip plays; and short
/// bracketed captions for the sounds a player must not miss. Off when the player says so.
/// </summary>
public sealed class Subtitles : Component
{
    /// <summary>Store key of the player's choice: 1 on, 0 off; on when never chosen.</summary>
    public const string SettingKey = "SubtitlesOn";

    /// <summary>The sounds worth a caption and the caption each gets.</summary>
    public static readonly IReadOnlyDictionary<string, string> Captions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Stamp"] = "[Stamp thuds]",
        ["ScanBeep"] = "[Scanner beeps]",
        ["Ad"] = "[An ad is coming]",
        ["Attack"] = "[The kid attacks!]",
    };

    public UiText? label;
    public SceneObject? panel;

    /// <summary>Every recorded line, to find what a clip says.</summary>
    public IReadOnlyList<VoiceLine> lines = [];

    /// <summary>Seconds a line stays after its clip ends, so a short line can be read.</summary>
    public float linger = 0.6f;

    public float captionSeconds = 1.5f;

    // Declared so the captions table is made with the first subtitles (as a level is built), not at
    // the first caption mid-level: a type with a static constructor is set up before its first instance.
    static Subtitles()
    {
    }

    private readonly Dictionary<(string Speaker, VoiceLine Line, bool Devanagari), string> _shown = [];
    private Dictionary<AudioClip, VoiceLine>? _byClip;
    private float _hideAt = float.NegativeInfinity;
    private float _lineUntil = float.NegativeInfinity;

    public bool IsOn => World.Store.GetInt(SettingKey, 1) != 0;

    /// <summary>What shows now; empty when nothing does.</summary>
    public string Showing => panel is { ActiveSelf: true } && label is not null ? label.Text : "";

    /// <summary>Shows what <paramref name="clip"/> says, named after <paramref name="speaker"/>; a clip that is no recorded line shows nothing.</summary>
    public void ShowLine(string speaker, AudioClip clip)
    {
        if (!IsOn || !ByClip().TryGetValue(clip, out var line))
        {
            return;
        }

        Show(Composed(speaker, line), clip.Length + linger);
        _lineUntil = _hideAt;
    }

    /// <summary>Composes what <paramref name="speaker"/>'s clips will show, so saying them in play builds no text.</summary>
    public void Prepare(string speaker, AudioClip[] clips)
    {
        foreach (var clip in clips)
        {
            if (ByClip().TryGetValue(clip, out var line))
            {
                Composed(speaker, line);
            }
        }
    }

    // Composed once per speaker and line, so a line shown again costs nothing.
    private string Composed(string speaker, VoiceLine line)
    {
        var key = (speaker, line, World.Ui.ShapesDevanagari);
        if (!_shown.TryGetValue(key, out var text))
        {
            text = $"{speaker}: {line.Shown(key.ShapesDevanagari)}";
            _shown[key] = text;
        }

        return text;
    }

    /// <summary>Shows the caption of a cue named in <see cref="Captions"/>, unless a spoken line is showing; other cues show nothing.</summary>
    public void ShowCaption(string cue)
    {
        if (IsOn && Time.Time >= _lineUntil && Captions.TryGetValue(cue, out var caption))
        {
            Show(caption, captionSeconds);
        }
    }

    protected override void OnCreate()
    {
        Hide();

        // The clip table is made with the level, not by the first line spoken.
        ByClip();
    }

    protected override void OnFrame()
    {
        if (panel is { ActiveSelf: true } && Time.Time >= _hideAt)
        {
            Hide();
        }
    }

    private Dictionary<AudioClip, VoiceLine> ByClip()
    {
        if (_byClip is null)
        {
            _byClip = [];
            foreach (var line in lines)
            {
                _byClip.TryAdd(line.Clip, line);
            }
        }

        return _byClip;
    }

    private void Show(string text, float seconds)
    {
        if (label is null || panel is null)
        {
            return;
        }

        label.Text = text;
        panel.SetActive(true);
        _hideAt = Time.Time + seconds;
    }

    private void Hide()
    {
        panel?.SetActive(false);
        _hideAt = float.NegativeInfinity;
    }
}
