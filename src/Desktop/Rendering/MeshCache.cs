using GameMesh = HallMonitor.Platform.Rendering.Mesh;

namespace HallMonitor.Desktop.Rendering;

/// <summary>The uploaded meshes; a mesh no camera drew for a while (its objects are gone) is freed.</summary>
internal sealed class MeshCache
{
    private const int FramesBeforeFreeing = 300;

    private readonly Dictionary<GameMesh, GpuMesh> _meshes = [];
    private readonly List<GameMesh> _unused = [];
    private int _lastId;

    public int Count => _meshes.Count;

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

    /// <summary>Frees meshes not drawn in the last few seconds.</summary>
    public void FreeUnused(long frame)
    {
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
