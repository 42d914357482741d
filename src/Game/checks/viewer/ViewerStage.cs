/*
 * Sets up what the viewer's scenes share and places text over points in them. Build creates light,
 * room, camera and interface, and returns the camera, the empty caption and the canvas object for
 * the caller to fill. Callers then turn a world position into screen units with ReferencePoint and
 * pass the result to Label. That happens once, while building, so labels do not follow a camera or
 * model that moves later.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>The viewer's room: a sunny floor and back wall, a camera, and a caption bar at the top of the screen.</summary>
internal static class ViewerStage
{
    public static (Camera Camera, UiText Caption, SceneObject Labels) Build(World world, Vector3 eye, Vector3 lookAt, float fieldOfView = 40f)
    {
        world.Rendering.AmbientColor = new Color(0.6f, 0.58f, 0.62f);
        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 25f, 0f);
        sun.AddComponent<DirectionalLight>(l => (l.Color, l.Intensity) = (new Color(1f, 0.93f, 0.8f), 0.9f));

        var floor = world.CreateObject("Floor");
        floor.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Plane(new Vector2(14, 14), new Color(0.86f, 0.8f, 0.68f)));
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 1.6f, 3.2f);
        wall.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Box(new Vector3(14, 3.2f, 0.1f), new Color(0.98f, 0.92f, 0.78f)));
        var stripe = world.CreateObject("Wall stripe");
        // The stripe's front lies at z = 3.095 and the wall's at 3.15, so the stripe shows in
        // front without sharing a surface with it.
        stripe.Transform.Position = new Vector3(0, 0.5f, 3.12f);
        stripe.AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Box(new Vector3(14, 1f, 0.05f), new Color(0.45f, 0.68f, 0.62f)));

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>(c => (c.FieldOfView, c.ClearColor) = (fieldOfView, new Color(0.55f, 0.75f, 0.95f)));

        var canvas = UiBuild.Canvas(world, "Viewer interface");
        var caption = UiBuild.Text(canvas.SceneObject, "Caption", Anchors.Top, new Vector2(0, -24), new Vector2(1800, 90), "", 56);
        caption.Bold = true;
        caption.OutlineColor = new Color(0.17f, 0.13f, 0.2f);
        caption.OutlineWidth = 4;
        var hint = UiBuild.Text(canvas.SceneObject, "Hint", Anchors.Bottom, new Vector2(0, 16), new Vector2(1800, 50), "Right/Space: next   Left: back   Tab: next view", 32);
        hint.OutlineColor = new Color(0.17f, 0.13f, 0.2f);
        return (camera, caption, canvas.SceneObject);
    }

    /// <summary>Where a world point shows on the 1920×1080 reference screen, from the bottom-left corner.</summary>
    public static Vector2 ReferencePoint(Camera camera, Vector3 world)
    {
        // Undoes the camera's position and rotation, giving the point in camera space with Z as
        // the distance ahead. The point must lie in front of the camera, because X and Y are
        // divided by Z below.
        var local = Vector3.Transform(world - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        // The field of view is vertical and in degrees; dividing by 360 instead of 180 gives half
        // the angle in radians. For 40 degrees this is tan 20°, about 0.364.
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y;
        var x = local.X / (local.Z * halfHeight * aspect);
        var y = local.Y / (local.Z * halfHeight);
        // Maps -1..1 to the full reference size, so a point straight ahead lands at (960, 540).
        return new Vector2((x + 1f) * Canvas.ReferenceSize.X / 2f, (y + 1f) * Canvas.ReferenceSize.Y / 2f);
    }

    /// <summary>A small label pinned at a reference point (bottom-left origin).</summary>
    public static UiText Label(SceneObject canvas, string name, Vector2 at, string text, float size = 40)
    {
        // The width is fixed at 360, and callers that centre a label subtract half of it; change
        // both together. The height follows the text size: 52 for size 40.
        var label = UiBuild.Text(canvas, name, Anchors.BottomLeft, at, new Vector2(360, size * 1.3f), text, size);
        label.Bold = true;
        label.OutlineColor = new Color(0.17f, 0.13f, 0.2f);
        return label;
    }
}
