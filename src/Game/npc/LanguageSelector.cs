using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Voices;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The level's language: asks on the first run, keeps the choice in the store, shows check marks
/// for it in the popup and in the level, and is where every kid reads its language from.
/// </summary>
public sealed class LanguageSelector : Component
{
    public const int Hindi = 0;
    public const int English = 1;

    public SceneObject? Popup;
    public int SelectedLanguage;
    public SceneObject?[] PopupCheckmarks = [];
    public SceneObject?[] GameplayCheckmark = [];
    public NPCQueueManager? queueManager;
    public DialogueAudioManager? npcDialogueManager;
    public bool isEnglish;

    protected override void OnStart()
    {
        if (!World.Store.HasKey("PopupShown"))
        {
            // Until the player answers, kids speak the stored default.
            PrepareLines(Hindi);
            Popup?.SetActive(true);
            return;
        }

        var lang = StoredLanguage();
        SelectedLanguage = lang;
        isEnglish = lang != Hindi;
        ChangeLanguage(lang);
    }

    public void ChangeLanguage(int lang)
    {
        if (!IsLanguage(lang))
        {
            Log.Warning($"LanguageSelector: no language {lang}; the choice stays as it was");
            return;
        }

        World.Store.SetInt("PopupShown", 1);
        World.Store.SetInt("SelectedLanguage", lang);

        // Saved as it is chosen: a kill later in the level must not undo the choice.
        World.Store.Flush();
        for (var i = 0; i < PopupCheckmarks.Length; i++)
        {
            PopupCheckmarks[i]?.SetActive(false);
            At(GameplayCheckmark, i)?.SetActive(false);
        }

        isEnglish = lang != Hindi;
        PrepareLines(lang);
        At(PopupCheckmarks, lang)?.SetActive(true);
        At(GameplayCheckmark, lang)?.SetActive(true);
        if (queueManager?.GetCurrentNPCAtCheckpoint() is { } npc)
        {
            npcDialogueManager = npc.GetComponent<DialogueAudioManager>();
            if (npcDialogueManager is not null)
            {
                npcDialogueManager.isEnglish = isEnglish;
            }
        }
    }

    public void CheckApply()
    {
        SelectedLanguage = StoredLanguage();
        isEnglish = SelectedLanguage != Hindi;
        PrepareLines(SelectedLanguage);
    }

    // The kids' lines of a language are read from disk only once it is chosen, on another thread.
    private void PrepareLines(int lang) => VoiceLibrary.Shared(Log).Prepare(lang);

    /// <summary>A damaged or hand-edited save may hold any number: it counts as Hindi and is put right, so lines and check marks agree.</summary>
    private int StoredLanguage()
    {
        var lang = World.Store.GetInt("SelectedLanguage", Hindi);
        if (IsLanguage(lang))
        {
            return lang;
        }

        Log.Warning($"LanguageSelector: stored language {lang} is unknown; Hindi is used and stored");
        World.Store.SetInt("SelectedLanguage", Hindi);
        return Hindi;
    }

    private static bool IsLanguage(int lang) => lang is Hindi or English;

    private static SceneObject? At(SceneObject?[] marks, int index) => index >= 0 && index < marks.Length ? marks[index] : null;
}
