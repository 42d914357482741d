namespace HallMonitor.Platform.Hosting;

/// <summary>
/// One frame of a world. This is the one place the frame order is written down; the moments a
/// component meets are documented on <see cref="Scenes.Component"/>. First the clock advances (real
/// time clamped, then scaled: a time scale of 0 stops game time and with it every timed wait), then,
/// always in this order:
/// <list type="number">
/// <item>input fed since the last frame becomes current; a requested scene load is applied (old
///   objects removed, the builder run, creation moments, the loaded notification); taps click
///   buttons and drag sliders;</item>
/// <item>components enabled since the last frame get their start moment (a scene loaded in step 1 included);</item>
/// <item>every-frame moments, then navigation agents move;</item>
/// <item>timed routines due by time, frame or condition resume (a routine waiting for another
///   resumes as soon as that one ends, whenever that is); then delayed calls due run, earliest first;
///   then the ad network moves on by real time (the back key closes its screen) and raises its events;</item>
/// <item>animation state machines advance, raise clip events and pose their bones;</item>
/// <item>after-frame moments;</item>
/// <item>physics: bodies move, particles simulate, trigger contacts and particle hits are reported;
///   sound moves on by the real frame time when no output pulls it;</item>
/// <item>the frame is drawn by the host (skipped headless); end-of-frame routines resume;</item>
/// <item>objects and components destroyed during the frame are removed (disable and destroy
///   moments; destroys those moments ask for are finished in the same step).</item>
/// </list>
/// Everything runs on the one thread that calls this.
/// </summary>
public static class FrameLoop
{
    /// <param name="world">The world to advance.</param>
    /// <param name="realSeconds">Real time since the previous frame; the clock scales and clamps it.</param>
    /// <param name="draw">Step 8 drawing, or null headless.</param>
    public static void RunFrame(World world, float realSeconds, Action? draw = null)
    {
        world.Time.Advance(realSeconds);
        var dt = world.Time.DeltaTime;

        world.Input.BeginFrame();
        world.Scenes.ApplyPending();
        world.Ui.ProcessTaps();

        world.Components.RunStarts();

        world.Components.RunFrame();
        world.Navigation.Step(dt);

        world.Routines.ResumeDue();
        world.DelayedCalls.RunDue();
        world.Ads.Step(world.Time.UnscaledDeltaTime);

        world.Animation.Step(dt);

        world.Components.RunAfterFrame();

        world.Physics.Step(dt);
        world.Rendering.Step(dt);
        world.Audio.Step(world.Time.UnscaledDeltaTime);

        draw?.Invoke();
        world.Routines.ResumeEndOfFrame();

        world.Components.FlushDestroyed();
    }
}
