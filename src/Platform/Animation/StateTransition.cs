namespace HallMonitor.Platform.Animation;

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another: when
/// every condition holds and, with an exit time, once the source has played that far.
/// </summary>
public sealed class StateTransition
{
    internal StateTransition(AnimationState? from, AnimationState to)
    {
        From = from;
        To = to;
    }

    public AnimationState? From { get; }
    public AnimationState To { get; }
    public List<TransitionCondition> Conditions { get; } = [];

    /// <summary>Waits until the source state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 = its clip's end).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length in seconds.</summary>
    public float FadeSeconds { get; set; } = 0.2f;

    /// <summary>Only for transitions from any state.</summary>
    public SelfTransition ToSelf { get; set; } = SelfTransition.Blocked;

    public StateTransition When(string parameter, ConditionMode mode = ConditionMode.IsSet, float threshold = 0f)
    {
        Conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public StateTransition AtExit(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public StateTransition Fade(float seconds)
    {
        FadeSeconds = MathF.Max(seconds, 0f);
        return this;
    }

    public StateTransition OnSelf(SelfTransition toSelf)
    {
        ToSelf = toSelf;
        return this;
    }

    // Where each condition's parameter sits in the controller it was last looked up for: every
    // machine tests its transitions every frame. Replaced whole, never changed in place, because
    // one controller may serve worlds on several threads.
    private ParameterPlaces? _places;

    /// <summary>The place of condition <paramref name="condition"/>'s parameter among <paramref name="controller"/>'s parameters, or -1.</summary>
    internal int ParameterIndex(int condition, AnimationController controller)
    {
        var places = _places;
        var name = Conditions[condition].Parameter;
        if (places is null || !places.Fits(controller, Conditions.Count) || !ReferenceEquals(places.Names[condition], name))
        {
            places = new ParameterPlaces(controller, Conditions);
            _places = places;
        }

        return places.Indices[condition];
    }

    public override string ToString() => $"{From?.Name ?? "Any State"} -> {To.Name}";

    private sealed class ParameterPlaces
    {
        private readonly AnimationController _controller;
        private readonly int _parameterCount;

        public ParameterPlaces(AnimationController controller, List<TransitionCondition> conditions)
        {
            _controller = controller;
            _parameterCount = controller.Parameters.Count;
            Names = new string[conditions.Count];
            Indices = new int[conditions.Count];
            for (var i = 0; i < conditions.Count; i++)
            {
                Names[i] = conditions[i].Parameter;
                Indices[i] = controller.IndexOfParameter(Names[i]);
            }
        }

        public string[] Names { get; }
        public int[] Indices { get; }

        public bool Fits(AnimationController controller, int conditionCount) =>
            controller == _controller && controller.Parameters.Count == _parameterCount && conditionCount == Names.Length;
    }
}
