using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop.Audio;

/// <summary>
/// Records what the mixer renders into a 48 kHz stereo WAV file while a headless world runs: after
/// each frame it renders exactly that frame's real duration (the fractions carried over), so the
/// file is as long as the run.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    private const int ChunkFrames = 4096;

    private readonly World _world;
    private readonly WavWriter _writer;
    private readonly string _path;
    private readonly float[] _buffer = new float[ChunkFrames * AudioSystem.Channels];
    private double _owedFrames;

    private AudioRecorder(World world, WavWriter writer, string path)
    {
        _world = world;
        _writer = writer;
        _path = path;
        world.Audio.HasOutput = true;
    }

    /// <summary>Opens the file, or logs why it cannot and gives null.</summary>
    public static AudioRecorder? Open(World world, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return new AudioRecorder(world, new WavWriter(File.Create(full), AudioSystem.SampleRate, AudioSystem.Channels), full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            world.Log.Error($"Audio dump '{path}' could not be opened: {e.Message}");
            return null;
        }
    }

    public long FramesWritten => _writer.FramesWritten;

    /// <summary>Renders and writes the real time of the frame that just ran.</summary>
    public void RecordFrame()
    {
        _owedFrames += _world.Time.UnscaledDeltaTime * (double)AudioSystem.SampleRate;
        var frames = (int)_owedFrames;
        _owedFrames -= frames;
        while (frames > 0)
        {
            var chunk = Math.Min(frames, ChunkFrames);
            var samples = _buffer.AsSpan(0, chunk * AudioSystem.Channels);
            _world.Audio.Render(samples);
            _writer.Append(samples);
            frames -= chunk;
        }
    }

    public void Dispose()
    {
        _writer.Dispose();
        _world.Audio.HasOutput = false;
        _world.Log.Info($"Audio dump: {FramesWritten / (float)AudioSystem.SampleRate:0.00} s written to {_path}");
    }
}
