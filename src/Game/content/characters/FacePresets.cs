/*
 * Spells out each expression as weights on morph shapes listed in FaceShapes.All, so a shape name
 * here has to match one there exactly, odd casing such as "EYERup WIDE" included.
 */
namespace HallMonitor.Game.Content.Characters;

/// <summary>The named expressions as shape weights (0..100), each in the order its weights are applied.</summary>
public static class FacePresets
{
    /// <summary>
    /// Even "Normal" departs from the neutral face: at full weight M brings the lips from 0.015
    /// apart to 0.010, so 80 leaves about 0.011.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, IReadOnlyList<(string Shape, float Weight)> Weights)> All =
    [
        ("Angry", [("BROW R DOWN", 100), ("BROW L DOWN", 100), ("LIP DOWN", 100), ("LIP UP", 100), ("M", 40), ("DISGUST", 30)]),
        ("Shocked", [("BROW R UP", 100), ("BROW L UP", 100), ("EYERup WIDE", 100), ("EYELup WIDE", 100), ("A", 100), ("LIP UP", 100), ("LIP DOWN", 100)]),
        ("Happy", [("SMILE", 100), ("M", 71)]),
        ("Sad", [("SAD", 100), ("M", 18)]),
        ("Disgust", [("DISGUST", 100), ("BROW R DOWN", 40), ("BROW L DOWN", 40)]),
        ("Pain", [("A", 63), ("BROW R UP", 100), ("BROW L UP", 100), ("M", 80), ("E", 67), ("Look cross", 100)]),
        ("Normal", [("M", 80)]),
    ];
}
