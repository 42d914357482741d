namespace HallMonitor.Platform.Ads;

/// <summary>What an event says about the ad it concerns: its unit and the made-up product it showed.</summary>
public readonly record struct AdInfo(string AdUnitId, string Creative);

/// <summary>What a rewarded ad grants when it has run to its end.</summary>
public readonly record struct AdReward(string Label, int Amount);
