namespace HallMonitor.Platform.Animation;

/// <summary>
/// Keyframed bone poses over <see cref="Length"/> seconds, with named events at times. A clip is
/// shared data: any number of state machines and clip players play it at once.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(length, 0f);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }

    /// <summary>Whether playback wraps to the start at the end (states take this as their default).</summary>
    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>Ordered by time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The track of <paramref name="bone"/>, made on first use.</summary>
    public BoneTrack Track(string bone)
    {
        foreach (var track in _tracks)
        {
            if (track.Bone == bone)
            {
                return track;
            }
        }

        var added = new BoneTrack(bone);
        _tracks.Add(added);
        return added;
    }

    public AnimationClip AddEvent(float time, string methodName)
    {
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new ClipEvent(Math.Clamp(time, 0f, Length), methodName));
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
