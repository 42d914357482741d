using System.Numerics;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Tools;

/// <summary>
/// What the tools put on screen: the camera's flash, the two stamp marks, the photo in its
/// polaroid frame, the VIP bar by the crosshair and the popup for when no ad can be shown. Each
/// starts hidden; the tools show and hide them.
/// </summary>
internal static class ToolInterface
{
    public static readonly Color Ink = Color.FromHex("#2B2B35");

    public sealed record Parts(
        SceneObject CameraFlash,
        SceneObject ApproveStamp,
        SceneObject RejectedStamp,
        UiGroup PolaroidFrame,
        RawImage PolaroidPhoto,
        UiImage VipFillBar,
        SceneObject NoAdsPopup);

    public static Parts Build(World world)
    {
        var canvas = UiBuild.Canvas(world, "ToolsUI", 12).SceneObject;

        var approve = StampMark(canvas, "ApproveStamp", "APPROVED", LevelInterface.Good);
        var reject = StampMark(canvas, "RejectedStamp", "REJECTED", LevelInterface.Wrong);
        var (frame, photo) = PolaroidFrame(canvas);
        var vip = VipBar(canvas);
        var noAds = NoAdsPopup(canvas);

        // Over everything else on screen, for the moment the flash fires.
        var flash = UiBuild.Stretched(canvas, "CameraFlash").SceneObject;
        flash.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(1f, 0.99f, 0.93f, 0.82f);
            i.CatchesTaps = false;
        });
        flash.SetActive(false);
        return new Parts(flash, approve, reject, frame, photo, vip, noAds);
    }

    /// <summary>A rubber-stamp imprint: a double ink border round a bold word, as it lands on the kid's pass.</summary>
    private static SceneObject StampMark(SceneObject canvas, string name, string word, Color ink)
    {
        var mark = UiBuild.Image(canvas, name, Anchors.Center, new Vector2(0, 150), new Vector2(620, 210), StampPicture(ink)).SceneObject;
        mark.GetComponent<UiImage>()!.CatchesTaps = false;
        var text = UiBuild.Text(mark, "Word", Anchors.Center, Vector2.Zero, new Vector2(580, 170), word, 108, ink);
        text.Bold = true;
        mark.SetActive(false);
        return mark;
    }

    private static Image StampPicture(Color ink)
    {
        var p = new Painter(620, 210);
        var faded = ink with { A = 0.9f };
        p.StrokeRoundedRect(6, 6, 608, 198, 30, 12, faded);
        p.StrokeRoundedRect(26, 26, 568, 158, 18, 5, faded);
        return p.Image.Pack();
    }

    /// <summary>The instant photo: a white card with the wider strip at the bottom, the picture inset at the top.</summary>
    private static (UiGroup Frame, RawImage Photo) PolaroidFrame(SceneObject canvas)
    {
        var frame = UiBuild.Group(canvas, "PolaroidFrame", Anchors.Right, new Vector2(-150, 60), new Vector2(520, 620));
        frame.BlocksTaps = false;
        var card = new Painter(260, 310);
        card.FillRoundedRect(4, 8, 254, 300, 10, Color.FromHex("#00000055"));
        card.FillRoundedRect(0, 0, 254, 300, 10, Paint.Vertical(0, 300, Color.FromHex("#FFFFFF"), Color.FromHex("#EFEBE2")));
        var back = UiBuild.Image(frame.SceneObject, "Card", Anchors.Center, Vector2.Zero, new Vector2(520, 620), card.Image.Pack());
        back.CatchesTaps = false;
        var photo = UiBuild.RawImage(frame.SceneObject, "Photo", Anchors.Top, new Vector2(-4, -26), new Vector2(460, 460));
        photo.CatchesTaps = false;
        var caption = UiBuild.Text(frame.SceneObject, "Caption", Anchors.Bottom, new Vector2(-4, 40), new Vector2(460, 80), "Say cheese!", 46, Ink);
        caption.Bold = true;
        return (frame, photo);
    }

    /// <summary>
    /// A gold bar under the crosshair that fills while the player keeps aiming at a VIP item. The bar
    /// is the fill image itself, so hiding it hides its border, badge and hint with it.
    /// </summary>
    private static UiImage VipBar(SceneObject canvas)
    {
        var fill = UiBuild.Image(canvas, "VipBar", Anchors.Center, new Vector2(40, -120), new Vector2(300, 50), UiPictures.Bar(LevelInterface.Gold));
        fill.CatchesTaps = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var border = new Painter(300, 50);
        border.StrokeRoundedRect(2, 2, 296, 46, 23, 5, Ink);
        var track = UiBuild.Image(fill.SceneObject, "Track", Anchors.Center, Vector2.Zero, new Vector2(300, 50), border.Image.Pack());
        track.CatchesTaps = false;
        var badge = UiBuild.Image(fill.SceneObject, "Badge", Anchors.Left, new Vector2(-100, 0), new Vector2(110, 110), VipBadgePicture());
        badge.CatchesTaps = false;
        var label = UiBuild.Text(fill.SceneObject, "Hint", Anchors.Top, new Vector2(0, 40), new Vector2(300, 40), "VIP: WATCH AD", 30, Color.White);
        label.Bold = true;
        label.OutlineColor = Ink;
        fill.SceneObject.SetActive(false);
        return fill;
    }

    /// <summary>A gold rosette with a crown: the mark of an item only an ad unlocks.</summary>
    public static Image VipBadgePicture()
    {
        var p = new Painter(128, 128);
        var gold = LevelInterface.Gold;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            p.FillCircle(64 + (MathF.Cos(a) * 44), 64 + (MathF.Sin(a) * 44), 16, UiPictures.Lighter(gold, 0.15f));
        }

        p.FillCircle(64, 64, 50, gold);
        p.StrokeCircle(64, 64, 50, 5, UiPictures.OutlineOf(gold));
        p.FillPolygon([new Vector2(34, 80), new Vector2(34, 46), new Vector2(50, 62), new Vector2(64, 38), new Vector2(78, 62), new Vector2(94, 46), new Vector2(94, 80)], Color.White);
        p.FillRoundedRect(34, 82, 60, 10, 3, Color.White);
        return p.Image.Pack();
    }

    private static SceneObject NoAdsPopup(SceneObject canvas)
    {
        var popup = UiBuild.Group(canvas, "NoAdsPopup", Anchors.Center, Vector2.Zero, new Vector2(760, 360)).SceneObject;
        var panel = UiBuild.Image(popup, "Panel", Anchors.Center, Vector2.Zero, new Vector2(760, 360), UiPictures.Panel(LevelInterface.Panel));
        panel.SliceBorder = UiPictures.PanelSlice;
        var title = UiBuild.Text(popup, "Title", Anchors.Top, new Vector2(0, -40), new Vector2(700, 90), "NO AD RIGHT NOW", 60, LevelInterface.Gold);
        title.Bold = true;
        UiBuild.Text(popup, "Body", Anchors.Center, new Vector2(0, 10), new Vector2(680, 80), "Try again in a moment.", 42, Color.White);
        var ok = UiBuild.Button(popup, "Ok", Anchors.Bottom, new Vector2(0, 40), new Vector2(260, 110), UiPictures.Button(LevelInterface.Good, 260, 110), "OK", 48);
        ok.Clicked.Add(() => popup.SetActive(false));
        popup.SetActive(false);
        return popup;
    }
}
