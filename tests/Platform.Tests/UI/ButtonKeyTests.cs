/*
 * Checks that a key bound to a button clicks it just when a finger could. The theory puts a
 * ButtonKey for E on a button, hides, disables or covers it as the row says, and counts the
 * Clicked calls.
 */
using System.Numerics;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class ButtonKeyTests
{
    public enum Cover
    {
        None,
        CatchesTaps,
        LetsTapsThrough,
    }

    [Theory]
    [InlineData(true, true, Cover.None, 1)]
    [InlineData(false, true, Cover.None, 0)]
    [InlineData(true, false, Cover.None, 0)]
    [InlineData(true, true, Cover.CatchesTaps, 0)]
    [InlineData(true, true, Cover.LetsTapsThrough, 1)]
    public void A_key_clicks_its_button_only_when_a_tap_could(bool shown, bool interactable, Cover cover, int clicks)
    {
        var ui = new UiFixture();
        var button = UiBuild.Button(ui.Root, "Grab", Anchors.Center, Vector2.Zero, new Vector2(160, 160), null, "GRAB");
        button.SceneObject.AddComponent<ButtonKey>(k => k.key = Key.E);
        button.Interactable = interactable;
        button.SceneObject.SetActive(shown);
        if (cover != Cover.None)
        {
            // Sort order 5 lifts this canvas above the fixture's, so the 400-unit cover lies over
            // the 160-unit button.
            var over = UiBuild.Canvas(ui.World, "Popup", 5);
            UiBuild.Image(over.SceneObject, "Cover", Anchors.Center, Vector2.Zero, new Vector2(400, 400)).CatchesTaps = cover == Cover.CatchesTaps;
        }

        var count = 0;
        button.Clicked.Add(() => count++);
        ui.Host.RunFrame();

        ui.Host.PressKey(Key.E);
        ui.Host.TapKeyWithinFrame(Key.E);

        // The press and the tap within one frame should click once apiece, so a row with 1 expects
        // 2.
        Assert.Equal(clicks * 2, count);
    }
}
