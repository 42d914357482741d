using HallMonitor.Game.Player;

namespace HallMonitor.Game.Economy;

/// <summary>The two VIP kinds: an ad that unlocks a room item or a table item for the player.</summary>
public sealed partial class AdManager
{
    public bool VIPWearable;
    public bool VIPInteractable;
    private InteractableItem? vipItemInteractable;
    private WearableTableItem? vipItemWearable;
    private PlayerController? playerController;

    /// <summary>A VIP room item: <see cref="PlayerController.OnAdGrab"/> once the ad has paid.</summary>
    public void ShowVIPInteractableAd(InteractableItem vipItem, PlayerController player) =>
        Request(VipInteractable, player, () => player.OnAdGrab(vipItem), player, player.ShowNoAds, () =>
        {
            vipItemInteractable = vipItem;
            playerController = player;
        });

    /// <summary>A VIP table item: <see cref="PlayerController.OnAdGrabWearable"/> once the ad has paid.</summary>
    public void ShowVIPWearableAd(WearableTableItem vipItem, PlayerController player) =>
        Request(VipWearable, player, () => player.OnAdGrabWearable(vipItem), player, player.ShowNoAds, () =>
        {
            vipItemWearable = vipItem;
            playerController = player;
        });
}
