using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Pops a popup in each time its object is shown: it grows from <see cref="StartScale"/> to full
/// size with a small overshoot and, when <see cref="Fade"/> is on, its object's group fades in,
/// over <see cref="Duration"/> seconds of real time (so popups on a paused game pop too).
/// <see cref="PlayOut"/> runs the same pop backwards and then hides the object.
/// </summary>
public sealed class PopIn : Component
{
    // How far past full size the pop swings before settling (the "back" easing's constant).
    private const float Overshoot = 1.70158f;

    private float _elapsed;
    private bool _done;
    private bool _out;

    public float Duration { get; set; } = 0.25f;
    public float StartScale { get; set; } = 0.6f;
    public bool Fade { get; set; } = true;

    /// <summary>True from <see cref="PlayOut"/> until the object is shown again.</summary>
    public bool IsPlayingOut => _out;

    protected internal override void OnEnable()
    {
        _elapsed = 0;
        _done = false;
        _out = false;
        Apply(0);
    }

    /// <summary>Swells a little, shrinks and fades out over <see cref="Duration"/>, then hides the object.</summary>
    public void PlayOut()
    {
        _elapsed = 0;
        _done = false;
        _out = true;
    }

    protected internal override void OnFrame()
    {
        if (_done)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        var t = Duration <= 0 ? 1 : Math.Clamp(_elapsed / Duration, 0, 1);
        Apply(_out ? 1 - t : t);
        _done = t >= 1;
        if (_done && _out)
        {
            SceneObject.SetActive(false);
        }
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
