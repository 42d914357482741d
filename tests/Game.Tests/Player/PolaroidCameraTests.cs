/*
 * Checks the instant photo feature: a shot is requested, rendered and cropped to a square, shown
 * in a frame, and the frame later fades away. The constructor wires a camera, a photo widget and a
 * frame into one PolaroidCamera and puts a GradientBackend in place of the renderer, so each pixel
 * tells where it was cut from. Tests call TakePolaroid, then run frames, because the picture only
 * arrives once a frame has run. Nothing is shared between tests, as xUnit creates a new instance
 * for each case.
 */
using System.Numerics;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Player;

public class PolaroidCameraTests
{
    private readonly World _world = new(new WorldOptions { Seed = 3 });
    private readonly HeadlessHost _host;
    private readonly GradientBackend _backend = new();
    private PolaroidCamera _polaroid = null!;

    public PolaroidCameraTests()
    {
        // Each frame lasts 0.02 s, which is the precision of the fade timings below.
        _host = new HeadlessHost(_world, 0.02f);
        _world.Rendering.Backend = _backend;
        _world.Build(() =>
        {
            var camera = _world.CreateObject("PhotoCamera").AddComponent<Camera>();
            var frame = _world.CreateObject("PolaroidFrame").AddComponent<UiGroup>();
            var photo = _world.CreateObject("Photo", frame.SceneObject).AddComponent<RawImage>();
            // The references are set in the configure callback, so the component has its camera,
            // photo and frame from the start.
            _polaroid = _world.CreateObject("PolaroidManager").AddComponent<PolaroidCamera>(p =>
            {
                p.polaroidCamera = camera;
                p.polaroidPhoto = photo;
                p.polaroidFrame = frame;
            });
        });
    }

    private UiGroup Frame => _polaroid.polaroidFrame!;

    /// <summary>
    /// The crop side is the shorter screen side, and the offset is half of what is left over: (1920
    /// - 1080) / 2 = 420.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080, 420, 0)]
    [InlineData(1080, 1920, 1080, 0, 420)]
    [InlineData(1000, 1000, 1000, 0, 0)]
    public void The_photo_is_the_centred_square_of_the_view_at_screen_size(int width, int height, int size, int x0, int y0)
    {
        _world.Input.FeedScreenSize(new Vector2(width, height));
        Assert.False(_polaroid.polaroidCamera!.Enabled);
        Assert.False(Frame.SceneObject.ActiveSelf);

        _polaroid.TakePolaroid();
        // The call only starts the shot, so the widget must still be empty until the next frame.
        Assert.Null(_polaroid.polaroidPhoto!.Picture);
        _host.RunFrame();

        var photo = _polaroid.polaroidPhoto.Picture!;
        Assert.Same(photo, _polaroid.screenshotTexture);
        Assert.Equal((size, size), (photo.Width, photo.Height));
        // The four corners catch a shifted or flipped crop. The last point has different x and y,
        // so swapped axes would show too.
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1), (size / 2, size / 3) })
        {
            Assert.Equal(GradientBackend.At(x0 + x, y0 + y, width, height), photo.GetPixel(x, y));
        }

        Assert.Equal(1, _backend.Renders);
        // One render target is made per shot at full screen size and must be released, with the
        // camera switched off and detached from it afterwards.
        var target = Assert.Single(_backend.Released);
        Assert.Equal((width, height), (target.Width, target.Height));
        Assert.False(_polaroid.polaroidCamera.Enabled);
        Assert.Null(_polaroid.polaroidCamera.Target);
        Assert.True(Frame.SceneObject.ActiveSelf);
        Assert.Equal(1f, Frame.Alpha);
    }

    [Fact]
    public void The_frame_stays_three_seconds_then_fades_out_over_one()
    {
        _polaroid.TakePolaroid();
        _host.RunFrame();
        // Together with the frame before it this makes 3.00 s, the last moment at full opacity.
        // Half a second later alpha is near 0.5, and at 4.08 s the frame is hidden.
        _host.RunSeconds(2.98f);
        Assert.Equal(1f, Frame.Alpha);
        _host.RunSeconds(0.5f);
        Assert.InRange(Frame.Alpha, 0.4f, 0.6f);
        Assert.True(Frame.SceneObject.ActiveSelf);
        _host.RunSeconds(0.58f);
        Assert.False(Frame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_photo_a_second_later_replaces_the_first_at_once_and_the_first_fade_still_hides_the_frame()
    {
        _polaroid.TakePolaroid();
        _host.RunFrame();
        var first = _polaroid.screenshotTexture;
        _host.RunSeconds(1f);
        _polaroid.TakePolaroid();
        _host.RunFrame();

        Assert.NotSame(first, _polaroid.screenshotTexture);
        Assert.Same(_polaroid.screenshotTexture, _polaroid.polaroidPhoto!.Picture);
        // This is about 3.94 s after the first request, inside the first photo's fade. The next
        // 0.2 s pass its end at 4 s, although the second photo alone would have kept the frame up
        // until about 5 s.
        _host.RunSeconds(2.9f);
        Assert.True(Frame.SceneObject.ActiveSelf);
        Assert.True(Frame.Alpha < 1f, "the first photo's fade dims the frame");
        _host.RunSeconds(0.2f);
        Assert.False(Frame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Photos_are_painted_in_turn_into_two_pictures_made_with_the_camera_and_allocate_none()
    {
        var photos = new List<Image>();
        var most = 0L;
        for (var i = 0; i < 3; i++)
        {
            // The first shot is measured as well, so both pictures must exist before it. One new
            // picture would cost 2,073,600 bytes, far over the bound.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _polaroid.TakePolaroid();
            _host.RunFrame();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
            photos.Add(_polaroid.screenshotTexture!);
        }

        Assert.NotSame(photos[0], photos[1]);
        Assert.Same(photos[0], photos[2]);
        // The crop of a 1280 × 720 view starts at x = (1280 - 720) / 2 = 280.
        Assert.Equal(GradientBackend.At(280 + 5, 7, 1280, 720), photos[2].GetPixel(5, 7));

        // A photo of the 1280 × 720 screen is 720 × 720 × 4 bytes; what is left is the shot's render target and routine.
        Assert.InRange(most, 0, 16_000);
    }

    [Fact]
    public void Without_a_camera_nothing_is_taken_and_that_is_said_once()
    {
        _polaroid.polaroidCamera = null;
        _polaroid.TakePolaroid();
        _polaroid.TakePolaroid();
        _host.RunFrames(2);

        Assert.Null(_polaroid.polaroidPhoto!.Picture);
        Assert.False(Frame.SceneObject.ActiveSelf);
        Assert.Single(_world.Log.Capture.Lines, l => l.Text.Contains("No photo camera is set", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_photo_widget_or_frame_the_photo_is_still_taken_and_each_absence_is_said_once()
    {
        _polaroid.polaroidPhoto = null;
        _polaroid.polaroidFrame = null;
        _polaroid.TakePolaroid();
        _host.RunFrame();
        // The second shot is there to show that neither warning is repeated.
        _polaroid.TakePolaroid();
        _host.RunFrame();

        Assert.NotNull(_polaroid.screenshotTexture);
        Assert.Single(_world.Log.Capture.Lines, l => l.Text.Contains("No photo widget is set", StringComparison.Ordinal));
        Assert.Single(_world.Log.Capture.Lines, l => l.Text.Contains("No frame is set", StringComparison.Ordinal));
    }
}
