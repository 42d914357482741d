/*
 * Tests the voice lines at two levels: the real shared library must offer enough varied lines for
 * each key and language, and small libraries written to temporary folders show how loading
 * behaves. In the latter, each test writes WAV files and a manifest.json, calls VoiceLibrary.Load,
 * then inspects the lines and the captured log. A bad entry costs only itself and a warning, while
 * a manifest that can't be used at all leaves the library empty and logs an error.
 */
using HallMonitor.Game.Content.Voices;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Tests.Content.Voices;

public sealed class VoiceLibraryTests
{
    public static TheoryData<string, int> KeysAndLanguages()
    {
        var data = new TheoryData<string, int>();
        // The greeting is put in front of LineKeys so that it is held to the same rules as the
        // other keys, once per language.
        foreach (var key in VoiceLibrary.LineKeys.Prepend(VoiceLibrary.Greeting))
        {
            data.Add(key, VoiceLibrary.Hindi);
            data.Add(key, VoiceLibrary.English);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KeysAndLanguages))]
    public void Every_key_has_at_least_three_short_lines_in_each_language_from_more_than_one_kid(string key, int language)
    {
        var lines = VoiceLibrary.Shared(new Log()).LinesFor(key, language).ToList();

        Assert.True(lines.Count >= 3, $"{key} has {lines.Count} lines");
        Assert.True(lines.Select(l => l.Voice).Distinct().Count() >= 2);
        Assert.All(lines, l =>
        {
            Assert.Equal((1, 22_050), (l.Clip.Channels, l.Clip.SampleRate));
            Assert.InRange(l.Clip.Length, 0.2f, 2f);
            Assert.True(l.Latin.All(char.IsAscii), $"'{l.Latin}' is not plain Latin text");
            // U+0900 to U+097F is the Devanagari block. The equality works both ways: Hindi text
            // must contain such a character and English text must contain none.
            Assert.Equal(language == VoiceLibrary.Hindi, l.Text.Any(c => c is >= '\u0900' and <= '\u097F'));
        });
        // Clips must give one clip for each line, so a line whose audio was dropped would make the
        // counts differ.
        Assert.Equal(lines.Count, VoiceLibrary.Shared(new Log()).Clips(key, language).Length);
    }

    [Fact]
    public void Only_the_lines_of_a_language_asked_for_are_read_and_they_read_as_their_files()
    {
        var folder = Directory.CreateTempSubdirectory("voices").FullName;
        // The two files differ in length, three frames and two, so a clip matched to the wrong
        // file would be noticed.
        WavFile.Write(Path.Combine(folder, "ow.wav"), [0.5f, -0.25f, 0.125f], 22_050, 1);
        WavFile.Write(Path.Combine(folder, "aah.wav"), [0.25f, 0.5f], 22_050, 1);
        File.WriteAllText(Path.Combine(folder, "manifest.json"), """
            [
              { "file": "ow.wav", "languageNumber": 1, "key": "Punch", "text": "Ow!" },
              { "file": "aah.wav", "languageNumber": 0, "key": "Punch", "text": "आह" }
            ]
            """);
        var library = VoiceLibrary.Load(folder, new Log());
        // Both clips are fetched before Prepare, which shows that handing out a clip does not read
        // its samples.
        var english = Assert.Single(library.Clips("Punch", VoiceLibrary.English));
        var hindi = Assert.Single(library.Clips("Punch", VoiceLibrary.Hindi));

        library.Prepare(VoiceLibrary.English);

        Assert.Equal(WavFile.Load(Path.Combine(folder, "ow.wav")).Clip!.Pcm, english.Pcm);
        // Only English was prepared, so the Hindi clip is still unmade, yet its frame count is
        // already known. Reading its Pcm before this check could spoil the test.
        Assert.False(hindi.IsMade);
        Assert.Equal(2, hindi.FrameCount);
    }

    [Fact]
    public void Broken_entries_are_logged_and_skipped_while_the_rest_load()
    {
        var folder = Directory.CreateTempSubdirectory("voices").FullName;
        WavFile.Write(Path.Combine(folder, "good.wav"), new float[2205], 22_050, 1);
        // Only the first 100 bytes are kept, so the header announces more sample data than
        // follows.
        File.WriteAllBytes(Path.Combine(folder, "cut.wav"), File.ReadAllBytes(Path.Combine(folder, "good.wav"))[..100]);
        File.WriteAllText(Path.Combine(folder, "manifest.json"), """
            [
              { "file": "good.wav", "languageNumber": 1, "key": "Punch", "voice": "boy", "text": "Ow!", "latin": "Ow!" },
              { "file": "cut.wav", "languageNumber": 0, "key": "Punch", "text": "आह" },
              { "file": "gone.wav", "languageNumber": 0, "key": "Bees", "text": "भागो" },
              { "key": "Snake" },
              "not a line"
            ]
            """);
        var log = new Log();

        var library = VoiceLibrary.Load(folder, log);

        Assert.Equal("Punch", Assert.Single(library.Lines).Key);
        Assert.True(log.Capture.Contains("'cut.wav' is not a usable WAV file: it is truncated", LogLevel.Warning));
        Assert.True(log.Capture.Contains("'gone.wav' is not a usable WAV file", LogLevel.Warning));
        Assert.True(log.Capture.Contains("Line 4 of the manifest lacks", LogLevel.Warning));
        Assert.True(log.Capture.Contains("Line 5 of the manifest is not an object", LogLevel.Warning));
    }

    [Fact]
    public void Entries_that_lead_outside_the_voices_folder_are_skipped_even_when_the_file_is_there()
    {
        var root = Directory.CreateTempSubdirectory("voices-root").FullName;
        var folder = Directory.CreateDirectory(Path.Combine(root, "voices")).FullName;
        Directory.CreateDirectory(Path.Combine(folder, "kid"));
        // This file is real and valid and lies one level above the voices folder, so an entry that
        // names it can fail only because of where it leads.
        var outside = Path.Combine(root, "outside.wav");
        WavFile.Write(outside, new float[2205], 22_050, 1);
        File.Copy(outside, Path.Combine(folder, "kid", "inside.wav"));
        // With $$ a single brace is plain JSON text and only {{outside}} is filled in. The three
        // rejected paths climb directly, climb through an existing subfolder and name the file
        // absolutely, while "kid/inside.wav" shows that subfolders are allowed.
        File.WriteAllText(Path.Combine(folder, "manifest.json"), $$"""
            [
              { "file": "kid/inside.wav", "languageNumber": 1, "key": "Punch", "text": "Ow!" },
              { "file": "../outside.wav", "languageNumber": 1, "key": "Bees", "text": "Run!" },
              { "file": "kid/../../outside.wav", "languageNumber": 1, "key": "Bees", "text": "Run!" },
              { "file": "{{outside}}", "languageNumber": 1, "key": "Bees", "text": "Run!" }
            ]
            """);
        var log = new Log();

        var library = VoiceLibrary.Load(folder, log);

        Assert.Equal("Punch", Assert.Single(library.Lines).Key);
        Assert.Equal(3, log.Capture.Count("names a file outside the voices folder"));
    }

    /// <summary>
    /// The three cases are no file at all, text that doesn't parse, and valid JSON whose root is an
    /// object instead of an array.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{ \"file\": \"a.wav\" }")]
    public void A_missing_or_unreadable_manifest_gives_no_lines_and_an_error(string? manifest)
    {
        var folder = Directory.CreateTempSubdirectory("voices").FullName;
        if (manifest is not null)
        {
            File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest);
        }

        var log = new Log();

        var library = VoiceLibrary.Load(folder, log);

        Assert.Empty(library.Lines);
        Assert.True(log.Capture.Contains("[Voices] No voice lines", LogLevel.Error));
    }
}
