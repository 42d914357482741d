namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// The handful of numbers a face is drawn from. The neutral face is <see cref="Neutral"/>; each
/// morph shape is the neutral face plus a change to some of these numbers. Lengths in metres,
/// lids in eye heights; "R" is the kid's own right (+X).
/// </summary>
internal record struct FaceParams
{
    public float EyeScaleR, EyeScaleL;
    public float PupilShiftR, PupilShiftL;
    public float UpperLidR, UpperLidL;
    public float LowerLidR, LowerLidL;
    public float BrowR, BrowL;
    public float BrowInnerR, BrowInnerL;
    public float BrowOuterR, BrowOuterL;
    public float MouthHalfWidth;
    public float MouthUpper, MouthLower;
    public float CornerR, CornerL;
    public float MouthShiftY;
    public float UpperTeeth, LowerTeeth, Tongue;

    public static FaceParams Neutral => new()
    {
        EyeScaleR = 1f,
        EyeScaleL = 1f,
        UpperLidR = 0.85f,
        UpperLidL = 0.85f,
        LowerLidR = 1.15f,
        LowerLidL = 1.15f,
        MouthHalfWidth = 0.047f,
        MouthUpper = 0.007f,
        MouthLower = -0.008f,
        CornerR = 0.004f,
        CornerL = 0.004f,
    };
}
