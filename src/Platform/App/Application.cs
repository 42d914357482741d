namespace HallMonitor.Platform.App;

/// <summary>
/// What the game asks of the running program: quit, keep the screen awake, where its data lives,
/// and whether it is paused (the host reports focus loss and minimising).
/// </summary>
public sealed class Application
{
    internal Application(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>The host keeps the display from sleeping while this is set.</summary>
    public bool KeepScreenAwake { get; set; }

    public bool IsPaused { get; private set; }

    internal event Action<bool>? PauseChanged;

    public void Quit() => QuitRequested = true;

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
