using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>Runs a radial fill down from full to empty every few seconds and shows the seconds left.</summary>
public sealed class RadialCountdown : Component
{
    public UiImage? ring;
    public UiText? secondsLabel;
    public float duration = 5f;

    private int _shownSeconds = -1;

    protected override void OnFrame()
    {
        var left = duration - (Time.Time % duration);
        if (ring.IsAlive())
        {
            ring.FillAmount = left / duration;
        }

        var seconds = (int)MathF.Ceiling(left);
        if (secondsLabel.IsAlive() && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            secondsLabel.Text = seconds.ToString();
        }
    }
}
