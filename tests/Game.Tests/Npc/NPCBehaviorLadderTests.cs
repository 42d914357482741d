/*
 * Walks a kid up the anger ladder in one running level: hits lead to falls, falls to walks back to
 * the desk, and full anger to attacks that end in the player's defeat and a calm kid. The first
 * test takes the whole way; the others enter part of it by setting fields or calling the behaviour
 * directly. Progress is read from the behaviour's fields, the animation state, the bar and log
 * lines, which also serve as the signal to go on. Hits and WaitUntilBack hold the pacing the
 * longer sequences rely on.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Scenes;
using State = HallMonitor.Game.Npc.NPCFaceExpressions.NPCState;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The whole way from a calm kid to a beaten player and back, in the real classroom.</summary>
public class NPCBehaviorLadderTests
{
    private static string StateOf(SceneObject kid) => kid.GetComponent<AnimationStateMachine>()!.GetCurrentState().Name;

    /// <summary>
    /// Each contact is followed by 0.6 s, long enough for the next one to be counted as well. A
    /// shorter pause could have hits ignored and leave the anger lower than the tests expect.
    /// </summary>
    private static void Hits(LevelFixture f, SceneObject kid, int count)
    {
        for (var i = 0; i < count; i++)
        {
            f.Contact(kid, "Hand");
            f.Host.RunSeconds(0.6f);
        }
    }

    /// <summary>
    /// Waits up to 20 s for the log line that marks the end of the walk. The whole captured log is
    /// searched, so a line already logged earlier would end the wait at once; each call needs a
    /// line that is new.
    /// </summary>
    private static void WaitUntilBack(LevelFixture f, NPCBehaviorManager behaviour, string line)
    {
        var log = f.World.Log.Capture;
        Assert.True(f.Host.RunUntil(() => log.Contains(line), 60 * 20), "the kid did not come back: " + line);
        Assert.False(behaviour.isFallen);
    }

    [Fact]
    public void Two_falls_two_walks_back_four_attacks_and_the_defeat_eight_seconds_later_leave_a_calm_kid()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        var face = kid.GetComponent<NPCFaceExpressions>()!;
        var log = f.World.Log.Capture;
        var desk = f.Find("Checkpoint").Transform.Position;

        // Two counted hits must not fell the kid; the third does, and takes anger from 1 to 2.
        Hits(f, kid, 2);
        Assert.Equal(0, log.Count("NPC fell down with "));
        f.Contact(kid, "Hand");
        Assert.True(behaviour.isFallen);
        Assert.Equal(2, behaviour.angerLevel);
        Assert.Equal(State.Angry, face.currentState);
        // A quarter of a second into the fall the kid must be about 0.6 m from the desk, which
        // gives it a distance to walk back later.
        f.Host.RunSeconds(0.25f);
        Assert.True(Math.Abs(System.Numerics.Vector3.Distance(kid.Transform.Position, desk) - 0.6f) < 0.1f, "the kid slid back");
        var stars = behaviour.DizzyParticles!;

        // About 3.3 s after the fall the kid is getting up with the stars still showing; they must
        // be gone once it is back at the desk.
        f.Host.RunSeconds(3.05f);
        Assert.True(stars.ActiveSelf);
        Assert.Equal("GetUp", StateOf(kid));
        WaitUntilBack(f, behaviour, "NPC reached checkpoint angry, switching to AngryIdle.");
        Assert.False(stars.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(kid.Transform.Position, desk) < 0.2f);

        Hits(f, kid, 2);
        Assert.Equal("AngryIdle", StateOf(kid));
        f.Contact(kid, "Hand");
        // The second round of three hits brings anger to its maximum, so the bar drops to 0.2 and
        // the kid returns attacking instead of standing in AngryIdle.
        Assert.Equal(3, behaviour.angerLevel);
        Assert.Equal(0.2f, f.Bar.targetValue, 4);
        WaitUntilBack(f, behaviour, "NPC reached checkpoint in attack mode.");
        var firstAttack = f.World.Time.Time;
        Assert.True(behaviour.isAttacking);

        var popup = f.Find("DefeatPopup");
        Assert.True(f.Host.RunUntil(() => popup.ActiveSelf, 60 * 10));
        // The margins are a few frames wide, because both moments are seen only at the end of a
        // frame.
        Assert.InRange(f.World.Time.Time - firstAttack, 8f - 0.02f, 8f + 0.05f);
        Assert.Equal(4, log.Count("NPC attacks with "));
        Assert.Contains(log.Lines, l => l.Text.EndsWith("(attack 4/4)", StringComparison.Ordinal));
        Assert.True(log.Contains("Player Defeated!"));

        Assert.Equal(0, behaviour.angerLevel);
        Assert.False(behaviour.isAttacking);
        Assert.Equal(1f, f.Bar.targetValue);
        Assert.Equal(State.Normal, face.currentState);
        // The fields are reset at the defeat itself, but the animation gets 0.3 s to arrive in
        // Idle.
        f.Host.RunSeconds(0.3f);
        Assert.Equal("Idle", StateOf(kid));
    }

    [Fact]
    public void An_attacking_kids_fist_reaches_the_player_from_the_desk_shakes_the_camera_once_and_switches_itself_off()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        var camera = f.Find("Player");
        var rest = camera.Transform.LocalPosition;
        // Full anger is set by hand, so the attacks start at the desk without any hits or falls
        // before them.
        behaviour.angerLevel = behaviour.maxAngerLevel;
        f.World.Log.Capture.Clear();
        behaviour.StartAttackSequence();

        // A fist is switched on inside the camera's volume and off again in the same frame.
        var shaken = 0;
        var wasAtRest = true;
        for (var i = 0; i < 60 * 9; i++)
        {
            f.Host.RunFrame();
            var atRest = camera.Transform.LocalPosition == rest;
            // Counts the frames on which the camera leaves its rest position, so a shake lasting
            // many frames counts once.
            shaken += wasAtRest && !atRest ? 1 : 0;
            wasAtRest = atRest;
            Assert.False(behaviour.LeftHand!.ActiveSelf || behaviour.RightHand!.ActiveSelf, "a fist stayed on after its attack");
        }

        Assert.True(f.World.Log.Capture.Contains("Player Defeated!"));
        // Four attacks need at least four shakes. The room up to eight allows for a shake that
        // touches the rest position on some frame and is then counted again.
        Assert.InRange(shaken, 4, 8);
        Assert.Equal(rest, camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_reset_while_the_kid_gets_up_puts_the_dizzy_stars_away()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        behaviour.FallDown();
        f.Host.RunSeconds(3.1f);
        Assert.True(behaviour.DizzyParticles!.ActiveSelf);
        behaviour.StopAttackingAndReset();
        Assert.False(behaviour.DizzyParticles.ActiveSelf);
        Assert.True(f.World.Log.Capture.Contains("NPC attack stopped and reset."));
        // The reset cuts the kid off while it is getting up, so two more seconds are run to see
        // that nothing left over from the fall brings the stars back.
        f.Host.RunSeconds(2f);
        Assert.False(behaviour.DizzyParticles.ActiveSelf);
        Assert.False(behaviour.isFallen);
    }

    [Fact]
    public void The_cool_down_lowers_the_anger_a_step_at_a_time_and_nothing_else_does()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        Hits(f, kid, 3);
        // Twenty quiet seconds must leave the anger at 2; it sinks only when the cool-down is
        // started.
        f.Host.RunSeconds(20f);
        Assert.Equal(2, behaviour.angerLevel);

        behaviour.StartAngerCooldown(0.6f, 0.5f);
        Assert.Equal(1, behaviour.angerLevel);
        // The first step comes with the call itself. The second arrives within 0.55 s, so it
        // follows the 0.5 s argument and does not wait for the 0.6 s one.
        f.Host.RunSeconds(0.55f);
        Assert.Equal(0, behaviour.angerLevel);
        Assert.True(f.World.Log.Capture.Contains("Cooling anger: 0"));
        Assert.Equal(1f, f.Bar.targetValue);
    }

    [Fact]
    public void A_scene_maximum_anger_below_one_is_warned_about_and_counts_as_one()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        // Set after the kid has started, so the value must be held to one where it is used. One
        // hit is then full anger, 1 - 0.8 * 1 / 1 = 0.2 on the bar, where dividing by the raw 0
        // would give no finite number.
        behaviour.maxAngerLevel = 0;
        f.Contact(kid, "Hand");
        Assert.True(behaviour.isAttacking);
        Assert.Equal(0.2f, f.Bar.targetValue, 4);
        Assert.False(float.IsNaN(f.Bar.targetValue));
        Assert.DoesNotContain(f.World.Log.Capture.Lines, l => l.Level == LogLevel.Error);

        // Here the zero is present when the component is added, which is when the warning is
        // logged. This bare kid also lacks its sounds, while the last check wants no such
        // complaint about the level's own kids.
        f.World.CreateObject("SceneKid").AddComponent<NPCBehaviorManager>(b => b.maxAngerLevel = 0);
        Assert.True(f.World.Log.Capture.Contains("maxAngerLevel 0 is below 1; 1 is used", LogLevel.Warning));
        Assert.True(f.World.Log.Capture.Contains("'SceneKid' has no dizzy sound", LogLevel.Warning));
        Assert.DoesNotContain(f.World.Log.Capture.Lines, l => l.Text.Contains("'Kid ", StringComparison.Ordinal) && l.Text.Contains("sound: that part", StringComparison.Ordinal));
    }
}
