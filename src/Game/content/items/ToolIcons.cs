/*
 * Paints each tool as a flat picture built from a few primitive shapes, straight onto the Painter
 * the caller passes in. Nothing is returned or kept, so a method's result is whatever it left on
 * that painter. Coordinates are fixed pixels with y growing downward, laid out for a square of
 * about 128 pixels, and they do not scale with the painter's size. Later shapes cover earlier
 * ones, so the order of calls decides what lies in front.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Items;

/// <summary>Icon pictures of the player's tools, in the style of the kids' item icons.</summary>
internal static class ToolIcons
{
    private static readonly Color Grip = Color.FromHex("#2E2E36");

    public static void MetalScanner(Painter p)
    {
        // The handle stops at y = 62, inside the ring's lower band (56 to 68), so the ring painted
        // next hides its end.
        p.Line(new Vector2(64, 112), new Vector2(64, 62), 14, Grip);
        p.FillRing(64, 40, 28, 16, Color.FromHex("#F5C02E"));
        p.FillCircle(64, 78, 5, Color.FromHex("#E5483B"));
    }

    /// <summary>
    /// Paints both stamps, which differ only in ink colour. Each part starts a little above the end
    /// of the one before (the base ends at 94, the ink starts at 92), so no gap shows between them.
    /// </summary>
    private static void Stamp(Painter p, Color ink)
    {
        p.FillCircle(64, 30, 16, Color.FromHex("#8E5B32"));
        p.FillRoundedRect(56, 40, 16, 34, 4, Color.FromHex("#A8743F"));
        p.FillRoundedRect(26, 72, 76, 22, 6, Color.FromHex("#5A3A22"));
        p.FillRoundedRect(28, 92, 72, 14, 4, ink);
    }

    public static void ApproveStamp(Painter p) => Stamp(p, Color.FromHex("#3DBE5A"));

    public static void RejectStamp(Painter p) => Stamp(p, Color.FromHex("#E5483B"));

    public static void Xray(Painter p)
    {
        p.FillRoundedRect(20, 24, 88, 66, 10, Color.FromHex("#4B535C"));
        // The screen is inset 8 pixels from the frame on all four sides; keep that margin if
        // either rectangle changes.
        p.FillRoundedRect(28, 32, 72, 50, 4, Color.FromHex("#7FD3F5"));
        p.Line(new Vector2(64, 38), new Vector2(64, 76), 6, Color.White);
        p.Line(new Vector2(46, 50), new Vector2(82, 50), 6, Color.White);
        p.Line(new Vector2(64, 90), new Vector2(64, 112), 14, Grip);
    }

    public static void BaseballBat(Painter p)
    {
        p.Line(new Vector2(30, 104), new Vector2(54, 80), 10, Grip);
        // Starts at (50, 84), short of the grip's end at (54, 80), so the thicker wood covers the
        // joint.
        p.Line(new Vector2(50, 84), new Vector2(96, 30), 22, Color.FromHex("#D9A85C"));
    }

    public static void WaterGun(Painter p)
    {
        p.FillRoundedRect(22, 44, 80, 26, 10, Color.FromHex("#F08A2C"));
        p.FillRoundedRect(34, 62, 22, 44, 8, Color.FromHex("#F08A2C"));
        p.FillCircle(74, 38, 16, Color.FromHex("#4CB8E8"));
        p.FillRoundedRect(100, 50, 12, 12, 4, Color.FromHex("#F5C02E"));
    }

    public static void Honeycomb(Painter p)
    {
        for (var i = 0; i < 7; i++)
        {
            // Cells 0 to 5 sit at 60 degree steps, 30 pixels from (64, 66), and cell 6 is the
            // centre. Cell 0 lands at (94, 66) and cell 1 near (79, 92). Neighbours are 30 apart,
            // twice the radius of 15, so they just touch.
            var (x, y) = i == 6 ? (64f, 66f) : (64 + (MathF.Cos(MathF.PI * i / 3f) * 30), 66 + (MathF.Sin(MathF.PI * i / 3f) * 30));
            p.FillCircle(x, y, 15, i == 6 ? Color.FromHex("#E0961A") : Color.FromHex("#F5B921"));
        }
    }

    public static void Gloves(Painter p)
    {
        p.FillCircle(60, 54, 32, Color.FromHex("#D92A2A"));
        p.FillCircle(92, 62, 14, Color.FromHex("#D92A2A"));
        p.FillRoundedRect(38, 84, 44, 24, 6, Color.White);
    }

    public static void Snake(Painter p)
    {
        var green = Color.FromHex("#4FA83A");
        // The three strokes share their end points to make one unbroken body, and the head then
        // covers the last end.
        p.Line(new Vector2(24, 96), new Vector2(50, 70), 14, green);
        p.Line(new Vector2(50, 70), new Vector2(78, 92), 14, green);
        p.Line(new Vector2(78, 92), new Vector2(96, 50), 14, green);
        p.FillCircle(96, 40, 14, green);
        p.FillCircle(92, 36, 3, Color.White);
        p.FillCircle(102, 36, 3, Color.White);
    }

    public static void VodooDoll(Painter p)
    {
        var cloth = Color.FromHex("#9A6A43");
        p.FillCircle(64, 36, 20, cloth);
        p.FillRoundedRect(46, 52, 36, 50, 14, cloth);
        p.Line(new Vector2(40, 64), new Vector2(88, 64), 10, cloth);
        p.FillCircle(57, 34, 4, Color.Black);
        p.FillCircle(71, 34, 4, Color.Black);
        p.Line(new Vector2(60, 80), new Vector2(96, 58), 3, Color.FromHex("#8E97A3"));
        p.FillCircle(96, 58, 5, Color.FromHex("#E5483B"));
    }

    public static void Bow(Painter p)
    {
        p.StrokeEllipse(40, 64, 30, 48, 8, Color.FromHex("#8E5B32"));
        // White paint over the ellipse's left half leaves only the right-hand curve as the bow.
        // The string at x = 40 must come after it, or this block would hide part of it.
        p.FillRoundedRect(10, 10, 30, 108, 0, Color.White);
        p.Line(new Vector2(40, 16), new Vector2(40, 112), 3, Color.FromHex("#2B2B35"));
        p.Line(new Vector2(40, 64), new Vector2(110, 64), 4, Color.FromHex("#8E5B32"));
        p.FillPolygon([new Vector2(110, 56), new Vector2(120, 64), new Vector2(110, 72)], Color.FromHex("#E5483B"));
    }

    public static void Blower(Painter p)
    {
        p.FillRoundedRect(18, 40, 48, 50, 12, Color.FromHex("#3E8FD8"));
        // The tube starts inside the body and the nozzle inside the tube, which hides both joints.
        p.FillRoundedRect(60, 54, 44, 18, 6, Color.FromHex("#DDDDDD"));
        p.FillRoundedRect(100, 50, 12, 26, 4, Color.FromHex("#2C6FB0"));
        p.FillRoundedRect(34, 88, 14, 22, 4, Grip);
    }

    public static void PolaroidCamera(Painter p)
    {
        p.FillRoundedRect(18, 34, 92, 66, 12, Color.FromHex("#F6F1E4"));
        p.FillRoundedRect(18, 86, 92, 14, 0, Color.FromHex("#E5483B"));
        p.FillCircle(64, 64, 20, Color.FromHex("#24242C"));
        p.FillCircle(64, 64, 11, Color.FromHex("#5CC8F2"));
        p.FillRoundedRect(84, 40, 18, 10, 3, Color.FromHex("#FFF3A3"));
    }

    public static void Ruler(Painter p)
    {
        // The corners make a strip rising at 45 degrees, with its long edges on x + y = 112 and x
        // + y = 144.
        p.FillPolygon([new Vector2(20, 92), new Vector2(92, 20), new Vector2(108, 36), new Vector2(36, 108)], Color.FromHex("#F5C02E"));
        for (var i = 0; i < 7; i++)
        {
            var x = 30 + (i * 10);
            p.Line(new Vector2(x, 102 - (i * 10)), new Vector2(x + 6, 96 - (i * 10)), 3, Color.FromHex("#2B2B35"));
        }
    }
}
