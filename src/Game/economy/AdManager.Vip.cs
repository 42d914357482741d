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
    public void ShowVIPInteractableAd(InteractableItem vipItem, PlayerController player)
    {
        switch (Request(VipInteractable, player, player))
        {
            case Offer.PayNow:
                player.OnAdGrab(vipItem);
                break;
            case Offer.NoAd:
                player.ShowNoAds();
                break;
            case Offer.Show:
                vipItemInteractable = vipItem;
                playerController = player;
                ShowRewarded();
                break;
        }
    }

    /// <summary>A VIP table item: <see cref="PlayerController.OnAdGrabWearable"/> once the ad has paid.</summary>
    public void ShowVIPWearableAd(WearableTableItem vipItem, PlayerController player)
    {
        switch (Request(VipWearable, player, player))
        {
            case Offer.PayNow:
                player.OnAdGrabWearable(vipItem);
                break;
            case Offer.NoAd:
                player.ShowNoAds();
                break;
            case Offer.Show:
                vipItemWearable = vipItem;
                playerController = player;
                ShowRewarded();
                break;
        }
    }
}
