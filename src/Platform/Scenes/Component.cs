using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>. The world calls its
/// moments; override only the ones a component needs (the world skips moments a type leaves alone).
/// <para>The moments, in the order a component meets them (steps are those of <see cref="FrameLoop"/>):</para>
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the component first finds itself on an active object.
///   Components added by a scene builder, a template or <see cref="World.Build"/> are created after
///   the whole builder has run, so every field it set is already there; added outside a builder,
///   at once; on an inactive object, when the object becomes active.</item>
/// <item><see cref="OnEnable"/>: each time it becomes enabled on an active object (right after OnCreate the first time).</item>
/// <item><see cref="OnStart"/>: once, at step 2 of the first frame that begins after it was first enabled
///   (a scene loaded at step 1 starts in that same frame); always before its first OnFrame.</item>
/// <item><see cref="OnFrame"/>: every frame, step 3, while enabled and active.</item>
/// <item><see cref="OnAfterFrame"/>: every frame, step 6, after every OnFrame, routine and animation of the frame.</item>
/// <item><see cref="OnTriggerEntered"/>: step 7, once when a collider starts to overlap a trigger volume on either side.</item>
/// <item><see cref="OnParticleHit"/>: step 7, for each object a particle of this object's particle system hit.</item>
/// <item><see cref="OnAppPause"/>: when the application is paused (focus lost, minimised) or resumed,
///   to enabled components on active objects, once per change.</item>
/// <item><see cref="OnDisable"/>: when disabled, when its object is deactivated, and before it is destroyed.</item>
/// <item><see cref="OnDestroyed"/>: once, at step 9 of the frame it (or its object) was destroyed in,
///   if it was ever created. From then on <c>IsAlive()</c> is false for it and its object.</item>
/// </list>
/// <para>Timed routines (<see cref="StartRoutine(IEnumerator{Wait})"/>) run their first segment inside the call and
/// resume at step 4 (step 8 for <see cref="Wait.EndOfFrame"/>). They stop by handle, all at once,
/// when the object is deactivated and when the component is destroyed; switching the component
/// off keeps them. Delayed calls by name (<see cref="CallLater"/>) run at step 4 after the routines,
/// no earlier than the next frame; a destroyed component's calls are dropped. Waits in seconds and
/// delayed calls count game time, so a time scale of 0 freezes them; a routine waiting for frames
/// still steps then, with a frame time of 0.</para>
/// <para>Animation events and messages reach a component by method name (<see cref="NamedMethods"/>).
/// In a playing world (<see cref="WorldOptions.ContainFailures"/>) a moment that throws is logged
/// as an error and everything else in the frame goes on; a routine that throws is always logged and ended.</para>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Live;
    internal bool Started;
    internal bool Removed;
    internal FrameMoments Moments;

    /// <summary>Where the component stands in its world's list of its kind; -1 when not listed.</summary>
    internal int KindSlot = -1;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public World World => SceneObject.World;
    public Transform Transform => SceneObject.Transform;
    public GameClock Time => SceneObject.World.Time;
    public Log Log => SceneObject.World.Log;
    public GameRandom Random => SceneObject.World.Random;

    /// <summary>True once the component or its object has been removed from the world.</summary>
    public bool IsDestroyed => Removed;

    /// <summary>A switched-off component gets no moments but keeps its routines and state.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (Removed || !Created || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                World.Components.Activate(this);
            }
            else
            {
                World.Components.Deactivate(this);
            }
        }
    }

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnTriggerEntered(Collider other) { }
    protected internal virtual void OnParticleHit(SceneObject other) { }
    protected internal virtual void OnAppPause(bool paused) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; its first segment runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, body);

    /// <summary>
    /// Starts <paramref name="body"/>, made once and started again and again, as a routine owned by
    /// this component: from its top, with its first segment run before this returns. Allocates nothing.
    /// </summary>
    public Routine StartRoutine(RoutineBody body) => World.Routines.Start(this, body);

    /// <summary>Stops the routine if it is still the one running on its handle; an ended or empty handle does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is { } running)
        {
            World.Routines.Stop(running);
        }
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls this component's own method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string methodName, float delay) => World.DelayedCalls.Schedule(this, methodName, delay);

    public bool IsCallPending(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    public void CancelCall(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public void CancelAllCalls() => World.DelayedCalls.CancelAll(this);

    public override string ToString() => $"{SceneObject?.Name ?? "?"} ({GetType().Name})";
}
