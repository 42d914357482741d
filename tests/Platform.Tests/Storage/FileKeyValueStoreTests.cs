/*
 * Exercises FileKeyValueStore on real files in a folder of its own. The usual path is to open a
 * store, set values, flush, and open a second store on the same folder, so what is checked has
 * been through the disk. Loading happens in Open, so tests of bad content write the file by hand
 * first. The stores of a test share one log, and an empty capture means that neither saving nor
 * loading had anything to report.
 */
using System.Text;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Platform.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hm-store-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public void Dispose()
    {
        // The constructor does not make the folder, and one test puts a plain file at this path
        // and removes it again, so there may be nothing to delete.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private FileKeyValueStore Open() => FileKeyValueStore.Open(_folder, _log);

    private string StorePath => Path.Combine(_folder, FileKeyValueStore.FileName);

    [Fact]
    public void Flushed_values_survive_a_new_store_on_the_same_folder()
    {
        var store = Open();
        store.SetInt("PlayerMoney", -250);
        store.SetFloat("GiftFill", 0.1f + 0.2f);
        store.SetString("TutDone", "Done");
        store.SetInt("Gone", 1);
        store.DeleteKey("Gone");
        store.Flush();
        store.SetInt("NotFlushed", 5);

        var reopened = Open();

        Assert.Equal(-250, reopened.GetInt("PlayerMoney"));
        // Compared without a tolerance: the text in the file must carry enough digits to give back
        // the very same float.
        Assert.Equal(0.1f + 0.2f, reopened.GetFloat("GiftFill"));
        Assert.Equal("Done", reopened.GetString("TutDone"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.False(reopened.HasKey("NotFlushed"));
        Assert.Empty(_log.Capture.Lines);
    }

    /// <summary>
    /// The cases aim at the file's own syntax: tabs part the fields, newlines part the entries, a
    /// backslash starts an escape, and "end\t3" looks like the closing line. Lone surrogates have
    /// no UTF-8 form, so they survive only if they are escaped.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("line one\nline two\r\nthree")]
    [InlineData("tab\there\\and a backslash \\t not a tab")]
    [InlineData("हिंदी और English, 日本語, emoji 🎒")]
    [InlineData("end\t3")]
    [InlineData("\u0000\u0001\u001f\u007f")]
    [InlineData("lone \ud800 surrogate \udc00")]
    [InlineData("\\u0041 \\")]
    public void Any_string_round_trips_as_a_value_and_as_a_key(string text)
    {
        var store = Open();
        store.SetString("value", text);
        store.SetString(text, "as key");
        store.Flush();

        var reopened = Open();

        Assert.Equal(text, reopened.GetString("value"));
        Assert.Equal("as key", reopened.GetString(text));
        Assert.Empty(_log.Capture.Lines);
    }

    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.333333343f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_round_trip_exactly(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Flush();
        // NaN can be checked this way because Assert.Equal goes by Equals, which holds NaN equal
        // to NaN, unlike the == operator.
        Assert.Equal(value, Open().GetFloat("f"));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default()
    {
        var store = Open();
        store.SetString("LevelIndex", "1");
        store.SetFloat("PlayerMoney", 3f);
        store.Flush();
        var reopened = Open();

        // The stored text "1" is not parsed into an int, nor is the float 3 converted. The key
        // still counts as present, so HasKey alone does not tell that a typed read will find a
        // value.
        Assert.Equal(7, reopened.GetInt("LevelIndex", 7));
        Assert.Equal(0, reopened.GetInt("PlayerMoney"));
        Assert.Equal("", reopened.GetString("PlayerMoney"));
        Assert.True(reopened.HasKey("PlayerMoney"));
    }

    /// <summary>
    /// Each case breaks a rule of the format. In order: no header, no end line, an end count of 2
    /// for one entry, a value that is no number, an unknown type letter, an unknown escape, a key
    /// given twice, an entry after the end line, a number too big for an int, and an empty file.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "not a store at all",
        StoreFileFormat.Header + "\ni\tPlayerMoney\t250\n",
        StoreFileFormat.Header + "\ni\tPlayerMoney\t250\nend\t2\n",
        StoreFileFormat.Header + "\ni\tPlayerMoney\tlots\nend\t1\n",
        StoreFileFormat.Header + "\nx\tPlayerMoney\t250\nend\t1\n",
        StoreFileFormat.Header + "\ns\tbad\tescape \\q\nend\t1\n",
        StoreFileFormat.Header + "\ni\tk\t1\ni\tk\t2\nend\t2\n",
        StoreFileFormat.Header + "\ni\tPlayerMoney\t250\nend\t1\ni\tMore\t1\n",
        StoreFileFormat.Header + "\ni\tPlayerMoney\t99999999999\nend\t1\n",
        "",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_moved_aside_with_a_warning_and_play_goes_on_empty(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(StorePath, content);

        var store = Open();

        // Several cases hold a well-formed PlayerMoney line before the damage, so this shows that
        // a bad file is dropped whole and not loaded up to the fault.
        Assert.False(store.HasKey("PlayerMoney"));
        Assert.True(_log.Capture.Contains("could not be read", LogLevel.Warning));
        Assert.False(File.Exists(StorePath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "store.unreadable-*.txt"));
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetInt("PlayerMoney", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("PlayerMoney"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_count_as_unreadable_and_a_second_bad_file_gets_its_own_name()
    {
        Directory.CreateDirectory(_folder);
        // The byte 0xff cannot occur in UTF-8, so decoding has to fail and not put in replacement
        // characters.
        File.WriteAllBytes(StorePath, [0xff, 0xfe, 0x00, 0x41]);
        Open();
        File.WriteAllBytes(StorePath, Encoding.UTF8.GetBytes(StoreFileFormat.Header + "\ni\tcut"));
        Open();

        // Two files remain, so the second move did not overwrite the first one.
        Assert.Equal(2, Directory.GetFiles(_folder, "store.unreadable-*.txt").Length);
        Assert.Equal(2, _log.Capture.Count("could not be read"));
    }

    [Fact]
    public void A_flush_cut_short_before_the_replace_leaves_the_old_values()
    {
        var store = Open();
        store.SetInt("PlayerMoney", 100);
        store.Flush();
        // What a kill between writing the temp file and moving it over the store leaves behind.
        File.WriteAllText(store.TempPath, StoreFileFormat.Write([new("PlayerMoney", StoredValue.Of(900))]));

        var afterRestart = Open();

        // The leftover temp file holds 900, and loading must ignore it: only a finished replace
        // makes a version count.
        Assert.Equal(100, afterRestart.GetInt("PlayerMoney"));
        Assert.Empty(_log.Capture.Lines);
        afterRestart.SetInt("PlayerMoney", 120);
        afterRestart.Flush();
        Assert.Equal(120, Open().GetInt("PlayerMoney"));
        Assert.False(File.Exists(afterRestart.TempPath));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_an_error_and_keeps_the_values_in_memory()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        // A plain file at the folder's path means the folder cannot be created, which makes the
        // flush fail without any change of permissions.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var store = Open();
            store.SetInt("PlayerMoney", 5);
            store.Flush();

            Assert.Equal(5, store.GetInt("PlayerMoney"));
            Assert.True(_log.Capture.Contains("[Store] Could not save", LogLevel.Error));
        }
        finally
        {
            // Dispose looks only for a directory, so this file has to be removed here.
            File.Delete(_folder);
        }
    }

    [Fact]
    public void Delete_all_empties_the_file_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        store.DeleteAll();
        // DeleteAll changes only the values in memory until this flush carries the change to the
        // file.
        store.Flush();
        Assert.False(Open().HasKey("a"));
    }
}
