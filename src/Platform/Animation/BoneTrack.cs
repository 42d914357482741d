namespace HallMonitor.Platform.Animation;

/// <summary>The keyed local pose of one bone: a child object found by name under the animated object ("" is the object itself).</summary>
public sealed class BoneTrack(string bone)
{
    public string Bone { get; } = bone;

    /// <summary>Local position; an empty curve leaves the bone's resting position.</summary>
    public KeyCurve Position { get; } = KeyCurve.ForVectors();

    /// <summary>Local rotation; an empty curve leaves the bone's resting rotation.</summary>
    public KeyCurve Rotation { get; } = KeyCurve.ForRotations();

    /// <summary>Local scale; an empty curve leaves the bone's resting scale.</summary>
    public KeyCurve Scale { get; } = KeyCurve.ForVectors();
}
