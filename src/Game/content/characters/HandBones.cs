using System.Numerics;

namespace HallMonitor.Game.Content.Characters;

/// <summary>The first-person arms: each forearm pivots at the elbow below the view; the hold point sits in the right palm.</summary>
public static class HandBones
{
    public const string HoldPoint = "HoldPoint";

    public static readonly IReadOnlyList<(string Bone, string? Parent, Vector3 Resting)> All =
    [
        ("ArmR", null, new(0.21f, -0.31f, 0.24f)),
        ("ArmL", null, new(-0.21f, -0.31f, 0.24f)),
        ("HandR", "ArmR", new(0, 0, 0.3f)),
        ("HandL", "ArmL", new(0, 0, 0.3f)),
        ("FingersR", "HandR", new(0, 0, 0.085f)),
        ("FingersL", "HandL", new(0, 0, 0.085f)),
        ("ThumbR", "HandR", new(-0.042f, 0, 0.025f)),
        ("ThumbL", "HandL", new(0.042f, 0, 0.025f)),
    ];
}
