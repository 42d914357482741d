/*
 * Checks how the game ends and how its data folder is guarded. Two test methods start the game as
 * a child process and judge it by exit code, error output and the files in the folder; the other
 * two work in-process, on DataFolderLock and on a session. Each test makes its own temporary
 * folder, so what it finds there comes from its own runs. The process tests wait for a line of
 * output before they act, so the game is already up when it is signalled or a second copy starts.
 */
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop.Tests;

/// <summary>How a run ends (a signal, a quit) and what a second copy on the same data folder does.</summary>
public sealed class QuitAndLockTests
{
    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void A_signal_quits_through_the_main_thread_which_saves_and_closes_the_log(string signal, string name)
    {
        var folder = TempFolder.Create();
        // No frame count is given, so it is the signal that has to end the run.
        using var game = GameProcess.Start(["--data-dir", folder, "--headless", "--scene", "Classroom01"]);
        game.WaitForOutput("[NPCPool]");

        game.Signal(signal);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(folder, "logs", "hallmonitor.log"));
        Assert.Contains($"Asked to quit ({name})", log, StringComparison.Ordinal);
        // EndsWith rather than Contains: nothing may be logged after the closing line.
        Assert.EndsWith("Quit: closing the log\n", log, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, FileKeyValueStore.FileName)), run.ToString());
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_exits_without_touching_it()
    {
        var folder = TempFolder.Create();
        using var first = GameProcess.Start(["--data-dir", folder, "--headless", "--scene", "Classroom01"]);
        first.WaitForOutput("[NPCPool]");
        var logBefore = File.ReadAllText(Path.Combine(folder, "logs", "hallmonitor.log"));

        var second = GameProcess.Run(["--data-dir", folder, "--headless", "--frames", "5"]);

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Contains($"the game is already running with the data folder {folder}", second.Errors, StringComparison.Ordinal);
        // A prefix check, because the first game is still running and may log more; it fails if
        // the second copy truncated or replaced the log.
        Assert.StartsWith(logBefore, File.ReadAllText(Path.Combine(folder, "logs", "hallmonitor.log")), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "logs", "hallmonitor.log.1")));

        // KILL cannot be caught, so the game gets no chance to release the lock itself.
        first.Signal("KILL");
        // The kernel lets go of the lock only once the killed process is gone, not when the signal is sent.
        first.WaitForExit();
        Assert.True(GameProcess.Run(["--data-dir", folder, "--headless", "--frames", "5"]).ExitCode == 0, "the lock outlived a killed game");
    }

    [Fact]
    public void The_folder_lock_is_held_until_disposed_even_within_one_process()
    {
        var folder = TempFolder.Create();
        using (var first = DataFolderLock.Take(folder))
        {
            Assert.False(first.HeldElsewhere);
            Assert.Null(first.Problem);
            // A refused lock is reported through HeldElsewhere, not by an exception.
            using var second = DataFolderLock.Take(folder);
            Assert.True(second.HeldElsewhere);
        }

        using var again = DataFolderLock.Take(folder);
        Assert.False(again.HeldElsewhere);
    }

    [Fact]
    public void Quitting_runs_destroy_moments_before_the_save()
    {
        var folder = TempFolder.Create();
        using (var session = GameSetup.CreateSession(new GameOptions { DataFolder = folder }))
        {
            session.World.CreateObject("EndScreen").AddComponent<CreditsOnDestroy>();
        }

        // Read only after the session is disposed. The 249 is set nowhere but in OnDestroyed, so
        // finding it in a freshly opened store proves the save came later.
        Assert.Equal(249, FileKeyValueStore.Open(folder, new Platform.App.Log()).GetInt("PlayerMoney"));
    }

    private sealed class CreditsOnDestroy : Component
    {
        protected override void OnDestroyed() => World.Store.SetInt("PlayerMoney", 249);
    }
}
