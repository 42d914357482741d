/*
 * Drives tagged contacts into a kid's hit volume and checks what each one changes: anger, the
 * punch count, falls, stance, spoken line and the bar. LevelFixture brings the kid to the desk and
 * moves the striker in and out; the tests control the time between contacts. That timing matters,
 * because a hit too soon after the last one, on a fallen kid or before the volume is on must not
 * count. LineOf and Stance turn the kid's sound and animation into short names to compare.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The kid at the desk of the real classroom, hit by tagged volumes that move into its hit volume.</summary>
public class NPCBehaviorHitTests
{
    /// <summary>The key of the line the kid says now, or "" when it says none of its keyed lines.</summary>
    private static string LineOf(SceneObject kid)
    {
        var voice = kid.GetComponent<DialogueAudioManager>()!;
        if (voice.audioSource is not { IsPlaying: true, Clip: { } clip })
        {
            return "";
        }

        // The clip is looked up in both languages, so the answer does not depend on the language
        // in use. A clip outside the keyed lines, such as a greeting, also gives "".
        return voice.toolDialogues.FirstOrDefault(d => d.hindiClips.Contains(clip) || d.englishClips.Contains(clip))?.toolName ?? "";
    }

    /// <summary>
    /// Folds states that are variants of one reaction into a single name, so a row need not know
    /// which variant was played. Other states keep their own name.
    /// </summary>
    private static string Stance(SceneObject kid) => kid.GetComponent<AnimationStateMachine>()!.GetCurrentState().Name switch
    {
        "PunchReact" or "ArrowReact" => "React",
        "Fall1" or "Fall2" or "Fall3" => "Fall",
        "Boxing" or "LeftPunch" => "Attack",
        var other => other,
    };

    /// <summary>Contacts as "seconds:tag" after the hit volume is on; the kid's answer after the last one.</summary>
    [Theory]
    [InlineData("0:Hand", 3, 1, 1, 0, "React", "Punch", 11f / 15)]
    [InlineData("0:Hit", 3, 1, 1, 0, "React", "Punch", 11f / 15)]
    [InlineData("0:Bat", 3, 1, 1, 0, "React", "BaseBall", 11f / 15)]
    [InlineData("0:Untagged 0.6:NPC", 3, 0, 0, 0, "Idle", "", 1f)]
    [InlineData("0:Hand 0.3:Hand", 3, 1, 1, 0, "React", "Punch", 11f / 15)]
    [InlineData("0:Bat 0.6:Hand", 3, 1, 2, 0, "React", "Punch", 11f / 15)]
    [InlineData("0:Hand 0.6:Bat", 3, 1, 2, 0, "React", "BaseBall", 11f / 15)]
    [InlineData("0:Hand 0.6:Hand 1.2:Bat", 3, 2, 0, 1, "Fall", "Aah", 7f / 15)]
    [InlineData("0:Hand 0.6:Hand 1.2:Hand 1.8:Hand 2.4:Bat", 3, 2, 0, 1, "Fall", "", 7f / 15)]
    [InlineData("0:Hand", 1, 1, 1, 0, "React", "Punch", 0.2f)]
    public void Contacts_make_anger_counted_punches_falls_stance_line_and_bar(
        string contacts, int maxAnger, int anger, int punches, int falls, string stance, string line, float barTarget)
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        behaviour.maxAngerLevel = maxAnger;
        // Clearing the log here makes the fall count below cover these contacts alone.
        f.World.Log.Capture.Clear();
        var start = f.World.Time.Time;
        foreach (var contact in contacts.Split(' '))
        {
            var at = float.Parse(contact.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
            // Times are measured from one start, so the two frames each contact takes do not add
            // up over a row. The millisecond of slack keeps float rounding from costing a further
            // frame.
            f.Host.RunUntil(() => f.World.Time.Time - start >= at - 0.001f);
            f.Contact(kid, contact.Split(':')[1]);
        }

        Assert.Equal(anger, behaviour.angerLevel);
        // A hit 0.3 s after the last is ignored, while one after 0.6 s counts. The third counted
        // hit fells the kid, raises anger to 2 and sets the count back to 0; later hits on the
        // fallen kid change nothing.
        Assert.Equal(punches, behaviour.consecutivePunches);
        Assert.Equal(falls, f.World.Log.Capture.Count("NPC fell down with Fall"));
        Assert.Equal(stance, Stance(kid));
        Assert.Equal(line, LineOf(kid));
        // The expected values fit 1 - 0.8 * anger / maximum: anger 1 of 3 gives 11/15, 2 of 3
        // gives 7/15 and 1 of 1 gives 0.2.
        Assert.Equal(barTarget, f.Bar.targetValue, 4);
        Assert.Equal(maxAnger == 1, behaviour.isAttacking);
    }

    [Fact]
    public void A_contact_inside_the_gap_or_on_a_fallen_kid_still_names_the_striker_but_moves_nothing_else()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        f.Contact(kid, "Hand");
        var first = behaviour.lastPunchTime;
        f.Host.RunSeconds(0.2f);
        f.Contact(kid, "Bat");
        Assert.True(behaviour.isBatHit);
        Assert.Equal("TestStriker", behaviour.CurrentHand!.Name);
        Assert.Equal(first, behaviour.lastPunchTime);
        Assert.Equal(1, behaviour.consecutivePunches);

        behaviour.FallDown();
        // By now the gap since the counted hit has passed, so only the fall can keep this contact
        // from counting. isBatHit turning false shows that the contact itself was noticed.
        f.Host.RunSeconds(0.6f);
        f.Contact(kid, "Hand");
        Assert.False(behaviour.isBatHit);
        Assert.Equal(first, behaviour.lastPunchTime);
    }

    [Fact]
    public void A_kid_cannot_be_hit_before_its_hit_volume_switches_on_three_seconds_after_arrival_but_the_approval_ray_still_finds_it()
    {
        var f = new LevelFixture();
        var kid = f.WaitForKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        var ray = f.Find("Player").GetComponent<HallMonitor.Game.Checkpoint.ApprovalRaycast>()!;
        ray.CanScanNow = true;
        // The two contacts fall on either side of the 3 s switch-on, at about 2.8 s and 3.1 s
        // after arrival. The ray must find the kid at both times, so it cannot depend on the hit
        // volume being enabled.
        f.Host.RunSeconds(2.8f);
        f.Contact(kid, "Hand");
        Assert.Equal(0, behaviour.consecutivePunches);
        Assert.True(ray.CanApproveOrReject);

        f.Host.RunSeconds(0.3f);
        f.Contact(kid, "Hand");
        Assert.Equal(1, behaviour.consecutivePunches);
        Assert.True(ray.CanApproveOrReject);
    }

    [Fact]
    public void A_fall_within_the_angry_pause_of_a_hit_is_not_turned_back_into_the_angry_stance()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        behaviour.angerLevel = 2;
        f.Contact(kid, "Hand");
        // The fall comes 0.2 s after the hit, while its angry pause is still running. The 0.6 s
        // that follow outlast the pause, so a leftover switch to the angry stance would show here.
        f.Host.RunSeconds(0.2f);
        behaviour.FallDown();
        f.Host.RunSeconds(0.6f);
        Assert.Equal("Fall", Stance(kid));
    }
}
