using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Audio;

/// <summary>
/// Plays clips from its object. <see cref="Play"/> restarts the source's own clip; one-shots
/// overlap it and each other. A spatial source gets quieter with distance from the listener and
/// pans towards its side. Deactivating or destroying the object stops everything it plays; while
/// the listener is paused the source holds still, unless it ignores the pause.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>A one-shot beyond this many at once replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    public AudioClip? Clip;

    /// <summary>0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>The clip started by <see cref="Play"/> repeats until stopped.</summary>
    public bool Loop;

    /// <summary>0 is heard the same everywhere; 1 is fully positional.</summary>
    public float SpatialBlend;

    /// <summary>Within this distance a spatial source is at full volume.</summary>
    public float MinDistance = 1f;

    /// <summary>Beyond this distance a spatial source gets no quieter.</summary>
    public float MaxDistance = 500f;

    /// <summary>Keeps playing while the listener is paused (the pause menu's own sounds).</summary>
    public bool IgnoreListenerPause;

    /// <summary>Which of the player's volumes applies.</summary>
    public AudioChannel Channel;

    // Slot 0 is the source's own clip; the rest are one-shots.
    private readonly Voice[] _voices = new Voice[1 + MaxOneShots];
    private readonly long[] _startedAt = new long[1 + MaxOneShots];
    private long _starts;
    private float _lastLeft;
    private float _lastRight;
    private bool _hasLastGain;

    public bool IsPlaying
    {
        get
        {
            foreach (var voice in _voices)
            {
                if (voice.Active)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the source's own clip, 0 when it is not playing.</summary>
    public float PlaybackTime => _voices[0].Clip is { } clip ? (float)(_voices[0].Position / clip.SampleRate) : 0f;

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off what the clip was playing (one-shots carry on).</summary>
    public void Play()
    {
        if (!CanPlay("play"))
        {
            return;
        }

        if (Clip is null)
        {
            Log.Warning($"Audio source on '{SceneObject.Name}' has no clip to play");
            return;
        }

        _voices[0].Start(Clip, 1f, Loop);
        _hasLastGain = false;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("play a one-shot"))
        {
            return;
        }

        if (clip is null)
        {
            Log.Warning($"Audio source on '{SceneObject.Name}' was given no clip for a one-shot");
            return;
        }

        var slot = FreeOneShotSlot();
        _voices[slot].Start(clip, Math.Clamp(volumeScale, 0f, 1f), loop: false);
        _startedAt[slot] = ++_starts;
        if (!IsPlayingAnythingBut(slot))
        {
            _hasLastGain = false;
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i].Stop();
        }
    }

    protected internal override void OnEnable() => World.Audio.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Remove(this);
    }

    internal void Skip(int frames, int outputRate)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i].Skip(frames, outputRate);
        }
    }

    /// <summary>Adds this source's voices into the stereo buffer at the given left and right gain.</summary>
    internal void MixInto(Span<float> output, int outputRate, float left, float right, bool live)
    {
        var startLeft = _hasLastGain ? _lastLeft : left;
        var startRight = _hasLastGain ? _lastRight : right;
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i].MixInto(output, outputRate, startLeft, startRight, left, right, live);
        }

        _lastLeft = left;
        _lastRight = right;
        _hasLastGain = true;
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"Audio source on '{SceneObject.Name}' cannot {what}: it is disabled or its object is inactive");
        return false;
    }

    private int FreeOneShotSlot()
    {
        for (var i = 1; i < _voices.Length; i++)
        {
            if (!_voices[i].Active)
            {
                return i;
            }
        }

        var oldest = 1;
        for (var i = 2; i < _voices.Length; i++)
        {
            if (_startedAt[i] < _startedAt[oldest])
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private bool IsPlayingAnythingBut(int slot)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (i != slot && _voices[i].Active)
            {
                return true;
            }
        }

        return false;
    }
}
