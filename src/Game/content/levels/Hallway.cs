/*
 * Describes and builds one corridor level. Layout holds the positions for player, table, queue and
 * walking paths, while BuildRoom creates the matching floor, walls, doors and furniture through
 * one RoomBuilder and calls Finish once all is added. The two are tied together by plain
 * coordinates: moving an opening also means moving its floor patch, door and path.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// "Hallway01": a checkpoint table in a school corridor lined with lockers. Kids come in through
/// the double door at the far end, queue down the middle, and pass the table into the school
/// when approved or turn off to the office when rejected.
/// </summary>
internal static class Hallway
{
    private const float Height = 3.0f;
    /// <summary>
    /// Corners of the main floor as X and Z, the vector's Y holding Z. The hall is 5 by 20, centred
    /// on (0, 4).
    /// </summary>
    private static readonly Vector2 Min = new(-2.5f, -6f);
    private static readonly Vector2 Max = new(2.5f, 14f);

    /// <summary>
    /// The table spans x -0.45 to 1.25, so the approve path at x -1.5 passes beside it and leaves
    /// through the opening at z -6. The reject path turns out through the side opening at z 3.
    /// </summary>
    public static readonly LevelLayout Layout = new()
    {
        SceneName = "Hallway01",
        PlayerPosition = new Vector3(0.4f, 0, -3.55f),
        PlayerYaw = 0,
        TableCentre = new Vector3(0.4f, 0, -2.75f),
        TableSize = new Vector2(1.7f, 0.75f),
        Checkpoint = new Vector3(0.4f, 0, -1.75f),
        CheckpointYaw = 180,
        QueuePlaces = [new Vector3(0.4f, 0, -0.7f), new Vector3(0.4f, 0, 0.3f), new Vector3(0.4f, 0, 1.3f)],
        SpawnPoints = [new Vector3(-0.5f, 0, 13.4f), new Vector3(0.9f, 0, 13.4f)],
        SpawnYaw = 180,
        ApprovePath = [new Vector3(-1.5f, 0, -1.6f), new Vector3(-1.5f, 0, -5.2f), new Vector3(-1.5f, 0, -7.6f)],
        RejectPath = [new Vector3(1.6f, 0, -1.2f), new Vector3(1.7f, 0, 3.0f), new Vector3(3.6f, 0, 3.0f)],
        SunEuler = new Vector3(35, 160, 0),
        Ambient = new Color(0.6f, 0.58f, 0.56f),
        SkyColor = Palette.Sky,
        CeilingHeight = Height,
        DiscoColors = [new Color(0.3f, 0.9f, 1f), new Color(1f, 0.3f, 0.8f), new Color(1f, 0.85f, 0.25f), new Color(0.55f, 0.3f, 1f)],
    };

    public static void BuildRoom(World world)
    {
        var room = new RoomBuilder(world, "Hallway");
        room.Floor(new Vector3(0, 0, 4), Max - Min);
        // These three patches extend the floor beyond the openings. Both paths end on one, at z
        // -7.6 and x 3.6, outside the main rectangle.
        room.Floor(new Vector3(0, 0, 15.2f), new Vector2(2.6f, 2.4f));
        room.Floor(new Vector3(-1.5f, 0, -7.3f), new Vector2(1.6f, 2.6f));
        room.Floor(new Vector3(3.6f, 0, 3.0f), new Vector2(2.2f, 1.8f));

        Walls.TileFloor(room, Min, Max, 0.6f, Palette.HallTileLight, Palette.HallTileDark);
        Walls.TileFloor(room, new Vector2(-1.3f, 14f), new Vector2(1.3f, 16.4f), 0.6f, Palette.TileLight, Palette.TileDark);
        Walls.TileFloor(room, new Vector2(-2.3f, -8.6f), new Vector2(-0.7f, -6f), 0.6f, Palette.TileLight, Palette.TileDark);
        Walls.TileFloor(room, new Vector2(2.5f, 2.1f), new Vector2(4.7f, 3.9f), 0.6f, Palette.TileLight, Palette.TileDark);
        Walls.Ceiling(room, Min, Max, Height);
        Walls.Corridor(room, new Vector2(-2.5f, -8.8f), new Vector2(-0.5f, -6.2f), Height);
        Walls.Corridor(room, new Vector2(2.7f, 1.9f), new Vector2(4.9f, 4.1f), Height);

        Walls.Run(room, new Vector2(-2.5f, -6), new Vector2(-2.5f, 14), new Vector2(0, 4), Height);
        // An opening gives the distance from the wall's start to its near edge, then width, bottom
        // and top. From z -6, 8.4 and 1.2 span z 2.4 to 3.6, centred on the side door at 3.0; the
        // window spans 7 to 9.
        Walls.Run(room, new Vector2(2.5f, -6), new Vector2(2.5f, 14), new Vector2(0, 4), Height, new Opening(8.4f, 1.2f, 0, 2.2f), new Opening(13.0f, 2.0f, 1.2f, 2.5f));
        Walls.Run(room, new Vector2(-2.5f, 14), new Vector2(2.5f, 14), new Vector2(0, 4), Height, new Opening(1.3f, 2.4f, 0, 2.4f));
        Walls.Run(room, new Vector2(-2.5f, -6), new Vector2(2.5f, -6), new Vector2(0, 4), Height, new Opening(0.2f, 1.6f, 0, 2.2f));

        Furniture.DoubleDoor(room, new Vector3(0, 0, 14 - (Walls.Thickness / 2f)), 2.4f, 2.4f, 180, 100);
        Walls.Outdoors(room, new Vector3(0, 0, 17.2f), 8f, 180);
        Furniture.Window(room, new Vector3(2.5f + (Walls.Thickness / 2f), 1.85f, 8.0f), new Vector2(2.0f, 1.3f), 90);
        Walls.Outdoors(room, new Vector3(4.4f, 0, 8.0f), 6f, -90);
        // The angle's sign picks the side: -95 swings this leaf out of the hall, while 95 on the
        // next door swings it in.
        Furniture.Doorway(room, new Vector3(2.5f - (Walls.Thickness / 2f), 0, 3.0f), 1.2f, 2.2f, -90, -95);
        Furniture.Doorway(room, new Vector3(-1.5f, 0, -6 + (Walls.Thickness / 2f)), 1.6f, 2.2f, 0, 95);

        Furniture.Lockers(room, new Vector3(-2.5f, 0, 11.6f), 21, 90);
        // Seven lockers run from z 3.9 to 6.84, fitting between the side door's edge at 3.6 and
        // the window at 7.
        Furniture.Lockers(room, new Vector3(2.5f, 0, 3.9f), 7, -90);
        Furniture.Lockers(room, new Vector3(2.5f, 0, 9.1f), 6, -90);
        Furniture.NoticeBoard(room, new Vector3(-2.45f, 1.6f, -0.6f), new Vector2(1.8f, 1.0f), 90, 23);
        Furniture.NoticeBoard(room, new Vector3(2.45f, 1.6f, 0.4f), new Vector2(1.4f, 0.9f), -90, 41);
        Furniture.Poster(room, new Vector3(-2.45f, 1.7f, -3.2f), new Vector2(0.7f, 0.95f), 90, Palette.Papers[2], Palette.ChairBlue);
        Furniture.Bench(room, new Vector3(2.1f, 0, -3.6f), 1.4f, -90);
        Furniture.Plant(room, new Vector3(2.1f, 0, -5.5f));
        Furniture.TeacherDesk(room, Layout.TableCentre, Layout.TableSize);
        // Gives six lamps, at z -4, -1, 2, 5, 8 and 11; 14 is excluded because the end wall stands
        // there.
        for (var z = -4f; z < 14f; z += 3f)
        {
            Furniture.CeilingLamp(room, new Vector3(0, Height - 0.05f, z));
        }

        room.Finish();
    }
}
