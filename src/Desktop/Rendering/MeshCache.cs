using GameMesh = HallMonitor.Platform.Rendering.Mesh;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// The uploaded meshes; a mesh no camera drew for a while and no renderer shows is freed. Freed
/// entries are kept for the next mesh, so meshes coming and going cost no managed memory.
/// </summary>
internal sealed class MeshCache
{
    private const int FramesBeforeFreeing = 300;

    private readonly Dictionary<GameMesh, GpuMesh> _meshes = [];
    private readonly List<GameMesh> _unused = [];
    private readonly Stack<GpuMesh> _free = [];
    private readonly SmoothNormals _smoothing = new();
    private int _lastId;

    public GpuMesh Get(GameMesh mesh, long frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = _free.Count > 0 ? _free.Pop() : new GpuMesh(_smoothing);
            gpu.Load(mesh, ++_lastId);
            _meshes[mesh] = gpu;
        }

        gpu.Refresh();
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>A renderer in the world shows <paramref name="mesh"/>, drawn or not: it stays, uploaded now if it was not.</summary>
    public void Keep(GameMesh mesh, long frame) => Get(mesh, frame);

    /// <summary>Frees the meshes neither drawn nor kept in the last few seconds.</summary>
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
            _free.Push(gpu);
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
