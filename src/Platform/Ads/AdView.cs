/*
 * Builds and drives the ads that sit on the game instead of covering it.
 * SimulatedAdNetwork.CreateView makes one for a format and unit, hidden, and queues its load once
 * the network has started. A load that fills ends in Fill, while the game's show and hide calls
 * end in SetVisible; the two may come in either order, because both finish in Refresh. Taps on the
 * action button return to the network as Clicked notices.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Ads;

/// <summary>
/// A banner (a strip at the bottom) or a medium rectangle (a box in a corner) on the network's
/// canvas. It shows once it is both loaded and asked to show; what it covers takes no taps.
/// </summary>
internal sealed class AdView
{
    private static readonly Vector2 BannerSize = new(1280, 150);
    private static readonly Vector2 MRecSize = new(600, 500);

    private readonly SimulatedAdNetwork _network;
    private readonly SceneObject _root;
    private readonly UiImage _background;
    private readonly UiImage _emblem;
    private readonly UiText _title;
    private readonly UiText _tagline;
    private readonly UiText _action;
    /// <summary>
    /// Assigned by ActionButton, which both branches of the constructor call, so it cannot be
    /// readonly.
    /// </summary>
    private UiImage _actionImage = null!;
    /// <summary>
    /// The game's last request, remembered even while nothing is loaded, so that a show asked for
    /// early takes effect in Fill.
    /// </summary>
    private bool _visible;

    public AdView(SimulatedAdNetwork network, SceneObject canvas, AdFormat format, string adUnitId, AdViewPosition position)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
        var banner = format == AdFormat.Banner;
        var size = banner ? BannerSize : MRecSize;
        // Positions without a case of their own go to the bottom centre.
        var (anchor, offset) = position switch
        {
            AdViewPosition.BottomLeft => (Anchors.BottomLeft, new Vector2(20, 20)),
            AdViewPosition.TopCenter => (Anchors.Top, Vector2.Zero),
            _ => (Anchors.Bottom, Vector2.Zero),
        };
        _background = UiBuild.Image(canvas, $"{format}Ad", anchor, offset, size, color: Color.FromHex("#202020"));
        // Must be set before ActionButton runs, which parents the button to it.
        _root = _background.SceneObject;
        var tag = UiBuild.Text(_root, "AdTag", Anchors.TopLeft, new Vector2(10, -6), new Vector2(60, 36), "Ad", 30, Color.White);
        tag.Bold = true;
        if (banner)
        {
            _emblem = UiBuild.Image(_root, "Emblem", Anchors.Left, new Vector2(80, 0), new Vector2(120, 120));
            _title = UiBuild.Text(_root, "Title", Anchors.Left, new Vector2(230, 22), new Vector2(620, 64), "", 54, Color.White);
            _tagline = UiBuild.Text(_root, "Tagline", Anchors.Left, new Vector2(230, -36), new Vector2(620, 50), "", 34, Color.White);
            _action = ActionButton(Anchors.Right, new Vector2(-30, 0), new Vector2(340, 110));
        }
        else
        {
            // Stacked top to bottom without overlap, so a tagline of two lines ends above the button.
            _emblem = UiBuild.Image(_root, "Emblem", Anchors.Top, new Vector2(0, -30), new Vector2(180, 180));
            _title = UiBuild.Text(_root, "Title", Anchors.Center, Vector2.Zero, new Vector2(560, 70), "", 54, Color.White);
            // Measured upwards from the box's centre, the title spans 35 to -35 and this -35 to
            // -115; the button's top is at -250 + 20 + 100 = -130.
            _tagline = UiBuild.Text(_root, "Tagline", Anchors.Center, new Vector2(0, -75), new Vector2(540, 80), "", 32, Color.White);
            _action = ActionButton(Anchors.Bottom, new Vector2(0, 20), new Vector2(360, 100));
        }

        _title.Alignment = banner ? TextAlignment.Left : TextAlignment.Center;
        _tagline.Alignment = _title.Alignment;
        _title.Bold = true;
        _root.SetActive(false);
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public AdInfo Info { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading { get; set; }
    /// <summary>
    /// Liveness comes first, since clearing the world can destroy the objects while the network
    /// still holds this view.
    /// </summary>
    public bool IsOnScreen => _root.IsAlive() && _root.ActiveSelf;

    public void Fill(AdCreative creative, AdPictures pictures)
    {
        IsLoaded = true;
        Info = new AdInfo(AdUnitId, creative.Name);
        _emblem.Picture = pictures.Emblem(creative);
        _title.Text = creative.Name;
        _title.Color = creative.Accent;
        _tagline.Text = creative.Tagline;
        _action.Text = creative.Action;
        _action.Color = UiPictures.OutlineOf(creative.Accent);
        // The widget's size serves both layouts, 340 by 110 or 360 by 100. PaintAll prepares only
        // full-screen sizes, so the first button of a colour and size is painted here, then
        // reused.
        _actionImage.Picture = pictures.Button(creative.Accent, (int)_actionImage.Widget!.Size.X, (int)_actionImage.Widget!.Size.Y);
        Refresh();
    }

    public void SetVisible(bool visible)
    {
        _visible = visible;
        Refresh();
    }

    public void SetBackground(Color colour) => _background.Color = colour;

    private void Refresh()
    {
        if (_root.IsAlive())
        {
            _root.SetActive(_visible && IsLoaded);
        }
    }

    private UiText ActionButton(Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiBuild.Button(_root, "Action", anchor, position, size, UiPictures.Button(Color.FromHex("#4A90E2"), (int)size.X, (int)size.Y), "", 40);
        // Info is read at the tap, not here, so the notice names the product that Fill put in
        // later.
        button.Clicked.Add(() => _network.Notify(Format, AdNoticeKind.Clicked, Info));
        _actionImage = button.GetComponent<UiImage>()!;
        return button.SceneObject.GetComponentInChildren<UiText>()!;
    }
}
