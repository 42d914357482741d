namespace HallMonitor.Platform.Ads;

/// <summary>How the simulated network behaves. Times are real seconds: they run on while the game stands still.</summary>
public sealed record AdNetworkSettings
{
    public float InitializeSeconds { get; init; } = 0.5f;

    /// <summary>The share of loads that fill, for units with no script left.</summary>
    public float FillRate { get; init; } = 0.85f;

    public float LoadSecondsMin { get; init; } = 0.4f;
    public float LoadSecondsMax { get; init; } = 2.0f;

    /// <summary>How long an interstitial stays before its close button comes.</summary>
    public float InterstitialCloseAfter { get; init; } = 3f;

    /// <summary>How long a rewarded ad must run before it pays.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    /// <summary>Instant, filling loads: for tests that care about what happens after.</summary>
    public static AdNetworkSettings Prompt { get; } = new() { InitializeSeconds = 0, FillRate = 1, LoadSecondsMin = 0, LoadSecondsMax = 0 };
}
