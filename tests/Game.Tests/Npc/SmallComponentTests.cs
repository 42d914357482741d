/*
 * Tests three small components in a bare world instead of a whole level: the fist that shakes the
 * camera, the animator follower and the rag doll timer. Each test gets a world and host from the
 * same helper, creates its objects inside one Build call, and then steps frames by hand. Kids are
 * cloned from the character templates and given a component of empty methods, which keeps the rest
 * of the level out of the test.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

public class SmallComponentTests
{
    /// <summary>
    /// The host steps the very world returned beside it, so objects built in that world advance
    /// with the host's frames. The fixed seed keeps random draws repeatable.
    /// </summary>
    private static (World World, HeadlessHost Host) Empty()
    {
        var world = new World(new WorldOptions { Seed = 9 });
        return (world, new HeadlessHost(world));
    }

    [Fact]
    public void A_fist_that_touches_the_camera_twice_in_one_activation_shakes_it_once_and_a_fist_that_misses_stays_on()
    {
        var (world, host) = Empty();
        SceneObject camera = null!, fist = null!, miss = null!;
        world.Build(() =>
        {
            camera = world.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 1.6f, 0);
            camera.AddComponent<CameraShake>(s => s.duration = 0.1f);
            var volume = world.CreateObject("Volume", camera);
            volume.Tag = "MainCamera";
            volume.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = Vector3.One;
            });
            fist = Fist(world, new Vector3(5, 0, 0));
            miss = Fist(world, new Vector3(-5, 0, 0));
        });
        host.RunFrame();

        var shakes = 0;
        var wasAtRest = true;
        // The fist sits on the camera for the first five of every ten frames, which makes four
        // visits in 40 frames. The 0.1 s shake, about six frames, is over before the next visit,
        // so a second shake would be counted separately.
        for (var i = 0; i < 40; i++)
        {
            fist.Transform.Position = i % 10 < 5 ? camera.Transform.Position : new Vector3(5, 0, 0);
            host.RunFrame();
            var atRest = camera.Transform.LocalPosition == new Vector3(0, 1.6f, 0);
            // Counts only the step from rest to displaced, so one shake lasting several frames
            // adds one.
            shakes += wasAtRest && !atRest ? 1 : 0;
            wasAtRest = atRest;
        }

        Assert.Equal(1, shakes);
        Assert.False(fist.ActiveSelf);
        Assert.True(miss.ActiveSelf);
        Assert.Equal(new Vector3(0, 1.6f, 0), camera.Transform.LocalPosition);
    }

    private static SceneObject Fist(World world, Vector3 at)
    {
        var fist = world.CreateObject("Fist");
        fist.Transform.Position = at;
        fist.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.08f;
        });
        fist.AddComponent<NPCHand>();
        return fist;
    }

    [Fact]
    public void A_follower_machine_takes_the_leaders_state_time_speed_and_set_triggers_after_the_frame()
    {
        var (world, host) = Empty();
        AnimationStateMachine leader = null!, follower = null!;
        world.Build(() =>
        {
            leader = world.Clone(KidTemplates.All[0], Vector3.Zero, Quaternion.Identity).GetComponent<AnimationStateMachine>()!;
            follower = world.Clone(KidTemplates.All[1], new Vector3(2, 0, 0), Quaternion.Identity).GetComponent<AnimationStateMachine>()!;
            world.CreateObject("Sync").AddComponent<AnimatorSync>(s =>
            {
                s.sourceAnimator = leader;
                s.targetAnimator = follower;
            });
            leader.SceneObject.AddComponent<Silent>();
            follower.SceneObject.AddComponent<Silent>();
        });
        host.RunFrames(3);
        // The trigger and the speed are given to the leader alone; the follower can have them only
        // through the sync component.
        leader.SetTrigger("AngryIdle");
        leader.Speed = 1.5f;
        host.RunFrames(20);
        Assert.Equal("AngryIdle", follower.GetCurrentState().Name);
        Assert.Equal(1.5f, follower.Speed);
        // Normalised times are compared to two decimals, not for exact equality.
        Assert.Equal(leader.GetCurrentState().NormalizedTime, follower.GetCurrentState().NormalizedTime, 2);
    }

    [Fact]
    public void A_rag_doll_lets_its_animation_go_once_its_drawn_time_has_passed()
    {
        var (world, host) = Empty();
        AnimationStateMachine machine = null!;
        RagDoll doll = null!;
        world.Build(() =>
        {
            var kid = world.Clone(KidTemplates.All[0], Vector3.Zero, Quaternion.Identity);
            kid.AddComponent<Silent>();
            machine = kid.GetComponent<AnimationStateMachine>()!;
            doll = kid.AddComponent<RagDoll>();
        });
        host.RunFrame();
        Assert.InRange(doll.time, 1f, 4f);
        // The drawn time is random between 1 and 4 s, so once its range is checked it is replaced
        // by exactly 1 s with the counter at zero.
        doll.time = 1f;
        doll.counter = 0f;
        // Runs 59 of the 60 frames in that second, so the animation must still be on; two more
        // frames bring it to 61 and past the limit.
        host.RunSeconds(1f - (1f / 60));
        Assert.True(machine.Enabled);
        host.RunFrames(2);
        Assert.False(machine.Enabled);
    }

    /// <summary>
    /// Stands in for the kid's usual receivers: a call to one of these names on a cloned kid lands
    /// in an empty body and changes nothing in the test.
    /// </summary>
    private sealed class Silent : Component
    {
        public void PlayFootStep() { }
        public void OnDanceEnd() { }
        public void LeftHandEnable() { }
        public void RightHandEnable() { }
    }
}
