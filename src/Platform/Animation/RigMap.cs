namespace HallMonitor.Platform.Animation;

/// <summary>
/// The bone names a set of clips animates, and for each clip which of those names each of its
/// tracks drives. Built once per controller or clip player and shared by every object using it.
/// </summary>
internal sealed class RigMap
{
    private readonly List<string> _boneNames = [];
    private readonly Dictionary<AnimationClip, int[]> _trackBones = [];

    public IReadOnlyList<string> BoneNames => _boneNames;

    public void Include(AnimationClip clip)
    {
        if (_trackBones.ContainsKey(clip))
        {
            return;
        }

        var map = new int[clip.Tracks.Count];
        for (var i = 0; i < map.Length; i++)
        {
            var name = clip.Tracks[i].Bone;
            var index = _boneNames.IndexOf(name);
            if (index < 0)
            {
                index = _boneNames.Count;
                _boneNames.Add(name);
            }

            map[i] = index;
        }

        _trackBones[clip] = map;
    }

    /// <summary>For each track of the clip, its bone's index in <see cref="BoneNames"/>.</summary>
    public int[] TrackBones(AnimationClip clip)
    {
        if (!_trackBones.TryGetValue(clip, out var map))
        {
            Include(clip);
            map = _trackBones[clip];
        }

        return map;
    }
}
