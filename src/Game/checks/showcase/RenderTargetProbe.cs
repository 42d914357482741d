using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>
/// Renders its camera into its target once, a few frames in, reads it back and logs the colour it
/// finds in each quarter: a check that read-backs arrive the right way up and the right way round.
/// </summary>
public sealed class RenderTargetProbe : Component
{
    public Camera? Camera;
    public int ReadOnFrame = 5;

    private static readonly (string Name, Color Color)[] Names =
    [
        ("red", Color.Red),
        ("green", Color.Green),
        ("blue", Color.Blue),
        ("yellow", new Color(1f, 1f, 0f)),
        ("black", Color.Black),
    ];

    private int _frames;

    protected override void OnFrame()
    {
        if (++_frames != ReadOnFrame)
        {
            return;
        }

        if (Camera?.Target is not { } target)
        {
            Log.Warning("The render target probe has no camera with a target to read");
            return;
        }

        Camera.Render();
        var image = World.Rendering.ReadPixels(target);
        int left = image.Width / 4, right = image.Width * 3 / 4, top = image.Height / 4, bottom = image.Height * 3 / 4;
        Log.Info($"Render target read back: top left {Name(image.GetPixel(left, top))}, top right {Name(image.GetPixel(right, top))}, "
            + $"bottom left {Name(image.GetPixel(left, bottom))}, bottom right {Name(image.GetPixel(right, bottom))}");
    }

    private static string Name(Color color)
    {
        var best = Names[0];
        var bestDistance = float.MaxValue;
        foreach (var candidate in Names)
        {
            var d = ((candidate.Color.R - color.R) * (candidate.Color.R - color.R))
                + ((candidate.Color.G - color.G) * (candidate.Color.G - color.G))
                + ((candidate.Color.B - color.B) * (candidate.Color.B - color.B));
            if (d < bestDistance)
            {
                (best, bestDistance) = (candidate, d);
            }
        }

        return best.Name;
    }
}
