/*
 * Shows a popup for a limited time, driven by a small state machine that runs as a routine. Each
 * enabling starts a run, and each resumption of Showing advances one step and returns the next
 * wait. The run ends by switching the scene object off, so enabling it again replays the whole
 * sequence.
 */
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>A popup that fades in when shown, stays a moment, fades out and switches itself off.</summary>
public sealed class SelfHidingPopup : Component
{
    public float fadeSeconds = 0.15f;
    public float visibleSeconds = 1.6f;

    private UiGroup? group;
    private readonly RoutineBodies<Showing> showings;

    /// <summary>
    /// Set in the constructor because the factory captures this, which a field initializer cannot
    /// use.
    /// </summary>
    public SelfHidingPopup() => showings = new(() => new Showing(this));

    protected override void OnEnable()
    {
        // Without a UiGroup the popup keeps its timing but does not fade.
        group ??= GetComponent<UiGroup>();
        StartRoutine(ShowThenHide());
    }

    private RoutineBody ShowThenHide() => showings.Take();

    /// <summary>Fade in over <c>fadeSeconds</c>, stay <c>visibleSeconds</c>, fade out, switch off.</summary>
    private sealed class Showing(SelfHidingPopup popup) : RoutineBody
    {
        private const int FadingIn = 1;
        private const int Visible = 2;
        private const int FadingOut = 3;

        private float _t;

        protected override Wait? Resume()
        {
            switch (Step)
            {
                case 0:
                    // A run starts from zero whatever _t held before, so the first alpha is 0 when
                    // fadeSeconds is positive.
                    _t = 0f;
                    Step = FadingIn;
                    return FadeIn();
                case FadingIn:
                    _t += popup.Time.DeltaTime;
                    return FadeIn();
                case Visible:
                    _t = 0f;
                    Step = FadingOut;
                    return FadeOut();
                case FadingOut:
                    _t += popup.Time.DeltaTime;
                    return FadeOut();
                default:
                    return null;
            }
        }

        private Wait? FadeIn()
        {
            // With fadeSeconds at 0 this is false at once, which skips the fade and the division
            // by zero.
            if (_t < popup.fadeSeconds)
            {
                popup.SetAlpha(_t / popup.fadeSeconds);
                return Wait.NextFrame;
            }

            popup.SetAlpha(1);
            Step = Visible;
            return Wait.ForSeconds(popup.visibleSeconds);
        }

        private Wait? FadeOut()
        {
            if (_t < popup.fadeSeconds)
            {
                // With a fade of 0.15, _t at 0.05 gives an alpha of about 0.67.
                popup.SetAlpha(1 - (_t / popup.fadeSeconds));
                return Wait.NextFrame;
            }

            popup.SceneObject.SetActive(false);
            return null;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (group is not null)
        {
            group.Alpha = Math.Clamp(alpha, 0f, 1f);
        }
    }
}
