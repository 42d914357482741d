using System.Globalization;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Shell;

/// <summary>
/// A developer's keys: P pauses and resumes, A and I save the screen into a folder per store
/// (Android, iOS) inside the data folder. Each capture gets a file of its own, and the line saying
/// it was saved follows the capture's real outcome.
/// </summary>
public sealed class ScreenshotTool : Component
{
    public Key pauseKey = Key.P;
    public string androidFolderName = "Screenshots_Android";
    public Key androidCaptureKey = Key.A;
    public string iosFolderName = "Screenshots_iOS";
    public Key iosCaptureKey = Key.I;

    private readonly Queue<string> waiting = new();
    private readonly Dictionary<string, string> tags = new(StringComparer.Ordinal);
    private readonly HashSet<string> used = new(StringComparer.Ordinal);

    protected override void OnCreate() => World.Rendering.ScreenCapture.Finished += OnCaptured;

    protected override void OnDestroyed() => World.Rendering.ScreenCapture.Finished -= OnCaptured;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WasPressed(pauseKey))
        {
            Time.TimeScale = Time.TimeScale == 0f ? 1f : 0f;
            Log.Info("Game " + (Time.TimeScale == 0f ? "Paused" : "Resumed"));
        }

        if (input.WasPressed(androidCaptureKey))
        {
            TakeScreenshot(androidFolderName, "Android");
        }

        if (input.WasPressed(iosCaptureKey))
        {
            TakeScreenshot(iosFolderName, "iOS");
        }

        // The host saves one capture a frame: the rest wait their turn.
        if (waiting.Count > 0 && !World.Rendering.ScreenCapture.IsPending)
        {
            World.Rendering.ScreenCapture.Request(waiting.Dequeue());
        }
    }

    private void TakeScreenshot(string folderName, string platformTag)
    {
        var folder = Path.Combine(World.App.DataFolder, folderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{platformTag} Screenshot not taken: the folder {folder} could not be made ({e.Message})");
            return;
        }

        var name = string.Format(CultureInfo.InvariantCulture, "{0}_Screenshot_{1:yyyy-MM-dd_HH-mm-ss}", platformTag, World.App.LocalTime());
        var path = Path.GetFullPath(Path.Combine(folder, name + ".png"));
        for (var n = 2; used.Contains(path) || File.Exists(path); n++)
        {
            path = Path.GetFullPath(Path.Combine(folder, $"{name}_{n}.png"));
        }

        used.Add(path);
        tags[path] = platformTag;
        waiting.Enqueue(path);
    }

    private void OnCaptured(string path, bool written)
    {
        if (!tags.Remove(path, out var platformTag))
        {
            return;
        }

        if (written)
        {
            Log.Info(platformTag + " Screenshot saved to: " + path);
        }
        else
        {
            Log.Error($"{platformTag} Screenshot could not be saved to: {path}");
        }
    }
}
