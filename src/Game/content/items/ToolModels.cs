/*
 * Describes each tool as a sequence of coloured primitive meshes, each given a position and angles
 * through Part. The public methods are iterators or forward to one, so no mesh is built until the
 * caller enumerates, and enumerating twice builds the meshes again. Many neighbouring parts
 * overlap slightly to close their joints, and a detail laid on a surface is made a little thicker
 * or set further forward so that it shows. Moving or resizing one part therefore means checking
 * the parts it touches.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Items;

/// <summary>
/// The player's tools as low-poly models, in the palm's frame: the grip at the origin, up +Y,
/// forward +Z. The same model lies in the room and sits in the hands.
/// </summary>
internal static class ToolModels
{
    /// <summary>
    /// Angles are in degrees about X, Y and Z. Cylinders, capsules and cones stand along Y by
    /// default, so a pitch of 90 lays them along Z, with their top towards +Z.
    /// </summary>
    private static MeshPart Part(Mesh mesh, float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0) =>
        MeshPart.At(mesh, new Vector3(x, y, z), new Vector3(pitch, yaw, roll));

    /// <summary>
    /// Holds the same colour as Grip in ToolIcons, but as a separate field: change both to keep a
    /// tool and its icon alike.
    /// </summary>
    private static readonly Color Grip = Color.FromHex("#2E2E36");

    public static IEnumerable<MeshPart> MetalScanner()
    {
        yield return Part(MeshBuilder.Cylinder(0.025f, 0.16f, Grip), 0, 0, 0);
        yield return Part(MeshBuilder.Cylinder(0.03f, 0.12f, Color.FromHex("#F5C02E")), 0, 0.13f, 0);
        yield return Part(MeshBuilder.Cylinder(0.085f, 0.025f, Color.FromHex("#F5C02E"), 20), 0, 0.25f, 0.02f, 70);
        // Shares the yellow disc's centre and tilt but is 0.028 thick against 0.025, so it stands
        // out 0.0015 on each face. With equal or smaller thickness the yellow disc would swallow
        // it.
        yield return Part(MeshBuilder.Cylinder(0.06f, 0.028f, Color.FromHex("#3A3A52"), 20), 0, 0.25f, 0.02f, 70);
        yield return Part(MeshBuilder.Sphere(0.014f, Color.FromHex("#E5483B")), 0, 0.09f, 0.03f);
    }

    /// <summary>
    /// Builds both stamps from the knob down to the ink. The neck reaches y = -0.01, inside the
    /// base (-0.04 to 0), and the ink slab's top meets the base's underside at -0.04.
    /// </summary>
    private static IEnumerable<MeshPart> Stamp(Color ink)
    {
        yield return Part(MeshBuilder.Sphere(0.045f, Color.FromHex("#8E5B32")), 0, 0.1f, 0);
        yield return Part(MeshBuilder.Cylinder(0.022f, 0.1f, Color.FromHex("#A8743F")), 0, 0.04f, 0);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.13f, 0.04f, 0.09f), 0.01f, Color.FromHex("#5A3A22")), 0, -0.02f, 0);
        yield return Part(MeshBuilder.Box(new Vector3(0.12f, 0.02f, 0.08f), ink), 0, -0.05f, 0);
    }

    public static IEnumerable<MeshPart> ApproveStamp() => Stamp(Color.FromHex("#3DBE5A"));

    public static IEnumerable<MeshPart> RejectStamp() => Stamp(Color.FromHex("#E5483B"));

    public static IEnumerable<MeshPart> Xray()
    {
        yield return Part(MeshBuilder.Cylinder(0.025f, 0.12f, Grip), 0, -0.02f, 0);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.2f, 0.15f, 0.03f), 0.015f, Color.FromHex("#4B535C")), 0, 0.12f, 0.02f);
        // The layers step forward along Z: the frame's front is at 0.035, the screen's at 0.042
        // and the white cross's at 0.046. Keep that order, or a layer sinks into the one behind.
        yield return Part(MeshBuilder.Box(new Vector3(0.17f, 0.12f, 0.01f), Color.FromHex("#7FD3F5")), 0, 0.12f, 0.037f);
        yield return Part(MeshBuilder.Box(new Vector3(0.015f, 0.09f, 0.012f), Color.White), 0, 0.12f, 0.04f);
        yield return Part(MeshBuilder.Box(new Vector3(0.08f, 0.012f, 0.012f), Color.White), 0, 0.14f, 0.04f);
    }

    public static IEnumerable<MeshPart> BaseballBat()
    {
        var wood = Color.FromHex("#D9A85C");
        yield return Part(MeshBuilder.Cylinder(0.02f, 0.16f, Grip), 0, 0, 0);
        // Begins at y = 0.07, just inside the grip that ends at 0.08, so the handle has no break.
        yield return Part(MeshBuilder.Cylinder(0.03f, 0.2f, wood), 0, 0.17f, 0);
        yield return Part(MeshBuilder.Capsule(0.045f, 0.36f, wood), 0, 0.43f, 0);
        yield return Part(MeshBuilder.Cylinder(0.03f, 0.02f, Grip), 0, -0.09f, 0);
    }

    public static IEnumerable<MeshPart> WaterGun()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.05f, 0.12f, 0.05f), 0.015f, Color.FromHex("#F08A2C")), 0, 0, 0);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.06f, 0.06f, 0.22f), 0.02f, Color.FromHex("#F08A2C")), 0, 0.07f, 0.06f);
        // Pitched to point forward, the barrel runs from z = 0.16 to 0.24 and so starts inside the
        // body, which ends at 0.17.
        yield return Part(MeshBuilder.Cylinder(0.015f, 0.08f, Color.FromHex("#F5C02E")), 0, 0.07f, 0.2f, 90);
        yield return Part(MeshBuilder.Sphere(0.05f, Color.FromHex("#4CB8E8")), 0, 0.14f, 0.02f);
    }

    public static IEnumerable<MeshPart> Honeycomb()
    {
        var wax = Color.FromHex("#F5B921");
        for (var i = 0; i < 6; i++)
        {
            // Places six-sided cells at 60 degree steps around (0, 0.08), 0.075 out: i = 0 gives x
            // = 0.075, i = 3 gives x = -0.075. The pitch of 90 turns their hexagonal faces towards
            // Z.
            var a = MathF.PI * i / 3f;
            yield return Part(MeshBuilder.Cylinder(0.045f, 0.06f, wax, 6), MathF.Cos(a) * 0.075f, 0.08f + (MathF.Sin(a) * 0.075f), 0, 90);
        }

        // The middle cell is 0.065 deep against 0.06 for the others, so its darker face stands
        // slightly proud.
        yield return Part(MeshBuilder.Cylinder(0.045f, 0.065f, Color.FromHex("#E0961A"), 6), 0, 0.08f, 0, 90);
        yield return Part(MeshBuilder.Sphere(0.02f, Color.FromHex("#2B2B35")), 0.1f, 0.17f, 0.04f);
        yield return Part(MeshBuilder.Sphere(0.02f, Color.FromHex("#F5C02E")), 0.12f, 0.17f, 0.04f);
    }

    public static IEnumerable<MeshPart> Gloves()
    {
        var red = Color.FromHex("#D92A2A");
        yield return Part(MeshBuilder.Sphere(0.075f, red), 0, 0.06f, 0.03f);
        yield return Part(MeshBuilder.Sphere(0.035f, red), -0.06f, 0.04f, 0.04f);
        yield return Part(MeshBuilder.Cylinder(0.055f, 0.07f, Color.White), 0, -0.02f, -0.02f, 60);
    }

    public static IEnumerable<MeshPart> Snake()
    {
        var green = Color.FromHex("#4FA83A");
        for (var i = 0; i < 9; i++)
        {
            // t runs from 0 to 1 over the nine balls, thinning the body from 0.035 to 0.023 while
            // x swings through one full sine wave. At i = 2, t is 0.25, so x is 0.06 and z is
            // 0.025. The head is added at the thick end, towards -Z.
            var t = i / 8f;
            yield return Part(MeshBuilder.Sphere(0.035f - (0.012f * t), i % 2 == 0 ? green : Color.FromHex("#F3C642")), MathF.Sin(t * MathF.PI * 2f) * 0.06f, t * 0.05f, (t * 0.3f) - 0.05f);
        }

        yield return Part(MeshBuilder.Sphere(0.045f, green), 0, 0.02f, -0.08f);
        yield return Part(MeshBuilder.Sphere(0.012f, Color.White), -0.02f, 0.05f, -0.1f);
        yield return Part(MeshBuilder.Sphere(0.012f, Color.White), 0.02f, 0.05f, -0.1f);
    }

    public static IEnumerable<MeshPart> VodooDoll()
    {
        var cloth = Color.FromHex("#9A6A43");
        yield return Part(MeshBuilder.Capsule(0.045f, 0.14f, cloth), 0, 0.03f, 0);
        yield return Part(MeshBuilder.Sphere(0.055f, cloth), 0, 0.15f, 0);
        // The arms mirror each other: both x and roll change sign between them.
        yield return Part(MeshBuilder.Capsule(0.018f, 0.1f, cloth), -0.06f, 0.05f, 0, 0, 0, 50);
        yield return Part(MeshBuilder.Capsule(0.018f, 0.1f, cloth), 0.06f, 0.05f, 0, 0, 0, -50);
        yield return Part(MeshBuilder.Sphere(0.014f, Color.Black), -0.02f, 0.16f, 0.05f);
        yield return Part(MeshBuilder.Sphere(0.014f, Color.Black), 0.02f, 0.16f, 0.05f);
        // Pitched 60 degrees, the pin's upper end comes out near y = 0.08, z = 0.08, where the red
        // ball is placed. Move or turn the two together.
        yield return Part(MeshBuilder.Cylinder(0.004f, 0.09f, Color.FromHex("#C9CED6")), 0.02f, 0.06f, 0.04f, 60);
        yield return Part(MeshBuilder.Sphere(0.012f, Color.FromHex("#E5483B")), 0.02f, 0.08f, 0.08f);
    }

    /// <summary>A recurve bow: smooth limbs bending forward from a wrapped grip, tips curled back, a taut string.</summary>
    public static IEnumerable<MeshPart> Bow()
    {
        var wood = Color.FromHex("#A0622D");
        yield return Part(MeshBuilder.Capsule(0.024f, 0.11f, Grip), 0, 0, 0);
        for (var i = -6; i <= 6; i++)
        {
            // The grip already fills the middle, so the loop yields six segments above it and six
            // below.
            if (i == 0)
            {
                continue;
            }

            // Each step is 6.5 degrees along an arc of radius 0.3, with its depth and tilt both
            // scaled by 0.55 to flatten the curve. For i = 2 the angle is 13 degrees, giving y of
            // about 0.067, z of about 0.004 before the 0.01 offset, a thickness of 0.017 and a
            // pitch of -7.15. Sine is odd and cosine even, so negative i mirrors the limb
            // downwards.
            var a = i * 6.5f * MathF.PI / 180f;
            var y = MathF.Sin(a) * 0.3f;
            var z = (MathF.Cos(a) - 1f) * -0.3f * 0.55f;
            var thickness = 0.02f - (0.0015f * Math.Abs(i));
            yield return Part(MeshBuilder.Capsule(thickness, 0.085f, wood, 8, 3), 0, y, z + 0.01f, -i * 6.5f * 0.55f);
        }

        yield return Part(MeshBuilder.Sphere(0.016f, Color.FromHex("#F5C02E")), 0, 0.3f, 0.025f);
        yield return Part(MeshBuilder.Sphere(0.016f, Color.FromHex("#F5C02E")), 0, -0.3f, 0.025f);
        yield return Part(MeshBuilder.Cylinder(0.003f, 0.6f, Color.FromHex("#F4F1EA"), 6), 0, 0, -0.045f);
    }

    public static IEnumerable<MeshPart> Blower()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.12f, 0.14f, 0.18f), 0.03f, Color.FromHex("#3E8FD8")), 0, 0.08f, -0.02f);
        // Runs from z = 0.06 to 0.30: its back is inside the body, which ends at 0.07, and its
        // front is inside the blue nozzle ring.
        yield return Part(MeshBuilder.Cylinder(0.035f, 0.24f, Color.FromHex("#DDDDDD")), 0, 0.06f, 0.18f, 90);
        yield return Part(MeshBuilder.Cylinder(0.05f, 0.04f, Color.FromHex("#2C6FB0")), 0, 0.06f, 0.3f, 90);
        yield return Part(MeshBuilder.Cylinder(0.02f, 0.1f, Grip), 0, 0, -0.02f);
    }

    public static IEnumerable<MeshPart> PolaroidCamera()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.16f, 0.12f, 0.1f), 0.02f, Color.FromHex("#F6F1E4")), 0, 0.06f, 0);
        yield return Part(MeshBuilder.Cylinder(0.04f, 0.04f, Color.FromHex("#24242C")), 0, 0.06f, 0.06f, 90);
        // The glass reaches z = 0.0875, past the dark housing's 0.08; otherwise the housing would
        // hide it.
        yield return Part(MeshBuilder.Cylinder(0.025f, 0.045f, Color.FromHex("#5CC8F2")), 0, 0.06f, 0.065f, 90);
        yield return Part(MeshBuilder.Box(new Vector3(0.04f, 0.025f, 0.01f), Color.FromHex("#FFF3A3")), 0.05f, 0.1f, 0.05f);
        yield return Part(MeshBuilder.Box(new Vector3(0.16f, 0.015f, 0.1f), Color.FromHex("#E5483B")), 0, 0.005f, 0);
    }

    public static IEnumerable<MeshPart> Ruler()
    {
        yield return Part(MeshBuilder.Box(new Vector3(0.05f, 0.45f, 0.008f), Color.FromHex("#F5C02E")), 0, 0.18f, 0);
        for (var i = 0; i < 9; i++)
        {
            // Marks are 0.045 apart from y = 0 to 0.36, long for even i and short for odd. At 0.01
            // deep against the ruler's 0.008, they show on both faces.
            yield return Part(MeshBuilder.Box(new Vector3(i % 2 == 0 ? 0.022f : 0.012f, 0.004f, 0.01f), Color.FromHex("#2B2B35")), -0.013f, (i * 0.045f) + 0.0f, 0);
        }
    }

    /// <summary>The bow's arrow, along +Z (the way it flies): a shaft, a steel head and red fletching at the back.</summary>
    public static IEnumerable<MeshPart> Arrow()
    {
        // Unlike the held tools, the arrow has its origin at the middle of the shaft, which
        // reaches 0.26 each way along Z.
        yield return Part(MeshBuilder.Cylinder(0.012f, 0.52f, Color.FromHex("#D9A066"), 8), 0, 0, 0, 90);
        yield return Part(MeshBuilder.Cone(0.03f, 0.08f, Color.FromHex("#8A939C"), 8), 0, 0, 0.29f, 90);
        // Two thin plates cross at right angles to form the fletching, their back edges level with
        // the shaft's end at z = -0.26.
        yield return Part(MeshBuilder.Box(new Vector3(0.004f, 0.07f, 0.1f), Color.FromHex("#E5483B")), 0, 0, -0.21f);
        yield return Part(MeshBuilder.Box(new Vector3(0.07f, 0.004f, 0.1f), Color.FromHex("#E5483B")), 0, 0, -0.21f);
    }
}
