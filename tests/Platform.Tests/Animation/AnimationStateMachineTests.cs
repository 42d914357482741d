/*
 * Checks the animation state machine on the Puppet rig of AnimationFixture, whose looping Idle
 * lasts 1 s and whose one-shot Wave lasts 0.5 s. A test adds parameters and transitions in the
 * fixture's callback, drives the machine by parameters, Play or CrossFade, steps frames, then
 * reads the state, the arm's position, the received events or the log. A frame is 1/16 s, which
 * floats hold exactly, so many checks sit right on a clip's end or an event's time. Changing the
 * frame time or the clips moves those edges.
 */
using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Tests.Animation;

public class AnimationStateMachineTests
{
    /// <summary>
    /// In every row the start value fails the condition, so the first frame must stay in Idle and
    /// only the new value can cause a move. The Int row with 2 against a threshold of 2 shows that
    /// Greater is strict.
    /// </summary>
    [Theory]
    [InlineData(ParameterKind.Bool, ConditionMode.IsSet, 0f, 0f, 1f, true)]
    [InlineData(ParameterKind.Bool, ConditionMode.IsSet, 0f, 0f, 0f, false)]
    [InlineData(ParameterKind.Bool, ConditionMode.IsNotSet, 0f, 1f, 0f, true)]
    [InlineData(ParameterKind.Int, ConditionMode.EqualTo, 2f, 0f, 2f, true)]
    [InlineData(ParameterKind.Int, ConditionMode.EqualTo, 2f, 0f, 3f, false)]
    [InlineData(ParameterKind.Int, ConditionMode.NotEqualTo, 2f, 2f, 3f, true)]
    [InlineData(ParameterKind.Int, ConditionMode.Greater, 2f, 0f, 2f, false)]
    [InlineData(ParameterKind.Float, ConditionMode.Greater, 0.5f, 0f, 0.75f, true)]
    [InlineData(ParameterKind.Float, ConditionMode.Less, 0.5f, 1f, 0.75f, false)]
    [InlineData(ParameterKind.Float, ConditionMode.Less, 0.5f, 1f, 0.25f, true)]
    public void A_condition_on_each_kind_of_parameter_moves_the_state_only_when_it_holds(ParameterKind kind, ConditionMode mode, float threshold, float startValue, float value, bool moves)
    {
        var rig = new AnimationFixture((c, idle, wave) =>
        {
            c.AddParameter("p", kind, startValue);
            c.AddTransition(idle, wave).When("p", mode, threshold);
        });
        rig.Host.RunFrame();
        Assert.Equal("Idle", rig.StateName);

        switch (kind)
        {
            case ParameterKind.Bool: rig.Machine.SetBool("p", value != 0f); break;
            case ParameterKind.Int: rig.Machine.SetInteger("p", (int)value); break;
            default: rig.Machine.SetFloat("p", value); break;
        }

        rig.Host.RunFrame();

        Assert.Equal(moves ? "Wave" : "Idle", rig.StateName);
    }

