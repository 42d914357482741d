/*
 * Assembles school furniture and wall fittings from simple coloured shapes added to a RoomBuilder.
 * Most methods define a local function P that turns an offset in the piece's own space into a
 * world position, and pass the same yaw to the boxes so that they turn with it. Opaque shapes go
 * to room.Solid, panes to room.Glass and lit panels to room.Glow, while pieces that stand on the
 * floor also register an obstacle. Doorway and DoubleDoor differ: only their frames are static,
 * and their leaves go to Doors.Build, which makes them scene objects that can swing.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Levels;

/// <summary>School furniture as static geometry; each piece also blocks the walkable floor where it stands.</summary>
internal static class Furniture
{
    /// <summary>
    /// This is the middle of the 0.05 thick desk top, so the surface itself lies at 0.725.
    /// </summary>
    public const float PupilDeskHeight = 0.7f;

    /// <summary>A pupil's desk with its chair behind it (the pupil faces +Z turned by <paramref name="yaw"/>).</summary>
    public static void PupilDesk(RoomBuilder room, Vector3 at, float yaw, Color chairColor)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        // Offsets are rotated about the desk's floor point before being moved to it, so desk,
        // chair and obstacle turn as one unit.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);

        room.Solid.Rounded(P(0, PupilDeskHeight, 0), new Vector3(1.1f, 0.05f, 0.55f), 0.02f, Palette.WoodLight, yaw);
        room.Solid.Box(P(0, PupilDeskHeight - 0.09f, 0.05f), new Vector3(1.0f, 0.12f, 0.42f), Palette.Metal, yaw);
        foreach (var (x, z) in new[] { (-0.5f, -0.22f), (0.5f, -0.22f), (-0.5f, 0.22f), (0.5f, 0.22f) })
        {
            // The legs are 0.67 tall and centred at half that, so they run from the floor to just
            // under the top. Being round, they need no yaw.
            room.Solid.Cylinder(P(x, (PupilDeskHeight - 0.03f) / 2f, z), 0.022f, PupilDeskHeight - 0.03f, Palette.MetalDark);
        }

        // The chair sits on the pupil's side of the desk.
        room.Solid.Rounded(P(0, 0.42f, -0.5f), new Vector3(0.42f, 0.04f, 0.4f), 0.015f, chairColor, yaw);
        room.Solid.Rounded(P(0, 0.68f, -0.7f), new Vector3(0.42f, 0.3f, 0.04f), 0.015f, chairColor, yaw);
        foreach (var (x, z) in new[] { (-0.18f, -0.33f), (0.18f, -0.33f), (-0.18f, -0.67f), (0.18f, -0.67f) })
        {
            room.Solid.Cylinder(P(x, 0.21f, z), 0.016f, 0.42f, Palette.MetalDark);
        }

        // The paper's centre is 0.035 above the middle of the top: half the top (0.025) plus half
        // the paper (0.01), so it rests on the surface. The extra 8 degrees make it lie slightly
        // askew.
        room.Solid.Box(P(-0.25f, PupilDeskHeight + 0.035f, 0.05f), new Vector3(0.22f, 0.02f, 0.3f), Palette.Papers[3], yaw + 8);
        // One footprint covers desk and chair: centred at z -0.2 and 1.05 deep, it runs from
        // -0.725, just behind the chair back, to 0.325, just past the desk's front edge.
        room.Obstacle(P(0, 0, -0.2f), new Vector2(1.15f, 1.05f), yaw);
    }

    /// <summary>The teacher's desk the player stands behind; returns the height of its top.</summary>
    public static float TeacherDesk(RoomBuilder room, Vector3 at, Vector2 size)
    {
        const float height = 0.78f;
        // The 0.06 thick top is centred 0.03 below the height, so its surface lies exactly at the
        // returned 0.78. The panels beneath are 0.72 tall and meet its underside. There is no yaw:
        // size.X always runs along world X and size.Y along Z.
        room.Solid.Rounded(at + new Vector3(0, height - 0.03f, 0), new Vector3(size.X, 0.06f, size.Y), 0.025f, Palette.Wood);
        room.Solid.Box(at + new Vector3(0, (height - 0.06f) / 2f, (size.Y / 2f) - 0.04f), new Vector3(size.X - 0.06f, height - 0.06f, 0.04f), Palette.WoodDark);
        room.Solid.Box(at + new Vector3((size.X / 2f) - 0.24f, (height - 0.06f) / 2f, 0), new Vector3(0.42f, height - 0.06f, size.Y - 0.1f), Palette.WoodDark);
        room.Solid.Box(at + new Vector3(-(size.X / 2f) + 0.04f, (height - 0.06f) / 2f, 0), new Vector3(0.04f, height - 0.06f, size.Y - 0.1f), Palette.WoodDark);
        for (var i = 0; i < 3; i++)
        {
            // The drawers are on the -Z side, opposite the closed front panel. Their centres are
            // at 0.14, 0.34 and 0.54, and with a height of 0.16 each leaves a 0.04 gap to the
            // next.
            room.Solid.Box(at + new Vector3((size.X / 2f) - 0.24f, 0.14f + (i * 0.2f), -(size.Y / 2f) + 0.04f), new Vector3(0.36f, 0.16f, 0.02f), Palette.WoodLight);
            room.Solid.Box(at + new Vector3((size.X / 2f) - 0.24f, 0.14f + (i * 0.2f), -(size.Y / 2f) + 0.02f), new Vector3(0.1f, 0.025f, 0.03f), Palette.DoorHandle);
        }

        room.Obstacle(at, size + new Vector2(0.05f, 0.05f));
        return height;
    }

    /// <summary>A green board on a wall facing -Z, its centre at <paramref name="centre"/>.</summary>
    public static void Blackboard(RoomBuilder room, Vector3 centre, Vector2 size)
    {
        room.Solid.Box(centre, new Vector3(size.X + 0.12f, size.Y + 0.12f, 0.04f), Palette.WoodDark);
        // Layers step towards -Z so that none is hidden: the frame's front is at -0.02, the green
        // board's at -0.035, and the chalk strokes begin at -0.0375.
        room.Solid.Box(centre - new Vector3(0, 0, 0.025f), new Vector3(size.X, size.Y, 0.02f), Palette.BoardGreen);
        room.Solid.Box(centre - new Vector3(0, (size.Y / 2f) + 0.07f, 0.07f), new Vector3(size.X, 0.03f, 0.1f), Palette.WoodDark);

        // Chalk writing: a few strokes suggest words and a sum.
        var lines = new (float X, float Y, float Width)[] { (-1.1f, 0.35f, 0.9f), (-1.2f, 0.15f, 0.7f), (-1.0f, -0.05f, 1.0f), (0.6f, 0.3f, 0.5f), (0.75f, 0.1f, 0.8f), (0.5f, -0.2f, 0.3f) };
        foreach (var (x, y, width) in lines)
        {
            // The stroke table is laid out for a board 3.2 by 1.1, and positions and widths scale
            // from that. On a board 1.6 wide, a stroke at x -1.1 with width 0.9 lands at -0.55
            // with width 0.45. Stroke thickness does not scale.
            room.Solid.Box(centre + new Vector3(x * size.X / 3.2f, y * size.Y / 1.1f, -0.04f), new Vector3(width * size.X / 3.2f, 0.025f, 0.005f), Palette.Chalk);
        }

        room.Solid.Box(centre + new Vector3(-0.3f, -(size.Y / 2f) - 0.045f, -0.08f), new Vector3(0.08f, 0.015f, 0.015f), Palette.Chalk);
    }

    /// <summary>A window frame with glass in a wall opening; <paramref name="yaw"/> turns the frame to the wall.</summary>
    public static void Window(RoomBuilder room, Vector3 centre, Vector2 size, float yaw)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y) => centre + Vector3.Transform(new Vector3(x, y, 0), turn);
        var t = 0.07f;
        room.Solid.Box(P(0, (size.Y / 2f) - (t / 2f)), new Vector3(size.X, t, Walls.Thickness + 0.02f), Palette.WindowFrame, yaw);
        // The bottom bar is 0.1 wider and 0.1 deeper than the top one, so it sticks out as a sill.
        room.Solid.Box(P(0, -(size.Y / 2f) + (t / 2f)), new Vector3(size.X + 0.1f, t, Walls.Thickness + 0.12f), Palette.WindowFrame, yaw);
        room.Solid.Box(P(-(size.X / 2f) + (t / 2f), 0), new Vector3(t, size.Y, Walls.Thickness + 0.02f), Palette.WindowFrame, yaw);
        room.Solid.Box(P((size.X / 2f) - (t / 2f), 0), new Vector3(t, size.Y, Walls.Thickness + 0.02f), Palette.WindowFrame, yaw);
        room.Solid.Box(P(0, 0), new Vector3(0.05f, size.Y, 0.08f), Palette.WindowFrame, yaw);
        room.Solid.Box(P(0, size.Y * 0.18f), new Vector3(size.X, 0.05f, 0.08f), Palette.WindowFrame, yaw);
        // The pane is only 0.01 thick against 0.08 for the crossbars on the same plane, so the
        // bars stand out on both faces.
        room.Glass.Box(P(0, 0), new Vector3(size.X, size.Y, 0.01f), Palette.Glass, yaw);
    }

    /// <summary>A door frame and an open door leaf swung into the room.</summary>
    public static void Doorway(RoomBuilder room, Vector3 centre, float width, float height, float yaw, float openAngle)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), turn);
        var depth = Walls.Thickness + 0.04f;
        room.Solid.Box(P(-(width / 2f) - 0.04f, height / 2f, 0), new Vector3(0.08f, height, depth), Palette.WoodDark, yaw);
        room.Solid.Box(P((width / 2f) + 0.04f, height / 2f, 0), new Vector3(0.08f, height, depth), Palette.WoodDark, yaw);
        room.Solid.Box(P(0, height + 0.04f, 0), new Vector3(width + 0.16f, 0.08f, depth), Palette.WoodDark, yaw);

        // The leaf hangs on the left post and swings open by openAngle; kids walk round it open.
        var hinge = P(-(width / 2f), 0, -(depth / 2f));
        // This is the leaf's open pose, used here only to place the obstacle. With yaw 0 and
        // openAngle 95 the leaf ends at yaw -95; a negative openAngle swings it to the other side.
        var leafTurn = Platform.Scenes.Euler.ToQuaternion(0, yaw - openAngle, 0);
        Vector3 L(float x, float y, float z) => hinge + Vector3.Transform(new Vector3(x, y, z), leafTurn);
        var leafSize = new Vector3(width - 0.02f, height - 0.02f, 0.045f);
        // The parts are given in hinge space: the hinge is at x 0 and the leaf extends along +X.
        // It is 0.02 smaller than the opening and centred in it, leaving 0.01 clearance at each
        // edge. Centre and size also become the leaf's collider, so they must match the panel.
        var leaf = new Doors.Leaf(
            [
                MeshPart.At(MeshBuilder.RoundedBox(leafSize, 0.01f, Palette.DoorWood), new Vector3(width / 2f, height / 2f, -0.025f), Vector3.Zero),
                MeshPart.At(MeshBuilder.Sphere(0.03f, Palette.DoorHandle), new Vector3(width - 0.1f, height * 0.47f, -0.07f), Vector3.Zero),
            ],
            [MeshPart.At(MeshBuilder.Box(new Vector3(width * 0.45f, height * 0.25f, 0.05f), Palette.Glass), new Vector3(width / 2f, height * 0.72f, -0.025f), Vector3.Zero)],
            new Vector3(width / 2f, height / 2f, -0.025f),
            leafSize);
        // Build closes the leaf at yaw and adds the angle it is given, so openAngle is negated
        // here to end at the same yaw - openAngle as leafTurn.
        Doors.Build(room, P(0, 0, 0), width, height, yaw, (hinge, leaf, -openAngle), null);
        // The floor is blocked where the leaf stands when open, not across the doorway, so a path
        // through the opening stays free.
        room.Obstacle(L(width / 2f, 0, -0.025f), new Vector2(width, 0.12f), yaw - openAngle);
    }

    /// <summary>A double door with windowed leaves, each swinging open by <paramref name="openAngle"/>.</summary>
    public static void DoubleDoor(RoomBuilder room, Vector3 centre, float width, float height, float yaw, float openAngle)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), turn);
        var depth = Walls.Thickness + 0.04f;
        room.Solid.Box(P(-(width / 2f) - 0.05f, height / 2f, 0), new Vector3(0.1f, height, depth), Palette.MetalDark, yaw);
        room.Solid.Box(P((width / 2f) + 0.05f, height / 2f, 0), new Vector3(0.1f, height, depth), Palette.MetalDark, yaw);
        room.Solid.Box(P(0, height + 0.05f, 0), new Vector3(width + 0.2f, 0.1f, depth), Palette.MetalDark, yaw);
        var leaves = new (Vector3 Hinge, Doors.Leaf Shape, float OpenAngle)[2];
        foreach (var side in new[] { -1f, 1f })
        {
            // Side -1 is the left leaf and 1 the right. Each hinge sits at its own outer post, and
            // the leaf extends by -side along X towards the middle.
            var hinge = P(side * width / 2f, 0, -(depth / 2f));
            // Opposite signs make the leaves mirror each other: yaw 180 with openAngle 100 gives
            // 80 for the left and 280 for the right. Both swing to the same side of the frame.
            var leafYaw = yaw + (side * openAngle);
            var leafTurn = Platform.Scenes.Euler.ToQuaternion(0, leafYaw, 0);
            Vector3 L(float x, float y, float z) => hinge + Vector3.Transform(new Vector3(x, y, z), leafTurn);
            var leaf = width / 2f;
            var leafSize = new Vector3(leaf - 0.02f, height - 0.02f, 0.045f);
            var shape = new Doors.Leaf(
                [
                    MeshPart.At(MeshBuilder.RoundedBox(leafSize, 0.01f, Palette.ChairBlue), new Vector3(-side * leaf / 2f, height / 2f, -0.025f), Vector3.Zero),
                    MeshPart.At(MeshBuilder.Box(new Vector3(0.04f, 0.3f, 0.04f), Palette.Metal), new Vector3(-side * (leaf - 0.12f), height * 0.45f, -0.07f), Vector3.Zero),
                ],
                [MeshPart.At(MeshBuilder.Box(new Vector3(leaf * 0.6f, height * 0.4f, 0.05f), Palette.Glass), new Vector3(-side * leaf / 2f, height * 0.66f, -0.025f), Vector3.Zero)],
                new Vector3(-side * leaf / 2f, height / 2f, -0.025f),
                leafSize);
            // The angle stored must be the same side * openAngle as in leafYaw, or the obstacle
            // would no longer lie under the open leaf.
            leaves[side < 0 ? 0 : 1] = (hinge, shape, side * openAngle);
            room.Obstacle(L(-side * leaf / 2f, 0, -0.025f), new Vector2(leaf, 0.12f), leafYaw);
        }

        Doors.Build(room, P(0, 0, 0), width, height, yaw, leaves[0], leaves[1]);
    }

    /// <summary>A row of lockers along a wall facing +Z turned by <paramref name="yaw"/>.</summary>
    public static void Lockers(RoomBuilder room, Vector3 start, int count, float yaw)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y, float z) => start + Vector3.Transform(new Vector3(x, y, z), turn);
        const float width = 0.42f;
        const float height = 1.85f;
        const float depth = 0.45f;
        for (var i = 0; i < count; i++)
        {
            var colour = i % 2 == 0 ? Palette.LockerBlue : Palette.LockerOrange;
            // The row starts at its end, not its middle: locker 0 is centred at 0.21, and 7
            // lockers reach 2.94 along the turned X axis.
            var x = (i + 0.5f) * width;
            room.Solid.Box(P(x, height / 2f, depth / 2f), new Vector3(width - 0.02f, height, depth), colour, yaw);
            for (var v = 0; v < 3; v++)
            {
                room.Solid.Box(P(x, height - 0.18f - (v * 0.05f), depth + 0.005f), new Vector3(width * 0.55f, 0.015f, 0.01f), Palette.MetalDark, yaw);
            }

            room.Solid.Box(P(x + (width * 0.32f), height * 0.52f, depth + 0.015f), new Vector3(0.03f, 0.12f, 0.03f), Palette.Metal, yaw);
            room.Solid.Box(P(x, 0.04f, depth / 2f), new Vector3(width, 0.08f, depth), Palette.MetalDark, yaw);
        }

        // A single obstacle covers the whole row, so no gaps open up between neighbouring lockers.
        room.Obstacle(P(count * width / 2f, 0, depth / 2f), new Vector2(count * width, depth), yaw);
    }

    /// <summary>A cork board with pinned paper notes, hung on a wall facing +Z turned by <paramref name="yaw"/>.</summary>
    public static void NoticeBoard(RoomBuilder room, Vector3 centre, Vector2 size, float yaw, int seed)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), turn);
        room.Solid.Box(P(0, 0, 0), new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.03f), Palette.WoodDark, yaw);
        room.Solid.Box(P(0, 0, 0.02f), new Vector3(size.X, size.Y, 0.02f), Palette.Cork, yaw);
        // Nine notes per unit of area, rounded down: a 1.8 by 1.0 board gets 16, and one with an
        // area below 1/9 gets none.
        var notes = (int)(size.X * size.Y * 9);
        for (var i = 0; i < notes; i++)
        {
            // Each note's look comes only from the seed and its index, so a board is identical on
            // each build. Separate bit ranges of one hash drive x, y, width and tilt, which keeps
            // them independent.
            var h = Hash(seed + (i * 7919));
            // A byte becomes -0.5 to 0.5 and is scaled to the board less 0.25. Notes are at most
            // 0.24 wide, so an untilted one stays within the sides.
            var x = ((h & 0xFF) / 255f - 0.5f) * (size.X - 0.25f);
            var y = (((h >> 8) & 0xFF) / 255f - 0.5f) * (size.Y - 0.25f);
            var w = 0.14f + (((h >> 16) & 0x3F) / 63f * 0.1f);
            var tilt = (((h >> 22) & 0x1F) / 31f - 0.5f) * 14f;
            // Each note sits 0.0008 further out than the last, so overlapping notes never share a
            // front plane and flicker. The tilt, from -7 to 7 degrees, turns them within the
            // board's plane.
            room.Solid.Box(P(x, y, 0.035f + (i * 0.0008f)), new Vector3(w, w * 1.3f, 0.004f), Palette.Papers[i % Palette.Papers.Length], new Vector3(0, yaw, tilt));
            room.Solid.Sphere(P(x, y + (w * 0.55f), 0.045f), new Vector3(0.025f), i % 2 == 0 ? Palette.ChairRed : Palette.ChairBlue);
        }
    }

    /// <summary>A wooden bench along +X turned by <paramref name="yaw"/>.</summary>
    public static void Bench(RoomBuilder room, Vector3 centre, float length, float yaw)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), turn);
        room.Solid.Rounded(P(0, 0.45f, 0), new Vector3(length, 0.05f, 0.38f), 0.02f, Palette.Wood, yaw);
        foreach (var x in new[] { -(length / 2f) + 0.15f, (length / 2f) - 0.15f })
        {
            // Legs 0.44 tall reach slightly into the seat, whose underside is at 0.425, so no gap
            // shows.
            room.Solid.Box(P(x, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.32f), Palette.MetalDark, yaw);
        }

        room.Obstacle(P(0, 0, 0), new Vector2(length, 0.42f), yaw);
    }

    /// <summary>A glowing ceiling light panel.</summary>
    public static void CeilingLamp(RoomBuilder room, Vector3 centre)
    {
        // The housing sits just above the glowing panel and is wider by 0.1 each way, framing it
        // from below. The given centre is the panel's, so callers must leave room above it.
        room.Solid.Box(centre + new Vector3(0, 0.03f, 0), new Vector3(1.3f, 0.05f, 0.4f), Palette.Metal);
        room.Glow.Box(centre, new Vector3(1.2f, 0.02f, 0.3f), Palette.LampPanel);
    }

    public static void Plant(RoomBuilder room, Vector3 at)
    {
        room.Solid.Cylinder(at + new Vector3(0, 0.18f, 0), 0.16f, 0.36f, Palette.Pot);
        room.Solid.Sphere(at + new Vector3(0, 0.58f, 0), new Vector3(0.5f, 0.55f, 0.5f), Palette.Plant);
        room.Solid.Sphere(at + new Vector3(0.12f, 0.8f, 0.05f), new Vector3(0.3f, 0.35f, 0.3f), Palette.Tree);
        room.Obstacle(at, new Vector2(0.4f, 0.4f));
    }

    /// <summary>A round wall clock facing -Z.</summary>
    public static void WallClock(RoomBuilder room, Vector3 centre)
    {
        // Turning 90 degrees about X lays the cylinder's axis along Z, so its flat end faces the
        // room.
        room.Solid.Cylinder(centre, 0.2f, 0.05f, Palette.ChairRed, new Vector3(90, 0, 0));
        room.Solid.Cylinder(centre - new Vector3(0, 0, 0.02f), 0.17f, 0.02f, Palette.Chalk, new Vector3(90, 0, 0));
        // The hands are fixed geometry, starting at z -0.03 where the face ends; the clock does
        // not run.
        room.Solid.Box(centre + new Vector3(0, 0.05f, -0.035f), new Vector3(0.015f, 0.11f, 0.01f), Palette.MetalDark);
        room.Solid.Box(centre + new Vector3(0.04f, 0, -0.035f), new Vector3(0.08f, 0.015f, 0.01f), Palette.MetalDark);
    }

    /// <summary>A bright poster on a wall facing +Z turned by <paramref name="yaw"/>.</summary>
    public static void Poster(RoomBuilder room, Vector3 centre, Vector2 size, float yaw, Color background, Color accent)
    {
        var turn = Platform.Scenes.Euler.ToQuaternion(0, yaw, 0);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), turn);
        room.Solid.Box(P(0, 0, 0), new Vector3(size.X, size.Y, 0.01f), background, yaw);
        room.Solid.Sphere(P(0, size.Y * 0.12f, 0.01f), new Vector3(size.X * 0.45f, size.X * 0.45f, 0.01f), accent);
        room.Solid.Box(P(0, -size.Y * 0.32f, 0.012f), new Vector3(size.X * 0.7f, size.Y * 0.06f, 0.004f), Palette.MetalDark, yaw);
    }

    /// <summary>
    /// Scrambles an integer so that nearby inputs give unrelated bits. The arithmetic is unsigned,
    /// so a negative input is simply reinterpreted and products wrap. Each step is reversible, so
    /// different inputs never collide, but 0 stays 0: with seed 0 the first note gets the lowest x
    /// and y, the smallest width and a tilt of -7.
    /// </summary>
    private static uint Hash(int value)
    {
        var h = (uint)value;
        h ^= h >> 16;
        h *= 0x7feb352d;
        h ^= h >> 15;
        h *= 0x846ca68b;
        h ^= h >> 16;
        return h;
    }
}
