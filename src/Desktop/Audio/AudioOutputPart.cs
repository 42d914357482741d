using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using Raylib_cs;

namespace HallMonitor.Desktop.Audio;

/// <summary>
/// Streams the world's mixer to the sound card: a 48 kHz stereo float stream whose sub-buffers are
/// refilled from <see cref="AudioSystem.Render"/> whenever raylib has played one. Refills are held
/// to real time, so a device that swallows sound at once (a null device) does not race the mixer
/// ahead. With no sound card it says so once and the game runs silently.
/// </summary>
public sealed unsafe class AudioOutputPart : IWindowPart
{
    /// <summary>Frames per sub-buffer; raylib drops a write larger than its sub-buffer.</summary>
    public const int BufferFrames = 4096;

    private readonly float[] _buffer = new float[BufferFrames * AudioSystem.Channels];
    private World? _world;
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streaming;
    private long _framesStreamed;

    public void Start(World world)
    {
        _world = world;
        Raylib.InitAudioDevice();
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (!_deviceOpen)
        {
            world.Log.Warning("No sound card could be opened: the game runs silently");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, AudioSystem.Channels);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            world.Log.Warning("The sound card would not take a 48 kHz stereo stream: the game runs silently");
            return;
        }

        Raylib.PlayAudioStream(_stream);
        world.Audio.HasOutput = true;
        _streaming = true;
        world.Log.Info($"Sound output: {AudioSystem.SampleRate} Hz stereo in buffers of {BufferFrames} frames");
    }

    public void BeforeFrame(World world)
    {
        if (!_streaming)
        {
            return;
        }

        // Keep at most two buffers ahead of the real time that has passed.
        var due = (long)(world.Time.UnscaledTime * AudioSystem.SampleRate) + (2 * BufferFrames);
        while (_framesStreamed < due && Raylib.IsAudioStreamProcessed(_stream))
        {
            world.Audio.Render(_buffer, live: true);
            fixed (float* samples = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
            }

            _framesStreamed += BufferFrames;
        }
    }

    public void Draw(World world)
    {
    }

    public void Stop()
    {
        if (_streaming)
        {
            Raylib.UnloadAudioStream(_stream);
            _streaming = false;
            _world!.Audio.HasOutput = false;
            _world.Log.Info($"Sound output: {_framesStreamed} frames streamed ({_framesStreamed / (float)AudioSystem.SampleRate:0.00} s) in {_world.Time.UnscaledTime:0.00} s");
        }

        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