    [Theory]
    [InlineData("added")]
    [InlineData("replaced")]
    public void A_transition_whose_conditions_change_in_play_follows_its_new_conditions(string change)
    {
        // Kept from the callback so that the conditions can be changed while the machine is
        // already running.
        StateTransition? toWave = null;
        var rig = new AnimationFixture((c, idle, wave) =>
        {
            c.AddParameter("A", ParameterKind.Bool);
            c.AddParameter("B", ParameterKind.Bool);
            toWave = c.AddTransition(idle, wave).When("A");
        });
        // Lets the machine evaluate the old condition first; anything it had cached from that
        // would show up below.
        rig.Host.RunFrames(2);
        Assert.Equal("Idle", rig.StateName);

        if (change == "added")
        {
            toWave!.When("B");
        }
        else
        {
            toWave!.Conditions[0] = new TransitionCondition("B", ConditionMode.IsSet);
        }

        rig.Machine.SetBool("A", true);
        rig.Host.RunFrame();
        // A alone is not enough either way: after "added" both A and B are needed, after
        // "replaced" only B counts.
        Assert.Equal("Idle", rig.StateName);

        rig.Machine.SetBool("B", true);
        rig.Host.RunFrame();
        Assert.Equal("Wave", rig.StateName);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it()
    {
        var rig = new AnimationFixture((c, idle, wave) =>
        {
            c.AddParameter("Go", ParameterKind.Trigger);
            // The only transition leaves Wave, so while Idle plays nothing can consume the
            // trigger.
            c.AddTransition(wave, idle).When("Go");
        });
        rig.Host.RunFrame();
        rig.Machine.SetTrigger("Go");

        rig.RunSeconds(1f);
        Assert.Equal("Idle", rig.StateName);
        Assert.True(rig.Machine.IsTriggerSet("Go"));

        // The trigger set a second earlier is still waiting, so the first frame in Wave takes the
        // transition and clears it.
        rig.Machine.Play("Wave");
        rig.Host.RunFrame();

        Assert.Equal("Idle", rig.StateName);
        Assert.False(rig.Machine.IsTriggerSet("Go"));
    }

    [Fact]
    public void A_reset_trigger_no_longer_fires()
    {
        var rig = new AnimationFixture((c, idle, wave) =>
        {
            c.AddParameter("Go", ParameterKind.Trigger);
            c.AddAnyStateTransition(wave).When("Go");
        });
        // Set and reset before a frame runs, so the machine never evaluates the transition with
        // the trigger set.
        rig.Machine.SetTrigger("Go");
        rig.Machine.ResetTrigger("Go");

        rig.RunSeconds(0.5f);

        Assert.Equal("Idle", rig.StateName);
    }

    /// <summary>
    /// Eight frames bring Idle to 0.5 and the ninth to 0.5625. Blocked leaves the trigger set and
    /// the clip running, Restart consumes it and counts one frame from zero (0.0625), and
    /// KeepPlaying consumes it without touching the time.
    /// </summary>
    [Theory]
    [InlineData(SelfTransition.Blocked, true, 0.5625f)]
    [InlineData(SelfTransition.Restart, false, 0.0625f)]
    [InlineData(SelfTransition.KeepPlaying, false, 0.5625f)]
    public void A_trigger_for_the_state_already_playing_follows_the_transitions_self_rule(SelfTransition rule, bool stillSet, float normalizedAfter)
    {
        var rig = new AnimationFixture((c, idle, _) =>
        {
            c.AddParameter("Idle", ParameterKind.Trigger);
            c.AddAnyStateTransition(idle).When("Idle").OnSelf(rule).Fade(0f);
        });
        rig.RunSeconds(0.5f);

        rig.Machine.SetTrigger("Idle");
        rig.Host.RunFrame();

        Assert.Equal(stillSet, rig.Machine.IsTriggerSet("Idle"));
        Assert.Equal(normalizedAfter, rig.Machine.GetCurrentState().NormalizedTime, 4);
    }

    [Fact]
    public void A_one_shot_returns_at_its_end_through_an_exit_time_transition()
    {
        var rig = new AnimationFixture((c, idle, wave) => c.AddTransition(wave, idle).AtExit().Fade(0f));
        rig.Machine.Play("Wave");

        // Eight frames land exactly on the clip's end, where Wave is still current; the exit is
        // taken on the frame after.
        rig.RunSeconds(0.5f);
        Assert.Equal("Wave", rig.StateName);

        rig.Host.RunFrame();
        Assert.Equal("Idle", rig.StateName);
    }

    [Fact]
    public void Events_fire_once_per_pass_of_a_looping_clip()
    {
        var rig = new AnimationFixture();

        // Step sits at 0.5 s of a 1 s loop, so three seconds pass it at 0.5, 1.5 and 2.5.
        rig.RunSeconds(3f);

        Assert.Equal(3, rig.Events.Count("Step"));
    }

    [Fact]
    public void Events_fire_on_every_pass_even_when_one_frame_spans_several()
    {
        var rig = new AnimationFixture();
        // One frame now covers 40 × 0.0625 = 2.5 s of the clip. The third Step falls exactly on
        // the end of that span, so the end has to be included.
        rig.Machine.Speed = 40f;

        rig.Host.RunFrame();

        Assert.Equal(3, rig.Events.Count("Step"));
    }

    [Fact]
    public void A_clip_left_midway_raises_none_of_its_later_events()
    {
        var rig = new AnimationFixture((c, idle, wave) =>
        {
            c.AddParameter("Stop", ParameterKind.Trigger);
            c.AddTransition(wave, idle).When("Stop");
        });
        rig.Machine.Play("Wave");
        // Four frames stop exactly on the Wave event at 0.25 s, before Late at 0.45 s.
        rig.RunSeconds(0.25f);
        Assert.Equal(1, rig.Events.Count("Wave"));

        rig.Machine.SetTrigger("Stop");
        // Long enough for Late to have come up had the clip gone on playing.
        rig.RunSeconds(0.5f);

        Assert.Equal(0, rig.Events.Count("Late"));
    }

    [Fact]
    public void An_event_nobody_receives_logs_an_error_and_play_goes_on()
    {
        // EventCounter has no Clap method, so the event finds no receiver; the exit transition
        // must still bring the machine back to Idle.
        var clip = new AnimationClip("Clap clip", 0.25f).AddEvent(0.1f, "Clap");
        var rig = new AnimationFixture((c, idle, _) => c.AddTransition(c.AddState("Clap", clip), idle).AtExit());
        rig.Machine.Play("Clap");

        rig.RunSeconds(0.5f);

        Assert.True(rig.Host.World.Log.Capture.Contains("AnimationEvent 'Clap' on 'Puppet' has no receiver", LogLevel.Error));
        Assert.Equal("Idle", rig.StateName);
    }

    [Fact]
    public void A_cross_fade_blends_the_poses_and_ends_on_the_new_clips_pose()
    {
        var rig = new AnimationFixture();
        // Stops at the peak of the swing, where the arm is at x = 1.
        rig.RunSeconds(0.5f);
        Assert.Equal(Vector3.UnitX, rig.Arm.Transform.LocalPosition);

        rig.Machine.CrossFade("Wave", 0.5f);
        rig.RunSeconds(0.25f);
        // Idle keeps Y at 0 and Wave holds it at 1, so Y equals the weight of the new pose: 0.25 s
        // of a 0.5 s fade is one half.
        Assert.Equal(0.5f, rig.Arm.Transform.LocalPosition.Y, 3);

        rig.RunSeconds(0.25f);
        // An exact match: nothing of Idle's X may be left when the fade ends.
        Assert.Equal(Vector3.UnitY, rig.Arm.Transform.LocalPosition);
    }

    /// <summary>
    /// "Wave" is the name of a state, not of a clip, so it gives zero just like the empty name.
    /// </summary>
    [Theory]
    [InlineData("Idle clip", 1f)]
    [InlineData("Wave clip", 0.5f)]
    [InlineData("Wave", 0f)]
    [InlineData("", 0f)]
    public void Clip_lengths_are_found_by_exact_name_and_are_zero_for_unknown_names(string name, float expected)
    {
        var rig = new AnimationFixture();

        Assert.Equal(expected, rig.Machine.ClipLength(name));
    }

    /// <summary>
    /// A time of 1.5 is reported back as 1.5, while the pose wraps in the looping clip to 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 0.5f)]
    public void Play_at_a_normalised_time_starts_that_far_through(float normalizedTime, float clipSeconds)
    {
        var rig = new AnimationFixture();

        rig.Machine.Play(rig.Idle.FullPathHash, 0, normalizedTime);
        Assert.Equal(normalizedTime, rig.Machine.GetCurrentState().NormalizedTime);

        // At zero speed the frame applies the pose without moving past the requested time.
        rig.Machine.Speed = 0f;
        rig.Host.RunFrame();
        var expected = rig.IdleClip.Track("Arm").Position.EvaluateVector(clipSeconds);
        Assert.Equal(expected, rig.Arm.Transform.LocalPosition);
    }

    [Fact]
    public void The_current_state_answers_to_its_name_its_full_path_and_their_hashes()
    {
        var rig = new AnimationFixture();
        rig.Machine.Play("Wave");

        var state = rig.Machine.GetCurrentState();

        Assert.True(state.IsName("Wave"));
        Assert.True(state.IsName("Base Layer.Wave"));
        Assert.False(state.IsName("Idle"));
        // The full-path hash covers the layer prefix as well, so the two hashes are not
        // interchangeable.
        Assert.Equal(AnimationHash.Of("Base Layer.Wave"), state.FullPathHash);
        Assert.Equal(AnimationHash.Of("Wave"), state.NameHash);
    }

    [Fact]
    public void A_switched_off_machine_holds_its_pose_and_time()
    {
        var rig = new AnimationFixture();
        rig.RunSeconds(0.25f);
        var pose = rig.Arm.Transform.LocalPosition;

        rig.Machine.Enabled = false;
        // Had it kept running, these two seconds would have passed Step twice, at 0.5 and 1.5 s.
        rig.RunSeconds(2f);

        Assert.Equal(pose, rig.Arm.Transform.LocalPosition);
        Assert.Equal(0.25f, rig.Machine.GetCurrentState().NormalizedTime);
        Assert.Equal(0, rig.Events.Count("Step"));
    }

    [Fact]
    public void Unknown_states_and_parameters_change_nothing_and_warn_once()
    {
        var rig = new AnimationFixture();

        // Asking three times for the same unknown name must log one warning, so a call repeated
        // every frame does not flood the log.
        for (var i = 0; i < 3; i++)
        {
            rig.Machine.Play("Nowhere");
            rig.Machine.SetTrigger("Nothing");
        }

        Assert.Equal("Idle", rig.StateName);
        Assert.Equal(1, rig.Host.World.Log.Capture.Count("'Nowhere' not found"));
        Assert.Equal(1, rig.Host.World.Log.Capture.Count("'Nothing' (Trigger) does not exist"));
    }
}
