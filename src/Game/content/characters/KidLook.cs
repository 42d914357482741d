/*
 * Carries one kid's colours, hair style and height as a record, so KidTemplates' mesh cache finds
 * it by value, with the init-only colours below counting too.
 */
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Characters;

/// <summary>How one kid looks: one row of the look table.</summary>
public sealed record KidLook(
    string Name,
    bool Girl,
    Color Skin,
    Color Hair,
    HairStyle HairStyle,
    Color Iris,
    Color Jumper,
    Color Bottoms,
    Color Tie,
    float Height)
{
    /// <summary>
    /// Worked out from Hair on each read, so it follows a changed hair colour.
    /// </summary>
    public Color Brow => Hair * 0.5f;
    public Color Shoes { get; init; } = new(0.16f, 0.12f, 0.11f);
    public Color Socks { get; init; } = new(0.93f, 0.93f, 0.9f);
    public Color Shirt { get; init; } = new(0.96f, 0.96f, 0.94f);
}
