using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Benchmarks.Npc;

/// <summary>
/// A kid standing at the desk, blinking, talking every few seconds, with the anger bar easing
/// after each change: time and managed bytes per frame, against the same kid with a still face
/// and no bar. The steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class KidAtDeskBenchmarks
{
    private const int FramesPerOperation = 150;

    private HeadlessHost _host = null!;
    private NPCFaceExpressions? _face;
    private UIAngerBar? _bar;
    private int _round;

    [Params(false, true)]
    public bool Reacting { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Build(() =>
        {
            var kid = world.Clone(KidTemplates.All[0], Vector3.Zero, Quaternion.Identity);
            kid.AddComponent<Quiet>();
            if (!Reacting)
            {
                return;
            }

            _face = kid.AddComponent<NPCFaceExpressions>(f => f.skinnedMesh = kid.FindChild(KidAttachments.Face)!.GetComponent<MorphRenderer>());
            var canvas = UiBuild.Canvas(world, "UI").SceneObject;
            var slider = UiBuild.Slider(canvas, "Bar", Anchors.Top, Vector2.Zero, new Vector2(560, 48), null, null, null, new Vector2(92, 92));
            _bar = world.CreateObject("Bar").AddComponent<UIAngerBar>(b =>
            {
                b.angerSlider = slider;
                b.fillImage = slider.FillWidget!.GetComponent<UiImage>();
                b.handleImage = slider.HandleWidget!.GetComponent<UiImage>();
            });
        });
        _host = new HeadlessHost(world);
        _host.RunFrames(300);
    }

    /// <summary>2.5 s of frames: a greeting's talk and one change of anger, as at the desk.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        _round++;
        _face?.PlayTalk(2.5f);
        _bar?.SetAnger(_round % 4 / 3f);
        for (var i = 0; i < FramesPerOperation; i++)
        {
            _host.RunFrame();
        }
    }

    /// <summary>Takes the clip events, as the game's behaviour components would.</summary>
    private sealed class Quiet : Component
    {
        public void PlayFootStep() { }
        public void OnDanceEnd() { }
        public void LeftHandEnable() { }
        public void RightHandEnable() { }
    }
}
