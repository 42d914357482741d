namespace HallMonitor.Platform.Animation;

/// <summary>
/// What a state machine plays, as shared data: parameters, layers of states and transitions, and
/// the clips they use. Many objects share one controller; each keeps its own
/// <see cref="AnimationStateMachine"/> for where it is.
/// </summary>
public sealed class AnimationController
{
    private readonly List<AnimationParameter> _parameters = [];

    // Where each parameter is in the list: transitions look theirs up for every machine every frame.
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimationLayer> _layers = [];
    private readonly List<AnimationClip> _clips = [];

    public AnimationController(string name)
    {
        Name = name;
        _layers.Add(new AnimationLayer("Base Layer"));
    }

    public string Name { get; }
    public IReadOnlyList<AnimationParameter> Parameters => _parameters;
    public IReadOnlyList<AnimationLayer> Layers => _layers;

    /// <summary>Every clip a state of any layer plays, each once, in the order first used.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    public AnimationLayer BaseLayer => _layers[0];

    internal RigMap Rig { get; } = new();

    public AnimationLayer AddLayer(string name)
    {
        var layer = new AnimationLayer(name);
        _layers.Add(layer);
        return layer;
    }

    public AnimationController AddParameter(string name, ParameterKind kind, float defaultValue = 0f)
    {
        if (_parameterIndex.TryAdd(name, _parameters.Count))
        {
            _parameters.Add(new AnimationParameter(name, kind, defaultValue));
        }

        return this;
    }

    public AnimationParameter? FindParameter(string name) => IndexOfParameter(name) is var index and >= 0 ? _parameters[index] : null;

    /// <summary>The parameter's place in <see cref="Parameters"/>, or -1.</summary>
    internal int IndexOfParameter(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    /// <summary>Adds a state to a layer (the base layer when none is given).</summary>
    public AnimationState AddState(string name, AnimationClip? clip, float speed = 1f, bool? loop = null, AnimationLayer? layer = null)
    {
        var state = (layer ?? BaseLayer).AddState(name, clip, speed, loop);
        if (clip is not null && !_clips.Contains(clip))
        {
            _clips.Add(clip);
            Rig.Include(clip);
        }

        return state;
    }

    public StateTransition AddTransition(AnimationState from, AnimationState to)
    {
        var transition = new StateTransition(from, to);
        from.Transitions.Add(transition);
        return transition;
    }

    public StateTransition AddAnyStateTransition(AnimationState to)
    {
        var transition = new StateTransition(null, to);
        to.Layer.AnyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The length in seconds of the first clip named exactly so; 0 when there is none.</summary>
    public float ClipLength(string clipName)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == clipName)
            {
                return clip.Length;
            }
        }

        return 0f;
    }

    public override string ToString() => Name;
}
