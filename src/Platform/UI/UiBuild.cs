using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// Shorthands for scene builders: each makes a child object with a <see cref="Widget"/> pinned at
/// <c>anchor</c> of its parent (pivot on the same point) and the component named. Positions and
/// sizes are reference pixels (1920×1080), y up.
/// </summary>
public static class UiBuild
{
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        var root = world.CreateObject(name);
        return root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    public static Widget Widget(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var sceneObject = parent.World.CreateObject(name, parent);
        return sceneObject.AddComponent<Widget>(w => w.Pin(anchor, position, size));
    }

    /// <summary>A widget filling its parent, <paramref name="inset"/> reference pixels in from each side.</summary>
    public static Widget Stretched(SceneObject parent, string name, float inset = 0)
    {
        var sceneObject = parent.World.CreateObject(name, parent);
        return sceneObject.AddComponent<Widget>(w => w.Stretch(inset));
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Image? picture = null, Color? color = null)
    {
        var widget = Widget(parent, name, anchor, position, size);
        return widget.SceneObject.AddComponent<UiImage>(i =>
        {
            i.Picture = picture;
            i.Color = color ?? Color.White;
        });
    }

    public static RawImage RawImage(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Image? picture = null)
    {
        var widget = Widget(parent, name, anchor, position, size);
        return widget.SceneObject.AddComponent<RawImage>(i => i.Picture = picture);
    }

    public static UiText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = 40, Color? color = null)
    {
        var widget = Widget(parent, name, anchor, position, size);
        return widget.SceneObject.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color ?? Color.White;
        });
    }

    /// <summary>A button showing <paramref name="picture"/>, with a bold centred label child named "Label" when <paramref name="label"/> is given.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Image? picture, string? label = null, float fontSize = 44)
    {
        var image = Image(parent, name, anchor, position, size, picture);
        var button = image.SceneObject.AddComponent<Button>();
        if (label is not null)
        {
            var text = Text(image.SceneObject, "Label", Anchors.Center, Vector2.Zero, size, label, fontSize);
            text.Bold = true;
            text.Widget!.Stretch(8);
        }

        return button;
    }

    /// <summary>
    /// A slider: a background image, a "Fill" child image stretched up to the value and a
    /// "Handle" child image of <paramref name="handleSize"/> centred on it.
    /// </summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Image? background, Image? fill, Image? handle, Vector2 handleSize)
    {
        var back = Image(parent, name, anchor, position, size, background);
        var fillImage = Stretched(back.SceneObject, "Fill").SceneObject.AddComponent<UiImage>(i => i.Picture = fill);
        fillImage.Widget!.Size = Vector2.Zero;
        var handleImage = Widget(back.SceneObject, "Handle", Anchors.Left, Vector2.Zero, handleSize).SceneObject.AddComponent<UiImage>(i => i.Picture = handle);
        handleImage.Widget!.Pivot = Anchors.Center;
        return back.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillWidget = fillImage.Widget;
            s.HandleWidget = handleImage.Widget;
        });
    }

    /// <summary>An empty widget with a <see cref="UiGroup"/>: a popup or panel to fade, show and hide as a whole.</summary>
    public static UiGroup Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var widget = Widget(parent, name, anchor, position, size);
        return widget.SceneObject.AddComponent<UiGroup>();
    }
}
