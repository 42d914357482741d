using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.UI;

/// <summary>
/// The interface drawn over the 3D view: the enabled canvases, the walk that the host draws
/// through, hit-testing of screen points, and the tap rules run at the start of each frame.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly TapTracker _taps;
    private readonly HitFinder _hits = new();

    internal UiSystem(World world)
    {
        _world = world;
        _taps = new TapTracker(this);
    }

    /// <summary>Whether the host draws Devanagari labels shaped; when it cannot (headless, or no font), Hindi text shows in its Latin spelling.</summary>
    public bool ShapesDevanagari { get; set; }

    /// <summary>Enabled canvases, lowest <see cref="Canvas.SortOrder"/> first (drawn first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Visits every visible graphic of every canvas in drawing order: canvases by sort order, then hierarchy order, a parent before its children.</summary>
    public void Walk(IWidgetVisitor visitor)
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            WalkObject(canvas.SceneObject, Placement.ForCanvas(canvas), 1f, true, visitor);
        }
    }

    /// <summary>The topmost graphic under the point that catches taps (none: the point is over the 3D view).</summary>
    public UiGraphic? FindTapTarget(Vector2 screenPoint)
    {
        _hits.Point = screenPoint;
        _hits.Found = null;
        Walk(_hits);
        var found = _hits.Found;
        _hits.Found = null;
        return found;
    }

    /// <summary>Whether a tap at the point would land on the interface rather than the game's view.</summary>
    public bool IsOverUi(Vector2 screenPoint) => FindTapTarget(screenPoint) is not null;

    /// <summary>Whether a tap at the point would land on a button or slider that takes it now.</summary>
    public bool IsOverInteractable(Vector2 screenPoint)
    {
        for (var t = FindTapTarget(screenPoint)?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() is { Enabled: true } button)
            {
                return button.IsInteractableNow;
            }

            if (t.SceneObject.GetComponent<Slider>() is { Enabled: true } slider)
            {
                return slider.IsInteractableNow;
            }
        }

        return false;
    }

    /// <summary>Step 1 of the frame, after the input became current: taps click buttons and drag sliders.</summary>
    internal void ProcessTaps() => _taps.Process(_world.Input);

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            Resort();
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Resort()
    {
        // Insertion sort keeps canvases of equal order in the order they were enabled.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > item.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }
    }

    private static void WalkObject(SceneObject sceneObject, in Placement parent, float opacity, bool catchesTaps, IWidgetVisitor visitor)
    {
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        var widget = sceneObject.GetComponent<Widget>();
        var placement = widget is { Enabled: true } && sceneObject.GetComponent<Canvas>() is null ? widget.Place(parent) : parent;
        WalkPlaced(sceneObject, placement, opacity, catchesTaps, visitor);
    }

    private static void WalkPlaced(SceneObject sceneObject, in Placement placement, float opacity, bool catchesTaps, IWidgetVisitor visitor)
    {
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        if (sceneObject.GetComponent<UiGroup>() is { Enabled: true } group)
        {
            opacity *= group.Alpha;
            catchesTaps &= group.BlocksTaps;
        }

        if (sceneObject.GetComponent<UiGraphic>() is { Enabled: true } graphic)
        {
            visitor.Visit(new WidgetVisit(graphic, placement.ScreenRect, opacity, placement.CanvasScale, catchesTaps && graphic.CatchesTaps));
        }

        var transform = sceneObject.Transform;
        if (sceneObject.GetComponent<StackLayout>() is { Enabled: true } stack)
        {
            // One pass along the line: placing each child by itself would measure its siblings every time.
            var along = stack.Measure(placement.Local, placement.CanvasScale).Lead;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                var child = transform.GetChild(i);
                if (StackLayout.Stacked(child) is { } stacked)
                {
                    var local = stack.Place(stacked, placement.Local, placement.CanvasScale, along);
                    WalkPlaced(child.SceneObject, stacked.Frame(placement, local), opacity, catchesTaps, visitor);
                    along += stack.Advance(stacked, placement.CanvasScale);
                }
                else
                {
                    WalkObject(child.SceneObject, placement, opacity, catchesTaps, visitor);
                }
            }

            return;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            WalkObject(transform.GetChild(i).SceneObject, placement, opacity, catchesTaps, visitor);
        }
    }

    private sealed class HitFinder : IWidgetVisitor
    {
        public Vector2 Point;
        public UiGraphic? Found;

        // Later graphics draw on top, so the last hit wins.
        public void Visit(in WidgetVisit visit)
        {
            if (visit.CatchesTaps && visit.ScreenRect.Contains(Point))
            {
                Found = visit.Graphic;
            }
        }
    }

    public override string ToString() => $"UI of {_world.Scenes.ActiveScene}: {_canvases.Count} canvases";
}
