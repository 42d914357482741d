/*
 * Plays two jetpack timelines on a kid in a running level and checks state, sound, height and
 * queue count at each stage. Both tests build a ReactingKid, start a reaction on it, put the
 * jetpack on and then step host time. The first follows the flight to its end; the second lets a
 * rejection and the flight overlap. Both ask the level for the next kid afterwards, and
 * resolvedNPCCount must stay at one.
 */
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The jetpack on the real kid: blown back, the engine, the rise through the roof, and one resolution with the next kid called.</summary>
public class JetpackTests
{
    [Fact]
    public void An_attacking_kid_with_a_jetpack_is_blown_back_flies_off_and_the_next_kid_comes_without_a_verdict()
    {
        var kid = new ReactingKid();
        kid.Npc.angerLevel = 3;
        kid.Npc.StartAttackSequence();
        kid.Host.RunSeconds(0.5f);
        var start = kid.Kid.Transform.Position;

        var jetpack = kid.PutOn("Jetpack");
        var onTable = kid.PickUpFromTable(jetpack);
        kid.Host.RunFrames(2);
        Assert.False(kid.Npc.isAttacking);
        Assert.Equal(0, kid.Npc.angerLevel);
        Assert.Equal(NPCState.Shocked, kid.Face.currentState);
        Assert.Equal("VacuumReact", kid.State);
        Assert.True(kid.Says("Blower"));
        Assert.False(kid.HitVolumeOn);
        Assert.All(jetpack.JetpackFlames, f => Assert.True(f.ActiveSelf));

        // Stages are timed from the pickup: two frames plus 2.4 s is still the blow-back, and 0.15
        // s more crosses into the engine stage. The kid must still be at its start position then,
        // so the rise checked below belongs to the engine stage alone.
        kid.Host.RunSeconds(2.4f);
        Assert.False(kid.Npc.FootStepaudioSource!.IsPlaying);
        kid.Host.RunSeconds(0.15f);
        Assert.Equal("JetpackReact", kid.State);
        Assert.True(kid.Npc.FootStepaudioSource.IsPlaying);
        Assert.Equal(start, kid.Kid.Transform.Position);

        kid.Host.RunSeconds(1.95f);
        Assert.InRange(kid.Kid.Transform.Position.Y - start.Y, 4.6f, 5.4f);
        Assert.Equal(0, kid.Level.Queue.resolvedNPCCount);

        kid.Host.RunSeconds(1.05f);
        Assert.Equal(1, kid.Logged("NPC Jetpack sequence ended."));
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        Assert.False(kid.Kid.ActiveSelf);
        Assert.Equal(NPCState.Shocked, kid.Face.currentState);
        Assert.True(kid.HitVolumeOn);
        Assert.False(jetpack.isAvailableOnNpc);
        Assert.True(onTable.ActiveSelf);

        var next = kid.Level.WaitForKid();
        Assert.NotSame(kid.Kid, next);
        Assert.False(kid.Level.Find("GoodChoice").ActiveSelf || kid.Level.Find("WrongChoice").ActiveSelf);
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
    }

    [Fact]
    public void A_jetpack_put_on_during_the_reject_scream_leaves_the_rejection_the_only_resolution()
    {
        var kid = new ReactingKid();
        kid.Npc.PlayRejectStampReact();
        kid.Host.RunSeconds(0.5f);
        kid.PutOn("Jetpack");

        Assert.True(kid.Host.RunUntil(() => kid.Level.Queue.resolvedNPCCount == 1, 180));
        var next = kid.Level.WaitForKid();
        Assert.NotSame(kid.Kid, next);
        // Either sign ends the wait, since the rejected kid may be switched off before its flight
        // finishes. The extra second gives a late second resolution time to show in the counts.
        Assert.True(kid.Host.RunUntil(() => kid.Logged("NPC Jetpack sequence ended.") > 0 || !kid.Kid.ActiveSelf, 60 * 10));
        kid.Host.RunSeconds(1f);

        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        Assert.Same(next, kid.Level.Queue.currentAtCheckpoint);
        Assert.True(next.ActiveSelf);
        Assert.Equal(1, kid.Logged("is no longer the NPC at the checkpoint"));
        Assert.Equal(1, kid.Logged("NPC Reject Stamp React finished, NPC rejected."));
    }
}
