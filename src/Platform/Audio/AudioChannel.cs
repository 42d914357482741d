namespace HallMonitor.Platform.Audio;

/// <summary>What a source plays, for the player's volume of each: tunes are music, everything else (effects, voices) effects.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
