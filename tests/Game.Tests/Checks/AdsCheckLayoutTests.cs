/*
 * Loads the ads check scene into a seeded headless world, runs it to a chosen moment and compares
 * the screen rectangles of the widgets showing then. Both tests reach their moment through Run and
 * compare rectangles with Overlap. The subtitle test also walks the UI with DrawOrder and takes a
 * later visit as painted over an earlier one.
 */
using HallMonitor.Game.Checks.Ads;
using HallMonitor.Game.Content;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Checks;

/// <summary>Where the ads check puts a popup, an ad and a subtitle line together: nothing readable is drawn under something else.</summary>
public sealed class AdsCheckLayoutTests
{
    private sealed class DrawOrder : IWidgetVisitor
    {
        public List<WidgetVisit> Visits { get; } = [];

        /// <summary>
        /// The index in the list is the paint position, so visits are appended and never sorted.
        /// </summary>
        public void Visit(in WidgetVisit visit) => Visits.Add(visit);
    }

    private static HeadlessHost Run(World world, float seconds)
    {
        GameScenes.RegisterAll(world);
        world.Scenes.LoadNow(AdsCheckScene.Name);
        var host = new HeadlessHost(world);
        host.RunSeconds(seconds);
        return host;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: with Y
    /// 0, height 10 against Y 10, the test 10 &lt; 0 + 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The climb starts at the transform itself, so an object with that name counts as under it
    /// too.
    /// </summary>
    private static bool Under(Transform? t, string name)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void The_subtitle_line_is_drawn_over_the_double_money_popup_whose_lower_edge_it_meets()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        Run(world, 8);
        Assert.True(world.Find("DoubleMoneyPopup")!.ActiveSelf);
        var order = new DrawOrder();
        world.Ui.Walk(order);

        var band = order.Visits.FindIndex(v => v.Graphic.SceneObject.Name == "Band" && Under(v.Graphic.Transform, "SubtitlePanel"));
        Assert.True(band >= 0, "no subtitle line is showing");
        // The index is paired with the visit before filtering, so it still refers to the full walk
        // and can be compared with band.
        var covering = order.Visits.Select((v, i) => (v, i))
            .Where(d => Under(d.v.Graphic.Transform, "DoubleMoneyPopup") && Overlap(d.v.ScreenRect, order.Visits[band].ScreenRect))
            .ToList();
        // Assert.All passes on an empty list, so this makes sure the popup really meets the line.
        Assert.NotEmpty(covering);
        Assert.All(covering, d => Assert.True(d.i < band, $"{d.v.Graphic.SceneObject.Name} of the popup is drawn over the subtitle line"));
    }

    [Fact]
    public void The_rectangle_ads_picture_title_tagline_and_button_do_not_overlap()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        Run(world, 2);
        var ad = world.Find("MRecAd")!.Transform;
        string[] stack = ["Emblem", "Title", "Tagline", "Action"];
        // Neighbours are compared in pairs: emblem with title, title with tagline, tagline with
        // button.
        for (var i = 1; i < stack.Length; i++)
        {
            var above = ad.Find(stack[i - 1])!.SceneObject.GetComponent<Widget>()!.ScreenRect;
            var below = ad.Find(stack[i])!.SceneObject.GetComponent<Widget>()!.ScreenRect;
            Assert.False(Overlap(above, below), $"the rectangle ad's {stack[i - 1]} {above} overlaps its {stack[i]} {below}");
        }
    }
}
