using HallMonitor.Desktop.Rendering;
using HallMonitor.Desktop.Window;
using HallMonitor.Platform.Hosting;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// Draws every canvas over the 3D view, in the interface's own order. Pictures become textures
/// the first time they show; labels use the machine's TrueType font when it has one, and Hindi is shaped in the game's own Devanagari face.
/// </summary>
/// <param name="renderTargets">The 3D part's render target textures, for raw images that show a camera live; none: such images show their picture.</param>
public sealed class InterfacePart(TargetTextureLookup? renderTargets = null) : IWindowPart
{
    private readonly ImageTextures _textures = new();
    private readonly UiFonts _fonts = new();
    private ShapedLabels? _shaped;
    private WidgetPainter? _painter;

    public void Start(World world)
    {
        _fonts.Load(world.Log);
        _shaped = new ShapedLabels(_textures);
        _shaped.Load(world.Log);
        _painter = new WidgetPainter(_textures, new LabelPainter(_fonts, _shaped), renderTargets);
    }

    public void BeforeFrame(World world)
    {
    }

    public void Draw(World world)
    {
        if (_painter is null)
        {
            return;
        }

        _painter.Begin(Raylib.GetScreenHeight());
        world.Ui.Walk(_painter);
        _shaped?.EndFrame();
        _textures.EndFrame();
    }

    public void Stop()
    {
        _textures.UnloadAll();
        _fonts.Unload();
        _shaped?.Unload();
        _shaped = null;
        _painter = null;
    }
}
