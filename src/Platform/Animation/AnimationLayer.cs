namespace HallMonitor.Platform.Animation;

/// <summary>A layer of a controller: its states, the transitions from any state, and where it starts.</summary>
public sealed class AnimationLayer
{
    private readonly List<AnimationState> _states = [];

    internal AnimationLayer(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>Checked before the current state's own transitions, in the order added.</summary>
    public List<StateTransition> AnyStateTransitions { get; } = [];

    /// <summary>The first state added unless set.</summary>
    public AnimationState? DefaultState { get; set; }

    public AnimationState AddState(string name, AnimationClip? clip, float speed = 1f, bool? loop = null)
    {
        var state = new AnimationState(this, name, clip, speed, loop ?? clip?.Loop ?? false);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimationState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>By name hash or full-path hash.</summary>
    public AnimationState? FindState(int hash)
    {
        foreach (var state in _states)
        {
            if (state.NameHash == hash || state.FullPathHash == hash)
            {
                return state;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
