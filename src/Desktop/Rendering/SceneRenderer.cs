/*
 * Turns the world's cameras, renderers, outlines and particle systems into raylib draw calls.
 * DrawFrame sorts the cameras and sends each through DrawCamera, which sets matrices, culling and
 * lighting, runs the passes and puts raylib's state back; RenderCamera runs the same path for one
 * camera on demand. The passes share scratch arrays and the current view cone, and DrawOpaque must
 * come first because it also collects what DrawTransparent draws. The frame counter stamps meshes
 * as they are used, so the mesh cache can tell which have gone idle.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using Raylib_cs;
using DrawColor = Raylib_cs.Color;
using GameColor = HallMonitor.Platform.Rendering.Color;
using GameMaterial = HallMonitor.Platform.Rendering.Material;

namespace HallMonitor.Desktop.Rendering;

/// <summary>
/// Draws the world's cameras through raylib: opaque meshes, then outline hulls, then see-through
/// meshes far to near, then particles. The game's world is left-handed (+Z ahead); raylib's is
/// right-handed, so the view flips Z and triangles facing the game's camera wind the other way.
/// All GPU work happens on the window's thread; nothing here allocates per frame once warm.
/// </summary>
internal sealed unsafe class SceneRenderer : IRenderBackend
{
    /// <summary>
    /// These are rlgl's own values. Because of the Z flip, the sides the game's camera should see
    /// count as back faces to OpenGL, so normal drawing culls the front.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Copies of one mesh and material from which one instanced draw beats separate ones.</summary>
    private const int InstancingThreshold = 4;
    /// <summary>
    /// Applied after the view matrix: a point 5 units ahead, at z = 5, lands at z = -5, the
    /// direction an OpenGL projection looks along.
    /// </summary>
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly World _world;
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _litTextured;
    private readonly ShaderProgram _litInstanced;
    private readonly ShaderProgram _outline;
    private readonly ShaderProgram _particles;
    private readonly LitLocations _litLocations;
    private readonly LitLocations _texturedLocations;
    private readonly LitLocations _instancedLocations;
    private readonly int _outlineWidth;
    private readonly MeshCache _meshes = new();
    private readonly ImageTextures _textures = new();
    private readonly GpuRenderTargets _targets = new();
    private readonly ParticleBatch _particleBatch = new();
    // Room for the meshes of anything outlined (a kid with all it wears is a few dozen), so the first outline grows nothing.
    private readonly List<MeshRenderer> _outlined = new(64);
    /// <summary>
    /// Scratch arrays kept between frames. They only grow, and each key array runs parallel to its
    /// renderers, so the two must be resized and sorted together.
    /// </summary>
    private Camera[] _cameras = new Camera[8];
    private MeshRenderer[] _transparent = new MeshRenderer[64];
    private float[] _transparentKeys = new float[64];
    private MeshRenderer[] _opaque = new MeshRenderer[256];
    private long[] _opaqueKeys = new long[256];
    private Matrix4x4[] _instances = new Matrix4x4[256];
    private readonly Action<string> _onSceneLoaded;
    private long _frame;
    /// <summary>
    /// Set by DrawCamera for the camera in hand and read by DrawOpaque; outlines and particles are
    /// not tested against it.
    /// </summary>
    private ViewCone _cone;
    /// <summary>
    /// Starts true so that the first DrawFrame also prepares whatever the world already holds.
    /// </summary>
    private bool _sceneLoaded = true;

    public SceneRenderer(World world)
    {
        _world = world;
        // Must contain each name LitLocations asks for: ShaderProgram.Location throws on a name
        // that was not registered here.
        string[] litUniforms = ["lightDirection", "lightColor", "ambientColor", "emissive", "unlit"];
        _lit = new ShaderProgram("lit", ShaderSources.LitVertex, ShaderSources.LitFragment, litUniforms);
        _litTextured = new ShaderProgram("lit textured", ShaderSources.LitVertex, ShaderSources.LitTexturedFragment, litUniforms);
        _litInstanced = new ShaderProgram("lit instanced", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment, litUniforms);
        _outline = new ShaderProgram("outline", ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, "outlineWidth");
        _particles = new ShaderProgram("particles", ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
        _litLocations = new LitLocations(_lit);
        _texturedLocations = new LitLocations(_litTextured);
        _instancedLocations = new LitLocations(_litInstanced);
        _outlineWidth = _outline.Location("outlineWidth");
        // Kept in a field so Unload can unsubscribe the same delegate. The handler only raises a
        // flag; the graphics work waits for the next DrawFrame.
        _onSceneLoaded = _ => _sceneLoaded = true;
        world.Scenes.Loaded += _onSceneLoaded;
        LateDrawCalls.Bind();
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[_lit, _litTextured, _litInstanced, _outline, _particles])
        {
            if (!program.IsValid)
            {
                world.Log.Error($"The {program.Name} shader did not compile; what it draws will be missing");
            }
        }
    }

    /// <summary>Meshes drawn in the last camera pass (outline hulls and the particle batch not counted).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The texture a render target's camera draws into, for the interface to show.</summary>
    public bool TryGetTargetTexture(RenderTarget target, out Texture2D texture)
    {
        var found = _targets.TryGet(target, out var renderTexture);
        texture = renderTexture.Texture;
        return found;
    }

    /// <summary>Every enabled camera in rising order, each into its target or the screen.</summary>
    public void DrawFrame()
    {
        _frame++;
        if (_sceneLoaded)
        {
            // Everything a level holds, kids waiting in the pool included, goes to the card with
            // the load, so no frame of play stalls or allocates on first sight of it.
            _sceneLoaded = false;
            KeepEveryRenderersLook(uploadPictures: true);
        }

        var cameras = _world.Rendering.Cameras;
        var count = cameras.Count;
        if (_cameras.Length < count)
        {
            // Nothing is copied over because the sort below refills the array from the start. Nine
            // cameras with room for eight give 16 places.
            _cameras = new Camera[Math.Max(count, _cameras.Length * 2)];
        }

        // Insertion sort: stable, so equal orders keep the order the cameras were switched on.
        for (var i = 0; i < count; i++)
        {
            // Orders 2, 0, 2 show the steps: the 0 shifts the first 2 right, then the second 2
            // stops behind it, since only a strictly greater order moves.
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Order > camera.Order)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = camera;
        }

        for (var i = 0; i < count; i++)
        {
            DrawCamera(_cameras[i]);
            // Emptying the slot keeps the scratch array from holding on to a camera the world has
            // since dropped.
            _cameras[i] = null!;
        }

        if (_frame % 120 == 0)
        {
            // Meshes merely out of view or on switched-off objects stay: uploading a big merged
            // room or a pooled kid again when it comes back would stall a frame.
            KeepEveryRenderersLook(uploadPictures: false);
            // Has to follow the marking above, which stamps meshes still held by a renderer with
            // this same frame number.
            _meshes.FreeUnused(_frame);
        }

        _textures.EndFrame(_world.Rendering.Renderers);
    }

    /// <summary>
    /// Leaves the frame counter and both caches' upkeep alone, so any number of extra renders
    /// within a frame does not age anything. It does overwrite DrawCalls.
    /// </summary>
    public void RenderCamera(Camera camera) => DrawCamera(camera);

    private void KeepEveryRenderersLook(bool uploadPictures)
    {
        // Walks the objects themselves instead of the renderer list used for drawing, so that
        // switched-off ones are reached too.
        var objects = _world.Objects.All;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not MeshRenderer renderer)
                {
                    continue;
                }

                if (renderer.Mesh is { } mesh)
                {
                    _meshes.Keep(mesh, _frame);
                }

                if (uploadPictures && renderer.Material.Picture is { } picture)
                {
                    _textures.Get(picture);
                }
            }
        }
    }

    public void ReadPixels(RenderTarget target, int x, int y, HallMonitor.Platform.Rendering.Image into)
    {
        // Geometry raylib has queued but not yet issued is drawn first, so the pixels read include
        // it.
        Rlgl.DrawRenderBatchActive();
        _targets.Read(target, x, y, into);
    }

    public void Release(RenderTarget target) => _targets.Release(target);

    /// <summary>Frees everything on the graphics card; call before the window closes.</summary>
    public void Unload()
    {
        _world.Scenes.Loaded -= _onSceneLoaded;
        _meshes.UnloadAll();
        _textures.UnloadAll();
        _targets.UnloadAll();
        _particleBatch.Unload();
        _lit.Unload();
        _litTextured.Unload();
        _litInstanced.Unload();
        _outline.Unload();
        _particles.Unload();
    }

    private void DrawCamera(Camera camera)
    {
        var target = camera.Target;
        // A camera whose target was released draws nothing; it does not fall back to the screen,
        // which is what a null target means.
        if (target is { IsReleased: true })
        {
            return;
        }

        // Whatever raylib has queued belongs to the old target and matrices, so it must go out
        // before either changes.
        Rlgl.DrawRenderBatchActive();
        if (target is not null)
        {
            Raylib.BeginTextureMode(_targets.Get(target));
        }

        Clear(camera);
        // Saved after BeginTextureMode, which installs matrices of its own, and restored before
        // EndTextureMode, so each pair nests properly.
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        var view = camera.ViewMatrix;
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.DrawnFieldOfView * MathF.PI / 180f, camera.Aspect, camera.Near, camera.Far));
        // System.Numerics keeps translation in the fourth row and raylib expects it in the fourth
        // column, hence the transpose here and on the model matrices. DrawMesh reads this matrix
        // and the projection when it builds mvp.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view * FlipZ));
        _cone = new ViewCone(view, camera);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        // Uniform values belong to one program, so the three lit programs each need the light
        // before any mesh picks between them.
        SetLighting(_lit, _litLocations);
        SetLighting(_litTextured, _texturedLocations);
        SetLighting(_litInstanced, _instancedLocations);

        // Solid meshes write the depth that later passes are tested against; see-through meshes
        // and particles write none, so they have to come after.
        var transparentCount = DrawOpaque(camera);
        DrawOutlines(camera);
        DrawTransparent(transparentCount);
        DrawParticles(camera);

        // Back to what raylib's 2D drawing expects, since the interface is drawn after the scene:
        // back faces culled, depth writes on, depth test off.
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        if (target is not null)
        {
            Raylib.EndTextureMode();
        }
    }

    private static void Clear(Camera camera)
    {
        // A camera that keeps the colour beneath it tries to clear depth alone. If that fails, the
        // full clear runs and the earlier picture is lost, but depth is never left over from the
        // previous camera.
        if (camera.ClearsColor || !DepthClear.TryClear())
        {
            Raylib.ClearBackground(ToDraw(camera.ClearColor));
        }
    }

    private void SetLighting(ShaderProgram program, LitLocations at)
    {
        var lights = _world.Rendering.Lights;
        // Used when there is no light: black light leaves just the ambient share, and the
        // direction still has length 1, which the shader relies on because it does not normalize
        // it. Only the first light in the list counts.
        var direction = -Vector3.UnitY;
        var color = Vector3.Zero;
        if (lights.Count > 0)
        {
            var sun = lights[0];
            direction = Vector3.Normalize(sun.Direction);
            color = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        }

        var ambient = _world.Rendering.AmbientColor;
        program.Set(at.LightDirection, direction);
        program.Set(at.LightColor, color);
        program.Set(at.AmbientColor, new Vector3(ambient.R, ambient.G, ambient.B));
    }

    /// <summary>
    /// Solid meshes, grouped by mesh and material: a group of <see cref="InstancingThreshold"/> or
    /// more untextured copies goes to the card as one instanced draw.
    /// </summary>
    /// <returns>How many see-through renderers were set aside for the later pass.</returns>
    private int DrawOpaque(Camera camera)
    {
        var renderers = _world.Rendering.Renderers;
        var transparentCount = 0;
        var opaqueCount = 0;
        var cameraPosition = camera.Transform.Position;
        DrawCalls = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // What passes has a mesh, which the later Mesh! uses depend on.
            if (renderer.Mesh is not { } mesh || !camera.Draws(renderer.SceneObject.Layer) || !_cone.Sees(mesh, renderer.Transform.LocalToWorld, out var centre))
            {
                continue;
            }

            if (renderer.Material.Transparent)
            {
                Grow(ref _transparent, ref _transparentKeys, transparentCount);
                _transparent[transparentCount] = renderer;
                // Negated so that an ascending sort puts the farthest first: distances 10 and 3
                // give -100 and -9. Squaring preserves the order and spares a square root.
                _transparentKeys[transparentCount] = -Vector3.DistanceSquared(centre, cameraPosition);
                transparentCount++;
                continue;
            }

            Grow(ref _opaque, ref _opaqueKeys, opaqueCount);
            _opaque[opaqueCount] = renderer;
            // Mesh id in the high 32 bits, look hash in the low ones. Without the uint cast a
            // negative hash would extend its sign over the id.
            _opaqueKeys[opaqueCount] = ((long)_meshes.Get(mesh, _frame).Id << 32) | (uint)LookHash(renderer.Material);
            opaqueCount++;
        }

        // Sorting only brings likely equals together. If two looks share a hash they may
        // interleave, but the loop below compares the real values, so a collision costs some
        // grouping and cannot draw a wrong look.
        Array.Sort(_opaqueKeys, _opaque, 0, opaqueCount);
        for (var start = 0; start < opaqueCount;)
        {
            var first = _opaque[start];
            var end = start + 1;
            while (end < opaqueCount && _opaque[end].Mesh == first.Mesh && SameLook(_opaque[end].Material, first.Material))
            {
                end++;
            }

            // Pictures are excluded because the instanced program's fragment stage samples no
            // texture. Five plain copies make one draw call; three make three.
            if (end - start >= InstancingThreshold && first.Material.Picture is null)
            {
                DrawInstanced(start, end);
            }
            else
            {
                for (var i = start; i < end; i++)
                {
                    Draw(_opaque[i], _opaque[i].Mesh!);
                }
            }

            start = end;
        }

        // Drops the references so renderers removed from the world are not kept alive; the keys
        // are plain numbers and can stay.
        Array.Clear(_opaque, 0, opaqueCount);
        return transparentCount;
    }

    private void DrawInstanced(int start, int end)
    {
        var count = end - start;
        if (_instances.Length < count)
        {
            _instances = new Matrix4x4[Math.Max(count, _instances.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            _instances[i] = Matrix4x4.Transpose(_opaque[start + i].Transform.LocalToWorld);
        }

        var first = _opaque[start];
        // The first renderer's material stands for the whole run, which holds only because
        // SameLook matched the others to it.
        SetSurface(_litInstanced, _instancedLocations, first.Material);
        fixed (Matrix4x4* transforms = _instances)
        {
            Raylib.DrawMeshInstanced(_meshes.Get(first.Mesh!, _frame).Mesh, _litInstanced.Material, transforms, count);
        }

        DrawCalls++;
    }

    // Materials are grouped by how they look, not by identity: every renderer starts with its own.
    private static int LookHash(GameMaterial m) => HashCode.Combine(m.BaseColor, m.Emissive, m.Unlit, m.Picture);

    /// <summary>
    /// A new property that affects appearance must be compared here, or copies that differ in it
    /// would be drawn with the first one's look. LookHash may leave fields out, as it does
    /// Transparent, but must not use one that is not compared here.
    /// </summary>
    private static bool SameLook(GameMaterial a, GameMaterial b) =>
        a == b || (a.BaseColor == b.BaseColor && a.Emissive == b.Emissive && a.Unlit == b.Unlit && a.Picture == b.Picture && a.Transparent == b.Transparent);

    private static void Grow<TItem, TKey>(ref TItem[] items, ref TKey[] keys, int count)
    {
        // Call before writing at index count. Entries from this pass are already in place, so they
        // are copied: a full 64 becomes 128.
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
    }

    private void DrawTransparent(int count)
    {
        if (count == 0)
        {
            return;
        }

        Array.Sort(_transparentKeys, _transparent, 0, count);
        // Depth is still tested, so solid meshes hide these, but they do not hide one another.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count; i++)
        {
            Draw(_transparent[i], _transparent[i].Mesh!);
            _transparent[i] = null!;
        }

        Rlgl.EnableDepthMask();
    }

    private void Draw(MeshRenderer renderer, HallMonitor.Platform.Rendering.Mesh mesh)
    {
        var gpu = _meshes.Get(mesh, _frame);
        var material = renderer.Material;
        // Both programs' materials are reused from mesh to mesh, so texture and surface are set
        // again before each draw.
        var (program, at) = material.Picture is null ? (_lit, _litLocations) : (_litTextured, _texturedLocations);
        if (material.Picture is { } picture)
        {
            program.SetTexture(_textures.Get(picture));
        }

        SetSurface(program, at, material);
        Raylib.DrawMesh(gpu.Mesh, program.Material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
        DrawCalls++;
    }

    private static void SetSurface(ShaderProgram program, LitLocations at, GameMaterial material)
    {
        // The base colour travels in the material's albedo map, which raylib hands to the shader
        // as colDiffuse when drawing; the other two are uniforms set at once. Unlit is a blend
        // weight: 1 replaces the computed light with white.
        program.SetColor(ToDraw(material.BaseColor));
        var emissive = material.Emissive;
        program.Set(at.Emissive, new Vector3(emissive.R, emissive.G, emissive.B));
        program.Set(at.Unlit, material.Unlit ? 1f : 0f);
    }

    // The hull's outward faces are culled so only its inside shows, as a rim around the mesh.
    private void DrawOutlines(Camera camera)
    {
        var outlines = _world.Rendering.Outlines;
        if (outlines.Count == 0)
        {
            return;
        }

        Rlgl.SetCullFace(CullBack);
        for (var i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            if (!camera.Draws(outline.SceneObject.Layer))
            {
                continue;
            }

            _outline.SetColor(ToDraw(outline.Color));
            _outline.Set(_outlineWidth, outline.Width);
            // Refills the shared list with the renderers under the outlined object. Only that
            // object's layer is checked against the camera, not those of its children.
            outline.SceneObject.GetComponentsInChildren(_outlined);
            foreach (var renderer in _outlined)
            {
                if (renderer.IsActiveAndEnabled && renderer.Mesh is { } mesh)
                {
                    Raylib.DrawMesh(_meshes.Get(mesh, _frame).Mesh, _outline.Material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
                }
            }

            _outlined.Clear();
        }

        // The see-through pass comes next and relies on the normal culling being back.
        Rlgl.SetCullFace(CullFront);
    }

    private void DrawParticles(Camera camera)
    {
        var systems = _world.Rendering.ParticleSystems;
        if (systems.Count == 0)
        {
            return;
        }

        // One pair of axes serves all the quads, so they lie parallel to the view plane instead of
        // each turning towards the camera's position.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        _particleBatch.Begin();
        for (var i = 0; i < systems.Count; i++)
        {
            if (camera.Draws(systems[i].SceneObject.Layer))
            {
                _particleBatch.Add(systems[i], right, up);
            }
        }

        // Quads are flat, so both sides are drawn and their winding does not matter. With depth
        // writes off, overlapping particles blend without cutting into each other.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _particleBatch.Draw(_particles.Material);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static DrawColor ToDraw(GameColor c) => new(c.RByte, c.GByte, c.BByte, c.AByte);

    /// <summary>
    /// Locations are specific to a compiled program, so an instance may only be used with the
    /// program it was built from.
    /// </summary>
    private readonly struct LitLocations(ShaderProgram program)
    {
        public int LightDirection { get; } = program.Location("lightDirection");
        public int LightColor { get; } = program.Location("lightColor");
        public int AmbientColor { get; } = program.Location("ambientColor");
        public int Emissive { get; } = program.Location("emissive");
        public int Unlit { get; } = program.Location("unlit");
    }
}
