namespace HallMonitor.Platform.Rendering;

/// <summary>What the drawing host does on request, between frames. Headless there is none.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the world through <paramref name="camera"/> into its render target now.</summary>
    void RenderCamera(Camera camera);

    /// <summary>Copies the target's pixels into <paramref name="into"/> (same size), top row first.</summary>
    void ReadPixels(RenderTarget target, Image into);

    /// <summary>Frees the graphics memory of a target nobody uses any more.</summary>
    void Release(RenderTarget target);
}
