/*
 * Holds the fixed colours that ShowcaseRoomBuilder reads through its alias P. The interface keeps
 * its own set, so its Sky and this one are separate values.
 */
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>The showcase room's colours: a warm, sunny classroom.</summary>
internal static class ShowcasePalette
{
    public static readonly Color Wall = Color.FromHex("#F3E6C8");
    public static readonly Color Ceiling = Color.FromHex("#FFF8EA");
    public static readonly Color WallTrim = Color.FromHex("#C98F5A");
    public static readonly Color TileLight = Color.FromHex("#E9E2D0");
    public static readonly Color TileDark = Color.FromHex("#7FB7A8");
    public static readonly Color Board = Color.FromHex("#2F6B4F");
    public static readonly Color BoardFrame = Color.FromHex("#A8703E");
    public static readonly Color Wood = Color.FromHex("#C68A4E");
    public static readonly Color WoodDark = Color.FromHex("#8E5A32");
    public static readonly Color Metal = Color.FromHex("#6D7885");
    /// <summary>
    /// Serves both as the clear colour of the room's two cameras and as the window panes' colour,
    /// so the two change together.
    /// </summary>
    public static readonly Color Sky = Color.FromHex("#BFE3FF");
    public static readonly Color Lunchbox = Color.FromHex("#E5484D");
    public static readonly Color Handle = Color.FromHex("#F2C14E");
    public static readonly Color Highlight = Color.FromHex("#FFD43B");
    public static readonly Color Chalk = Color.FromHex("#F4F4EE");

    /// <summary>
    /// The builder assigns this array to the confetti's palette. Being readonly protects the
    /// reference but not the elements, so treat them as fixed.
    /// </summary>
    public static readonly Color[] Confetti =
    [
        Color.FromHex("#FF5A5F"),
        Color.FromHex("#FFC93C"),
        Color.FromHex("#3EC1D3"),
        Color.FromHex("#8BD450"),
        Color.FromHex("#B57BFF"),
    ];
}
