using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Content.Voices;

/// <summary>One recorded kid's line: its key, language (0 Hindi, 1 English), which kid says it, what is said and its Latin spelling for subtitles.</summary>
public sealed record VoiceLine(string Key, int LanguageNumber, string Voice, string Text, string Latin, AudioClip Clip);
