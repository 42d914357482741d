using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// A popup whose window steps aside while another popup is open and comes back when it closes,
/// so a player is asked one thing at a time (the first run's language question over the
/// tutorial's welcome).
/// </summary>
public sealed class GivesWay : Component
{
    public SceneObject? window;
    public SceneObject? other;

    protected override void OnFrame()
    {
        var shown = other is not { ActiveInHierarchy: true };
        if (window is not null && window.ActiveSelf != shown)
        {
            window.SetActive(shown);
        }
    }
}
