using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill part (stretched
/// from the start up to the value) and a handle part (centred on the value), both child widgets the
/// game may recolour or re-picture. While interactable, a finger that goes down on it drags the value.
/// </summary>
public sealed class Slider : Component
{
    private float _min;
    private float _max = 1;
    private float _value;
    private Widget? _fill;
    private Widget? _handle;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
            UpdateParts();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
            UpdateParts();
        }
    }

    /// <summary>Kept between the minimum and the maximum; a change runs <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(float.IsNaN(value) ? _min : value, Math.Min(_min, _max), Math.Max(_min, _max));
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            UpdateParts();
            for (var i = 0; i < ValueChanged.Count; i++)
            {
                ValueChanged[i](clamped);
            }
        }
    }

    /// <summary>0 at the minimum, 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0, 1));
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    public List<Action<float>> ValueChanged { get; } = [];

    public Widget? FillWidget
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateParts();
        }
    }

    public Widget? HandleWidget
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateParts();
        }
    }

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(SceneObject);

    /// <summary>Sets the value from a screen point over the slider, as a dragging finger does.</summary>
    public void DragTo(Vector2 screenPoint)
    {
        if (GetComponent<Widget>() is not { } widget)
        {
            return;
        }

        var rect = widget.ScreenRect;
        var along = Vertical
            ? (rect.Height <= 0 ? 0 : (screenPoint.Y - rect.Y) / rect.Height)
            : (rect.Width <= 0 ? 0 : (screenPoint.X - rect.X) / rect.Width);
        NormalizedValue = along;
    }

    protected internal override void OnCreate() => UpdateParts();

    private void UpdateParts()
    {
        var t = NormalizedValue;
        if (_fill.IsAlive())
        {
            _fill.AnchorMin = Vector2.Zero;
            _fill.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }

        if (_handle.IsAlive())
        {
            var at = Vertical ? new Vector2(0.5f, t) : new Vector2(t, 0.5f);
            _handle.AnchorMin = at;
            _handle.AnchorMax = at;
        }
    }
}
