using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Checks.Sound;

/// <summary>One thing the sound check plays: what it shows on screen, the clip, and how long it lets it play.</summary>
public sealed record SoundCheckItem(string Label, AudioClip Clip, float Seconds);
