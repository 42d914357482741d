/*
 * Holds the shared colours that rooms are built from. Walls passes them to StaticGeometry, which
 * tints each piece and merges the pieces under a white material, so the colour lives in the baked
 * mesh and not in the material. A room that is already baked therefore keeps the colours it was
 * built with.
 */
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The school's colours: warm, sunny and bright.</summary>
internal static class Palette
{
    /// <summary>
    /// Walls paints this above the paint line at height 1.0 and WallLower beneath it, with a
    /// WoodLight rail over the seam.
    /// </summary>
    public static readonly Color WallCream = Color.FromHex("#F3E6C8");
    public static readonly Color WallLower = Color.FromHex("#C9D8B6");
    public static readonly Color Skirting = Color.FromHex("#7A5A3C");
    /// <summary>
    /// Walls draws this, Sky, Grass and Tree through the unlit Glow geometry, so the sun does not
    /// shade them.
    /// </summary>
    public static readonly Color Ceiling = Color.FromHex("#FBF6EC");
    public static readonly Color TileLight = Color.FromHex("#E8E2D4");
    public static readonly Color TileDark = Color.FromHex("#BFB6A3");
    public static readonly Color HallTileLight = Color.FromHex("#D9E3E8");
    public static readonly Color HallTileDark = Color.FromHex("#9FB4C0");
    public static readonly Color Wood = Color.FromHex("#C98B4F");
    public static readonly Color WoodDark = Color.FromHex("#8E5B32");
    public static readonly Color WoodLight = Color.FromHex("#E0AE72");
    public static readonly Color Metal = Color.FromHex("#6E7A86");
    public static readonly Color MetalDark = Color.FromHex("#4B535C");
    public static readonly Color ChairBlue = Color.FromHex("#3F7FC4");
    public static readonly Color ChairRed = Color.FromHex("#D9553F");
    public static readonly Color BoardGreen = Color.FromHex("#2F5D46");
    public static readonly Color Chalk = Color.FromHex("#F4F4EE");
    public static readonly Color WindowFrame = Color.FromHex("#FFFFFF");
    /// <summary>
    /// The 0.28 alpha needs a transparent material, which RoomBuilder sets for its Glass geometry
    /// but not for Solid.
    /// </summary>
    public static readonly Color Glass = new(0.75f, 0.9f, 1f, 0.28f);
    public static readonly Color Sky = Color.FromHex("#9FD4F5");
    public static readonly Color SkyLow = Color.FromHex("#E4F3FA");
    public static readonly Color Grass = Color.FromHex("#7CC35A");
    public static readonly Color Tree = Color.FromHex("#3E9A4A");
    public static readonly Color DoorWood = Color.FromHex("#B5673A");
    public static readonly Color DoorHandle = Color.FromHex("#E8C547");
    public static readonly Color LockerBlue = Color.FromHex("#3C78C8");
    public static readonly Color LockerOrange = Color.FromHex("#F29B38");
    public static readonly Color Cork = Color.FromHex("#C89A64");
    /// <summary>
    /// Readonly protects the array reference, not its entries: writing to an element would change
    /// it for every user.
    /// </summary>
    public static readonly Color[] Papers =
    [
        Color.FromHex("#FFFFFF"), Color.FromHex("#FFF3A3"), Color.FromHex("#FFC9D6"), Color.FromHex("#BDE8FF"), Color.FromHex("#C8F2C0"),
    ];

    public static readonly Color LampPanel = Color.FromHex("#FFFDF3");
    public static readonly Color Plant = Color.FromHex("#4FA85A");
    public static readonly Color Pot = Color.FromHex("#C4683F");
    public static readonly Color ContactShadow = new(0f, 0f, 0f, 0.28f);
}
