/*
 * Checks that packing an Image into runs changes how it is stored but not what it shows. The tests
 * take bytes from a painted picture, pack it, and read it back through CopyRow, Pixels, GetPixel
 * or WriteBlock. Reading Pixels unpacks the image, so the order of reads and IsPacked checks
 * matters throughout. Picture paints a fresh image on each call, which keeps the tests apart.
 */
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Tests.Rendering;

public sealed class ImagePackTests
{
    public static TheoryData<string> FlatPictures => ["panel", "one row", "rows alike", "one colour"];

    [Theory]
    [MemberData(nameof(FlatPictures))]
    public void A_packed_picture_reads_back_every_row_as_painted(string name)
    {
        var image = Picture(name);
        // Copied before packing, to have bytes to compare with that do not depend on the image's
        // later state.
        var painted = image.Pixels.ToArray();

        Assert.Same(image, image.Pack());

        Assert.True(image.IsPacked);
        var row = new byte[image.Width * 4];
        for (var y = 0; y < image.Height; y++)
        {
            image.CopyRow(y, row);
            // Four bytes a pixel: in the 80 wide panel a row is 320 bytes, so row 2 is bytes 640
            // to 959.
            Assert.Equal(painted[(y * row.Length)..((y + 1) * row.Length)], row);
        }

        // Has to follow the row loop, because this read unpacks the image, as the next check
        // confirms.
        Assert.Equal(painted, image.Pixels);
        Assert.False(image.IsPacked);
    }

    [Fact]
    public void A_picture_runs_would_not_shrink_stays_as_it_is()
    {
        var noise = new Image(64, 32);
        // The fixed seed gives the same bytes each run. Neighbouring random pixels hardly ever
        // match, so there are no runs to gain from.
        new Random(7).NextBytes(noise.Pixels);
        var pixels = noise.Pixels;

        noise.Pack();

        Assert.False(noise.IsPacked);
        // The very same array, not an equal one: a refused pack must leave the storage alone.
        Assert.Same(pixels, noise.Pixels);
    }

    [Fact]
    public void Painting_on_an_unpacked_picture_shows_in_its_rows()
    {
        var image = Picture("panel").Pack();

        image.SetPixel(5, 3, Color.Red);

        var row = new byte[image.Width * 4];
        image.CopyRow(3, row);
        // Pixel 5 starts at byte 5 * 4 = 20 of its row.
        Assert.Equal([255, 0, 0, 255], row[20..24]);
        Assert.Equal(Color.Red, image.GetPixel(5, 3));
    }

    [Fact]
    public void A_packed_block_writes_as_its_pixels_and_stays_packed()
    {
        var block = Picture("panel");
        var fromPixels = new Image(100, 90);
        // Written before block is packed, since Pack changes the block itself and both writes use
        // the same one.
        fromPixels.WriteBlock(12, 7, block);
        var fromRuns = new Image(100, 90);

        fromRuns.WriteBlock(12, 7, block.Pack());

        Assert.Equal(fromPixels.Pixels, fromRuns.Pixels);
        Assert.True(block.IsPacked);
    }

    [Fact]
    public void The_interface_pictures_are_kept_packed()
    {
        // A colour no other test asks for: reading a shared picture's pixels unpacks it for good.
        var fill = new Color(0.31f, 0.47f, 0.83f);

        Assert.True(UiPictures.Panel(fill, 200, 120).IsPacked);
        Assert.True(UiPictures.Button(fill, 300, 100).IsPacked);
        Assert.True(UiPictures.Star(fill, 64).IsPacked);
    }

    /// <summary>
    /// The panel's gradient makes rows differ while pixels along a row mostly match, and "one row"
    /// has runs of 10, 20 and 10. A name not listed, such as "one colour", gets the
    /// half-transparent fill.
    /// </summary>
    private static Image Picture(string name) => name switch
    {
        "panel" => new Painter(80, 60).FillRoundedRect(3, 4, 70, 50, 14, Paint.Vertical(4, 54, Color.White, new Color(0.2f, 0.4f, 0.9f))).Image,
        "one row" => new Painter(40, 1).Clear(Color.White).FillRoundedRect(10, 0, 20, 1, 0, Color.Black).Image,
        // The last pixel of a row matches the first of the next: runs must still end with their row.
        "rows alike" => new Painter(30, 20).Clear(Color.Green).FillCircle(15, 10, 6, Color.Red).Image,
        _ => new Painter(16, 16).Clear(new Color(0.5f, 0.5f, 0.5f, 0.5f)).Image,
    };
}
