using System.Globalization;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Economy;

/// <summary>
/// The player's money and the gift bar of a level: the balance in the top bar, the end screen's
/// counted-up award, the gift bar that fills over levels and, once full, offers the free jetpack.
/// Balance and gift live in the store. One per level scene.
/// </summary>
public sealed partial class EconomyManager : Component
{
    private readonly RoutineBodies<MoneyCount> moneyCounts;
    private readonly RoutineBodies<GiftFill> giftFills;

    public EconomyManager()
    {
        moneyCounts = new(() => new MoneyCount(this));
        giftFills = new(() => new GiftFill(this));
    }

    // Frame time × speed that lands a hair above a whole number is float noise, not another unit.
    private const float RoundingSlack = 1e-4f;

    private static EconomyManager? instance;

    public UiText? topBarMoneyText;
    public UiText? endScreenMoneyText;
    public UiImage? giftFillBar;
    public SceneObject? DoubleMoneyPopup;
    public SceneObject? EndPopup;
    public UiText? DoubleMoneyLabel;
    public Button? JetpackButton;
    public SceneObject? FreeJetpackPopup;
    public SceneObject? TapIcon;
    public string moneyKey = "PlayerMoney";
    public string giftKey = "GiftAvailable";
    public string giftFillKey = "GiftFill";
    public float incrementSpeed = 200;
    public float fillDuration = 1;
    public AudioSource? moneyCompleteSound;
    public int MoneyEarned;
    private int currentMoney;

    /// <summary>The level's economy; none when its scene is gone or belongs to another world.</summary>
    public static EconomyManager? Instance => instance.IsAlive() ? instance : null;

    protected override void OnCreate()
    {
        if (!SingleInstance.TryClaim(ref instance, this))
        {
            World.Destroy(SceneObject);
            return;
        }

        currentMoney = World.Store.GetInt(moneyKey, 0);
        UpdateTopBarUI();
        if (giftFillBar is not null)
        {
            giftFillBar.FillAmount = Fraction(World.Store.GetFloat(giftFillKey, 0));
        }

        UpdateGiftUI(World.Store.GetInt(giftKey, 0) == 1);
    }

    public int GetCurrentMoney() => currentMoney;

    /// <summary>Adds to the balance (a negative amount lowers it), stores it at once; stops at the ends of the integer range.</summary>
    public void AddMoney(int amount)
    {
        currentMoney = (int)Math.Clamp((long)currentMoney + amount, int.MinValue, int.MaxValue);
        World.Store.SetInt(moneyKey, currentMoney);
        World.Store.Flush();
        UpdateTopBarUI();
    }

    /// <summary>Awards the level's money: counted up on the end screen and credited when the count ends (at once without a label).</summary>
    public void PlayEndScreenIncrement(int earnedAmount)
    {
        MoneyEarned = earnedAmount;
        if (endScreenMoneyText is not null)
        {
            StartRoutine(IncrementMoneyRoutine(earnedAmount));
        }
        else
        {
            AddMoney(earnedAmount);
        }
    }

    /// <summary>After the double-money reward: the end popup makes way for the popup showing twice the award. Credits nothing.</summary>
    public void DoubleMoneyAdded()
    {
        if (!EndPopup.IsAlive() || !DoubleMoneyPopup.IsAlive() || !DoubleMoneyLabel.IsAlive())
        {
            Log.Warning("[Economy] The double-money popup needs EndPopup, DoubleMoneyPopup and DoubleMoneyLabel; not shown");
            return;
        }

        EndPopup.SetActive(false);
        DoubleMoneyLabel.Text = ((long)MoneyEarned * 2).ToString(CultureInfo.InvariantCulture);
        DoubleMoneyPopup.SetActive(true);
    }

    private void UpdateTopBarUI()
    {
        if (topBarMoneyText.IsAlive())
        {
            topBarMoneyText.Text = currentMoney.ToString(CultureInfo.InvariantCulture);
        }
    }

    private RoutineBody IncrementMoneyRoutine(int earnedAmount) => moneyCounts.Take().With(earnedAmount);

    /// <summary>Counts the award up on the end screen, then credits it; cut short (the end screen's Next can leave the level mid-count), it is still credited, at once.</summary>
    private sealed class MoneyCount(EconomyManager economy) : RoutineBody
    {
        private int _earned;
        private int _shown;
        private bool _credited;

        public MoneyCount With(int earned)
        {
            _earned = earned;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                _credited = false;
                _shown = 0;
                economy.ShowCount(0);
            }

            if (_shown < _earned)
            {
                var step = (int)MathF.Ceiling((economy.Time.DeltaTime * economy.incrementSpeed) - RoundingSlack);
                _shown = (int)Math.Min(_earned, (long)_shown + step);
                economy.ShowCount(_shown);
                return Wait.NextFrame;
            }

            _credited = true;
            economy.PlayCompleteSound();
            economy.AddMoney(_earned);
            return null;
        }

        protected override void Ended()
        {
            if (!_credited)
            {
                economy.Log.Info($"[Economy] The count-up was cut short: {_earned} credited at once");
                economy.AddMoney(_earned);
            }
        }
    }

    private void ShowCount(int shown)
    {
        if (endScreenMoneyText.IsAlive())
        {
            endScreenMoneyText.Text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void PlayCompleteSound()
    {
        if (moneyCompleteSound.IsAlive())
        {
            moneyCompleteSound.Play();
        }
    }

    /// <summary>A stored or given fill as 0 to 1; anything not a number is none.</summary>
    private static float Fraction(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
