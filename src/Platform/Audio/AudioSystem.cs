using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Audio;

/// <summary>
/// The world's audio sources, the listener pause and the mixer. An output (the sound card, or a
/// file being recorded) pulls 48 kHz stereo from <see cref="Render"/>; with none attached, the
/// frame loop moves playback on in real time so clips still end when they should.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    // How much quieter a source is at the far side of the listener's head.
    private const float PanDepth = 0.7f;

    private readonly World _world;
    private readonly List<AudioSource> _sources = [];
    private double _unplayedFrames;
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    internal AudioSystem(World world) => _world = world;

    /// <summary>Silences and holds every source that does not ignore the pause (the pause menu sets it).</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Silences and holds every source, those that ignore the listener pause too, while the game is covered (a full-screen ad).</summary>
    public bool Held { get; set; }

    /// <summary>
    /// Where spatial sources are heard from when set (and active); otherwise the main camera. With
    /// neither, every source sounds as if it were at the listener.
    /// </summary>
    public SceneObject? Listener { get; set; }

    /// <summary>Set by an output that pulls <see cref="Render"/> itself; the frame loop then leaves playback alone.</summary>
    public bool HasOutput { get; set; }

    public Limiter Limiter { get; } = new(SampleRate);

    /// <summary>The player's volume over everything, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _master;
        set => _master = Volume(value);
    }

    /// <summary>The player's volume of <see cref="AudioChannel.Music"/> sources, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Volume(value);
    }

    /// <summary>The player's volume of <see cref="AudioChannel.Effects"/> sources, 0 to 1.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Volume(value);
    }

    /// <summary>Sources on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// Mixes the next <c>output.Length / 2</c> frames of every playing source into interleaved
    /// stereo, limited so it never clips, and moves playback on by as much. A
    /// <paramref name="live"/> output (the sound card) must be fed on time, so a clip still being
    /// made plays as silence there while its voice moves on as usual; any other output (a recording)
    /// waits for it and comes out the same every run.
    /// </summary>
    public void Render(Span<float> output, bool live = false)
    {
        output.Clear();
        var listener = Listener.IsAlive() && Listener.ActiveInHierarchy ? Listener.Transform : _world.Rendering.MainCamera?.Transform;
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (Holds(source) || !source.IsPlaying)
            {
                continue;
            }

            var (left, right) = Gains(source, listener);
            var channel = _master * (source.Channel == AudioChannel.Music ? _music : _effects);
            source.MixInto(output, SampleRate, left * channel, right * channel, live);
        }

        Limiter.Process(output);
    }

    /// <summary>The left and right gain of a source heard from <paramref name="listener"/>.</summary>
    public static (float Left, float Right) Gains(AudioSource source, Transform? listener)
    {
        var volume = Math.Clamp(source.Volume, 0f, 1f);
        var blend = Math.Clamp(source.SpatialBlend, 0f, 1f);
        if (blend <= 0f || listener is null)
        {
            return (volume, volume);
        }

        var offset = source.Transform.Position - listener.Position;
        var distance = offset.Length();
        var near = MathF.Max(source.MinDistance, 1e-4f);
        var far = MathF.Max(source.MaxDistance, near);
        var attenuation = distance <= near ? 1f : near / MathF.Min(distance, far);
        var gain = volume * (1f + ((attenuation - 1f) * blend));
        var side = distance > 1e-5f ? Vector3.Dot(offset / distance, listener.Right) * blend : 0f;
        var left = gain * (1f - (PanDepth * MathF.Max(side, 0f)));
        var right = gain * (1f - (PanDepth * MathF.Max(-side, 0f)));
        return (left, right);
    }

    /// <summary>Frame step: with no output attached, playback moves on by the real time that passed.</summary>
    internal void Step(float realSeconds)
    {
        if (HasOutput)
        {
            return;
        }

        _unplayedFrames += realSeconds * (double)SampleRate;
        var frames = (int)_unplayedFrames;
        _unplayedFrames -= frames;
        if (frames == 0)
        {
            return;
        }

        for (var i = 0; i < _sources.Count; i++)
        {
            if (!Holds(_sources[i]))
            {
                _sources[i].Skip(frames, SampleRate);
            }
        }
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    private bool Holds(AudioSource source) => Held || (ListenerPaused && !source.IgnoreListenerPause);

    public override string ToString() => $"audio of {_world.Scenes.ActiveScene}: {_sources.Count} sources";
}
