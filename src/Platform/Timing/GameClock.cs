namespace HallMonitor.Platform.Timing;

/// <summary>
/// The world's clock. Game time is real time scaled by <see cref="TimeScale"/> (0 while the game is
/// paused); the frame time is the game time since the previous frame. A single real frame counts at
/// most <see cref="MaxFrameTime"/>, so a stall does not fling physics or skip a routine's steps.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    // Sums kept in double so hours of small frames do not drift.
    private double _time;
    private double _unscaledTime;

    /// <summary>Game seconds since the world started.</summary>
    public float Time => (float)_time;

    /// <summary>Game seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the world started, whatever the time scale.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>
    /// Game time stands still while something outside the game covers it (a full-screen ad), as a
    /// phone app's does in the background. Apart from <see cref="TimeScale"/>, so the pause menu
    /// and the cover never undo each other.
    /// </summary>
    public bool Held { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale must be finite and not negative");
    }

    internal void Advance(float realSeconds)
    {
        var real = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = real;
        _unscaledTime += real;
        DeltaTime = Held ? 0 : real * _timeScale;
        _time += DeltaTime;
    }
}
