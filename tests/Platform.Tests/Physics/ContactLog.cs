using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Physics;

/// <summary>Writes down every trigger contact its object is told of, as "this object&lt;-other object".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Entries { get; } = [];

    protected internal override void OnTriggerEntered(Collider other) => Entries.Add($"{SceneObject.Name}<-{other.SceneObject.Name}");
}
