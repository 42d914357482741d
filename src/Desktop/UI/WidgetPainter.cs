/*
 * Turns each visited graphic into raylib draw calls. Begin stores the screen height, which every y
 * flip here depends on, so it must run before the walk and again when the window's height changes.
 * Visit drops what can't be seen and then chooses by type: labels go to LabelPainter, while images
 * and raw images are drawn here. Pictures are fetched through the atlas, so their source areas
 * must be offset to where the atlas placed them. Rectangles stay y up through fitting, filling and
 * fan building, and are flipped only as they are drawn.
 */
using System.Numerics;
using HallMonitor.Platform.UI;
using Raylib_cs;
using GameImage = HallMonitor.Platform.Rendering.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// Draws each graphic the interface walk meets: images (whole, nine-sliced, filled straight or
/// radially as a triangle fan), raw images and render targets, and labels. Screen rectangles
/// arrive y up and are turned y down here.
/// </summary>
internal sealed class WidgetPainter(InterfaceAtlas atlas, LabelPainter labels, InterfaceBatch batch, TargetTextureLookup? renderTargets) : IWidgetVisitor
{
    /// <summary>
    /// Reused by every radial image; only the first points, as many as GetRadialFan returns, belong
    /// to the current one.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[UiImage.MaxFanPoints];
    private float _screenHeight;

    public void Begin(float screenHeight) => _screenHeight = screenHeight;

    public void Visit(in WidgetVisit visit)
    {
        // Stands ahead of the early return, so graphics that are skipped below are observed too.
        batch.Observe();
        if (visit.Opacity <= 0 || visit.ScreenRect.Width <= 0 || visit.ScreenRect.Height <= 0)
        {
            return;
        }

        switch (visit.Graphic)
        {
            case UiImage image:
                DrawImage(image, visit.ScreenRect, visit.CanvasScale, visit.Opacity);
                break;
            case RawImage raw:
                DrawRaw(raw, visit.ScreenRect, visit.Opacity);
                break;
            case UiText label:
                labels.Draw(label, visit.ScreenRect, visit.CanvasScale, visit.Opacity, _screenHeight);
                break;
            default:
                break;
        }
    }

    private void DrawImage(UiImage image, Rect rect, float canvasScale, float opacity)
    {
        var colour = LabelPainter.Convert(image.DrawColor, opacity);
        // Tests the rounded byte, so a nearly clear image is skipped as well: an alpha of 0.001
        // becomes 0.255 and rounds to 0.
        if (colour.A == 0)
        {
            return;
        }

        var picture = image.DrawPicture;
        if (picture is not null && image.PreserveAspect)
        {
            // Fitted before any filling, so a fill covers a share of the fitted picture and not of
            // the whole widget.
            rect = Fit(rect, (float)picture.Width / picture.Height);
        }

        if (image.FillMethod == FillMethod.Radial)
        {
            DrawFan(image, picture, rect, colour);
            return;
        }

        if (!image.TryGetFilledArea(rect, out var area, out var part))
        {
            return;
        }

        if (picture is null)
        {
            Raylib.DrawRectangleRec(ToScreen(area), colour);
            return;
        }

        var texture = atlas.Get(picture);
        // Only an unfilled image is sliced; a partly filled one with a border is drawn below as a
        // plain cut of its picture.
        if (image.SliceBorder > 0 && image.FillMethod == FillMethod.None)
        {
            DrawSliced(texture, picture, image.SliceBorder, canvasScale, area, colour);
            return;
        }

        // The part is in fractions counted from the bottom, picture rows from the top. The bottom
        // quarter of a picture 100 high (Y 0, Height 0.25) starts at row (1 - 0 - 0.25) * 100 = 75
        // and is 25 rows high.
        var source = texture.Source(part.X * picture.Width, (1 - part.Y - part.Height) * picture.Height, part.Width * picture.Width, part.Height * picture.Height);
        Raylib.DrawTexturePro(texture.Texture, source, ToScreen(area), Vector2.Zero, 0, colour);
    }

    private void DrawRaw(RawImage raw, Rect rect, float opacity)
    {
        var colour = LabelPainter.Convert(raw.Color, opacity);
        // A released target, a missing lookup or a lookup that finds nothing falls through to the
        // picture; with no picture either, nothing is drawn.
        if (raw.Target is { IsReleased: false } target && renderTargets is not null && renderTargets(target, out var live))
        {
            // Render textures are stored bottom up: a negative source height draws them upright.
            Raylib.DrawTexturePro(live, new Rectangle(0, 0, live.Width, -live.Height), ToScreen(rect), Vector2.Zero, 0, colour);
            return;
        }

        if (raw.Picture is { } picture)
        {
            var texture = atlas.Get(picture);
            Raylib.DrawTexturePro(texture.Texture, texture.Source(0, 0, picture.Width, picture.Height), ToScreen(rect), Vector2.Zero, 0, colour);
        }
    }

