namespace HallMonitor.Platform.Audio;

/// <summary>One clip being played by a source: where it is, how loud, whether it wraps.</summary>
internal struct Voice
{
    public AudioClip? Clip;

    /// <summary>In the clip's own sample frames; fractional because clips are resampled on the fly.</summary>
    public double Position;

    public float Gain;
    public bool Loop;

    public readonly bool Active => Clip is not null;

    public void Start(AudioClip clip, float gain, bool loop)
    {
        clip.BeginMaking();
        Clip = clip;
        Position = 0;
        Gain = gain;
        Loop = loop;
    }

    public void Stop() => Clip = null;

    /// <summary>Moves on by <paramref name="outputFrames"/> frames of the output rate without making sound.</summary>
    public void Skip(int outputFrames, int outputRate)
    {
        if (Clip is null)
        {
            return;
        }

        Position += (double)outputFrames * Clip.SampleRate / outputRate;
        Wrap();
    }

    /// <summary>
    /// Adds this voice into interleaved stereo <paramref name="output"/>, its gain ramping from the
    /// start pair to the end pair; <paramref name="live"/>, a clip still being made is passed over in silence.
    /// </summary>
    public void MixInto(Span<float> output, int outputRate, float startLeft, float startRight, float endLeft, float endRight, bool live)
    {
        if (Clip is null)
        {
            return;
        }

        if (live && !Clip.IsMade)
        {
            Skip(output.Length / 2, outputRate);
            return;
        }

        if (Clip.Pcm is { } pcm)
        {
            Mix(new PcmSamples(pcm), output, outputRate, startLeft, startRight, endLeft, endRight);
        }
        else
        {
            Mix(new FloatSamples(Clip.Samples), output, outputRate, startLeft, startRight, endLeft, endRight);
        }
    }

    // Generic over the clip's sample type so each kind gets its own compiled loop, with no boxing.
    private void Mix<TSamples>(TSamples samples, Span<float> output, int outputRate, float startLeft, float startRight, float endLeft, float endRight)
        where TSamples : struct, ISamples
    {
        var clip = Clip!;
        var frames = clip.FrameCount;
        var stereo = clip.Channels == 2;
        var step = (double)clip.SampleRate / outputRate;
        var count = output.Length / 2;
        var inverse = count > 1 ? 1f / (count - 1) : 0f;
        var position = Position;
        for (var i = 0; i < count; i++)
        {
            if (position >= frames)
            {
                if (!Loop)
                {
                    Clip = null;
                    return;
                }

                position -= frames;
            }

            var index = (int)position;
            var fraction = (float)(position - index);
            float left;
            float right;
            if (stereo)
            {
                left = Interpolate(samples, frames, 2, 0, index, fraction);
                right = Interpolate(samples, frames, 2, 1, index, fraction);
            }
            else
            {
                left = right = Interpolate(samples, frames, 1, 0, index, fraction);
            }

            var t = i * inverse;
            output[i * 2] += left * Gain * (startLeft + ((endLeft - startLeft) * t));
            output[(i * 2) + 1] += right * Gain * (startRight + ((endRight - startRight) * t));
            position += step;
        }

        Position = position;
        Wrap();
    }

    private void Wrap()
    {
        var frames = Clip!.FrameCount;
        if (Position < frames)
        {
            return;
        }

        if (Loop)
        {
            Position %= frames;
        }
        else
        {
            Clip = null;
        }
    }

    // Four-point Hermite: smoother than a straight line between two samples, so a clip played at a
    // higher rate leaves much fainter mirror images above its own top frequency.
    private readonly float Interpolate<TSamples>(TSamples samples, int frames, int channels, int channel, int index, float t)
        where TSamples : struct, ISamples
    {
        var before = samples[(Neighbour(index - 1, frames) * channels) + channel];
        var at = samples[(index * channels) + channel];
        var next = samples[(Neighbour(index + 1, frames) * channels) + channel];
        var after = samples[(Neighbour(index + 2, frames) * channels) + channel];
        var c1 = 0.5f * (next - before);
        var c2 = before - (2.5f * at) + (2f * next) - (0.5f * after);
        var c3 = (0.5f * (after - before)) + (1.5f * (at - next));
        return (((((c3 * t) + c2) * t) + c1) * t) + at;
    }

    // Past either end a looping clip wraps round; a plain one holds its edge sample.
    private readonly int Neighbour(int index, int frames)
    {
        if (index >= 0 && index < frames)
        {
            return index;
        }

        return Loop ? ((index % frames) + frames) % frames : Math.Clamp(index, 0, frames - 1);
    }

    private interface ISamples
    {
        float this[int index] { get; }
    }

    private readonly struct FloatSamples(float[] samples) : ISamples
    {
        public float this[int index] => samples[index];
    }

    private readonly struct PcmSamples(short[] pcm) : ISamples
    {
        public float this[int index] => AudioClip.ToFloat(pcm[index]);
    }
}
