using HallMonitor.Game.Player;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.UI;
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
        Assert.All(kid.Kid.GetComponentsInChildren<WearableItem>(includeInactive: true), w => Assert.False(w.GetComponent<BoxCollider>() is { Enabled: true }));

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
        Assert.Equal(0, kid.Level.Queue.resolvedNPCCount);
        kid.Host.RunSeconds(0.1f);
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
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
        kid.Level.Queue.ApproveCurrentNPC();
        var next = kid.Level.WaitForKid();
        Assert.NotSame(kid.Kid, next);

        Assert.True(kid.Host.RunUntil(() => kid.Logged("NPC Reject Stamp React finished") > 0, 600) || !kid.Kid.ActiveSelf);
        kid.Host.RunSeconds(1f);
        Assert.Same(next, kid.Level.Queue.currentAtCheckpoint);
        Assert.Equal(1, kid.Level.Queue.resolvedNPCCount);
        Assert.Equal(0, kid.Logged("NPC rejected."));
    }

    [Theory]
    [InlineData("Approve", "NPC Approve Stamp React triggered.")]
    [InlineData("Reject", "NPC Reject Stamp React triggered.")]
    public void The_stamp_buttons_play_the_reaction_of_the_kid_at_the_desk_and_nothing_while_it_walks_up(string buttonName, string reaction)
    {
        var level = new LevelFixture();
        var button = level.Find(buttonName).GetComponent<Button>()!;
        Assert.True(level.Host.RunUntil(() => level.Queue.currentAtCheckpoint is not null, 60 * 20));
        button.Click();
        level.Host.RunFrame();
        Assert.Equal(0, level.World.Log.Capture.Count(reaction));

        var kid = level.WaitForKid();
        button.Click();
        Assert.Equal(1, level.World.Log.Capture.Count(reaction));
        Assert.Same(kid, level.Queue.currentAtCheckpoint);
        Assert.True(level.Host.RunUntil(() => level.Queue.resolvedNPCCount == 1, 180));
    }
}
