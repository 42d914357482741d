using HallMonitor.Platform.Rendering;
using GameMesh = HallMonitor.Platform.Rendering.Mesh;

namespace HallMonitor.Desktop.Rendering;

/// <summary>The uploaded meshes; a mesh no camera drew for a while and no renderer shows is freed.</summary>
internal sealed class MeshCache
{
    private const int FramesBeforeFreeing = 300;

    private readonly Dictionary<GameMesh, GpuMesh> _meshes = [];
    private readonly List<GameMesh> _unused = [];
    private int _lastId;

    public GpuMesh Get(GameMesh mesh, long frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh, ++_lastId);
            _meshes[mesh] = gpu;
        }

        gpu.Refresh();
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Frees meshes not drawn in the last few seconds and shown by none of <paramref name="renderers"/>.</summary>
    public void FreeUnused(long frame, IReadOnlyList<MeshRenderer> renderers)
    {
        // Meshes merely out of view stay: uploading a big merged room again when it comes back would stall a frame.
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh is { } shown && _meshes.TryGetValue(shown, out var kept))
            {
                kept.LastUsedFrame = frame;
            }
        }

        foreach (var (mesh, gpu) in _meshes)
        {
            if (frame - gpu.LastUsedFrame > FramesBeforeFreeing)
            {
                _unused.Add(mesh);
            }
        }

        foreach (var mesh in _unused)
        {
            _meshes.Remove(mesh, out var gpu);
            gpu!.Unload();
        }

        _unused.Clear();
    }

    public void UnloadAll()
    {
        foreach (var gpu in _meshes.Values)
        {
            gpu.Unload();
        }

        _meshes.Clear();
    }
}
