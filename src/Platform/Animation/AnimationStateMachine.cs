using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// Plays a shared <see cref="AnimationController"/> on this object's bones: keeps its own parameter
/// values and, per layer, the state playing. Parameters set during a frame are seen when the
/// machines advance at step 5 of that frame; clip events reach this object's components by method name.
/// </summary>
public sealed class AnimationStateMachine : Component
{
    private readonly HashSet<string> _warned = [];
    private AnimationController? _bound;
    private float[] _values = [];
    private LayerPlayback[] _layers = [];
    private PoseBuffer? _pose;

    /// <summary>The states, transitions and clips; shared between objects.</summary>
    public AnimationController? Controller;

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed = 1f;

    public IReadOnlyList<AnimationParameter> Parameters => Controller?.Parameters ?? [];

    public int LayerCount => Controller?.Layers.Count ?? 0;

    /// <summary>Every clip of the controller (none without one).</summary>
    public IReadOnlyList<AnimationClip> Clips => Controller?.Clips ?? [];

    /// <summary>Length in seconds of the controller's first clip with that exact name; 0 when there is none.</summary>
    public float ClipLength(string clipName) => Controller?.ClipLength(clipName) ?? 0f;

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    /// <summary>Whether the trigger is set and waiting for a transition to consume it.</summary>
    public bool IsTriggerSet(string name) => Get(name, ParameterKind.Trigger) != 0f;

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0f;

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, value);

    public int GetInteger(string name) => (int)Get(name, ParameterKind.Int);

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public float GetFloat(string name) => Get(name, ParameterKind.Float);

    public AnimationStateInfo GetCurrentState(int layer = 0)
    {
        var playback = Layer(layer);
        return playback is null ? default : new AnimationStateInfo(playback.Current, playback.NormalizedTime, Speed * (playback.Current?.Speed ?? 0f));
    }

    /// <summary>True while the layer fades from one state into another.</summary>
    public bool IsInTransition(int layer = 0) => Layer(layer)?.Fading is not null;

    /// <summary>Jumps to the state at once, <paramref name="normalizedTime"/> of the way through (0 = its start).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var playback = Layer(layer);
        var state = playback?.Layer.FindState(stateName);
        if (playback is null || state is null)
        {
            WarnOnce("state " + stateName, $"Animation state '{stateName}' not found on layer {layer} of '{SceneObject.Name}'");
            return;
        }

        playback.Play(state, normalizedTime);
    }

    /// <summary>As <see cref="Play(string,int,float)"/>, naming the state by its name hash or full-path hash.</summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f)
    {
        var playback = Layer(layer);
        var state = playback?.Layer.FindState(stateHash);
        if (playback is null || state is null)
        {
            WarnOnce("hash " + stateHash, $"Animation state with hash {stateHash} not found on layer {layer} of '{SceneObject.Name}'");
            return;
        }

        playback.Play(state, normalizedTime);
    }

    /// <summary>
    /// Fades into the state from its start; the fade lasts <paramref name="normalizedDuration"/> of
    /// the state being left (its clip length at its speed).
    /// </summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = 0)
    {
        var playback = Layer(layer);
        var state = playback?.Layer.FindState(stateName);
        if (playback is null || state is null)
        {
            WarnOnce("state " + stateName, $"Animation state '{stateName}' not found on layer {layer} of '{SceneObject.Name}'");
            return;
        }

        var leaving = playback.Current;
        var rate = MathF.Abs(Speed * (leaving?.Speed ?? 1f));
        var seconds = leaving is null || rate <= 0f ? 0f : normalizedDuration * leaving.Length / rate;
        playback.CrossFade(state, seconds);
    }

    protected internal override void OnEnable() => World.Animation.Add(this);

    protected internal override void OnDisable() => World.Animation.Remove(this);

    /// <summary>Step 5: transitions, clocks, events, then the pose.</summary>
    internal void Advance(float deltaTime)
    {
        if (!Bind())
        {
            return;
        }

        for (var i = 0; i < _layers.Length && IsActiveAndEnabled; i++)
        {
            _layers[i].Step(deltaTime, Speed, SceneObject);
        }

        if (!IsActiveAndEnabled || SceneObject.IsDestroyed || _bound != Controller)
        {
            return;
        }

        _pose!.Clear();
        foreach (var layer in _layers)
        {
            layer.Pose(_pose);
        }

        _pose.Apply();
    }

    /// <summary>Whether condition <paramref name="conditionIndex"/> of <paramref name="transition"/> holds now.</summary>
    internal bool Holds(StateTransition transition, int conditionIndex)
    {
        var condition = transition.Conditions[conditionIndex];
        var index = transition.ParameterIndex(conditionIndex, _bound!);
        if (index < 0)
        {
            return false;
        }

        var value = _values[index];
        return condition.Mode switch
        {
            ConditionMode.IsSet => value != 0f,
            ConditionMode.IsNotSet => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.EqualTo => value == condition.Threshold,
            ConditionMode.NotEqualTo => value != condition.Threshold,
            _ => false,
        };
    }

    internal void ConsumeTrigger(string name)
    {
        var index = IndexOf(name);
        if (index >= 0 && _bound!.Parameters[index].Kind == ParameterKind.Trigger)
        {
            _values[index] = 0f;
        }
    }

    private LayerPlayback? Layer(int layer) => Bind() && layer >= 0 && layer < _layers.Length ? _layers[layer] : null;

    private void Set(string name, ParameterKind kind, float value)
    {
        if (!Bind())
        {
            return;
        }

        var index = IndexOf(name);
        if (index < 0 || _bound!.Parameters[index].Kind != kind)
        {
            WarnOnce("parameter " + name, $"Animation parameter '{name}' ({kind}) does not exist on '{SceneObject.Name}'");
            return;
        }

        _values[index] = kind == ParameterKind.Int ? MathF.Truncate(value) : value;
    }

    private float Get(string name, ParameterKind kind)
    {
        if (!Bind())
        {
            return 0f;
        }

        var index = IndexOf(name);
        if (index < 0 || _bound!.Parameters[index].Kind != kind)
        {
            WarnOnce("parameter " + name, $"Animation parameter '{name}' ({kind}) does not exist on '{SceneObject.Name}'");
            return 0f;
        }

        return _values[index];
    }

    private int IndexOf(string name) => _bound!.IndexOfParameter(name);

    /// <summary>Sets up (again, when the controller was swapped) the values, layers and bones.</summary>
    private bool Bind()
    {
        if (Controller is null)
        {
            WarnOnce("controller", $"Animation state machine on '{SceneObject.Name}' has no controller: it plays nothing");
            return false;
        }

        if (_bound == Controller)
        {
            return true;
        }

        _bound = Controller;
        var parameters = Controller.Parameters;
        _values = new float[parameters.Count];
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }

        _layers = new LayerPlayback[Controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayback(this, Controller.Layers[i]);
        }

        _pose = new PoseBuffer(Controller.Rig);
        _pose.Bind(SceneObject);
        _warned.Clear();
        return true;
    }

    // Mirrors and per-frame callers would otherwise repeat the same complaint every frame.
    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
        {
            Log.Warning(message);
        }
    }
}
