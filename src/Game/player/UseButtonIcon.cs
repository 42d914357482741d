using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Player;

/// <summary>
/// The USE button says what it uses: it shows the picture of the item in the player's hands. It
/// looks after each frame's targeting and changes the picture only when the held item changes.
/// </summary>
public sealed class UseButtonIcon : Component
{
    public PlayerController? player;
    public UiImage? icon;

    /// <summary>An item's picture by its item index (none: the button shows no picture).</summary>
    public Func<int, Image?> pictureOf = _ => null;

    private int shownIndex = -1;

    protected override void OnAfterFrame()
    {
        if (!player.IsAlive() || icon is null || player.heldIndex == shownIndex)
        {
            return;
        }

        shownIndex = player.heldIndex;
        icon.Picture = shownIndex >= 0 ? pictureOf(shownIndex) : null;
        icon.SceneObject.SetActive(icon.Picture is not null);
    }
}
