using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>How a room item or a table item leaves the scene and comes back: the same steps for both.</summary>
internal static class SceneItemAvailability
{
    /// <summary>The item's highlight is put out by the caller first when it leaves.</summary>
    public static void Apply(Component item, bool available, Collider?[] colliders)
    {
        if (!available)
        {
            SetColliders(colliders, false);
            item.SceneObject.SetActive(false);
            return;
        }

        item.SceneObject.SetActive(true);
        SetColliders(colliders, true);
    }

    private static void SetColliders(Collider?[] colliders, bool on)
    {
        foreach (var collider in colliders)
        {
            if (collider is not null)
            {
                collider.Enabled = on;
            }
        }
    }
}
