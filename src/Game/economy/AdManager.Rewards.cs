using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Economy;

/// <summary>Rewarded requests and where each payout goes.</summary>
public sealed partial class AdManager
{
    /// <summary>A kind of rewarded ad: its flag, the one it pays, and the payout.</summary>
    private sealed record RewardKind(string Name, Func<AdManager, bool> IsSet, Action<AdManager, bool> Set, Func<AdManager, Component?> Target, Action<AdManager> Pay);

    private static readonly RewardKind Revenge = new(
        "revenge", m => m.RevengRewarded, (m, on) => m.RevengRewarded = on, m => m.adTimerManager, m => m.adTimerManager!.Revengetaken());

    private static readonly RewardKind DoubleMoney = new(
        "double-money", m => m.DoubleRewarded, (m, on) => m.DoubleRewarded = on, m => m.economyManager, m => m.economyManager!.DoubleMoneyAdded());

    private static readonly RewardKind VipInteractable = new(
        "VIP item", m => m.VIPInteractable, (m, on) => m.VIPInteractable = on, m => m.vipItemInteractable.IsAlive() ? m.playerController : null,
        m => m.playerController!.OnAdGrab(m.vipItemInteractable!));

    private static readonly RewardKind VipWearable = new(
        "VIP table item", m => m.VIPWearable, (m, on) => m.VIPWearable = on, m => m.vipItemWearable.IsAlive() ? m.playerController : null,
        m => m.playerController!.OnAdGrabWearable(m.vipItemWearable!));

    /// <summary>Every kind, in the order a reward pays them.</summary>
    private static readonly RewardKind[] RewardKinds = [VipInteractable, VipWearable, Revenge, DoubleMoney];

    /// <summary>What a rewarded request comes to: the caller pays, opens its no-ad popup, or stores its targets and shows the ad.</summary>
    private enum Offer
    {
        Dropped,
        PayNow,
        NoAd,
        Show,
    }

    /// <summary>The revenge offer: <see cref="AdTimerManager.Revengetaken"/> once the ad has paid.</summary>
    public void ShowRewardedAd(AdTimerManager revenge)
    {
        switch (Request(Revenge, revenge, revenge))
        {
            case Offer.PayNow:
                revenge.Revengetaken();
                break;
            case Offer.NoAd:
                revenge.NoAdsOnRevenge();
                break;
            case Offer.Show:
                adTimerManager = revenge;
                ShowRewarded();
                break;
        }
    }

    /// <summary>The double-money offer: <see cref="EconomyManager.DoubleMoneyAdded"/> once the ad has paid.</summary>
    public void ShowDoubleRewardedAd(EconomyManager economy, AdTimerManager AdTimer)
    {
        switch (Request(DoubleMoney, economy, AdTimer))
        {
            case Offer.PayNow:
                economy.DoubleMoneyAdded();
                break;
            case Offer.NoAd:
                AdTimer.NoAdsOnDouble();
                break;
            case Offer.Show:
                economyManager = economy;
                adTimerManager = AdTimer;
                ShowRewarded();
                break;
        }
    }

    /// <summary>
    /// With ads off the reward pays at once; with no rewarded ad ready the asker's no-ad popup
    /// opens; otherwise the kind's flag is set for the ad about to show, which pays when it has
    /// run to its end. Callers act on the answer themselves, so a request builds no callbacks.
    /// </summary>
    private Offer Request(RewardKind kind, Component? payee, Component? asker)
    {
        if (NoAds)
        {
            return CanPay(kind, payee) ? Offer.PayNow : Offer.Dropped;
        }

        if (!ads.IsReady(AdFormat.Rewarded, RewardedAdUnitId))
        {
            if (asker.IsAlive())
            {
                return Offer.NoAd;
            }

            Log.Warning($"[Ads] No rewarded ad for the {kind.Name} offer, and nobody left to tell");
            return Offer.Dropped;
        }

        suppressAppOpenAd = true;
        foreach (var other in RewardKinds)
        {
            other.Set(this, other == kind);
        }

        return Offer.Show;
    }

    private void ShowRewarded() => ads.Show(AdFormat.Rewarded, RewardedAdUnitId);

    // A flag whose ad closed early stays set; the next request clears it.
    private void PayPendingRewards()
    {
        foreach (var kind in RewardKinds)
        {
            if (kind.IsSet(this))
            {
                kind.Set(this, false);
                if (CanPay(kind, kind.Target(this)))
                {
                    kind.Pay(this);
                }
            }
        }
    }

    private bool CanPay(RewardKind kind, Component? payee)
    {
        if (payee.IsAlive())
        {
            return true;
        }

        Log.Warning($"[Ads] The {kind.Name} reward has no one to go to any more; skipped");
        return false;
    }
}
