/*
 * Follows a dancing mask on a real kid from putting it on to its return to the table. ReactingKid
 * supplies the world, the kid and the log; a test puts on a mask, runs the host for a measured
 * time and checks the animation, music, lights, hit volume and mask slot together. Much of the
 * evidence is counted log lines, so the texts and the pass lengths here must match those of the
 * game.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Rendering;
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The dancing masks on the real kid: passes, music, disco lights, the mask back on the table, and dances cut short.</summary>
public class DanceTests
{
    private static DanceEffectManager Disco(ReactingKid kid) => kid.World.Find("DanceEffectManager")!.GetComponent<DanceEffectManager>()!;

    /// <summary>
    /// Adds up the differences of the three colour channels and leaves alpha out, so the limit
    /// applies to the whole colour and not to each channel.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-4f;

    /// <summary>
    /// Only a line that is exactly "music" counts, so other messages that mention music do not
    /// raise the number.
    /// </summary>
    private static int MusicStarts(ReactingKid kid) => kid.World.Log.Capture.Lines.Count(l => l.Text == "music");

    [Theory]
    [InlineData("MonkeyMask", "BananaDance", "Banana Dance", "ChickenBanana", 3.75f, 2)]
    [InlineData("ChickenMask", "Dance1", "Chicken_Dance", "MonkeyDance", 4.45f, 2)]
    [InlineData("FrogMask", "FrogDance", "FrogDance", "FrogDance", 6.15f, 1)]
    public void A_mask_makes_the_kid_dance_its_passes_under_the_disco_and_then_goes_back_to_the_table(string mask, string dance, string logName, string music, float passLength, int passes)
    {
        var kid = new ReactingKid();
        var disco = Disco(kid);
        // Anger starts above zero, so that the later check shows the dance itself calming the kid.
        kid.Npc.angerLevel = 2;
        var slot = kid.PutOn(mask);
        var onTable = kid.PickUpFromTable(slot);
        kid.Host.RunFrames(2);

        Assert.Equal(dance, kid.State);
        Assert.Equal(0, kid.Npc.angerLevel);
        Assert.False(kid.HitVolumeOn);
        Assert.False(slot.wearableCollider!.Enabled);
        Assert.True(disco.confetti!.ActiveSelf);
        Assert.True(kid.Npc.MusicPlaying);
        Assert.True(kid.World.Find("AudioManager")!.GetComponent<AudioManager>()!.sounds.Single(s => s.name == music).source!.IsPlaying);

        // Stops just before the last pass ends. For two passes of 3.75 s that is 7.4 s: both have
        // started but only one has finished, and the lights, the hit volume and the slot must
        // still be as they are during a dance.
        kid.Host.RunSeconds((passes * passLength) - 0.1f);
        Assert.Equal(passes, kid.Logged("NPC is dancing: " + logName));
        Assert.Equal(passes - 1, kid.Logged("NPC finished dance animation, returning to Idle."));
        Assert.NotEqual(disco.originalAmbientLight, kid.World.Rendering.AmbientColor);
        Assert.False(kid.HitVolumeOn);
        Assert.True(slot.isAvailableOnNpc);

        // The extra 0.15 s carries the run over the end of the last pass, so everything the dance
        // changed must be back by now.
        kid.Host.RunSeconds(0.15f);
        Assert.Equal(passes, kid.Logged("NPC finished dance animation, returning to Idle."));
        // One start for the whole dance, even with two passes: the music plays through and is not
        // begun again.
        Assert.Equal(1, MusicStarts(kid));
        Assert.False(kid.Npc.MusicPlaying);
        Assert.Equal(disco.originalAmbientLight, kid.World.Rendering.AmbientColor);
        Assert.False(disco.confetti.ActiveSelf);
        Assert.True(kid.HitVolumeOn);
        Assert.Equal(NPCState.Normal, kid.Face.currentState);
        Assert.False(slot.isAvailableOnNpc);
        Assert.True(onTable.ActiveSelf);
        Assert.Equal(1, kid.Logged("Before ResetMask"));

        // The mask is taken from the table again straight after the dance. Half a second later
        // there must have been a single reset and the mask must be lying on the table.
        kid.PickUpFromTable(slot);
        kid.Host.RunSeconds(0.5f);
        Assert.Equal(1, kid.Logged("ResetMask Called"));
        Assert.True(onTable.ActiveSelf);
        Assert.Equal("Idle", kid.State);
    }

    [Fact]
    public void A_stamp_cutting_into_a_dance_ends_the_disco_and_hands_the_mask_back_at_once()
    {
        var kid = new ReactingKid();
        var disco = Disco(kid);
        var slot = kid.PutOn("ChickenMask");
        kid.Host.RunSeconds(1f);

        kid.Npc.PlayApproveStampReact();
        // These checks come with no frame run after the stamp, so the clean-up has to happen
        // within the call and not in a later update.
        Assert.False(kid.Npc.MusicPlaying);
        Assert.False(kid.Npc.oncePlayed);
        Assert.Equal(disco.originalAmbientLight, kid.World.Rendering.AmbientColor);
        Assert.False(disco.confetti!.ActiveSelf);
        Assert.False(slot.isAvailableOnNpc);
        Assert.Equal(NPCState.Happy, kid.Face.currentState);

        kid.Host.RunSeconds(1f);
        Assert.Equal(1, kid.Logged("ResetMask Called"));
        Assert.Equal(1, kid.Logged("NPC Approve Stamp React finished, Happy face applied, NPC approved."));
        Assert.Equal(disco.originalAmbientLight, kid.World.Rendering.AmbientColor);
        kid.Host.RunSeconds(5f);
        // Seven seconds have passed since the dance began, longer than its 4.45 s pass. No finish
        // line in the log means the interrupted dance did not run on behind the stamp reaction.
        Assert.Equal(0, kid.Logged("NPC finished dance animation"));
    }

    [Fact]
    public void A_second_mask_between_the_passes_starts_its_own_dance_with_its_music_and_both_passes()
    {
        var kid = new ReactingKid();
        var first = kid.PutOn("MonkeyMask");
        // Half a second past the end of the first 3.75 s pass, so oncePlayed is set and the second
        // pass is due or under way.
        kid.Host.RunSeconds(3.75f + 0.5f);
        Assert.True(kid.Npc.oncePlayed);

        var second = kid.PutOn("ChickenMask");
        kid.Host.RunFrames(2);
        // The first mask must be given up as soon as the second one takes over, without waiting
        // for its remaining pass.
        Assert.False(first.isAvailableOnNpc);
        Assert.Equal(2, MusicStarts(kid));
        Assert.Equal("Dance1", kid.State);

        kid.Host.RunSeconds((2 * 4.45f) + 0.1f);
        // The new dance gets both its passes although oncePlayed was already true when it began,
        // so the flag must not carry over from one mask to the next.
        Assert.Equal(2, kid.Logged("NPC is dancing: Chicken_Dance"));
        Assert.False(kid.Npc.MusicPlaying);
        Assert.False(second.isAvailableOnNpc);
    }

    [Fact]
    public void A_mask_of_no_known_type_is_handed_straight_back()
    {
        var kid = new ReactingKid();
        var slot = kid.PutOn("Cap");
        // The log is cleared after the cap is put on, so that the warning and the music count
        // below can come only from the PlayDance call.
        kid.World.Log.Capture.Clear();

        kid.Npc.PlayDance(7, slot);
        Assert.True(kid.World.Log.Capture.Contains("Invalid mask type given to PlayDance()", Platform.App.LogLevel.Warning));
        // The type is stored even though it is refused, so maskint alone does not tell that a
        // dance is running.
        Assert.Equal(7, kid.Npc.maskint);
        Assert.False(slot.isAvailableOnNpc);
        Assert.False(kid.Npc.MusicPlaying);
        Assert.Equal(0, MusicStarts(kid));
    }

    [Fact]
    public void The_disco_colours_come_up_in_the_level_while_a_kid_dances()
    {
        var kid = new ReactingKid();
        var disco = Disco(kid);
        kid.PutOn("FrogMask");
        var reached = new List<Color>();
        // Six seconds at 60 frames a second stay within the frog dance's single 6.15 s pass, so
        // the disco is on throughout.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            kid.Host.RunFrame();
            var shown = Array.Find(disco.discoColors, c => Near(c, kid.World.Rendering.AmbientColor));
            // Array.Find gives the default colour when no disco colour is near, which is skipped
            // here. Comparing with the last entry keeps a colour that shows for several frames
            // from being listed twice.
            if (shown != default && (reached.Count == 0 || reached[^1] != shown))
            {
                reached.Add(shown);
            }
        }

        // The colours must come in list order from the first one on. Two rounds are joined because
        // the cycle may wrap; with at least three colours they cover the six that can be reached.
        Assert.Equal(disco.discoColors.Concat(disco.discoColors).Take(reached.Count), reached);
        Assert.InRange(reached.Count, 5, 6);
    }
}
