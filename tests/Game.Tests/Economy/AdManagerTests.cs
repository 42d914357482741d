/*
 * Tests how the ad manager loads, shows and pays for ads on a simulated network. Each test builds
 * an EconomyFixture, scripts the network's answers or switches ads off, asks for an ad through the
 * manager or the timer, and lets simulated seconds pass before closing it. The results are read
 * from the popups, the log and the network's state. The waiting times matter, since they decide
 * whether an ad may be closed and whether its reward has been earned.
 */
using HallMonitor.Platform.Ads;

namespace HallMonitor.Game.Tests.Economy;

public class AdManagerTests
{
    private const string Interstitial = "ENTER_ANDROID_INTERSTITIAL_AD_UNIT_ID_HERE";
    private const string Rewarded = "ENTER_ANDROID_REWARD_AD_UNIT_ID_HERE";

    [Fact]
    public void Failed_loads_wait_2_4_8_16_32_64_64_64_seconds_of_game_time_and_a_success_starts_again_at_2()
    {
        var failedAt = new List<float>();
        EconomyFixture? level = null;

        // The first load fails inside the fixture's first frame, at about 0.05 s.
        level = new EconomyFixture(0.05f, tutorialDone: false, network: ads =>
        {
            // This can fire while the fixture's constructor is still running, when level is null,
            // so the known time of the first frame stands in.
            ads.Events(AdFormat.Interstitial).LoadFailed += (_, _) => failedAt.Add(level?.World.Time.Time ?? 0.05f);
            // Eight failures and then a fill serve the first ad. The next line scripts the load
            // after it has been shown: one more failure, then a fill.
            ads.ScriptFailThenFill(Interstitial, 8);
            ads.Script(Interstitial, AdError.NoFill, AdError.None);
        });
        // The waits add up to 2 + 4 + 8 + 16 + 32 + 3 * 64 = 254 s, so 400 s leaves room for the
        // ninth load to succeed.
        level.Host.RunSeconds(400);
        Assert.True(level.World.Ads.IsReady(AdFormat.Interstitial, Interstitial));
        Assert.Equal(8, failedAt.Count);

        level.Ads!.ShowInterstitial();
        level.Host.RunSeconds(4);
        Assert.True(level.World.Ads.CloseFullScreen());
        // Three seconds are enough only if the wait is back to 2 s. Had it stayed at 64 s, no ad
        // would be ready below.
        level.Host.RunSeconds(3);

        var waits = failedAt.Zip(failedAt.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        // Nine failures give eight gaps. The eighth spans the successful load and the shown ad, so
        // only the first seven are backoff waits, and the wait after the eighth failure ends in a
        // fill.
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits[..7]);
        Assert.Equal(9, failedAt.Count);
        Assert.True(level.World.Ads.IsReady(AdFormat.Interstitial, Interstitial));
    }

    [Fact]
    public void When_no_load_ever_fills_the_manager_keeps_retrying_every_64_seconds_and_nothing_else_changes()
    {
        var level = new EconomyFixture(0.1f, tutorialDone: false, network: ads => ads.Settings = AdNetworkSettings.Prompt with { FillRate = 0 });
        // The growing waits 2 + 4 + 8 + 16 + 32 + 64 take 126 s, and three more rounds of 64 s
        // make the rhythm steady. Any further 64 s then holds exactly one request.
        level.Host.RunSeconds(126 + 64 * 3);
        var before = level.World.Ads.LoadRequests(AdFormat.Rewarded);
        level.Host.RunSeconds(64);
        Assert.Equal(before + 1, level.World.Ads.LoadRequests(AdFormat.Rewarded));
        Assert.False(level.World.Ads.IsShowingFullScreen);
        Assert.Equal(1f, level.World.Time.TimeScale);
    }

    public enum Offer
    {
        Revenge,
        DoubleMoney,
    }

    public enum Case
    {
        NoAds,
        NoneReady,
        Rewarded,
        ClosedEarly,
        TargetDestroyed,
    }

