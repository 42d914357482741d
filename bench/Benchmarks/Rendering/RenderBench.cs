/*
 * Times the game's renderer against four hand-written raylib loops over the same scene, and prints
 * the medians side by side. Run reads the options and owns the window; inside it Measure plays
 * Room twice, with shared and then with separate meshes. Room builds one world, draws it through
 * SceneRenderer and through BareLoop, and gathers one time per loop and round. The GPU objects of
 * both live only between InitWindow and CloseWindow, so each Room unloads its own before Run
 * closes the window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HallMonitor.Desktop.Rendering;
using Raylib_cs;

namespace HallMonitor.Benchmarks.Rendering;

/// <summary>
/// <c>render [--objects N] [--frames N] [--rounds N] [--pictures FOLDER]</c>, under a display: the stress room drawn
/// through our renderer (the whole frame loop included) against bare raylib loops drawing the same
/// meshes at the same poses: with the renderer's own lit shader, instanced as ours draws shared
/// meshes or one draw per object, with a minimal untextured shader and with raylib's default
/// material. Twice: a room of shared meshes, and a room with a mesh per object (nothing to
/// instance). Rounds alternate so the software renderer's drift hits every loop alike; medians are
/// printed with ours over each, the like-for-like pair marked, and managed bytes per frame of ours.
/// </summary>
public static unsafe class RenderBench
{
    /// <summary>
    /// The attribute and uniform names here and in the fragment shader are the ones raylib binds by
    /// itself, so DrawMesh fills them in and Frame sets nothing by hand.
    /// </summary>
    private const string BareVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string BareFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    /// <summary>
    /// Returns 0 after a full measurement, 1 without a display and 2 for an unknown option. Both
    /// refusals come before the window is opened, so they leave nothing to close.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var objects = 400;
        var frames = 120;
        var rounds = 7;
        string? pictures = null;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            // Handled ahead of the number parsing below, because its value is a folder and not a
            // count.
            if (args[i] == "--pictures")
            {
                pictures = args[i + 1];
                continue;
            }

            var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--objects": objects = value; break;
                case "--frames": frames = value; break;
                case "--rounds": rounds = value; break;
                default:
                    Console.Error.WriteLine($"render: unknown option '{args[i]}'");
                    return 2;
            }
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render: needs a display; run under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "render bench");
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the times would
        // show the wait instead of the drawing.
        Raylib.SetTargetFPS(0);
        try
        {
            return Measure(objects, frames, rounds, pictures);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Measure(int objects, int frames, int rounds, string? pictures)
    {
        Room("shared meshes (ours draws copies of a mesh as one instanced call)", StressRoom.Meshes, objects, frames, rounds, pictures, "shared");
        Room("a mesh per object (no copies: one draw per object for everyone)", StressRoom.DistinctMeshes(objects), objects, frames, rounds, pictures, "distinct");
        return 0;
    }

    /// <summary>
    /// Measures one room from building to unloading. The world and the bare loop get the same
    /// object count and mesh list, and both take their poses from StressRoom.Layout, so they show
    /// the same picture. The order is warm-up, timed rounds, report and then pictures, which keeps
    /// the file writing out of the times.
    /// </summary>
    private static void Room(string title, IReadOnlyList<HallMonitor.Platform.Rendering.Mesh> meshes, int objects, int frames, int rounds, string? pictures, string name)
    {
        var world = StressRoom.Build(objects, meshes);
        var renderer = new SceneRenderer(world);
        world.Rendering.Backend = renderer;
        var bare = new BareLoop(world, meshes, objects);
        try
        {
            Action draw = () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                renderer.DrawFrame();
                Raylib.EndDrawing();
            };
            // A fixed step of 1/60 s advances the world equally in each frame, however long the
            // drawing really takes.
            Action ourFrame = () => HallMonitor.Platform.Hosting.FrameLoop.RunFrame(world, 1f / 60f, draw);
            (string Name, Action Frame)[] loops =
            [
                ("ours (frame loop + renderer)", ourFrame),
                ("bare, our lit shader, instanced", () => bare.Frame(BareLoop.Way.LitInstanced)),
                ("bare, our lit shader, per object", () => bare.Frame(BareLoop.Way.LitPerObject)),
                ("bare, untextured shader", () => bare.Frame(BareLoop.Way.Untextured)),
                ("bare, default material", () => bare.Frame(BareLoop.Way.DefaultMaterial)),
            ];
            // One list per loop, in the order of loops. That order carries meaning further down:
            // position 0 is ours, for the allocation count and the ratios, and positions 1 and 2
            // are the candidates for the like-for-like mark.
            var times = loops.Select(_ => new List<double>()).ToArray();
            // An uncounted pass through every loop, so first-use costs such as JIT compilation
            // stay out of the rounds.
            foreach (var (_, frame) in loops)
            {
                Time(frame, frames);
            }

            long allocated = 0;
            for (var round = 0; round < rounds; round++)
            {
                for (var l = 0; l < loops.Length; l++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    times[l].Add(Time(loops[l].Frame, frames));
                    // Only position 0 adds to the sum. The counter covers the current thread, so
                    // work on other threads would not show in it.
                    allocated += l == 0 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
                }
            }

            var medians = times.Select(Median).ToArray();

            // Like for like: ours against the bare loop that draws as it does, with the same shader.
            var fair = meshes.Count < objects ? 1 : 2;
            Console.WriteLine($"stress room, {title}: {objects} objects, {renderer.DrawCalls} draw calls a frame of ours, {rounds} rounds of {frames} frames, 1280×720");
            Console.WriteLine($"{"loop",-34} {"median ms/frame",16} {"fps",8} {"ours / this",12}");
            for (var l = 0; l < loops.Length; l++)
            {
                // A ratio above 1 means ours is slower: 6 ms against 4 ms prints 1.50. Our own row
                // comes out as 1.00.
                Console.WriteLine($"{loops[l].Name,-34} {medians[l],16:F3} {1000.0 / medians[l],8:F0} {medians[0] / medians[l],12:F2}{(l == fair ? "  <- like for like" : "")}");
            }

            Console.WriteLine($"managed bytes allocated per frame (ours): {(double)allocated / (rounds * frames):F1}");
            Console.WriteLine();
            if (pictures is not null)
            {
                Directory.CreateDirectory(pictures);
                Capture(ourFrame, Path.Combine(pictures, $"{name}-ours.png"));
                Capture(loops[fair].Frame, Path.Combine(pictures, $"{name}-bare.png"));
            }
        }
        finally
        {
            bare.Unload();
            renderer.Unload();
        }
    }

    // Draws one more frame and saves it before it is shown, so the loops can be compared by eye.
    private static void Capture(Action frame, string path)
    {
        frame();
        // The image is a copy in raylib's own memory, out of the garbage collector's reach, so it
        // has to be unloaded by hand below.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
    }

    private static string Row(string name, double ms, double baseline) =>
        $"{name,-34} {ms,16:F3} {1000.0 / ms,8:F0} {ms / baseline,15:F2}";

    /// <summary>
    /// Average milliseconds per frame over one batch. The clock is read only at the two ends, so
    /// its own cost is spread over all the frames.
    /// </summary>
    private static double Time(Action frame, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    /// <summary>
    /// Sorts the caller's list in place and takes the middle: of 7 values the fourth, of 6 the
    /// upper of the middle two. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>
    /// The stress room the way a raylib example would draw it: upload each mesh, then DrawMesh per
    /// object, or one DrawMeshInstanced per mesh; with a minimal shader, raylib's default material,
    /// or the renderer's own lit programs lit by the room's sun as the renderer lights them.
    /// </summary>
    private sealed class BareLoop
    {
        private readonly Mesh[] _meshes;
        private readonly (Matrix4x4 Transform, int Mesh)[] _objects;
        /// <summary>
        /// The transforms grouped by mesh, with the same index as _meshes, ready to be passed to an
        /// instanced draw as they are.
        /// </summary>
        private readonly Matrix4x4[][] _copies;
        private readonly Material _shaderMaterial;
        private readonly Material _defaultMaterial;
        private readonly ShaderProgram _lit;
        private readonly ShaderProgram _litInstanced;
        private readonly Camera3D _camera;

        /// <summary>
        /// Does all uploading, shader compiling and grouping up front, so Frame contains only
        /// drawing. It needs an open window, since the uploads go to its graphics context, and a
        /// world that already has its light.
        /// </summary>
        public BareLoop(HallMonitor.Platform.Hosting.World world, IReadOnlyList<HallMonitor.Platform.Rendering.Mesh> meshes, int objects)
        {
            _meshes = [.. meshes.Select(Upload)];
            // System.Numerics keeps the translation in the fourth row and raylib's matrix in the
            // fourth column, so each pose is transposed once here. Untransposed, the objects would
            // be drawn in the wrong places.
            _objects = [.. StressRoom.Layout(objects, meshes.Count).Select(o => (Matrix4x4.Transpose(o.Pose), o.Mesh))];
            // Layout deals the meshes out in turn, so 400 objects over 5 meshes give five arrays
            // of 80, and over 400 meshes give 400 arrays of one.
            _copies = [.. Enumerable.Range(0, meshes.Count).Select(m => _objects.Where(o => o.Mesh == m).Select(o => o.Transform).ToArray())];
            _shaderMaterial = Raylib.LoadMaterialDefault();
            _shaderMaterial.Shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
            // A second material of its own, because the first one has had its shader replaced.
            _defaultMaterial = Raylib.LoadMaterialDefault();
            string[] uniforms = ["lightDirection", "lightColor", "ambientColor", "emissive", "unlit"];
            _lit = new ShaderProgram("bare lit", ShaderSources.LitVertex, ShaderSources.LitFragment, uniforms);
            _litInstanced = new ShaderProgram("bare lit instanced", ShaderSources.LitInstancedVertex, ShaderSources.LitFragment, uniforms);
            // StressRoom.Build adds a single light, the sun, so it is the first in the list.
            var sun = world.Rendering.Lights[0];
            var ambient = world.Rendering.AmbientColor;
            // Uniform values belong to a program and stay until set again, so each of the two
            // programs is given them once. A later change to the world's light would not reach the
            // bare loops.
            foreach (var program in (ShaderProgram[])[_lit, _litInstanced])
            {
                program.Set(program.Location("lightDirection"), Vector3.Normalize(sun.Direction));
                program.Set(program.Location("lightColor"), new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity);
                program.Set(program.Location("ambientColor"), new Vector3(ambient.R, ambient.G, ambient.B));
                program.Set(program.Location("emissive"), Vector3.Zero);
                program.Set(program.Location("unlit"), 0f);
            }

            // The same position, target and 60 degree field of view that StressRoom.Build gives
            // the world's camera, so both ways of drawing cover the same part of the screen.
            var eye = StressRoom.CameraPosition(objects);
            var target = StressRoom.CameraTarget(objects);
            _camera = new Camera3D(eye, target, Vector3.UnitY, 60f, CameraProjection.Perspective);
        }

        public enum Way
        {
            Untextured,
            DefaultMaterial,
            LitPerObject,
            LitInstanced,
        }

        public void Frame(Way way)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(_camera);

            // The builders' triangles face outward in a left-handed world; seen from raylib's they wind the other way.
            Rlgl.SetCullFace(0);
            // One call per mesh, against one per object in the other branch: 5 calls instead of
            // 400 in the shared room at the default count.
            if (way == Way.LitInstanced)
            {
                for (var m = 0; m < _meshes.Length; m++)
                {
                    Raylib.DrawMeshInstanced(_meshes[m], _litInstanced.Material, _copies[m], _copies[m].Length);
                }
            }
            else
            {
                var material = way switch
                {
                    Way.DefaultMaterial => _defaultMaterial,
                    Way.LitPerObject => _lit.Material,
                    _ => _shaderMaterial,
                };
                foreach (var (transform, mesh) in _objects)
                {
                    Raylib.DrawMesh(_meshes[mesh], material, transform);
                }
            }

            // Back to culling back faces, raylib's default. The setting is global and would
            // otherwise carry over into the next loop's frame.
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        /// <summary>
        /// Must run while the window is still open. UnloadMesh releases the GPU buffers and also
        /// the arrays that Upload allocated.
        /// </summary>
        public void Unload()
        {
            foreach (var mesh in _meshes)
            {
                Raylib.UnloadMesh(mesh);
            }

            // Only the shader loaded here is unloaded. Raylib's default shader is its own and goes
            // with the window, so for the materials just the map arrays are freed.
            Raylib.UnloadShader(_shaderMaterial.Shader);
            Raylib.MemFree(_shaderMaterial.Maps);
            Raylib.MemFree(_defaultMaterial.Maps);
            _lit.Unload();
            _litInstanced.Unload();
        }

        /// <summary>
        /// Copies a mesh into raylib's layout and sends it to the GPU. The arrays come from
        /// raylib's allocator because UnloadMesh later frees them with the matching call; managed
        /// memory must not end up there.
        /// </summary>
        private static Mesh Upload(HallMonitor.Platform.Rendering.Mesh source)
        {
            var n = (uint)source.VertexCount;
            var mesh = new Mesh
            {
                VertexCount = source.VertexCount,
                TriangleCount = source.TriangleCount,
                Vertices = Raylib.New<float>(n * 3),
                Normals = Raylib.New<float>(n * 3),
                Colors = Raylib.New<byte>(n * 4),
                Indices = Raylib.New<ushort>((uint)source.Indices.Length),
            };
            // A Vector3 is three packed floats, so the float buffer of n * 3 can be filled as n
            // vectors in one copy.
            new ReadOnlySpan<Vector3>(source.Positions).CopyTo(new Span<Vector3>(mesh.Vertices, source.VertexCount));
            new ReadOnlySpan<Vector3>(source.Normals).CopyTo(new Span<Vector3>(mesh.Normals, source.VertexCount));
            new ReadOnlySpan<ushort>(source.Indices).CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));
            for (var i = 0; i < source.VertexCount; i++)
            {
                var c = source.Colors[i];
                // Four bytes per vertex in the order red, green, blue, alpha, so vertex 2 fills
                // bytes 8 to 11.
                mesh.Colors[i * 4] = c.RByte;
                mesh.Colors[(i * 4) + 1] = c.GByte;
                mesh.Colors[(i * 4) + 2] = c.BByte;
                mesh.Colors[(i * 4) + 3] = c.AByte;
            }

            // Passed by reference because raylib writes the ids of its GPU buffers into the
            // struct. Returning it only afterwards lets the stored copy carry them; false marks
            // the data as static.
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
