/*
 * Puts one kind of damage where the store file belongs, then runs the game headless on that folder
 * and checks its messages and what is left on disk. Content that cannot be read is moved aside and
 * a new store is written in its place; a folder or a pipe stays where it is, and the player is
 * told that progress will not be saved.
 */
using System.Diagnostics;
using HallMonitor.Desktop.Tests.Support;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Desktop.Tests;

/// <summary>The game started on a damaged store of each kind: it runs, says so, and keeps or moves the file as the policy says.</summary>
public sealed class DamagedStoreRunTests
{
    [Theory]
    [InlineData("garbage", true, "it does not start with the store header")]
    [InlineData("cut off", true, "it is cut off before its closing line")]
    [InlineData("not UTF-8", true, "it is not UTF-8 text")]
    [InlineData("too large", true, "it is larger than")]
    [InlineData("folder", false, "it is a folder, not a file")]
    [InlineData("pipe", false, "it is not a regular file")]
    public void The_game_runs_on_a_damaged_store_and_says_what_it_did(string damage, bool movedAside, string reason)
    {
        var folder = TempFolder.Create();
        var store = Path.Combine(folder, FileKeyValueStore.FileName);
        Damage(store, damage);

        var run = GameProcess.Run(["--data-dir", folder, "--headless", "--frames", "120"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(reason, run.Errors, StringComparison.Ordinal);
        Assert.Equal(movedAside ? 1 : 0, Directory.GetFiles(folder, "store.unreadable-*.txt").Length);
        // The warning must appear exactly when nothing was moved: with a fresh store in place,
        // saving works and there is nothing to tell.
        Assert.Equal(!movedAside, run.Output.Contains("Told the player: Progress will not be saved this time", StringComparison.Ordinal));
        if (movedAside)
        {
            Assert.StartsWith(StoreFileFormat.Header, File.ReadAllText(store), StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(damage == "folder" ? StoreFileKind.Folder : StoreFileKind.Special, StoreFiles.Real.KindOf(store));
        }
    }

    private static void Damage(string store, string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(store, "PlayerMoney=5000");
                break;
            case "cut off":
                // The header and the entry are well formed; only the closing "end" line is
                // missing.
                File.WriteAllText(store, StoreFileFormat.Header + "\ni\tPlayerMoney\t50");
                break;
            case "not UTF-8":
                // The byte 0xff never occurs in valid UTF-8, so decoding must fail at the first
                // byte.
                File.WriteAllBytes(store, [0xff, 0xfe, 0x41, 0x00]);
                break;
            case "too large":
                using (var big = File.Create(store))
                {
                    // Setting the length makes the file one byte too large without having to write
                    // that much content.
                    big.SetLength(FileKeyValueStore.SizeLimit + 1);
                }

                break;
            case "folder":
                Directory.CreateDirectory(store);
                break;
            default:
                // This branch serves "pipe" and any name not listed above. The wait makes sure the
                // pipe exists before the game starts.
                using (var mkfifo = Process.Start("mkfifo", store))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }
}
