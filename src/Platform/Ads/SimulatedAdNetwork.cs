using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Ads;

/// <summary>
/// An ad network that runs offline, inside the world. Loads fill by its own seeded random (so ads
/// never shift the game's draws) after a random latency, unless a test scripted the unit's next
/// outcomes. Its screens are drawn on a canvas above everything, survive scene loads and take
/// every tap; while a full-screen ad shows, game time and game sound are held. All its timing is
/// real time, stepped by the frame loop.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int CanvasOrder = 1_000_000;

    private const int NoticeRoom = 16;

    // Real seconds that count as none left, so sums of float frame times end when they should.
    private const float TimeTolerance = 1e-5f;

    /// <summary>What every rewarded ad grants.</summary>
    public static readonly AdReward Reward = new("Reward", 1);

    // Failure codes a failed load draws from, by weight.
    private static readonly AdFormat[] FullScreenFormats = [.. Enum.GetValues<AdFormat>().Where(f => !IsView(f))];

    private static readonly (AdError Error, int Weight)[] LoadFailures = [(AdError.NoFill, 6), (AdError.NetworkError, 2), (AdError.NetworkTimeout, 1)];

    private readonly World _world;
    private readonly GameRandom _random;
    private readonly AdEvents[] _events = [.. Enum.GetValues<AdFormat>().Select(_ => new AdEvents())];
    private readonly Dictionary<(AdFormat, string), FullScreenUnit> _units = [];
    private readonly Dictionary<(AdFormat, string), AdView> _views = [];
    private readonly Dictionary<string, Queue<AdError>> _scripts = new(StringComparer.Ordinal);
    // Room for a burst of notices from the start (a few per format), so the first ones of a run grow nothing.
    private readonly List<AdNotice> _pending = new(NoticeRoom);
    private readonly List<AdNotice> _delivering = new(NoticeRoom);
    private readonly List<Loading> _loading = [];
    private readonly AdPictures _pictures = new();
    private float _initializeLeft = -1;
    private int _lastCreative = -1;
    private SceneObject? _canvas;
    private AdScreen? _screen;
    private readonly AdScreen?[] _screens = new AdScreen?[Enum.GetValues<AdFormat>().Length];

    internal SimulatedAdNetwork(World world, int seed)
    {
        _world = world;
        _random = new GameRandom(seed);
    }

    public AdNetworkSettings Settings { get; set; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsShowingFullScreen => _screen is not null;

    /// <summary>The format of the full-screen ad showing now.</summary>
    public AdFormat? FullScreenFormat => _screen?.Format;

    /// <summary>Real seconds the full-screen ad has been showing.</summary>
    public float FullScreenElapsed => _screen?.Elapsed ?? 0;

    public bool CanCloseFullScreen => _screen?.CanClose ?? false;

    /// <summary>The rewarded ad showing now has run long enough to pay.</summary>
    public bool FullScreenRewardPaid => _screen?.RewardPaid ?? false;

    /// <summary>How many loads were asked for so far, for each format.</summary>
    public int LoadRequests(AdFormat format) => _loadRequests[(int)format];

    private readonly int[] _loadRequests = new int[Enum.GetValues<AdFormat>().Length];

    public event Action? InitializationCompleted;

    public AdEvents Events(AdFormat format) => _events[(int)format];

    /// <summary>The unit's next loads end as listed (<see cref="AdError.None"/> fills), then by the fill rate again.</summary>
    public void Script(string adUnitId, params AdError[] outcomes)
    {
        if (!_scripts.TryGetValue(adUnitId, out var queue))
        {
            _scripts[adUnitId] = queue = new Queue<AdError>();
        }

        foreach (var outcome in outcomes)
        {
            queue.Enqueue(outcome);
        }
    }

    /// <summary>The unit's next <paramref name="failures"/> loads fail with <paramref name="error"/>, the one after fills.</summary>
    public void ScriptFailThenFill(string adUnitId, int failures, AdError error = AdError.NoFill) =>
        Script(adUnitId, [.. Enumerable.Repeat(error, failures), AdError.None]);

    public void Initialize()
    {
        if (!IsInitialized && _initializeLeft < 0)
        {
            _initializeLeft = Settings.InitializeSeconds;

            // Every product's art (on another thread) and the full-screen ads' screens are made now, so an ad shown builds nothing.
            _pictures.PaintAll(AdCreatives.All);
            foreach (var format in FullScreenFormats)
            {
                ScreenFor(format);
            }
        }
    }

    public void Load(AdFormat format, string adUnitId)
    {
        if (IsView(format))
        {
            _world.Log.Warning($"[Ads] {format} ads load when they are created, not by Load");
            return;
        }

        _loadRequests[(int)format]++;
        var unit = Unit(format, adUnitId);
        if (unit.IsLoading || unit.Creative is not null)
        {
            return;
        }

        var refusal = !IsInitialized ? AdError.NotInitialized : string.IsNullOrEmpty(adUnitId) ? AdError.InvalidAdUnitId : AdError.None;
        if (refusal != AdError.None)
        {
            Notify(format, AdNoticeKind.LoadFailed, new AdInfo(adUnitId, ""), refusal);
            return;
        }

        unit.IsLoading = true;
        _loading.Add(new Loading(format, adUnitId, Latency()));
    }

    public bool IsReady(AdFormat format, string adUnitId) =>
        _units.TryGetValue((format, adUnitId), out var unit) && unit.Creative is not null;

    public void Show(AdFormat format, string adUnitId)
    {
        var unit = IsView(format) ? null : Unit(format, adUnitId);
        var refusal = unit?.Creative is null ? AdError.AdNotReady : _screen is not null ? AdError.FullscreenAdAlreadyShowing : AdError.None;
        if (refusal != AdError.None)
        {
            Notify(format, AdNoticeKind.DisplayFailed, new AdInfo(adUnitId, unit?.Creative?.Name ?? ""), refusal);
            return;
        }

        var creative = unit!.Creative!;
        unit.Creative = null;
        var info = new AdInfo(adUnitId, creative.Name);
        _screen = ScreenFor(format);
        _screen.Open(info, creative, Settings);
        Hold(true);
        _world.Log.Info($"[Ads] Showing {format} ad for {creative.Name}");
        Notify(format, AdNoticeKind.Displayed, info);
    }

    public void CreateView(AdFormat format, string adUnitId, AdViewPosition position)
    {
        if (!IsView(format) || _views.ContainsKey((format, adUnitId)))
        {
            return;
        }

        var view = new AdView(this, Canvas(), format, adUnitId, position);
        _views[(format, adUnitId)] = view;
        LoadView(view);
    }

    public void ShowView(AdFormat format, string adUnitId) => View(format, adUnitId)?.SetVisible(true);

    public void HideView(AdFormat format, string adUnitId) => View(format, adUnitId)?.SetVisible(false);

    public void SetViewBackground(AdFormat format, string adUnitId, Color colour) => View(format, adUnitId)?.SetBackground(colour);

    /// <summary>Whether the view of the unit is on screen now (loaded and shown).</summary>
    public bool IsViewOnScreen(AdFormat format, string adUnitId) => View(format, adUnitId)?.IsOnScreen ?? false;

    public bool CloseFullScreen()
    {
        if (_screen is not { CanClose: true } screen)
        {
            return false;
        }

        Close(screen);
        return true;
    }

    /// <summary>The frame's ad step: the back key, real time for loads and screens, then the events due, in order.</summary>
    internal void Step(float realSeconds)
    {
        if (_world.Input.WasPressed(Key.Escape))
        {
            CloseFullScreen();
        }

        StepInitialize(realSeconds);
        StepLoads(realSeconds);
        _screen?.Step(realSeconds);
        Deliver();
    }

    internal void Notify(AdFormat format, AdNoticeKind kind, AdInfo info, AdError error = AdError.None) =>
        _pending.Add(new AdNotice(format, kind, info, error));

    internal void Close(AdScreen screen)
    {
        if (_screen != screen)
        {
            return;
        }

        _screen = null;
        screen.Remove();
        Hold(false);
        Notify(screen.Format, AdNoticeKind.Hidden, screen.Info);
    }

    private void Hold(bool held)
    {
        _world.Time.Held = held;
        _world.Audio.Held = held;
    }

    private void StepInitialize(float realSeconds)
    {
        if (_initializeLeft < 0)
        {
            return;
        }

        _initializeLeft -= realSeconds;
        if (_initializeLeft <= TimeTolerance)
        {
            _initializeLeft = -1;
            // Started means every ad can be shown without painting: the art painted on the side is waited for here.
            _pictures.WaitForPainting();
            IsInitialized = true;
            foreach (var view in _views.Values)
            {
                LoadView(view);
            }

            InitializationCompleted?.Invoke();
        }
    }

    private void StepLoads(float realSeconds)
    {
        for (var i = _loading.Count - 1; i >= 0; i--)
        {
            var loading = _loading[i] with { Left = _loading[i].Left - realSeconds };
            _loading[i] = loading;
            if (loading.Left > TimeTolerance)
            {
                continue;
            }

            _loading.RemoveAt(i);
            var outcome = Outcome(loading.AdUnitId);
            var creative = outcome == AdError.None ? NextCreative() : null;
            if (IsView(loading.Format))
            {
                FinishViewLoad(loading, creative, outcome);
                continue;
            }

            var unit = Unit(loading.Format, loading.AdUnitId);
            unit.IsLoading = false;
            unit.Creative = creative;
            Notify(loading.Format, creative is null ? AdNoticeKind.LoadFailed : AdNoticeKind.Loaded, new AdInfo(loading.AdUnitId, creative?.Name ?? ""), outcome);
        }
    }

    private void FinishViewLoad(Loading loading, AdCreative? creative, AdError outcome)
    {
        if (View(loading.Format, loading.AdUnitId) is not { } view)
        {
            return;
        }

        view.IsLoading = false;
        if (creative is not null)
        {
            view.Fill(creative, _pictures);
        }

        Notify(loading.Format, creative is null ? AdNoticeKind.LoadFailed : AdNoticeKind.Loaded, new AdInfo(loading.AdUnitId, creative?.Name ?? ""), outcome);
    }

    private void LoadView(AdView view)
    {
        if (!IsInitialized || view.IsLoading || view.IsLoaded)
        {
            return;
        }

        view.IsLoading = true;
        _loading.Add(new Loading(view.Format, view.AdUnitId, Latency()));
    }

    // Handlers may ask for more (a reload, a show); what they cause waits for the next step.
    private void Deliver()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        _delivering.AddRange(_pending);
        _pending.Clear();
        foreach (var notice in _delivering)
        {
            try
            {
                Events(notice.Format).Raise(notice);
            }
            catch (Exception exception) when (_world.Components.Contained(exception, $"A listener to the {notice.Format} ad's {notice.Kind} event"))
            {
            }
        }

        _delivering.Clear();
    }

    private AdError Outcome(string adUnitId)
    {
        if (_scripts.TryGetValue(adUnitId, out var script) && script.TryDequeue(out var scripted))
        {
            return scripted;
        }

        if (_random.Value < Settings.FillRate || Settings.FillRate >= 1)
        {
            return AdError.None;
        }

        var total = 0;
        foreach (var (_, weight) in LoadFailures)
        {
            total += weight;
        }

        var pick = _random.Range(0, total);
        foreach (var (error, weight) in LoadFailures)
        {
            if ((pick -= weight) < 0)
            {
                return error;
            }
        }

        return AdError.NoFill;
    }

    // Never the same product twice running.
    private AdCreative NextCreative()
    {
        var count = AdCreatives.All.Length;
        _lastCreative = (_lastCreative + 1 + _random.Range(0, count - 1)) % count;
        return AdCreatives.All[_lastCreative];
    }

    private float Latency() => _random.Range(Settings.LoadSecondsMin, Math.Max(Settings.LoadSecondsMin, Settings.LoadSecondsMax));

    private FullScreenUnit Unit(AdFormat format, string adUnitId)
    {
        if (!_units.TryGetValue((format, adUnitId), out var unit))
        {
            _units[(format, adUnitId)] = unit = new FullScreenUnit();
        }

        return unit;
    }

    private AdScreen ScreenFor(AdFormat format)
    {
        if (_screens[(int)format] is not { IsBuilt: true } screen)
        {
            screen = new AdScreen(this, Canvas(), format, _pictures);
            _screens[(int)format] = screen;
        }

        return screen;
    }

    private AdView? View(AdFormat format, string adUnitId) => _views.GetValueOrDefault((format, adUnitId));

    private static bool IsView(AdFormat format) => format is AdFormat.Banner or AdFormat.MRec;

    private SceneObject Canvas()
    {
        if (_canvas.IsAlive())
        {
            return _canvas;
        }

        _canvas = _world.CreateObject("AdNetworkScreens");
        _world.KeepAcrossLoads(_canvas);
        _canvas.AddComponent<Canvas>(c => c.SortOrder = CanvasOrder);
        return _canvas;
    }

    private sealed class FullScreenUnit
    {
        public bool IsLoading;
        public AdCreative? Creative;
    }

    private readonly record struct Loading(AdFormat Format, string AdUnitId, float Left);
}
