using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Shows an <see cref="Image"/> as it is, stretched over the widget's rectangle: a photo, or a
/// render target's read-back. The host uploads the image again whenever its version changes.
/// With a <see cref="Target"/> it shows that render target's live picture instead, as drawn
/// this frame (nothing is read back).
/// </summary>
public sealed class RawImage : UiGraphic
{
    public Image? Picture { get; set; }

    public RenderTarget? Target { get; set; }
}
