/*
 * Paints the money interface's pictures in code. Each method fills one square Painter from back to
 * front, so a later shape covers an earlier one, and returns the packed image. Nothing is cached
 * here: each call paints again.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The money interface's own pictures: the coin, the gift box and the tap hint's arrow.</summary>
internal static class EconomyPictures
{
    public static Image Coin(int size = 128)
    {
        var p = new Painter(size, size);
        var c = size * 0.5f;
        var gold = LevelInterface.Gold;
        // At size 128 the outline disc has radius 63 and the face 56, so a 7-pixel rim stays
        // visible. These insets are fixed pixels, so the rim looks heavier at smaller sizes.
        p.FillCircle(c, c, c - 1, UiPictures.OutlineOf(gold));
        p.FillCircle(c, c, c - 8, Paint.Vertical(0, size, UiPictures.Lighter(gold, 0.3f), gold));
        p.FillRing(c, c, c - 18, c - 26, gold * 0.8f);
        p.FillEllipse(c - (size * 0.14f), c - (size * 0.18f), size * 0.16f, size * 0.09f, new Color(1, 1, 1, 0.6f));
        return p.Image.Pack();
    }

    public static Image Gift(int size = 128)
    {
        var p = new Painter(size, size);
        var box = Color.FromHex("#E5483B");
        var ribbon = LevelInterface.Gold;
        // The outline is a larger rectangle under the fill: 108 by 74 against 96 by 62 at size
        // 128, a 6-pixel border.
        p.FillRoundedRect(10, 44, size - 20, size - 54, 12, UiPictures.OutlineOf(box));
        p.FillRoundedRect(16, 50, size - 32, size - 66, 8, Paint.Vertical(50, size, UiPictures.Lighter(box, 0.2f), box));
        p.FillRoundedRect(4, 30, size - 8, 26, 8, UiPictures.OutlineOf(box));
        p.FillRoundedRect(8, 33, size - 16, 19, 6, UiPictures.Lighter(box, 0.15f));
        p.FillRoundedRect((size * 0.5f) - 9, 30, 18, size - 40, 4, ribbon);
        p.FillEllipse((size * 0.5f) - 22, 22, 20, 13, ribbon);
        p.FillEllipse((size * 0.5f) + 22, 22, 20, 13, ribbon);
        return p.Image.Pack();
    }

    /// <summary>An arrow pointing down, for the tap hint.</summary>
    public static Image Arrow(int size = 128)
    {
        var p = new Painter(size, size);
        // The corners must stay in order round the edge, since fill and stroke share them.
        Vector2[] points = [new(size * 0.35f, 6), new(size * 0.65f, 6), new(size * 0.65f, size * 0.5f), new(size * 0.9f, size * 0.5f), new(size * 0.5f, size - 6), new(size * 0.1f, size * 0.5f), new(size * 0.35f, size * 0.5f)];
        p.FillPolygon(points, Color.White);
        p.StrokePolygon(points, 7, UiPictures.OutlineOf(LevelInterface.Gold));
        return p.Image.Pack();
    }
}
