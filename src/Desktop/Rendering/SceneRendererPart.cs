using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using Raylib_cs;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// The 3D scene in the window: every enabled camera drawn under the interface. It also answers the
/// game's requests to render a camera on demand and read a render target back, and toggles
/// full screen as the game asks (F11 and Alt+Enter flip it).
/// </summary>
public sealed class SceneRendererPart : IWindowPart
{
    private SceneRenderer? _renderer;
    private World? _world;

    /// <summary>The texture behind a render target once its camera has drawn, for the interface to show.</summary>
    public bool TryGetTargetTexture(RenderTarget target, out Texture2D texture)
    {
        texture = default;
        return _renderer is not null && _renderer.TryGetTargetTexture(target, out texture);
    }

    public void Start(World world)
    {
        _world = world;
        _renderer = new SceneRenderer(world);
        world.Rendering.Backend = _renderer;
    }

    public void BeforeFrame(World world)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            world.App.Fullscreen = !world.App.Fullscreen;
        }

        if (world.App.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    public void Draw(World world) => _renderer?.DrawFrame();

    public void Stop()
    {
        if (_world is not null)
        {
            _world.Rendering.Backend = null;
        }

        _renderer?.Unload();
        _renderer = null;
    }
}
