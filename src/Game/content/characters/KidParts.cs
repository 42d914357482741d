/*
 * Dresses the rig: For maps a bone's name to the shapes it wears, coloured from the look and
 * placed relative to that bone's joint. Limbs hang towards -y and the face looks along +z.
 * KidTemplates merges a bone's parts into one mesh and caches it per look, so parts of one bone
 * move rigidly together and only the joints between bones bend. A name that isn't a bone gets an
 * empty list and therefore no mesh.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>What each bone of a kid wears: rounded vertex-coloured shapes placed in the bone's own space.</summary>
internal static class KidParts
{
    /// <summary>
    /// KidTemplates repeats this offset for the hair and face objects; the two must agree or they
    /// slide off the skull.
    /// </summary>
    private static readonly Vector3 HeadCentre = new(0, 0.13f, 0);

    /// <summary>Bone name to its shapes; a side's bones are built for x = +1 (right) or -1 (left).</summary>
    public static IEnumerable<MeshPart> For(string bone, KidLook k) => bone switch
    {
        KidBones.Hips => Hips(k),
        KidBones.Spine => [MeshPart.At(MeshBuilder.RoundedBox(new(0.24f, 0.15f, 0.165f), 0.06f, k.Jumper), new(0, 0.06f, 0))],
        KidBones.Chest => Chest(k),
        KidBones.Neck => [MeshPart.At(MeshBuilder.Cylinder(0.046f, 0.09f, k.Skin, 12), new(0, 0.03f, 0))],
        KidBones.Head => Head(k),
        KidBones.ShoulderR or KidBones.ShoulderL => [MeshPart.At(MeshBuilder.Sphere(0.058f, k.Jumper, 12, 8), Vector3.Zero)],
        KidBones.UpperArmR or KidBones.UpperArmL => [MeshPart.At(MeshBuilder.Capsule(0.05f, 0.26f, k.Jumper, 12, 4), new(0, -0.1f, 0))],
        KidBones.LowerArmR or KidBones.LowerArmL => LowerArm(k),
        KidBones.HandR => Hand(k, 1),
        KidBones.HandL => Hand(k, -1),
        KidBones.UpperLegR or KidBones.UpperLegL => UpperLeg(k),
        KidBones.LowerLegR or KidBones.LowerLegL => LowerLeg(k),
        KidBones.FootR or KidBones.FootL => [MeshPart.At(MeshBuilder.RoundedBox(new(0.105f, 0.08f, 0.2f), 0.038f, k.Shoes), new(0, -0.035f, 0.035f))],
        _ => [],
    };

    private static IEnumerable<MeshPart> Hips(KidLook k)
    {
        yield return MeshPart.At(MeshBuilder.RoundedBox(new(0.25f, 0.15f, 0.17f), 0.06f, k.Bottoms), new(0, -0.02f, 0));
        if (k.Girl)
        {
            // The skirt belongs to the hips bone, so it doesn't follow the legs as they swing. The
            // 0.8 flattens it front to back, nearer to the shape of the hips.
            yield return MeshPart.At(ShapeKit.Frustum(0.135f, 0.205f, 0.2f, k.Bottoms), new(0, -0.1f, 0), default, new Vector3(1f, 1f, 0.8f));
        }
    }

    private static IEnumerable<MeshPart> Chest(KidLook k)
    {
        yield return MeshPart.At(MeshBuilder.RoundedBox(new(0.29f, 0.2f, 0.185f), 0.075f, k.Jumper), new(0, 0.08f, 0));
        // The two collar pieces are one shape at x = 0.03 and -0.03 with opposite rolls of 28, so
        // edit them as a pair.
        yield return MeshPart.At(MeshBuilder.RoundedBox(new(0.07f, 0.03f, 0.012f), 0.006f, k.Shirt), new(0.03f, 0.17f, 0.085f), new(0, 0, -28));
        yield return MeshPart.At(MeshBuilder.RoundedBox(new(0.07f, 0.03f, 0.012f), 0.006f, k.Shirt), new(-0.03f, 0.17f, 0.085f), new(0, 0, 28));
        // At z = 0.093 the knot sits at about half the chest's depth of 0.185, which is where the
        // jumper's front is; further back it would sink in.
        yield return MeshPart.At(MeshBuilder.RoundedBox(new(0.032f, 0.028f, 0.014f), 0.006f, k.Tie), new(0, 0.158f, 0.093f));
        yield return MeshPart.At(MeshBuilder.RoundedBox(new(0.04f, 0.12f, 0.01f), 0.008f, k.Tie), new(0, 0.085f, 0.094f));
    }

    private static IEnumerable<MeshPart> Head(KidLook k)
    {
        // A sphere of radius 1 scaled by the head's radii, the same ones the hair is sized from.
        yield return MeshPart.At(MeshBuilder.Sphere(1f, k.Skin, 40, 28), HeadCentre, default, FaceSculpt.HeadRadii);
        // Ears and nose are tinted slightly darker than the skin, by 0.95 and 0.97, so they stand
        // out from the head.
        yield return MeshPart.At(MeshBuilder.Sphere(1f, k.Skin * 0.95f, 10, 8), HeadCentre + new Vector3(0.137f, 0, -0.005f), default, new(0.022f, 0.038f, 0.028f));
        yield return MeshPart.At(MeshBuilder.Sphere(1f, k.Skin * 0.95f, 10, 8), HeadCentre + new Vector3(-0.137f, 0, -0.005f), default, new(0.022f, 0.038f, 0.028f));
        yield return MeshPart.At(MeshBuilder.Sphere(1f, k.Skin * 0.97f, 10, 8), HeadCentre + new Vector3(0, -0.03f, 0.13f), default, new(0.024f, 0.02f, 0.022f));
    }

    private static IEnumerable<MeshPart> LowerArm(KidLook k)
    {
        yield return MeshPart.At(MeshBuilder.Capsule(0.045f, 0.23f, k.Jumper, 12, 4), new(0, -0.09f, 0));
        // The cuff's radius of 0.047 is just over the sleeve's 0.045; any smaller and the sleeve
        // would hide it.
        yield return MeshPart.At(MeshBuilder.Cylinder(0.047f, 0.028f, k.Shirt, 12), new(0, -0.19f, 0));
    }

    private static IEnumerable<MeshPart> Hand(KidLook k, int side)
    {
        yield return MeshPart.At(MeshBuilder.Sphere(1f, k.Skin, 12, 8), new(0, -0.045f, 0.005f), default, new(0.046f, 0.056f, 0.042f));
        // Side flips x, so the small capsule lies towards the body on both hands: -0.012 on the
        // right, 0.012 on the left.
        yield return MeshPart.At(MeshBuilder.Capsule(0.017f, 0.06f, k.Skin, 8, 3), new(side * -0.012f, -0.03f, 0.04f), new(-30, 0, 0));
    }

    private static IEnumerable<MeshPart> UpperLeg(KidLook k)
    {
        // Bare legs under a skirt, trousers otherwise. LowerLeg makes the same choice, and its
        // radii (0.05 and 0.058) are kept slightly below the ones here, so change both together.
        var color = k.Girl ? k.Skin : k.Bottoms;
        yield return MeshPart.At(MeshBuilder.Capsule(k.Girl ? 0.055f : 0.064f, 0.31f, color, 12, 4), new(0, -0.12f, 0));
    }

    private static IEnumerable<MeshPart> LowerLeg(KidLook k)
    {
        if (k.Girl)
        {
            yield return MeshPart.At(MeshBuilder.Capsule(0.05f, 0.28f, k.Skin, 12, 4), new(0, -0.12f, 0));
            // The long sock is wider than the leg, 0.054 against 0.05, so it covers the skin.
            yield return MeshPart.At(MeshBuilder.Cylinder(0.054f, 0.17f, k.Socks, 12), new(0, -0.17f, 0));
        }
        else
        {
            yield return MeshPart.At(MeshBuilder.Capsule(0.058f, 0.29f, k.Bottoms, 12, 4), new(0, -0.12f, 0));
            // This sock is narrower than the trouser leg and sits at -0.245, just above the ankle
            // joint at -0.26, so only its lower end can show.
            yield return MeshPart.At(MeshBuilder.Cylinder(0.05f, 0.03f, k.Socks, 12), new(0, -0.245f, 0));
        }
    }
}
