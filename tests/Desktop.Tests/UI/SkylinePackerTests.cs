/*
 * Checks a rectangle packer from outside: what it places must lie within the area and apart, and a
 * full area must refuse more until it is cleared. The packer keeps its state between calls, so the
 * order of placing matters.
 */
using HallMonitor.Desktop.UI;

namespace HallMonitor.Desktop.Tests.UI;

public sealed class SkylinePackerTests
{
    // A tall picture first must not waste the room beside it; sizes as the interface's pictures come.
    [Theory]
    [InlineData(new[] { 482, 602, 258, 258, 258, 162, 322, 142, 130, 130, 58, 58, 122, 55, 258, 58 })]
    [InlineData(new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100 })]
    [InlineData(new[] { 1, 700, 700, 1, 300, 300, 5, 5, 1000, 20, 20, 400 })]
    public void Placed_rectangles_stay_inside_and_never_overlap(int[] sizes)
    {
        var packer = new SkylinePacker(1024, 768);
        var placed = new List<(int X, int Y, int W, int H)>();
        // The sizes are a flat list of width and height pairs, so the step is 2 and rectangle i /
        // 2 is the one named on failure.
        for (var i = 0; i + 1 < sizes.Length; i += 2)
        {
            Assert.True(packer.TryPlace(sizes[i], sizes[i + 1], out var x, out var y), $"rectangle {i / 2} did not fit");
            placed.Add((x, y, sizes[i], sizes[i + 1]));
        }

        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= 1024 && a.Y + a.H <= 768, $"{a} leaves the area");
            foreach (var b in placed.Where(b => b != a))
            {
                // Two rectangles overlap only if they do so on both axes. The comparisons are
                // strict, so shared edges are fine: one that ends at x 100 and one that starts
                // there pass.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void A_full_area_refuses_until_it_is_cleared()
    {
        var packer = new SkylinePacker(256, 256);
        // Sixteen squares of 64 by 64 fill 256 by 256 exactly, so the packer may waste nothing.
        for (var i = 0; i < 16; i++)
        {
            Assert.True(packer.TryPlace(64, 64, out _, out _));
        }

        Assert.False(packer.TryPlace(1, 1, out _, out _));
        Assert.False(packer.TryPlace(257, 1, out _, out _));

        packer.Clear();
        // The whole area fits only if clearing forgot all sixteen squares.
        Assert.True(packer.TryPlace(256, 256, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }
}
