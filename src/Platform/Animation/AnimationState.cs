namespace HallMonitor.Platform.Animation;

/// <summary>A state of a controller layer: the clip it plays, how fast, and whether it wraps.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationLayer layer, string name, AnimationClip? clip, float speed, bool loop)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
        NameHash = AnimationHash.Of(name);
        FullPathHash = AnimationHash.Of(layer.Name + "." + name);
    }

    public AnimationLayer Layer { get; }
    public string Name { get; }

    /// <summary>Null holds the pose (an empty state).</summary>
    public AnimationClip? Clip { get; }
    public float Speed { get; set; }
    public bool Loop { get; set; }
    public int NameHash { get; }

    /// <summary>The hash of "layer name.state name".</summary>
    public int FullPathHash { get; }

    public List<StateTransition> Transitions { get; } = [];

    /// <summary>The clip's length, or 0 for an empty state.</summary>
    public float Length => Clip?.Length ?? 0f;

    public override string ToString() => Name;
}
