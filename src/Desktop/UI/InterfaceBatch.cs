using System.Runtime.InteropServices;
using Raylib_cs;

namespace HallMonitor.Desktop.UI;

/// <summary>
/// The interface's own raylib render batch, so its draw calls can be counted: raylib makes one GL
/// draw per run of quads (or triangles) that share a texture and a mode, and sends them all when
/// the batch is flushed (by a scissor, blend or shader change, a full batch, or the end of the pass).
/// </summary>
internal sealed unsafe class InterfaceBatch
{
    // As many quads as raylib's own batch holds.
    private const int Elements = 8192;

    private RenderBatch* _batch;
    private float _lastDepth;
    private int _lastDraws;

    /// <summary>The GL draw calls the last finished pass made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times the last finished pass's batch was sent before its end.</summary>
    public int EarlyFlushes { get; private set; }

    /// <summary>The most draw calls any pass made so far.</summary>
    public int MostDrawCalls { get; private set; }

    private int _drawCalls;
    private int _earlyFlushes;

    public void Load()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(1, Elements);
    }

    /// <summary>Sends what was drawn before (the 3D view) and collects the interface's drawing from here.</summary>
    public void Begin()
    {
        if (_batch is null)
        {
            return;
        }

        Rlgl.SetRenderBatchActive(_batch);
        _drawCalls = _earlyFlushes = 0;
        _lastDepth = _batch->CurrentDepth;
        _lastDraws = 0;
    }

    /// <summary>Call before each drawing step: a flush since the last call shows as the batch's depth starting over.</summary>
    public void Observe()
    {
        if (_batch is null)
        {
            return;
        }

        if (_batch->CurrentDepth < _lastDepth)
        {
            _drawCalls += _lastDraws;
            _earlyFlushes++;
        }

        _lastDepth = _batch->CurrentDepth;
        _lastDraws = FilledDraws();
    }

    /// <summary>Counts the pass's draw calls; call when everything is drawn, before the batch is sent.</summary>
    public void Count()
    {
        if (_batch is null)
        {
            return;
        }

        Observe();
        DrawCalls = _drawCalls + _lastDraws;
        EarlyFlushes = _earlyFlushes;
        MostDrawCalls = Math.Max(MostDrawCalls, DrawCalls);
    }

    /// <summary>Sends the pass's drawing; raylib's own batch takes over again.</summary>
    public void End()
    {
        if (_batch is not null)
        {
            Rlgl.SetRenderBatchActive(null);
        }
    }

    public void Unload()
    {
        if (_batch is null)
        {
            return;
        }

        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }

    private int FilledDraws()
    {
        var filled = 0;
        for (var i = 0; i < _batch->DrawCounter; i++)
        {
            filled += _batch->Draws[i].VertexCount > 0 ? 1 : 0;
        }

        return filled;
    }
}
