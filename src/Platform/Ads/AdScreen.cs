using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Platform.Ads;

/// <summary>
/// A full-screen ad on the network's canvas: the product's card with its action button, and a
/// close button. An interstitial can be closed after a few seconds, a rewarded ad at any time but
/// pays only once its countdown has run out, an app-open ad at once. Counts real time.
/// </summary>
internal sealed class AdScreen
{
    private const int MaxShownSeconds = 99;

    // A little slack, so frame times that add up to a limit in floats still reach it.
    private const float Slack = 1e-4f;

    // Whole-second texts made once, so a counting screen builds no strings.
    private static readonly string[] Seconds = [.. Enumerable.Range(0, MaxShownSeconds + 1).Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    private static readonly string[] RewardIn = [.. Enumerable.Range(0, MaxShownSeconds + 1).Select(s => $"Reward in {s} s")];

    private readonly SimulatedAdNetwork _network;
    private readonly float _closeAfter;
    private readonly float _rewardAfter;
    private readonly SceneObject _root;
    private readonly SceneObject _close;
    private readonly UiText? _closeCountdown;
    private readonly UiText? _rewardLine;
    private int _shownSeconds = -1;

    public AdScreen(SimulatedAdNetwork network, SceneObject canvas, AdFormat format, AdInfo info, AdCreative creative, AdPictures pictures, AdNetworkSettings settings)
    {
        _network = network;
        Format = format;
        Info = info;
        (_closeAfter, _rewardAfter) = format switch
        {
            AdFormat.Interstitial => (settings.InterstitialCloseAfter, float.PositiveInfinity),
            AdFormat.Rewarded => (0f, settings.RewardedSeconds),
            _ => (0f, float.PositiveInfinity),
        };

        _root = UiBuild.Stretched(canvas, $"{format}Ad").SceneObject;
        _root.AddComponent<UiImage>(i => i.Color = creative.Background);
        var tag = UiBuild.Text(_root, "AdTag", Anchors.TopLeft, new Vector2(40, -30), new Vector2(120, 60), "Ad", 44, creative.Accent);
        tag.Bold = true;

        var title = format == AdFormat.AppOpen ? "Welcome back!" : creative.Name;
        Card(creative, pictures, title, format == AdFormat.AppOpen ? creative.Name + ": " + creative.Tagline : creative.Tagline);

        _close = UiBuild.Button(_root, "Close", Anchors.TopRight, new Vector2(-40, -30), new Vector2(130, 130), pictures.CloseButton, "X", 60).SceneObject;
        _close.GetComponent<Button>()!.Clicked.Add(() => _network.Close(this));
        if (format == AdFormat.AppOpen)
        {
            var onward = UiBuild.Button(_root, "Continue", Anchors.Bottom, new Vector2(0, 50), new Vector2(640, 130), pictures.Button(creative.Accent, 640, 130), "CONTINUE TO GAME", 46);
            onward.Clicked.Add(() => _network.Close(this));
        }

        if (_closeAfter > 0)
        {
            _closeCountdown = UiBuild.Text(_root, "CloseCountdown", Anchors.TopRight, new Vector2(-40, -30), new Vector2(130, 130), "", 64, Color.White);
            _closeCountdown.Bold = true;
            _close.SetActive(false);
        }

        if (float.IsFinite(_rewardAfter))
        {
            _rewardLine = UiBuild.Text(_root, "RewardLine", Anchors.Top, new Vector2(0, -40), new Vector2(1000, 90), "", 60, creative.Accent);
            _rewardLine.Bold = true;
        }

        Show(0);
    }

    public AdFormat Format { get; }
    public AdInfo Info { get; }

    /// <summary>Real seconds since the screen opened.</summary>
    public float Elapsed { get; private set; }

    public bool CanClose => Elapsed + Slack >= _closeAfter;

    public bool RewardPaid { get; private set; }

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

    public void Remove()
    {
        _root.SetActive(false);
        _root.World.Destroy(_root);
    }

    private void Show(float elapsed)
    {
        var left = (float.IsFinite(_rewardAfter) ? _rewardAfter : _closeAfter) - elapsed - Slack;
        var seconds = Math.Clamp((int)MathF.Ceiling(left), 0, MaxShownSeconds);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        if (_closeCountdown is not null)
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

    private void Card(AdCreative creative, AdPictures pictures, string title, string tagline)
    {
        var card = UiBuild.Image(_root, "Card", Anchors.Center, new Vector2(0, -10), new Vector2(1240, 720), pictures.Panel(UiPictures.Lighter(creative.Background, 0.2f)));
        card.SliceBorder = UiPictures.PanelSlice;
        var emblem = UiBuild.Button(card.SceneObject, "Emblem", Anchors.Left, new Vector2(70, 40), new Vector2(380, 380), pictures.Emblem(creative));
        emblem.Clicked.Add(() => _network.Notify(Format, AdNoticeKind.Clicked, Info));
        var name = UiBuild.Text(card.SceneObject, "Title", Anchors.TopRight, new Vector2(-60, -80), new Vector2(700, 200), title, 76, Color.White);
        name.Bold = true;
        name.OutlineColor = UiPictures.OutlineOf(creative.Background);
        UiBuild.Text(card.SceneObject, "Tagline", Anchors.Right, new Vector2(-60, 0), new Vector2(700, 160), tagline, 48, UiPictures.Lighter(creative.Accent, 0.5f));
        var action = UiBuild.Button(card.SceneObject, "Action", Anchors.BottomRight, new Vector2(-90, 70), new Vector2(560, 150), pictures.Button(creative.Accent, 560, 150), creative.Action, 56);
        action.GetComponentInChildren<UiText>()!.Color = UiPictures.OutlineOf(creative.Accent);
        action.Clicked.Add(() => _network.Notify(Format, AdNoticeKind.Clicked, Info));
    }
}
