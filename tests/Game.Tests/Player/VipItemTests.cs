/*
 * Covers items granted by a rewarded ad: keeping the aim on one fills a bar in about two seconds,
 * the full bar asks for the ad, and the reward puts the item in the hands. The tests aim through
 * AimAtBow, run host time, then read the bar, the ad state, the held index and the log. Timing
 * matters throughout, because the grant and the pick-up are separate steps with a delay between
 * them.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Economy;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Player;

public class VipItemTests
{
    private const string Rewarded = "ENTER_ANDROID_REWARD_AD_UNIT_ID_HERE";

    private static SceneObject Bow(PlayerFixture f) => f.RoomItem(ItemIndices.Bow).SceneObject;

    private static SceneObject FrogMask(PlayerFixture f) => f.World.Find("FrogMask (table)", includeInactive: true)!;

    private static bool RewardedAdShowing(PlayerFixture f) => f.World.Ads.FullScreenFormat == AdFormat.Rewarded;

    private static void AimAtBow(PlayerFixture f)
    {
        var bounds = Bow(f).GetComponent<Collider>()!.WorldBounds;
        // Aims just under the top of the collider. The assert below makes a missed aim fail here
        // and not later as a puzzling bar value.
        f.AimAt(bounds.Centre with { Y = bounds.Max.Y - 0.02f });
        Assert.Same(f.RoomItem(ItemIndices.Bow), f.Controller.currentTarget);
    }

    [Fact]
    public void Aiming_for_1_9_seconds_asks_for_nothing_and_looking_back_starts_the_bar_again_from_empty()
    {
        var f = new PlayerFixture(waitForKid: false);
        var bar = f.Controller.vipFillBar!;
        AimAtBow(f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.False(f.Button("GrabButton").SceneObject.ActiveSelf);
        f.Host.RunSeconds(1.85f);
        // On a two-second bar this range means 1.86 to 1.94 seconds of aiming: nearly full, but
        // short of asking for the ad.
        Assert.InRange(bar.FillAmount, 0.93f, 0.97f);

        f.AimAway();
        Assert.False(bar.SceneObject.ActiveSelf);
        // Looking away empties the bar and does not merely pause it; otherwise the second aim
        // would start near 0.95.
        Assert.Equal(0f, bar.FillAmount);
        Assert.True(f.Button("GrabButton").SceneObject.ActiveSelf);
        Assert.False(RewardedAdShowing(f));

        AimAtBow(f);
        Assert.InRange(bar.FillAmount, 0f, 0.05f);
    }

    [Fact]
    public void A_full_bar_asks_for_one_rewarded_ad_and_the_reward_puts_the_item_in_the_hands()
    {
        var f = new PlayerFixture(waitForKid: false);
        var bar = f.Controller.vipFillBar!;
        AimAtBow(f);
        Assert.False(f.Button("GrabButton").Interactable);
        f.Host.RunSeconds(2f);

        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.True(f.Button("GrabButton").SceneObject.ActiveSelf);
        Assert.True(RewardedAdShowing(f));
        Assert.True(AdManager.Instance!.VIPInteractable);

        // The ad runs out and pays; the hands reach for the bow by themselves.
        f.Host.RunSeconds(11f);
        // Eleven seconds are enough for the reward. The test that closes the ad after about six
        // gets nothing, so the reward falls between the two.
        Assert.True(f.World.Ads.CloseFullScreen());
        f.Host.RunSeconds(1f);
        Assert.Equal(1, f.World.Log.Capture.Count("VIP Interactable grabbed: " + ItemIndices.Bow));
        Assert.Equal(ItemIndices.Bow, f.Controller.heldIndex);
    }

    [Fact]
    public void Switching_straight_to_another_vip_item_starts_its_own_bar()
    {
        var f = new PlayerFixture(waitForKid: false);
        AimAtBow(f);
        f.Host.RunSeconds(1f);
        f.AimAt(FrogMask(f));
        // The mask is tracked in a different field from the bow, so the switch has to fill one and
        // clear the other.
        Assert.Same(FrogMask(f).GetComponent<HallMonitor.Game.Player.WearableTableItem>(), f.Controller.currentVipTable);
        Assert.Null(f.Controller.currentVipInteractable);
        Assert.InRange(f.Controller.vipFillBar!.FillAmount, 0f, 0.05f);
        f.Host.RunSeconds(2f);
        // The flag tells which kind of item the ad will pay for. The second spent on the bow must
        // leave no claim behind.
        Assert.True(AdManager.Instance!.VIPWearable);
        Assert.False(AdManager.Instance.VIPInteractable);
    }

    [Fact]
    public void With_no_rewarded_ad_ready_the_no_ads_popup_shows_and_the_item_stays()
    {
        // Three NoFill results in a row keep the rewarded ad unavailable even if loading is tried
        // again.
        var f = new PlayerFixture(waitForKid: false, network: ads => ads.Script(Rewarded, AdError.NoFill, AdError.NoFill, AdError.NoFill));
        AimAtBow(f);
        f.Host.RunSeconds(2.1f);

        Assert.True(f.Controller.NoAdsPopup!.ActiveSelf);
        Assert.False(f.Controller.vipFillBar!.SceneObject.ActiveSelf);
        Assert.False(RewardedAdShowing(f));
        Assert.Equal(-1, f.Controller.heldIndex);
        Assert.True(Bow(f).ActiveSelf);
    }

    [Fact]
    public void With_ads_switched_off_the_item_is_granted_the_moment_the_bar_is_full()
    {
        var f = new PlayerFixture(waitForKid: false);
        AdManager.Instance!.NoAds = true;
        AimAtBow(f);
        f.Host.RunSeconds(2.05f);
        // The grant is logged as soon as the bar is full, while the held index is checked a second
        // later, once the hands have had time to pick the item up.
        Assert.Equal(1, f.World.Log.Capture.Count("VIP Interactable grabbed: " + ItemIndices.Bow));
        f.Host.RunSeconds(1f);
        Assert.Equal(ItemIndices.Bow, f.Controller.heldIndex);
    }

    [Fact]
    public void An_ad_closed_before_its_end_grants_nothing_and_the_bar_stays_down_while_the_aim_stays()
    {
        var f = new PlayerFixture(waitForKid: false);
        AimAtBow(f);
        f.Host.RunSeconds(2.05f);
        f.Host.RunSeconds(6f);
        Assert.True(f.World.Ads.CloseFullScreen());
        f.Host.RunSeconds(2f);

        // Without an index the text matches a grant of whatever item, so zero rules them all out.
        Assert.Equal(0, f.World.Log.Capture.Count("VIP Interactable grabbed: "));
        Assert.Equal(-1, f.Controller.heldIndex);
        Assert.False(f.Controller.vipFillBar!.SceneObject.ActiveSelf);
        Assert.False(RewardedAdShowing(f));
    }

    [Fact]
    public void A_granted_item_is_picked_even_when_the_aim_moved_off_it_before_the_hands_reached_it()
    {
        var f = new PlayerFixture(waitForKid: false);
        AdManager.Instance!.NoAds = true;
        AimAtBow(f);
        f.Host.RunSeconds(2f);
        // Stops as soon as the grant is logged, so the aim moves away in the gap before the
        // pick-up.
        f.Host.RunUntil(() => f.World.Log.Capture.Count("VIP Interactable grabbed: ") > 0, 30);
        f.AimAway();
        f.Host.RunSeconds(1f);
        Assert.Equal(ItemIndices.Bow, f.Controller.heldIndex);
    }
}
