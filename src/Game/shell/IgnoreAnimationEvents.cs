using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Shell;

/// <summary>
/// A receiver that does nothing for the four events the kids' clips raise, for objects that play
/// those clips without the kid behaviour that acts on them.
/// </summary>
public sealed class IgnoreAnimationEvents : Component
{
    public void PlayFootStep()
    {
    }

    public void OnDanceEnd()
    {
    }

    public void LeftHandEnable()
    {
    }

    public void RightHandEnable()
    {
    }
}
