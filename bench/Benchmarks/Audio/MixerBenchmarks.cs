using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Benchmarks.Audio;

/// <summary>
/// One sound-card buffer (4096 stereo frames, 85 ms) mixed from a number of playing sources: half
/// of them spatial, each playing a 22.05 kHz clip (resampled) with a one-shot over it.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private readonly float[] _buffer = new float[4096 * AudioSystem.Channels];
    private World _world = null!;

    [Params(1, 16, 64)]
    public int Sources { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Audio.HasOutput = true;
        _world.Audio.Listener = _world.CreateObject("ears");
        var clip = new AudioClip("hum", Enumerable.Range(0, 22_050).Select(i => 0.3f * MathF.Sin(i * 0.07f)).ToArray(), 22_050);
        for (var i = 0; i < Sources; i++)
        {
            var speaker = _world.CreateObject("speaker");
            speaker.Transform.Position = new Vector3(i % 5, 0, 1 + (i / 5));
            var source = speaker.AddComponent<AudioSource>(s =>
            {
                s.Clip = clip;
                s.Loop = true;
                s.SpatialBlend = i % 2;
            });
            source.Play();
            source.PlayOneShot(clip);
        }
    }

    [Benchmark]
    public void RenderOneBuffer()
    {
        _world.Audio.Render(_buffer);
    }
}
