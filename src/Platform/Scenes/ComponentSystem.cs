using System.Collections.Concurrent;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Keeps track of each component's life: creation, enabling, the start queue, the every-frame and
/// after-frame lists, and removal. Components reach it through their object; the frame loop drives it.
/// </summary>
public sealed class ComponentSystem
{
    // Which per-frame moments a kind of component has, found once per kind when one is first added
    // (a level's build), not when one first enables mid-level.
    private static readonly ConcurrentDictionary<Type, FrameMoments> MomentsByKind = new();

    private readonly World _world;
    private readonly List<Component> _startQueue = [];

    // Components added and not yet started: the start queue keeps room for all of them at once.
    private int _unstarted;
    private readonly FrameList _frameCallers = new();
    private readonly FrameList _afterFrameCallers = new();
    private readonly List<Component> _pendingCreation = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<Component> _pendingComponentDestroy = [];
    private int _buildDepth;

    internal ComponentSystem(World world) => _world = world;

    /// <summary>
    /// Set by a host that plays: a moment that throws is logged as an error and the frame goes on
    /// without it. Left off, the exception surfaces, so a test sees its component fail.
    /// </summary>
    public bool ContainFailures { get; set; }

    /// <summary>True while a scene or template builder is running: creation moments wait until it ends.</summary>
    public bool IsBuilding => _buildDepth > 0;

