/*
 * Puts the common objects into a scene while it is being built. The scene builders call Install
 * before adding their own widgets, because the settings panel later searches the world for the
 * SettingsApplier made here. ConnectionCheck builds two hidden overlays, one for connecting and
 * one for retrying, and gives both to a CheckConnection component that also answers the retry
 * popup's buttons.
 */
using System.Numerics;
using HallMonitor.Game.Economy;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>
/// What every scene of the game holds: the objects that survive scene loads (the ad manager, the
/// connection check with its overlay and retry popup, and the music; the first one made wins, later copies remove
/// themselves), the Enter key for popups, the player's settings put into effect, and with the
/// developer's tools on the screenshot tool.
/// </summary>
internal static class SceneBasics
{
    /// <summary>
    /// Higher than SettingsPanel.CanvasOrder (80) and LevelShell.PauseOrder (40), so the connection
    /// overlays cover those screens.
    /// </summary>
    public const int OverlayOrder = 90;

    public static void Install(World world)
    {
        world.CreateObject("AdManager").AddComponent<AdManager>();
        ConnectionCheck(world);
        world.CreateObject("PopupKeys").AddComponent<PopupKeys>();
        world.CreateObject("Settings").AddComponent<SettingsApplier>();
        if (world.App.DevTools)
        {
            world.CreateObject("ScreenshotTool").AddComponent<ScreenshotTool>();
        }

        GameMusic.Install(world);
    }

    /// <summary>
    /// The component sits on the canvas root, which stays active, while its two child screens start
    /// inactive and can be shown separately.
    /// </summary>
    private static void ConnectionCheck(World world)
    {
        var root = UiBuild.Canvas(world, "CheckConnection", OverlayOrder).SceneObject;

        var connecting = UiBuild.Stretched(root, "ConnectingUI").SceneObject;
        ShellUi.Backdrop(connecting, "Dim", ShellUi.Dim);
        var panel = ShellUi.Panel(connecting, "Panel", Vector2.Zero, new Vector2(760, 360), ShellUi.Navy).SceneObject;
        var back = UiBuild.Image(panel, "RingBack", Anchors.Center, new Vector2(0, 50), new Vector2(150, 150), ShellUi.Picture("Ring", ShellUi.Sky));
        // Fades this image only: the ring picture itself is cached by ShellUi and shared, so it
        // must not be changed.
        back.Color = back.Color with { A = 0.35f };
        var ring = UiBuild.Image(panel, "Ring", Anchors.Center, new Vector2(0, 50), new Vector2(150, 150), ShellUi.Picture("Ring", ShellUi.Gold));
        ring.FillMethod = FillMethod.Radial;
        ring.FillOrigin = FillOrigin.Top;
        // BusyRing rewrites FillAmount each frame, and the radial fill turns that into a sweep
        // from the top. At 1.2 s a turn, 3 s of unscaled time gives 0.6 / 1.2, half a ring.
        ring.SceneObject.AddComponent<BusyRing>(b => b.ring = ring);
        ShellUi.Title(panel, "CONNECTING...", new Vector2(0, -100), new Vector2(700, 90), 60, ShellUi.Cream);
        connecting.SetActive(false);

        var retry = UiBuild.Stretched(root, "RetryPopup").SceneObject;
        ShellUi.Backdrop(retry, "Dim", ShellUi.Dim);
        var box = ShellUi.Panel(retry, "Panel", Vector2.Zero, new Vector2(1000, 560), ShellUi.Navy).SceneObject;
        box.AddComponent<PopIn>();
        ShellUi.Title(box, "NO INTERNET", new Vector2(0, 170), new Vector2(900, 110), 84, ShellUi.Wrong);
        UiBuild.Text(box, "Message", Anchors.Center, new Vector2(0, 50), new Vector2(860, 120), "Hall Monitor needs a connection. Check it and try again, or play offline.", 40, ShellUi.Cream);
        var again = ShellUi.Button(box, "Retry", Anchors.Bottom, new Vector2(-220, 60), new Vector2(380, 150), ShellUi.Good, "RETRY", 52, "Enter");
        var offline = ShellUi.Button(box, "PlayOffline", Anchors.Bottom, new Vector2(220, 60), new Vector2(380, 150), ShellUi.Sky, "PLAY OFFLINE", 44);
        box.AddComponent<MainButton>(m => m.button = again);
        retry.SetActive(false);

        var check = root.AddComponent<CheckConnection>(c =>
        {
            c.connectingUI = connecting;
            c.retryPopup = retry;
            // Without probe addresses the component keeps the urlsToCheck it already has; a list
            // that is present replaces them, even an empty one.
            if (world.Net.ProbeAddresses is { } addresses)
            {
                c.urlsToCheck = [.. addresses];
            }
        });
        again.Clicked.Add(check.RetryNow);
        offline.Clicked.Add(check.PlayOffline);
    }
}
