using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Animation;

/// <summary>Counts the animation events it receives, by name.</summary>
public sealed class EventCounter : Component
{
    public readonly List<string> Received = [];

    public void Step() => Received.Add("Step");

    public void Wave() => Received.Add("Wave");

    public void Late() => Received.Add("Late");

    public int Count(string name) => Received.Count(r => r == name);
}

/// <summary>
/// A small rig ("Puppet" with one bone "Arm") and a controller: "Idle" loops a 1 s clip that swings
/// the arm from x=0 to x=1 and back, with "Step" at 0.5 s; "Wave" is a 0.5 s one-shot that holds the
/// arm at y=1, raising "Wave" at 0.25 s and "Late" at 0.45 s. Frames are 1/16 s so times add up exactly.
/// </summary>
public sealed class AnimationFixture
{
    public const float FrameTime = 0.0625f;

    public AnimationFixture(Action<AnimationController, AnimationState, AnimationState>? configure = null)
    {
        IdleClip = new AnimationClip("Idle clip", 1f, loop: true);
        IdleClip.Track("Arm").Position.Add(0f, Vector3.Zero).Add(0.5f, Vector3.UnitX).Add(1f, Vector3.Zero);
        IdleClip.AddEvent(0.5f, "Step");
        WaveClip = new AnimationClip("Wave clip", 0.5f);
        WaveClip.Track("Arm").Position.Add(0f, Vector3.UnitY).Add(0.5f, Vector3.UnitY);
        WaveClip.AddEvent(0.25f, "Wave").AddEvent(0.45f, "Late");

        Controller = new AnimationController("Puppet");
        Idle = Controller.AddState("Idle", IdleClip);
        Wave = Controller.AddState("Wave", WaveClip);
        configure?.Invoke(Controller, Idle, Wave);

        Host = new HeadlessHost(new World(new WorldOptions { Seed = 3 }), FrameTime);
        Puppet = Host.World.CreateObject("Puppet");
        Arm = Host.World.CreateObject("Arm", Puppet);
        Events = Puppet.AddComponent<EventCounter>();
        Machine = Puppet.AddComponent<AnimationStateMachine>(m => m.Controller = Controller);
    }

    public AnimationClip IdleClip { get; }
    public AnimationClip WaveClip { get; }
    public AnimationController Controller { get; }
    public AnimationState Idle { get; }
    public AnimationState Wave { get; }
    public HeadlessHost Host { get; }
    public SceneObject Puppet { get; }
    public SceneObject Arm { get; }
    public EventCounter Events { get; }
    public AnimationStateMachine Machine { get; }

    public string StateName => Machine.GetCurrentState().Name;

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / FrameTime));
}
