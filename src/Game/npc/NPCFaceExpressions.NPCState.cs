namespace HallMonitor.Game.Npc;

public sealed partial class NPCFaceExpressions
{
    /// <summary>The face a kid shows; each member but <see cref="Talking"/> names a preset spelled the same.</summary>
    public enum NPCState
    {
        Normal = 0,
        Talking = 1,
        Angry = 2,
        Happy = 3,
        Sad = 4,
        Shocked = 5,
        Disgust = 6,
        Pain = 7,
    }
}
