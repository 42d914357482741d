/*
 * Builds the hair of a look as a list of coloured shapes, measured from the centre of the head
 * with +z towards the face. For picks the style, and nearly all styles start from a Cap around the
 * skull and add a fringe, cones, curls or tails. KidTemplates merges the parts into one mesh per
 * look and hangs it at the head's centre, so a change here shows on each kid of that look.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>The hair shapes, in the head's space around the head's centre.</summary>
internal static class KidHair
{
    /// <summary>
    /// The same radii size the skull in KidParts, so caps follow it when the head is reshaped.
    /// </summary>
    private static readonly Vector3 Head = FaceSculpt.HeadRadii;

    public static IEnumerable<MeshPart> For(KidLook k) => k.HairStyle switch
    {
        HairStyle.Short => [Cap(1.07f, 47, 95, 118, k.Hair), Fringe(k.Hair)],
        HairStyle.Spiky => Spiky(k.Hair),
        HairStyle.Afro => Afro(k.Hair),
        HairStyle.Bob => [Cap(1.13f, 44, 128, 132, k.Hair, flare: 0.22f), Fringe(k.Hair)],
        HairStyle.Ponytail => Ponytail(k),
        HairStyle.Pigtails => Pigtails(k),
        _ => [],
    };

    /// <summary>
    /// A grow above 1 keeps the hair outside the skull: 1.07 puts it 7 % beyond the radii. The
    /// small offset moves it up and back, away from the face.
    /// </summary>
    private static MeshPart Cap(float grow, float front, float side, float back, Color color, float flare = 0f) =>
        MeshPart.At(ShapeKit.Cap(Head * grow, front, side, back, color, flare), new(0, 0.008f, -0.004f));

    private static MeshPart Fringe(Color color) =>
        MeshPart.At(MeshBuilder.Capsule(0.03f, 0.2f, color, 12, 4), new(0.02f, 0.138f, 0.07f), new(0, 0, 80), new(1f, 1f, 0.9f));

    private static IEnumerable<MeshPart> Spiky(Color color)
    {
        yield return Cap(1.06f, 48, 92, 115, color);
        for (var i = 0; i < 7; i++)
        {
            // Seven cones, 25 degrees apart, run from -75 to 75, with i = 3 at the middle.
            var yaw = -75f + (i * 25f);
            var (sin, cos) = MathF.SinCos(yaw * MathF.PI / 180f);
            var at = new Vector3(sin * 0.075f, 0.135f, (cos * 0.05f) - 0.01f);
            // The middle cone only pitches, by -25; towards the sides the pitch fades and the roll
            // grows to about 29, so the spikes fan out.
            yield return MeshPart.At(MeshBuilder.Cone(0.04f, 0.09f, color, 8), at, new(-25f * cos, 0, 30f * -sin));
        }
    }

    // A round cap with curls bulging from it, so the outline is bumpy rather than a helmet.
    private static IEnumerable<MeshPart> Afro(Color color)
    {
        var centre = new Vector3(0, 0.04f, -0.02f);
        yield return MeshPart.At(ShapeKit.Cap(new(0.2f, 0.195f, 0.19f), 60, 100, 125, color), centre);
        for (var ring = 0; ring < 3; ring++)
        {
            var tilt = 25f + (ring * 30f);
            // Lower rings are wider and need more curls: 5, 8 and 11 at tilts of 25, 55 and 85
            // degrees.
            var count = 5 + (ring * 3);
            for (var i = 0; i < count; i++)
            {
                var yaw = ((i + (ring * 0.5f)) * 360f / count) * MathF.PI / 180f;
                var (sinTilt, cosTilt) = MathF.SinCos(tilt * MathF.PI / 180f);
                var (sin, cos) = MathF.SinCos(yaw);
                // Keeps the face clear by dropping curls within about 57 degrees of straight
                // ahead. Ring 0 sits on the crown and stays whole; the others lose 2 and 3,
                // leaving 19 of 24.
                if (cos > 0.55f && ring > 0)
                {
                    continue;
                }

                var at = centre + (new Vector3(sinTilt * sin * 0.19f, cosTilt * 0.185f, sinTilt * cos * 0.18f));
                yield return MeshPart.At(MeshBuilder.Sphere(0.055f, color, 10, 6), at);
            }
        }
    }

    private static IEnumerable<MeshPart> Ponytail(KidLook k)
    {
        yield return Cap(1.08f, 46, 100, 122, k.Hair);
        yield return Fringe(k.Hair);
        yield return MeshPart.At(MeshBuilder.Capsule(0.045f, 0.24f, k.Hair, 12, 4), new(0, 0.0f, -0.19f), new(28, 0, 0));
        yield return MeshPart.At(MeshBuilder.Cylinder(0.038f, 0.025f, k.Tie, 12), new(0, 0.08f, -0.155f), new(28, 0, 0));
    }

    private static IEnumerable<MeshPart> Pigtails(KidLook k)
    {
        yield return Cap(1.08f, 46, 100, 120, k.Hair);
        yield return Fringe(k.Hair);
        foreach (var side in new[] { 1, -1 })
        {
            // Multiplying x and the roll by side mirrors the tail, so both lean outwards.
            yield return MeshPart.At(MeshBuilder.Capsule(0.042f, 0.2f, k.Hair, 12, 4), new(side * 0.17f, -0.03f, -0.05f), new(10, 0, side * 25));
            yield return MeshPart.At(MeshBuilder.Sphere(0.026f, k.Tie, 10, 6), new(side * 0.145f, 0.045f, -0.04f));
        }
    }
}
