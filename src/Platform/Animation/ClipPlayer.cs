using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// Plays one of a few named clips on this object's bones, without a state machine (popups, doors,
/// props). A clip that does not loop stops when it runs off either end and is wound back to its
/// start, leaving the bones in its last pose.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<ClipPlayback> _playbacks = [];
    private readonly Func<bool> _isStillPlaying;
    private RigMap? _rig;
    private PoseBuffer? _pose;
    private ClipPlayback? _raising;

    public ClipPlayer() => _isStillPlaying = () => _raising is { IsPlaying: true } && IsActiveAndEnabled;

    /// <summary>Scene data: the clips this player knows, by name.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>Played from the start each time the component is enabled, when set.</summary>
    public string? PlayOnEnable;

    /// <summary>The clip of that name, or null.</summary>
    public ClipPlayback? this[string clipName]
    {
        get
        {
            Bind();
            foreach (var playback in _playbacks)
            {
                if (playback.Name == clipName)
                {
                    return playback;
                }
            }

            return null;
        }
    }

    public ClipPlayback? Playing
    {
        get
        {
            Bind();
            foreach (var playback in _playbacks)
            {
                if (playback.IsPlaying)
                {
                    return playback;
                }
            }

            return null;
        }
    }

    public bool IsPlaying => Playing is not null;

    /// <summary>Plays the named clip from where its time stands, stopping any other.</summary>
    /// <returns>False (with a warning) when there is no such clip.</returns>
    public bool Play(string clipName)
    {
        var playback = this[clipName];
        if (playback is null)
        {
            Log.Warning($"Clip '{clipName}' not found on '{SceneObject.Name}'");
            return false;
        }

        foreach (var other in _playbacks)
        {
            other.IsPlaying = false;
        }

        playback.IsPlaying = true;
        playback.Fresh = true;
        return true;
    }

    public void Stop()
    {
        foreach (var playback in _playbacks)
        {
            playback.IsPlaying = false;
        }
    }

    protected internal override void OnEnable()
    {
        World.Animation.Add(this);
        if (!string.IsNullOrEmpty(PlayOnEnable) && this[PlayOnEnable] is { } playback)
        {
            playback.Time = 0f;
            Play(PlayOnEnable);
        }
    }

    protected internal override void OnDisable() => World.Animation.Remove(this);

    internal void Advance(float deltaTime)
    {
        Bind();
        var playback = Playing;
        if (playback is null)
        {
            return;
        }

        var clip = playback.Clip;
        var before = playback.Time;
        var after = before + (deltaTime * playback.Speed);
        var ranOff = !clip.Loop && (after > clip.Length || after < 0f);
        if (ranOff)
        {
            after = Math.Clamp(after, 0f, clip.Length);
        }

        playback.Time = after;
        var includeStart = playback.Fresh;
        playback.Fresh = false;
        _raising = playback;
        ClipEvents.Raise(clip, clip.Loop, before, after, includeStart, SceneObject, _isStillPlaying);
        _raising = null;
        if (!playback.IsPlaying || !IsActiveAndEnabled || SceneObject.IsDestroyed)
        {
            return;
        }

        var sampleTime = clip.Loop && clip.Length > 0f ? ((after % clip.Length) + clip.Length) % clip.Length : after;
        _pose!.Clear();
        _pose.Sample(clip, sampleTime);
        _pose.Apply();
        if (ranOff)
        {
            playback.IsPlaying = false;
            playback.Time = 0f;
        }
    }

    // Clips are scene data set before creation, but a builder may add more later: rebuild when the list changed.
    private void Bind()
    {
        if (_rig is not null && _playbacks.Count == Clips.Count)
        {
            return;
        }

        _rig = new RigMap();
        var kept = new List<ClipPlayback>(_playbacks);
        _playbacks.Clear();
        foreach (var clip in Clips)
        {
            _rig.Include(clip);
            _playbacks.Add(kept.Find(p => p.Clip == clip) ?? new ClipPlayback(clip));
        }

        _pose = new PoseBuffer(_rig);
        _pose.Bind(SceneObject);
    }
}
