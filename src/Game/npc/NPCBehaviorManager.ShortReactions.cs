/*
 * Drives five prank reactions from one shared path, with the differences between them held as data
 * in static records. A public Play method hands its record to PlayShortReaction, which stops any
 * earlier run of that same reaction and starts a pooled routine. BeginShortReaction and
 * EndShortReaction are the two ends of that run and must stay paired, since the second undoes the
 * hit volume, face, bees and handle changes. Different reactions share the face and the hit volume
 * but keep separate handles.
 */
using HallMonitor.Platform.Timing;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The quick reactions to pranks: the voodoo doll, the bees, the photo, the blower and the snake.
/// Each pulls a face, plays its animation and line, stays unhittable for its clip, then puts the
/// face from before back. Different kinds overlap; calling one again starts it over.
/// </summary>
public sealed partial class NPCBehaviorManager
{
    /// <summary>
    /// Returns a reference to the field, not its value, so a static record can name a field that
    /// PlayShortReaction then reads and overwrites on whichever kid it is given.
    /// </summary>
    private delegate ref Routine? RoutineField(NPCBehaviorManager npc);

    /// <summary>
    /// One instance serves all kids, so nothing belonging to a single kid may be stored here. A
    /// null Line means the reaction is silent.
    /// </summary>
    private sealed record ShortReaction(NPCState Face, string Trigger, string? Line, string Clip, string StartLine, string EndLine, RoutineField Handle, bool Bees = false);

    private static readonly ShortReaction VodooDoll = new(NPCState.Pain, "VodooDollReaction", "Aah", "Dizzy_Pinning_Doll_Reaction",
        "NPC VodooDollReact triggered.", "NPC VodooDollReact ended, restored previous expression.", n => ref n.vodooRoutine);

    private static readonly ShortReaction Honeycomb = new(NPCState.Shocked, "HoneycombReact", "Bees", "HoneycombReact",
        "NPC HoneycombReact triggered.", "NPC HoneycombReact ended, restored previous expression.", n => ref n.honeycombRoutine, Bees: true);

    private static readonly ShortReaction Polaroid = new(NPCState.Happy, "PolaroidReact", null, "Taking_Pic_Reaction 1",
        "NPC PolaroidReact triggered.", "NPC PolaroidReact ended, restored previous expression.", n => ref n.polaroidRoutine);

    private static readonly ShortReaction Blower = new(NPCState.Shocked, "BlowerReact", "Blower", "Vaccume_Reaction",
        "NPC BlowerReact triggered.", "NPC BlowerReact ended, restored previous expression.", n => ref n.blowerRoutine);

    private static readonly ShortReaction Snake = new(NPCState.Shocked, "SnakeReaction", "Snake", "Snake_Reaction",
        "NPC Snake triggered.", "NPC SnakeReact ended, restored previous expression.", n => ref n.snakeRoutine);

    public void PlayVodooDollReact() => PlayShortReaction(VodooDoll, nameof(PlayVodooDollReact));

    public void PlayHoneycombReact() => PlayShortReaction(Honeycomb, nameof(PlayHoneycombReact));

    public void PlayPolaroidReact() => PlayShortReaction(Polaroid, nameof(PlayPolaroidReact));

    public void PlayBlowerReact() => PlayShortReaction(Blower, nameof(PlayBlowerReact));

    public void PlaySnakeReact() => PlayShortReaction(Snake, nameof(PlaySnakeReact));

    private void PlayShortReaction(ShortReaction reaction, string operation)
    {
        if (HasLeft(operation))
        {
            return;
        }

        CutDance();
        ref var handle = ref reaction.Handle(this);
        StopRoutine(handle);
        handle = null;
        var routine = StartRoutine(ShortReactionRoutine(reaction));
        // A routine that has already finished when StartRoutine returns must not be stored, or it
        // would overwrite the null that EndShortReaction left in the field.
        reaction.Handle(this) = routine.IsRunning ? routine : null;
    }

    private RoutineBody ShortReactionRoutine(ShortReaction reaction) => shortReactions.Take().With(reaction);

    private void BeginShortReaction(ShortReaction reaction)
    {
        Log.Info(reaction.StartLine);
        SetPunchColliderNow(false);
        if (reaction.Bees)
        {
            Bees?.Play();
        }

        // PlayState remembers the face being replaced. Starting the same reaction again asks for
        // the face already shown, which leaves that memory alone, so Normal, Shocked, Shocked
        // still goes back to Normal.
        npcFace?.PlayState(reaction.Face, 100, 0.5f);
        animator?.SetTrigger(reaction.Trigger);
        if (reaction.Line is not null)
        {
            dialogueManager?.PlayToolDialogue(reaction.Line);
        }
    }

    private void EndShortReaction(ShortReaction reaction)
    {
        if (npcFace is not null)
        {
            npcFace.PlayState(npcFace.previousState, 100, 0.5f);
        }

        Log.Info(reaction.EndLine);
        SetPunchColliderNow(true);
        // Clears the field through the same accessor that filled it, so the next call finds no
        // finished routine to stop.
        reaction.Handle(this) = null;
        if (reaction.Bees)
        {
            Bees?.Stop();
        }
    }
}
