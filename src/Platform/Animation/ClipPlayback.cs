namespace HallMonitor.Platform.Animation;

/// <summary>One named clip of a <see cref="ClipPlayer"/>: its own speed and playback time.</summary>
public sealed class ClipPlayback
{
    internal ClipPlayback(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;

    /// <summary>Seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>1 is as authored; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>0 is the start, 1 the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; internal set; }

    internal bool Fresh { get; set; }

    public override string ToString() => Name;
}
