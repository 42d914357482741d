using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>The scene "Showcase": the room, then the interface drawn over it.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Builds the room; the interface joins here, given the room (its live view is <see cref="ShowcaseRoom.LiveView"/>).</summary>
    public static ShowcaseRoom Build(World world)
    {
        var room = ShowcaseRoomBuilder.Build(world);
        ShowcaseInterface.Build(world, room.LiveView);
        return room;
    }
}
