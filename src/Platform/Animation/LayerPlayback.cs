/*
 * Runs one animation layer: a step may switch state, moves the clip clocks on and raises the
 * events passed, and posing then samples the result into the buffer it is given. Each change of
 * state, whether asked for by a caller or caused by a transition, goes through one entry routine
 * that resets the clock, sets up or drops the fade and raises the play number. That number lets
 * event raising notice that a receiver changed the state midway.
 */
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Animation;

/// <summary>One layer of one object: the state playing, how far, and the state being faded out of.</summary>
internal sealed class LayerPlayback
{
    private readonly AnimationStateMachine _machine;
    private readonly Func<bool> _isStillPlaying;
    private int _playId;
    private int _raisingPlayId;

    public LayerPlayback(AnimationStateMachine machine, AnimationLayer layer)
    {
        _machine = machine;
        Layer = layer;
        _isStillPlaying = () => _playId == _raisingPlayId && _machine.IsActiveAndEnabled;
        Enter(layer.DefaultState, 0f, 0f);
    }

    public AnimationLayer Layer { get; }
    public AnimationState? Current { get; private set; }

    /// <summary>Seconds of clip time since the state began, unwrapped.</summary>
    public float Time { get; private set; }

    public AnimationState? Fading { get; private set; }
    public float FadingTime { get; private set; }
    public float FadeElapsed { get; private set; }
    public float FadeDuration { get; private set; }

    private bool _fresh;

    public float NormalizedTime => Normalize(Current, Time);

    public void Play(AnimationState state, float normalizedTime) => Enter(state, normalizedTime, 0f);

    public void CrossFade(AnimationState state, float fadeSeconds) => Enter(state, 0f, fadeSeconds);

    /// <summary>Takes at most one transition, then advances the clocks and raises the current state's events.</summary>
    public void Step(float deltaTime, float speed, SceneObject owner)
    {
        if (Current is null)
        {
            return;
        }

        TryTransition();

        var state = Current;
        if (state is null)
        {
            return;
        }

        var rate = speed * state.Speed;
        var before = Time;
        Time += deltaTime * rate;
        if (Fading is not null)
        {
            FadingTime += deltaTime * speed * Fading.Speed;
            // The fade runs on unscaled time, so at speed 0 it still finishes while both clips
            // stand still.
            FadeElapsed += deltaTime;
            if (FadeElapsed >= FadeDuration)
            {
                Fading = null;
            }
        }

        // Cleared before raising, because a receiver may enter another state, whose own mark must
        // survive until the next step to let an event at its start time fire.
        var includeStart = _fresh;
        _fresh = false;
        if (state.Clip is not null)
        {
            _raisingPlayId = _playId;
            ClipEvents.Raise(state.Clip, state.Loop, before, Time, includeStart, owner, _isStillPlaying);
        }
    }

    /// <summary>Samples this layer's pose over whatever lower layers left.</summary>
    public void Pose(PoseBuffer pose)
    {
        if (Current?.Clip is null)
        {
            return;
        }

        var fadingClip = Fading?.Clip;
        if (fadingClip is not null && FadeDuration > 0f)
        {
            // Copied before the current clip is sampled, so both poses start from what lower
            // layers left. At 0.1 s of a 0.4 s fade the old pose weighs 0.75.
            pose.BeginFade();
            pose.Sample(fadingClip, ClipTime(Fading!, FadingTime), intoFadingPose: true);
            pose.Sample(Current.Clip, ClipTime(Current, Time));
            pose.BlendFrom(1f - (FadeElapsed / FadeDuration));
            return;
        }

        pose.Sample(Current.Clip, ClipTime(Current, Time));
    }

    private void Enter(AnimationState? state, float normalizedTime, float fadeSeconds)
    {
        // A fade begun during another replaces it: the state current now is faded out of, and the
        // older one drops out at once.
        if (fadeSeconds > 0f && Current is not null)
        {
            Fading = Current;
            FadingTime = Time;
            FadeElapsed = 0f;
            FadeDuration = fadeSeconds;
        }
        else
        {
            Fading = null;
        }

        Current = state;
        Time = normalizedTime * (state?.Length ?? 0f);
        _fresh = true;
        _playId++;
    }

    private void TryTransition()
    {
        // These are tried before the state's own transitions, and in either list the first that
        // can be taken ends the search.
        foreach (var transition in Layer.AnyStateTransitions)
        {
            if (transition.To == Current && transition.ToSelf == SelfTransition.Blocked)
            {
                continue;
            }

            if (CanTake(transition))
            {
                Take(transition);
                return;
            }
        }

        foreach (var transition in Current!.Transitions)
        {
            if (CanTake(transition))
            {
                Take(transition);
                return;
            }
        }
    }

    private bool CanTake(StateTransition transition)
    {
        // A transition with nothing to wait on leaves at the clip's end rather than at once, every frame.
        var waitsForExit = transition.HasExitTime || transition.Conditions.Count == 0;
        // Time is unwrapped, so with forward playback an exit time of 0.75 stays met on later
        // passes of a loop. A transition without a source state has no clip end to wait for, so it
        // is refused here.
        if (waitsForExit && (transition.From is null || NormalizedTime < transition.ExitTime))
        {
            return false;
        }

        for (var i = 0; i < transition.Conditions.Count; i++)
        {
            if (!_machine.Holds(transition, i))
            {
                return false;
            }
        }

        return true;
    }

    private void Take(StateTransition transition)
    {
        // Reached only once every condition held, and done even when the state keeps playing, so
        // the same trigger does not fire the transition again next step.
        foreach (var condition in transition.Conditions)
        {
            _machine.ConsumeTrigger(condition.Parameter);
        }

        if (transition.To == Current && transition.ToSelf == SelfTransition.KeepPlaying)
        {
            return;
        }

        Enter(transition.To, 0f, transition.FadeSeconds);
    }

    private static float Normalize(AnimationState? state, float time)
    {
        var length = state?.Length ?? 0f;
        // A state without length counts as finished, so exit times up to 1 are met at once.
        return length > 0f ? time / length : 1f;
    }

    private static float ClipTime(AnimationState state, float time)
    {
        var length = state.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (!state.Loop)
        {
            return Math.Clamp(time, 0f, length);
        }

        // The remainder keeps the sign of time: at -0.5 s in a 2 s clip it is -0.5, which is
        // shifted to 1.5.
        var wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }
}
