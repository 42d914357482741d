using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>The three looks of a button.</summary>
public enum ButtonLook
{
    Normal,
    Pressed,
    Disabled,
}

/// <summary>
/// A tappable widget. A tap (a finger pressed down on it and lifted inside it, while it and every
/// group above it are interactable) runs each handler of <see cref="Clicked"/> once, in order.
/// Its <see cref="Target"/> image shows the normal, pressed and disabled looks. Buttons never
/// swallow touches: the game still sees every touch that starts on one.
/// </summary>
public sealed class Button : Component
{
    private UiImage? _target;

    public bool Interactable { get; set; } = true;

    /// <summary>What a click runs; a handler that fails is logged and the rest still run.</summary>
    public List<Action> Clicked { get; } = [];

    /// <summary>The image that shows the looks; the image on the button's own object when not set.</summary>
    public UiImage? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (value is not null)
            {
                value.LookSource = this;
            }
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>Shown instead of the target's picture while pressed; none keeps the picture.</summary>
    public Image? PressedPicture { get; set; }

    public Image? DisabledPicture { get; set; }

    /// <summary>A finger that went down on the button is still on it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable itself, enabled on an active object, and no group above forbids it.</summary>
    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(SceneObject);

    public ButtonLook Look => !IsInteractableNow ? ButtonLook.Disabled : IsPressed ? ButtonLook.Pressed : ButtonLook.Normal;

    public Color LookColor => Look switch
    {
        ButtonLook.Pressed => PressedColor,
        ButtonLook.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public Image? LookPicture => Look switch
    {
        ButtonLook.Pressed => PressedPicture,
        ButtonLook.Disabled => DisabledPicture,
        _ => null,
    };

    /// <summary>Runs the click handlers as a tap would, without the tap rules.</summary>
    public void Click()
    {
        for (var i = 0; i < Clicked.Count; i++)
        {
            try
            {
                Clicked[i]();
            }
            catch (Exception e)
            {
                Log.Error($"Button '{SceneObject.Name}' click handler failed: {e.Message}");
            }
        }
    }

    protected internal override void OnDisable() => IsPressed = false;
}
