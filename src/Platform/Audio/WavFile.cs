using System.Buffers.Binary;
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Audio;

/// <summary>
/// Reads 16-bit PCM WAV files (mono or stereo, any sample rate) into clips and writes float
/// samples out as 16-bit PCM. Reading never throws: a truncated, damaged or unsupported file gives
/// an error that says what is wrong.
/// </summary>
public static class WavFile
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static WavLoad Load(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            return WavLoad.Fail(name, e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            return WavLoad.Fail(name, e.Message);
        }

        return Read(bytes, name, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>
    /// Checks a file as <see cref="Load"/> does but keeps none of its samples: the clip reads them
    /// again, on another thread, when it is first played or read, or when told to begin
    /// (<see cref="AudioClip.BeginMaking"/>). A file gone or changed by then plays as silence, and
    /// <paramref name="log"/> says why.
    /// </summary>
    public static WavLoad LoadWhenPlayed(string path, Log log)
    {
        var load = Load(path);
        if (load.Clip is not { } clip)
        {
            return load;
        }

        // Only the numbers go into the maker: the samples just checked are let go.
        var (frames, rate, channels) = (clip.FrameCount, clip.SampleRate, clip.Channels);
        return new WavLoad(new AudioClip(clip.Name, frames, rate, channels, () => Task.Run(() => ReadAgain(path, frames, rate, channels, log))), null);
    }

    private static short[] ReadAgain(string path, int frames, int rate, int channels, Log log)
    {
        var load = Load(path);
        if (load.Clip is { } clip && (clip.FrameCount, clip.SampleRate, clip.Channels) == (frames, rate, channels))
        {
            return clip.Pcm!;
        }

        var why = load.Error ?? $"{Path.GetFileName(path)} is no longer the sound it was when checked";
        log.Warning($"[Audio] {why}: it plays as silence");
        return new short[frames * channels];
    }

    /// <summary>Reads a whole WAV file held in memory; <paramref name="name"/> names it in errors and, unless <paramref name="clipName"/> is given, names the clip.</summary>
    public static WavLoad Read(ReadOnlySpan<byte> bytes, string name, string? clipName = null)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            return WavLoad.Fail(name, "it does not start with a RIFF/WAVE header");
        }

        WavFormat? format = null;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            var remaining = bytes.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || remaining < 16)
                {
                    return WavLoad.Fail(name, "its format chunk is truncated");
                }

                var parsed = WavFormat.Parse(bytes.Slice(body, (int)Math.Min(size, (uint)remaining)));
                if (parsed.Problem is { } problem)
                {
                    return WavLoad.Fail(name, problem);
                }

                format = parsed;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null)
                {
                    return WavLoad.Fail(name, "its data comes before any format chunk");
                }

                if (size > remaining)
                {
                    return WavLoad.Fail(name, $"it is truncated: the data chunk says {size} bytes but only {remaining} follow");
                }

                return Decode(bytes.Slice(body, (int)size), format.Value, name, clipName ?? name);
            }

            offset = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }

        return WavLoad.Fail(name, format is null ? "it has no format chunk" : "it has no data chunk (truncated?)");
    }

    private static WavLoad Decode(ReadOnlySpan<byte> data, WavFormat format, string name, string clipName)
    {
        var frameBytes = 2 * format.Channels;
        var frames = data.Length / frameBytes;
        if (frames == 0)
        {
            return WavLoad.Fail(name, "it holds no samples");
        }

        var samples = new short[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2));
        }

        return new WavLoad(new AudioClip(clipName, samples, format.SampleRate, format.Channels), null);
    }

    /// <summary>Writes interleaved float samples (clamped to -1..1) as a 16-bit PCM WAV file.</summary>
    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        using var writer = new WavWriter(File.Create(path), sampleRate, channels);
        writer.Append(samples);
    }

    private readonly record struct WavFormat(int Channels, int SampleRate, string? Problem)
    {
        public static WavFormat Parse(ReadOnlySpan<byte> chunk)
        {
            var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
            var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
            var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            if (tag == ExtensibleFormat && chunk.Length >= 26)
            {
                tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }

            string? problem = null;
            if (tag != PcmFormat)
            {
                problem = $"its sample format {tag} is not PCM (only 16-bit PCM is read)";
            }
            else if (bits != 16)
            {
                problem = $"it has {bits}-bit samples (only 16-bit PCM is read)";
            }
            else if (channels is not (1 or 2))
            {
                problem = $"it has {channels} channels (only mono and stereo are read)";
            }
            else if (rate is < 1000 or > 384_000)
            {
                problem = $"its sample rate {rate} Hz is out of range";
            }

            return new WavFormat(channels, rate, problem);
        }
    }
}
