/*
 * Checks reading and writing of WAV files, both through the disk and from byte arrays. Good input
 * must give a clip with the same shape and nearly the same samples; bad input must give no clip
 * and an error that names the file and the reason, never an exception. Wav builds a small file in
 * memory whose header fields can be set wrongly, and the bad cases cut or reorder its bytes.
 */
using System.Buffers.Binary;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Platform.Tests.Audio;

public sealed class WavFileTests
{
    [Theory]
    [InlineData(1, 22_050)]
    [InlineData(2, 48_000)]
    [InlineData(1, 8_000)]
    public void Written_files_read_back_as_the_same_clip(int channels, int rate)
    {
        var samples = Enumerable.Range(0, 300 * channels).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();
        var path = Path.Combine(Path.GetTempPath(), $"wav-{Guid.NewGuid():N}.wav");
        WavFile.Write(path, samples, rate, channels);

        var load = WavFile.Load(path);
        File.Delete(path);

        Assert.True(load.Succeeded, load.Error);
        var clip = load.Clip!;
        Assert.Equal((channels, rate, 300), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(300f / rate, clip.Length, 5);
        for (var i = 0; i < samples.Length; i++)
        {
            // Allows two 16-bit steps of 1 / 32768, as rounding to 16 bits loses a little of each
            // float.
            Assert.InRange(clip.Samples[i] - samples[i], -1f / 16384, 1f / 16384);
        }
    }

    [Fact]
    public void Unknown_chunks_before_the_data_are_skipped()
    {
        // An odd size matters: the chunk says 5 bytes but takes 6 with its padding. A reader that
        // skipped only 5 would miss the start of the data chunk.
        var bytes = Wav(extraChunk: "LIST", extraSize: 5);

        var load = WavFile.Read(bytes, "with-list");

        Assert.True(load.Succeeded, load.Error);
        Assert.Equal(4, load.Clip!.FrameCount);
        Assert.Equal(0.5f, load.Clip.Samples[1], 3);
    }

    /// <summary>
    /// The cuts follow the layout from Wav: 12 bytes of RIFF header, 24 of format chunk, 8 of data
    /// header and 8 of samples, 52 in all. Cutting at 30 lands inside the format chunk, at 36 just
    /// before the data chunk, and dropping 3 leaves 5 of the 8 sample bytes.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "empty", [], "RIFF/WAVE header" },
        { "not a wav", "RIFF\0\0\0\0AVI LIST"u8.ToArray(), "RIFF/WAVE header" },
        { "data cut short", Wav()[..^3], "truncated: the data chunk says 8 bytes but only 5 follow" },
        { "header only", Wav()[..30], "format chunk is truncated" },
        { "no data", Wav()[..36], "no data chunk" },
        { "8-bit", Wav(bits: 8), "8-bit samples" },
        { "float", Wav(format: 3, bits: 32), "sample format 3 is not PCM" },
        { "six channels", Wav(channels: 6), "6 channels" },
        { "zero rate", Wav(rate: 0), "sample rate 0 Hz" },
        { "data before format", DataFirst(), "data comes before any format chunk" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_give_a_clear_error_and_no_clip(string name, byte[] bytes, string reason)
    {
        var load = WavFile.Read(bytes, name);

        Assert.Null(load.Clip);
        Assert.Contains($"'{name}' is not a usable WAV file", load.Error, StringComparison.Ordinal);
        Assert.Contains(reason, load.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_an_error_instead_of_throwing()
    {
        var load = WavFile.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-for-wavs", "gone.wav"));

        Assert.False(load.Succeeded);
        Assert.Contains("'gone.wav' is not a usable WAV file", load.Error, StringComparison.Ordinal);
    }

    /// <summary>A four-sample WAV: 0, 0.5, -0.5, 0.25 (as many frames as the channels divide).</summary>
    private static byte[] Wav(int format = 1, int channels = 1, int rate = 16_000, int bits = 16, string? extraChunk = null, int extraSize = 0)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is filled in once the length is known.
        writer.Write(0);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)format);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        if (extraChunk is not null)
        {
            writer.Write(System.Text.Encoding.ASCII.GetBytes(extraChunk));
            writer.Write(extraSize);
            writer.Write(new byte[extraSize + (extraSize & 1)]);
        }

        writer.Write("data"u8);
        // Fixed at the four shorts below whatever bits or channels say, so two channels give two
        // frames.
        writer.Write(8);
        foreach (var s in new short[] { 0, 16384, -16384, 8192 })
        {
            writer.Write(s);
        }

        var bytes = stream.ToArray();
        // The RIFF size leaves out the tag and the size field itself: 52 - 8 = 44 for the plain
        // file.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private static byte[] DataFirst()
    {
        var bytes = Wav();
        // Moves the data chunk ahead of the 24-byte format chunk. The total length stays the same,
        // so the RIFF size is still right and only the order is wrong.
        var data = bytes[36..];
        return [.. bytes[..12], .. data, .. bytes[12..36]];
    }
}
