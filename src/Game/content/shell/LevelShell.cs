using System.Numerics;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// What the shell adds to a level: the survivors and popup keys, the menu manager, the pause and
/// help buttons, the pause menu (resume, restart, next level, settings, quit), the short controls hint, and the end
/// screen's button that moves on to the next level.
/// </summary>
internal static class LevelShell
{
    public const int ShellOrder = 20;

    /// <summary>Above the kids', money and end-of-day canvases, so nothing of the level shows or takes a tap through the pause menu.</summary>
    public const int PauseOrder = 40;

    public static MenuManager Install(World world, LevelInterface.Parts level)
    {
        SceneBasics.Install(world);
        var canvas = UiBuild.Canvas(world, "ShellUI", ShellOrder).SceneObject;

        var pauseButton = ShellUi.Button(canvas, "PauseButton", Anchors.TopLeft, new Vector2(36, -36), new Vector2(150, 150), ShellUi.Navy, "II", 64, "Esc");
        var helpButton = ShellUi.Button(canvas, "HelpButton", Anchors.TopLeft, new Vector2(210, -36), new Vector2(150, 150), ShellUi.Sky, "?", 72);

        // Mid-screen for its 1.5 s: the anger, money and gift bars fill the top at every window shape.
        var hint = ShellUi.Panel(canvas, "MiniHint", Vector2.Zero, new Vector2(1200, 150), ShellUi.Navy).SceneObject;
        hint.AddComponent<PopIn>();
        UiBuild.Text(hint, "Text", Anchors.Center, Vector2.Zero, new Vector2(1140, 130), "Drag to look around - Esc pauses - Enter presses a popup's main button", 40, ShellUi.Cream);
        hint.SetActive(false);

        var pauseMenu = UiBuild.Stretched(UiBuild.Canvas(world, "PauseUI", PauseOrder).SceneObject, "PauseMenu").SceneObject;
        ShellUi.Backdrop(pauseMenu, "Dim", ShellUi.Dim);
        var panel = ShellUi.Panel(pauseMenu, "Panel", Vector2.Zero, new Vector2(760, 1020), ShellUi.Navy).SceneObject;
        panel.AddComponent<PopIn>();
        ShellUi.Title(panel, "PAUSED", new Vector2(0, 400), new Vector2(700, 130), 100, ShellUi.Gold);
        var resume = ShellUi.Button(panel, "Resume", Anchors.Center, new Vector2(0, 235), new Vector2(520, 130), ShellUi.Good, "RESUME", 56, "Enter");
        var restart = ShellUi.Button(panel, "Restart", Anchors.Center, new Vector2(0, 85), new Vector2(520, 130), ShellUi.Gold, "RESTART", 52);
        var next = ShellUi.Button(panel, "NextLevel", Anchors.Center, new Vector2(0, -65), new Vector2(520, 130), ShellUi.Sky, "NEXT LEVEL", 52);
        var settingsButton = ShellUi.Button(panel, "Settings", Anchors.Center, new Vector2(0, -215), new Vector2(520, 130), ShellUi.Navy, "SETTINGS", 52);
        var quit = ShellUi.Button(panel, "Quit", Anchors.Center, new Vector2(0, -365), new Vector2(520, 130), ShellUi.Wrong, "QUIT", 56);
        panel.AddComponent<MainButton>(m => m.button = resume);
        pauseMenu.SetActive(false);
        var settings = SettingsPanel.Build(world);
        settingsButton.Clicked.Add(settings.Open);

        var managerObject = world.CreateObject("MenuManager");
        var manager = managerObject.AddComponent<MenuManager>(m =>
        {
            m.PauseMenu = pauseMenu;
            m.MiniHint = hint;
        });
        var controls = managerObject.AddComponent<PauseControls>(p => p.menuManager = manager);

        pauseButton.Clicked.Add(controls.Pause);
        helpButton.Clicked.Add(manager.ShowMiniHint);
        resume.Clicked.Add(controls.Resume);
        restart.Clicked.Add(manager.RestartDay);
        next.Clicked.Add(manager.RestartScene);
        quit.Clicked.Add(manager.QuitGame);
        level.LevelCompleteMenu.AddComponent<MainButton>(m => m.button = level.Next);
        ShellUi.KeyCap(level.Next.SceneObject, "Enter");
        return manager;
    }

    /// <summary>The end screen's NEXT asks for an interstitial and then moves on, through the level's ad timer.</summary>
    public static void MoveOnAfterAd(World world, LevelInterface.Parts level)
    {
        var manager = world.Objects.FindComponent<MenuManager>();
        if (world.Objects.FindComponent<AdTimerManager>() is not { } timer)
        {
            world.Log.Error("[Levels] No AdTimerManager: NEXT moves on without an interstitial");
            level.Next.Clicked.Add(() => manager?.RestartScene());
            return;
        }

        timer.menuManager = manager;
        level.Next.Clicked.Add(timer.WaitAndShowAd);
    }
}
