using System.Numerics;
using HallMonitor.Desktop.Rendering;
using HallMonitor.Platform.App;
using HallMonitor.Platform.UI;
using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// Draws labels that hold Devanagari: each text is shaped once per size and wrap width into a
/// white picture that is then drawn tinted like any other, so a steady frame only looks it up.
/// Pictures not drawn for a few seconds are dropped.
/// </summary>
internal sealed class ShapedLabels(InterfaceAtlas atlas)
{
    private readonly RecentlyDrawn<Key, Entry> _entries = new();
    private DevanagariShaper? _shaper;

    public void Load(Log log) => _shaper = DevanagariShaper.Shared(log);

    /// <summary>Draws the label when it needs shaping and can be shaped; false leaves it to the plain painter.</summary>
    public bool TryDraw(UiText label, Rect screenRect, float canvasScale, float opacity, float screenHeight)
    {
        if (_shaper is null || !DevanagariShaper.NeedsShaping(label.Text))
        {
            return false;
        }

        var pixelSize = Math.Max(1, (int)MathF.Round(label.FontSize * canvasScale));
        var wrapWidth = label.Wrap ? (int)screenRect.Width : 0;
        var align = label.Alignment.ToFraction();
        var key = new Key(label.Text, pixelSize, wrapWidth, (int)MathF.Round(align.X * 2), label.Bold);
        if (!_entries.TryGetValue(key, out var entry))
        {
            var block = _shaper.Render(label.Text, pixelSize, wrapWidth, align.X, label.Bold);
            entry = new Entry(ToPicture(block), block.Padding);
        }

        _entries.Drawn(key, entry);
        var picture = entry.Picture;
        var texture = atlas.Get(picture);

        // Place the block as the plain painter places its lines: across by the alignment, down from the top of the rectangle.
        var blockWidth = picture.Width - (2 * entry.Padding);
        var blockHeight = picture.Height - (2 * entry.Padding);
        var x = screenRect.X + ((screenRect.Width - blockWidth) * align.X) - entry.Padding;
        var top = screenHeight - (screenRect.Y + screenRect.Height) + ((screenRect.Height - blockHeight) * (1 - align.Y)) - entry.Padding;
        var source = texture.Source(0, 0, picture.Width, picture.Height);
        var colour = LabelPainter.Convert(label.Color, opacity);
        if (label.OutlineWidth > 0 && label.OutlineColor.A > 0)
        {
            var outline = LabelPainter.Convert(label.OutlineColor, opacity);
            var width = label.OutlineWidth * canvasScale;
            for (var k = 0; k < 4; k++)
            {
                var angle = (MathF.PI / 4) + (k * (MathF.PI / 2));
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
                Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(x + offset.X, top + offset.Y, picture.Width, picture.Height), Vector2.Zero, 0, outline);
            }
        }

        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(x, top, picture.Width, picture.Height), Vector2.Zero, 0, colour);
        return true;
    }

    /// <summary>Call once per drawn frame, after drawing and before the atlas's own sweep.</summary>
    public void EndFrame() => _entries.EndFrame();

    public void Unload()
    {
        _shaper = null;
        _entries.Clear();
    }

    private static GameImage ToPicture(ShapedBlock block)
    {
        var picture = new GameImage(block.Width, block.Height) { Name = "shaped label" };
        var pixels = picture.Pixels;
        for (var i = 0; i < block.Coverage.Length; i++)
        {
            pixels[(i * 4) + 0] = 255;
            pixels[(i * 4) + 1] = 255;
            pixels[(i * 4) + 2] = 255;
            pixels[(i * 4) + 3] = block.Coverage[i];
        }

        return picture;
    }

    private readonly record struct Key(string Text, int PixelSize, int WrapWidth, int Align, bool Bold);

    private readonly record struct Entry(GameImage Picture, int Padding);
}
