/*
 * Defines the morph shapes of the face as functions from one set of face numbers to another. The
 * input is a record struct and each function uses a with expression, so the caller's value stays
 * unchanged and numbers a shape doesn't name pass through. FaceSculpt.Build gives the same vertex
 * count for any result, which is what lets a changed face be subtracted from the neutral one,
 * vertex by vertex. FacePresets refers to these shapes by name, so renaming one here means
 * renaming it there too.
 */
namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// Every morph shape of a kid's face, as a change to the neutral face. The names are the ones the
/// face presets, blinking and talking use. Big moves on purpose: a face must read from the table.
/// </summary>
internal static class FaceShapes
{
    /// <summary>
    /// Entries that use p shift the neutral value, while plain numbers replace it. Lids are
    /// multiples of the eye's half-height, 0.044: the neutral upper lid has its edge at 0.85 *
    /// 0.044 - 0.004, about 0.033 above the eye's centre, and BLINK at -0.02 brings it to about
    /// 0.005 below. The lower lid's BLINK ends about 0.005 above the centre, so the two overlap
    /// when both are shut. Pupil shifts run along X and are not mirrored, so crossing the eyes
    /// takes opposite signs.
    /// </summary>
    public static readonly (string Name, Func<FaceParams, FaceParams> Change)[] All =
    [
        ("EYERdown BLINK", p => p with { LowerLidR = -0.02f }),
        ("EYELdown BLINK", p => p with { LowerLidL = -0.02f }),
        ("EYERup BLINK", p => p with { UpperLidR = -0.02f }),
        ("EYELup BLINK", p => p with { UpperLidL = -0.02f }),
        ("EYERup WIDE", p => p with { UpperLidR = 1.5f, LowerLidR = 1.35f, EyeScaleR = 1.18f }),
        ("EYELup WIDE", p => p with { UpperLidL = 1.5f, LowerLidL = 1.35f, EyeScaleL = 1.18f }),
        ("BROW R DOWN", p => p with { BrowR = -0.012f, BrowInnerR = -0.026f, BrowOuterR = 0.008f, UpperLidR = 0.4f }),
        ("BROW L DOWN", p => p with { BrowL = -0.012f, BrowInnerL = -0.026f, BrowOuterL = 0.008f, UpperLidL = 0.4f }),
        ("BROW R UP", p => p with { BrowR = 0.022f, BrowInnerR = 0.006f }),
        ("BROW L UP", p => p with { BrowL = 0.022f, BrowInnerL = 0.006f }),
        ("LIP UP", p => p with { MouthUpper = p.MouthUpper + 0.008f, UpperTeeth = 0.007f }),
        ("LIP DOWN", p => p with { MouthLower = p.MouthLower - 0.008f, LowerTeeth = 0.006f }),
        ("SMILE", p => p with
        {
            CornerR = p.CornerR + 0.026f,
            CornerL = p.CornerL + 0.026f,
            MouthHalfWidth = p.MouthHalfWidth + 0.012f,
            MouthUpper = p.MouthUpper + 0.002f,
            MouthLower = p.MouthLower - 0.02f,
            UpperTeeth = 0.008f,
            Tongue = 0.006f,
            LowerLidR = 0.75f,
            LowerLidL = 0.75f,
        }),
        ("SAD", p => p with
        {
            CornerR = p.CornerR - 0.026f,
            CornerL = p.CornerL - 0.026f,
            MouthHalfWidth = p.MouthHalfWidth - 0.006f,
            MouthShiftY = -0.004f,
            BrowInnerR = 0.02f,
            BrowInnerL = 0.02f,
            BrowOuterR = -0.006f,
            BrowOuterL = -0.006f,
            UpperLidR = 0.6f,
            UpperLidL = 0.6f,
        }),
        ("DISGUST", p => p with
        {
            CornerL = p.CornerL + 0.012f,
            CornerR = p.CornerR - 0.008f,
            MouthUpper = p.MouthUpper + 0.004f,
            UpperTeeth = 0.004f,
            LowerLidL = 0.6f,
            UpperLidL = 0.6f,
            BrowL = -0.008f,
            BrowInnerL = -0.006f,
            BrowR = 0.01f,
        }),
        ("Look cross", p => p with { PupilShiftR = -0.013f, PupilShiftL = 0.013f }),
        ("A", p => p with { MouthUpper = p.MouthUpper + 0.012f, MouthLower = p.MouthLower - 0.034f, MouthHalfWidth = p.MouthHalfWidth - 0.006f, UpperTeeth = 0.006f, Tongue = 0.012f }),
        ("M", p => p with { MouthUpper = p.MouthUpper - 0.0025f, MouthLower = p.MouthLower + 0.0025f, MouthHalfWidth = p.MouthHalfWidth - 0.003f }),
        ("E", p => p with { MouthUpper = p.MouthUpper + 0.005f, MouthLower = p.MouthLower - 0.012f, MouthHalfWidth = p.MouthHalfWidth + 0.012f, CornerR = p.CornerR + 0.004f, CornerL = p.CornerL + 0.004f, UpperTeeth = 0.005f, LowerTeeth = 0.004f }),
        ("U", p => p with { MouthUpper = p.MouthUpper + 0.009f, MouthLower = p.MouthLower - 0.014f, MouthHalfWidth = p.MouthHalfWidth - 0.022f }),
    ];
}
