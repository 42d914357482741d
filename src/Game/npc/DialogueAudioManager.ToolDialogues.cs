using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Npc;

public sealed partial class DialogueAudioManager
{
    /// <summary>The variants of one keyed line, per language.</summary>
    public sealed class ToolDialogues
    {
        public string toolName = "";
        public AudioClip[] hindiClips = [];
        public AudioClip[] englishClips = [];
    }
}
