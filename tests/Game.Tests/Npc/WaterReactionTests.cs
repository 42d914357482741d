/*
 * Sprays the kid directly through OnWaterGunHit and watches the splash begin, block further hits
 * and hand the kid back to its former stance. Starts and ends are read from the log, since a hit
 * during a splash leaves no new start line. The splash length below sets both the allowed spacing
 * and the wait for the return.
 */
using static HallMonitor.Game.Npc.NPCFaceExpressions;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The water gun on the real kid: one splash at a time, back to the stance it interrupted, nothing else touched.</summary>
public class WaterReactionTests
{
    private const float SplashLength = 1.2f;

    [Fact]
    public void A_spray_hitting_every_frame_for_five_seconds_runs_one_splash_at_a_time()
    {
        var kid = new ReactingKid();
        var starts = new List<float>();
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            var before = kid.Logged("NPC triggered WatergunReact anim");
            kid.Npc.OnWaterGunHit();
            if (kid.Logged("NPC triggered WatergunReact anim") > before)
            {
                starts.Add(kid.World.Time.Time);
            }

            kid.Host.RunFrame();
        }

        // Splashes begin near 0, 1.2, 2.4, 3.6 and 4.8 s. The fifth is still running at 5 s, which
        // is why only four returns are logged.
        Assert.Equal(5, starts.Count);
        // Neighbouring starts are paired; up to two frames beyond the splash length are allowed,
        // because a new one can begin only on a frame's hit.
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, SplashLength - 1e-3f, SplashLength + (2 / 60f)));
        Assert.Equal(4, kid.Logged("after watergun reaction."));
    }

    /// <summary>
    /// Standing states return to themselves, but a passing one goes to its stance: LeftPunch to
    /// Boxing, PunchReact to Idle.
    /// </summary>
    [Theory]
    [InlineData("Idle", "Idle")]
    [InlineData("AngryIdle", "AngryIdle")]
    [InlineData("Boxing", "Boxing")]
    [InlineData("LeftPunch", "Boxing")]
    [InlineData("PunchReact", "Idle")]
    public void A_splash_goes_back_to_the_stance_it_interrupted_and_leaves_face_anger_and_hit_volume_alone(string interrupted, string returnsTo)
    {
        var kid = new ReactingKid();
        kid.Npc.angerLevel = 1;
        kid.Face.PlayState(NPCState.Sad, 100, 0.5f);
        kid.Npc.animator!.Play(interrupted);
        kid.Host.RunFrame();

        kid.Npc.OnWaterGunHit();
        kid.Host.RunFrames(2);
        Assert.Equal("WatergunReact", kid.State);
        Assert.True(kid.Says("Watergun"));
        Assert.Equal(returnsTo, kid.Npc.previousState);

        kid.Host.RunSeconds(SplashLength);
        Assert.Equal(1, kid.Logged($"NPC returned to {returnsTo} after watergun reaction."));
        Assert.False(kid.Npc.waterReactActive);
        Assert.Equal(returnsTo, kid.State);
        Assert.Equal(1, kid.Npc.angerLevel);
        Assert.Equal(NPCState.Sad, kid.Face.currentState);
        Assert.True(kid.HitVolumeOn);
    }
}
