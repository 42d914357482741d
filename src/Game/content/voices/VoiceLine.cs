using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Content.Voices;

/// <summary>One recorded kid's line: its key, language (0 Hindi, 1 English), which kid says it, what is said and its Latin spelling for subtitles.</summary>
public sealed record VoiceLine(string Key, int LanguageNumber, string Voice, string Text, string Latin, AudioClip Clip)
{
    /// <summary>What a label shows for the line: its own script where the host draws Devanagari, else the Latin spelling.</summary>
    public string Shown(bool devanagariDrawn) => devanagariDrawn ? Text : Latin;
}
