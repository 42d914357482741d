/*
 * Checks when TutorialManager turns its view, opens its steps and ends, in a headless world run at
 * 60 frames a second. The constructor gives the component hidden hint objects and two rotation
 * entries, then runs one frame, and xUnit builds a new instance for each test, so no step count or
 * stored key carries over. A test calls the public methods, lets simulated time pass and reads the
 * yaw, the step count, the stored "TutDone" key and which objects are active.
 */
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>The tutorial's turns and steps on a bare view object, with plain objects for its hints.</summary>
public sealed class TutorialStepTests
{
    private readonly HeadlessHost _host = new(new World(new WorldOptions { Seed = 1 }), 1f / 60f);
    private readonly TutorialManager _tutorial;

    public TutorialStepTests()
    {
        // Each object starts switched off, so finding one active later proves that the tutorial
        // showed it.
        SceneObject Hidden(string name)
        {
            var o = _host.World.CreateObject(name);
            o.SetActive(false);
            return o;
        }

        _tutorial = _host.World.CreateObject("View").AddComponent<TutorialManager>(t =>
        {
            t.ControlsBlocker = Hidden("Blocker");
            t.GrabTap = Hidden("GrabTap");
            t.ThrowTap = Hidden("ThrowTap");
            t.TutrialPopup = Hidden("Welcome");
            // The entries differ only in yaw, so the yaw alone tells which one the view has turned
            // to.
            t.rotationSteps = [new(0, 0, 0), new(0, 90, 0)];
        });
        // The welcome popup is shown by the end of this frame; the skip test relies on that.
        _host.RunFrame();
    }

    private World World => _host.World;

    private float Yaw => Euler.FromQuaternion(_tutorial.Transform.Rotation).Y;

    [Fact]
    public void With_two_entries_the_turns_alternate_between_entry_one_and_entry_zero_and_each_opens_its_step()
    {
        var yaws = new List<float>();
        for (var turn = 0; turn < 3; turn++)
        {
            _tutorial.RotateNext();
            // 1.6 s outlasts a whole turn, so each yaw is read at rest: 90, 0, 90.
            _host.RunSeconds(1.6f);
            yaws.Add(Yaw);
        }

        Assert.Equal([90f, 0f, 90f], yaws.Select(y => MathF.Round(y)));
        Assert.Equal(3, _tutorial.tutSteps);
        Assert.False(_tutorial.ControlsBlocker!.ActiveSelf);
    }

    [Fact]
    public void A_call_during_a_turn_blocks_and_hides_the_hints_but_the_running_turn_opens_its_step()
    {
        _tutorial.RotateNext();
        _host.RunSeconds(1.6f);
        Assert.True(_tutorial.GrabTap!.ActiveSelf);

        _tutorial.RotateNext();
        // At 0.8 s the turn is still running, but the half second in which a further call would
        // start another turn is over. The count therefore ends at 2, not 3.
        _host.RunSeconds(0.8f);
        _tutorial.RotateNext();
        Assert.True(_tutorial.ControlsBlocker!.ActiveSelf);
        Assert.False(_tutorial.GrabTap.ActiveSelf);
        _host.RunSeconds(1f);

        Assert.Equal(2, _tutorial.tutSteps);
        Assert.True(_tutorial.ThrowTap!.ActiveSelf);
        Assert.False(_tutorial.ControlsBlocker.ActiveSelf);
    }

    [Fact]
    public void A_second_call_within_half_a_second_starts_a_second_turn_so_two_steps_open()
    {
        _tutorial.RotateNext();
        _host.RunSeconds(0.2f);
        _tutorial.RotateNext();
        _host.RunSeconds(3f);

        Assert.Equal(2, _tutorial.tutSteps);
    }

    [Fact]
    public void An_empty_list_of_views_leaves_the_blocker_up_and_opens_nothing()
    {
        _tutorial.rotationSteps.Clear();

        _tutorial.RotateNext();
        // No turn runs, so nothing takes down the blocker that the call put up.
        _host.RunSeconds(2f);

        Assert.True(_tutorial.ControlsBlocker!.ActiveSelf);
        Assert.Equal(0, _tutorial.tutSteps);
    }

    [Fact]
    public void Once_the_tutorial_is_done_nothing_turns_and_no_welcome_shows()
    {
        World.Store.SetString("TutDone", "Done");
        // The constructor's frame already showed the welcome, so it must be hidden for the last
        // check to prove anything.
        _tutorial.TutrialPopup!.SetActive(false);

        _tutorial.ShowMainPopup();
        _tutorial.RotateNext();
        _host.RunSeconds(2f);

        Assert.False(_tutorial.TutrialPopup.ActiveSelf);
        Assert.False(_tutorial.ControlsBlocker!.ActiveSelf);
        Assert.Equal(0, _tutorial.tutSteps);
    }

    [Fact]
    public void The_end_popup_follows_two_and_a_half_seconds_after_the_last_step_opens_with_TutDone_stored()
    {
        _tutorial.EndPopup = World.CreateObject("End");
        _tutorial.EndPopup.SetActive(false);

        _tutorial.ShowEndPopup();
        // 2.45 s and then 2.55 s lie on either side of the 2.5 s wait; the key must still be
        // missing at the first.
        _host.RunSeconds(2.45f);
        Assert.False(World.Store.HasKey("TutDone"));
        _host.RunSeconds(0.1f);

        Assert.Equal("Done", World.Store.GetString("TutDone"));
        Assert.True(_tutorial.EndPopup.ActiveSelf);
    }

    [Fact]
    public void Skipping_from_the_welcome_stores_TutDone_and_once_the_steps_have_begun_skip_does_nothing()
    {
        Assert.True(_tutorial.TutrialPopup!.ActiveSelf);

        _tutorial.SkipTutorial();

        Assert.False(_tutorial.TutrialPopup.ActiveSelf);
        Assert.True(World.Store.HasKey("TutDone"));

        // With the key gone, a second skip that still worked would be seen storing it again.
        World.Store.DeleteKey("TutDone");
        _tutorial.RotateNext();
        _host.RunSeconds(1.6f);
        _tutorial.SkipTutorial();
        Assert.False(World.Store.HasKey("TutDone"));
    }
}
