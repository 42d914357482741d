using System.Numerics;
using HallMonitor.Game.Content.Shell;
using HallMonitor.Game.Content.Voices;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The level's subtitle strip: a dark band low in the middle of the screen, over the game and its popups, that no tap stops at.</summary>
internal static class LevelSubtitles
{
    /// <summary>Above the kids', money and end-of-day popups, whose lower edges reach the band and would cut the marks above a line's letters; under the pause menu.</summary>
    public const int SubtitlesOrder = 35;

    private static readonly Vector2 Size = new(960, 110);

    public static Subtitles Install(World world)
    {
        var canvas = UiBuild.Canvas(world, "SubtitlesUI", SubtitlesOrder).SceneObject;
        var panel = UiBuild.Widget(canvas, "SubtitlePanel", Anchors.Bottom, new Vector2(0, 196), Size).SceneObject;
        var band = UiBuild.Image(panel, "Band", Anchors.Center, Vector2.Zero, Size, UiPictures.Panel(ShellUi.Dim));
        band.SliceBorder = UiPictures.PanelSlice;
        band.CatchesTaps = false;
        var label = UiBuild.Text(panel, "Line", Anchors.Center, Vector2.Zero, Size - new Vector2(50, 14), "", 40, Color.White);
        label.Wrap = true;
        label.CatchesTaps = false;
        label.OutlineWidth = 2;
        label.OutlineColor = Color.Black;
        return world.CreateObject("Subtitles").AddComponent<Subtitles>(s =>
        {
            s.label = label;
            s.panel = panel;
            s.lines = VoiceLibrary.Shared(world.Log).Lines;
        });
    }
}
