/*
 * Builds the main menu's widgets and then wires their clicks. PLAY goes to the MenuConnectionCheck
 * component, QUIT straight to the app, and SETTINGS to a panel built along with the menu. The
 * totals line is read from the day log once, during the build.
 */
using System.Numerics;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>The main menu: the name, PLAY, QUIT and SETTINGS.</summary>
internal static class MenuScene
{
    public static void Build(World world)
    {
        // Must run before SettingsPanel.Build below, which looks up the SettingsApplier created
        // here.
        SceneBasics.Install(world);
        var canvas = UiBuild.Canvas(world, "MenuUI").SceneObject;
        ShellUi.Backdrop(canvas, "Backdrop", ShellUi.Sky);
        var board = ShellUi.Panel(canvas, "Board", new Vector2(0, 190), new Vector2(1240, 420), ShellUi.Navy).SceneObject;
        UiBuild.Image(board, "Badge", Anchors.Top, new Vector2(0, 40), new Vector2(130, 130), ShellUi.Picture("Star", ShellUi.Gold));
        ShellUi.Title(board, "HALL MONITOR", new Vector2(0, -10), new Vector2(1160, 160), 140, ShellUi.Gold);
        UiBuild.Text(board, "Tagline", Anchors.Center, new Vector2(0, -130), new Vector2(1100, 70), "Kids queue up. You check every one.", 44, ShellUi.Cream);
        UiBuild.Text(canvas, "Totals", Anchors.Bottom, new Vector2(0, 210), new Vector2(1400, 60), TotalsText(world), 40, ShellUi.Cream);

        var play = ShellUi.Button(canvas, "PlayButton", Anchors.Center, new Vector2(0, -190), new Vector2(520, 190), ShellUi.Good, "PLAY", 90, "Enter");
        var quit = ShellUi.Button(canvas, "QuitButton", Anchors.BottomLeft, new Vector2(50, 50), new Vector2(300, 140), ShellUi.Wrong, "QUIT", 56);
        var settingsButton = ShellUi.Button(canvas, "SettingsButton", Anchors.BottomRight, new Vector2(-50, 50), new Vector2(380, 140), ShellUi.Sky, "SETTINGS", 52);
        // The "Enter" cap on PLAY is only a drawn label; this component is what names PLAY as the
        // main button.
        canvas.AddComponent<MainButton>(m => m.button = play);

        var menu = world.CreateObject("Menu").AddComponent<MenuConnectionCheck>(m => m.PlayButton = play);
        play.Clicked.Add(menu.LoadLevel);
        quit.Clicked.Add(world.App.Quit);
        var settings = SettingsPanel.Build(world);
        settingsButton.Clicked.Add(settings.Open);
    }

    private static string TotalsText(World world)
    {
        var totals = DayLog.Read(DayLog.PathIn(world.App.DataFolder), world.Log);
        // With no days logged the line stays blank instead of showing zeros. Accuracy is a
        // fraction and the percent sign is plain text, hence the multiplication: 0.876 shows as
        // 88%.
        return totals.Days == 0
            ? ""
            : $"Days played {totals.Days}   -   Kids checked {totals.KidsJudged}   -   Right calls {totals.Accuracy * 100f:0}%";
    }
}
