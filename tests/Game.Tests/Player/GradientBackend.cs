using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Tests.Player;

/// <summary>
/// Stands in for the drawing host: every read-back is a fixture gradient (red across, green down),
/// so a crop shows where it was cut. Counts renders and released targets.
/// </summary>
internal sealed class GradientBackend : IRenderBackend
{
    public int Renders { get; private set; }
    public List<RenderTarget> Released { get; } = [];

    public static Color At(int x, int y, int width, int height) =>
        Color.FromBytes((byte)(x * 255 / Math.Max(1, width - 1)), (byte)(y * 255 / Math.Max(1, height - 1)), 40, 255);

    public void RenderCamera(Camera camera) => Renders++;

    public void ReadPixels(RenderTarget target, int x0, int y0, Image into)
    {
        for (var y = 0; y < into.Height; y++)
        {
            for (var x = 0; x < into.Width; x++)
            {
                var c = At(x0 + x, y0 + y, target.Width, target.Height);
                var i = ((y * into.Width) + x) * 4;
                into.Pixels[i] = c.RByte;
                into.Pixels[i + 1] = c.GByte;
                into.Pixels[i + 2] = c.BByte;
                into.Pixels[i + 3] = c.AByte;
            }
        }

        into.MarkChanged();
    }

    public void Release(RenderTarget target) => Released.Add(target);
}
