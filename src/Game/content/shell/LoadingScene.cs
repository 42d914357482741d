/*
 * Lays out the loading screen once, when the scene registered under Loading.SceneName is built,
 * and hands the gold bar to a Loading component on its own object.
 */
using System.Numerics;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>The loading screen: a title and a bar that fills while the next scene waits.</summary>
internal static class LoadingScene
{
    public static void Build(World world)
    {
        SceneBasics.Install(world);
        var canvas = UiBuild.Canvas(world, "LoadingUI").SceneObject;
        ShellUi.Backdrop(canvas, "Backdrop", ShellUi.Navy);
        ShellUi.Title(canvas, "LOADING...", new Vector2(0, 120), new Vector2(1200, 160), 120, ShellUi.Gold);

        var back = UiBuild.Image(canvas, "BarBack", Anchors.Center, new Vector2(0, -60), new Vector2(1100, 90), ShellUi.Picture("Bar", ShellUi.Cream with { A = 0.25f }, 1100, 90));
        var bar = UiBuild.Image(back.SceneObject, "Bar", Anchors.Center, Vector2.Zero, new Vector2(1100, 90), ShellUi.Picture("Bar", ShellUi.Gold, 1100, 90));
        // A horizontal fill shows only the FillAmount share of the picture, so the bar starts
        // empty over its faint track of the same size; 0.5 would show 550 of the 1100 units.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        UiBuild.Text(canvas, "Tip", Anchors.Bottom, new Vector2(0, 90), new Vector2(1600, 80), "Tip: sweep every kid with the scanner before you stamp.", 40, ShellUi.Cream);

        world.CreateObject("Loading").AddComponent<Loading>(l => l.loadingBar = bar);
    }
}
