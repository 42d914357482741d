using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>A wearable lying on the table: one of the player's own, or a copy of an item taken off a kid.</summary>
public sealed class WearableTableItem : Component
{
    public int itemIndex;

    /// <summary>The kid's slot a copy stands for; set when the copy is placed.</summary>
    public WearableItem? wearable;
    public bool isPlayerItem;
    public Outline? highlight;
    public Collider[] colliders = [];
    public int PlayerTableItemIndex;

    protected override void OnCreate() => Highlight(false);

    public void Highlight(bool on)
    {
        if (highlight is not null)
        {
            highlight.Enabled = on;
        }
    }

    public void SetSceneAvailable(bool available)
    {
        if (!available)
        {
            Highlight(false);
        }

        SceneItemAvailability.Apply(this, available, colliders);
    }
}
