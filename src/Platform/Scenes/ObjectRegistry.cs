namespace HallMonitor.Platform.Scenes;

/// <summary>Every live object of a world, in creation order, and the roots among them.</summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> _all = [];
    private readonly List<SceneObject> _roots = [];

    public IReadOnlyList<SceneObject> All => _all;
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void Add(SceneObject sceneObject)
    {
        _all.Add(sceneObject);
        _roots.Add(sceneObject);
    }

    internal void Remove(SceneObject sceneObject)
    {
        _all.Remove(sceneObject);
        _roots.Remove(sceneObject);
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
