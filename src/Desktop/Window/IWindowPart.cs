using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop.Window;

/// <summary>
/// One piece of the windowed game: drawing the 3D scene, drawing the interface, sampling the mouse
/// and keys, playing sound. <see cref="GameWindow"/> calls every part on the thread that opened
/// the window, in the order <see cref="WindowParts.Create"/> lists them:
/// <list type="number">
/// <item><see cref="Start"/> once, after the window is open and before the first frame: load GPU
/// and audio things here (never earlier: raylib crashes without a window).</item>
/// <item>Each frame, <see cref="BeforeFrame"/> before the frame loop runs: feed
/// <c>world.Input</c>, stream audio. Do not draw.</item>
/// <item>Each frame, <see cref="Draw"/> at the frame loop's drawing step, between raylib's
/// BeginDrawing and EndDrawing, after the window was cleared to the default background. Parts
/// draw in list order: the 3D scene first, then the interface over it. Do not change the world.</item>
/// <item><see cref="Stop"/> once, in reverse order, before the window closes: unload everything
/// loaded (never in a finalizer: unloading after the window closed crashes).</item>
/// </list>
/// Keep <see cref="BeforeFrame"/> and <see cref="Draw"/> free of managed allocations.
/// </summary>
public interface IWindowPart
{
    void Start(World world);

    void BeforeFrame(World world);

    void Draw(World world);

    void Stop();
}
