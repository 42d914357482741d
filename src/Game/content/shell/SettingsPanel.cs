/*
 * Builds the settings screen from the lists in GameSettings, one control per entry, and passes the
 * controls to a SettingsMenu component. Each array keeps the order of its list, so an index means
 * the same setting in both. The menu and the levels call Build after SceneBasics.Install and hook
 * the returned menu's Open to their own SETTINGS button.
 */
using System.Numerics;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// The settings screen over a dimmed game: the volumes and the look speed as sliders on the left,
/// the switches and the language on the right, the five action keys along the bottom, and DONE.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>Over every popup of the scene, under only the connection check and the ads.</summary>
    public const int CanvasOrder = 80;

    public static SettingsMenu Build(World world)
    {
        var canvas = UiBuild.Canvas(world, "SettingsUI", CanvasOrder).SceneObject;
        var root = UiBuild.Stretched(canvas, "SettingsMenu").SceneObject;
        ShellUi.Backdrop(root, "Dim", ShellUi.Dim);
        var panel = ShellUi.Panel(root, "Panel", Vector2.Zero, new Vector2(1400, 1000), ShellUi.Navy).SceneObject;
        panel.AddComponent<PopIn>();
        ShellUi.Title(panel, "SETTINGS", new Vector2(0, 420), new Vector2(1000, 110), 84, ShellUi.Gold);

        // Rows step down by 135 from 270, and Slider splits each into a label 35 above and a track
        // 25 below: the first row has them at 305 and 245.
        var sliders = GameSettings.Numbers.Select((setting, i) => Slider(panel, setting.Label, new Vector2(-330, 270 - (i * 135)))).ToArray();
        // Switches are centred at 275, 155, 35 and so on. A fourth would land at -85, on top of
        // the language label at -70, so a longer list needs a new layout.
        var switches = GameSettings.Switches.Select((setting, i) =>
            ShellUi.Button(panel, setting.Key, Anchors.Center, new Vector2(330, 275 - (i * 120)), new Vector2(560, 100), ShellUi.Sky, setting.Label, 38)).ToArray();

        UiBuild.Text(panel, "LanguageLabel", Anchors.Center, new Vector2(330, -70), new Vector2(560, 50), "LANGUAGE", 36, ShellUi.Cream).Bold = true;
        Button[] languages =
        [
            ShellUi.Button(panel, "Hindi", Anchors.Center, new Vector2(190, -140), new Vector2(270, 90), Color.White, "हिन्दी", 40),
            ShellUi.Button(panel, "English", Anchors.Center, new Vector2(470, -140), new Vector2(270, 90), Color.White, "English", 40),
        ];

        UiBuild.Text(panel, "KeysLabel", Anchors.Center, new Vector2(0, -215), new Vector2(1200, 50), "KEYS (click one, then press the new key)", 34, ShellUi.Cream);
        // Five keys sit at -520, -260, 0, 260 and 520, with gaps of 20. A sixth would be centred
        // at 780, beyond the panel's edge at 700.
        var keys = GameSettings.Keys.Select((setting, i) =>
            ShellUi.Button(panel, setting.Key, Anchors.Center, new Vector2(-520 + (i * 260), -295), new Vector2(240, 110), ShellUi.Navy, setting.Label, 30)).ToArray();

        var done = ShellUi.Button(panel, "Done", Anchors.Center, new Vector2(0, -440), new Vector2(380, 110), ShellUi.Good, "DONE", 52, "Enter");
        panel.AddComponent<MainButton>(m => m.button = done);

        var menu = root.AddComponent<SettingsMenu>(m =>
        {
            // The whole root, not just the navy panel, so the dimming backdrop belongs to what the
            // menu controls.
            m.panel = root;
            // Finds the applier only if SceneBasics.Install has already run in this world.
            m.applier = world.Objects.FindComponent<SettingsApplier>();
            m.sliders = sliders;
            m.switches = switches;
            m.keys = keys;
            m.languages = languages;
        });
        done.Clicked.Add(menu.Close);
        return menu;
    }

    private static Slider Slider(SceneObject panel, string label, Vector2 position)
    {
        var text = UiBuild.Text(panel, label, Anchors.Center, position + new Vector2(0, 35), new Vector2(560, 50), label, 36, ShellUi.Cream);
        text.Bold = true;
        return UiBuild.Slider(panel, label + " Slider", Anchors.Center, position - new Vector2(0, 25), new Vector2(540, 44),
            UiPictures.Bar(new Color(0.1f, 0.13f, 0.2f)), UiPictures.Bar(ShellUi.Gold), UiPictures.Knob(ShellUi.Cream), new Vector2(70, 70));
    }
}
