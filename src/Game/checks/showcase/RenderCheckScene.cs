using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>
/// The scene "RenderCheck": four coloured squares (red top left, green top right, blue bottom left,
/// yellow bottom right, as the cameras see them) filling both the screen camera's view and a
/// render target that a switched-off photo camera renders on request and a probe reads back. The
/// yellow square's mesh starts black and is repainted on the next frames, so it shows yellow only
/// if changed meshes are uploaded again. A second screen camera draws a white marker over the middle.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    private const int OverlayLayer = 7;

    public static void Build(World world)
    {
        var square = MeshBuilder.Box(new Vector3(1f, 1f, 0.1f), Color.White);
        var repainted = MeshBuilder.Box(new Vector3(1f, 1f, 0.1f), Color.Black);
        foreach (var (name, colour, x, y) in (ReadOnlySpan<(string, Color, float, float)>)[
            ("Red", Color.Red, -0.5f, 0.5f), ("Green", Color.Green, 0.5f, 0.5f),
            ("Blue", Color.Blue, -0.5f, -0.5f), ("Yellow", new Color(1f, 1f, 0f), 0.5f, -0.5f)])
        {
            var piece = world.CreateObject(name);
            piece.Transform.Position = new Vector3(x, y, 3f);
            var mesh = name == "Yellow" ? repainted : square;
            piece.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (mesh, new Material(colour) { Unlit = true }));
        }

        world.CreateObject("Repainter").AddComponent<MeshRecolourer>(r => (r.Mesh, r.ColourOnFrame) = (repainted, [Color.Black, Color.Black, Color.White]));

        var eye = world.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.AddComponent<Camera>(c => (c.FieldOfView, c.ClearColor, c.CullingMask) = (30f, Color.Black, ~(1 << OverlayLayer)));

        // Behind the squares, on a layer only the overlay camera draws: it shows in the middle of
        // the screen only if that camera draws later, over the first, with the depth cleared.
        var marker = world.CreateObject("Overlay marker");
        marker.Layer = OverlayLayer;
        marker.Transform.Position = new Vector3(0f, 0f, 5f);
        marker.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.1f), Color.White), new Material(Color.White) { Unlit = true }));
        var overlay = world.CreateObject("Overlay Camera");
        overlay.AddComponent<Camera>(c => (c.FieldOfView, c.Order, c.ClearsColor, c.CullingMask) = (30f, 1, false, 1 << OverlayLayer));

        var photo = world.CreateObject("Photo Camera");
        var camera = photo.AddComponent<Camera>(c => (c.Enabled, c.FieldOfView, c.Target, c.ClearColor) = (false, 30f, new RenderTarget(64, 48), Color.Black));
        photo.AddComponent<RenderTargetProbe>(p => p.Camera = camera);
    }
}
