namespace HallMonitor.Platform.Ads;

/// <summary>
/// The events of one ad format. Every event carries the ad unit it concerns. The network raises
/// them on the main thread, at the frame's ad step (see <see cref="Hosting.FrameLoop"/>), never
/// from inside the call that caused them.
/// </summary>
public sealed class AdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void Raise(in AdNotice notice)
    {
        var unit = notice.Info.AdUnitId;
        switch (notice.Kind)
        {
            case AdNoticeKind.Loaded: Loaded?.Invoke(unit, notice.Info); break;
            case AdNoticeKind.LoadFailed: LoadFailed?.Invoke(unit, notice.Error); break;
            case AdNoticeKind.DisplayFailed: DisplayFailed?.Invoke(unit, notice.Error, notice.Info); break;
            case AdNoticeKind.Displayed: Displayed?.Invoke(unit, notice.Info); break;
            case AdNoticeKind.Clicked: Clicked?.Invoke(unit, notice.Info); break;
            case AdNoticeKind.Hidden: Hidden?.Invoke(unit, notice.Info); break;
            case AdNoticeKind.RewardReceived: RewardReceived?.Invoke(unit, SimulatedAdNetwork.Reward, notice.Info); break;
        }
    }
}

internal enum AdNoticeKind
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Clicked,
    Hidden,
    RewardReceived,
}

/// <summary>An event waiting for the frame's ad step.</summary>
internal readonly record struct AdNotice(AdFormat Format, AdNoticeKind Kind, AdInfo Info, AdError Error = AdError.None);
