using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Asks the host to save the next drawn frame as a PNG file. A host that draws calls
/// <see cref="AttachHost"/> and fulfils the request at the end of drawing the frame; without one
/// (headless) a request is logged and nothing is written.
/// </summary>
public sealed class ScreenCapture
{
    private readonly Log _log;
    private string? _pendingPath;

    internal ScreenCapture(Log log) => _log = log;

    /// <summary>Raised by the host after a capture with the file's full path and whether it was written.</summary>
    public event Action<string, bool>? Finished;

    /// <summary>Whether a host that draws will fulfil requests.</summary>
    public bool HasHost { get; private set; }

    public bool IsPending => _pendingPath is not null;

    /// <summary>Captures the frame being drawn now, or the next one; a relative path is taken from the working folder.</summary>
    public void Request(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            _log.Error("Screen capture was asked for without a file path");
            return;
        }

        var fullPath = Path.GetFullPath(path);
        if (!HasHost)
        {
            _log.Info($"Screen capture to '{fullPath}' skipped: nothing is drawn without a window");
            return;
        }

        _pendingPath = fullPath;
    }

    public void AttachHost() => HasHost = true;

    /// <summary>For the host: the path of the capture asked for, cleared once taken.</summary>
    public bool TryTakeRequest(out string path)
    {
        path = _pendingPath ?? "";
        _pendingPath = null;
        return path.Length > 0;
    }

    /// <summary>For the host: logs the outcome and tells whoever listens.</summary>
    public void Report(string path, bool written)
    {
        if (written)
        {
            _log.Info($"Screen captured to '{path}'");
        }
        else
        {
            _log.Error($"Screen capture to '{path}' could not be written");
        }

        Finished?.Invoke(path, written);
    }
}
