/*
 * Paints a small lesson grid into an image with solid rectangles alone. Paint lays paper and
 * header first, then for each cell a line-coloured block and a smaller lesson block over it, so
 * later fills must cover earlier ones.
 */
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>The timetable poster's picture, painted cell by cell: a header band over a grid of coloured lessons.</summary>
internal static class Timetable
{
    private static readonly Color Paper = Color.FromHex("#FFFDF5");
    private static readonly Color Header = Color.FromHex("#3E7CB1");
    private static readonly Color Line = Color.FromHex("#C9C2B0");

    private static readonly Color[] Lessons =
    [
        Color.FromHex("#FF8A8A"), Color.FromHex("#FFD166"), Color.FromHex("#8BD450"),
        Color.FromHex("#7FD3E0"), Color.FromHex("#C5A3FF"), Paper,
    ];

    public static Image Paint(int width = 128, int height = 96, int columns = 5, int rows = 5)
    {
        var image = new Image(width, height) { Name = "Timetable" };
        image.Fill(Paper);
        var top = height / 5;
        FillRect(image, 0, 0, width, top, Header);
        // Whole division drops the remainder: at 128 by 96 cells are 25 by 15, leaving 3 pixels at
        // the right and 2 at the bottom as paper.
        var cellWidth = width / columns;
        var cellHeight = (height - top) / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Modulo 6 this is row + 3 × column, so row 1 alternates entries 1 and 4; entry 5
                // is Paper, which looks like a free lesson.
                var colour = Lessons[((row * 7) + (column * 3)) % Lessons.Length];
                var x = column * cellWidth;
                var y = top + (row * cellHeight);
                FillRect(image, x, y, cellWidth, cellHeight, Line);
                // The 2-pixel inset leaves the line colour showing as a border, so cells must be
                // larger than 4 pixels each way.
                FillRect(image, x + 2, y + 2, cellWidth - 4, cellHeight - 4, colour);
            }
        }

        return image;
    }

    private static void FillRect(Image image, int x, int y, int width, int height, Color colour)
    {
        var block = new Image(width, height);
        block.Fill(colour);
        image.WriteBlock(x, y, block);
    }
}
