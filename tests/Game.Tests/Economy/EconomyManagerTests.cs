/*
 * Exercises the end-of-level money count and the gift bar through an EconomyFixture. A test starts
 * a count or a fill on Economy, steps Host by frames, then compares the balance and texts with the
 * stored keys PlayerMoney, GiftFill and GiftAvailable. Starting values go into the store before
 * the level loads, so that the economy comes up with them. The running count and the credited
 * balance are separate things: the balance changes only once the count ends or is cut off.
 */
using HallMonitor.Platform.App;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Game.Tests.Economy;

public class EconomyManagerTests
{
    /// <summary>Frames after the call until the balance holds the award.</summary>
    [Theory]
    [InlineData(1f / 60f, 249, 63)]
    [InlineData(0.1f, 249, 13)]
    [InlineData(0.1f, 100, 5)]
    [InlineData(0.1f, 0, 0)]
    public void The_count_up_credits_the_award_when_it_ends_and_its_last_shown_value_is_the_award(float frameTime, int award, int framesToCredit)
    {
        var level = new EconomyFixture(frameTime);
        level.Economy.PlayEndScreenIncrement(award);
        // MoneyEarned holds the full award from the moment of the call, before a single frame has
        // run.
        Assert.Equal(award, level.Economy.MoneyEarned);

        var frames = 0;
        // The cap of 1000 frames turns a count that does not end into a failed assertion instead
        // of a hang. With an award of 0 the balance already matches, so the body is skipped and
        // frames stays 0.
        while (level.Economy.GetCurrentMoney() != award && frames < 1000)
        {
            // The store must still read 0 before each step, which proves the award is written in
            // one go at the end and not bit by bit. For 100 at 0.1 s a frame that means five reads
            // of 0, then 100.
            Assert.Equal(0, level.World.Store.GetInt("PlayerMoney"));
            level.Host.RunFrame();
            frames++;
        }

        Assert.Equal(framesToCredit, frames);
        Assert.Equal(award.ToString(), level.Text("EndMoney").Text);
        Assert.Equal(award.ToString(), level.Text("TopBarMoney").Text);
        Assert.Equal(award, level.World.Store.GetInt("PlayerMoney"));
    }

    [Fact]
    public void While_the_time_scale_is_0_neither_the_count_nor_the_gift_bar_moves()
    {
        // One frame runs with the scale already at 0 before either animation starts, so neither
        // can begin with a time step left over from normal speed.
        var level = new EconomyFixture(0.1f);
        level.World.Time.TimeScale = 0;
        level.Host.RunFrame();
        level.Economy.PlayGiftFillIncrement(0.2f);
        level.Economy.PlayEndScreenIncrement(150);
        level.Host.RunFrames(50);
        Assert.Equal("0", level.Text("EndMoney").Text);
        Assert.Equal(0, level.Economy.giftFillBar!.FillAmount);

        // Restoring the scale resumes both animations where they stood; 20 frames of 0.1 s give
        // them two seconds to finish.
        level.World.Time.TimeScale = 1;
        level.Host.RunFrames(20);
        Assert.Equal(150, level.Economy.GetCurrentMoney());
        Assert.Equal(0.2f, level.Economy.giftFillBar!.FillAmount, 4);
    }

    [Fact]
    public void Leaving_the_level_mid_count_still_credits_the_award_once_and_stores_the_promised_fill_and_gift()
    {
        var level = new EconomyFixture();
        // The fill is stored first and the level loaded again, so the bar starts from 0.9. Adding
        // 0.2 would make 1.1, which is why the test later expects a stored fill of exactly 1 and
        // an available gift.
        level.World.Store.SetFloat("GiftFill", 0.9f);
        level.World.Scenes.LoadNow(EconomyFixture.Level);
        level.Host.RunFrame();
        level.Economy.PlayGiftFillIncrement(0.2f);
        level.Economy.PlayEndScreenIncrement(200);
        level.Host.RunFrames(5);

        level.World.Scenes.LoadNow(EconomyFixture.Elsewhere);
        // The 200 frames in the other scene give a leftover count time to pay a second time; the
        // balance must still be 200 after them.
        level.Host.RunFrames(200);

        var store = level.World.Store;
        Assert.Equal(200, store.GetInt("PlayerMoney"));
        Assert.Equal(1f, store.GetFloat("GiftFill"));
        Assert.Equal(1, store.GetInt("GiftAvailable"));
        Assert.True(level.World.Log.Capture.Contains("count-up was cut short"));
    }

    [Fact]
    public void Quitting_mid_count_credits_the_award()
    {
        var level = new EconomyFixture();
        level.Economy.PlayEndScreenIncrement(180);
        level.Host.RunFrames(3);
        // Closing the world has to settle the running count by itself, because no further frame
        // runs before the store is read.
        level.World.Close();
        Assert.Equal(180, level.World.Store.GetInt("PlayerMoney"));
    }

