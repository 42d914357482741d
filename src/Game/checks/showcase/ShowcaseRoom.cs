/*
 * Builds the showcase's classroom from generated meshes and returns the objects that other code
 * needs in a ShowcaseRoom. Build sets the light, lets a private builder add each group of
 * furniture, then places the main camera and a second one that draws into a render target.
 * Builders place coloured parts in room coordinates and pass them to AddMerged, which joins them
 * into few meshes; things that need a material of their own go through AddMesh instead. Positions
 * are worked out by hand so that surfaces touch or overlap slightly, so moving one piece usually
 * means moving its neighbours and its shadow.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using P = HallMonitor.Game.Checks.Showcase.ShowcasePalette;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>What the showcase's interface shows and points at.</summary>
public sealed record ShowcaseRoom(Camera MainCamera, Camera LiveCamera, RenderTarget LiveView, SceneObject OutlinedObject, ParticleSystem Confetti);

/// <summary>
/// The renderer's living test: a sunlit classroom corner with a tiled floor, a board, a desk, a
/// spinning lunchbox outlined in yellow, a confetti fountain and a second camera watching the desk
/// live into a render target.
/// </summary>
public static class ShowcaseRoomBuilder
{
    /// <summary>
    /// The room spans x from -4 to 4, with the floor at y = 0 and the back wall's inner face at z =
    /// 7. Furniture, board and windows use literal positions within it, so they do not follow a
    /// change to these sizes.
    /// </summary>
    private const float RoomHalfWidth = 4f;
    private const float RoomDepth = 7f;
    private const float RoomHeight = 3.2f;
    private const float Tile = 0.5f;

    public static ShowcaseRoom Build(World world)
    {
        world.Rendering.AmbientColor = new Color(0.7f, 0.66f, 0.66f);
        var sun = world.CreateObject("Sun");
        // Tilts the light 40 degrees down and turns it towards +x, so it comes from the side where
        // the windows are.
        sun.Transform.EulerAngles = new Vector3(40f, 60f, 0f);
        sun.AddComponent<DirectionalLight>(l => (l.Color, l.Intensity) = (new Color(1f, 0.9f, 0.75f), 0.75f));

        BuildShell(world);
        BuildBoard(world);
        BuildDesk(world);
        var lunchbox = BuildLunchbox(world);
        var confetti = BuildConfetti(world);

        var eye = world.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0f, 1.65f, 0.2f);
        // LookAt works from the current position, so the position has to be set first. The target
        // is a point close to the lunchbox on the desk.
        eye.Transform.LookAt(new Vector3(0.2f, 0.9f, 3.4f));
        var main = eye.AddComponent<Camera>(c => (c.FieldOfView, c.ClearColor) = (60f, P.Sky));

        var liveView = new RenderTarget(480, 270) { Name = "Live view" };
        var watcher = world.CreateObject("Live Camera");
        watcher.Transform.Position = new Vector3(3.2f, 2.6f, 5.8f);
        watcher.Transform.LookAt(new Vector3(0f, 0.9f, 3.2f));
        // The low order draws this camera ahead of those with higher orders, so the target is
        // filled before the interface shows it.
        var live = watcher.AddComponent<Camera>(c => (c.FieldOfView, c.Order, c.Target, c.ClearColor) = (55f, -1, liveView, P.Sky));

        return new ShowcaseRoom(main, live, liveView, lunchbox, confetti);
    }

    /// <summary>
    /// Takes no scale, so a mesh passed here must already have its final size; position and
    /// rotation default to zero.
    /// </summary>
    private static void AddMesh(World world, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 eulerDegrees = default)
    {
        var thing = world.CreateObject(name);
        thing.Transform.Position = position;
        thing.Transform.EulerAngles = eulerDegrees;
        thing.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (mesh, material));
    }

    private static void AddMerged(World world, string name, IEnumerable<MeshPart> parts)
    {
        foreach (var mesh in MeshBuilder.Merge(parts, name))
        {
            // Each merged mesh gets a plain material, so the parts' colours have to come from the
            // meshes themselves. Parts that need glow, a picture or transparency cannot go through
            // here.
            AddMesh(world, mesh.Name, mesh, new Material());
        }
    }

    // Floor tiles, walls, skirting and the window glow, merged into a few meshes.
    private static void BuildShell(World world)
    {
        var light = MeshBuilder.Plane(new Vector2(Tile, Tile), P.TileLight);
        var dark = MeshBuilder.Plane(new Vector2(Tile, Tile), P.TileDark);
        var parts = new List<MeshPart>();
        // Starts half a tile in because tiles are placed by their centres: x runs from -3.75 to
        // 3.75, which makes 16 columns.
        for (var x = -RoomHalfWidth + (Tile / 2f); x < RoomHalfWidth; x += Tile)
        {
            // Begins at z = -1, behind the main camera at 0.2, so that the floor does not end at
            // the viewer's feet.
            for (var z = -1f + (Tile / 2f); z < RoomDepth; z += Tile)
            {
                // Floor rather than a bare cast, which rounds towards zero and would give the
                // columns at x = -0.25 and 0.25 the same index, breaking the chequer there. The
                // test is != 0 because a negative sum can leave -1: x = -0.25 and z = 0.25 give -1
                // + 0, which is odd and so dark.
                var odd = ((int)MathF.Floor(x / Tile) + (int)MathF.Floor(z / Tile)) % 2 != 0;
                parts.Add(MeshPart.At(odd ? dark : light, new Vector3(x, 0f, z)));
            }
        }

        // A unit cube, so the scale given to each part below is simply its size.
        var wall = MeshBuilder.Box(new Vector3(1f, 1f, 1f), P.Wall);
        var trim = MeshBuilder.Box(new Vector3(1f, 1f, 1f), P.WallTrim);
        parts.Add(MeshPart.At(wall, new Vector3(0f, RoomHeight / 2f, RoomDepth + 0.1f), default, new Vector3(RoomHalfWidth * 2f, RoomHeight, 0.2f)));
        // Set out by half its 0.2 thickness, so the inner face lands exactly on the room's edge. A
        // length of RoomDepth + 2 centred on z = 3.5 reaches from -1, where the floor begins, to
        // 8, past the back wall.
        parts.Add(MeshPart.At(wall, new Vector3(-RoomHalfWidth - 0.1f, RoomHeight / 2f, RoomDepth / 2f), default, new Vector3(0.2f, RoomHeight, RoomDepth + 2f)));
        parts.Add(MeshPart.At(wall, new Vector3(RoomHalfWidth + 0.1f, RoomHeight / 2f, RoomDepth / 2f), default, new Vector3(0.2f, RoomHeight, RoomDepth + 2f)));
        // The skirting is 0.06 thick but set only 0.02 in from the wall, so its back sinks 0.01
        // into it and leaves no gap.
        parts.Add(MeshPart.At(trim, new Vector3(0f, 0.06f, RoomDepth - 0.02f), default, new Vector3(RoomHalfWidth * 2f, 0.12f, 0.06f)));
        parts.Add(MeshPart.At(trim, new Vector3(-RoomHalfWidth + 0.02f, 0.06f, RoomDepth / 2f), default, new Vector3(0.06f, 0.12f, RoomDepth + 2f)));
        parts.Add(MeshPart.At(trim, new Vector3(RoomHalfWidth - 0.02f, 0.06f, RoomDepth / 2f), default, new Vector3(0.06f, 0.12f, RoomDepth + 2f)));
        AddMerged(world, "Room", parts);

        // The ceiling sees no sun; a little glow stands in for the light bouncing up from the floor.
        var ceiling = MeshBuilder.Plane(new Vector2(RoomHalfWidth * 2f, RoomDepth + 2f), P.Ceiling);
        // Planes face up, as the floor tiles do, so this one is turned over by 180 degrees to be
        // seen from below.
        AddMesh(world, "Ceiling", ceiling, new Material { Emissive = new Color(0.22f, 0.2f, 0.17f) }, new Vector3(0f, RoomHeight, RoomDepth / 2f), new Vector3(180f, 0f, 0f));

        var timetable = MeshBuilder.Plane(new Vector2(1.2f, 0.9f), Color.White);
        // Hangs 0.01 in front of the wall, since two surfaces at the same depth would flicker.
        AddMesh(world, "Timetable", timetable, new Material { Picture = Timetable.Paint() }, new Vector3(RoomHalfWidth - 0.01f, 1.7f, 5.4f), new Vector3(-90f, 90f, 0f));

        // Windows on the sunny side: glowing panes in wooden frames.
        var pane = MeshBuilder.Box(new Vector3(0.04f, 1.3f, 1.1f), P.Sky);
        var frame = MeshBuilder.Box(Vector3.One, P.WoodDark);
        var frames = new List<MeshPart>();
        foreach (var z in (ReadOnlySpan<float>)[1.8f, 4.6f])
        {
            // Added one by one because the glow needs its own material; the frames of both windows
            // are gathered and merged after the loop.
            AddMesh(world, "Window pane", pane, new Material { Emissive = new Color(0.55f, 0.6f, 0.6f) }, new Vector3(-RoomHalfWidth + 0.01f, 1.75f, z));
            // The pane reaches from y = 1.10 to 2.40. This rail starts at 2.39 and the sill below
            // ends at 1.11, so each hides an edge of the glass.
            frames.Add(MeshPart.At(frame, new Vector3(-RoomHalfWidth + 0.03f, 2.43f, z), default, new Vector3(0.08f, 0.08f, 1.2f)));
            frames.Add(MeshPart.At(frame, new Vector3(-RoomHalfWidth + 0.03f, 1.07f, z), default, new Vector3(0.1f, 0.08f, 1.3f)));
            frames.Add(MeshPart.At(frame, new Vector3(-RoomHalfWidth + 0.03f, 1.75f, z), default, new Vector3(0.06f, 1.3f, 0.06f)));
        }

        AddMerged(world, "Window frames", frames);
    }

    private static void BuildBoard(World world)
    {
        var unit = MeshBuilder.Box(Vector3.One, P.BoardFrame);
        var board = MeshBuilder.Box(Vector3.One, P.Board);
        var chalk = MeshBuilder.RoundedBox(new Vector3(0.3f, 0.05f, 0.02f), 0.01f, P.Chalk, 1);
        // Layers step towards the viewer from here: the frame's front is at z = 6.945, the board's
        // at 6.925 and the chalk's at 6.91, so each one shows over the last. The frame is 0.2
        // larger than the board both ways, leaving a border of 0.1.
        var z = RoomDepth - 0.03f;
        AddMerged(world, "Board",
        [
            MeshPart.At(unit, new Vector3(0.3f, 1.65f, z), default, new Vector3(3.2f, 1.4f, 0.05f)),
            MeshPart.At(board, new Vector3(0.3f, 1.65f, z - 0.03f), default, new Vector3(3f, 1.2f, 0.03f)),
            MeshPart.At(unit, new Vector3(0.3f, 0.97f, z - 0.06f), default, new Vector3(3.2f, 0.04f, 0.12f)),
            MeshPart.At(chalk, new Vector3(-0.6f, 1.9f, z - 0.05f), new Vector3(0, 0, 8)),
            MeshPart.At(chalk, new Vector3(-0.3f, 1.75f, z - 0.05f), new Vector3(0, 0, -12)),
            MeshPart.At(chalk, new Vector3(0.5f, 1.55f, z - 0.05f), new Vector3(0, 0, 4), new Vector3(2f, 1f, 1f)),
        ]);
    }

    private static void BuildDesk(World world)
    {
        var top = MeshBuilder.RoundedBox(new Vector3(1.6f, 0.06f, 0.8f), 0.025f, P.Wood, 2);
        var leg = MeshBuilder.Cylinder(0.03f, 0.72f, P.Metal, 8);
        var seat = MeshBuilder.RoundedBox(new Vector3(0.45f, 0.05f, 0.42f), 0.02f, P.Wood, 2);
        var back = MeshBuilder.RoundedBox(new Vector3(0.45f, 0.3f, 0.04f), 0.02f, P.WoodDark, 2);
        var chairLeg = MeshBuilder.Cylinder(0.02f, 0.44f, P.Metal, 8);
        var desk = new Vector3(0.2f, 0f, 3.3f);
        var chair = new Vector3(0.2f, 0f, 4.1f);
        // The top is 0.06 thick and centred at 0.75, so it spans 0.72 to 0.78. The legs end at
        // 0.72, while the books and the lunchbox's shadow are placed from 0.78.
        var parts = new List<MeshPart> { MeshPart.At(top, desk + new Vector3(0, 0.75f, 0)) };
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.72f, -0.32f), (0.72f, -0.32f), (-0.72f, 0.32f), (0.72f, 0.32f)])
        {
            parts.Add(MeshPart.At(leg, desk + new Vector3(x, 0.36f, z)));
            // Reuses the desk's corner offsets, shrunk to fit under the seat: 0.72 becomes about
            // 0.19 and 0.32 about 0.18.
            parts.Add(MeshPart.At(chairLeg, chair + new Vector3(x * 0.26f, 0.22f, z * 0.55f)));
        }

        parts.Add(MeshPart.At(seat, chair + new Vector3(0, 0.46f, 0)));
        parts.Add(MeshPart.At(back, chair + new Vector3(0, 0.75f, 0.2f)));
        AddMerged(world, "Desk and chair", parts);
        AddShadow(world, desk, 1.05f, 0.32f);
        AddShadow(world, chair, 0.38f, 0.3f);

        var bookA = MeshBuilder.RoundedBox(new Vector3(0.32f, 0.05f, 0.24f), 0.01f, Color.FromHex("#3E7CB1"), 1);
        var bookB = MeshBuilder.RoundedBox(new Vector3(0.3f, 0.04f, 0.22f), 0.01f, Color.FromHex("#F28C28"), 1);
        // The lower book fills 0.78 to 0.83 and the upper one 0.83 to 0.87, so they rest on the
        // desk and on each other.
        AddMerged(world, "Books",
        [
            MeshPart.At(bookA, desk + new Vector3(-0.5f, 0.805f, 0.05f), new Vector3(0, 15, 0)),
            MeshPart.At(bookB, desk + new Vector3(-0.48f, 0.85f, 0.04f), new Vector3(0, -10, 0)),
        ]);
    }

    /// <summary>A soft dark disc on the floor (or a desk top) under something standing there.</summary>
    private static void AddShadow(World world, Vector3 at, float radius, float darkness)
    {
        // The same black at both ends, fading from the given darkness in the middle to nothing at
        // the rim.
        var disc = MeshBuilder.Disc(radius, Color.Black.WithAlpha(darkness), Color.Black.WithAlpha(0f));
        var shadow = new Material(new Color(0.1f, 0.08f, 0.1f)) { Transparent = true, Unlit = true };
        // Lifted slightly off the surface it lies on, so the two do not fight for the same depth.
        AddMesh(world, "Shadow", disc, shadow, at + new Vector3(0f, 0.004f, 0f));
    }

    private static SceneObject BuildLunchbox(World world)
    {
        // Placed at the height of the desk top. It is a separate object, so it stays put while the
        // lunchbox turns and has to be moved by hand along with it.
        AddShadow(world, new Vector3(0.35f, 0.78f, 3.2f), 0.28f, 0.35f);
        var lunchbox = world.CreateObject("Lunchbox");
        // The body's underside is at 0.98 - 0.13 = 0.85, so the box hovers 0.07 above the desk.
        lunchbox.Transform.Position = new Vector3(0.35f, 0.98f, 3.2f);
        lunchbox.AddComponent<Spinner>();
        lunchbox.AddComponent<Outline>(o => (o.Color, o.Width) = (P.Highlight, 0.018f));
        // Merged here rather than through AddMerged, because the spinner, the outline and the
        // renderer must share one object. That takes a single mesh, hence the first of the result.
        var body = MeshBuilder.Merge(
        [
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(0.42f, 0.26f, 0.26f), 0.05f, P.Lunchbox), Vector3.Zero),
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(0.44f, 0.04f, 0.28f), 0.015f, Color.White), new Vector3(0, 0.06f, 0)),
            MeshPart.At(MeshBuilder.Capsule(0.022f, 0.24f, P.Handle, 8, 3), new Vector3(0, 0.16f, 0), new Vector3(0, 0, 90)),
            MeshPart.At(MeshBuilder.Cylinder(0.018f, 0.05f, P.Handle, 8), new Vector3(-0.1f, 0.14f, 0)),
            MeshPart.At(MeshBuilder.Cylinder(0.018f, 0.05f, P.Handle, 8), new Vector3(0.1f, 0.14f, 0)),
        ], "Lunchbox")[0];
        lunchbox.AddComponent<MeshRenderer>(r => r.Mesh = body);
        return lunchbox;
    }

    private static ParticleSystem BuildConfetti(World world)
    {
        var fountain = world.CreateObject("Confetti");
        fountain.Transform.Position = new Vector3(1.6f, 0.05f, 3.6f);
        // Turns the fountain's forward direction to point straight up. The cannon is a separate
        // mesh, so this tilt does not affect it.
        fountain.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        AddShadow(world, new Vector3(1.6f, 0f, 3.6f), 0.22f, 0.35f);
        AddMesh(world, "Confetti cannon", MeshBuilder.Cone(0.12f, 0.25f, P.Metal, 12), new Material(), fountain.Transform.Position + new Vector3(0, 0.1f, 0));
        return fountain.AddComponent<ParticleSystem>(p =>
        {
            p.Rate = 60f;
            p.Lifetime = 2.2f;
            p.LifetimeVariation = 0.2f;
            // Fired straight up at 4.2 against a gravity of 4, a piece climbs about 2.2 and is
            // back down after 2.1 seconds, close to its 2.2 second lifetime. Change speed, gravity
            // and lifetime together.
            p.Speed = 4.2f;
            p.SpeedVariation = 0.25f;
            p.ConeAngle = 18f;
            p.Gravity = 4f;
            p.StartSize = 0.06f;
            p.EndSize = 0.05f;
            // With no alpha left at the end, pieces fade away instead of vanishing abruptly.
            p.EndColor = Color.White.WithAlpha(0f);
            p.Palette = P.Confetti;
            p.Round = false;
            p.Bursts = [new ParticleBurst(0f, 40)];
            p.Duration = 3f;
        });
    }
}
