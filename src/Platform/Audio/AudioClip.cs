namespace HallMonitor.Platform.Audio;

/// <summary>
/// A piece of sound held in memory: interleaved samples between -1 and 1 at its own sample rate,
/// one or two channels. Loaded from a WAV file (<see cref="WavFile"/>) or made by code, at once or
/// on another thread once it is first played, while the game goes on. A clip of 16-bit samples (a 16-bit file, or a sound
/// the game made) keeps them as they are, half the memory of floats; the mixer reads each as the
/// float it stands for.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<short[]>>? _making;
    private readonly float[]? _samples;
    private short[]? _pcm;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("the samples do not fill whole frames", nameof(samples));
        }

        _samples = samples;
        FrameCount = samples.Length / channels;
    }

    /// <summary>Interleaved 16-bit samples, kept as they are: each stands for <c>sample / 32768f</c>.</summary>
    public AudioClip(string name, short[] pcm, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        if (pcm.Length % channels != 0)
        {
            throw new ArgumentException("the samples do not fill whole frames", nameof(pcm));
        }

        _pcm = pcm;
        FrameCount = pcm.Length / channels;
    }

    /// <summary>
    /// A clip of 16-bit samples made by <paramref name="make"/> (on another thread) when it is first
    /// played or read, so a sound never played costs nothing. Its length is known now, so playing
    /// it, skipping through it and looping it go on as usual, and only reading its samples waits
    /// for them to be made.
    /// </summary>
    public AudioClip(string name, int frameCount, int sampleRate, int channels, Func<Task<short[]>> make)
        : this(name, sampleRate, channels)
    {
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        _making = new Lazy<Task<short[]>>(make);
        FrameCount = frameCount;
    }

    private AudioClip(string name, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>
    /// Interleaved: left, right, left, right... for two channels. A 16-bit clip gives a new float
    /// copy each time (the mixer reads <see cref="Pcm"/> instead), waiting for one still being made.
    /// </summary>
    public float[] Samples => _samples ?? ToFloats(Pcm!);

    /// <summary>The 16-bit samples of the clip, waiting for one still being made; null for a clip of floats.</summary>
    public short[]? Pcm => _pcm ?? (_making is null ? null : Made());

    /// <summary>False while a clip made on another thread is not made yet, or not even begun.</summary>
    public bool IsMade => _making is null || (_making.IsValueCreated && _making.Value.IsCompleted);

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Sets a clip made on another thread to being made now, if it is not already: ahead of its first play.</summary>
    public void BeginMaking() => _ = _making?.Value;

    private short[] Made()
    {
        var pcm = _making!.Value.GetAwaiter().GetResult();
        if (pcm.Length != FrameCount * Channels)
        {
            throw new InvalidOperationException($"clip '{Name}' was made {pcm.Length} samples long instead of the {FrameCount * Channels} it promised");
        }

        return _pcm = pcm;
    }

    /// <summary>The float a 16-bit sample stands for, as the WAV reader has always made it.</summary>
    public static float ToFloat(short sample) => sample / 32768f;

    /// <summary>The 16-bit sample nearest to <paramref name="sample"/> (see <see cref="ToFloat"/>), held inside the 16-bit range.</summary>
    public static short ToPcm(float sample) => (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);

    private static float[] ToFloats(short[] pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            samples[i] = ToFloat(pcm[i]);
        }

        return samples;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
