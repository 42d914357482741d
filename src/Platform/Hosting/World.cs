using System.Numerics;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Navigation;
using HallMonitor.Platform.Net;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Storage;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Hosting;

/// <summary>How a world starts: its random seed, data folder and store.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 12345;

    /// <summary>Where saves and logs go; a temporary folder of its own when not given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The persistent store; an in-memory one when not given.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Log a moment that throws and go on (playing); off, the exception surfaces (tests).</summary>
    public bool ContainFailures { get; init; }
}

/// <summary>
/// Everything a running game has: its objects, clock, routines, engine systems and the machine's
/// services. One world runs on one thread; the <see cref="FrameLoop"/> advances it.
/// </summary>
public sealed class World
{
    // The ad network draws from its own random source, so serving an ad never changes the game's draws.
    private const int AdSeedMix = 0x5AD5EED;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Random = new GameRandom(options.Seed);
        App = new Application(options.DataFolder ?? Path.Combine(Path.GetTempPath(), "HallMonitor-" + Guid.NewGuid().ToString("N")));
        Store = options.Store ?? new MemoryKeyValueStore();
        Objects = new ObjectRegistry();
        Components = new ComponentSystem(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Animation = new AnimationSystem(this);
        Rendering = new RenderWorld(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Net = new Network(Log);
        Ads = new SimulatedAdNetwork(this, options.Seed ^ AdSeedMix);
        Components.ContainFailures = options.ContainFailures;
        App.PauseChanged += Components.BroadcastPause;
    }

    public GameClock Time { get; } = new();
    public Log Log { get; } = new();
    public GameRandom Random { get; }
    public Application App { get; }
    public IKeyValueStore Store { get; set; }
    public InputState Input { get; } = new();
    public ObjectRegistry Objects { get; }
    public ComponentSystem Components { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public AnimationSystem Animation { get; }
    public RenderWorld Rendering { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public SimulatedAdNetwork Ads { get; }

    /// <summary>Reachability and HEAD probes; offline until the host wires them.</summary>
    public Network Net { get; }

    /// <summary>A new active object at the world root (or under <paramref name="parent"/>, keeping a local pose of zero).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(this, name);
        Objects.Add(sceneObject);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }

        return sceneObject;
    }

    /// <summary>Runs the template's builder on a new root at the given pose; creation moments run before this returns.</summary>
    public SceneObject Clone(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        Components.BeginBuild();
        try
        {
            var root = CreateObject(template.Name, parent);
            if (parent is null)
            {
                root.Transform.SetPositionAndRotation(position, rotation);
            }
            else
            {
                root.Transform.Position = position;
                root.Transform.Rotation = rotation;
            }

            try
            {
                template.Build(root);
            }
            catch (Exception exception) when (Components.Contained(exception, $"Building template '{template.Name}'"))
            {
            }

            return root;
        }
        finally
        {
            Components.EndBuild();
        }
    }

    public SceneObject Clone(Template template, SceneObject? parent = null) =>
        Clone(template, parent?.Transform.Position ?? Vector3.Zero, parent?.Transform.Rotation ?? Quaternion.Identity, parent);

    /// <summary>Runs <paramref name="build"/> as a builder: creation moments of what it adds wait until it returns.</summary>
    public void Build(Action build)
    {
        Components.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Components.EndBuild();
        }
    }

    /// <summary>Removes the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject.IsAlive())
        {
            Components.RequestDestroy(sceneObject);
        }
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component.IsAlive())
        {
            Components.RequestDestroy(component);
        }
    }

    /// <summary>Scene loads leave this root object (and its children) in place.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is not null)
        {
            Log.Warning($"'{sceneObject.Name}' is not a root object and cannot survive scene loads on its own");
            return;
        }

        sceneObject.SurvivesLoads = true;
    }

    /// <summary>
    /// Ends the run: every object goes now, kept-across-loads ones too, with its disable and destroy
    /// moments, so whatever a cut-short moment owes the store is settled before the host saves.
    /// </summary>
    public void Close()
    {
        foreach (var root in Objects.Roots.ToArray())
        {
            Components.RemoveNow(root);
        }
    }

    public SceneObject? Find(string name, bool includeInactive = false) => Objects.Find(name, includeInactive);
}
