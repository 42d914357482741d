using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Ads;

/// <summary>
/// A full-screen ad on the network's canvas: the product's card with its action button, and a
/// close button. An interstitial can be closed after a few seconds, a rewarded ad at any time but
/// pays only once its countdown has run out, an app-open ad at once. Counts real time. One screen
/// per format is built with the network and filled with each ad it shows, so showing one builds
/// nothing.
/// </summary>
internal sealed class AdScreen
{
    public const int ActionWidth = 560;
    public const int ActionHeight = 150;
    public const int OnwardWidth = 640;
    public const int OnwardHeight = 130;

    private const int MaxShownSeconds = 99;

    // A little slack, so frame times that add up to a limit in floats still reach it.
    private const float Slack = 1e-4f;

    // Whole-second texts made once, so a counting screen builds no strings: by the static
    // constructor, which runs before the first screen is built rather than when one first counts.
    private static readonly string[] Seconds;
    private static readonly string[] RewardIn;

    private readonly SimulatedAdNetwork _network;
    private readonly AdPictures _pictures;
    private readonly SceneObject _root;
    private readonly UiImage _background;
    private readonly UiText _tag;
    private readonly UiImage _card;
    private readonly UiImage _emblem;
    private readonly UiText _title;
    private readonly UiText _tagline;
    private readonly UiImage _actionImage;
    private readonly UiText _action;
    private readonly UiImage? _onwardImage;
    private readonly SceneObject _close;
    private readonly UiText? _closeCountdown;
    private readonly UiText? _rewardLine;
    private float _closeAfter;
    private float _rewardAfter;
    private int _shownSeconds = -1;

