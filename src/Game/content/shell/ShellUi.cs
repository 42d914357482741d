using System.Collections.Concurrent;
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// The shell screens' colours and the pieces they share: backdrops, panels, buttons with their key.
/// Pictures are painted once per run and shared by every scene that shows them.
/// </summary>
internal static class ShellUi
{
    private static readonly ConcurrentDictionary<(string Kind, Color Fill, int Width, int Height), Image> Painted = new();

    public static readonly Color Sky = Color.FromHex("#4FB3E8");
    public static readonly Color Navy = Color.FromHex("#2B3A55");
    public static readonly Color Gold = Color.FromHex("#F5B921");
    public static readonly Color Good = Color.FromHex("#3DBE5A");
    public static readonly Color Wrong = Color.FromHex("#E5483B");
    public static readonly Color Cream = Color.FromHex("#FFF4D6");
    public static readonly Color Dim = new(0.05f, 0.07f, 0.12f, 0.72f);

    /// <summary>A flat colour over the whole screen that takes every tap, so nothing beneath is pressed.</summary>
    public static UiImage Backdrop(SceneObject parent, string name, Color colour)
    {
        var widget = UiBuild.Stretched(parent, name);
        return widget.SceneObject.AddComponent<UiImage>(i =>
        {
            i.Picture = Picture("Flat", Color.White);
            i.Color = colour;
        });
    }

    public static UiImage Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var panel = UiBuild.Image(parent, name, Anchors.Center, position, size, Picture("Panel", fill));
        panel.SliceBorder = UiPictures.PanelSlice;
        return panel;
    }

    public static UiText Title(SceneObject parent, string text, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        var title = UiBuild.Text(parent, "Title", Anchors.Center, position, size, text, fontSize, colour);
        title.Bold = true;
        title.OutlineColor = UiPictures.OutlineOf(Navy);
        return title;
    }

    /// <summary>A big rounded button; with <paramref name="key"/>, a small key cap on its corner names the desktop key that presses it.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, string label, float fontSize, string? key = null)
    {
        var button = UiBuild.Button(parent, name, anchor, position, size, Picture("Button", fill), label, fontSize);
        button.GetComponent<UiImage>()!.SliceBorder = UiPictures.ButtonSlice;
        var text = button.SceneObject.FindChild("Label")!.GetComponent<UiText>()!;
        text.OutlineColor = UiPictures.OutlineOf(fill);
        if (key is not null)
        {
            KeyCap(button.SceneObject, key);
        }

        return button;
    }

    /// <summary>The small key cap on a button's top right corner that names the desktop key pressing it.</summary>
    public static void KeyCap(SceneObject button, string key)
    {
        var width = 34 + (key.Length * 20);
        var cap = UiBuild.Image(button, "Key", Anchors.TopRight, new Vector2(14, 18), new Vector2(width, 52), Picture("Cap", Cream));
        cap.SliceBorder = 16;
        cap.CatchesTaps = false;
        var text = UiBuild.Text(cap.SceneObject, "KeyLabel", Anchors.Center, Vector2.Zero, new Vector2(width, 52), key, 30, Navy);
        text.Bold = true;
    }

    /// <summary>One of the interface pictures, painted the first time it is asked for.</summary>
    public static Image Picture(string kind, Color fill, int width = 0, int height = 0) =>
        Painted.GetOrAdd((kind, fill, width, height), key => key.Kind switch
        {
            "Flat" => Flat(key.Fill),
            "Panel" => UiPictures.Panel(key.Fill),
            "Button" => UiPictures.Button(key.Fill),
            "Cap" => UiPictures.Panel(key.Fill, 64, 52, 14),
            "Ring" => UiPictures.Ring(key.Fill),
            "Star" => UiPictures.Star(key.Fill),
            "Bar" => UiPictures.Bar(key.Fill, key.Width, key.Height),
            _ => throw new ArgumentException($"no picture kind '{key.Kind}'", nameof(kind)),
        });

    private static Image Flat(Color fill)
    {
        var image = new Image(4, 4);
        image.Fill(fill);
        return image;
    }
}
