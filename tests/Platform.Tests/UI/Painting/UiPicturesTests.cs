/*
 * Checks that UiPictures keeps one picture per look: repeating a request returns the same object,
 * while another size, radius, colour or kind returns a different one.
 */
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Tests.UI.Painting;

public sealed class UiPicturesTests
{
    private static readonly Color Fill = new(0.2f, 0.6f, 0.3f);

    [Fact]
    public void One_look_is_painted_once_and_shared_by_everything_asking_for_it()
    {
        // Same compares references, so a repainted picture with equal pixels would fail.
        Assert.Same(UiPictures.Panel(Fill), UiPictures.Panel(Fill));
        Assert.Same(UiPictures.Button(Fill, 420, 140), UiPictures.Button(Fill, 420, 140));
    }

    [Fact]
    public void Another_size_colour_or_kind_is_another_picture()
    {
        var panel = UiPictures.Panel(Fill);
        Assert.NotSame(panel, UiPictures.Panel(Fill, 128, 128));
        Assert.NotSame(panel, UiPictures.Panel(Fill, radius: 20));
        // Changes a single channel, from 0.2 to 0.3.
        Assert.NotSame(panel, UiPictures.Panel(Fill with { R = 0.3f }));
        Assert.NotSame(UiPictures.Knob(Fill, 96), UiPictures.Star(Fill, 96));
    }
}
