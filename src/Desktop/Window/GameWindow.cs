using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HallMonitor.Platform.Hosting;
using Raylib_cs;
using DrawColor = Raylib_cs.Color;

namespace HallMonitor.Desktop.Window;

/// <summary>
/// Runs a world in a 1280×720 resizable window at 60 frames per second, in raylib's fixed shape:
/// open the window and start the parts, then each frame sample, update and draw, then stop the
/// parts and close. Every raylib call happens on the thread that called <see cref="Run"/>.
/// </summary>
public sealed class GameWindow
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Hall Monitor";

    /// <summary>Logged once the window is shown and every part has started, before the first frame.</summary>
    public const string WindowOpen = "Window open";

    /// <summary>Logged once after the first frame, with the seconds since the process started.</summary>
    public const string FirstFrame = "First frame drawn";

    private static readonly DrawColor Background = new(24, 26, 32, 255);

    private readonly World _world;
    private readonly IReadOnlyList<IWindowPart> _parts;
    private readonly Action _draw;
    private readonly float? _fixedFrameTime;
    private bool _captureFailed;

    /// <param name="fixedFrameTime">Game seconds per frame instead of the real time, so a run repeats.</param>
    public GameWindow(World world, IReadOnlyList<IWindowPart> parts, float? fixedFrameTime = null)
    {
        _world = world;
        _parts = parts;
        _fixedFrameTime = fixedFrameTime;
        _draw = DrawFrame;
    }

    /// <summary>
    /// Runs until the window is closed, the game quits, or <paramref name="frameLimit"/> frames ran.
    /// With <paramref name="screenshotPath"/> the last frame is saved there; a window closed early
    /// gets one more frame for it.
    /// </summary>
    /// <param name="whileOpening">
    /// Work on the world that needs no window (building the first scene), done on another thread
    /// while the window opens; the world is that thread's alone until it is done, and the parts
    /// start after it.
    /// </param>
    /// <returns>False when the window could not be opened or a screenshot could not be written.</returns>
    public bool Run(int? frameLimit, string? screenshotPath, Action? whileOpening = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var preparing = whileOpening is null ? Task.CompletedTask : Task.Run(whileOpening);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady())
        {
            preparing.GetAwaiter().GetResult();
            // The display answered but gave no window (no OpenGL 3.3, say); raylib warned why.
            Console.Error.WriteLine("HallMonitor: the window could not be opened on this display.");
            return false;
        }

        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        var started = 0;
        try
        {
            preparing.GetAwaiter().GetResult();
            _world.Rendering.ScreenCapture.AttachHost();
            for (; started < _parts.Count; started++)
            {
                _parts[started].Start(_world);
            }

            _world.Log.Info($"{WindowOpen} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");

            RunFrames(frameLimit, screenshotPath);
        }
        finally
        {
            for (var i = started - 1; i >= 0; i--)
            {
                _parts[i].Stop();
            }

            Raylib.CloseWindow();
        }

        return !_captureFailed;
    }

    private void RunFrames(int? frameLimit, string? screenshotPath)
    {
        var frames = 0;
        var captured = screenshotPath is null;
        while (!Raylib.WindowShouldClose() && !_world.App.QuitRequested)
        {
            frames++;
            var last = frames == frameLimit;
            if (last && !captured)
            {
                _world.Rendering.ScreenCapture.Request(screenshotPath!);
                captured = true;
            }

            RunFrame();
            if (frames == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                _world.Log.Info($"{FirstFrame} {sinceStart.TotalSeconds.ToString("F2", CultureInfo.InvariantCulture)} s after the process started");
            }

            if (last)
            {
                return;
            }
        }

        if (!captured)
        {
            _world.Rendering.ScreenCapture.Request(screenshotPath!);
            RunFrame();
        }
    }

    private void RunFrame()
    {
        ReportPause(!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());
        _world.Input.FeedScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        for (var i = 0; i < _parts.Count; i++)
        {
            _parts[i].BeforeFrame(_world);
        }

        FrameLoop.RunFrame(_world, _fixedFrameTime ?? Raylib.GetFrameTime(), _draw);
    }

    private void ReportPause(bool paused)
    {
        if (paused == _world.App.IsPaused)
        {
            return;
        }

        _world.Log.Info(paused ? "The window lost focus or was minimised: pausing" : "The window is back: resuming");
        _world.App.SetPaused(paused);
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BackgroundColour());
        for (var i = 0; i < _parts.Count; i++)
        {
            _parts[i].Draw(_world);
        }

        var capture = _world.Rendering.ScreenCapture;
        if (capture.TryTakeRequest(out var path))
        {
            CaptureScreen(path);
        }

        Raylib.EndDrawing();
    }

    // The main camera's clear colour, so a scene shows its sky even before any part draws.
    private DrawColor BackgroundColour()
    {
        if (_world.Rendering.MainCamera is not { ClearsColor: true } camera)
        {
            return Background;
        }

        var colour = camera.ClearColor;
        return new DrawColor(colour.RByte, colour.GByte, colour.BByte, (byte)255);
    }

    // Before EndDrawing, with the batch flushed: raylib's own screenshot call drops the folder of
    // the path and misses the latest 2D drawing.
    private void CaptureScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = false;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            written = Raylib.ExportImage(image, path);
        }
        catch (IOException e)
        {
            _world.Log.Error($"Screen capture folder for '{path}' could not be made: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            _world.Log.Error($"Screen capture folder for '{path}' could not be made: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        _captureFailed |= !written;
        _world.Rendering.ScreenCapture.Report(path, written);
    }
}
