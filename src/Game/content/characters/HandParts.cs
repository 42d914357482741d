/*
 * Supplies the coloured pieces of each hand bone, placed relative to that bone; HandsTemplate
 * merges them into one mesh per bone and hangs it on the bone's object.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>The hall monitor's own arms: a bright sleeve with a white cuff, a chunky palm, fingers in one block, a thumb.</summary>
internal static class HandParts
{
    public static readonly Color Skin = new(0.93f, 0.74f, 0.6f);
    public static readonly Color Sleeve = new(0.96f, 0.56f, 0.16f);
    private static readonly Color Cuff = new(0.97f, 0.97f, 0.95f);
    /// <summary>
    /// A quarter turn about X lays a shape's Y axis along Z, the direction in which the forearm,
    /// hand and finger bones follow each other.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90, 0, 0);

    /// <summary>
    /// Left and right share one case because the pieces are symmetric about x = 0. A name not
    /// listed here gives no parts.
    /// </summary>
    public static IEnumerable<MeshPart> For(string bone) => bone switch
    {
        "ArmR" or "ArmL" =>
        [
            MeshPart.At(MeshBuilder.Capsule(0.054f, 0.42f, Sleeve, 16, 4), new(0, 0, 0.1f), AlongZ),
            MeshPart.At(MeshBuilder.Cylinder(0.057f, 0.035f, Cuff, 16), new(0, 0, 0.28f), AlongZ),
        ],
        "HandR" or "HandL" => [MeshPart.At(MeshBuilder.RoundedBox(new(0.088f, 0.038f, 0.1f), 0.017f, Skin), new(0, 0, 0.045f))],
        "FingersR" or "FingersL" => Fingers(),
        "ThumbR" or "ThumbL" => [MeshPart.At(MeshBuilder.Capsule(0.014f, 0.065f, Skin, 10, 3), new(0, 0, 0.026f), AlongZ)],
        _ => [],
    };

    private static IEnumerable<MeshPart> Fingers()
    {
        for (var i = 0; i < 4; i++)
        {
            // Gives -0.03, -0.01, 0.01 and 0.03, centred on the bone.
            var x = -0.03f + (i * 0.02f);
            var length = i is 1 or 2 ? 0.078f : 0.066f;
            // The centres, 0.031 and 0.025, differ by half the difference in length, so the
            // fingers start level and only the tips are uneven.
            yield return MeshPart.At(MeshBuilder.Capsule(0.0115f, length, Skin, 8, 3), new(x, 0, (length / 2f) - 0.008f), AlongZ);
        }
    }
}
