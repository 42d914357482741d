namespace HallMonitor.Game.Content.Sound;

/// <summary>One row of a scene's sound table: the name it is played by, its volume and whether it repeats.</summary>
public sealed record SoundRow(string Name, float Volume, bool Loop = false);
