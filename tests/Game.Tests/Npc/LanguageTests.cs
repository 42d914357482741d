/*
 * Checks how the stored or chosen language reaches the check marks, the saved keys and the clips
 * that kids play. Most tests write the store before the level loads, wait for a kid at the desk
 * and then read its DialogueAudioManager. Language changes go through the level's selector, while
 * spoken lines are asked of the kid directly. The last test builds a bare world instead, so that
 * no selector exists.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Npc;

public class LanguageTests
{
    /// <summary>
    /// Null writes neither key, which is how a first start looks. A number also sets PopupShown, so
    /// the popup counts as already answered.
    /// </summary>
    private static void Store(World world, int? language)
    {
        if (language is { } lang)
        {
            world.Store.SetInt("PopupShown", 1);
            world.Store.SetInt("SelectedLanguage", lang);
        }
    }

    /// <summary>
    /// Splits "LanguagePopup/Hindi" into a scene object and its child, then reads that child's
    /// Checkmark. The lookup includes inactive objects and ActiveSelf ignores the parents, so marks
    /// can be read while the popup is closed.
    /// </summary>
    private static bool Active(LevelFixture f, string path)
    {
        var parts = path.Split('/');
        return f.Find(parts[0]).FindChild(parts[1])!.FindChild("Checkmark")!.ActiveSelf;
    }

    /// <summary>
    /// Null opens the popup and leaves the keys absent, though the greeting is still Hindi. The
    /// unknown 7 falls back to 0: Hindi is marked, 0 is written over the 7, and the popup stays
    /// closed because PopupShown was stored.
    /// </summary>
    [Theory]
    [InlineData(null, true, false, false, false, null)]
    [InlineData(0, false, true, false, false, 0)]
    [InlineData(1, false, false, true, true, 1)]
    [InlineData(7, false, true, false, false, 0)]
    public void The_stored_language_decides_the_popup_the_check_marks_the_stored_keys_and_the_greeting(
        int? stored, bool popup, bool hindiMarked, bool englishMarked, bool greetsInEnglish, int? storedAfter)
    {
        var f = new LevelFixture(prepare: w => Store(w, stored));
        var kid = f.WaitForKid();

        Assert.Equal(popup, f.Find("LanguagePopup").ActiveSelf);
        Assert.Equal(hindiMarked, Active(f, "LanguagePopup/Hindi"));
        Assert.Equal(hindiMarked, Active(f, "LanguageChoice/Hindi"));
        Assert.Equal(englishMarked, Active(f, "LanguagePopup/English"));
        Assert.Equal(englishMarked, Active(f, "LanguageChoice/English"));
        Assert.Equal(storedAfter is not null, f.World.Store.HasKey("PopupShown"));
        Assert.Equal(storedAfter ?? 0, f.World.Store.GetInt("SelectedLanguage", 0));
        // GetInt with a default of 0 gives the same answer for a missing key and for stored Hindi,
        // so the key's presence is checked separately.
        Assert.Equal(storedAfter is not null, f.World.Store.HasKey("SelectedLanguage"));
        Assert.Equal(stored == 7, f.World.Log.Capture.Contains("stored language 7 is unknown", LogLevel.Warning));

        var voice = kid.GetComponent<DialogueAudioManager>()!;
        var greetings = greetsInEnglish ? voice.entryDialoguesEnglish : voice.entryDialoguesHindi;
        Assert.NotEmpty(greetings);
        // Any clip from the expected list will do, so the test does not depend on which greeting
        // the kid picks.
        Assert.Contains(voice.audioSource!.Clip, greetings);
        Assert.True(voice.audioSource.IsPlaying);
    }

    [Fact]
    public void Choosing_english_in_the_popup_marks_it_in_both_places_and_the_next_line_is_english_while_the_popup_stays_open()
    {
        var f = new LevelFixture();
        var kid = f.WaitForKid();
        f.Language.ChangeLanguage(LanguageSelector.English);

        Assert.True(f.Find("LanguagePopup").ActiveSelf);
        Assert.True(Active(f, "LanguagePopup/English") && Active(f, "LanguageChoice/English"));
        Assert.False(Active(f, "LanguagePopup/Hindi") || Active(f, "LanguageChoice/Hindi"));
        Assert.Equal(1, f.World.Store.GetInt("PopupShown", 0));
        Assert.Equal(1, f.World.Store.GetInt("SelectedLanguage", 0));

        var voice = kid.GetComponent<DialogueAudioManager>()!;
        Assert.True(voice.isEnglish);
        // The kid was already at the desk when the language changed, so this shows that a kid in
        // place switches too, not just the ones that come later.
        voice.PlayToolDialogue("Punch");
        Assert.Contains(voice.audioSource!.Clip, voice.toolDialogues.Single(d => d.toolName == "Punch").englishClips);
    }

    [Fact]
    public void A_language_button_with_a_number_past_the_check_marks_is_refused()
    {
        var f = new LevelFixture(prepare: w => Store(w, 1));
        f.WaitForKid();
        // English is stored first, so a refusal must leave the selector, the mark and the key all
        // at 1, with only a warning to show for the call.
        f.Language.ChangeLanguage(2);
        Assert.True(f.World.Log.Capture.Contains("no language 2", LogLevel.Warning));
        Assert.True(f.Language.isEnglish);
        Assert.True(Active(f, "LanguageChoice/English"));
        Assert.Equal(1, f.World.Store.GetInt("SelectedLanguage", 0));
    }

    [Fact]
    public void A_second_line_cuts_the_first_off()
    {
        var f = new LevelFixture(prepare: w => Store(w, 1));
        var voice = f.WaitForKid().GetComponent<DialogueAudioManager>()!;
        voice.PlayToolDialogue("Punch");
        f.Host.RunSeconds(0.2f);
        voice.PlayToolDialogue("Aah");
        Assert.Contains(voice.audioSource!.Clip, voice.toolDialogues.Single(d => d.toolName == "Aah").englishClips);
        // The first line had run for 0.2 s, so a position under 0.05 s shows that playback began
        // again with the new clip.
        Assert.True(voice.audioSource.PlaybackTime < 0.05f);
    }

    [Fact]
    public void Unknown_keys_and_keys_without_clips_in_the_language_warn_and_play_nothing()
    {
        var f = new LevelFixture(prepare: w => Store(w, 0));
        var voice = f.WaitForKid().GetComponent<DialogueAudioManager>()!;
        // The greeting is silenced first; otherwise the final IsPlaying check could not tell it
        // from a line started by these calls.
        voice.audioSource!.Stop();
        voice.PlayToolDialogue("Trumpet");
        Assert.True(f.World.Log.Capture.Contains("No tool found with name: Trumpet", LogLevel.Warning));
        // The key exists but its Hindi list is now empty, which must give a different warning from
        // the unknown key above.
        voice.toolDialogues.Single(d => d.toolName == "Snake").hindiClips = [];
        voice.PlayToolDialogue("Snake");
        Assert.True(f.World.Log.Capture.Contains("No Hindi clips for tool: Snake", LogLevel.Warning));
        Assert.False(voice.audioSource.IsPlaying);
    }

    [Fact]
    public void Without_a_language_selector_kids_keep_their_last_language_and_the_absence_is_logged_once()
    {
        var world = new World(new WorldOptions { Seed = 4 });
        var host = new HeadlessHost(world);
        var clip = new AudioClip("Hi", new float[4800], 48_000);
        var voices = new List<DialogueAudioManager>();
        // Three kids share the missing selector, so a count of one below shows that the warning is
        // not repeated for each kid.
        world.Build(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                voices.Add(world.CreateObject("Kid" + i).AddComponent<DialogueAudioManager>(d =>
                {
                    d.isEnglish = true;
                    d.entryDialoguesEnglish = [clip];
                }));
            }
        });
        host.RunFrame();
        voices[0].PlayEntryDialogue();
        Assert.Same(clip, voices[0].audioSource!.Clip);
        Assert.Equal(1, world.Log.Capture.Count("no LanguageSelector"));
    }
}
