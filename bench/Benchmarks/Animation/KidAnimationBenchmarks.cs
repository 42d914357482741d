using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Benchmarks.Animation;

/// <summary>
/// A queue's worth of kids walking, one kid dancing and blinking its face every frame, and the
/// first-person hands punching: time and managed bytes per frame of the whole loop. The steady
/// state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class KidAnimationBenchmarks
{
    private const int FramesPerOperation = 100;

    private HeadlessHost _host = null!;
    private AnimationStateMachine _hands = null!;
    private MorphRenderer _face = null!;
    private int _frame;

    [Params(6, 30)]
    public int Kids { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        for (var i = 0; i < Kids; i++)
        {
            var kid = world.Clone(KidTemplates.All[i % KidTemplates.All.Count], new Vector3(i * 0.7f, 0, 0), Quaternion.Identity);
            kid.AddComponent<Quiet>();
            kid.GetComponent<AnimationStateMachine>()!.SetTrigger(i == 0 ? "BananaDance" : "Walk");
            if (i == 0)
            {
                _face = kid.FindChild(KidAttachments.Face)!.GetComponent<MorphRenderer>()!;
            }
        }

        var hands = world.Clone(HandsTemplate.Hands);
        hands.AddComponent<Quiet>();
        _hands = hands.GetComponent<AnimationStateMachine>()!;
        _host = new HeadlessHost(world);
        _host.RunFrames(300);
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerOperation; i++)
        {
            _frame++;
            _face.SetWeight(0, _frame % 20 * 5f);
            if (_frame % 45 == 0)
            {
                _hands.SetTrigger("PunchR");
            }

            _host.RunFrame();
        }
    }

    /// <summary>Takes the clip events, as the game's behaviour components would.</summary>
    private sealed class Quiet : Component
    {
        public void PlayFootStep() { }
        public void OnDanceEnd() { }
        public void OnHandlePunch() { }
        public void OnHandIdleAnim() { }
    }
}
