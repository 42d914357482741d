using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Shell;

/// <summary>Closes its popup: the closing animation if the popup is open, then the popup switches off half a second later.</summary>
public sealed class PopupClose : Component
{
    public AnimationStateMachine? popupAnim;

    public void Close() => StartRoutine(CloseAfterAnimation());

    private IEnumerator<Wait> CloseAfterAnimation()
    {
        if (popupAnim.IsAlive() && popupAnim.GetCurrentState().IsName("Open"))
        {
            popupAnim.Play("Close");
        }

        yield return Wait.ForSeconds(0.5f);
        SceneObject.SetActive(false);
    }
}
