using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// A view of the world from its object, looking along +Z. Enabled cameras are drawn every frame
/// in rising <see cref="Order"/>, each over the previous, into the screen or their <see cref="Target"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, at <see cref="NarrowestAspect"/> or wider.</summary>
    public float FieldOfView = 60f;

    /// <summary>
    /// Narrower than this width over height, the view opens up vertically instead of losing its
    /// sides, so what shows across a wide screen still shows in a tall window. 0: never.
    /// </summary>
    public float NarrowestAspect;

    public float Near = 0.05f;
    public float Far = 100f;
    public Color ClearColor = new(0.55f, 0.75f, 0.95f);

    /// <summary>Off: the camera draws over what earlier cameras left (only depth is cleared).</summary>
    public bool ClearsColor = true;

    /// <summary>Cameras draw in rising order; the highest is on top.</summary>
    public int Order;

    /// <summary>Objects on layers outside this mask are not drawn by this camera.</summary>
    public int CullingMask = ~0;

    /// <summary>Draws into this picture instead of the screen.</summary>
    public RenderTarget? Target;

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => Target is { } target ? target.Aspect : World.Input.ScreenSize.X / World.Input.ScreenSize.Y;

    /// <summary>The vertical field of view in degrees that is drawn now, after <see cref="NarrowestAspect"/>.</summary>
    public float DrawnFieldOfView
    {
        get
        {
            var aspect = Aspect;
            if (NarrowestAspect <= 0 || !(aspect < NarrowestAspect) || aspect <= 0)
            {
                return FieldOfView;
            }

            var tan = MathF.Tan(FieldOfView * MathF.PI / 360f) * NarrowestAspect / aspect;
            return MathF.Atan(tan) * 360f / MathF.PI;
        }
    }

    /// <summary>Pixel size of what the camera draws into.</summary>
    public Vector2 PixelSize => Target is { } target ? new Vector2(target.Width, target.Height) : World.Input.ScreenSize;

    /// <summary>World to camera space: camera at the origin, +X right, +Y up, +Z ahead.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view) ? view : Matrix4x4.Identity;

    /// <summary>Draws through this camera into its target right now (between frames the host draws all cameras anyway).</summary>
    public void Render() => World.Rendering.RenderNow(this);

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The ray from the camera through a pixel (origin bottom left, y up), starting on the near plane.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        var size = PixelSize;
        var tan = MathF.Tan(DrawnFieldOfView * MathF.PI / 360f);
        var x = ((pixel.X / size.X * 2f) - 1f) * tan * Aspect;
        var y = ((pixel.Y / size.Y * 2f) - 1f) * tan;
        var direction = Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f)));
        return (Transform.Position + (direction * Near), direction);
    }

    /// <summary>Where a world point appears: pixel x and y (origin bottom left) and its distance ahead of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint, ViewMatrix);
        var size = PixelSize;
        var tan = MathF.Tan(DrawnFieldOfView * MathF.PI / 360f);
        var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var x = local.X / (depth * tan * Aspect);
        var y = local.Y / (depth * tan);
        return new Vector3((x + 1f) * 0.5f * size.X, (y + 1f) * 0.5f * size.Y, local.Z);
    }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);
}
