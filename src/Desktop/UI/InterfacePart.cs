using HallMonitor.Desktop.Window;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Hosting;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// Draws every canvas over the 3D view, in the interface's own order. Pictures, glyphs and shaped
/// labels are drawn from one atlas texture, so the whole interface is a draw call or a few; labels
/// use the machine's TrueType font when it has one, and Hindi is shaped in the game's own Devanagari face.
/// The fonts are read on another thread from the moment the part is made, so they are ready when the window opens.
/// </summary>
/// <param name="renderTargets">The 3D part's render target textures, for raw images that show a camera live; none: such images show their picture.</param>
public sealed class InterfacePart(TargetTextureLookup? renderTargets = null) : IWindowPart
{
    private readonly InterfaceAtlas _atlas = new();
    private readonly UiFonts _fonts = UiFonts.StartReading();
    private readonly InterfaceBatch _batch = new();
    private ShapedLabels? _shaped;
    private WidgetPainter? _painter;
    private Log? _log;

    public void Start(World world)
    {
        _fonts.Load(world.Log);
        var pixels = _fonts.TakeAtlasPixels();
        _atlas.Load(pixels, world.Log);
        _fonts.Settle(_atlas, pixels.Faces > 0);
        _shaped = new ShapedLabels(_atlas);
        _shaped.Load(world.Log);
        _batch.Load();
        _painter = new WidgetPainter(_atlas, new LabelPainter(_fonts, _shaped), _batch, renderTargets);
        _log = world.Log;
    }

    /// <summary>The GL draw calls of the interface's last drawn frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>The most GL draw calls the interface made in one frame so far.</summary>
    public int MostDrawCalls => _batch.MostDrawCalls;

    public void BeforeFrame(World world)
    {
    }

    public void Draw(World world)
    {
        if (_painter is null)
        {
            return;
        }

        _batch.Begin();
        _atlas.Begin();
        _painter.Begin(Raylib.GetScreenHeight());
        world.Ui.Walk(_painter);
        _batch.Count();
        _atlas.End();
        _batch.End();
        _shaped?.EndFrame();
        _atlas.EndFrame();
    }

    public void Stop()
    {
        _log?.Info($"Interface draw calls: {_batch.DrawCalls} in the last frame ({_batch.EarlyFlushes} early flushes), at most {_batch.MostDrawCalls} in one frame; the atlas started over {_atlas.Restarts} times");
        _batch.Unload();
        _atlas.Unload();
        _fonts.Unload();
        _shaped?.Unload();
        _shaped = null;
        _painter = null;
    }
}
