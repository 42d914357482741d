/*
 * Checks what groups, canvases and sliders do to the widgets beneath them. The group and canvas
 * tests walk the UI with a Recorder, which keeps the visits in order, or ask for the tap target at
 * a point. The slider tests drag a finger through the fixture and compare the value with the
 * handle and fill rectangles, which must agree with it.
 */
using System.Numerics;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class GroupAndSliderTests
{
    [Fact]
    public void Group_opacities_multiply_down_the_branch_and_stop_at_its_edge()
    {
        var ui = new UiFixture();
        var outer = UiBuild.Group(ui.Root, "Outer", Anchors.Center, Vector2.Zero, new Vector2(800, 800));
        var inner = UiBuild.Group(outer.SceneObject, "Inner", Anchors.Center, Vector2.Zero, new Vector2(400, 400));
        var deep = UiBuild.Image(inner.SceneObject, "Deep", Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        UiBuild.Image(outer.SceneObject, "Shallow", Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        UiBuild.Image(ui.Root, "Sibling", Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        // Deep sits under both groups and gets 0.5 × 0.4 = 0.2, Shallow gets 0.5 from the outer
        // one, and Sibling, outside both, stays at 1.
        outer.Alpha = 0.5f;
        inner.Alpha = 0.4f;

        var seen = new Recorder();
        ui.World.Ui.Walk(seen);

        // The walk goes down a branch before moving to the next sibling, and the groups themselves
        // yield no visit.
        Assert.Equal(["Deep", "Shallow", "Sibling"], seen.Visits.Select(v => v.Graphic.SceneObject.Name));
        Assert.Equal([0.2f, 0.5f, 1f], seen.Visits.Select(v => MathF.Round(v.Opacity, 4)));
        Assert.Equal(0.2f, UiGroup.OpacityAt(deep.SceneObject), 4);
    }

    [Fact]
    public void Hidden_objects_and_disabled_canvases_draw_nothing()
    {
        var ui = new UiFixture();
        var popup = UiBuild.Group(ui.Root, "Popup", Anchors.Center, Vector2.Zero, new Vector2(800, 800));
        UiBuild.Image(popup.SceneObject, "Picture", Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        var seen = new Recorder();

        popup.SceneObject.SetActive(false);
        ui.World.Ui.Walk(seen);
        Assert.Empty(seen.Visits);

        // Shown again first, so that the disabled canvas alone explains the second empty walk.
        popup.SceneObject.SetActive(true);
        ui.Canvas.Enabled = false;
        ui.World.Ui.Walk(seen);
        Assert.Empty(seen.Visits);
    }

    [Fact]
    public void Canvases_draw_in_sort_order()
    {
        var ui = new UiFixture();
        var top = UiBuild.Canvas(ui.World, "Overlay", sortOrder: 5);
        UiBuild.Image(top.SceneObject, "OverlayImage", Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        UiBuild.Image(ui.Root, "HudImage", Anchors.Center, Vector2.Zero, new Vector2(100, 100));

        // Both images are centred on (960, 540), so sort order alone decides which one takes the
        // tap.
        Assert.Equal("OverlayImage", ui.World.Ui.FindTapTarget(new Vector2(960, 540))!.SceneObject.Name);
        // No frame runs before the next query, so a changed order must take effect at once.
        top.SortOrder = -1;
        Assert.Equal("HudImage", ui.World.Ui.FindTapTarget(new Vector2(960, 540))!.SceneObject.Name);
    }

    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 0.5f)]
    public void Dragging_an_interactable_slider_moves_its_value_fill_and_handle(bool interactable, float expected)
    {
        var ui = new UiFixture();
        // The track spans x 560..1360 on a 1920×1080 window.
        var slider = UiBuild.Slider(ui.Root, "Slider", Anchors.Center, Vector2.Zero, new Vector2(800, 60), null, null, null, new Vector2(80, 80));
        // Set before the handler is added, so changes holds what the drag causes and nothing else.
        slider.Value = 0.5f;
        slider.Interactable = interactable;
        var changes = new List<float>();
        slider.ValueChanged.Add(changes.Add);

        // The value is the finger's place along the track: (700 - 560) / 800 = 0.175 on the press,
        // then (1160 - 560) / 800 = 0.75 after the move. The 20 units of vertical drift do not
        // matter.
        ui.Touch(TouchPhase.Began, new Vector2(700, 540));
        ui.Touch(TouchPhase.Moved, new Vector2(1160, 560), new Vector2(460, 20));
        ui.Touch(TouchPhase.Ended, new Vector2(1160, 560));

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(560 + (800 * expected), slider.HandleWidget!.ScreenRect.Center.X, 2);
        Assert.Equal(800 * expected, slider.FillWidget!.ScreenRect.Width, 2);
        // Two entries for three touches: lifting the finger where it already was changes nothing
        // and so raises no event.
        Assert.Equal(interactable ? [0.175f, 0.75f] : [], changes.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_finger_lifted_somewhere_else_than_its_last_move_leaves_the_slider_where_it_let_go()
    {
        var ui = new UiFixture();
        var slider = UiBuild.Slider(ui.Root, "Slider", Anchors.Center, Vector2.Zero, new Vector2(800, 60), null, null, null, new Vector2(80, 80));
        slider.Value = 0.5f;

        ui.Touch(TouchPhase.Began, new Vector2(960, 540));
        ui.Touch(TouchPhase.Moved, new Vector2(1160, 540), new Vector2(200, 0));
        // The move left the value at 0.75; the release must apply its own position, (760 - 560) /
        // 800 = 0.25.
        ui.Touch(TouchPhase.Ended, new Vector2(760, 540));

        Assert.Equal(0.25f, slider.Value, 4);
    }

    [Fact]
    public void A_slider_keeps_its_value_inside_its_range()
    {
        var slider = new UiFixture().Root.AddComponent<Slider>();
        slider.MinValue = 2;
        slider.MaxValue = 4;

        // Out-of-range values stop at the nearer end: 9 becomes 4 and -1 becomes 2.
        // NormalizedValue is measured from MinValue, so at 2 it is 0.
        slider.Value = 9;
        Assert.Equal(4, slider.Value);
        slider.Value = -1;
        Assert.Equal(2, slider.Value);
        Assert.Equal(0, slider.NormalizedValue);
    }

    private sealed class Recorder : IWidgetVisitor
    {
        public List<WidgetVisit> Visits { get; } = [];

        public void Visit(in WidgetVisit visit) => Visits.Add(visit);
    }
}
