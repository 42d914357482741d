namespace HallMonitor.Desktop;

/// <summary>How the program was asked to run, from the command line.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; otherwise run until the game quits or the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The scene to start in; the first registered scene when not given.</summary>
    public string? Scene { get; init; }

    /// <summary>Save the last frame drawn to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where saves and logs go; the per-user data folder when not given.</summary>
    public string? DataFolder { get; init; }

    public int? Seed { get; init; }

    /// <summary>Game seconds each frame advances by, instead of the real time since the last frame; 1/60 headless when not given.</summary>
    public float? FrameTime { get; init; }

    /// <summary>Headless: write what the mixer renders during the run to this WAV file.</summary>
    public string? DumpAudioPath { get; init; }

    /// <summary>The connection check's probe addresses, in order, instead of the game's own list.</summary>
    public IReadOnlyList<string>? ProbeUrls { get; init; }

    public bool ShowFps { get; init; }

    /// <summary>The developer's capture and pause keys.</summary>
    public bool DevTools { get; init; }

    /// <summary>The ad manager shows no ads and pays every reward at once.</summary>
    public bool NoAds { get; init; }

    /// <summary>Write every input of the run, with its scene, seed and frame time, to this file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the inputs of this recording back instead of reading the mouse and keyboard.</summary>
    public string? ReplayPath { get; init; }

    public bool ShowHelp { get; init; }
}
