using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// What the host draws: the cameras, renderers, lights and outlines that are shown right now, the
/// ambient colour, and the particle systems it simulates. Lists hold only enabled components on
/// active objects.
/// </summary>
public sealed class RenderWorld
{
    private readonly World _world;
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<Outline> _outlines = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private ParticleSystem[] _stepping = new ParticleSystem[16];

    internal RenderWorld(World world)
    {
        _world = world;
        ScreenCapture = new ScreenCapture(world.Log);
    }

    /// <summary>Saving a drawn frame to a PNG file.</summary>
    public ScreenCapture ScreenCapture { get; }

    /// <summary>Light that reaches every surface from all sides; the dance effects change it every frame.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.4f, 0.45f);

    /// <summary>The drawing host, or null headless (then cameras render nothing and read-backs are blank).</summary>
    public IRenderBackend? Backend { get; set; }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<DirectionalLight> Lights => _lights;
    public IReadOnlyList<Outline> Outlines => _outlines;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>The camera the player sees through: the enabled screen camera tagged "MainCamera", else the lowest-ordered screen camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in _cameras)
            {
                if (camera.Target is not null)
                {
                    continue;
                }

                if (camera.SceneObject.Tag == "MainCamera")
                {
                    return camera;
                }

                if (lowest is null || camera.Order < lowest.Order)
                {
                    lowest = camera;
                }
            }

            return lowest;
        }
    }

    /// <summary>The target's pixels, top row first; blank (transparent black) headless.</summary>
    public Image ReadPixels(RenderTarget target)
    {
        var image = new Image(target.Width, target.Height) { Name = target.Name };
        if (target.IsReleased)
        {
            _world.Log.Warning($"render target '{target.Name}' was released; its read-back is blank");
            return image;
        }

        Backend?.ReadPixels(target, 0, 0, image);
        return image;
    }

    /// <summary>
    /// The block of the target's pixels at (<paramref name="x"/>, <paramref name="y"/>), as large as
    /// <paramref name="into"/>, over <paramref name="into"/>: for a reader that keeps its image.
    /// </summary>
    public void ReadPixels(RenderTarget target, int x, int y, Image into)
    {
        if (x < 0 || y < 0 || x + into.Width > target.Width || y + into.Height > target.Height)
        {
            throw new ArgumentException($"a {into.Width}×{into.Height} block at ({x}, {y}) is outside render target '{target.Name}' ({target.Width}×{target.Height})", nameof(into));
        }

        if (target.IsReleased)
        {
            _world.Log.Warning($"render target '{target.Name}' was released; its read-back is blank");
            Blank(into);
        }
        else if (Backend is null)
        {
            Blank(into);
        }
        else
        {
            Backend.ReadPixels(target, x, y, into);
        }
    }

    private static void Blank(Image image)
    {
        Array.Clear(image.Pixels);
        image.MarkChanged();
    }

    /// <summary>Frees a target's graphics memory; cameras still pointing at it draw nothing.</summary>
    public void Release(RenderTarget target)
    {
        if (target.IsReleased)
        {
            return;
        }

        target.IsReleased = true;
        Backend?.Release(target);
    }

    internal void RenderNow(Camera camera)
    {
        if (camera.Target is null)
        {
            _world.Log.Warning($"camera '{camera.SceneObject.Name}' has no render target to render into on request");
            return;
        }

        Backend?.RenderCamera(camera);
    }

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);
    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(DirectionalLight light) => _lights.Add(light);
    internal void Remove(DirectionalLight light) => _lights.Remove(light);
    internal void Add(Outline outline) => _outlines.Add(outline);
    internal void Remove(Outline outline) => _outlines.Remove(outline);
    internal void Add(ParticleSystem system) => _particleSystems.Add(system);
    internal void Remove(ParticleSystem system) => _particleSystems.Remove(system);

    /// <summary>Step 7 of the frame, after physics: particle systems simulate.</summary>
    internal void Step(float deltaTime)
    {
        // A copy, because a hit report may switch systems on or off while they step.
        var count = _particleSystems.Count;
        if (_stepping.Length < count)
        {
            _stepping = new ParticleSystem[Math.Max(count, _stepping.Length * 2)];
        }

        _particleSystems.CopyTo(_stepping);
        for (var i = 0; i < count; i++)
        {
            var system = _stepping[i];
            _stepping[i] = null!;
            if (system.IsActiveAndEnabled)
            {
                system.Step(deltaTime);
            }
        }
    }
}
