using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The level's interface: the top bar shown while a kid is at the checkpoint, the choice popups and the end screen.</summary>
internal static class LevelInterface
{
    public static readonly Color Good = Color.FromHex("#3DBE5A");
    public static readonly Color Wrong = Color.FromHex("#E5483B");
    public static readonly Color Gold = Color.FromHex("#F5B921");
    public static readonly Color Panel = Color.FromHex("#2B3A55");

    public sealed record Parts(SceneObject[] TopBarContents, SceneObject GoodChoice, SceneObject WrongChoice, SceneObject LevelCompleteMenu, ResolvedCounterLabel Counter);

    public static Parts Build(World world)
    {
        var canvas = UiBuild.Canvas(world, "LevelUI", 10).SceneObject;

        var topBar = UiBuild.Group(canvas, "TopBar", Anchors.Top, new Vector2(0, -24), new Vector2(560, 96)).SceneObject;
        Panelled(topBar, new Vector2(560, 96), Panel);
        var counterText = UiBuild.Text(topBar, "Counter", Anchors.Center, Vector2.Zero, new Vector2(520, 80), "", 48, Color.White);
        counterText.Bold = true;
        var counter = topBar.AddComponent<ResolvedCounterLabel>(c => c.label = counterText);
        topBar.SetActive(false);

        var good = ChoicePopup(canvas, "GoodChoice", "GOOD CHOICE!", Good);
        var wrong = ChoicePopup(canvas, "WrongChoice", "WRONG CHOICE!", Wrong);

        var end = UiBuild.Group(canvas, "LevelCompleteMenu", Anchors.Center, Vector2.Zero, new Vector2(900, 560)).SceneObject;
        Panelled(end, new Vector2(900, 560), Panel);
        var title = UiBuild.Text(end, "Title", Anchors.Top, new Vector2(0, -60), new Vector2(840, 120), "LEVEL COMPLETE!", 84, Gold);
        title.Bold = true;
        UiBuild.Text(end, "Subtitle", Anchors.Center, new Vector2(0, 20), new Vector2(800, 90), "Every kid is checked.", 48, Color.White);
        var again = UiBuild.Button(end, "PlayAgain", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 140), UiPictures.Button(Good, 420, 140), "PLAY AGAIN", 52);
        again.Clicked.Add(() => world.Scenes.Load(world.Scenes.ActiveScene));
        end.SetActive(false);

        return new Parts([topBar], good, wrong, end, counter);
    }

    private static SceneObject ChoicePopup(SceneObject canvas, string name, string text, Color colour)
    {
        var popup = UiBuild.Group(canvas, name, Anchors.Center, new Vector2(0, 180), new Vector2(760, 180)).SceneObject;
        Panelled(popup, new Vector2(760, 180), colour);
        var label = UiBuild.Text(popup, "Label", Anchors.Center, Vector2.Zero, new Vector2(720, 150), text, 88, Color.White);
        label.Bold = true;
        popup.AddComponent<SelfHidingPopup>();
        popup.SetActive(false);
        return popup;
    }

    private static void Panelled(SceneObject parent, Vector2 size, Color fill)
    {
        var panel = UiBuild.Image(parent, "Panel", Anchors.Center, Vector2.Zero, size, UiPictures.Panel(fill));
        panel.SliceBorder = UiPictures.PanelSlice;
    }
}
