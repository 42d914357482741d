/*
 * Opens stores through FaultyFiles, whose Failing table makes a named step throw, and tells two
 * outcomes apart. If the file can be neither loaded nor moved aside, that store stops saving, and
 * AssertSavingOffAndFileUntouched checks that flushing changes nothing on disk. If a bad file
 * could be moved, or only a save failed, the store carries on and a later flush can succeed.
 * SaveMoney and the disk reads of the save-fault test use plain stores with logs of their own, so
 * they neither meet the faults nor add lines to _log.
 */
using System.Diagnostics;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Platform.Tests.Storage;

/// <summary>What the store does with a file it cannot use, a save that fails, and what a kill or a prank leaves in the folder.</summary>
public sealed class StoreFileHardeningTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hm-store-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();
    private readonly FaultyFiles _files = new();

    public StoreFileHardeningTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string StorePath => Path.Combine(_folder, FileKeyValueStore.FileName);

    private FileKeyValueStore Open() => FileKeyValueStore.Open(_folder, _log, _files);

    private void SaveMoney(int money)
    {
        var store = FileKeyValueStore.Open(_folder, new Log());
        store.SetInt("PlayerMoney", money);
        store.Flush();
    }

    /// <summary>
    /// The check comes as a delegate because it has to run after the flushes below, not when the
    /// caller builds its arguments.
    /// </summary>
    private void AssertSavingOffAndFileUntouched(FileKeyValueStore store, Func<bool> untouched)
    {
        Assert.False(store.CanSave);
        Assert.Equal("Progress will not be saved this time: the save file could not be read.", store.SaveProblem);
        Assert.Equal(1, _log.Capture.Count("left it where it is"));
        Assert.False(store.HasKey("PlayerMoney"));

        store.SetInt("PlayerMoney", 1);
        store.Flush();
        // Flushed twice, so a store that held back only the first time would be caught.
        store.Flush();

        Assert.True(untouched());
        Assert.False(File.Exists(store.TempPath));
        Assert.Empty(Directory.GetFiles(_folder, "store.unreadable-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_stays_and_is_never_saved_over()
    {
        SaveMoney(500);
        var before = File.ReadAllBytes(StorePath);
        // Set before Open, because loading is the step that has to fail here.
        _files.Failing[nameof(IStoreFiles.ReadAll)] = FaultyFiles.ReadError;

        var store = Open();

        // Reads the file directly and not through _files, where the fault is still set.
        AssertSavingOffAndFileUntouched(store, () => File.ReadAllBytes(StorePath).SequenceEqual(before));
        Assert.True(_log.Capture.Contains("Input/output error", LogLevel.Warning));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_stays_and_is_never_saved_over()
    {
        File.WriteAllText(StorePath, "PlayerMoney=500 (an old format)");
        // Reading works here, but the text has no store header, so the store tries to move the
        // file aside and that step fails.
        _files.Failing[nameof(IStoreFiles.MoveAside)] = FaultyFiles.ReadOnly;

        var store = Open();

        AssertSavingOffAndFileUntouched(store, () => File.ReadAllText(StorePath) == "PlayerMoney=500 (an old format)");
    }

    [Fact]
    public void A_folder_named_like_the_store_gets_a_warning_and_is_left_alone()
    {
        // The inner folder shows afterwards that the outer one kept its content and was not
        // replaced by an empty one.
        Directory.CreateDirectory(Path.Combine(StorePath, "inside"));

        var store = Open();

        AssertSavingOffAndFileUntouched(store, () => Directory.Exists(Path.Combine(StorePath, "inside")));
        Assert.True(_log.Capture.Contains("it is a folder, not a file", LogLevel.Warning));
    }

    [Fact]
    public async Task A_pipe_named_like_the_store_is_refused_without_opening_it()
    {
        using (var mkfifo = Process.Start("mkfifo", StorePath))
        {
            // The pipe must exist before the store looks at the path, or Open would simply find no
            // file.
            mkfifo.WaitForExit();
        }

        // Opening a pipe for reading waits for a writer that never comes.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(20));

        // KindOf tells what stands at the path; reading the pipe to check it would block.
        AssertSavingOffAndFileUntouched(store, () => StoreFiles.Real.KindOf(StorePath) == StoreFileKind.Special);
        Assert.True(_log.Capture.Contains("not a regular file", LogLevel.Warning));
    }

    [Fact]
    public void A_file_past_the_size_limit_is_moved_aside_unread_and_play_saves_afresh()
    {
        using (var big = File.Create(StorePath))
        {
            // Sets the length without writing any content. One byte over the limit is the smallest
            // size that is refused.
            big.SetLength(FileKeyValueStore.SizeLimit + 1);
        }

        var store = Open();

        Assert.True(store.CanSave);
        Assert.Null(store.SaveProblem);
        Assert.True(_log.Capture.Contains($"larger than {FileKeyValueStore.SizeLimit} bytes", LogLevel.Warning));
        var aside = Assert.Single(Directory.GetFiles(_folder, "store.unreadable-*.txt"));
        // The full length shows that the file was moved whole and not cut to the limit.
        Assert.Equal(FileKeyValueStore.SizeLimit + 1, new FileInfo(aside).Length);
        store.SetInt("PlayerMoney", 3);
        store.Flush();
        Assert.Equal(3, Open().GetInt("PlayerMoney"));
    }

    [Fact]
    public void A_file_at_the_size_limit_still_loads()
    {
        var padding = new string('x', FileKeyValueStore.SizeLimit);
        var head = StoreFileFormat.Write([new("PlayerMoney", StoredValue.Of(7)), new("Padding", StoredValue.Of(""))]);
        // The head is written with an empty padding value, then filled with exactly the characters
        // still missing: a head of 60 would get SizeLimit - 60. The text is plain ASCII, so
        // characters and bytes count the same.
        var text = head.Replace("s\tPadding\t\n", "s\tPadding\t" + padding[..(FileKeyValueStore.SizeLimit - head.Length)] + "\n", StringComparison.Ordinal);
        File.WriteAllText(StorePath, text);
        // Guards the arithmetic above; a file that came out smaller would load without testing the
        // limit.
        Assert.Equal(FileKeyValueStore.SizeLimit, new FileInfo(StorePath).Length);

        Assert.Equal(7, Open().GetInt("PlayerMoney"));
        Assert.Empty(_log.Capture.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_at_the_temp_name_is_removed_never_written_through(bool targetExists)
    {
        var target = Path.Combine(_folder, "elsewhere.txt");
        if (targetExists)
        {
            File.WriteAllText(target, "someone else's file");
        }

        var store = Open();
        // Made after Open, which supplies the temp path, and before the flush that has to deal
        // with it.
        File.CreateSymbolicLink(store.TempPath, target);
        store.SetInt("PlayerMoney", 42);
        store.Flush();

        Assert.Equal(42, Open().GetInt("PlayerMoney"));
        // Without a target the link dangles, and writing through it would create the file, so the
        // target must still be missing afterwards.
        Assert.Equal(targetExists, File.Exists(target));
        if (targetExists)
        {
            Assert.Equal("someone else's file", File.ReadAllText(target));
        }

        // Lists entries of every kind, so a link left behind would show even if it points nowhere.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.tmp"));
        Assert.DoesNotContain(_log.Capture.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The steps fail at different points: WriteNew leaves a few bytes of a temp file behind and
    /// Replace a complete one, so both need the temp file cleaned up after the failure.
    /// </summary>
    public static TheoryData<string, string> SaveFaults => new()
    {
        { nameof(IStoreFiles.WriteNew), "disk full" },
        { nameof(IStoreFiles.WriteNew), "read-only" },
        { nameof(IStoreFiles.Replace), "read-only" },
        { nameof(IStoreFiles.CreateFolder), "read-only" },
    };

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void A_save_that_fails_keeps_the_old_file_and_the_new_values_and_leaves_no_temp(string step, string fault)
    {
        SaveMoney(100);
        var store = Open();
        store.SetInt("PlayerMoney", 250);
        // Set only after Open and SetInt, so loading works and the fault meets the flush alone.
        _files.Failing[step] = fault == "disk full" ? FaultyFiles.DiskFull : FaultyFiles.ReadOnly;

        store.Flush();

        Assert.True(_log.Capture.Contains("[Store] Could not save", LogLevel.Error));
        Assert.StartsWith("Progress could not be saved", store.SaveProblem, StringComparison.Ordinal);
        Assert.False(File.Exists(store.TempPath));
        Assert.Equal(100, FileKeyValueStore.Open(_folder, new Log()).GetInt("PlayerMoney"));
        Assert.Equal(250, store.GetInt("PlayerMoney"));

        _files.Failing.Clear();
        // Nothing is set in between, so this saves 250 only if the failed flush left the values
        // counted as unsaved.
        store.Flush();

        Assert.Null(store.SaveProblem);
        Assert.Equal(250, FileKeyValueStore.Open(_folder, new Log()).GetInt("PlayerMoney"));
    }

    [Fact]
    public void A_byte_order_mark_before_the_header_is_read_past()
    {
        SaveMoney(9);
        // The old bytes are read in full before the write starts, so the file can be its own
        // source.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(StorePath)]);

        Assert.Equal(9, Open().GetInt("PlayerMoney"));
        Assert.Empty(_log.Capture.Lines);
    }
}
