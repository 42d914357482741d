/*
 * Lists the looks from which KidTemplates makes one template each, in this order. The name becomes
 * part of the template's name ("Kid Sam"), so it has to be unique and renaming a kid changes what
 * Find must be given. Girl chooses between skirt and trousers in KidParts, and Height scales the
 * whole rig.
 */
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>The kids of the school: skin tones light to dark, six hair styles, three uniform colourways, heights within ±10 %.</summary>
public static class KidLooks
{
    /// <summary>
    /// These colours must stay above All: static fields are initialised in the order they are
    /// written, and a colour declared later would still hold its default when the rows read it.
    /// </summary>
    private static readonly Color Navy = new(0.17f, 0.22f, 0.45f);
    private static readonly Color Maroon = new(0.52f, 0.13f, 0.19f);
    private static readonly Color Green = new(0.14f, 0.4f, 0.26f);
    private static readonly Color Grey = new(0.36f, 0.37f, 0.4f);
    private static readonly Color Charcoal = new(0.22f, 0.22f, 0.25f);
    private static readonly Color Red = new(0.8f, 0.16f, 0.14f);
    private static readonly Color Gold = new(0.92f, 0.7f, 0.16f);
    private static readonly Color SkyBlue = new(0.35f, 0.6f, 0.9f);

    /// <summary>
    /// Heights run from 0.91 to 1.09, and each jumper colour is worn by two kids.
    /// </summary>
    public static readonly IReadOnlyList<KidLook> All =
    [
        new("Sam", Girl: false, Skin: new(0.98f, 0.82f, 0.7f), Hair: new(0.85f, 0.42f, 0.14f), HairStyle.Short, Iris: new(0.25f, 0.5f, 0.85f), Jumper: Navy, Bottoms: Grey, Tie: Red, Height: 1.0f),
        new("Priya", Girl: true, Skin: new(0.78f, 0.55f, 0.38f), Hair: new(0.1f, 0.07f, 0.06f), HairStyle.Ponytail, Iris: new(0.3f, 0.18f, 0.1f), Jumper: Maroon, Bottoms: Charcoal, Tie: Gold, Height: 0.95f),
        new("Kofi", Girl: false, Skin: new(0.42f, 0.27f, 0.18f), Hair: new(0.08f, 0.06f, 0.05f), HairStyle.Afro, Iris: new(0.22f, 0.13f, 0.08f), Jumper: Green, Bottoms: Grey, Tie: Gold, Height: 1.09f),
        new("Mia", Girl: true, Skin: new(1f, 0.86f, 0.76f), Hair: new(0.96f, 0.8f, 0.38f), HairStyle.Pigtails, Iris: new(0.3f, 0.62f, 0.4f), Jumper: Navy, Bottoms: Navy, Tie: SkyBlue, Height: 0.91f),
        new("Ravi", Girl: false, Skin: new(0.68f, 0.47f, 0.32f), Hair: new(0.14f, 0.1f, 0.08f), HairStyle.Spiky, Iris: new(0.28f, 0.16f, 0.08f), Jumper: Maroon, Bottoms: Charcoal, Tie: Gold, Height: 1.04f),
        new("Zoe", Girl: true, Skin: new(0.3f, 0.19f, 0.13f), Hair: new(0.12f, 0.08f, 0.07f), HairStyle.Bob, Iris: new(0.24f, 0.14f, 0.09f), Jumper: Green, Bottoms: Green, Tie: Red, Height: 0.97f),
    ];
}
