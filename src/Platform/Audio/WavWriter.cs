/*
 * Streams interleaved float samples to a 16-bit PCM WAV file whose length is not known until the
 * end. The constructor reserves room for the header, each append converts and writes samples while
 * counting their bytes, and disposal goes back to fill in the header from that count. Until then
 * the header is all zeros, so the file is readable only after disposal.
 */
using System.Buffers.Binary;

namespace HallMonitor.Platform.Audio;

/// <summary>
/// Writes a 16-bit PCM WAV file as samples arrive; the header's sizes are filled in when it is
/// disposed. Samples beyond -1..1 are clamped.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderSize = 44;
    private readonly Stream _stream;
    private readonly byte[] _buffer = new byte[8192];
    private long _dataBytes;
    private bool _disposed;

    public WavWriter(Stream stream, int sampleRate, int channels)
    {
        _stream = stream;
        SampleRate = sampleRate;
        Channels = channels;
        // Holds the header's place so samples can follow at once; Dispose seeks back to the
        // stream's start, so the stream must be seekable and begin here.
        _stream.Write(new byte[HeaderSize]);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Sample frames written so far.</summary>
    public long FramesWritten => _dataBytes / (2 * Channels);

    public void Append(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            var count = Math.Min(samples.Length, _buffer.Length / 2);
            for (var i = 0; i < count; i++)
            {
                var value = Math.Clamp(samples[i], -1f, 1f);
                // Scaling by 32767 keeps both ends in range: 1 gives 32767, -1 gives -32767.
                BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(i * 2), (short)MathF.Round(value * 32767f));
            }

            _stream.Write(_buffer, 0, count * 2);
            _dataBytes += count * 2;
            samples = samples[count..];
        }
    }

    public void Dispose()
    {
        // A second pass would seek on a stream already closed.
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Span<byte> header = stackalloc byte[HeaderSize];
        // Capped so that adding the 36 header bytes after the RIFF size field cannot overflow:
        // 192,000 data bytes give 192,036.
        var dataSize = (uint)Math.Min(_dataBytes, uint.MaxValue - HeaderSize);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], dataSize + HeaderSize - 8);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], SampleRate * Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)(Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], dataSize);
        _stream.Seek(0, SeekOrigin.Begin);
        _stream.Write(header);
        // The writer owns the stream it was given and closes it here.
        _stream.Dispose();
    }
}
