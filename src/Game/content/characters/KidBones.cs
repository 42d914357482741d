using System.Numerics;

namespace HallMonitor.Game.Content.Characters;

/// <summary>The one rig every kid shares: bone names, parents and resting positions (metres, before the kid's height scale).</summary>
public static class KidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string ShoulderL = "ShoulderL";
    public const string ShoulderR = "ShoulderR";
    public const string UpperArmL = "UpperArmL";
    public const string UpperArmR = "UpperArmR";
    public const string LowerArmL = "LowerArmL";
    public const string LowerArmR = "LowerArmR";
    public const string HandL = "HandL";
    public const string HandR = "HandR";
    public const string UpperLegL = "UpperLegL";
    public const string UpperLegR = "UpperLegR";
    public const string LowerLegL = "LowerLegL";
    public const string LowerLegR = "LowerLegR";
    public const string FootL = "FootL";
    public const string FootR = "FootR";

    /// <summary>Parents come before their children; the hips hang from the kid's root.</summary>
    public static readonly IReadOnlyList<(string Bone, string? Parent, Vector3 Resting)> All =
    [
        (Hips, null, new(0, 0.645f, 0)),
        (Spine, Hips, new(0, 0.06f, 0)),
        (Chest, Spine, new(0, 0.12f, 0)),
        (Neck, Chest, new(0, 0.19f, 0)),
        (Head, Neck, new(0, 0.06f, 0)),
        (ShoulderR, Chest, new(0.14f, 0.15f, 0)),
        (ShoulderL, Chest, new(-0.14f, 0.15f, 0)),
        (UpperArmR, ShoulderR, new(0.035f, 0, 0)),
        (UpperArmL, ShoulderL, new(-0.035f, 0, 0)),
        (LowerArmR, UpperArmR, new(0, -0.22f, 0)),
        (LowerArmL, UpperArmL, new(0, -0.22f, 0)),
        (HandR, LowerArmR, new(0, -0.21f, 0)),
        (HandL, LowerArmL, new(0, -0.21f, 0)),
        (UpperLegR, Hips, new(0.075f, -0.04f, 0)),
        (UpperLegL, Hips, new(-0.075f, -0.04f, 0)),
        (LowerLegR, UpperLegR, new(0, -0.27f, 0)),
        (LowerLegL, UpperLegL, new(0, -0.27f, 0)),
        (FootR, LowerLegR, new(0, -0.26f, 0)),
        (FootL, LowerLegL, new(0, -0.26f, 0)),
    ];

    /// <summary>The same bone on the other side ("UpperArmL" for "UpperArmR"); others are their own mirror.</summary>
    public static string Mirror(string bone) =>
        bone.EndsWith('L') ? bone[..^1] + "R" : bone.EndsWith('R') ? bone[..^1] + "L" : bone;
}
