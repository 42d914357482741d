using HallMonitor.Desktop.Audio;
using HallMonitor.Desktop.Input;
using HallMonitor.Desktop.Rendering;
using HallMonitor.Desktop.UI;

namespace HallMonitor.Desktop.Window;

/// <summary>
/// The parts of the windowed game, in calling order: input sampling first, then the sound (it streams before each frame), then the 3D scene, then
/// the interface, then overlays. Add a part by adding it here at its place.
/// </summary>
public static class WindowParts
{
    public static IReadOnlyList<IWindowPart> Create(GameOptions options)
    {
        var scene = new SceneRendererPart();
        var parts = new List<IWindowPart> { new PointerAndKeysPart(), new KeepAwakePart(), new AudioOutputPart(), scene, new InterfacePart(scene.TryGetTargetTexture) };
        if (options.ShowFps)
        {
            parts.Add(new FpsCounterPart());
        }

        return parts;
    }
}
