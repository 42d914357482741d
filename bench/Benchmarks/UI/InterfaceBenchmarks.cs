using System.Numerics;
using BenchmarkDotNet.Attributes;
using HallMonitor.Game.Checks.Showcase;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Benchmarks.UI;

/// <summary>
/// The interface's per-frame work headless: the drawing walk over a busy head-up display (the
/// showcase's widgets plus a panel of icons), finding what a point is over, and a frame with a
/// finger dragging across buttons. None of them should allocate.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    private readonly CountingVisitor _visitor = new();
    private HeadlessHost _host = null!;
    private Vector2 _finger;

    [Params(0, 200)]
    public int ExtraIcons { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Input.FeedScreenSize(new Vector2(1280, 720));
        var canvas = ShowcaseInterface.Build(world, liveView: null);

        // The showcase's readout writes a new label text on every drag frame; that is the showcase's cost, not the interface's.
        world.Find("InputReadout")!.GetComponent<InputReadout>()!.Enabled = false;
        var panel = UiBuild.Image(canvas.SceneObject, "IconPanel", Anchors.Center, Vector2.Zero, new Vector2(1600, 400));
        panel.SceneObject.AddComponent<StackLayout>(s => s.Centered = true);
        for (var i = 0; i < ExtraIcons; i++)
        {
            UiBuild.Button(panel.SceneObject, $"Icon{i}", Anchors.Center, Vector2.Zero, new Vector2(60, 60), null).Clicked.Add(() => { });
        }

        _host = new HeadlessHost(world);
        _host.RunFrames(60);
        _finger = new Vector2(640, 360);
        world.Input.FeedTouch(new Touch(0, TouchPhase.Began, _finger, Vector2.Zero));
        _host.RunFrame();
    }

    [Benchmark]
    public int Walk()
    {
        _visitor.Count = 0;
        _host.World.Ui.Walk(_visitor);
        return _visitor.Count;
    }

    [Benchmark]
    public bool IsOverInteractable() => _host.World.Ui.IsOverInteractable(_finger);

    [Benchmark]
    public void FrameWithDraggingFinger()
    {
        var step = new Vector2(3, 0);
        _finger = _finger.X > 1200 ? new Vector2(80, 360) : _finger + step;
        _host.World.Input.FeedTouch(new Touch(0, TouchPhase.Moved, _finger, step));
        _host.RunFrame();
    }

    private sealed class CountingVisitor : IWidgetVisitor
    {
        public int Count;

        public void Visit(in WidgetVisit visit) => Count++;
    }
}
