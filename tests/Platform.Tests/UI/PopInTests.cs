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
        ui.World.Time.TimeScale = 0;

        popup.SceneObject.SetActive(true);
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
}
