/*
 * Holds the fixed set of products from which the simulated network fills its loads.
 * SimulatedAdNetwork picks an entry by index, AdPictures paints its emblem and buttons, and
 * AdScreen or AdView puts its texts and colours on the canvas.
 */
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Ads;

/// <summary>One made-up product the network advertises.</summary>
public sealed record AdCreative(string Name, string Tagline, string Action, Color Background, Color Accent, AdEmblem Emblem)
{
    /// <summary>What an app-open ad says under its greeting.</summary>
    public string WelcomeLine { get; } = $"{Name}: {Tagline}";
}

/// <summary>
/// AdPictures.Paint switches on this value; one without a case there would get a picture with
/// nothing drawn on it.
/// </summary>
public enum AdEmblem
{
    Star,
    Ball,
    Drop,
    Bolt,
    Heart,
    Ring,
}

/// <summary>The products on the network's books. None exists.</summary>
public static class AdCreatives
{
    /// <summary>
    /// SimulatedAdNetwork.NextCreative reads the length at each pick and wraps: from index 5 of
    /// six, a draw of 0 gives (5 + 1 + 0) % 6 = 0.
    /// </summary>
    public static readonly AdCreative[] All =
    [
        new("Crunchy Comets", "The cereal that is out of this world!", "ORDER NOW", Color.FromHex("#27215C"), Color.FromHex("#FFB830"), AdEmblem.Star),
        new("Bounce Kingdom", "Jump, bounce and rule the trampoline realm.", "PLAY FREE", Color.FromHex("#0F6E6A"), Color.FromHex("#7CF29A"), AdEmblem.Ball),
        new("Fizzy Pop Lagoon", "Dive into a sea of bubbly fruit soda.", "TRY IT", Color.FromHex("#1E4FA8"), Color.FromHex("#6FD3FF"), AdEmblem.Drop),
        new("Turbo Sneakers X", "Beat the school bell every single morning.", "SHOP NOW", Color.FromHex("#8A1C2B"), Color.FromHex("#FFE14D"), AdEmblem.Bolt),
        new("Puppy Pals Club", "Adopt, dress up and walk a hundred pups.", "INSTALL", Color.FromHex("#6A2A7E"), Color.FromHex("#FF8FC7"), AdEmblem.Heart),
        new("Donut Tycoon", "Glaze your way to a sprinkle empire.", "PLAY NOW", Color.FromHex("#6B3A1E"), Color.FromHex("#FF9EC2"), AdEmblem.Ring),
    ];
}
