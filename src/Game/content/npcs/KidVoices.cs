using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Voices;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>Which recorded voice fits a kid, and that voice's greetings and keyed lines in both languages.</summary>
internal static class KidVoices
{
    /// <summary>The smallest kids sound youngest; the others speak as a boy or a girl.</summary>
    public static string VoiceOf(KidLook look) => look.Height < 0.93f ? "little" : look.Girl ? "girl" : "boy";

    public static void Give(DialogueAudioManager voice, KidLook look, Log log)
    {
        var library = VoiceLibrary.Shared(log);
        var name = VoiceOf(look);
        voice.speakerName = look.Name;
        voice.entryDialoguesHindi = Clips(library, VoiceLibrary.Greeting, VoiceLibrary.Hindi, name);
        voice.entryDialoguesEnglish = Clips(library, VoiceLibrary.Greeting, VoiceLibrary.English, name);
        voice.toolDialogues = [.. VoiceLibrary.LineKeys.Select(key => new DialogueAudioManager.ToolDialogues
        {
            toolName = key,
            hindiClips = Clips(library, key, VoiceLibrary.Hindi, name),
            englishClips = Clips(library, key, VoiceLibrary.English, name),
        })];
    }

    private static Platform.Audio.AudioClip[] Clips(VoiceLibrary library, string key, int language, string voice) =>
        [.. library.LinesFor(key, language).Where(l => l.Voice == voice).Select(l => l.Clip)];
}
