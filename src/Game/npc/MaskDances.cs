using HallMonitor.Game.Content.Sound;

namespace HallMonitor.Game.Npc;

/// <summary>What one kind of face mask makes a kid do: the tune, the dance, how long a pass lasts, and whether it is danced twice.</summary>
public sealed record MaskDance(int MaskType, string Music, string Trigger, string LogName, float Duration, bool DancedTwice);

/// <summary>The three dancing masks, by the mask's type.</summary>
public static class MaskDances
{
    public static readonly MaskDance[] All =
    [
        new(1, GameSounds.ChickenBanana, "BananaDance", "Banana Dance", 3.75f, DancedTwice: true),
        new(2, GameSounds.MonkeyDance, "Dance1", "Chicken_Dance", 4.45f, DancedTwice: true),
        new(3, GameSounds.FrogDance, "FrogDance", "FrogDance", 6.15f, DancedTwice: false),
    ];

    public static MaskDance? Find(int maskType) => Array.Find(All, d => d.MaskType == maskType);
}
