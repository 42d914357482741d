/*
 * Checks that one state machine can be made to copy another from outside. The Follow component
 * holds a source and a target machine and, after each frame, copies set triggers and bools, then
 * each layer's state and time, then the speed. The tests put Follow on the leader's object, run
 * the rig for a while and compare the two machines. One follower shares the leader's controller,
 * the other has a controller without the leader's state.
 */
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Animation;

/// <summary>
/// One machine following another through nothing but the public surface: the parameter list, the
/// layer count, each layer's state by full-path hash and normalised time, and the speed.
/// </summary>
public class MirrorTests
{
    private sealed class Follow : Component
    {
        /// <summary>
        /// Source and Target have to be set in the AddComponent callback, because OnAfterFrame uses
        /// them without a null check.
        /// </summary>
        public AnimationStateMachine Source = null!;
        public AnimationStateMachine Target = null!;

        protected internal override void OnAfterFrame()
        {
            foreach (var parameter in Source.Parameters)
            {
                switch (parameter.Kind)
                {
                    // A trigger is either set or not and has no value to copy, so it is passed on
                    // just in frames where the source still has it set.
                    case ParameterKind.Trigger when Source.IsTriggerSet(parameter.Name):
                        Target.SetTrigger(parameter.Name);
                        break;
                    case ParameterKind.Bool:
                        Target.SetBool(parameter.Name, Source.GetBool(parameter.Name));
                        break;
                }
            }

            for (var layer = 0; layer < Source.LayerCount; layer++)
            {
                var state = Source.GetCurrentState(layer);
                // Play gets the leader's normalised time along with the hash, so whatever the
                // follower's own clock did during the frame is overwritten and the two cannot
                // drift apart.
                Target.Play(state.FullPathHash, layer, state.NormalizedTime);
            }

            Target.Speed = Source.Speed;
        }
    }

    [Fact]
    public void A_follower_plays_the_leaders_state_at_the_leaders_time()
    {
        var rig = new AnimationFixture((c, idle, wave) =>
        {
            c.AddParameter("Go", ParameterKind.Trigger);
            c.AddTransition(idle, wave).When("Go");
        });
        var shadow = rig.Host.World.CreateObject("Shadow");
        rig.Host.World.CreateObject("Arm", shadow);
        var follower = shadow.AddComponent<AnimationStateMachine>(m => m.Controller = rig.Controller);
        rig.Puppet.AddComponent<Follow>(f => (f.Source, f.Target) = (rig.Machine, follower));
        rig.RunSeconds(0.5f);

        rig.Machine.SetTrigger("Go");
        rig.Machine.Speed = 0.5f;
        rig.RunSeconds(0.25f);

        Assert.Equal("Wave", follower.GetCurrentState().Name);
        // Exact equality is possible because the time is copied, not worked out a second time by
        // the follower.
        Assert.Equal(rig.Machine.GetCurrentState().NormalizedTime, follower.GetCurrentState().NormalizedTime);
        Assert.Equal(0.5f, follower.Speed);
    }

    [Fact]
    public void A_follower_without_the_leaders_state_keeps_its_own_and_warns_once()
    {
        var rig = new AnimationFixture();
        var other = new AnimationController("Other");
        // "Stand" uses the same clip as the leader's idle state but another state name, so the
        // leader's full-path hash finds nothing in this controller.
        other.AddState("Stand", rig.IdleClip);
        var shadow = rig.Host.World.CreateObject("Shadow");
        var follower = shadow.AddComponent<AnimationStateMachine>(m => m.Controller = other);
        rig.Puppet.AddComponent<Follow>(f => (f.Source, f.Target) = (rig.Machine, follower));

        rig.RunSeconds(1f);

        Assert.Equal("Stand", follower.GetCurrentState().Name);
        // Follow asks for the missing state after each frame of the whole second, yet the log may
        // hold the warning once.
        Assert.Equal(1, rig.Host.World.Log.Capture.Count("not found on layer 0 of 'Shadow'"));
    }
}
