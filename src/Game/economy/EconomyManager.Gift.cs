using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Economy;

/// <summary>The gift bar: filled a little each level, stored as it moves, and the free jetpack once it is full.</summary>
public sealed partial class EconomyManager
{
    /// <summary>Moves the gift bar up by <paramref name="addedFill"/> over <see cref="fillDuration"/>; without a bar nothing happens.</summary>
    public void PlayGiftFillIncrement(float addedFill)
    {
        if (giftFillBar is not null)
        {
            StartRoutine(GiftFillRoutine(addedFill));
        }
    }

    public bool IsGiftAvailable() => World.Store.GetInt(giftKey, 0) == 1;

    /// <summary>Empties the gift bar and withdraws the free-jetpack offer.</summary>
    public void ClaimGift()
    {
        World.Store.SetInt(giftKey, 0);
        World.Store.SetFloat(giftFillKey, 0f);
        World.Store.Flush();
        if (giftFillBar.IsAlive())
        {
            giftFillBar.FillAmount = 0;
        }

        UpdateGiftUI(false);
    }

    private void UpdateGiftUI(bool isAvailable)
    {
        if (JetpackButton.IsAlive())
        {
            JetpackButton.Interactable = isAvailable;
        }

        if (FreeJetpackPopup.IsAlive())
        {
            FreeJetpackPopup.SetActive(isAvailable);
        }

        if (TapIcon.IsAlive())
        {
            TapIcon.SetActive(isAvailable);
        }
    }

    private RoutineBody GiftFillRoutine(float addedFill) => giftFills.Take().With(addedFill);

    /// <summary>The bar moves up over <c>fillDuration</c>, stored as it goes; leaving the level mid-fill keeps the increase the end screen promised.</summary>
    private sealed class GiftFill(EconomyManager economy) : RoutineBody
    {
        private float _added;
        private float _start;
        private float _target;
        private float _elapsed;
        private bool _finished;

        public GiftFill With(float added)
        {
            _added = added;

            // Nothing to keep until the fill has started.
            _finished = true;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                _start = Fraction(economy.giftFillBar!.FillAmount);
                _target = Fraction(_start + _added);
                _finished = false;
                _elapsed = 0f;
            }

            if (_elapsed < economy.fillDuration)
            {
                _elapsed += economy.Time.DeltaTime;
                var fill = _start + ((_target - _start) * Math.Clamp(_elapsed / economy.fillDuration, 0f, 1f));
                economy.SetBar(fill);
                economy.World.Store.SetFloat(economy.giftFillKey, fill);
                return Wait.NextFrame;
            }

            _finished = true;
            economy.FinishFill(_target, celebrate: true);
            return null;
        }

        protected override void Ended()
        {
            if (!_finished)
            {
                economy.Log.Info($"[Economy] The gift fill was cut short: stored at {_target:0.###}");
                economy.FinishFill(_target, celebrate: false);
            }
        }
    }

    private void FinishFill(float target, bool celebrate)
    {
        SetBar(target);
        World.Store.SetFloat(giftFillKey, target);
        World.Store.Flush();
        if (target < 1f)
        {
            return;
        }

        if (celebrate)
        {
            PlayCompleteSound();
        }

        World.Store.SetInt(giftKey, 1);
        World.Store.Flush();
        UpdateGiftUI(true);
    }

    private void SetBar(float fill)
    {
        if (giftFillBar.IsAlive())
        {
            giftFillBar.FillAmount = fill;
        }
    }
}
