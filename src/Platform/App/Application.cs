namespace HallMonitor.Platform.App;

/// <summary>
/// What the game asks of the running program: quit, keep the screen awake, where its data lives,
/// and whether it is paused (the host reports focus loss and minimising).
/// </summary>
public sealed class Application
{
    internal Application(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }

    // A signal handler asks from its own thread; the frame loop reads it on the main one.
    private volatile bool _quitRequested;

    public bool QuitRequested => _quitRequested;

    /// <summary>The host keeps the display from sleeping while this is set.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>The window fills the screen while set; the host follows it, and its full-screen keys flip it.</summary>
    public bool Fullscreen { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>The developer's tools (screen captures, the pause key) are switched on for this run.</summary>
    public bool DevTools { get; set; }

    /// <summary>The machine's local date and time, for names of files a person looks for; never for game timing.</summary>
    public Func<DateTime> LocalTime { get; set; } = static () => DateTime.Now;

    internal event Action<bool>? PauseChanged;

    /// <summary>Asks the host to stop after this frame; safe from any thread.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Called by the host; tells every live component through its pause moment.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
