/*
 * Checks where widgets end up on screen: canvas scale, anchors, stretching, parent scale and
 * StackLayout. Positions and sizes are given in canvas units and compared in window pixels, so the
 * expected numbers carry the canvas scale wherever the window is not 1920×1080. A widget's
 * ScreenRect and the rectangles handed out by the drawing walk must agree, and one test compares
 * the two directly.
 */
using System.Numerics;
using HallMonitor.Platform.UI;

namespace HallMonitor.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the square root of (width / 1920) × (height / 1080). Halving one side alone
    /// gives √0.5 ≈ 0.7071 whichever side it is.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(3840, 2160, 2)]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(1920, 540, 0.70710677f)]
    [InlineData(960, 1080, 0.70710677f)]
    public void Canvas_scale_is_the_geometric_mean_of_the_width_and_height_ratios(float width, float height, float expected)
    {
        Assert.Equal(expected, Canvas.ScaleFor(new Vector2(width, height)), 4);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 1200)]
    [InlineData(2560, 1080)]
    public void A_widget_pinned_to_the_top_right_corner_stays_in_it_at_any_window_size(float width, float height)
    {
        var ui = new UiFixture(width, height);
        var badge = UiBuild.Widget(ui.Root, "Badge", Anchors.TopRight, new Vector2(-20, -30), new Vector2(200, 100));
        var s = ui.Canvas.Scale;

        var rect = badge.ScreenRect;

        // Offset and size both grow with the canvas scale. The offset is negative because y grows
        // upwards and the badge's own top right corner is what gets pinned.
        Assert.Equal(width - (20 * s), rect.Max.X, 3);
        Assert.Equal(height - (30 * s), rect.Max.Y, 3);
        Assert.Equal(200 * s, rect.Width, 3);
        Assert.Equal(100 * s, rect.Height, 3);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_keeps_its_inset()
    {
        var ui = new UiFixture(1280, 720);
        var panel = UiBuild.Widget(ui.Root, "Panel", Anchors.BottomLeft, new Vector2(100, 50), new Vector2(600, 300));
        var inner = UiBuild.Stretched(panel.SceneObject, "Inner", inset: 30);
        var s = ui.Canvas.Scale;

        // The inset comes off all four sides before scaling: x 100 + 30, y 50 + 30, width 600 -
        // 60, height 300 - 60.
        RectAssert.Near(new Rect(130 * s, 80 * s, 540 * s, 240 * s), inner.ScreenRect);
    }

    [Fact]
    public void A_parent_scale_shrinks_the_branch_about_the_parent_pivot()
    {
        var ui = new UiFixture();
        var popup = UiBuild.Widget(ui.Root, "Popup", Anchors.Center, Vector2.Zero, new Vector2(800, 400));
        var corner = UiBuild.Widget(popup.SceneObject, "Close", Anchors.TopRight, Vector2.Zero, new Vector2(100, 100));
        // Unscaled, the popup spans x 560..1360 and y 340..740. Halved about its centre it spans
        // 760..1160 and 440..640, and the 100-unit corner widget becomes 50 wide, still ending at
        // 1160 and 640.
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        RectAssert.Near(new Rect(760, 440, 400, 200), popup.ScreenRect);
        RectAssert.Near(new Rect(1110, 590, 50, 50), corner.ScreenRect);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_drawing_walk_places_stacked_children_where_each_widget_says_it_is(bool vertical, bool centered)
    {
        var ui = new UiFixture(1280, 720);
        var panel = UiBuild.Widget(ui.Root, "Panel", Anchors.TopLeft, new Vector2(50, -50), new Vector2(900, 700));
        panel.SceneObject.AddComponent<StackLayout>(l =>
        {
            l.Vertical = vertical;
            l.Centered = centered;
            l.Padding = 12;
        });
        // The axes are scaled differently so that swapping them in either calculation would show.
        panel.Transform.LocalScale = new Vector3(0.8f, 0.9f, 1);
        // The icons differ in size, from 80×60 to 140×90, so each one's place depends on the sizes
        // before it. Hiding the third makes both calculations skip it.
        var icons = Enumerable.Range(0, 4)
            .Select(i => UiBuild.Image(panel.SceneObject, $"Icon{i}", Anchors.Center, Vector2.Zero, new Vector2(80 + (20 * i), 60 + (10 * i))))
            .ToArray();
        icons[2].SceneObject.SetActive(false);
        var walk = new List<WidgetVisit>();

        ui.World.Ui.Walk(new Collect(walk));

        Assert.Equal(3, walk.Count);
        Assert.All(walk, v => RectAssert.Near(v.Graphic.Widget!.ScreenRect, v.ScreenRect));
    }

    [Fact]
    public void A_row_lines_up_active_children_and_closes_the_gap_of_a_hidden_one()
    {
        var ui = new UiFixture();
        var row = UiBuild.Widget(ui.Root, "Row", Anchors.BottomLeft, Vector2.Zero, new Vector2(1000, 200));
        row.SceneObject.AddComponent<StackLayout>(l =>
        {
            l.Spacing = 20;
            l.Padding = 10;
        });
        // The offset of 999 would throw the icons far off; the layout must ignore it and place
        // them itself.
        var icons = Enumerable.Range(0, 3)
            .Select(i => UiBuild.Widget(row.SceneObject, $"Icon{i}", Anchors.Center, new Vector2(999, 999), new Vector2(100, 100)))
            .ToArray();

        // Each icon starts after the one before plus the spacing: 10, then 10 + 100 + 20 = 130,
        // then 250. Across the row they are centred: (200 - 100) / 2 = 50.
        Assert.Equal([10f, 130f, 250f], icons.Select(w => w.ScreenRect.X));
        Assert.All(icons, w => Assert.Equal(50, w.ScreenRect.Y, 3));

        icons[1].SceneObject.SetActive(false);
        // Read without running a frame, so the row must close the gap as soon as the icon is
        // hidden.
        Assert.Equal(130, icons[2].ScreenRect.X, 3);
    }

    private sealed class Collect(List<WidgetVisit> visits) : IWidgetVisitor
    {
        public void Visit(in WidgetVisit visit) => visits.Add(visit);
    }
}