    /// <summary>
    /// The last two columns are the expected number of payments and of "no ad" popups. With ads
    /// switched off the offer is paid without an ad, while an early close or a destroyed target
    /// gives neither.
    /// </summary>
    public static TheoryData<Offer, Case, int, int> Routing => new()
    {
        { Offer.Revenge, Case.NoAds, 1, 0 },
        { Offer.Revenge, Case.NoneReady, 0, 1 },
        { Offer.Revenge, Case.Rewarded, 1, 0 },
        { Offer.Revenge, Case.ClosedEarly, 0, 0 },
        { Offer.Revenge, Case.TargetDestroyed, 0, 0 },
        { Offer.DoubleMoney, Case.NoAds, 1, 0 },
        { Offer.DoubleMoney, Case.NoneReady, 0, 1 },
        { Offer.DoubleMoney, Case.Rewarded, 1, 0 },
        { Offer.DoubleMoney, Case.ClosedEarly, 0, 0 },
        { Offer.DoubleMoney, Case.TargetDestroyed, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Routing))]
    public void Each_offer_pays_its_own_handler_only_when_its_ad_ran_out_or_ads_are_off(Offer offer, Case @case, int paid, int noAdPopups)
    {
        var level = new EconomyFixture(0.1f, setUpAds: a => a.NoAds = @case == Case.NoAds, network: ads =>
        {
            if (@case == Case.NoneReady)
            {
                // Two empty answers cover the first load and its retry, so nothing is ready when
                // the offer is made.
                ads.Script(Rewarded, AdError.NoFill, AdError.NoFill);
            }
        });

        level.Host.RunFrames(3);
        var revenge = level.Find("RevengePopup");
        revenge.SetActive(true);
        var economy = level.Economy;
        economy.MoneyEarned = 120;
        if (offer == Offer.Revenge)
        {
            level.Timer.ShowRevengeAd();
        }
        else
        {
            level.Timer.ShowDoubleReward();
        }

        level.Host.RunFrame();
        if (@case == Case.TargetDestroyed)
        {
            // The object destroyed is the one that would receive the reward, the timer for revenge
            // and the economy for double money. The popups checked below hang on the canvas and
            // survive.
            level.World.Destroy(offer == Offer.Revenge ? level.Timer.SceneObject : economy.SceneObject);
        }

        // After 4 s the ad can be closed but its reward isn't earned yet; after 11 s it is.
        level.Host.RunSeconds(@case == Case.ClosedEarly ? 4 : 11);
        // The result is ignored because in some cases no ad was ever opened.
        level.World.Ads.CloseFullScreen();
        level.Host.RunSeconds(1);

        var paidCount = offer == Offer.Revenge ? level.Logged("RevenTaken") : level.Find("DoubleMoneyPopup").ActiveSelf ? 1 : 0;
        var noAd = level.Find(offer == Offer.Revenge ? "NoAdPopup" : "NoAdPopupDouble").ActiveSelf ? 1 : 0;
        Assert.Equal(paid, paidCount);
        Assert.Equal(noAdPopups, noAd);
        Assert.Equal(paid == 1 && offer == Offer.Revenge, !revenge.ActiveSelf);
        Assert.Equal(@case == Case.TargetDestroyed, level.World.Log.Capture.Contains("reward has no one to go to any more"));
        Assert.False(level.World.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void A_reward_after_an_early_close_pays_only_the_next_requests_own_kind()
    {
        var level = new EconomyFixture(0.1f);
        level.Host.RunFrames(3);
        level.Timer.ShowRevengeAd();
        level.Host.RunSeconds(2);
        level.World.Ads.CloseFullScreen();
        level.Host.RunSeconds(2);
        // The revenge mark is still set though nothing was paid, so the next request has to
        // replace it or its reward would go to the wrong offer.
        Assert.True(level.Ads!.RevengRewarded);

        level.Timer.ShowDoubleReward();
        level.Host.RunSeconds(11);
        level.World.Ads.CloseFullScreen();
        level.Host.RunFrame();
        Assert.True(level.Find("DoubleMoneyPopup").ActiveSelf);
        Assert.Equal(0, level.Logged("RevenTaken"));
    }

    /// <summary>
    /// The two times lie just either side of the 1.5 s limit.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.6f, true)]
    public void Coming_back_within_1_5_seconds_of_closing_an_interstitial_shows_no_app_open_ad(float secondsAway, bool appOpenShown)
    {
        var level = new EconomyFixture(0.1f);
        level.Host.RunFrames(3);
        level.Ads!.ShowInterstitial();
        level.Host.RunSeconds(4);
        level.World.Ads.CloseFullScreen();
        level.Host.RunFrame();
        level.World.App.SetPaused(true);
        level.Host.RunSeconds(secondsAway);
        level.World.App.SetPaused(false);
        level.Host.RunFrame();

        Assert.Equal(appOpenShown, level.World.Ads.FullScreenFormat == AdFormat.AppOpen);
    }

    [Fact]
    public void With_no_ads_nothing_shows_but_the_app_open_ad_still_loads()
    {
        var level = new EconomyFixture(0.1f, setUpAds: a =>
        {
            a.NoAds = true;
            a.useBanner = true;
        });
        level.Host.RunFrames(3);
        level.Ads!.ShowInterstitial();
        level.Ads.ShowBanner();
        // Leaving and coming back is what would bring up an app-open ad, and the one loaded must
        // stay unshown.
        level.World.App.SetPaused(true);
        level.World.App.SetPaused(false);
        level.Host.RunFrames(3);

        Assert.False(level.World.Ads.IsShowingFullScreen);
        Assert.False(level.World.Ads.IsViewOnScreen(AdFormat.Banner, level.Ads.BannerAdUnitId));
        Assert.True(level.World.Ads.IsReady(AdFormat.AppOpen, level.Ads.AppOpenAdUnitId));
    }

    [Fact]
    public void The_run_keeps_one_ad_manager_across_scene_loads()
    {
        var level = new EconomyFixture(0.1f);
        var first = level.Ads;
        // Loading the level again builds a second AdManager object. The first must survive and the
        // newcomer must go, leaving a single root of that name.
        level.World.Scenes.LoadNow(EconomyFixture.Level);
        level.Host.RunFrames(2);
        Assert.Same(first, level.Ads);
        Assert.Single(level.World.Objects.Roots, r => r.Name == "AdManager");
    }
}