    [Fact]
    public void The_gift_fills_over_levels_is_offered_when_full_survives_a_restart_on_the_file_store_and_a_claim_empties_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "HallMonitor-gift-" + Guid.NewGuid().ToString("N"));
        // Each call opens a new store over the same folder, so what passes from one run to the
        // next has gone through the files, as in a restart of the game.
        EconomyFixture Run() => new(0.1f, FileKeyValueStore.Open(folder, new Log()));

        var first = Run();
        Assert.False(first.Economy.JetpackButton!.Interactable);
        // The four fills add up to 0.95, just short of full, so the gift must not be offered yet.
        // Each gets 1.5 s of frames to finish before the next begins.
        foreach (var fill in new[] { 0.25f, 0.25f, 0.25f, 0.2f })
        {
            first.Economy.PlayGiftFillIncrement(fill);
            first.Host.RunFrames(15);
        }

        Assert.Equal(0.95f, first.Economy.giftFillBar!.FillAmount, 4);
        Assert.False(first.Economy.IsGiftAvailable());
        // 0.95 + 0.2 passes the top; the next run reads the bar back as exactly 1, so the surplus
        // 0.15 is dropped and not carried into the next gift.
        first.Economy.PlayGiftFillIncrement(0.2f);
        first.Host.RunFrames(15);
        Assert.True(first.Economy.IsGiftAvailable());
        Assert.True(first.Find("FreeJetpackPopup").ActiveSelf);

        var second = Run();
        Assert.Equal(1f, second.Economy.giftFillBar!.FillAmount);
        Assert.True(second.Economy.JetpackButton!.Interactable);
        Assert.True(second.Find("TapIcon").ActiveSelf);
        second.Economy.ClaimGift();
        Assert.False(second.Find("FreeJetpackPopup").ActiveSelf);

        // A third run shows that the claim itself was saved: an empty bar, no gift and a disabled
        // button come from the files, not from memory.
        var third = Run();
        Assert.Equal(0f, third.Economy.giftFillBar!.FillAmount);
        Assert.False(third.Economy.IsGiftAvailable());
        Assert.False(third.Economy.JetpackButton!.Interactable);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void A_damaged_store_reads_as_the_default_and_the_bar_clamps_it(float storedFill, float shownFill)
    {
        // Two keys hold text where a number is expected and read as 0 and no gift. The fill is a
        // real float but out of range: 7 shows as 1, while -2 and NaN show as 0.
        var store = new MemoryKeyValueStore();
        store.SetString("PlayerMoney", "lots");
        store.SetFloat("GiftFill", storedFill);
        store.SetString("GiftAvailable", "yes");
        var level = new EconomyFixture(store: store);

        Assert.Equal(0, level.Economy.GetCurrentMoney());
        Assert.Equal(shownFill, level.Economy.giftFillBar!.FillAmount);
        Assert.False(level.Economy.IsGiftAvailable());
        level.Economy.PlayGiftFillIncrement(0.1f);
        level.Host.RunFrames(80);
        // NaN plus 0.1 is still NaN, so a finite result shows that the bad value was replaced
        // before the new fill was added and saved.
        Assert.True(float.IsFinite(store.GetFloat("GiftFill")));
    }

    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(50, -80, -30)]
    public void Adding_money_stops_at_the_ends_of_the_integer_range(int balance, int amount, int expected)
    {
        // int.MaxValue - 5 plus 100 would wrap to a negative number in plain integer arithmetic;
        // the balance has to stop at the limit instead. The 50 - 80 case shows that there is no
        // floor at zero, since -30 is kept.
        var store = new MemoryKeyValueStore();
        store.SetInt("PlayerMoney", balance);
        var level = new EconomyFixture(store: store);
        level.Economy.AddMoney(amount);
        Assert.Equal(expected, level.Economy.GetCurrentMoney());
        Assert.Equal(expected, store.GetInt("PlayerMoney"));
    }

    [Fact]
    public void The_double_money_popup_opened_mid_count_shows_twice_the_full_award_and_credits_nothing()
    {
        var level = new EconomyFixture();
        level.Economy.PlayEndScreenIncrement(240);
        level.Host.RunFrames(3);
        // After three frames the count is still under way, yet the label must show 480, so it is
        // worked out from the full award of 240 and not from the number on screen.
        level.Economy.DoubleMoneyAdded();

        Assert.False(level.Find("EndPopup").ActiveSelf);
        Assert.True(level.Find("DoubleMoneyPopup").ActiveSelf);
        Assert.Equal("480", level.Text("DoubleMoneyLabel").Text);
        // The count's own credit still arrives while the popup is open. A balance of 240, not 480,
        // shows that opening the popup pays nothing.
        level.Host.RunFrames(100);
        Assert.Equal(240, level.Economy.GetCurrentMoney());
    }
}
