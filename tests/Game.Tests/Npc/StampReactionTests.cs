/*
 * Follows a stamp from the kid's reaction to the checkpoint queue, where the visit is resolved.
 * The tests start a reaction on the kid, advance time to either side of its end, and compare the
 * queue's current kid and resolved count with the log. Resolution comes at the end of the
 * reaction, not at the stamp, so another stamp or a direct approval can fall in between. The rule
 * checked in those cases is that one visit is counted once.
 */
using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The stamps end a kid's visit through its own reaction: happy and approved, or screaming and rejected, once.</summary>
public class StampReactionTests
{
    [Fact]
    public void The_approve_stamp_calms_an_attacking_kid_smiles_and_approves_it_after_its_delay()
    {
        var kid = new ReactingKid();
        kid.Npc.angerLevel = 3;
        kid.Npc.StartAttackSequence();
        kid.Host.RunSeconds(0.5f);
        Assert.True(kid.Npc.isAttacking);

        kid.Npc.PlayApproveStampReact();
        Assert.Equal(0, kid.Npc.angerLevel);
        Assert.False(kid.Npc.isAttacking);
        Assert.Equal(NPCState.Happy, kid.Face.currentState);
        // A wearable without a box collider passes as well, since null does not match the pattern.
        Assert.All(kid.Kid.GetComponentsInChildren<WearableItem>(includeInactive: true), w => Assert.False(w.GetComponent<BoxCollider>() is { Enabled: true }));

        // Still at the desk at 0.75 s and resolved by 0.85 s, so the approval delay lies between
        // the two.
        kid.Host.RunSeconds(0.75f);
        Assert.Same(kid.Kid, kid.Level.Queue.currentAtCheckpoint);
        kid.Host.RunSeconds(0.1f);
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        Assert.NotSame(kid.Kid, kid.Level.Queue.currentAtCheckpoint);
        Assert.Equal(1, kid.Logged("NPC Approve Stamp React finished, Happy face applied, NPC approved."));
    }

    [Fact]
    public void A_reject_stamp_then_an_approve_stamp_rejects_only()
    {
        var kid = new ReactingKid();
        kid.Npc.PlayRejectStampReact();
        Assert.Equal(NPCState.Angry, kid.Face.currentState);
        Assert.All(kid.Kid.GetComponentsInChildren<WearableItem>(includeInactive: true), w => Assert.False(w.Enabled));
        kid.Host.RunSeconds(0.5f);
        kid.Npc.PlayApproveStampReact();
        Assert.Equal(NPCState.Angry, kid.Face.currentState);

        // The scream lasts as long as the "Angry_Reaction" clip.
        kid.Host.RunSeconds(1.45f);
        // 1.95 s after the reject stamp nothing is resolved yet; 0.1 s later it is. The approve
        // stamp at 0.5 s neither shortened nor restarted the scream.
        Assert.Equal(0, kid.Level.Queue.resolvedNPCCount);
        kid.Host.RunSeconds(0.1f);
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        // Leaves time for a late approval, which would raise the count to two.
        kid.Host.RunSeconds(3f);

        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        Assert.Equal(1, kid.Logged("NPC Reject Stamp React finished, NPC rejected."));
        Assert.Equal(0, kid.Logged("NPC Approve Stamp React"));
        Assert.Equal(0, kid.Logged("NPC approved."));
    }

    [Fact]
    public void A_stamp_reaction_ending_after_its_kid_was_sent_off_resolves_nobody()
    {
        var kid = new ReactingKid();
        kid.Npc.PlayRejectStampReact();
        // Resolves the visit directly while the scream is still running, which accounts for the
        // single resolved kid expected at the end.
        kid.Level.Queue.ApproveCurrentNPC();
        var next = kid.Level.WaitForKid();
        Assert.NotSame(kid.Kid, next);

        // Either outcome is accepted: the reaction runs to its end, or the kid is deactivated
        // before it can. In both cases the next kid must keep its place at the desk.
        Assert.True(kid.Host.RunUntil(() => kid.Logged("NPC Reject Stamp React finished") > 0, 600) || !kid.Kid.ActiveSelf);
        kid.Host.RunSeconds(1f);
        Assert.Same(next, kid.Level.Queue.currentAtCheckpoint);
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        Assert.Equal(0, kid.Logged("NPC rejected."));
    }
}
