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

    private IEnumerator<Wait> GiftFillRoutine(float addedFill)
    {
        var start = Fraction(giftFillBar!.FillAmount);
        var target = Fraction(start + addedFill);
        var finished = false;
        try
        {
            for (var elapsed = 0f; elapsed < fillDuration;)
            {
                elapsed += Time.DeltaTime;
                var fill = start + ((target - start) * Math.Clamp(elapsed / fillDuration, 0f, 1f));
                SetBar(fill);
                World.Store.SetFloat(giftFillKey, fill);
                yield return Wait.NextFrame;
            }

            finished = true;
            FinishFill(target, celebrate: true);
        }
        finally
        {
            // Leaving the level mid-fill keeps the increase the end screen promised.
            if (!finished)
            {
                Log.Info($"[Economy] The gift fill was cut short: stored at {target:0.###}");
                FinishFill(target, celebrate: false);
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
