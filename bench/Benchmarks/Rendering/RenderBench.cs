using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HallMonitor.Desktop.Rendering;
using Raylib_cs;

namespace HallMonitor.Benchmarks.Rendering;

/// <summary>
/// <c>render [--objects N] [--frames N] [--rounds N] [--pictures FOLDER]</c>, under a display: the stress room drawn
/// through our renderer (the whole frame loop included) against bare raylib loops drawing the same
/// meshes at the same poses, one with a minimal untextured shader and one with raylib's default
/// material. Rounds alternate so the software renderer's drift hits every loop alike; medians are
/// printed with the ratio, and managed bytes allocated per frame of ours.
/// </summary>
public static unsafe class RenderBench
{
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

    public static int Run(IReadOnlyList<string> args)
    {
        var objects = 400;
        var frames = 120;
        var rounds = 7;
        string? pictures = null;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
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
        var world = StressRoom.Build(objects);
        var renderer = new SceneRenderer(world);
        world.Rendering.Backend = renderer;
        var bare = new BareLoop(objects);
        try
        {
            var ours = new List<double>();
            var bareShader = new List<double>();
            var bareDefault = new List<double>();
            long allocated = 0;
            long ourFrames = 0;
            Action draw = () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                renderer.DrawFrame();
                Raylib.EndDrawing();
            };
            Action ourFrame = () => HallMonitor.Platform.Hosting.FrameLoop.RunFrame(world, 1f / 60f, draw);

            Time(ourFrame, frames);
            Time(() => bare.Frame(useDefaultMaterial: false), frames);
            Time(() => bare.Frame(useDefaultMaterial: true), frames);
            for (var round = 0; round < rounds; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                ours.Add(Time(ourFrame, frames));
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                ourFrames += frames;
                bareShader.Add(Time(() => bare.Frame(useDefaultMaterial: false), frames));
                bareDefault.Add(Time(() => bare.Frame(useDefaultMaterial: true), frames));
            }

            var oursMs = Median(ours);
            var shaderMs = Median(bareShader);
            var defaultMs = Median(bareDefault);
            Console.WriteLine($"stress room: {objects} objects, {renderer.DrawCalls} draw calls a frame, {rounds} rounds of {frames} frames, 1280×720");
            Console.WriteLine($"{"loop",-34} {"median ms/frame",16} {"fps",8} {"vs bare shader",15}");
            Console.WriteLine(Row("ours (frame loop + renderer)", oursMs, shaderMs));
            Console.WriteLine(Row("bare raylib, untextured shader", shaderMs, shaderMs));
            Console.WriteLine(Row("bare raylib, default material", defaultMs, shaderMs));
            Console.WriteLine($"managed bytes allocated per frame (ours): {(double)allocated / ourFrames:F1}");
            if (pictures is not null)
            {
                Directory.CreateDirectory(pictures);
                Capture(ourFrame, Path.Combine(pictures, "ours.png"));
                Capture(() => bare.Frame(useDefaultMaterial: false), Path.Combine(pictures, "bare.png"));
            }

            return 0;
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
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
    }

    private static string Row(string name, double ms, double baseline) =>
        $"{name,-34} {ms,16:F3} {1000.0 / ms,8:F0} {ms / baseline,15:F2}";

    private static double Time(Action frame, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The stress room the way a raylib example would draw it: upload each mesh, then DrawMesh per object.</summary>
    private sealed class BareLoop
    {
        private readonly Mesh[] _meshes;
        private readonly (Matrix4x4 Transform, int Mesh)[] _objects;
        private readonly Material _shaderMaterial;
        private readonly Material _defaultMaterial;
        private readonly Camera3D _camera;

        public BareLoop(int objects)
        {
            _meshes = [.. StressRoom.Meshes.Select(Upload)];
            _objects = [.. StressRoom.Layout(objects).Select(o => (Matrix4x4.Transpose(o.Pose), o.Mesh))];
            _shaderMaterial = Raylib.LoadMaterialDefault();
            _shaderMaterial.Shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
            _defaultMaterial = Raylib.LoadMaterialDefault();
            var eye = StressRoom.CameraPosition(objects);
            var target = StressRoom.CameraTarget(objects);
            _camera = new Camera3D(eye, target, Vector3.UnitY, 60f, CameraProjection.Perspective);
        }

        public void Frame(bool useDefaultMaterial)
        {
            var material = useDefaultMaterial ? _defaultMaterial : _shaderMaterial;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(_camera);

            // The builders' triangles face outward in a left-handed world; seen from raylib's they wind the other way.
            Rlgl.SetCullFace(0);
            foreach (var (transform, mesh) in _objects)
            {
                Raylib.DrawMesh(_meshes[mesh], material, transform);
            }

            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Unload()
        {
            foreach (var mesh in _meshes)
            {
                Raylib.UnloadMesh(mesh);
            }

            Raylib.UnloadShader(_shaderMaterial.Shader);
            Raylib.MemFree(_shaderMaterial.Maps);
            Raylib.MemFree(_defaultMaterial.Maps);
        }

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
            new ReadOnlySpan<Vector3>(source.Positions).CopyTo(new Span<Vector3>(mesh.Vertices, source.VertexCount));
            new ReadOnlySpan<Vector3>(source.Normals).CopyTo(new Span<Vector3>(mesh.Normals, source.VertexCount));
            new ReadOnlySpan<ushort>(source.Indices).CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));
            for (var i = 0; i < source.VertexCount; i++)
            {
                var c = source.Colors[i];
                mesh.Colors[i * 4] = c.RByte;
                mesh.Colors[(i * 4) + 1] = c.GByte;
                mesh.Colors[(i * 4) + 2] = c.BByte;
                mesh.Colors[(i * 4) + 3] = c.AByte;
            }

            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
