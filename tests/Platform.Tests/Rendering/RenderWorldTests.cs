/*
 * Covers the render side of a world without a graphics window: which renderers are listed, what a
 * render target reads back, which camera is the main one, and how cameras map between pixels and
 * space. Each test builds its own world, and the camera geometry tests feed a screen size by hand
 * because the projection depends on it.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Renderers_are_listed_only_while_enabled_on_an_active_object()
    {
        var host = new HeadlessHost(new World());
        var parent = host.World.CreateObject("Desk");
        var child = host.World.CreateObject("Drawer", parent);
        var renderer = child.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Box(Vector3.One, Color.White));
        host.RunFrame();
        Assert.Contains(renderer, host.World.Rendering.Renderers);

        // Switching the parent off or the renderer itself off takes effect at once; no frame is
        // run before the list is read.
        parent.SetActive(false);
        Assert.DoesNotContain(renderer, host.World.Rendering.Renderers);

        parent.SetActive(true);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, host.World.Rendering.Renderers);

        // Enabled again first, so that the empty list at the end comes from the destroy and not
        // from the switch. The destroy needs a frame to finish.
        renderer.Enabled = true;
        child.Destroy();
        host.RunFrame();
        Assert.Empty(host.World.Rendering.Renderers);
    }

    [Fact]
    public void Headless_a_render_target_reads_back_a_blank_image_of_its_size()
    {
        var world = new World();
        var camera = world.CreateObject("Photo camera").AddComponent<Camera>(c => c.Target = new RenderTarget(320, 180));

        camera.Render();
        var image = world.Rendering.ReadPixels(camera.Target!);

        Assert.Equal((320, 180), (image.Width, image.Height));
        Assert.All(image.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_screen_camera_else_the_lowest_ordered()
    {
        var world = new World();
        var high = world.CreateObject("High").AddComponent<Camera>(c => c.Order = 5);
        // Has the lowest order of the three but draws into a target, so it must not be picked as
        // the main camera.
        world.CreateObject("Photo").AddComponent<Camera>(c => (c.Order, c.Target) = (-10, new RenderTarget(8, 8)));
        var low = world.CreateObject("Low").AddComponent<Camera>(c => c.Order = 1);
        Assert.Same(low, world.Rendering.MainCamera);

        high.SceneObject.Tag = "MainCamera";
        Assert.Same(high, world.Rendering.MainCamera);
    }

    /// <summary>
    /// At 90 degrees the view's half height one unit ahead is 1 and its half width 16/9. Pixel
    /// (1280, 360) is therefore the right edge, and (640, 720) the top edge, since screen y grows
    /// upwards.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0, 1)]
    [InlineData(1280, 360, 1, 0, 1)]
    [InlineData(640, 720, 0, 1, 1)]
    public void A_screen_ray_and_a_screen_point_agree(float px, float py, float right, float up, float ahead)
    {
        var world = new World();
        world.Input.FeedScreenSize(new Vector2(1280, 720));
        var camera = world.CreateObject("Eye").AddComponent<Camera>(c => c.FieldOfView = 90f);
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(px, py));
        // Undoes the camera's rotation so the ray can be compared in the camera's own axes,
        // whatever way it faces.
        var local = Vector3.Transform(direction, Quaternion.Inverse(camera.Transform.Rotation));
        var expected = Vector3.Normalize(new Vector3(right * 16f / 9f, up, ahead));
        Assert.Equal(expected.X, local.X, 3);
        Assert.Equal(expected.Y, local.Y, 3);
        Assert.Equal(expected.Z, local.Z, 3);

        var back = camera.WorldToScreenPoint(origin + (direction * 4f));
        Assert.Equal(px, back.X, 1);
        Assert.Equal(py, back.Y, 1);
    }

    // A point on the right edge of a 16:9 view at 62 degrees: it must stay on screen however narrow the window gets.
    [Theory]
    [InlineData(1280, 720, 62)]
    [InlineData(2560, 720, 62)]
    [InlineData(405, 720, 124.46)]
    [InlineData(720, 720, 93.78)]
    public void A_narrow_window_opens_the_view_up_instead_of_losing_its_sides(float width, float height, float drawnFieldOfView)
    {
        var world = new World();
        world.Input.FeedScreenSize(new Vector2(width, height));
        // Below the narrowest aspect the vertical angle widens to keep the horizontal one. For 720
        // by 720, tan 31° × 16/9 is 1.068, whose arctangent doubled is 93.78 degrees. Wider
        // windows keep 62.
        var camera = world.CreateObject("Eye").AddComponent<Camera>(c => (c.FieldOfView, c.NarrowestAspect) = (62f, 16f / 9f));
        var edge = new Vector3(MathF.Tan(31f * MathF.PI / 180f) * 16f / 9f * 0.99f, 0, 1);

        var onScreen = camera.WorldToScreenPoint(edge);

        Assert.Equal(drawnFieldOfView, camera.DrawnFieldOfView, 1);
        Assert.InRange(onScreen.X, 0, width);
    }
}