    static AdScreen()
    {
        Seconds = [.. Enumerable.Range(0, MaxShownSeconds + 1).Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture))];
        RewardIn = [.. Enumerable.Range(0, MaxShownSeconds + 1).Select(s => $"Reward in {s} s")];
    }

    public AdScreen(SimulatedAdNetwork network, SceneObject canvas, AdFormat format, AdPictures pictures)
    {
        _network = network;
        _pictures = pictures;
        Format = format;

        _root = UiBuild.Stretched(canvas, $"{format}Ad").SceneObject;
        _background = _root.AddComponent<UiImage>();
        _tag = UiBuild.Text(_root, "AdTag", Anchors.TopLeft, new Vector2(40, -30), new Vector2(120, 60), "Ad", 44);
        _tag.Bold = true;

        var card = UiBuild.Image(_root, "Card", Anchors.Center, new Vector2(0, -10), new Vector2(1240, 720));
        card.SliceBorder = UiPictures.PanelSlice;
        _card = card;
        var emblem = UiBuild.Button(card.SceneObject, "Emblem", Anchors.Left, new Vector2(70, 40), new Vector2(380, 380), null);
        emblem.Clicked.Add(() => _network.Notify(Format, AdNoticeKind.Clicked, Info));
        _emblem = emblem.GetComponent<UiImage>()!;
        _title = UiBuild.Text(card.SceneObject, "Title", Anchors.TopRight, new Vector2(-60, -80), new Vector2(700, 200), "", 76, Color.White);
        _title.Bold = true;
        _tagline = UiBuild.Text(card.SceneObject, "Tagline", Anchors.Right, new Vector2(-60, 0), new Vector2(700, 160), "", 48);
        var action = UiBuild.Button(card.SceneObject, "Action", Anchors.BottomRight, new Vector2(-90, 70), new Vector2(ActionWidth, ActionHeight), null, "", 56);
        action.Clicked.Add(() => _network.Notify(Format, AdNoticeKind.Clicked, Info));
        _actionImage = action.GetComponent<UiImage>()!;
        _action = action.GetComponentInChildren<UiText>()!;

        _close = UiBuild.Button(_root, "Close", Anchors.TopRight, new Vector2(-40, -30), new Vector2(130, 130), pictures.CloseButton, "X", 60).SceneObject;
        _close.GetComponent<Button>()!.Clicked.Add(() => _network.Close(this));
        if (format == AdFormat.AppOpen)
        {
            var onward = UiBuild.Button(_root, "Continue", Anchors.Bottom, new Vector2(0, 50), new Vector2(OnwardWidth, OnwardHeight), null, "CONTINUE TO GAME", 46);
            onward.Clicked.Add(() => _network.Close(this));
            _onwardImage = onward.GetComponent<UiImage>();
        }

        if (format == AdFormat.Interstitial)
        {
            _closeCountdown = UiBuild.Text(_root, "CloseCountdown", Anchors.TopRight, new Vector2(-40, -30), new Vector2(130, 130), "", 64, Color.White);
            _closeCountdown.Bold = true;
        }

        if (format == AdFormat.Rewarded)
        {
            _rewardLine = UiBuild.Text(_root, "RewardLine", Anchors.Top, new Vector2(0, -40), new Vector2(1000, 90), "", 60);
            _rewardLine.Bold = true;
        }

        _root.SetActive(false);
    }

    public AdFormat Format { get; }
    public AdInfo Info { get; private set; }

    /// <summary>Real seconds the screen has been open.</summary>
    public float Elapsed { get; private set; }

    public bool CanClose => Elapsed + Slack >= _closeAfter;

    public bool RewardPaid { get; private set; }

    /// <summary>Whether the screen's objects are still there (a world cleared of everything takes them).</summary>
    public bool IsBuilt => _root.IsAlive();

    /// <summary>Fills the screen with <paramref name="creative"/> and opens it over everything on the canvas.</summary>
    public void Open(AdInfo info, AdCreative creative, AdNetworkSettings settings)
    {
        Info = info;
        Elapsed = 0;
        RewardPaid = false;
        _shownSeconds = -1;
        (_closeAfter, _rewardAfter) = Format switch
        {
            AdFormat.Interstitial => (settings.InterstitialCloseAfter, float.PositiveInfinity),
            AdFormat.Rewarded => (0f, settings.RewardedSeconds),
            _ => (0f, float.PositiveInfinity),
        };

        _background.Color = creative.Background;
        _tag.Color = creative.Accent;
        _card.Picture = _pictures.Panel(UiPictures.Lighter(creative.Background, 0.2f));
        _emblem.Picture = _pictures.Emblem(creative);
        _title.Text = Format == AdFormat.AppOpen ? "Welcome back!" : creative.Name;
        _title.OutlineColor = UiPictures.OutlineOf(creative.Background);
        _tagline.Text = Format == AdFormat.AppOpen ? creative.WelcomeLine : creative.Tagline;
        _tagline.Color = UiPictures.Lighter(creative.Accent, 0.5f);
        _actionImage.Picture = _pictures.Button(creative.Accent, ActionWidth, ActionHeight);
        _action.Text = creative.Action;
        _action.Color = UiPictures.OutlineOf(creative.Accent);
        if (_onwardImage is not null)
        {
            _onwardImage.Picture = _pictures.Button(creative.Accent, OnwardWidth, OnwardHeight);
        }

        _close.SetActive(_closeAfter <= 0);
        _closeCountdown?.SceneObject.SetActive(_closeAfter > 0);
        if (_rewardLine is not null)
        {
            _rewardLine.Color = creative.Accent;
        }

        _root.Transform.SetAsLastSibling();
        _root.SetActive(true);
        Show(0);
    }

    /// <summary>Moves the screen on by real time; pays the reward once its countdown ran out.</summary>
    public void Step(float realSeconds)
    {
        Elapsed += realSeconds;
        if (!RewardPaid && Elapsed + Slack >= _rewardAfter)
        {
            RewardPaid = true;
            _network.Notify(Format, AdNoticeKind.RewardReceived, Info);
        }

        Show(Elapsed);
    }

    public void Remove() => _root.SetActive(false);

    private void Show(float elapsed)
    {
        var left = (float.IsFinite(_rewardAfter) ? _rewardAfter : _closeAfter) - elapsed - Slack;
        var seconds = Math.Clamp((int)MathF.Ceiling(left), 0, MaxShownSeconds);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        if (_closeCountdown is not null && _closeAfter > 0)
        {
            _closeCountdown.Text = Seconds[seconds];
            _closeCountdown.SceneObject.SetActive(!CanClose);
            _close.SetActive(CanClose);
        }

        if (_rewardLine is not null)
        {
            _rewardLine.Text = RewardPaid ? "Reward earned! Close the ad to go on." : RewardIn[seconds];
        }
    }
}
