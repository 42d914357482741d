using System.Numerics;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Tests.Audio;

/// <summary>A headless world with helpers to make steady clips and read back what the mixer renders.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        Host = new HeadlessHost(new World());
        World.Audio.HasOutput = true;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>A mono clip holding one level throughout: what it adds to the mix is easy to read.</summary>
    public static AudioClip Steady(float level, int frames = 4800, int sampleRate = AudioSystem.SampleRate) =>
        new("steady", Enumerable.Repeat(level, frames).ToArray(), sampleRate);

    public AudioSource Source(AudioClip? clip, Vector3 position = default, Action<AudioSource>? configure = null)
    {
        var sceneObject = World.CreateObject("speaker");
        sceneObject.Transform.Position = position;
        return sceneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            configure?.Invoke(s);
        });
    }

    /// <summary>Renders <paramref name="frames"/> stereo frames and returns them.</summary>
    public float[] Render(int frames)
    {
        var output = new float[frames * 2];
        World.Audio.Render(output);
        return output;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }
}
