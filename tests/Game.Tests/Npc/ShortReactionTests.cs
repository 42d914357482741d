/*
 * Checks the kid's short reactions from start to finish by reading the face, the animator state,
 * the voice, the hit volume and the log. A test builds a kid at the desk, starts one or more
 * reactions and then advances simulated time to just before and just after an expected end. The
 * timings are cumulative, so changing one wait shifts the later checks in the same test. Restarts,
 * overlaps, an inactive kid and a missing animator controller are covered next to the plain run.
 */
using HallMonitor.Game.Npc;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The quick prank reactions on the real kid: face, animation, line and an unhittable spell as long as the clip.</summary>
public class ShortReactionTests
{
    /// <summary>
    /// The reaction is found by name so that it can come from the theory's data. It must be a
    /// public method without parameters; a misspelt name gives null and the call throws.
    /// </summary>
    private static void Call(NPCBehaviorManager npc, string operation) => typeof(NPCBehaviorManager).GetMethod(operation)!.Invoke(npc, null);

    [Theory]
    [InlineData("PlayVodooDollReact", NPCState.Pain, "VodooDollReaction", "Aah", 2.4f, "NPC VodooDollReact triggered.", "NPC VodooDollReact ended, restored previous expression.")]
    [InlineData("PlayHoneycombReact", NPCState.Shocked, "HoneycombReact", "Bees", 3.0f, "NPC HoneycombReact triggered.", "NPC HoneycombReact ended, restored previous expression.")]
    [InlineData("PlayPolaroidReact", NPCState.Happy, "PolaroidReact", null, 2.0f, "NPC PolaroidReact triggered.", "NPC PolaroidReact ended, restored previous expression.")]
    [InlineData("PlayBlowerReact", NPCState.Shocked, "BlowerReact", "Blower", 1.2f, "NPC BlowerReact triggered.", "NPC BlowerReact ended, restored previous expression.")]
    [InlineData("PlaySnakeReact", NPCState.Shocked, "SnakeReaction", "Snake", 2.0f, "NPC Snake triggered.", "NPC SnakeReact ended, restored previous expression.")]
    public void Each_reaction_pulls_its_face_plays_its_clip_and_line_and_keeps_the_kid_unhittable_for_the_clip(
        string operation, NPCState face, string state, string? line, float clipLength, string startLine, string endLine)
    {
        var kid = new ReactingKid();
        var faceBefore = kid.Face.currentState;
        Call(kid.Npc, operation);
        kid.Host.RunFrames(2);

        Assert.Equal(1, kid.Logged(startLine));
        Assert.Equal(face, kid.Face.currentState);
        Assert.Equal(state, kid.State);
        Assert.False(kid.HitVolumeOn);
        if (line is not null)
        {
            Assert.True(kid.Says(line), $"the kid does not say \"{line}\"");
        }

        // Honeycomb is the one row that expects the bees to play; the other four must leave them
        // silent.
        Assert.Equal(operation == "PlayHoneycombReact", kid.Npc.Bees!.IsPlaying);

        // Two frames have already run, so this stops two frames before the clip's end: for 2.4 s,
        // 0.033 + 2.333 = 2.367 s. The four frames run further down then carry it to about 2.433
        // s, just past the end.
        kid.Host.RunSeconds(clipLength - (4 / 60f));
        Assert.False(kid.HitVolumeOn);
        Assert.Equal(face, kid.Face.currentState);
        Assert.Equal(0, kid.Logged(endLine));

        kid.Host.RunSeconds(4 / 60f);
        Assert.True(kid.HitVolumeOn);
        Assert.Equal(faceBefore, kid.Face.currentState);
        Assert.Equal(1, kid.Logged(endLine));
        Assert.False(kid.Npc.Bees.IsPlaying);
    }

