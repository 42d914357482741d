using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Pops a popup in each time its object is shown: it grows from <see cref="StartScale"/> to full
/// size with a small overshoot and, when <see cref="Fade"/> is on, its object's group fades in,
/// over <see cref="Duration"/> seconds of real time (so popups on a paused game pop too).
/// </summary>
public sealed class PopIn : Component
{
    // How far past full size the pop swings before settling (the "back" easing's constant).
    private const float Overshoot = 1.70158f;

    private float _elapsed;
    private bool _done;

    public float Duration { get; set; } = 0.25f;
    public float StartScale { get; set; } = 0.6f;
    public bool Fade { get; set; } = true;

    protected internal override void OnEnable()
    {
        _elapsed = 0;
        _done = false;
        Apply(0);
    }

    protected internal override void OnFrame()
    {
        if (_done)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        var t = Duration <= 0 ? 1 : Math.Clamp(_elapsed / Duration, 0, 1);
        Apply(t);
        _done = t >= 1;
    }

    private void Apply(float t)
    {
        var u = t - 1;
        var eased = 1 + (((Overshoot + 1) * u * u * u) + (Overshoot * u * u));
        var scale = StartScale + ((1 - StartScale) * eased);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (Fade && GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = t;
        }
    }
}
