using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>Marks a popup's main button, which the Enter key presses while the popup is the top one shown.</summary>
public sealed class MainButton : Component
{
    public Button? button;

    /// <summary>Could Enter press it now: shown, and the button takes presses.</summary>
    public bool IsReady => button.IsAlive() && button.IsInteractableNow && IsActiveAndEnabled;

    /// <summary>The canvas order it is drawn in: a higher one lies on top.</summary>
    public int Layer => GetComponentInParent<Canvas>()?.SortOrder ?? 0;
}

/// <summary>One per scene: Enter presses the main button of the top popup shown, if any.</summary>
public sealed class PopupKeys : Component
{
    public Key key = Key.Enter;

    protected override void OnFrame()
    {
        if (!World.Input.WasPressed(key) || World.Ads.IsShowingFullScreen)
        {
            return;
        }

        // Later-made popups of a canvas are drawn over earlier ones.
        MainButton? top = null;
        foreach (var candidate in World.Objects.FindComponents<MainButton>())
        {
            if (candidate.IsReady && (top is null || candidate.Layer >= top.Layer))
            {
                top = candidate;
            }
        }

        top?.button!.Click();
    }
}
