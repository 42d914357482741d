using System.Numerics;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Hands;

/// <summary>
/// The player's five round buttons above the stamps at the bottom right, each with its key on a
/// key cap, and the crosshair in the middle of the view. Wear and use share a place: at most one
/// of them shows. USE has room for the picture of the tool it uses above its label.
/// </summary>
internal static class PlayerButtons
{
    public const float Size = 170;

    public sealed record Parts(Button Grab, Button Throw, Button Wear, Button Interact, Button Punch, UiImage UseIcon);

    /// <summary>Each button's name, label, colour, key and place (its bottom right corner from the screen's).</summary>
    private static readonly (string Name, string Label, string Colour, Key Key, Vector2 Place)[] Rows =
    [
        ("GrabButton", "GRAB", "#3E8FD8", Key.E, new(-230, 250)),
        ("ThrowButton", "THROW", "#F08A2C", Key.Q, new(-420, 250)),
        ("WearButton", "WEAR", "#9B4DD6", Key.F, new(-40, 440)),
        ("InteractButton", "USE", "#E8B020", Key.Space, new(-40, 440)),
        ("PunchButton", "PUNCH", "#E5483B", Key.R, new(-40, 250)),
    ];

    public static Parts Build(SceneObject canvas)
    {
        var buttons = Rows.Select(row => RoundButton(canvas, row.Name, row.Label, Color.FromHex(row.Colour), row.Key, row.Place)).ToArray();
        Crosshair(canvas);
        return new Parts(buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], UseIcon(buttons[3]));
    }

    /// <summary>The tool's picture in the top of the USE button, its label moved down beneath it; hidden until a tool is held.</summary>
    private static UiImage UseIcon(Button use)
    {
        var icon = UiBuild.Image(use.SceneObject, "ToolIcon", Anchors.Center, new Vector2(0, 6), new Vector2(72, 72));
        icon.CatchesTaps = false;
        icon.SceneObject.SetActive(false);
        var label = use.SceneObject.FindChild("Label")!;
        label.Transform.SetAsLastSibling();
        use.SceneObject.FindChild("KeyCap")!.Transform.SetAsLastSibling();
        label.GetComponent<Widget>()!.Pin(Anchors.Bottom, new Vector2(0, 10), new Vector2(Size - 16, 40));
        label.GetComponent<UiText>()!.FontSize = 28;
        return icon;
    }

    private static Button RoundButton(SceneObject canvas, string name, string label, Color colour, Key key, Vector2 place)
    {
        var button = UiBuild.Button(canvas, name, Anchors.BottomRight, place, new Vector2(Size), UiPictures.RoundButton(colour), label, 34);
        button.SceneObject.AddComponent<ButtonKey>(k => k.key = key);

        var text = KeyCaps.Text(key);
        var width = KeyCaps.Width(text);
        var cap = UiBuild.Image(button.SceneObject, "KeyCap", Anchors.TopLeft, new Vector2(-6, 6), new Vector2(width, KeyCaps.Height), UiPictures.Button(Color.FromHex("#2B2B35"), (int)width, (int)KeyCaps.Height, 14));
        cap.CatchesTaps = false;
        var capLabel = UiBuild.Text(cap.SceneObject, "Key", Anchors.Center, Vector2.Zero, new Vector2(width, KeyCaps.Height), text, KeyCaps.FontSize(text), Color.White);
        capLabel.Bold = true;
        return button;
    }

    private static void Crosshair(SceneObject canvas)
    {
        var p = new Painter(64, 64);
        p.FillRing(32, 32, 22, 12, new Color(0, 0, 0, 0.5f));
        p.FillRing(32, 32, 19, 15, Color.White);
        p.FillCircle(32, 32, 6, new Color(0, 0, 0, 0.5f));
        p.FillCircle(32, 32, 4, Color.White);
        p.Image.Name = "Crosshair";
        var image = UiBuild.Image(canvas, "Crosshair", Anchors.Center, Vector2.Zero, new Vector2(64, 64), p.Image);
        image.CatchesTaps = false;
    }
}
