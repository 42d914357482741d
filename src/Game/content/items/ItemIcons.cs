/*
 * Turns an item's name and painter method into a square picture, once per name.
 * ItemDefinition.Picture calls Get, which on the first request lays down the shared tile, runs the
 * painter over it, packs the result and keeps it; later requests return the same Image object
 * without painting. The painter methods hold no state and only add shapes to the Painter they are
 * handed, so the order of their calls decides what covers what. Coordinates are pixels from the
 * top left corner with y growing downwards, and x = 64 is the middle of the tile.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Items;

/// <summary>
/// Icon pictures for the item panel, the rule card and the hidden-item popup, painted at start-up:
/// a bold silhouette on a white rounded tile. Pictures are made once, shared and kept packed.
/// </summary>
internal static class ItemIcons
{
    /// <summary>
    /// The painters below write their coordinates as plain numbers for a 128-pixel canvas, so
    /// changing this alone would resize the tile and leave the drawings where they are.
    /// </summary>
    public const int Size = 128;
    private static readonly Dictionary<string, Image> Cache = new(StringComparer.Ordinal);
    private static readonly Color Ink = Color.FromHex("#2B2B35");

    /// <summary>
    /// The painter is not part of the cache key, so a name asked for again with another painter
    /// still gives the first picture; two different drawings need two names. If the painter throws,
    /// nothing has been stored and the next request paints afresh.
    /// </summary>
    public static Image Get(string name, Action<Painter> paint)
    {
        if (Cache.TryGetValue(name, out var image))
        {
            return image;
        }

        var painter = new Painter(Size, Size);
        // The dark tile spans 4 to 124 and the light one drawn over it 10 to 118, which leaves a
        // rim 6 pixels wide. Both must come before the item's own shapes, or they would cover
        // them.
        painter.FillRoundedRect(4, 4, Size - 8, Size - 8, 22, Ink);
        painter.FillRoundedRect(10, 10, Size - 20, Size - 20, 17, Paint.Vertical(10, Size - 10, Color.White, Color.FromHex("#E9EEF5")));
        paint(painter);
        painter.Image.Name = name;
        return Cache[name] = painter.Image.Pack();
    }

    public static void Cap(Painter p)
    {
        p.FillEllipse(64, 70, 38, 30, Color.FromHex("#E0413A"));
        p.FillRoundedRect(20, 70, 88, 16, 8, Color.FromHex("#B32E28"));
        p.FillCircle(64, 40, 6, Color.White);
    }

    public static void Beanie(Painter p)
    {
        p.FillEllipse(64, 72, 38, 34, Color.FromHex("#3E8FD8"));
        p.FillRoundedRect(24, 80, 80, 20, 8, Color.FromHex("#2C6FB0"));
        p.FillCircle(64, 34, 12, Color.FromHex("#F6F1E4"));
    }

    public static void Headphones(Painter p)
    {
        p.FillRing(64, 70, 40, 30, Color.FromHex("#2E2E36"));
        p.FillRoundedRect(18, 64, 24, 40, 10, Color.FromHex("#F08A2C"));
        p.FillRoundedRect(86, 64, 24, 40, 10, Color.FromHex("#F08A2C"));
        // The ring is a full circle reaching down to y = 110. This white strip, drawn last, hides
        // it and the cups from y = 92 down, so that an open headband remains.
        p.FillRoundedRect(16, 92, 96, 20, 0, Color.White);
    }

    public static void SunHat(Painter p)
    {
        p.FillEllipse(64, 78, 50, 16, Color.FromHex("#F2D27A"));
        p.FillEllipse(64, 62, 26, 24, Color.FromHex("#F2D27A"));
        p.FillRoundedRect(38, 66, 52, 10, 4, Color.FromHex("#E85D8A"));
    }

    public static void Sunglasses(Painter p)
    {
        p.FillRoundedRect(18, 50, 40, 30, 12, Color.FromHex("#1B1B22"));
        p.FillRoundedRect(70, 50, 40, 30, 12, Color.FromHex("#1B1B22"));
        p.FillRoundedRect(54, 54, 20, 6, 0, Color.FromHex("#1B1B22"));
        p.FillRoundedRect(24, 55, 14, 8, 4, Color.FromHex("#6A6A8A"));
        p.FillRoundedRect(76, 55, 14, 8, 4, Color.FromHex("#6A6A8A"));
    }

    public static void Horns(Painter p)
    {
        p.FillRoundedRect(22, 78, 84, 12, 6, Color.FromHex("#222222"));
        p.FillPolygon([new Vector2(30, 80), new Vector2(44, 80), new Vector2(28, 30)], Color.FromHex("#D6232A"));
        // The right horn mirrors the left about x = 64: 30 becomes 98, 44 becomes 84 and the tip
        // at 28 becomes 100.
        p.FillPolygon([new Vector2(84, 80), new Vector2(98, 80), new Vector2(100, 30)], Color.FromHex("#D6232A"));
    }

    /// <summary>
    /// Only the two colours tell one mask picture from another; the ears and crest of the model are
    /// not drawn here.
    /// </summary>
    public static void Mask(Painter p, Color face, Color feature)
    {
        p.FillCircle(64, 66, 40, face);
        p.FillCircle(50, 58, 10, Color.White);
        p.FillCircle(78, 58, 10, Color.White);
        p.FillCircle(50, 60, 5, Color.Black);
        p.FillCircle(78, 60, 5, Color.Black);
        p.FillRoundedRect(50, 78, 28, 12, 6, feature);
    }

    public static void Book(Painter p)
    {
        p.FillRoundedRect(30, 24, 68, 84, 8, Color.FromHex("#2F8F5B"));
        p.FillRoundedRect(38, 30, 8, 72, 0, Color.FromHex("#23704A"));
        p.FillRoundedRect(54, 40, 34, 10, 4, Color.FromHex("#FFF8E6"));
    }

    public static void LunchBox(Painter p)
    {
        p.FillRoundedRect(22, 46, 84, 58, 12, Color.FromHex("#F5C02E"));
        p.StrokeRoundedRect(46, 28, 36, 26, 10, 8, Color.FromHex("#C4342B"));
        p.FillRoundedRect(22, 66, 84, 6, 0, Color.FromHex("#D9A21F"));
    }

    public static void WaterBottle(Painter p)
    {
        p.FillRoundedRect(44, 36, 40, 74, 14, Color.FromHex("#4CB8E8"));
        p.FillRoundedRect(52, 20, 24, 20, 6, Color.FromHex("#1F5F99"));
        p.FillRoundedRect(52, 52, 8, 44, 4, Color.FromHex("#A8E2FA"));
    }

    public static void Apple(Painter p)
    {
        p.FillCircle(56, 70, 28, Color.FromHex("#E23B2E"));
        p.FillCircle(74, 70, 28, Color.FromHex("#E23B2E"));
        p.FillRoundedRect(62, 28, 6, 20, 0, Color.FromHex("#6B4423"));
        p.FillEllipse(80, 36, 14, 8, Color.FromHex("#4FA83A"));
    }

    public static void Slingshot(Painter p)
    {
        var wood = Color.FromHex("#8E5B32");
        p.Line(new Vector2(64, 110), new Vector2(64, 70), 12, wood);
        // Both arms start at y = 72, just below the handle's top at 70, so the strokes overlap and
        // join without a gap.
        p.Line(new Vector2(64, 72), new Vector2(38, 30), 11, wood);
        p.Line(new Vector2(64, 72), new Vector2(90, 30), 11, wood);
        p.Line(new Vector2(38, 32), new Vector2(90, 32), 5, Color.FromHex("#D94A4A"));
    }

    public static void Firecrackers(Painter p)
    {
        for (var i = 0; i < 4; i++)
        {
            // Tubes 16 wide and 20 apart start at 26, 46, 66 and 86, and the last ends at 102,
            // which centres the row on 64 with gaps of 4.
            p.FillRoundedRect(26 + (i * 20), 44, 16, 60, 5, Color.FromHex("#D92A2A"));
            p.FillRoundedRect(26 + (i * 20), 60, 16, 6, 0, Color.FromHex("#F3C642"));
        }

        p.Line(new Vector2(64, 44), new Vector2(80, 20), 4, Color.FromHex("#3A3A3A"));
        p.FillCircle(82, 18, 6, Color.FromHex("#FFB52E"));
    }

    public static void SprayCan(Painter p)
    {
        p.FillRoundedRect(40, 40, 48, 72, 10, Color.FromHex("#9B4DD6"));
        p.FillRoundedRect(48, 24, 32, 20, 6, Color.FromHex("#DDDDDD"));
        p.FillCircle(96, 30, 5, Color.FromHex("#9B4DD6"));
        p.FillCircle(106, 22, 4, Color.FromHex("#C18AF0"));
    }

    public static void Phone(Painter p)
    {
        p.FillRoundedRect(38, 18, 52, 92, 10, Color.FromHex("#24242C"));
        p.FillRoundedRect(44, 28, 40, 68, 4, Color.FromHex("#5CC8F2"));
        p.FillCircle(64, 102, 4, Color.FromHex("#8A8A96"));
    }

    public static void Scissors(Painter p)
    {
        var blade = Color.FromHex("#8E97A3");
        p.Line(new Vector2(50, 84), new Vector2(86, 20), 10, blade);
        p.Line(new Vector2(78, 84), new Vector2(42, 20), 10, blade);
        p.FillRing(44, 96, 16, 8, Color.FromHex("#E5483B"));
        p.FillRing(84, 96, 16, 8, Color.FromHex("#E5483B"));
    }

    public static void Lighter(Painter p)
    {
        p.FillRoundedRect(42, 44, 44, 64, 8, Color.FromHex("#F29B38"));
        p.FillRoundedRect(42, 32, 44, 14, 0, Color.FromHex("#B9BEC6"));
        p.FillEllipse(64, 20, 8, 12, Color.FromHex("#FFB52E"));
    }

    public static void GameConsole(Painter p)
    {
        p.FillRoundedRect(14, 40, 100, 52, 24, Color.FromHex("#E24B6B"));
        p.FillRoundedRect(44, 48, 40, 34, 4, Color.FromHex("#9AE37B"));
        p.FillCircle(28, 66, 7, Color.White);
        p.FillCircle(100, 66, 7, Color.White);
    }

    public static void Jetpack(Painter p)
    {
        p.FillRoundedRect(30, 24, 28, 76, 14, Color.FromHex("#B9BEC6"));
        p.FillRoundedRect(70, 24, 28, 76, 14, Color.FromHex("#B9BEC6"));
        p.FillRoundedRect(40, 36, 48, 44, 8, Color.FromHex("#E5483B"));
        // Each flame starts at y = 100, where its tank ends (24 + 76), and its tip at x = 44 or 84
        // lies under the middle of that tank.
        p.FillPolygon([new Vector2(34, 100), new Vector2(54, 100), new Vector2(44, 120)], Color.FromHex("#FFB52E"));
        p.FillPolygon([new Vector2(74, 100), new Vector2(94, 100), new Vector2(84, 120)], Color.FromHex("#FFB52E"));
    }
}