    // Corners keep their size (in reference pixels, shrunk if the widget is too small for them); edges stretch one way, the middle both.
    private void DrawSliced(PictureTexture texture, GameImage picture, float border, float canvasScale, Rect area, Raylib_cs.Color colour)
    {
        var screen = ToScreen(area);
        // The second limit keeps opposite corners from overlapping. With a border of 16 and a
        // canvas scale of 2, a widget 40 pixels high gets min(2, 40 / 32) = 1.25, so each edge is
        // 20 and the two just meet.
        var scale = MathF.Min(canvasScale, MathF.Min(screen.Width, screen.Height) / (2 * border));
        var edge = border * scale;
        Span<float> sourceX = [0, border, picture.Width - border, picture.Width];
        Span<float> sourceY = [0, border, picture.Height - border, picture.Height];
        Span<float> destX = [screen.X, screen.X + edge, screen.X + screen.Width - edge, screen.X + screen.Width];
        Span<float> destY = [screen.Y, screen.Y + edge, screen.Y + screen.Height - edge, screen.Y + screen.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = texture.Source(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var dest = new Rectangle(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                // Where the edges meet, the middle row or column has no size left and is skipped.
                if (dest.Width > 0 && dest.Height > 0)
                {
                    Raylib.DrawTexturePro(texture.Texture, source, dest, Vector2.Zero, 0, colour);
                }
            }
        }
    }

    private void DrawFan(UiImage image, GameImage? picture, Rect rect, Raylib_cs.Color colour)
    {
        // The points come back y up, in the same space as the rectangle; fewer than three enclose
        // no area.
        var count = image.GetRadialFan(rect, _fan);
        if (count < 3)
        {
            return;
        }

        // Drawn as quads whose last corner repeats the third, so the fan joins the batch of quads around it.
        Texture2D texture;
        Vector2 origin;
        Vector2 size;
        if (picture is null)
        {
            // A fan without a picture samples one white spot: with a size of zero, every vertex
            // gets the same texture coordinate, and the vertex colour alone shows. Taking that
            // spot from the atlas keeps the fan on the texture the pictures use; raylib's default
            // texture serves only while the atlas isn't loaded.
            texture = atlas.IsLoaded ? atlas.Texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 };
            origin = atlas.IsLoaded ? atlas.WhiteTexel : new Vector2(0.5f, 0.5f);
            size = Vector2.Zero;
        }
        else
        {
            var placed = atlas.Get(picture);
            texture = placed.Texture;
            // Texture coordinates run from 0 to 1 over the whole atlas texture, not the picture: a
            // picture placed at X 512 in a texture 2048 wide starts at 0.25.
            origin = new Vector2((float)placed.X / texture.Width, (float)placed.Y / texture.Height);
            size = new Vector2((float)picture.Width / texture.Width, (float)picture.Height / texture.Height);
        }

        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        // Each triangle joins the first point to two neighbouring ones, so five points make three
        // triangles.
        for (var i = 1; i < count - 1; i++)
        {
            var a = _fan[0];
            var b = _fan[i];
            var c = _fan[i + 1];

            // Raylib draws counter-clockwise triangles as seen on screen; y up, that is a positive cross product.
            if (Cross(b - a, c - a) < 0)
            {
                (b, c) = (c, b);
            }

            FanVertex(rect, a, origin, size);
            FanVertex(rect, b, origin, size);
            FanVertex(rect, c, origin, size);
            FanVertex(rect, c, origin, size);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void FanVertex(Rect rect, Vector2 point, Vector2 origin, Vector2 size)
    {
        // The coordinate is set before its vertex because rlgl gives each vertex the one current
        // at that moment. The height is inverted: a point on the rectangle's bottom edge gets the
        // picture's last row.
        Rlgl.TexCoord2f(origin.X + (size.X * (point.X - rect.X) / rect.Width), origin.Y + (size.Y * (1 - ((point.Y - rect.Y) / rect.Height))));
        Rlgl.Vertex2f(point.X, _screenHeight - point.Y);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// The corner becomes the top left one: on a screen 1080 high, a rectangle with Y 100 and
    /// height 50 starts at 930.
    /// </summary>
    private Rectangle ToScreen(Rect rect) => new(rect.X, _screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    private static Rect Fit(Rect rect, float aspect)
    {
        // The largest size of this aspect that fits, centred: an aspect of 2 in a 100 by 100
        // rectangle gives 100 by 50, moved up by 25.
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new Rect(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height);
    }
}