    internal T Add<T>(SceneObject sceneObject, T component) where T : Component
    {
        component.SceneObject = sceneObject;
        if (sceneObject.IsDestroyed)
        {
            // Handed back already removed, so every liveness test on it says empty.
            _world.Log.Error($"Cannot add {typeof(T).Name} to '{sceneObject.Name}': the object has been destroyed");
            component.Removed = true;
            return component;
        }

        component.Moments = MomentsByKind.GetOrAdd(component.GetType(), static kind =>
        {
            NamedMethods.Prepare(kind);
            return FrameMoments.Of(kind);
        });
        Expect(component, +1);
        _startQueue.EnsureCapacity(++_unstarted);
        sceneObject.ComponentList.Add(component);
        _world.Objects.AddOfKind(component);
        if (IsBuilding)
        {
            _pendingCreation.Add(component);
        }
        else if (sceneObject.ActiveInHierarchy)
        {
            Wake(component);
        }

        return component;
    }

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        // Each pass wakes what the builder made; a template cloned by a creation moment runs its
        // own nested build, and components added outside any build wake at once.
        while (_pendingCreation.Count > 0)
        {
            using var batch = new PooledCopy<Component>(_pendingCreation);
            _pendingCreation.Clear();
            foreach (var component in batch.Items)
            {
                if (!component.Removed && !component.Created && component.SceneObject.ActiveInHierarchy)
                {
                    Wake(component);
                }
            }
        }
    }

    private void Wake(Component component)
    {
        component.Created = true;
        try
        {
            component.OnCreate();
        }
        catch (Exception exception) when (Contained(exception, component, nameof(Component.OnCreate)))
        {
        }

        if (component.Enabled && !component.Removed && component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void Activate(Component component)
    {
        if (component.Live)
        {
            return;
        }

        component.Live = true;
        if (!component.Started)
        {
            _startQueue.Add(component);
        }

        if (component.Moments.EveryFrame)
        {
            _frameCallers.Add(component);
        }

        if (component.Moments.AfterFrame)
        {
            _afterFrameCallers.Add(component);
        }

        try
        {
            component.OnEnable();
        }
        catch (Exception exception) when (Contained(exception, component, nameof(Component.OnEnable)))
        {
        }
    }

    internal void Deactivate(Component component)
    {
        if (!component.Live)
        {
            return;
        }

        component.Live = false;
        _frameCallers.Remove(component);
        _afterFrameCallers.Remove(component);
        try
        {
            component.OnDisable();
        }
        catch (Exception exception) when (Contained(exception, component, nameof(Component.OnDisable)))
        {
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="sceneObject"/> and runs the moments that follow.</summary>
    internal void RefreshActivity(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        var parent = sceneObject.Transform.Parent;
        var active = sceneObject.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == sceneObject.ActiveInHierarchy)
        {
            return;
        }

        sceneObject.ActiveInHierarchy = active;
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Removed)
            {
                continue;
            }

            if (active)
            {
                if (IsBuilding && !component.Created)
                {
                    // Woken when the running builder ends, with the rest of what it made.
                    if (!_pendingCreation.Contains(component))
                    {
                        _pendingCreation.Add(component);
                    }

                    continue;
                }

                if (!component.Created)
                {
                    Wake(component);
                }
                else if (component.Enabled)
                {
                    Activate(component);
                }
            }
            else
            {
                Deactivate(component);
            }
        }

        if (!active)
        {
            _world.Routines.StopAllOn(sceneObject);
        }

        using var children = new PooledCopy<Transform>(sceneObject.Transform.ChildList);
        foreach (var child in children.Items)
        {
            RefreshActivity(child.SceneObject);
        }
    }

    internal void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            if (component.Live && !component.Started)
            {
                component.Started = true;
                _unstarted--;
                try
                {
                    component.OnStart();
                }
                catch (Exception exception) when (Contained(exception, component, nameof(Component.OnStart)))
                {
                }
            }
        }

        _startQueue.Clear();
    }

    internal void RunFrame() => _frameCallers.Run(this, static c => c.OnFrame(), nameof(Component.OnFrame));

    internal void RunAfterFrame() => _afterFrameCallers.Run(this, static c => c.OnAfterFrame(), nameof(Component.OnAfterFrame));

    /// <summary>Tells every live component of an application pause or resume.</summary>
    internal void BroadcastPause(bool paused)
    {
        var all = _world.Objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var components = all[i].ComponentList;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j].Live)
                {
                    try
                    {
                        components[j].OnAppPause(paused);
                    }
                    catch (Exception exception) when (Contained(exception, components[j], nameof(Component.OnAppPause)))
                    {
                    }
                }
            }
        }
    }

    internal void RequestDestroy(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed || sceneObject.DestroyRequested)
        {
            return;
        }

        sceneObject.DestroyRequested = true;
        _pendingDestroy.Add(sceneObject);
    }

    internal void RequestDestroy(Component component)
    {
        if (!component.Removed && !_pendingComponentDestroy.Contains(component))
        {
            _pendingComponentDestroy.Add(component);
        }
    }

    /// <summary>Step 9: removes what was destroyed during the frame.</summary>
    internal void FlushDestroyed()
    {
        // A destroy moment may destroy more; those go in the same step.
        while (_pendingComponentDestroy.Count > 0 || _pendingDestroy.Count > 0)
        {
            for (var i = 0; i < _pendingComponentDestroy.Count; i++)
            {
                RemoveComponent(_pendingComponentDestroy[i]);
            }

            _pendingComponentDestroy.Clear();
            for (var i = 0; i < _pendingDestroy.Count; i++)
            {
                RemoveNow(_pendingDestroy[i]);
            }

            _pendingDestroy.Clear();
        }
    }

    /// <summary>Removes an object and its children at once (scene unloads use this).</summary>
    internal void RemoveNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        using (var children = new PooledCopy<Transform>(sceneObject.Transform.ChildList))
        {
            foreach (var child in children.Items)
            {
                RemoveNow(child.SceneObject);
            }
        }

        using (var components = new PooledCopy<Component>(sceneObject.ComponentList))
        {
            foreach (var component in components.Items)
            {
                RemoveComponent(component);
            }
        }

        sceneObject.IsDestroyed = true;
        sceneObject.ActiveInHierarchy = false;
        sceneObject.Transform.DetachFromParent();
        _world.Objects.Remove(sceneObject);
    }

    private void RemoveComponent(Component component)
    {
        if (component.Removed)
        {
            return;
        }

        Deactivate(component);
        _world.Routines.StopAll(component);
        _world.DelayedCalls.CancelAll(component);
        if (component.Created)
        {
            try
            {
                component.OnDestroyed();
            }
            catch (Exception exception) when (Contained(exception, component, nameof(Component.OnDestroyed)))
            {
            }
        }

        component.Removed = true;
        Expect(component, -1);
        _unstarted -= component.Started ? 0 : 1;
        component.SceneObject.ComponentList.Remove(component);
        _world.Objects.RemoveOfKind(component);
    }

    // The call lists keep room for every component that could join them, made as components are
    // added (a level's build), so a kid enabled mid-level grows no list.
    private void Expect(Component component, int change)
    {
        if (component.Moments.EveryFrame)
        {
            _frameCallers.Expect(change);
        }

        if (component.Moments.AfterFrame)
        {
            _afterFrameCallers.Expect(change);
        }
    }

    /// <summary>Exception filter for a moment's call: logs and swallows it when failures are contained.</summary>
    internal bool Contained(Exception exception, Component component, string moment) =>
        Contained(exception, $"{moment} of {component}");

    /// <summary>Exception filter for a builder or handler: logs and swallows it when failures are contained.</summary>
    internal bool Contained(Exception exception, string what)
    {
        if (!ContainFailures)
        {
            return false;
        }

        _world.Log.Error($"{what} failed: {exception}");
        return true;
    }

    /// <summary>
    /// A call list that tolerates components joining and leaving while it runs: those added during a
    /// pass wait for the next one, those removed are skipped. Iterating costs no allocation.
    /// </summary>
    private sealed class FrameList
    {
        private readonly List<Component> _items = [];
        private Component[] _snapshot = new Component[64];
        private int _possible;

        /// <summary>One more (or fewer) component in the world that could join this list.</summary>
        public void Expect(int change)
        {
            _possible += change;
            if (_items.Capacity < _possible)
            {
                _items.EnsureCapacity(_possible);
            }

            if (_snapshot.Length < _items.Capacity)
            {
                _snapshot = new Component[_items.Capacity];
            }
        }

        public void Add(Component component) => _items.Add(component);

        public void Remove(Component component) => _items.Remove(component);

        public void Run(ComponentSystem system, Action<Component> call, string moment)
        {
            var count = _items.Count;
            if (_snapshot.Length < count)
            {
                _snapshot = new Component[Math.Max(count, _snapshot.Length * 2)];
            }

            _items.CopyTo(_snapshot);
            for (var i = 0; i < count; i++)
            {
                var component = _snapshot[i];
                _snapshot[i] = null!;
                if (component.Live && component.Started)
                {
                    try
                    {
                        call(component);
                    }
                    catch (Exception exception) when (system.Contained(exception, component, moment))
                    {
                    }
                }
            }
        }
    }
}
