/*
 * Runs the game from the command line and turns the outcome into an exit code. Main parses the
 * arguments, answers a help request or refuses a missing display, then hands the options to Run
 * and reports anything it throws as a failure. Run first settles the options for a replay or a
 * recording, then takes the data folder lock, creates the session and registers the scenes; after
 * that it steps frames in RunHeadless or opens a GameWindow. The order matters: the lock and
 * session read the settled options, and scene names resolve only once registered.
 */
using HallMonitor.Desktop.Audio;
using HallMonitor.Desktop.Input;
using HallMonitor.Desktop.UI;
using HallMonitor.Desktop.Window;
using HallMonitor.Game.Content;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;

namespace HallMonitor.Desktop;

public static class Program
{
    public const int Success = 0;
    public const int Failure = 1;
    /// <summary>
    /// Returned for a replay that cannot be loaded and an unknown scene name too, not only when
    /// parsing fails.
    /// </summary>
    public const int BadArguments = 2;

    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.IsValid)
        {
            Console.Error.WriteLine($"HallMonitor: {TerminalText.Escape(parsed.Error!)}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return BadArguments;
        }

        var options = parsed.Options;
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            Console.Out.WriteLine($"Scenes (for --scene, in any case): {string.Join(", ", SceneNames())}");
            return Success;
        }

        // Checked before Run, so without a display no folder is locked and no session is created.
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"HallMonitor: {problem}.");
            Console.Error.WriteLine("Run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/Desktop -c Release");
            return Failure;
        }

        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            // By now Run's finally block and using declarations have unwound, so whatever it had
            // opened is already disposed.
            Console.Error.WriteLine($"HallMonitor failed: {TerminalText.Escape(e.ToString())}");
            return Failure;
        }
    }

    private static IReadOnlyList<string> SceneNames()
    {
        // A throwaway world, used only to register the scenes and read their names, so help needs
        // no session or folder lock.
        var world = new World();
        GameScenes.RegisterAll(world);
        return world.Scenes.Names;
    }

    private static int Run(GameOptions options)
    {
        if (!options.Headless)
        {
            // Loaded on the side while the session starts; the first scene waits for it.
            DevanagariShaper.Preload();
        }

        InputReplay? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            if (InputFiles.Load(replayPath, out var error) is not { } recording)
            {
                Console.Error.WriteLine($"HallMonitor: {TerminalText.Escape(error!)}");
                return BadArguments;
            }

            // The run repeats only in the scene, seed and frame time it was recorded with.
            replay = new InputReplay(recording);
            // The recording overrides the command line's scene, seed and frame time, but an
            // explicit frame count wins. Without one, a recording whose last input is in frame 240
            // gets 240 + 60 = 300 frames.
            options = options with
            {
                Scene = recording.Scene,
                Seed = recording.Seed,
                FrameTime = recording.FrameTime,
                Frames = options.Frames ?? (int)Math.Min(int.MaxValue, recording.LastFrame + ReplayTailFrames),
            };
        }

        // Comes after the replay block, so recording during a replay keeps the replayed seed and
        // frame time; only missing values are filled in.
        if (options.RecordPath is not null)
        {
            // A recording repeats only with a known seed and a fixed frame time.
            options = options with { Seed = options.Seed ?? Environment.TickCount, FrameTime = options.FrameTime ?? (1f / 60f) };
        }

        var dataFolder = GameSetup.DataFolderOf(options);
        // Declared before the session, so it is disposed after it: the folder stays locked until
        // the session has closed.
        using var folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.HeldElsewhere)
        {
            // Before the log opens: opening it would push the other game's log aside.
            Console.Error.WriteLine($"HallMonitor: the game is already running with the data folder {TerminalText.Escape(dataFolder)}. Close it first; this copy exits without touching the folder.");
            return Failure;
        }

        using var session = GameSetup.CreateSession(options);
        var world = session.World;
        // A lock that could not be made does not stop the run. The warning waits until here
        // because the log comes with the session's world.
        if (folderLock.Problem is { } problem)
        {
            world.Log.Warning($"No lock on the data folder {dataFolder} ({problem}): a second copy of the game would not be stopped");
        }

        using var signals = QuitSignals.Listen(world);
        GameScenes.RegisterAll(world);
        // Must precede BuildFirstScene: the switch listens for loaded scenes and would miss the
        // first one if installed later.
        if (options.NoAds)
        {
            NoAdsSwitch.Install(world);
        }

        // The name may come from a replay's recording as well as from the command line; null
        // passes and leaves the choice to LoadStartScene.
        if (options.Scene is { } asked && GameSetup.SceneNamed(world, asked) is null)
        {
            Console.Error.WriteLine($"HallMonitor: unknown scene '{TerminalText.Escape(asked)}'. Scenes: {string.Join(", ", world.Scenes.Names)}");
            return BadArguments;
        }

        // A headless run calls this directly, while a windowed one hands it to GameWindow.Run.
        // Headless, the && never reaches the shaper, which was not preloaded either.
        void BuildFirstScene()
        {
            // Known before the first scene is built, so its labels pick the script they can show.
            world.Ui.ShapesDevanagari = !options.Headless && DevanagariShaper.Shared(world.Log) is not null;
            GameSetup.LoadStartScene(world, options.Scene);
        }

        // Stores the registered spelling of the scene name, or the first scene's when none was
        // asked for, so a replay starts in the same place.
        using var inputRecorder = options.RecordPath is null ? null : new InputRecorder(world.Input, world.Time, new InputRecording
        {
            Scene = GameSetup.SceneNamed(world, options.Scene ?? world.Scenes.FirstScene ?? "") ?? options.Scene,
            Seed = options.Seed,
            FrameTime = options.FrameTime,
        });
        try
        {
            if (options.Headless)
            {
                BuildFirstScene();
                if (options.ScreenshotPath is { } path)
                {
                    world.Rendering.ScreenCapture.Request(path);
                }

                return RunHeadless(world, options, replay);
            }

            SceneLoadCollection.Install(world);
            var window = new GameWindow(world, WindowParts.Create(options, replay), options.FrameTime);
            // The first scene needs no window: it is built while the window opens.
            return window.Run(options.Frames, options.ScreenshotPath, BuildFirstScene) ? Success : Failure;
        }
        finally
        {
            // Sits in the finally block so that a run ending in an exception still saves the
            // inputs recorded up to then.
            if (inputRecorder is not null && InputFiles.Save(options.RecordPath!, inputRecorder.Recording, world.Log.Error))
            {
                world.Log.Info($"Input recording written to {options.RecordPath} ({inputRecorder.Recording.Inputs.Count} inputs)");
            }
        }
    }

    /// <summary>A replay runs on this many frames after its last input, so what that input started is seen.</summary>
    private const int ReplayTailFrames = 60;

    private static int RunHeadless(World world, GameOptions options, InputReplay? replay)
    {
        var host = new HeadlessHost(world, options.FrameTime ?? (1f / 60f));
        AudioRecorder? recorder = null;
        // Open is called only when a dump path was given, so a null recorder is a failure here but
        // normal without the option.
        if (options.DumpAudioPath is { } dumpPath && (recorder = AudioRecorder.Open(world, dumpPath)) is null)
        {
            return Failure;
        }

        // A replay brings its own taps on the ads; without one, nobody is there to close them.
        var unseenAds = replay is null ? new UnseenAds(world) : null;
        using (recorder)
        {
            var frames = options.Frames ?? int.MaxValue;
            // A quit request is seen between frames, so the current frame completes first. Zero
            // frames runs nothing and still succeeds.
            for (var i = 0; i < frames && !world.App.QuitRequested; i++)
            {
                // Replayed input goes in before the frame that reads it; ads and audio are handled
                // once that frame has run.
                replay?.FeedFrame(world);
                host.RunFrame();
                unseenAds?.AfterFrame();
                recorder?.RecordFrame();
            }
        }

        return Success;
    }
}
