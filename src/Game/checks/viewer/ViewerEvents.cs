/*
 * Counts animation events and writes the name of the latest one to an optional label. Each public
 * handler passes its own name to Show, which does the counting and the writing. The viewer puts
 * one on every kid and pair of hands it clones, though only some are given a label.
 */
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>Receives every animation event the kids and hands raise, and shows the latest one.</summary>
public sealed class ViewerEvents : Component
{
    public UiText? Readout;

    public int Received { get; private set; }

    /// <summary>
    /// The text comes from nameof, so renaming a handler also changes what the readout shows.
    /// </summary>
    public void PlayFootStep() => Show(nameof(PlayFootStep));
    public void OnDanceEnd() => Show(nameof(OnDanceEnd));
    public void LeftHandEnable() => Show(nameof(LeftHandEnable));
    public void RightHandEnable() => Show(nameof(RightHandEnable));
    public void OnHandlePick() => Show(nameof(OnHandlePick));
    public void OnHandleItemDropped() => Show(nameof(OnHandleItemDropped));
    public void OnHandleItemWear() => Show(nameof(OnHandleItemWear));
    public void OnHandlePunch() => Show(nameof(OnHandlePunch));
    public void OnHandlePolaroid() => Show(nameof(OnHandlePolaroid));
    public void OnHandleScan() => Show(nameof(OnHandleScan));
    public void OnHandleArrow() => Show(nameof(OnHandleArrow));
    public void OnVodooDollPin() => Show(nameof(OnVodooDollPin));
    public void OnHandleHoneycombShake() => Show(nameof(OnHandleHoneycombShake));
    public void OnHandIdleAnim() => Show(nameof(OnHandIdleAnim));

    private void Show(string name)
    {
        // Counted before the label check, so Received also rises where there is no Readout.
        Received++;
        if (Readout is not null)
        {
            Readout.Text = "event: " + name;
        }
    }
}
