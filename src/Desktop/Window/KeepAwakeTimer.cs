namespace HallMonitor.Desktop.Window;

/// <summary>When to nudge the display: at once when keeping awake starts, then every <see cref="Interval"/> seconds of real time.</summary>
public sealed class KeepAwakeTimer
{
    public const float Interval = 30f;

    private float _sinceReset = float.PositiveInfinity;

    public bool IsDue(bool keepAwake, float realSeconds)
    {
        if (!keepAwake)
        {
            _sinceReset = float.PositiveInfinity;
            return false;
        }

        _sinceReset += realSeconds;
        if (_sinceReset < Interval)
        {
            return false;
        }

        _sinceReset = 0f;
        return true;
    }
}