    [Fact]
    public void A_reaction_called_again_starts_over_and_ends_on_the_face_from_before_the_first()
    {
        var kid = new ReactingKid();
        // A face set on purpose makes the restore visible: the second call comes while the face is
        // Pain, and saving that one would lose Angry.
        kid.Face.PlayState(NPCState.Angry, 100, 0.5f);
        kid.Npc.PlayVodooDollReact();
        kid.Host.RunSeconds(1f);
        kid.Npc.PlayVodooDollReact();

        // Now 3 s after the first call, beyond its 2.4 s clip, but only 2 s into the second. An
        // end logged here would mean the first run was left going.
        kid.Host.RunSeconds(2f);
        Assert.Equal(NPCState.Pain, kid.Face.currentState);
        Assert.False(kid.HitVolumeOn);
        Assert.Equal(0, kid.Logged("NPC VodooDollReact ended"));

        kid.Host.RunSeconds(0.5f);
        Assert.Equal(NPCState.Angry, kid.Face.currentState);
        Assert.True(kid.HitVolumeOn);
        Assert.Equal(1, kid.Logged("NPC VodooDollReact ended"));
    }

    [Fact]
    public void Reactions_of_different_kinds_overlap_and_each_gives_the_hit_volume_back_when_it_ends()
    {
        var kid = new ReactingKid();
        kid.Npc.PlayBlowerReact();
        kid.Host.RunSeconds(0.5f);
        kid.Npc.PlaySnakeReact();
        Assert.True(kid.Npc.blowerRoutine is { IsRunning: true });
        Assert.True(kid.Npc.snakeRoutine is { IsRunning: true });

        // The blower started 1.3 s ago and its 1.2 s are over, while the snake is 0.8 s into its 2
        // s. The hit volume is on again although the snake still runs, so the first reaction to
        // end decides it.
        kid.Host.RunSeconds(0.8f);
        Assert.Null(kid.Npc.blowerRoutine);
        Assert.True(kid.HitVolumeOn);
        Assert.True(kid.Npc.snakeRoutine is { IsRunning: true });
        Assert.Equal(1, kid.Logged("NPC BlowerReact ended"));
        Assert.Equal(0, kid.Logged("NPC SnakeReact ended"));
    }

    [Fact]
    public void A_reaction_asked_of_a_kid_back_in_the_pool_logs_once_and_changes_nothing()
    {
        var kid = new ReactingKid();
        kid.Kid.SetActive(false);
        var face = kid.Face.currentState;
        kid.Npc.PlayHoneycombReact();

        Assert.Equal(1, kid.World.Log.Capture.Lines.Count(l => l.Text.Contains("PlayHoneycombReact asked of", StringComparison.Ordinal)));
        // The refusal has to come before a routine is attempted, otherwise this second message
        // would join the first.
        Assert.Equal(0, kid.Logged("Routine not started"));
        Assert.Null(kid.Npc.honeycombRoutine);
        Assert.Equal(face, kid.Face.currentState);
        Assert.True(kid.HitVolumeOn);
    }

    [Fact]
    public void Without_clips_the_reactions_wait_their_default_times()
    {
        var kid = new ReactingKid();
        // With no controller there is no clip to measure, so both reactions fall back on fixed
        // waits.
        kid.Npc.animator!.Controller = null;
        kid.Npc.PlaySnakeReact();
        kid.Npc.PlayRejectStampReact();

        // The checks fall at 0.95, 1.05 and 1.55 s: the snake must end between the first two, the
        // reject stamp between the last two.
        kid.Host.RunSeconds(0.95f);
        Assert.False(kid.HitVolumeOn);
        kid.Host.RunSeconds(0.1f);
        Assert.Equal(1, kid.Logged("NPC SnakeReact ended"));
        Assert.Equal(0, kid.Logged("NPC Reject Stamp React finished"));
        kid.Host.RunSeconds(0.5f);
        Assert.Equal(1, kid.Logged("NPC Reject Stamp React finished, NPC rejected."));
    }
}
