/*
 * Checks the PopIn animation on a popup group in both directions. Activating the object starts it
 * growing and fading in, and PlayOut runs it back and deactivates the object at the end. The tests
 * step frames and keep the extremes they see, as the overshoot is gone by the last frame.
 */
using System.Numerics;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class PopInTests
{
    [Fact]
    public void Showing_a_popup_grows_it_past_full_size_then_settles_while_it_fades_in_even_when_paused()
    {
        var ui = new UiFixture();
        var popup = UiBuild.Group(ui.Root, "Popup", Anchors.Center, Vector2.Zero, new Vector2(600, 400));
        popup.SceneObject.AddComponent<PopIn>(p => p.Duration = 0.25f);
        popup.SceneObject.SetActive(false);
        ui.Host.RunFrame();
        // Stops game time, so the animation can finish only if it runs on unscaled time.
        ui.World.Time.TimeScale = 0;

        popup.SceneObject.SetActive(true);
        // Read before any frame runs: activation itself must set the starting pose, or the popup
        // would flash at full size.
        Assert.Equal(0.6f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(0, popup.Alpha);

        var widest = 0f;
        for (var i = 0; i < 20; i++)
        {
            ui.Host.RunFrame();
            widest = MathF.Max(widest, popup.Transform.LocalScale.X);
        }

        Assert.True(widest > 1.01f, $"never overshot: {widest}");
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(1, popup.Alpha);
    }

    [Fact]
    public void Playing_out_swells_then_shrinks_and_fades_and_hides_the_popup()
    {
        var ui = new UiFixture();
        var popup = UiBuild.Group(ui.Root, "Popup", Anchors.Center, Vector2.Zero, new Vector2(600, 400));
        var pop = popup.SceneObject.AddComponent<PopIn>(p => p.Duration = 0.25f);
        // Lets the opening animation finish, so any swelling measured below belongs to PlayOut.
        ui.Host.RunFrames(30);

        pop.PlayOut();
        var widest = 0f;
        var faintest = 1f;
        // Ends when the popup hides itself; the cap of 30 frames keeps a popup that never hides
        // from looping forever.
        for (var i = 0; i < 30 && popup.SceneObject.ActiveSelf; i++)
        {
            ui.Host.RunFrame();
            widest = MathF.Max(widest, popup.Transform.LocalScale.X);
            faintest = MathF.Min(faintest, popup.Alpha);
        }

        Assert.True(widest > 1.01f, $"never swelled: {widest}");
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0.6f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(0, faintest);
    }
}
