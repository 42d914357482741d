using System.Runtime.CompilerServices;

namespace HallMonitor.Platform.Scenes;

/// <summary>Every live object of a world, in creation order, and the roots among them.</summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> _all = [];
    private readonly List<SceneObject> _roots = [];

    // The live components of each kind, in no order: a lookup of a sealed kind reads these instead of
    // walking every object, so a crowd's kids looking up the level's single parts as each is made
    // cost the same however big the crowd.
    private readonly Dictionary<Type, List<Component>> _byKind = [];
    private long _made;

    public IReadOnlyList<SceneObject> All => _all;
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void Add(SceneObject sceneObject)
    {
        sceneObject.Order = ++_made;
        _all.Add(sceneObject);
        _roots.Add(sceneObject);
    }

    internal void Remove(SceneObject sceneObject)
    {
        _all.Remove(sceneObject);
        _roots.Remove(sceneObject);
    }

    internal void AddOfKind(Component component)
    {
        var kind = component.GetType();
        if (!_byKind.TryGetValue(kind, out var ofKind))
        {
            ofKind = [];
            _byKind[kind] = ofKind;
        }

        component.KindSlot = ofKind.Count;
        ofKind.Add(component);
    }

    internal void RemoveOfKind(Component component)
    {
        var ofKind = _byKind[component.GetType()];
        var last = ofKind[^1];
        ofKind[component.KindSlot] = last;
        last.KindSlot = component.KindSlot;
        ofKind.RemoveAt(ofKind.Count - 1);
        component.KindSlot = -1;
    }

    internal void ParentChanged(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is null)
        {
            if (!_roots.Contains(sceneObject))
            {
                _roots.Add(sceneObject);
            }
        }
        else
        {
            _roots.Remove(sceneObject);
        }
    }

    /// <summary>The first active object with that name, or with <paramref name="includeInactive"/> any.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var sceneObject in _all)
        {
            if (sceneObject.Name == name && !sceneObject.IsDestroyed && (includeInactive || sceneObject.ActiveInHierarchy))
            {
                return sceneObject;
            }
        }

        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        if (KindTest<T>.IsExact)
        {
            return _byKind.TryGetValue(typeof(T), out var ofKind) ? Unsafe.As<T>(FirstOf(ofKind, includeInactive)) : null;
        }

        foreach (var sceneObject in _all)
        {
            if (sceneObject.IsDestroyed || (!includeInactive && !sceneObject.ActiveInHierarchy))
            {
                continue;
            }

            var found = sceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // The one a walk of the objects in creation order would meet first.
    private static Component? FirstOf(List<Component> ofKind, bool includeInactive)
    {
        Component? first = null;
        foreach (var component in ofKind)
        {
            var sceneObject = component.SceneObject;
            if (component.Removed || sceneObject.IsDestroyed || (!includeInactive && !sceneObject.ActiveInHierarchy))
            {
                continue;
            }

            if (first is null || sceneObject.Order < first.SceneObject.Order
                || (sceneObject == first.SceneObject && sceneObject.ComponentList.IndexOf(component) < sceneObject.ComponentList.IndexOf(first)))
            {
                first = component;
            }
        }

        return first;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var sceneObject in _all)
        {
            if (!sceneObject.IsDestroyed && (includeInactive || sceneObject.ActiveInHierarchy))
            {
                sceneObject.GetComponents(results);
            }
        }
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindComponents(results, includeInactive);
        return results;
    }
}
