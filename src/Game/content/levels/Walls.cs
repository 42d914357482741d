using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Levels;

/// <summary>A hole in a wall: where it starts along the wall, how wide, and its bottom and top.</summary>
internal readonly record struct Opening(float Start, float Width, float Bottom, float Top);

/// <summary>Straight walls with door and window holes, a two-tone paint line and a skirting board.</summary>
internal static class Walls
{
    public const float Thickness = 0.2f;
    private const float PaintLine = 1.0f;
    private const float SkirtingHeight = 0.12f;

    /// <summary>
    /// A wall from <paramref name="from"/> to <paramref name="to"/> on the floor (y = 0), its inner face
    /// towards <paramref name="inside"/>. Openings are measured along the wall from <paramref name="from"/>.
    /// </summary>
    public static void Run(RoomBuilder room, Vector2 from, Vector2 to, Vector2 inside, float height, params Opening[] openings)
    {
        var length = Vector2.Distance(from, to);
        var along = Vector2.Normalize(to - from);
        var normal = new Vector2(-along.Y, along.X);
        if (Vector2.Dot(normal, inside - from) < 0)
        {
            normal = -normal;
        }

        var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI - 90f;
        var sorted = openings.OrderBy(o => o.Start).ToArray();
        var cursor = 0f;
        foreach (var opening in sorted)
        {
            Span(room, from, along, normal, yaw, cursor, opening.Start, 0, height);
            Span(room, from, along, normal, yaw, opening.Start, opening.Start + opening.Width, 0, opening.Bottom);
            Span(room, from, along, normal, yaw, opening.Start, opening.Start + opening.Width, opening.Top, height);
            cursor = opening.Start + opening.Width;
        }

        Span(room, from, along, normal, yaw, cursor, length, 0, height);
    }

    private static void Span(RoomBuilder room, Vector2 from, Vector2 along, Vector2 normal, float yaw, float start, float end, float bottom, float top)
    {
        if (end - start < 0.01f || top - bottom < 0.01f)
        {
            return;
        }

        var mid2 = from + (along * ((start + end) / 2f)) - (normal * (Thickness / 2f));
        var width = end - start;
        var lowerTop = MathF.Min(top, PaintLine);
        if (lowerTop > bottom)
        {
            room.Solid.Box(new Vector3(mid2.X, (bottom + lowerTop) / 2f, mid2.Y), new Vector3(width, lowerTop - bottom, Thickness), Palette.WallLower, yaw);
        }

        var upperBottom = MathF.Max(bottom, PaintLine);
        if (top > upperBottom)
        {
            room.Solid.Box(new Vector3(mid2.X, (upperBottom + top) / 2f, mid2.Y), new Vector3(width, top - upperBottom, Thickness), Palette.WallCream, yaw);
        }

        if (bottom <= 0.001f)
        {
            var skirt = from + (along * ((start + end) / 2f)) + (normal * 0.015f);
            room.Solid.Box(new Vector3(skirt.X, SkirtingHeight / 2f, skirt.Y), new Vector3(width, SkirtingHeight, 0.03f), Palette.Skirting, yaw);
        }

        if (bottom < PaintLine && top > PaintLine)
        {
            var rail = from + (along * ((start + end) / 2f)) + (normal * 0.012f);
            room.Solid.Box(new Vector3(rail.X, PaintLine, rail.Y), new Vector3(width, 0.05f, 0.025f), Palette.WoodLight, yaw);
        }
    }

    /// <summary>A checkered tile floor between two corners.</summary>
    public static void TileFloor(RoomBuilder room, Vector2 min, Vector2 max, float tile, Color light, Color dark)
    {
        var nx = (int)MathF.Ceiling((max.X - min.X) / tile);
        var nz = (int)MathF.Ceiling((max.Y - min.Y) / tile);
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                var x0 = min.X + (i * tile);
                var z0 = min.Y + (j * tile);
                var x1 = MathF.Min(x0 + tile, max.X);
                var z1 = MathF.Min(z0 + tile, max.Y);
                room.Solid.Plane(new Vector3((x0 + x1) / 2f, 0, (z0 + z1) / 2f), new Vector2(x1 - x0, z1 - z0), ((i + j) & 1) == 0 ? light : dark);
            }
        }
    }

    /// <summary>The ceiling glows softly instead of being lit: the sun never reaches it from below.</summary>
    public static void Ceiling(RoomBuilder room, Vector2 min, Vector2 max, float height) =>
        room.Glow.Plane(new Vector3((min.X + max.X) / 2f, height, (min.Y + max.Y) / 2f), max - min, Palette.Ceiling, new Vector3(180, 0, 0));

    /// <summary>The corridor seen through a doorway: a wall across the stub beyond it, and its side walls.</summary>
    public static void Corridor(RoomBuilder room, Vector2 min, Vector2 max, float height)
    {
        var centre = (min + max) / 2f;
        Run(room, new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), centre, height);
        Run(room, new Vector2(min.X, max.Y), new Vector2(max.X, max.Y), centre, height);
        Run(room, new Vector2(min.X, min.Y), new Vector2(min.X, max.Y), centre, height);
        Run(room, new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), centre, height);
        room.Glow.Plane(new Vector3(centre.X, height, centre.Y), max - min, Palette.Ceiling, new Vector3(180, 0, 0));
    }

    /// <summary>Sky and a lawn seen through windows: an unlit backdrop outside a wall.</summary>
    public static void Outdoors(RoomBuilder room, Vector3 centre, float width, float yaw)
    {
        var turn = new Vector3(90, yaw, 0);
        room.Glow.Plane(centre + new Vector3(0, 2.2f, 0), new Vector2(width, 3.2f), Palette.Sky, turn);
        room.Glow.Plane(centre + new Vector3(0, 0.3f, 0), new Vector2(width, 1.6f), Palette.Grass, turn);
        var right = Vector3.Transform(Vector3.UnitX, Platform.Scenes.Euler.ToQuaternion(0, yaw, 0));
        var back = Vector3.Transform(Vector3.UnitZ, Platform.Scenes.Euler.ToQuaternion(0, yaw, 0));
        for (var i = 0; i < 5; i++)
        {
            var tree = centre + (right * ((i - 2) * width / 5f)) - (back * 0.3f);
            room.Glow.Sphere(tree + new Vector3(0, 1.7f + (0.3f * (i % 2)), 0), new Vector3(1.6f, 1.5f, 0.2f), Palette.Tree);
        }
    }
}
