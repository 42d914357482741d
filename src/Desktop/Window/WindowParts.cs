using HallMonitor.Desktop.Rendering;

namespace HallMonitor.Desktop.Window;

/// <summary>
/// The parts of the windowed game, in calling order: input sampling first, then the 3D scene, then
/// the interface, then overlays. Add a part by adding it here at its place.
/// </summary>
public static class WindowParts
{
    public static IReadOnlyList<IWindowPart> Create(GameOptions options)
    {
        var parts = new List<IWindowPart> { new KeepAwakePart(), new SceneRendererPart() };
        if (options.ShowFps)
        {
            parts.Add(new FpsCounterPart());
        }

        return parts;
    }
}
