namespace HallMonitor.Platform.Audio;

/// <summary>The outcome of reading a WAV file: a clip, or why there is none.</summary>
public readonly record struct WavLoad(AudioClip? Clip, string? Error)
{
    public bool Succeeded => Clip is not null;

    internal static WavLoad Fail(string name, string reason) => new(null, $"'{name}' is not a usable WAV file: {reason}");
}
