/*
 * Builds a small world with a single face object for tests of the kid's expressions. The
 * constructor creates the mesh first and the expressions second, handing the one to the other;
 * tests then step Host and read the morph weights by shape name.
 */
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>A kid's real morph face with its expressions, stepped at 50 frames a second.</summary>
internal sealed class FaceFixture
{
    public const float FrameTime = 0.02f;

    public FaceFixture(Action<NPCFaceExpressions>? configure = null, bool withMesh = true)
    {
        World = new World(new WorldOptions { Seed = 3 });
        Host = new HeadlessHost(World, FrameTime);
        World.Build(() =>
        {
            var face = World.CreateObject("Face");
            // The mesh has to exist before the expressions are added, since their setup reads
            // Mesh. With withMesh false it stays null, which lets a test run the expressions
            // without a face to move.
            if (withMesh)
            {
                Mesh = face.AddComponent<MorphRenderer>(r => r.Morph = KidFace.Build(KidLooks.All[0]));
            }

            Face = face.AddComponent<NPCFaceExpressions>(f =>
            {
                f.skinnedMesh = Mesh;
                // The caller's settings come last, so they can override the mesh given just above.
                configure?.Invoke(f);
            });
        });
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public NPCFaceExpressions Face { get; private set; } = null!;
    public MorphRenderer? Mesh { get; private set; }

    /// <summary>
    /// Needs a mesh: on a fixture built without one this throws a NullReferenceException, as does
    /// ShapesAbove.
    /// </summary>
    public float Weight(string shape) => Mesh!.GetWeight(Mesh.ShapeIndex(shape));

    /// <summary>
    /// The comparison is strict, so a shape exactly at the limit is left out. The query is lazy:
    /// weights are read when the result is walked, so take a copy before running more frames.
    /// </summary>
    public IEnumerable<string> ShapesAbove(float weight) =>
        Enumerable.Range(0, Mesh!.ShapeCount).Where(i => Mesh.GetWeight(i) > weight).Select(i => Mesh.ShapeName(i));
}
