/*
 * Builds the meshes of the carried items out of simple coloured solids and keeps one merged mesh
 * per name. Get is the way in: ItemDefinition.Mesh passes it a name and a model method, and the
 * jetpack flame and the bow's arrow come through it too. The model methods are iterators, so their
 * parts are created only when Get misses its cache and MeshBuilder.Merge walks through them.
 * Colours are given to the parts themselves, which lets KidItems draw all of a kid's items with
 * one white material. Sizes and offsets are relative to the item's own origin, with y up and +Z to
 * the front.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Items;

/// <summary>
/// The carried items as low-poly models, oversized so their silhouettes read from the player's
/// desk. Head items sit on an origin at the top of the head, hand items in the palm, hidden items
/// flat under the clothes; the kid faces +Z. Each model is built once and shared by every kid.
/// </summary>
internal static class ItemModels
{
    private static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The name alone is the key, so the first model stored under it is returned whatever method is
    /// passed later. Catalogue items, tools, "Flame" and "Arrow" share this one cache and must not
    /// reuse each other's names. Only the first mesh that Merge returns is kept, and the assignment
    /// both stores it and hands it back. Callers receive the same Mesh object, so a change to it
    /// would show on every user of that name.
    /// </summary>
    public static Mesh Get(string name, Func<IEnumerable<MeshPart>> parts) =>
        Cache.TryGetValue(name, out var mesh) ? mesh : Cache[name] = MeshBuilder.Merge(parts(), name)[0];

    /// <summary>
    /// Angles are in degrees. Cylinders and cones stand upright along y until turned: a roll of 90
    /// lays one along x, a pitch of 90 along z, and a pitch of 180 turns it upside down.
    /// </summary>
    private static MeshPart Part(Mesh mesh, float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0) =>
        MeshPart.At(mesh, new Vector3(x, y, z), new Vector3(pitch, yaw, roll));

    public static IEnumerable<MeshPart> Cap()
    {
        var red = Color.FromHex("#E0413A");
        yield return Part(MeshBuilder.Sphere(0.19f, red, 14, 8), 0, -0.06f, 0);
        yield return Part(MeshBuilder.Cylinder(0.2f, 0.02f, red), 0, -0.07f, 0);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.2f, 0.02f, 0.18f), 0.01f, Color.FromHex("#B32E28")), 0, -0.06f, 0.2f, 8);
        // The dome's top is at -0.06 + 0.19 = 0.13, so the button is centred on its surface and
        // half of it shows.
        yield return Part(MeshBuilder.Sphere(0.025f, Color.White), 0, 0.13f, 0);
    }

    public static IEnumerable<MeshPart> Beanie()
    {
        var wool = Color.FromHex("#3E8FD8");
        yield return Part(MeshBuilder.Sphere(0.195f, wool, 14, 8), 0, -0.05f, 0);
        yield return Part(MeshBuilder.Cylinder(0.2f, 0.07f, Color.FromHex("#2C6FB0")), 0, -0.07f, 0);
        yield return Part(MeshBuilder.Sphere(0.07f, Color.FromHex("#F6F1E4")), 0, 0.17f, 0);
    }

    public static IEnumerable<MeshPart> Headphones()
    {
        var band = Color.FromHex("#2E2E36");
        var cup = Color.FromHex("#F08A2C");
        for (var i = 0; i < 7; i++)
        {
            // Seven boxes make six steps, so the arc includes both ends. At i = 0 the box is at x
            // = -0.2, y = -0.12 with a roll of -90; at i = 3 it is at the top, x = 0, y = 0, lying
            // flat; at i = 6 it is at x = 0.2 with a roll of 90. Dividing by 7 would leave the
            // right side short of its cup.
            var a = MathF.PI * i / 6f;
            yield return Part(MeshBuilder.Box(new Vector3(0.07f, 0.035f, 0.05f), band), -MathF.Cos(a) * 0.2f, (MathF.Sin(a) * 0.12f) - 0.12f, 0, 0, 0, (a * 180f / MathF.PI) - 90f);
        }

        yield return Part(MeshBuilder.Cylinder(0.075f, 0.06f, cup), -0.21f, -0.16f, 0, 0, 0, 90);
        yield return Part(MeshBuilder.Cylinder(0.075f, 0.06f, cup), 0.21f, -0.16f, 0, 0, 0, 90);
    }

    public static IEnumerable<MeshPart> SunHat()
    {
        var straw = Color.FromHex("#F2D27A");
        yield return Part(MeshBuilder.Cylinder(0.33f, 0.02f, straw, 20), 0, -0.08f, 0);
        yield return Part(MeshBuilder.Cylinder(0.17f, 0.16f, straw), 0, 0.0f, 0);
        yield return Part(MeshBuilder.Cylinder(0.175f, 0.04f, Color.FromHex("#E85D8A")), 0, -0.05f, 0);
    }

    public static IEnumerable<MeshPart> Sunglasses()
    {
        var frame = Color.FromHex("#1B1B22");
        var lens = Color.FromHex("#3A3A52");
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.14f, 0.09f, 0.03f), 0.03f, lens), -0.085f, -0.2f, 0.19f);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.14f, 0.09f, 0.03f), 0.03f, lens), 0.085f, -0.2f, 0.19f);
        yield return Part(MeshBuilder.Box(new Vector3(0.36f, 0.02f, 0.02f), frame), 0, -0.165f, 0.19f);
        // The side arms are 0.2 long and centred at z = 0.09, so they run from -0.01 forward to
        // 0.19, where they meet the ends of the 0.36 wide top bar at x = -0.18 and 0.18.
        yield return Part(MeshBuilder.Box(new Vector3(0.02f, 0.02f, 0.2f), frame), -0.18f, -0.17f, 0.09f);
        yield return Part(MeshBuilder.Box(new Vector3(0.02f, 0.02f, 0.2f), frame), 0.18f, -0.17f, 0.09f);
    }

    public static IEnumerable<MeshPart> Horns()
    {
        var red = Color.FromHex("#D6232A");
        yield return Part(MeshBuilder.Cylinder(0.2f, 0.03f, Color.FromHex("#222222")), 0, -0.04f, 0);
        yield return Part(MeshBuilder.Cone(0.06f, 0.2f, red), -0.12f, 0.08f, 0, 0, 0, 18);
        yield return Part(MeshBuilder.Cone(0.06f, 0.2f, red), 0.12f, 0.08f, 0, 0, 0, -18);
    }

    /// <summary>A dance mask covering the face: the three kinds differ in colour and ears or crest.</summary>
    public static IEnumerable<MeshPart> Mask(Color face, Color feature, bool ears, bool crest)
    {
        yield return Part(MeshBuilder.Sphere(0.2f, face, 14, 9), 0, -0.2f, 0.04f);
        yield return Part(MeshBuilder.Sphere(0.05f, Color.White), -0.07f, -0.16f, 0.21f);
        yield return Part(MeshBuilder.Sphere(0.05f, Color.White), 0.07f, -0.16f, 0.21f);
        // The whites reach z = 0.21 + 0.05 = 0.26 and the pupils 0.255 + 0.022 = 0.277. Moved back
        // to the whites' centre, the smaller pupils would vanish inside them.
        yield return Part(MeshBuilder.Sphere(0.022f, Color.Black), -0.07f, -0.16f, 0.255f);
        yield return Part(MeshBuilder.Sphere(0.022f, Color.Black), 0.07f, -0.16f, 0.255f);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.12f, 0.05f, 0.08f), 0.02f, feature), 0, -0.27f, 0.22f);
        // Ears and crest are independent: in the catalogue the monkey has ears, the chicken a
        // crest and the frog neither.
        if (ears)
        {
            yield return Part(MeshBuilder.Sphere(0.07f, feature), -0.21f, -0.14f, -0.02f);
            yield return Part(MeshBuilder.Sphere(0.07f, feature), 0.21f, -0.14f, -0.02f);
        }

        if (crest)
        {
            yield return Part(MeshBuilder.Cone(0.05f, 0.12f, feature), 0, 0.02f, 0.05f);
            yield return Part(MeshBuilder.Cone(0.045f, 0.1f, feature), 0, 0.0f, -0.05f);
        }
    }

    public static IEnumerable<MeshPart> Book()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.05f, 0.26f, 0.2f), 0.01f, Color.FromHex("#2F8F5B")), 0, 0, 0);
        // The pages are smaller than the cover and would be hidden inside it if centred. The
        // offsets push them out by 0.001 on two sides: to x = 0.026 against the cover's 0.025, and
        // to z = 0.101 against 0.1.
        yield return Part(MeshBuilder.Box(new Vector3(0.044f, 0.245f, 0.19f), Color.FromHex("#FFF8E6")), 0.004f, 0, 0.006f);
    }

    public static IEnumerable<MeshPart> LunchBox()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.12f, 0.18f, 0.26f), 0.03f, Color.FromHex("#F5C02E")), 0, -0.03f, 0);
        yield return Part(MeshBuilder.Box(new Vector3(0.02f, 0.08f, 0.12f), Color.FromHex("#C4342B")), 0, 0.08f, 0);
    }

    public static IEnumerable<MeshPart> WaterBottle()
    {
        yield return Part(MeshBuilder.Cylinder(0.05f, 0.24f, Color.FromHex("#4CB8E8")), 0, 0.02f, 0);
        yield return Part(MeshBuilder.Cylinder(0.03f, 0.05f, Color.FromHex("#1F5F99")), 0, 0.16f, 0);
    }

    public static IEnumerable<MeshPart> Apple()
    {
        yield return Part(MeshBuilder.Sphere(0.075f, Color.FromHex("#E23B2E")), 0, 0.02f, 0);
        yield return Part(MeshBuilder.Cylinder(0.008f, 0.05f, Color.FromHex("#6B4423")), 0, 0.1f, 0);
        yield return Part(MeshBuilder.Sphere(0.025f, Color.FromHex("#4FA83A")), 0.025f, 0.11f, 0, 0, 0, 30);
    }

    public static IEnumerable<MeshPart> Slingshot()
    {
        var wood = Color.FromHex("#8E5B32");
        yield return Part(MeshBuilder.Cylinder(0.018f, 0.14f, wood), 0, -0.02f, 0);
        yield return Part(MeshBuilder.Cylinder(0.016f, 0.12f, wood), -0.04f, 0.09f, 0, 0, 0, 25);
        yield return Part(MeshBuilder.Cylinder(0.016f, 0.12f, wood), 0.04f, 0.09f, 0, 0, 0, -25);
        // The band sits at the height of the arms' upper ends: half an arm, 0.06, tilted by 25
        // degrees, adds about 0.054 to the centre at 0.09.
        yield return Part(MeshBuilder.Box(new Vector3(0.16f, 0.012f, 0.012f), Color.FromHex("#D94A4A")), 0, 0.14f, 0);
    }

    public static IEnumerable<MeshPart> Firecrackers()
    {
        var red = Color.FromHex("#D92A2A");
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four tubes on the palm, at x = -0.075, -0.025, 0.025 and
            // 0.075. The spacing of 0.05 is twice the radius, so neighbours just touch.
            yield return Part(MeshBuilder.Cylinder(0.025f, 0.16f, red), (i - 1.5f) * 0.05f, 0.02f, 0);
            // The stripe's radius is 0.001 larger than the tube's; at the same radius the two
            // surfaces would coincide and flicker.
            yield return Part(MeshBuilder.Cylinder(0.026f, 0.02f, Color.FromHex("#F3C642")), (i - 1.5f) * 0.05f, 0.07f, 0);
        }

        yield return Part(MeshBuilder.Cylinder(0.006f, 0.1f, Color.FromHex("#3A3A3A")), 0, 0.14f, 0, 0, 0, 35);
    }

    public static IEnumerable<MeshPart> SprayCan()
    {
        yield return Part(MeshBuilder.Cylinder(0.045f, 0.22f, Color.FromHex("#9B4DD6")), 0, 0.02f, 0);
        yield return Part(MeshBuilder.Cylinder(0.035f, 0.04f, Color.FromHex("#DDDDDD")), 0, 0.15f, 0);
        yield return Part(MeshBuilder.Box(new Vector3(0.02f, 0.02f, 0.03f), Color.FromHex("#222222")), 0, 0.18f, 0.015f);
    }

    public static IEnumerable<MeshPart> Phone()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.08f, 0.15f, 0.015f), 0.01f, Color.FromHex("#24242C")), 0, 0, 0);
        // The body's front face is at z = 0.0075 and the screen's at 0.010, so the screen stands
        // out instead of being buried.
        yield return Part(MeshBuilder.Box(new Vector3(0.068f, 0.125f, 0.004f), Color.FromHex("#5CC8F2")), 0, 0.004f, 0.008f);
    }

    public static IEnumerable<MeshPart> Scissors()
    {
        var blade = Color.FromHex("#C9CED6");
        yield return Part(MeshBuilder.Box(new Vector3(0.018f, 0.14f, 0.01f), blade), -0.012f, 0.05f, 0, 0, 0, 8);
        yield return Part(MeshBuilder.Box(new Vector3(0.018f, 0.14f, 0.01f), blade), 0.012f, 0.05f, 0, 0, 0, -8);
        // Pitched by 90, the grips become flat discs facing front, in the same plane as the
        // blades.
        yield return Part(MeshBuilder.Cylinder(0.03f, 0.012f, Color.FromHex("#E5483B")), -0.03f, -0.05f, 0, 90);
        yield return Part(MeshBuilder.Cylinder(0.03f, 0.012f, Color.FromHex("#E5483B")), 0.03f, -0.05f, 0, 90);
    }

    public static IEnumerable<MeshPart> Lighter()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.05f, 0.09f, 0.02f), 0.008f, Color.FromHex("#F29B38")), 0, 0, 0);
        yield return Part(MeshBuilder.Box(new Vector3(0.05f, 0.02f, 0.022f), Color.FromHex("#B9BEC6")), 0, 0.055f, 0);
    }

    public static IEnumerable<MeshPart> GameConsole()
    {
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.17f, 0.09f, 0.02f), 0.025f, Color.FromHex("#E24B6B")), 0, 0, 0);
        yield return Part(MeshBuilder.Box(new Vector3(0.07f, 0.05f, 0.004f), Color.FromHex("#9AE37B")), 0, 0.005f, 0.011f);
        yield return Part(MeshBuilder.Sphere(0.012f, Color.White), 0.06f, 0.0f, 0.012f);
        yield return Part(MeshBuilder.Sphere(0.012f, Color.White), -0.06f, 0.0f, 0.012f);
    }

    public static IEnumerable<MeshPart> Jetpack()
    {
        var body = Color.FromHex("#B9BEC6");
        yield return Part(MeshBuilder.Capsule(0.08f, 0.4f, body), -0.09f, 0, -0.1f);
        yield return Part(MeshBuilder.Capsule(0.08f, 0.4f, body), 0.09f, 0, -0.1f);
        yield return Part(MeshBuilder.RoundedBox(new Vector3(0.3f, 0.28f, 0.06f), 0.03f, Color.FromHex("#E5483B")), 0, 0.04f, -0.03f);
        // Turned upside down, the nozzle's tip points down and ends at y = -0.24 - 0.04 = -0.28.
        // KidItems places the flames at that height and at the same x and z, so moving a nozzle
        // means moving its flame there too.
        yield return Part(MeshBuilder.Cone(0.06f, 0.08f, Color.FromHex("#4B535C")), -0.09f, -0.24f, -0.1f, 180);
        yield return Part(MeshBuilder.Cone(0.06f, 0.08f, Color.FromHex("#4B535C")), 0.09f, -0.24f, -0.1f, 180);
    }

    /// <summary>The flame under one nozzle, switched on when the jetpack is worn.</summary>
    public static IEnumerable<MeshPart> Flame()
    {
        // Both cones hang from the origin: each is centred half its height below it (0.22 / 2 and
        // 0.14 / 2) and points down. Changing a height without its offset would detach the flame
        // from the nozzle or push it inside.
        yield return Part(MeshBuilder.Cone(0.05f, 0.22f, Color.FromHex("#FFB52E")), 0, -0.11f, 0, 180);
        yield return Part(MeshBuilder.Cone(0.03f, 0.14f, Color.FromHex("#FFF3A3")), 0, -0.07f, 0, 180);
    }
}
