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

    protected override void OnEnable()
    {
        group ??= GetComponent<UiGroup>();
        StartRoutine(ShowThenHide());
    }

    private IEnumerator<Wait> ShowThenHide()
    {
        for (var t = 0f; t < fadeSeconds; t += Time.DeltaTime)
        {
            SetAlpha(t / fadeSeconds);
            yield return Wait.NextFrame;
        }

        SetAlpha(1);
        yield return Wait.ForSeconds(visibleSeconds);
        for (var t = 0f; t < fadeSeconds; t += Time.DeltaTime)
        {
            SetAlpha(1 - (t / fadeSeconds));
            yield return Wait.NextFrame;
        }

        SceneObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (group is not null)
        {
            group.Alpha = Math.Clamp(alpha, 0f, 1f);
        }
    }
}
