/*
 * Checks the kid templates from two sides: what a cloned kid is made of, and how its animation
 * state machine behaves. Kid supplies the behaviour tests with a fresh host, a clone standing at
 * the origin, its machine and an EventLog. Those tests set a trigger, run frames so that the
 * machine takes it up, and then read the current state, the events or the height of the hips.
 * Trigger and state share a name, while the clip played may have another.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Content.Characters;

public class KidTemplateTests
{
    private const float FrameTime = 1f / 50f;

    /// <summary>
    /// The face mesh must offer these shapes under exactly these names, irregular spacing and
    /// capitals included, because they are looked up by string.
    /// </summary>
    public static readonly string[] FaceShapeNames =
    [
        "EYERdown BLINK", "EYELdown BLINK", "EYERup BLINK", "EYELup BLINK", "EYERup WIDE", "EYELup WIDE",
        "BROW R DOWN", "BROW L DOWN", "BROW R UP", "BROW L UP", "LIP UP", "LIP DOWN", "SMILE", "SAD",
        "DISGUST", "Look cross", "A", "M", "E", "U",
    ];

    /// <summary>Every state the game triggers on a kid, with the clip whose length the game reads.</summary>
    public static TheoryData<string, string> StatesAndClips() => new()
    {
        { "Idle", "Idle" }, { "Walk", "Walk" }, { "JoyWalk", "JoyWalk" }, { "AngryIdle", "AngryIdle" },
        { "PunchReact", "PunchReact" }, { "ArrowReact", "ArrowReact" }, { "Fall1", "Fall1" }, { "Fall2", "Fall2" },
        { "Fall3", "Fall3" }, { "GetUp", "Getting Up" }, { "Boxing", "Boxing" }, { "LeftPunch", "LeftPunch" },
        { "WatergunReact", "WatergunReact" }, { "BananaDance", "BananaDance" }, { "Dance1", "Dance1" },
        { "FrogDance", "FrogDance" }, { "VacuumReact", "VacuumReact" }, { "JetpackReact", "JetpackReact" },
        { "VodooDollReaction", "Dizzy_Pinning_Doll_Reaction" }, { "HoneycombReact", "HoneycombReact" },
        { "PolaroidReact", "Taking_Pic_Reaction 1" }, { "BlowerReact", "Vaccume_Reaction" },
        { "SnakeReaction", "Snake_Reaction" }, { "Scream", "Angry_Reaction" },
    };

    /// <summary>
    /// Names are passed instead of templates, so each kid is reported as its own case and looked up
    /// again inside the test.
    /// </summary>
    public static TheoryData<string> TemplateNames() => [.. KidTemplates.All.Select(t => t.Name)];

    /// <summary>
    /// The log is attached before any frame runs, so events from the first frame are kept. No frame
    /// is run here; callers advance the host themselves.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Kid, AnimationStateMachine Machine, EventLog Events) Kid(int look = 0)
    {
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 5 }), FrameTime);
        var kid = host.World.Clone(KidTemplates.All[look], Vector3.Zero, Quaternion.Identity);
        var events = kid.AddComponent<EventLog>();
        return (host, kid, kid.GetComponent<AnimationStateMachine>()!, events);
    }

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_kid_has_the_rig_face_attachment_points_hit_capsule_and_fists(string template)
    {
        var host = new HeadlessHost(new World());
        var kid = host.World.Clone(KidTemplates.Find(template)!, Vector3.Zero, Quaternion.Identity);

        Assert.All(KidBones.All, b => Assert.NotNull(kid.FindChild(b.Bone)));
        foreach (var point in new[] { KidAttachments.HeadItem, KidAttachments.FaceItem, KidAttachments.HandItem, KidAttachments.Jetpack, KidAttachments.Hidden })
        {
            Assert.NotNull(kid.FindChild(point));
        }

        var face = kid.FindChild(KidAttachments.Face)!.GetComponent<MorphRenderer>()!;
        // A negative index means that the face lacks the shape; the name is passed as the message
        // so that a failure tells which.
        Assert.All(FaceShapeNames, shape => Assert.True(face.ShapeIndex(shape) >= 0, shape));
        Assert.NotNull(kid.GetComponent<CapsuleCollider>());
        foreach (var fist in new[] { KidAttachments.LeftFist, KidAttachments.RightFist })
        {
            var volume = kid.FindChild(fist)!;
            // The fist volumes start switched off, and as triggers they report contact without
            // pushing anything.
            Assert.False(volume.ActiveSelf);
            Assert.True(volume.GetComponent<SphereCollider>()!.IsTrigger);
        }

        // Compared by reference: kids share one controller object, so a change made to it for one
        // kid would reach the others.
        Assert.Same(KidController.Shared, kid.GetComponent<AnimationStateMachine>()!.Controller);
    }

    [Fact]
    public void The_kids_differ_in_skin_hair_uniform_height_and_include_boys_and_girls()
    {
        var looks = KidLooks.All;

        // The counts are lower bounds, so looks can be added freely, but removing one may break
        // the variety asked for here.
        Assert.True(looks.Count >= 5);
        Assert.True(looks.Select(l => l.Skin).Distinct().Count() >= 5);
        Assert.True(looks.Select(l => l.HairStyle).Distinct().Count() >= 5);
        Assert.True(looks.Select(l => l.Hair).Distinct().Count() >= 4);
        Assert.True(looks.Select(l => l.Jumper).Distinct().Count() >= 3);
        Assert.Contains(looks, l => l.Girl);
        Assert.Contains(looks, l => !l.Girl);
        Assert.All(looks, l => Assert.InRange(l.Height, 0.9f, 1.1f));
        // Heights must spread as well as stay in range: 0.95 and 1.06 differ by 0.11 and pass,
        // while 0.98 and 1.05 differ by 0.07 and would fail.
        Assert.True(looks.Max(l => l.Height) - looks.Min(l => l.Height) > 0.1f);
    }

    [Theory]
    [MemberData(nameof(StatesAndClips))]
    public void Each_trigger_takes_a_kid_to_its_state_whose_clip_has_a_length(string state, string clip)
    {
        var (host, _, machine, _) = Kid();
        host.RunFrame();

        // The length is looked up by clip name, which can differ from the state: GetUp plays the
        // clip "Getting Up".
        Assert.True(machine.ClipLength(clip) > 0f, clip);
        Assert.Contains(machine.Parameters, p => p.Name == state && p.Kind == ParameterKind.Trigger);
        machine.SetTrigger(state);
        host.RunFrames(2);

        Assert.True(machine.GetCurrentState().IsName(state), $"in {machine.GetCurrentState().Name}");
        // Checked after the state change, so a warning or error raised on entering the state fails
        // the case and the log is printed with it.
        Assert.False(host.World.Log.Capture.Lines.Any(l => l.Level != LogLevel.Info), string.Join("\n", host.World.Log.Capture.Lines));
    }

    /// <summary>
    /// Reactions go back to Idle and punches to AngryIdle, so that a fighting kid keeps its angry
    /// stance. Fall2 holds until another trigger comes, and Walk goes on looping.
    /// </summary>
    [Theory]
    [InlineData("PunchReact", "Idle")]
    [InlineData("Scream", "Idle")]
    [InlineData("PolaroidReact", "Idle")]
    [InlineData("GetUp", "Idle")]
    [InlineData("Boxing", "AngryIdle")]
    [InlineData("LeftPunch", "AngryIdle")]
    [InlineData("Fall2", "Fall2")]
    [InlineData("Walk", "Walk")]
    public void After_its_clip_a_state_returns_or_holds(string state, string after)
    {
        var (host, _, machine, _) = Kid();
        machine.SetTrigger(state);
        host.RunFrame();

        // Length is that of the state just entered, which is why a frame was run first. The extra
        // half second leaves room for the change to the next state.
        host.RunSeconds(machine.GetCurrentState().Length + 0.5f);

        Assert.Equal(after, machine.GetCurrentState().Name);
    }

    /// <summary>
    /// For the two walks the number is the steps heard in two seconds; for the other rows it is the
    /// events of a single pass.
    /// </summary>
    [Theory]
    [InlineData("Walk", "PlayFootStep", 5)]
    [InlineData("JoyWalk", "PlayFootStep", 6)]
    [InlineData("BananaDance", "OnDanceEnd", 1)]
    [InlineData("Dance1", "OnDanceEnd", 1)]
    [InlineData("FrogDance", "OnDanceEnd", 1)]
    [InlineData("Boxing", "RightHandEnable", 1)]
    [InlineData("Boxing", "LeftHandEnable", 1)]
    [InlineData("LeftPunch", "LeftHandEnable", 1)]
    public void Clips_raise_their_events_once_per_pass(string state, string method, int expected)
    {
        var (host, _, machine, events) = Kid();
        machine.SetTrigger(state);
        // The trigger has to be taken up before Loop and Length are read, or they would describe
        // the state the kid started in.
        host.RunFrame();
        // A loop's first pass raises its event at the start too: two seconds of walking see five steps.
        var seconds = machine.GetCurrentState().Loop ? 2f : machine.GetCurrentState().Length + 0.1f;

        host.RunSeconds(seconds);

        Assert.Equal(expected, events.Names().Count(n => n == method));
    }

    [Fact]
    public void A_dance_triggered_again_at_its_end_plays_a_second_pass()
    {
        var (host, _, machine, events) = Kid();
        machine.SetTrigger("Dance1");
        host.RunFrame();
        var length = machine.ClipLength("Dance1");

        // Stops as soon as the end event is seen, so the second trigger arrives right at the end
        // of the first pass.
        host.RunUntil(() => events.Names().Contains("OnDanceEnd"));
        machine.SetTrigger("Dance1");
        // Long enough for a second pass and the return to Idle.
        host.RunSeconds(length + 0.3f);

        // The log still holds the first pass, so two means one more; a lost second trigger would
        // leave one.
        Assert.Equal(2, events.Names().Count(n => n == "OnDanceEnd"));
        Assert.Equal("Idle", machine.GetCurrentState().Name);
    }

    [Fact]
    public void A_fall_lays_the_kid_down_and_getting_up_stands_it_again()
    {
        var (host, kid, machine, _) = Kid();
        var hips = kid.FindChild(KidBones.Hips)!.Transform;
        // Read before any frame runs, so it is the template's own standing height and serves as
        // the measure for both later checks.
        var standing = hips.Position.Y;

        machine.SetTrigger("Fall1");
        host.RunSeconds(2f);
        // The limit is relative, so it suits a kid of any height: hips standing at 0.6 must drop
        // below 0.18.
        Assert.True(hips.Position.Y < standing * 0.3f, $"hips at {hips.Position.Y}");

        machine.SetTrigger("GetUp");
        host.RunSeconds(machine.ClipLength("Getting Up") + 0.5f);
        // Compared at one decimal, which allows for the sway of the idle pose: 0.62 and 0.58 both
        // round to 0.6.
        Assert.Equal(standing, hips.Position.Y, 1);
    }
}
