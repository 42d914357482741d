using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Ads;

/// <summary>
/// The network's own art: each product's emblem, and the panels and buttons in its colours,
/// painted once (all of them when the network starts) and kept, so showing an ad paints nothing.
/// Painting them all takes a good part of a second, so it is done on another thread while the
/// network starts up; the network waits for it before it says it has started.
/// </summary>
internal sealed class AdPictures
{
    private readonly Dictionary<AdCreative, Image> _emblems = [];
    private readonly Dictionary<Color, Image> _panels = [];
    private readonly Dictionary<(Color Fill, int Width, int Height), Image> _buttons = [];
    private Image? _closeButton;
    private Task? _painting;

    public Image CloseButton => _closeButton ??= UiPictures.RoundButton(Color.FromHex("#3A3A3A"), 120);

    public Image Emblem(AdCreative creative)
    {
        WaitForPainting();
        if (!_emblems.TryGetValue(creative, out var image))
        {
            image = Paint(creative);
            _emblems[creative] = image;
        }

        return image;
    }

    /// <summary>Paints ahead, on another thread, what a full-screen ad of each product shows (the close button at once: every screen has one).</summary>
    public void PaintAll(IReadOnlyList<AdCreative> creatives)
    {
        _ = CloseButton;
        _painting ??= Task.Run(() =>
        {
            foreach (var creative in creatives)
            {
                if (!_emblems.ContainsKey(creative))
                {
                    _emblems[creative] = Paint(creative);
                }

                var panel = UiPictures.Lighter(creative.Background, 0.2f);
                if (!_panels.ContainsKey(panel))
                {
                    _panels[panel] = UiPictures.Panel(panel);
                }

                PaintButton(creative.Accent, AdScreen.ActionWidth, AdScreen.ActionHeight);
                PaintButton(creative.Accent, AdScreen.OnwardWidth, AdScreen.OnwardHeight);
            }
        });
    }

    /// <summary><see cref="UiPictures.Panel"/> in <paramref name="fill"/>, at its usual size.</summary>
    public Image Panel(Color fill)
    {
        WaitForPainting();
        if (!_panels.TryGetValue(fill, out var image))
        {
            image = UiPictures.Panel(fill);
            _panels[fill] = image;
        }

        return image;
    }

    /// <summary><see cref="UiPictures.Button"/> in <paramref name="fill"/> at that size.</summary>
    public Image Button(Color fill, int width, int height)
    {
        WaitForPainting();
        return PaintButton(fill, width, height);
    }

    /// <summary>Waits for the painting started by <see cref="PaintAll"/>: the pictures are that thread's until it is done.</summary>
    public void WaitForPainting()
    {
        if (_painting is { } painting)
        {
            painting.GetAwaiter().GetResult();
            _painting = null;
        }
    }

    private Image PaintButton(Color fill, int width, int height)
    {
        if (!_buttons.TryGetValue((fill, width, height), out var image))
        {
            image = UiPictures.Button(fill, width, height);
            _buttons[(fill, width, height)] = image;
        }

        return image;
    }

    private static Image Paint(AdCreative creative)
    {
        const int size = 256;
        var p = new Painter(size, size);
        var light = UiPictures.Lighter(creative.Accent, 0.35f);
        var outline = UiPictures.OutlineOf(creative.Accent);
        switch (creative.Emblem)
        {
            case AdEmblem.Star:
                Star(p, light, outline);
                break;
            case AdEmblem.Ball:
                p.FillCircle(128, 128, 116, outline);
                p.FillCircle(128, 128, 104, Platform.UI.Painting.Paint.Vertical(24, 232, light, creative.Accent));
                p.FillEllipse(96, 84, 38, 24, new Color(1, 1, 1, 0.6f));
                break;
            case AdEmblem.Drop:
                Shape(p, [new(128, 6), new(44, 140), new(212, 140)], outline, outline);
                p.FillCircle(128, 158, 92, outline);
                Shape(p, [new(128, 26), new(58, 146), new(198, 146)], light, light);
                p.FillCircle(128, 158, 80, light);
                break;
            case AdEmblem.Bolt:
                Shape(p, [new(150, 8), new(50, 140), new(120, 140), new(100, 248), new(206, 104), new(134, 104), new(170, 8)], light, outline);
                break;
            case AdEmblem.Heart:
                p.FillCircle(86, 100, 66, outline);
                p.FillCircle(170, 100, 66, outline);
                Shape(p, [new(26, 118), new(230, 118), new(128, 240)], outline, outline);
                p.FillCircle(86, 100, 54, light);
                p.FillCircle(170, 100, 54, light);
                Shape(p, [new(40, 118), new(216, 118), new(128, 222)], light, light);
                break;
            case AdEmblem.Ring:
                p.FillRing(128, 128, 118, 44, outline);
                p.FillRing(128, 128, 106, 56, Platform.UI.Painting.Paint.Vertical(20, 236, light, creative.Accent));
                break;
        }

        return p.Image.Pack();
    }

    private static void Star(Painter p, Color fill, Color outline)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (-90 + (i * 36)) * (MathF.PI / 180f);
            points[i] = new Vector2(128, 136) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 120 : 50));
        }

        Shape(p, points, fill, outline);
    }

    private static void Shape(Painter p, Vector2[] points, Color fill, Color outline)
    {
        p.FillPolygon(points, fill);
        p.StrokePolygon(points, 8, outline);
    }
}
