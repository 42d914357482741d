using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// The root of a widget tree, covering the whole window. Widgets below it are laid out against a
/// 1920×1080 reference and scaled to the window by the geometric mean of the width and height
/// ratios, so a wide or a tall window keeps the interface about the same size. Canvases draw in
/// <see cref="SortOrder"/>, later ones on top; the widgets of one canvas draw in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsActiveAndEnabled)
            {
                World.Ui.Resort();
            }
        }
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => ScaleFor(World.Input.ScreenSize);

    /// <summary>The whole window, in window pixels.</summary>
    public Rect ScreenRect => new(0, 0, World.Input.ScreenSize.X, World.Input.ScreenSize.Y);

    public static float ScaleFor(Vector2 screenSize) =>
        MathF.Sqrt(screenSize.X / ReferenceSize.X * (screenSize.Y / ReferenceSize.Y));

    protected internal override void OnEnable() => World.Ui.Add(this);

    protected internal override void OnDisable() => World.Ui.Remove(this);
}
