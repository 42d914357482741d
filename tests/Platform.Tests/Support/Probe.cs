using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Support;

/// <summary>A component that writes each moment it meets into a shared journal, as "label:moment".</summary>
public class Probe : Component
{
    public Journal Journal = new();
    public string Label = "";

    /// <summary>Extra behaviour per moment name ("create", "start", "frame"...), run after the note.</summary>
    public Dictionary<string, Action<Probe>> On = [];

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnAfterFrame() => Note("after");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroyed() => Note("destroyed");
    protected internal override void OnTriggerEntered(Collider other) => Note("trigger");
    protected internal override void OnParticleHit(SceneObject other) => Note("particle");
    protected internal override void OnAppPause(bool paused) => Note(paused ? "pause" : "resume");

    /// <summary>A method for delayed calls and messages by name.</summary>
    public void Ping() => Note("ping");

    public void Note(string moment)
    {
        Journal.Add(Label.Length == 0 ? moment : $"{Label}:{moment}");
        if (On.TryGetValue(moment, out var action))
        {
            action(this);
        }
    }
}

public sealed class Journal
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    public string Joined => string.Join(" ", Entries);

    /// <summary>Entries of one moment name only, in order.</summary>
    public List<string> Of(string moment) => Entries.Where(e => e == moment || e.EndsWith(":" + moment, StringComparison.Ordinal)).ToList();
}

/// <summary>A component with no moments at all; it only sits on an object.</summary>
public sealed class Marker : Component
{
    public int Id;
}
