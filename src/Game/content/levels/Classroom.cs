/*
 * Holds the classroom's plan as fixed coordinates and builds the room that fits it. Layout says
 * where the player, desk, queue and walking paths are, while BuildRoom puts up floors, walls,
 * openings and furniture through one RoomBuilder. Only the teacher's desk reads its place from
 * Layout; the paths and the door openings agree because their numbers match, so a change to one
 * side must be carried over to the other by hand.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// "Classroom01": the player stands at the teacher's desk at the back of a sunny classroom, facing
/// the board. Kids come in through the door on the left, queue along it, step up to the desk, and
/// walk out of the front door into the school when approved or back out the way they came.
/// </summary>
internal static class Classroom
{
    private const float Height = 3.2f;
    /// <summary>
    /// Corners of the room on the floor plane: the vector's Y component holds world Z. The wall
    /// runs below repeat these numbers as literals.
    /// </summary>
    private static readonly Vector2 Min = new(-5f, -4.5f);
    private static readonly Vector2 Max = new(5f, 4.5f);

    /// <summary>
    /// The checkpoint is one unit in front of the desk's centre, facing the player. Queue places
    /// run away from it towards the entry door, nearest first, 0.9 apart. Paths must cross the
    /// walls inside the openings cut in BuildRoom: the reject path passes x = -5 at z of about
    /// -1.85, within the entry door's -2.4 to -0.8, and the approve path passes z = 4.5 at x of
    /// about 4.2, within the exit's 3.3 to 4.7. Classmates also looks up its places by SceneName.
    /// </summary>
    public static readonly LevelLayout Layout = new()
    {
        SceneName = "Classroom01",
        PlayerPosition = new Vector3(0.3f, 0, -3.55f),
        PlayerYaw = 0,
        TableCentre = new Vector3(0.3f, 0, -2.75f),
        TableSize = new Vector2(1.9f, 0.8f),
        Checkpoint = new Vector3(0.3f, 0, -1.75f),
        CheckpointYaw = 180,
        QueuePlaces = [new Vector3(-1.3f, 0, -1.2f), new Vector3(-2.2f, 0, -1.2f), new Vector3(-3.1f, 0, -1.2f)],
        SpawnPoints = [new Vector3(-6.4f, 0, -1.3f), new Vector3(-6.4f, 0, -0.5f)],
        SpawnYaw = 90,
        ApprovePath = [new Vector3(2.0f, 0, -1.3f), new Vector3(4.3f, 0, -0.8f), new Vector3(4.3f, 0, 3.6f), new Vector3(4.0f, 0, 5.9f)],
        RejectPath = [new Vector3(-0.75f, 0, -1.95f), new Vector3(-4.0f, 0, -2.0f), new Vector3(-6.6f, 0, -1.6f)],
        SunEuler = new Vector3(38, -62, 0),
        Ambient = new Color(0.5f, 0.47f, 0.45f),
        SkyColor = Palette.Sky,
        CeilingHeight = Height,
        DiscoColors = [new Color(0.95f, 0.25f, 0.55f), new Color(0.25f, 0.45f, 1f), new Color(0.3f, 0.95f, 0.4f), new Color(1f, 0.8f, 0.2f)],
    };

    public static void BuildRoom(World world)
    {
        var room = new RoomBuilder(world, "Classroom");
        room.Floor(new Vector3(0, 0, 0), Max - Min);
        // Floors take a centre and a size. This one spans x from -7.7 to -4.9, overlapping the
        // room by 0.1 so there is no gap under the entry door; the next does the same at the exit.
        room.Floor(new Vector3(-6.3f, 0, -1.2f), new Vector2(2.8f, 2.6f));
        room.Floor(new Vector3(4.0f, 0, 5.6f), new Vector2(1.6f, 2.4f));

        Walls.TileFloor(room, Min, Max, 0.5f, Palette.TileLight, Palette.TileDark);
        Walls.TileFloor(room, new Vector2(-7.7f, -2.5f), new Vector2(-5f, 0.1f), 0.5f, Palette.HallTileLight, Palette.HallTileDark);
        Walls.TileFloor(room, new Vector2(3.1f, 4.5f), new Vector2(4.7f, 6.8f), 0.5f, Palette.HallTileLight, Palette.HallTileDark);
        Walls.Ceiling(room, Min, Max, Height);
        Walls.Corridor(room, new Vector2(-7.9f, -2.7f), new Vector2(-5.2f, 0.3f), Height);
        Walls.Corridor(room, new Vector2(3.1f, 4.7f), new Vector2(4.9f, 7.0f), Height);

        // Left wall with the entry door, right wall with three windows, front wall with the exit door.
        Walls.Run(room, new Vector2(-5, -4.5f), new Vector2(-5, 4.5f), Vector2.Zero, Height, new Opening(2.1f, 1.6f, 0, 2.2f));
        // An opening gives its distance from the run's start, its width, its bottom and its top.
        // The first starts 1.0 after z = -4.5 and is 1.8 wide, so it spans -3.5 to -1.7.
        Walls.Run(room, new Vector2(5, -4.5f), new Vector2(5, 4.5f), Vector2.Zero, Height,
            new Opening(1.0f, 1.8f, 0.9f, 2.6f), new Opening(3.6f, 1.8f, 0.9f, 2.6f), new Opening(6.2f, 1.8f, 0.9f, 2.6f));
        Walls.Run(room, new Vector2(-5, 4.5f), new Vector2(5, 4.5f), Vector2.Zero, Height, new Opening(8.3f, 1.4f, 0, 2.2f));
        Walls.Run(room, new Vector2(-5, -4.5f), new Vector2(5, -4.5f), Vector2.Zero, Height);
        // These are the centres of the three openings cut above; the pane's 1.75 centre height and
        // 1.7 height fill them from 0.9 to 2.6.
        foreach (var z in new[] { -2.6f, 0f, 2.6f })
        {
            Furniture.Window(room, new Vector3(5 - (Walls.Thickness / 2f), 1.75f, z), new Vector2(1.8f, 1.7f), -90);
        }

        Walls.Outdoors(room, new Vector3(6.6f, 0, 0), 12f, -90);
        // Both doorways repeat the centre, width and height of their wall openings, here z = -4.5
        // + 2.1 + 0.8 = -1.6, so move each pair together.
        Furniture.Doorway(room, new Vector3(-5 + (Walls.Thickness / 2f), 0, -1.6f), 1.6f, 2.2f, 90, 95);
        Furniture.Doorway(room, new Vector3(4.0f, 0, 4.5f - (Walls.Thickness / 2f)), 1.4f, 2.2f, 180, 100);

        Furniture.Blackboard(room, new Vector3(-0.6f, 1.65f, 4.5f), new Vector2(4.2f, 1.3f));
        Furniture.WallClock(room, new Vector3(2.6f, 2.55f, 4.5f));
        Furniture.Poster(room, new Vector3(-4.9f, 1.7f, 2.6f), new Vector2(0.7f, 0.95f), 90, Palette.Papers[1], Palette.ChairRed);
        Furniture.Poster(room, new Vector3(-4.9f, 1.7f, 1.4f), new Vector2(0.7f, 0.95f), 90, Palette.Papers[3], Palette.Grass);
        Furniture.NoticeBoard(room, new Vector3(-2.2f, 1.6f, -4.48f), new Vector2(2.0f, 1.0f), 0, 11);

        var chairColours = new[] { Palette.ChairBlue, Palette.ChairRed };
        var column = 0;
        foreach (var x in new[] { -2.6f, -0.45f, 1.7f })
        {
            var row = 0;
            foreach (var z in new[] { 0.9f, 2.55f })
            {
                // Adding row and column alternates the chair colours like a chessboard: column 1,
                // row 0 is red, and column 1, row 1 is blue.
                Furniture.PupilDesk(room, new Vector3(x, 0, z), 0, chairColours[(row + column) % 2]);
                row++;
            }

            column++;
        }

        Furniture.TeacherDesk(room, Layout.TableCentre, Layout.TableSize);
        Furniture.Plant(room, new Vector3(4.5f, 0, -4.0f));
        Furniture.Plant(room, new Vector3(-4.5f, 0, 4.0f));
        // Stands beyond the left wall, in the entry corridor.
        Furniture.Bench(room, new Vector3(-7.4f, 0, -0.3f), 1.4f, 90);
        foreach (var (x, z) in new[] { (-2.5f, -2.2f), (2.5f, -2.2f), (-2.5f, 1.8f), (2.5f, 1.8f) })
        {
            Furniture.CeilingLamp(room, new Vector3(x, Height - 0.05f, z));
        }

        // Comes after all other calls on the builder; add new pieces above it.
        room.Finish();
    }
}
