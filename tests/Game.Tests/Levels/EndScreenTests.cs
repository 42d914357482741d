/*
 * Guards the drawing order of the level's interface: the end screen must cover the player's
 * controls. The test plays a level to its end, walks the interface with DrawOrder to list the
 * graphics in the order they are visited, and compares positions in that list. A later position
 * means drawn on top.
 */
using HallMonitor.Game.Tests.Npc;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Levels;

public sealed class EndScreenTests
{
    private sealed class DrawOrder : IWidgetVisitor
    {
        public List<string> Objects { get; } = [];

        /// <summary>
        /// The parent's name is recorded too, since a name such as Panel is not unique. A graphic
        /// without a parent gives a name that ends in a slash.
        /// </summary>
        public void Visit(in WidgetVisit visit) => Objects.Add(visit.Graphic.SceneObject.Name + "/" + visit.Graphic.Transform.Parent?.SceneObject.Name);
    }

    private static readonly string[] PlayerParts = ["GrabButton", "ThrowButton", "WearButton", "InteractButton", "PunchButton", "Crosshair"];

    [Fact]
    public void The_end_screen_is_drawn_over_the_players_buttons()
    {
        var f = new LevelFixture();
        for (var k = 0; k < 3; k++)
        {
            f.WaitForKid();
            f.Queue.ApproveCurrentNPC();
        }

        Assert.True(f.Host.RunUntil(() => f.Find("LevelCompleteMenu").ActiveSelf, 60 * 10), "no end screen");
        var order = new DrawOrder();
        f.World.Ui.Walk(order);

        var panel = order.Objects.IndexOf("Panel/LevelCompleteMenu");
        // IndexOf gives -1 for a missing panel. This check reports that directly, as the
        // comparison below would pass if no player part were drawn either.
        Assert.True(panel >= 0, "the end screen's panel is not drawn");
        // An entry counts as a player part if the graphic is the part itself or a direct child of
        // it, such as a label on a button.
        Assert.All(
            order.Objects.Select((name, i) => (name, i)).Where(d => PlayerParts.Any(p => d.name.StartsWith(p + "/", StringComparison.Ordinal) || d.name.EndsWith("/" + p, StringComparison.Ordinal))),
            d => Assert.True(d.i < panel, $"{d.name} is drawn over the end screen"));
    }
}
