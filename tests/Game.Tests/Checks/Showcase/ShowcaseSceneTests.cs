/*
 * Runs the full showcase scene headless for five seconds, then inspects the log, the confetti and
 * the rendering state it has reached.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Checks.Showcase;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Tests.Checks.Showcase;

public class ShowcaseSceneTests
{
    [Fact]
    public void Headless_the_showcase_keeps_its_confetti_going_its_lunchbox_outlined_and_its_live_view_readable()
    {
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 4 }));
        GameScenes.RegisterAll(host.World);
        host.World.Scenes.LoadNow(ShowcaseScene.Name);
        var rendering = host.World.Rendering;
        var confetti = host.World.Find("Confetti")!.GetComponent<ParticleSystem>()!;

        host.RunSeconds(5f);

        Assert.DoesNotContain(host.World.Log.Capture.Lines, l => l.Level != LogLevel.Info);
        Assert.True(confetti.IsPlaying);
        // The lower bound proves that particles are really alive, which IsPlaying alone would not
        // show.
        Assert.InRange(confetti.ParticleCount, 60, confetti.MaxParticles);
        Assert.Contains(rendering.Outlines, o => o.SceneObject.Name == "Lunchbox");
        // Assert.Single fails on no match and on two, so exactly one camera may draw to a target,
        // and its pixels must be readable at 480 by 270 without a window.
        var liveCamera = Assert.Single(rendering.Cameras, c => c.Target is not null);
        var view = rendering.ReadPixels(liveCamera.Target!);
        Assert.Equal((480, 270), (view.Width, view.Height));
        Assert.Equal("MainCamera", rendering.MainCamera!.SceneObject.Tag);
    }
}
