namespace HallMonitor.Platform.Rendering;

/// <summary>What the drawing host does on request, between frames. Headless there is none.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the world through <paramref name="camera"/> into its render target now.</summary>
    void RenderCamera(Camera camera);

    /// <summary>
    /// Copies the block of the target's pixels with its top left at (<paramref name="x"/>,
    /// <paramref name="y"/>) and the size of <paramref name="into"/> over <paramref name="into"/>, top row first.
    /// </summary>
    void ReadPixels(RenderTarget target, int x, int y, Image into);

    /// <summary>Frees the graphics memory of a target nobody uses any more.</summary>
    void Release(RenderTarget target);
}
