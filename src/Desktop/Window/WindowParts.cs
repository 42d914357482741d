using HallMonitor.Desktop.Audio;
using HallMonitor.Desktop.Input;
using HallMonitor.Desktop.Rendering;
using HallMonitor.Desktop.UI;
using HallMonitor.Platform.Input;

namespace HallMonitor.Desktop.Window;

/// <summary>
/// The parts of the windowed game, in calling order: input sampling first, then the sound (it streams before each frame), then the 3D scene, then
/// the interface, then overlays. Add a part by adding it here at its place.
/// </summary>
public static class WindowParts
{
    /// <param name="options">The command line.</param>
    /// <param name="replay">A recording to play in place of the mouse and keyboard, or null.</param>
    public static IReadOnlyList<IWindowPart> Create(GameOptions options, InputReplay? replay = null)
    {
        var scene = new SceneRendererPart();
        IWindowPart input = replay is null ? new PointerAndKeysPart() : new ReplayPart(replay);
        var parts = new List<IWindowPart> { input, new KeepAwakePart(), new AudioOutputPart(), scene, new InterfacePart(scene.TryGetTargetTexture) };
        if (options.ShowFps)
        {
            parts.Add(new FpsCounterPart());
        }

        return parts;
    }
}
