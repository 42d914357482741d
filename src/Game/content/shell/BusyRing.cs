using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>A ring that keeps sweeping round while something is under way, paused game or not.</summary>
public sealed class BusyRing : Component
{
    public UiImage? ring;
    public float secondsPerTurn = 1.2f;

    protected override void OnFrame()
    {
        if (ring.IsAlive())
        {
            ring.FillAmount = Time.UnscaledTime % secondsPerTurn / secondsPerTurn;
        }
    }
}
