using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Scenes;

/// <summary>
/// Scenes by name. A scene is a builder that creates its objects in the world. Loading replaces
/// the current scene at step 1 of the next frame: every object that does not survive loads is
/// removed, the builder runs, then <see cref="Loaded"/> is raised with the scene's name.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<string> _order = [];
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? _pending;

    internal SceneManager(World world) => _world = world;

    /// <summary>Raised with the scene's name after each load.</summary>
    public event Action<string>? Loaded;

    /// <summary>The name of the scene now in the world; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>The first registered scene: where the game starts.</summary>
    public string? FirstScene => _order.Count > 0 ? _order[0] : null;

    public IReadOnlyList<string> Names => _order;

    public bool IsLoadPending => _pending is not null;

    public void Register(string name, Action<World> build)
    {
        if (!_builders.ContainsKey(name))
        {
            _order.Add(name);
        }

        _builders[name] = build;
    }

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public void Load(string name) => LoadAsync(name);

    /// <summary>Like <see cref="Load"/>, with an operation a routine can wait on (<c>Wait.Until(() => op.IsDone)</c>).</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build");
            operation.Fail();
            return operation;
        }

        _pending?.Fail();
        _pending = operation;
        return operation;
    }

    /// <summary>Step 1: applies the load requested last, if any.</summary>
    internal void ApplyPending()
    {
        if (_pending is not { } operation)
        {
            return;
        }

        _pending = null;
        LoadNow(operation.SceneName);
        operation.Complete();
    }

    /// <summary>Builds the scene at once, outside the frame; hosts and tests use it to start.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build");
            return;
        }

        foreach (var root in _world.Objects.Roots.ToArray())
        {
            if (!root.SurvivesLoads)
            {
                _world.Components.RemoveNow(root);
            }
        }

        ActiveScene = name;
        _world.Components.BeginBuild();
        try
        {
            build(_world);
        }
        catch (Exception exception) when (_world.Components.Contained(exception, $"Building scene '{name}'"))
        {
        }
        finally
        {
            _world.Components.EndBuild();
        }

        _world.Routines.Reserve();
        _world.Log.Info($"Scene loaded: {name}");
        if (Loaded is not { } loaded)
        {
            return;
        }

        // Each listener hears the news even when one before it fails.
        foreach (var listener in loaded.GetInvocationList().Cast<Action<string>>())
        {
            try
            {
                listener(name);
            }
            catch (Exception exception) when (_world.Components.Contained(exception, $"A listener to scene '{name}' loading"))
            {
            }
        }
    }
}

/// <summary>A scene load under way: progress 0 until the scene is built, then 1.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    internal void Complete() => IsDone = true;

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
