namespace HallMonitor.Platform.Rendering;

/// <summary>
/// A picture a camera draws into instead of the screen, with a 24-bit depth buffer of its own. The
/// host keeps the pixels on the graphics card; <see cref="RenderWorld.ReadPixels(RenderTarget)"/>
/// copies them back into an image.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a render target needs a positive size, not {width}×{height}");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; } = "";

    /// <summary>Set by <see cref="RenderWorld.Release"/>; a released target is drawn into no more.</summary>
    public bool IsReleased { get; internal set; }

    public float Aspect => (float)Width / Height;
}
