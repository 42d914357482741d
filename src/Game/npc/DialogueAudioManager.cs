/*
 * Chooses a random clip for the kid's current language, plays it through one audio source and
 * shows its subtitle. OnCreate finds the source, the subtitles and the selector, and has both
 * languages' subtitles prepared. After that, each request to speak refreshes the language, picks
 * the matching clip array and passes it to Say only if it holds something.
 */
using System.Runtime.CompilerServices;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Npc;

/// <summary>
/// A kid's voice: a greeting on reaching the checkpoint and a keyed line for each thing that
/// happens to it, in the language the level's selector holds. A new line cuts off the one before.
/// </summary>
public sealed partial class DialogueAudioManager : Component
{
    // Kids are many and the selector is one per level: its absence is worth one line, not one per kid.
    private static readonly ConditionalWeakTable<World, object> ToldNoSelector = [];

    public bool isEnglish;
    public AudioClip[] entryDialoguesHindi = [];
    public AudioClip[] entryDialoguesEnglish = [];
    public ToolDialogues[] toolDialogues = [];
    public AudioSource? audioSource;
    public LanguageSelector? languageSelector;

    /// <summary>The kid's name on its subtitles.</summary>
    public string speakerName = "";

    public Subtitles? subtitles;

    protected override void OnCreate()
    {
        // A source or subtitles already assigned are kept; the selector below is looked up afresh
        // whatever was assigned.
        audioSource ??= SceneObject.AddComponent<AudioSource>(s => s.Volume = 0.75f);
        subtitles ??= World.Objects.FindComponent<Subtitles>(includeInactive: true);
        PrepareSubtitles();
        languageSelector = World.Objects.FindComponent<LanguageSelector>(includeInactive: true);
        if (languageSelector is null)
        {
            // TryAdd succeeds only for the first kid of a world, so later kids skip the warning.
            // The table holds its keys weakly, so an entry does not keep a finished world in
            // memory.
            if (ToldNoSelector.TryAdd(World, this))
            {
                Log.Warning("DialogueAudioManager: no LanguageSelector in the scene: kids keep speaking their last language");
            }

            return;
        }

        isEnglish = languageSelector.isEnglish;
    }

    public void PlayEntryDialogue()
    {
        RefreshLanguage();
        var clips = isEnglish ? entryDialoguesEnglish : entryDialoguesHindi;
        // A kid without greetings in this language stays silent with no warning, unlike a missing
        // keyed line.
        if (clips.Length > 0)
        {
            Say(clips);
        }
    }

    public void PlayToolDialogue(string toolName)
    {
        RefreshLanguage();
        var entry = ToolLines(toolName);
        if (entry is null)
        {
            Log.Warning($"No tool found with name: {toolName}");
            return;
        }

        var clips = isEnglish ? entry.englishClips : entry.hindiClips;
        if (clips.Length == 0)
        {
            Log.Warning("No " + (isEnglish ? "English" : "Hindi") + " clips for tool: " + toolName);
            return;
        }

        Say(clips);
    }

    /// <summary>
    /// The match is exact and case-sensitive. If two entries share a name, the first in the array
    /// wins; null means none matched.
    /// </summary>
    private ToolDialogues? ToolLines(string toolName)
    {
        foreach (var entry in toolDialogues)
        {
            if (entry.toolName == toolName)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>
    /// Prepares both languages because the choice can change after the kid is created. It takes
    /// speakerName as it stands during OnCreate, so the name has to be set before then.
    /// </summary>
    private void PrepareSubtitles()
    {
        if (subtitles is null)
        {
            return;
        }

        subtitles.Prepare(speakerName, entryDialoguesEnglish);
        subtitles.Prepare(speakerName, entryDialoguesHindi);
        foreach (var tool in toolDialogues)
        {
            subtitles.Prepare(speakerName, tool.englishClips);
            subtitles.Prepare(speakerName, tool.hindiClips);
        }
    }

    /// <summary>
    /// Without a live selector, isEnglish keeps its last value, so the kid goes on in the language
    /// it had.
    /// </summary>
    private void RefreshLanguage()
    {
        if (languageSelector.IsAlive())
        {
            isEnglish = languageSelector!.isEnglish;
        }
    }

    /// <summary>
    /// Callers must pass a non-empty array, since a clip is indexed without a check: three clips
    /// give index 0, 1 or 2. Without a live audio source the subtitle is skipped too.
    /// </summary>
    private void Say(AudioClip[] clips)
    {
        if (!audioSource.IsAlive())
        {
            return;
        }

        var clip = clips[Random.Range(0, clips.Length)];
        audioSource.Clip = clip;
        audioSource.Play();
        if (subtitles.IsAlive())
        {
            subtitles!.ShowLine(speakerName, clip);
        }
    }
}
