/*
 * Checks the voice lines and the subtitles and captions made from them. A kid's
 * DialogueAudioManager plays a clip for a key, Subtitles finds the line that owns the clip and
 * shows it behind the speaker's name, and the tests look up that same line to compare. Sounds from
 * AudioManager give bracketed captions, which yield to a spoken line. Language, script and the
 * player's setting decide what is shown, if anything.
 */
using HallMonitor.Game.Content.Voices;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Shell;
using HallMonitor.Game.Tests.Npc;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Tests.Shell;

public sealed class SubtitlesTests
{
    [Fact]
    public void Every_key_has_lines_in_both_languages_and_each_line_a_latin_spelling()
    {
        var library = VoiceLibrary.Shared(new Log());
        // The greeting is not among LineKeys and is added by hand.
        foreach (var key in VoiceLibrary.LineKeys.Append(VoiceLibrary.Greeting))
        {
            foreach (var language in new[] { VoiceLibrary.Hindi, VoiceLibrary.English })
            {
                var lines = library.LinesFor(key, language).ToList();
                // The count is checked first because Assert.All would accept an empty list.
                Assert.True(lines.Count > 0, $"no {key} lines in language {language}");
                Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l.Latin)));
            }
        }
    }

    // One kid speaks every key in both languages in turn: each line names its speaker, says the
    // words of the clip played, and goes when the clip has played out and a moment more.
    [Fact]
    public void Every_spoken_line_shows_its_speaker_and_words_for_as_long_as_its_clip()
    {
        var f = new LevelFixture();
        var kid = f.WaitForKid();
        var voice = kid.GetComponent<DialogueAudioManager>()!;
        var subtitles = f.World.Find("Subtitles")!.GetComponent<Subtitles>()!;
        foreach (var language in new[] { VoiceLibrary.Hindi, VoiceLibrary.English })
        {
            f.Language.ChangeLanguage(language);
            foreach (var key in VoiceLibrary.LineKeys)
            {
                voice.PlayToolDialogue(key);
                var clip = voice.audioSource!.Clip!;
                // The clip played is the link between sound and text. Single also fails if two
                // lines shared a clip, where the words would be ambiguous.
                var line = subtitles.lines.Single(l => l.Clip == clip);

                var shown = $"{voice.speakerName}: {line.Latin}";
                Assert.Equal((key, language), (line.Key, line.LanguageNumber));
                Assert.Equal(shown, subtitles.Showing);
                // At 60 frames a second, a 1.5 second clip with a linger of 0.5 is due to go after
                // 120 frames. The test looks at frame 118, where the line must still stand, and at
                // 122, where it must be gone, which leaves two frames of rounding on either side.
                f.Host.RunFrames((int)((clip.Length + subtitles.linger) * 60) - 2);
                Assert.True(subtitles.Showing == shown, $"{key} in {language} went before its clip ended");
                f.Host.RunFrames(4);
                Assert.True(subtitles.Showing != shown, $"{key} in {language} stayed after its clip");
            }
        }
    }

    [Fact]
    public void A_host_that_draws_devanagari_gets_hindi_in_its_own_script()
    {
        var f = new LevelFixture(prepare: w =>
        {
            w.Ui.ShapesDevanagari = true;
            w.Store.SetInt("PopupShown", 1);
            w.Store.SetInt("SelectedLanguage", VoiceLibrary.Hindi);
        });
        var kid = f.WaitForKid();
        var voice = kid.GetComponent<DialogueAudioManager>()!;
        var subtitles = f.World.Find("Subtitles")!.GetComponent<Subtitles>()!;

        voice.PlayToolDialogue("Punch");

        var line = subtitles.lines.Single(l => l.Clip == voice.audioSource!.Clip);
        // With a host that can shape the script, the line's Text is shown in place of its Latin
        // spelling.
        Assert.Equal($"{voice.speakerName}: {line.Text}", subtitles.Showing);
        // One character from the Devanagari block, U+0900 to U+097F, is enough, since the
        // speaker's name and punctuation may lie outside it.
        Assert.Contains(subtitles.Showing, c => c is >= '\u0900' and <= '\u097F');
    }

    [Fact]
    public void The_arrival_greeting_is_subtitled_and_a_new_line_replaces_it()
    {
        var f = new LevelFixture();
        var kid = f.WaitForKid();
        var voice = kid.GetComponent<DialogueAudioManager>()!;
        var subtitles = f.World.Find("Subtitles")!.GetComponent<Subtitles>()!;
        // The greeting is already on show when the kid has arrived, with no line asked for by the
        // test.
        Assert.StartsWith(voice.speakerName + ": ", subtitles.Showing, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(voice.speakerName));

        voice.PlayToolDialogue("Snake");

        var line = subtitles.lines.Single(l => l.Clip == voice.audioSource!.Clip);
        Assert.Equal("Snake", line.Key);
        Assert.EndsWith(line.Latin, subtitles.Showing, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1, "[Stamp thuds]", "[Scanner beeps]")]
    public void Subtitles_and_captions_follow_the_players_setting(int setting, string stampCaption, string beepCaption)
    {
        var f = new LevelFixture(prepare: w => w.Store.SetInt(Subtitles.SettingKey, setting));
        var kid = f.WaitForKid();
        var subtitles = f.World.Find("Subtitles")!.GetComponent<Subtitles>()!;
        // Four seconds let the arrival greeting run out, as a caption would not replace a spoken
        // line.
        f.Host.RunSeconds(4f);

        subtitles.ShowCaption("Stamp");
        Assert.Equal(stampCaption, subtitles.Showing);
        subtitles.ShowCaption("ScanBeep");
        Assert.Equal(beepCaption, subtitles.Showing);
        // Footsteps have no caption, so asking for one leaves the previous text standing instead
        // of clearing it.
        subtitles.ShowCaption("FootStep");
        Assert.Equal(beepCaption, subtitles.Showing);

        kid.GetComponent<DialogueAudioManager>()!.PlayToolDialogue("Aah");
        Assert.Equal(setting == 1, subtitles.Showing.StartsWith(kid.GetComponent<DialogueAudioManager>()!.speakerName, StringComparison.Ordinal));
        // The spoken line must stay when a caption arrives during it. With the setting at 0
        // nothing is shown, so the speaker's name is absent both times.
        subtitles.ShowCaption("Stamp");
        Assert.Equal(setting == 1, subtitles.Showing.StartsWith(kid.GetComponent<DialogueAudioManager>()!.speakerName, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Stamp", "[Stamp thuds]")]
    [InlineData("ScanBeep", "[Scanner beeps]")]
    [InlineData("FootStep", "")]
    public void The_level_s_sounds_that_matter_are_captioned(string sound, string caption)
    {
        var f = new LevelFixture();
        var subtitles = f.World.Find("Subtitles")!.GetComponent<Subtitles>()!;

        // Goes through the level's own AudioManager, so the link from a played sound to its
        // caption is tested and not just ShowCaption. No kid has been waited for, so no greeting
        // is in the way and a footstep leaves the text empty.
        f.World.Find("AudioManager")!.GetComponent<AudioManager>()!.Play(sound);

        Assert.Equal(caption, subtitles.Showing);
    }
}
