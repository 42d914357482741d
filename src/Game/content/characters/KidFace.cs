using System.Collections.Concurrent;
using System.Numerics;
using HallMonitor.Platform.Animation;

namespace HallMonitor.Game.Content.Characters;

/// <summary>A kid's face as a morph mesh: the neutral face and every shape of <see cref="FaceShapes"/>.</summary>
internal static class KidFace
{
    // Each look is sculpted once for the run (every shape is a whole sculpt: most of what making a kid
    // costs); each kid's face is a copy of its own to blend.
    private static readonly ConcurrentDictionary<KidLook, MorphMesh> Sculpted = new(ReferenceEqualityComparer.Instance);

    public static MorphMesh Build(KidLook look) => Sculpted.GetOrAdd(look, Sculpt).Copy();

    private static MorphMesh Sculpt(KidLook look)
    {
        var sculpt = new FaceSculpt(look);
        var neutral = FaceParams.Neutral;
        var morph = new MorphMesh(sculpt.Build(neutral, look.Name + " Face"));
        var basePositions = morph.Mesh.Positions;
        foreach (var (name, change) in FaceShapes.All)
        {
            var shaped = sculpt.Build(change(neutral), name).Positions;
            var deltas = new Vector3[shaped.Length];
            for (var i = 0; i < deltas.Length; i++)
            {
                deltas[i] = shaped[i] - basePositions[i];
            }

            morph.AddShape(name, deltas);
        }

        return morph;
    }
}
