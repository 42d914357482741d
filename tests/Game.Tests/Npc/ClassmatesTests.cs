/*
 * Checks the two kids who stand outside the queue in both levels. The test waits for a kid at the
 * desk, provokes an attack and compares animation states by name: the copycat has to follow the
 * kid, while the fainter's animation is switched off and stays in a fall.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>Each level's two classmates outside the queue.</summary>
public class ClassmatesTests
{
    [Theory]
    [InlineData("Classroom01")]
    [InlineData("Hallway01")]
    public void The_copycat_mimics_the_kid_at_the_desk_and_the_fainter_stays_down(string scene)
    {
        var f = new LevelFixture(scene);
        var copycat = f.Find("Copycat").GetComponent<AnimationStateMachine>()!;
        var fainter = f.Find("Fainter").GetComponent<AnimationStateMachine>()!;
        var kid = f.WaitForHittableKid();
        Assert.False(fainter.Enabled);
        Assert.StartsWith("Fall", fainter.GetCurrentState().Name, StringComparison.Ordinal);

        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        // Anger is raised to its maximum first, so that the attack starts from a fully angry kid.
        behaviour.angerLevel = behaviour.maxAngerLevel;
        behaviour.StartAttackSequence();
        f.Host.RunSeconds(0.5f);
        var leader = kid.GetComponent<AnimationStateMachine>()!.GetCurrentState();
        Assert.Equal(leader.Name, copycat.GetCurrentState().Name);
        // Without this check the names could match simply because both kids were idle; it makes
        // sure an attack was really being copied.
        Assert.Contains(leader.Name, new[] { "Boxing", "LeftPunch" });
    }
}
