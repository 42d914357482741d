/*
 * Checks the face's blend shape weights over time: presets fading in, talking, blinking and a
 * missing mesh. FaceFixture steps the world in fixed frames, and the tests compare weights with
 * the values expected after a number of frames. State changes take effect at the call, while the
 * weights follow over later frames, so the two are often checked separately. Blinks run on their
 * own timer beside the fades, which is why tests of the other shapes push them far away.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.App;
using State = HallMonitor.Game.Npc.NPCFaceExpressions.NPCState;

namespace HallMonitor.Game.Tests.Npc;

public class NPCFaceExpressionsTests
{
    /// <summary>
    /// With blinks 100 s apart no lid moves during a test, so the exact lists of raised shapes
    /// hold. A caller that passes its own configure loses this default. The 0.6 s let the opening
    /// fade finish.
    /// </summary>
    private static FaceFixture Started(Action<NPCFaceExpressions>? configure = null)
    {
        var f = new FaceFixture(configure ?? (face => face.blinkIntervalAvg = 100f));
        f.Host.RunSeconds(0.6f);
        return f;
    }

    [Fact]
    public void A_kid_starts_with_its_normal_face_faded_in()
    {
        var f = Started();
        Assert.Equal(80f, f.Weight("M"), 3);
        Assert.Equal(["M"], f.ShapesAbove(0.01f));
        Assert.Equal(State.Normal, f.Face.currentState);
    }

    [Fact]
    public void A_new_state_cuts_the_running_fade_clears_every_shape_and_fades_its_preset_in_from_zero_frame_by_frame()
    {
        var f = Started();
        f.Face.PlayState(State.Shocked, 100, 0.5f);
        f.Host.RunSeconds(0.2f);
        // After 0.2 s of a 0.5 s fade the weight is near 40, so the next call really does cut a
        // fade that is under way.
        Assert.InRange(f.Weight("EYERup WIDE"), 30f, 50f);

        f.Face.PlayState(State.Angry, 100, 0.5f);
        Assert.Equal(State.Shocked, f.Face.previousState);
        Assert.Empty(f.ShapesAbove(0f));
        // Weights rise in a straight line towards each shape's own target: after 0.2 s the share
        // is 0.4, so BROW R DOWN stands at 40 and M at 16. The old state's shape must stay at 0
        // throughout.
        for (var frame = 1; frame <= 25; frame++)
        {
            f.Host.RunFrame();
            var expected = Math.Min(frame * FaceFixture.FrameTime / 0.5f, 1f);
            Assert.Equal(100f * expected, f.Weight("BROW R DOWN"), 2);
            Assert.Equal(40f * expected, f.Weight("M"), 2);
            Assert.Equal(0f, f.Weight("EYERup WIDE"));
        }

        f.Host.RunFrame();
        Assert.Equal(30f, f.Weight("DISGUST"), 3);
        Assert.Equal(State.Angry, f.Face.currentState);
    }

    [Fact]
    public void The_same_state_again_keeps_the_previous_state_but_fades_in_anew()
    {
        var f = Started();
        f.Face.PlayState(State.Happy, 100, 0.5f);
        f.Host.RunSeconds(0.6f);
        f.Face.PlayState(State.Happy, 100, 0.5f);
        // Repeating Happy must not make Happy its own previous state, yet the smile drops to 0 and
        // climbs again.
        Assert.Equal(State.Normal, f.Face.previousState);
        Assert.Equal(0f, f.Weight("SMILE"));
        f.Host.RunSeconds(0.6f);
        Assert.Equal(100f, f.Weight("SMILE"), 3);
    }

    [Fact]
    public void An_unknown_preset_warns_and_leaves_the_running_fade_alone()
    {
        var f = Started();
        f.Face.PlayState(State.Sad, 100, 0.5f);
        f.Host.RunSeconds(0.1f);
        // The unknown name must be turned down before anything is cleared. If the call stopped the
        // running fade, SAD would stay near 20 instead of reaching 100.
        f.Face.PlayEmotionPreset("Grumpy", 100, 0.5f);
        Assert.True(f.World.Log.Capture.Contains("Preset Grumpy not found!", LogLevel.Warning));
        f.Host.RunSeconds(0.5f);
        Assert.Equal(100f, f.Weight("SAD"), 3);
    }

    [Fact]
    public void Talking_opens_and_closes_mouth_shapes_then_returns_to_the_face_before()
    {
        var f = Started();
        f.Face.PlayTalk(2.5f);
        Assert.Equal(State.Talking, f.Face.currentState);
        var phonemes = new[] { "A", "E", "U" };
        var opened = 0f;
        // These 120 frames end just short of the 2.5 s of talking, and the 0.15 s below go just
        // past it. The highest weight is kept because the mouth shapes open and close in turn.
        for (var i = 0; i < 120; i++)
        {
            f.Host.RunFrame();
            opened = Math.Max(opened, phonemes.Max(f.Weight));
        }

        Assert.Equal(100f, opened, 3);
        f.Host.RunSeconds(0.15f);
        Assert.Equal(State.Normal, f.Face.currentState);
        Assert.Equal(State.Talking, f.Face.previousState);
        f.Host.RunSeconds(0.6f);
        Assert.Equal(["M"], f.ShapesAbove(0.01f));
    }

    [Fact]
    public void Talking_for_no_time_goes_straight_back_to_the_face_before()
    {
        var f = Started();
        f.Face.PlayState(State.Happy, 100, 0.5f);
        f.Host.RunSeconds(0.6f);
        f.Face.PlayTalk(0f);
        Assert.Equal(State.Happy, f.Face.currentState);
        // The state is back at once, but the face fades in anew, so the smile is at 0 right after
        // the call.
        Assert.Equal(0f, f.Weight("SMILE"));
    }

    /// <summary>Blink starts (the frame the lids leave 0) and their spacing, after a blink has closed and opened again.</summary>
    private static List<float> BlinkStarts(FaceFixture f, float seconds)
    {
        var starts = new List<float>();
        var last = 0f;
        for (var t = 0f; t < seconds; t += FaceFixture.FrameTime)
        {
            f.Host.RunFrame();
            var w = f.Weight("EYELup BLINK");
            // A start is a step from exactly 0 to above it, so the later frames of the same blink
            // are not counted. If the lids were already moving at the call, the first frame would
            // count as a start.
            if (last == 0f && w > 0f)
            {
                starts.Add(f.World.Time.Time);
            }

            last = w;
        }

        return starts;
    }

    [Fact]
    public void A_blink_closes_all_four_lids_in_an_eighth_of_a_second_and_opens_in_a_tenth()
    {
        var f = new FaceFixture(face => face.blinkIntervalJitter = 0f);
        // No frame is run before this call, so the bounds below can read world time as time since
        // the loop began. Zero jitter keeps the pause at exactly 0.5 s.
        f.Face.PlayBlinkLoop(0.5f, 0f);
        f.Host.RunSeconds(0.49f);
        Assert.Equal(0f, f.Weight("EYERdown BLINK"));
        var closedAt = 0f;
        var openAt = 0f;
        for (var i = 0; i < 30 && openAt == 0f; i++)
        {
            f.Host.RunFrame();
            if (closedAt == 0f && f.Weight("EYERdown BLINK") >= 100f)
            {
                // The other three lids must be shut on the very frame the first one is, so all
                // four move together.
                Assert.All(["EYELdown BLINK", "EYERup BLINK", "EYELup BLINK"], s => Assert.Equal(100f, f.Weight(s)));
                closedAt = f.World.Time.Time;
            }
            else if (closedAt > 0f && f.Weight("EYERdown BLINK") == 0f)
            {
                openAt = f.World.Time.Time;
            }
        }

        // Closing is due at 0.625 s and is seen at the end of a frame, hence the upper bound one
        // frame later. The opening is measured from the frame on which the lids were seen shut.
        Assert.InRange(closedAt, 0.5f + 0.125f - 0.001f, 0.5f + 0.125f + FaceFixture.FrameTime + 0.001f);
        Assert.InRange(openAt - closedAt, 0.1f - 0.001f, 0.1f + FaceFixture.FrameTime + 0.001f);
    }

    /// <summary>
    /// The second row asks for a pause of 0.01 s and must get the 0.05 s floor.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f)]
    [InlineData(0.01f, 0f, 0.05f)]
    public void Blinks_are_the_set_pause_apart_but_never_less_than_the_floor(float average, float jitter, float pause)
    {
        var f = new FaceFixture(face =>
        {
            face.blinkIntervalAvg = average;
            face.blinkIntervalJitter = jitter;
        });
        var starts = BlinkStarts(f, 8f);
        // Three starts give at least two gaps to compare; with fewer the loop below might check
        // nothing.
        Assert.True(starts.Count >= 3, $"{starts.Count} blinks");

        // One blink takes 0.125 s to close and 0.1 s to open, each rounded up to whole frames.
        var blink = 0.14f + 0.1f;
        // With frames of 0.02 s the first row allows gaps from 2.24 to 2.28 s and the second from
        // 0.29 to 0.33 s, plus a millisecond either way. The two extra frames cover rounding of
        // the pause.
        for (var i = 1; i < starts.Count; i++)
        {
            Assert.InRange(starts[i] - starts[i - 1], blink + pause - 0.001f, blink + pause + (2 * FaceFixture.FrameTime) + 0.001f);
        }
    }

    [Fact]
    public void Zero_and_negative_blink_settings_keep_the_configured_timing()
    {
        var f = new FaceFixture(face =>
        {
            face.blinkIntervalAvg = 2.5f;
            face.blinkIntervalJitter = 0.3f;
        });
        // Neither the zero average nor the negative jitter may overwrite the configured values.
        f.Face.PlayBlinkLoop(0f, -1f);
        Assert.Equal(2.5f, f.Face.blinkIntervalAvg);
        Assert.Equal(0.3f, f.Face.blinkIntervalJitter);
    }

    [Fact]
    public void Stopping_the_blink_opens_the_eyes_and_no_blink_follows()
    {
        var f = new FaceFixture(face => face.blinkIntervalJitter = 0f);
        f.Face.PlayBlinkLoop(0.5f, 0f);
        // At 0.56 s the lids are about halfway through closing. Stopping must set them to 0 at
        // once, and the 2 s watched afterwards would hold at least two blinks if the loop were
        // still running.
        f.Host.RunSeconds(0.56f);
        Assert.True(f.Weight("EYERup BLINK") > 0f);
        f.Face.StopBlinkLoop();
        Assert.Equal(0f, f.Weight("EYERup BLINK"));
        Assert.Empty(BlinkStarts(f, 2f));
    }

    [Fact]
    public void A_face_without_its_mesh_says_so_once_and_the_kid_goes_on()
    {
        var f = new FaceFixture(withMesh: false);
        f.Host.RunSeconds(1f);
        // States must go on changing without a mesh: after the talk ends the face is Angry again.
        // The message must still appear just once after all these calls.
        f.Face.PlayState(State.Angry, 100, 0.5f);
        f.Face.PlayTalk(1f);
        f.Host.RunSeconds(5f);
        Assert.Equal(1, f.World.Log.Capture.Count("has no face mesh"));
        Assert.Equal(State.Angry, f.Face.currentState);
    }
}
