using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>A tool or prop lying in the room: picked up into the hands and put back in its place when let go.</summary>
public sealed class InteractableItem : Component
{
    public enum ItemType
    {
        /// <summary>Held and thrown, no action.</summary>
        Simple = 0,

        /// <summary>Held, thrown, and acts on the interact button.</summary>
        Usable = 1,
    }

    public int itemIndex;
    public ItemType itemType;
    public Outline? outline;
    public Collider[] colliders = [];

    protected override void OnCreate()
    {
        outline ??= SceneObject.GetComponentInChildren<Outline>(includeInactive: true);
        if (colliders.Length == 0)
        {
            colliders = [.. SceneObject.GetComponentsInChildren<Collider>(includeInactive: true)];
        }

        Highlight(false);
    }

    protected override void OnDisable() => Highlight(false);

    public void Highlight(bool on)
    {
        if (outline is not null)
        {
            outline.Enabled = on;
        }
    }

    /// <summary>False takes it out of the room (hidden, not aimable); true puts it back.</summary>
    public void SetSceneAvailable(bool available)
    {
        if (!available)
        {
            Highlight(false);
        }

        SceneItemAvailability.Apply(this, available, colliders);
    }
}
