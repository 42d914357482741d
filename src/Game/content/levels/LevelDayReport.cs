/*
 * Builds the end-of-day report in two steps that must run in order. Begin creates the DayReport
 * component before any kid exists, and Install later takes that report, builds the popup around it
 * and puts a REPORT button on the end screen. Install hands the finished rows and two lookup
 * delegates to DayReportPopup, then ties the buttons to that component's Close, PlayAgain and
 * Open. Faces are painted on demand by Portrait and kept in a static cache, which outlives any one
 * world.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Shell;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// The day's account in a level: the report itself, made before any kid so its seed decides them,
/// and its popup, opened from the end screen's REPORT button.
/// </summary>
internal static class LevelDayReport
{
    private const int Rows = 5;
    /// <summary>
    /// Keyed by exact kid name and shared by every level in the process. Two threads asking for a
    /// new name at once may both paint it, but GetOrAdd stores one image and gives that one to
    /// both.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Image> Portraits = new(StringComparer.Ordinal);

    /// <summary>Makes the day's report; call before the kids are made.</summary>
    public static DayReport Begin(World world) =>
        world.CreateObject("DayReport").AddComponent<DayReport>(d => d.dayLogPath = DayLog.PathIn(world.App.DataFolder));

    public static DayReportPopup Install(World world, DayReport report, SceneObject endScreen)
    {
        var canvas = UiBuild.Canvas(world, "DayReportUI", 30).SceneObject;
        var popup = UiBuild.Stretched(canvas, "DayReportPopup").SceneObject;
        ShellUi.Backdrop(popup, "Dim", ShellUi.Dim);
        var panel = UiBuild.Image(popup, "Panel", Anchors.Center, Vector2.Zero, new Vector2(1560, 960), UiPictures.Panel(LevelInterface.Panel));
        panel.SliceBorder = UiPictures.PanelSlice;
        var title = UiBuild.Text(panel.SceneObject, "Title", Anchors.Top, new Vector2(0, -70), new Vector2(1400, 100), "END OF THE DAY", 72, LevelInterface.Gold);
        title.Bold = true;

        // ToArray runs the query once, here. Left lazy, each pass over the rows would build
        // another five sets of widgets in the panel.
        var rows = Enumerable.Range(0, Rows).Select(i => Row(panel.SceneObject, i)).ToArray();
        var summary = UiBuild.Text(panel.SceneObject, "Summary", Anchors.Bottom, new Vector2(0, 190), new Vector2(1400, 60), "", 40, Color.White);
        var again = UiBuild.Button(panel.SceneObject, "PlayAgain", Anchors.Bottom, new Vector2(-260, 50), new Vector2(560, 120), UiPictures.Button(LevelInterface.Gold, 560, 120), "PLAY THIS DAY AGAIN", 40);
        var close = UiBuild.Button(panel.SceneObject, "Close", Anchors.Bottom, new Vector2(260, 50), new Vector2(360, 120), UiPictures.Button(LevelInterface.Good, 360, 120), "CLOSE", 48);
        // The MainButton component and the Enter key cap both point at CLOSE, so change them
        // together if another button is to be the main one.
        panel.SceneObject.AddComponent<MainButton>(m => m.button = close);
        ShellUi.KeyCap(close.SceneObject, "Enter");

        // The component gets names turned into faces and labels through delegates, so it needs no
        // link to the catalogues. An item name missing from ItemCatalog is shown as it stands.
        var component = popup.AddComponent<DayReportPopup>(p =>
        {
            p.report = report;
            p.popup = popup;
            p.rows = rows;
            p.summary = summary;
            p.portraitOf = Portrait;
            p.labelOf = name => ItemCatalog.ByName(name)?.Label ?? name;
        });
        close.Clicked.Add(component.Close);
        again.Clicked.Add(component.PlayAgain);

        // Parented to the end screen rather than to this popup's canvas, so it appears and
        // disappears with the end screen.
        var open = UiBuild.Button(endScreen, "Report", Anchors.BottomLeft, new Vector2(24, 70), new Vector2(200, 110), UiPictures.Button(LevelInterface.Panel, 200, 110), "REPORT", 40);
        open.Clicked.Add(component.Open);
        return component;
    }

    /// <summary>
    /// Rows step down by 125 and are 115 high, which leaves 10 between them: index 0 sits at -190,
    /// index 2 at -440, index 4 at -690. The root alone is returned, so check what DayReportPopup
    /// looks up before renaming a child.
    /// </summary>
    private static SceneObject Row(SceneObject panel, int index)
    {
        var row = UiBuild.Widget(panel, $"Kid{index}", Anchors.Top, new Vector2(0, -190 - (index * 125)), new Vector2(1440, 115)).SceneObject;
        var back = UiBuild.Image(row, "Back", Anchors.Center, Vector2.Zero, new Vector2(1440, 115), UiPictures.Panel(UiPictures.Lighter(LevelInterface.Panel, 0.12f)));
        back.SliceBorder = UiPictures.PanelSlice;
        UiBuild.Image(row, "Face", Anchors.Left, new Vector2(62, 0), new Vector2(100, 100));
        var name = UiBuild.Text(row, "Name", Anchors.Left, new Vector2(185, 0), new Vector2(180, 60), "", 42, Color.White);
        name.Bold = true;
        Left(UiBuild.Text(row, "Carried", Anchors.Left, new Vector2(385, 22), new Vector2(490, 50), "", 32, Color.White));
        Left(UiBuild.Text(row, "Taken", Anchors.Left, new Vector2(385, -24), new Vector2(490, 50), "", 32, UiPictures.Lighter(LevelInterface.Gold, 0.3f)));
        UiBuild.Text(row, "Verdict", Anchors.Right, new Vector2(-330, 0), new Vector2(220, 60), "", 38, Color.White).Bold = true;
        UiBuild.Text(row, "Mark", Anchors.Right, new Vector2(-110, 0), new Vector2(200, 60), "", 38, Color.White).Bold = true;
        return row;
    }

    private static void Left(UiText text) => text.Alignment = TextAlignment.Left;

    // A round face in the kid's skin, hair and eye colours: enough to tell the kids of a day apart.
    // Looked up without a closure, since the report asks for a face per row each time it opens.
    private static Image? Portrait(string name)
    {
        for (var i = 0; i < KidLooks.All.Count; i++)
        {
            if (KidLooks.All[i].Name == name)
            {
                return Portraits.GetOrAdd(name, static (_, look) => Paint(look), KidLooks.All[i]);
            }
        }

        // A name without a KidLooks entry gives null instead of throwing, and nothing is cached
        // for it.
        return null;
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order matters: disc, hair, skin, eyes, mouth. Skin
    /// painted before hair would lose its forehead. The eyes sit 14 either side of the centre at
    /// 64, with each iris one pixel below its white.
    /// </summary>
    private static Image Paint(KidLook look)
    {
        var p = new Painter(128, 128);
        p.FillCircle(64, 64, 62, UiPictures.Lighter(LevelInterface.Panel, 0.35f));
        p.FillEllipse(64, 40, 48, 30, look.Hair);
        p.FillCircle(64, 70, 40, look.Skin);
        foreach (var x in new[] { 50f, 78f })
        {
            p.FillCircle(x, 66, 9, Color.White);
            p.FillCircle(x, 67, 5, look.Iris);
        }

        p.FillEllipse(64, 90, 12, 6, Color.FromHex("#B5413A"));
        // Named before Pack, because Pack's result is what gets returned and cached.
        p.Image.Name = "Portrait " + look.Name;
        return p.Image.Pack();
    }
}
