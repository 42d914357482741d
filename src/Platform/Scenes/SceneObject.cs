using System.Runtime.CompilerServices;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// A thing in the world: a name, a tag, a layer, an active switch, a transform and components.
/// Objects are made through <see cref="World.CreateObject"/> or by cloning a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList = [];
    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }

    /// <summary>When the object was made among its world's objects: lookups answer in this order.</summary>
    internal long Order { get; set; }

    /// <summary>A free label read by contact rules ("NPC", "Hand", "MainCamera"...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>0 to 31; ray casts and particle collisions filter by a mask of layers, contacts by the physics' contact layers.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is >= 0 and < 32)
            {
                var changed = _layer != value;
                _layer = value;
                if (changed && Transform.Colliders is { Count: > 0 } colliders)
                {
                    World.Physics.LayerChanged(colliders);
                }
            }
            else
            {
                World.Log.Warning($"'{Name}' keeps layer {_layer}: layers are 0 to 31, not {value}");
            }
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent is active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>Set once the world has removed the object (end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroyed during this frame and still to be removed at its end.</summary>
    public bool DestroyRequested { get; internal set; }

    /// <summary>Scene loads leave it in place.</summary>
    public bool SurvivesLoads { get; internal set; }

    internal int BuildGeneration { get; set; }

    public IReadOnlyList<Component> Components => ComponentList;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        World.Components.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => World.Components.Add(this, new T());

    /// <summary>Adds and configures in one step; the configuration runs before the component's creation moment.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        configure(component);
        return World.Components.Add(this, component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in ComponentList)
        {
            if (!component.Removed && KindTest<T>.Matches(component))
            {
                return Unsafe.As<T>(component);
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in ComponentList)
        {
            if (!component.Removed && KindTest<T>.Matches(component))
            {
                results.Add(Unsafe.As<T>(component));
            }
        }
    }

    /// <summary>This object first, then its children depth first; inactive objects only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A direct or deeper child by name, inactive ones included.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in Transform.ChildList)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            var deeper = child.SceneObject.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Calls the method of that name on every component of this object (animation events use this).</summary>
    /// <returns>How many components had such a method.</returns>
    public int SendMessage(string methodName)
    {
        var receivers = 0;
        for (var i = 0; i < ComponentList.Count; i++)
        {
            var component = ComponentList[i];
            try
            {
                if (!component.Removed && NamedMethods.TryInvoke(component, methodName))
                {
                    receivers++;
                }
            }
            catch (Exception exception) when (World.Components.Contained(exception, component, methodName))
            {
                receivers++;
            }
        }

        return receivers;
    }

    public void Destroy() => World.Destroy(this);

    public override string ToString() => Name;
}
