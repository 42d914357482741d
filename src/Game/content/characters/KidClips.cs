/*
 * Turns short text poses into the animation clips behind the kids' state machine. Rows of All give
 * a state's name, length, looping, base stance, timed keys and events, and Flaps generates the
 * keys for rows that swing between two poses. KidController.Build walks All, passes each row to
 * Build here, and names both the state and its trigger after State, so a renamed row also has to
 * be renamed in KidController's tables and wherever the trigger is fired. The rows "Idle" and
 * "AngryIdle" must exist, because finished one-shots return to them. The pose constants are shared
 * by several keys, so editing one changes each clip that uses it.
 */
using HallMonitor.Platform.Animation;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// Every clip a kid plays, as small pose tables (see <see cref="Pose"/> for the notation). Keys are
/// laid over the clip's base stance; a key starting with <c>~</c> is mirrored left for right.
/// Pitch tips a bone forward (a hanging arm swings back), roll swings a right arm outwards.
/// </summary>
public static class KidClips
{
    /// <summary>
    /// The base of the rows that aren't built on Guard or Angry. An empty key over it is exactly
    /// this stance, which is why most one-shots on it open and close with "": they leave from and
    /// arrive at the pose Idle also starts from, and the fades have little to hide.
    /// </summary>
    public const string Stand = "UpperArm* 3 0 8; LowerArm* -14";
    /// <summary>
    /// The base of Boxing and LeftPunch. The turns nearly cancel up the body: 15 at the hips, -5 at
    /// the spine and -8 at the chest leave about 2 degrees, so the hips stand side-on while the
    /// chest faces ahead. In the left leg -18 and +18 cancel, which keeps the front foot level; the
    /// right leg adds up to 20, of which the foot takes back 10. Change one of these and its
    /// partners need changing too.
    /// </summary>
    public const string Guard = "Hips 0 15 0; Spine 5 -5 0; Chest 8 -8 0; Head -8; UpperArm* -45 0 28; LowerArm* -115; UpperLegL -18; LowerLegL 18; UpperLegR 12; LowerLegR 8; FootR -10";
    /// <summary>
    /// AngryIdle's base, and so the pose the two attacks settle into. The legs roll outwards by 6
    /// and the feet roll back by the same 6, so the soles stay level; widen the stance and the feet
    /// must follow.
    /// </summary>
    private const string Angry = "Spine 10; Chest 8; Head -14; Shoulder* 0 0 -8; UpperArm* -22 0 24; LowerArm* -80 -15 0; UpperLeg* 0 0 6; FootR 0 0 -6; FootL 0 0 6";
    /// <summary>
    /// On the back: a hips pitch of -88 tips the body backwards, and a lift of -0.545 against the
    /// hips' resting height of 0.645 leaves them about 0.1 above the floor. Fall1 ends on this pose
    /// and GetUp begins with it, so the two join without a jump. Fall2 and Fall3 end in other
    /// poses, and there GetUp's longer fade of 0.35 has to cover the difference.
    /// </summary>
    private const string Lying = "lift 0 -0.545 -0.25; Hips -88; UpperLeg* -8 0 8; LowerLeg* 10; Foot* -30; UpperArm* 0 0 80; LowerArm* -20; Head 10 25 0";

    // The walking legs: right foot striking ahead while the left pushes off behind, then passing.
    private const string WalkStrike = "lift 0 -0.025 0; Hips 0 -7 -2; Spine 5; Chest 0 10 2; Head 2 -4 -2; UpperLegR -30; LowerLegR 6; FootR -14; UpperLegL 24; LowerLegL 28; FootL 16; UpperArmL -36 0 -10; LowerArmL -38; UpperArmR 32 0 10; LowerArmR -14";
    /// <summary>
    /// The left leg, behind at the strike, swings through with its knee bent by 52 so the foot
    /// clears the floor. Lift goes from -0.025 at the strike to 0.02 here, and as the second half
    /// of the cycle is this half mirrored, the body bobs twice per Walk.
    /// </summary>
    private const string WalkPass = "lift 0 0.02 0; Spine 5; Head -2; UpperLegR -4; LowerLegR 4; UpperLegL -14; LowerLegL 52; FootL 12; UpperArm* 0 0 9; LowerArm* -24";
    /// <summary>
    /// The walk's strike with wider swings, for JoyWalk. The left arm goes forward with the right
    /// leg, as in WalkStrike; keep them opposed when editing, since the mirrored key carries the
    /// same pairing to the other side.
    /// </summary>
    private const string SkipStrike = "lift 0 -0.03 0; Hips 0 -8 0; Chest -6 12 0; Head -6 -4 8; UpperLegR -36; LowerLegR 10; FootR -14; UpperLegL 28; LowerLegL 40; FootL 20; UpperArmL -75 0 -20; LowerArmL -50; UpperArmR 35 0 25; LowerArmR -20";
    /// <summary>
    /// The top of the skip: lift climbs from -0.03 at the strike to 0.07, a rise of 0.1 within 0.2
    /// seconds, while the left knee is drawn up and both arms swing out.
    /// </summary>
    private const string SkipAir = "lift 0 0.07 0; Chest -8; Head -8 0 -4; UpperLegR -10; LowerLegR 20; UpperLegL -45; LowerLegL 75; FootL 20; UpperArm* -30 0 30; LowerArm* -40";

    /// <summary>
    /// In each row the keys run from 0 to exactly Length, so a new length means retiming keys and
    /// events together. Looping rows repeat their first pose as the last key, or the wrap would
    /// jump. Footsteps sit on the strikes at 0 and half way; the closing key is the opening strike
    /// again, so a third event there would sound it twice. The hand events come 0.05 before the arm
    /// is fully out, for example 0.3 against 0.35 in Boxing, and the dance events fall on the
    /// clip's end.
    /// </summary>
    public static readonly IReadOnlyList<ClipRecipe> All =
    [
        new("Idle", 2.4f, true, Stand, [
            (0f, ""),
            (1.2f, "lift 0 0.006 0; Hips 0 0 2; Spine -1; Chest -3; Head -3 4 2; UpperArm* 3 0 11; LowerArm* -18"),
            (2.4f, "")]),
        new("Walk", 1.0f, true, Stand, [
            (0f, WalkStrike), (0.25f, WalkPass), (0.5f, "~" + WalkStrike), (0.75f, "~" + WalkPass), (1.0f, WalkStrike)],
            [(0f, "PlayFootStep"), (0.5f, "PlayFootStep")]),
        new("JoyWalk", 0.8f, true, Stand, [
            (0f, SkipStrike), (0.2f, SkipAir), (0.4f, "~" + SkipStrike), (0.6f, "~" + SkipAir), (0.8f, SkipStrike)],
            [(0f, "PlayFootStep"), (0.4f, "PlayFootStep")]),
        new("AngryIdle", 1.6f, true, Angry, [
            (0f, ""),
            (0.8f, "lift 0 -0.015 0; Spine 13; Chest 10; Head -16 0 4; Shoulder* 0 0 -14; UpperArm* -28 0 26; LowerArm* -88 -15 0"),
            (1.6f, "")]),
        new("PunchReact", 0.7f, false, Stand, [
            (0f, ""),
            (0.1f, "lift 0 -0.02 -0.05; Spine -8; Chest -18 12 0; Head -32 18 12; UpperArmR -40 0 45; UpperArmL -30 0 -50; LowerArm* -35"),
            (0.3f, "lift 0 -0.01 -0.03; Chest -10 6 0; Head -18 10 6; UpperArm* -10 0 25"),
            (0.7f, "")]),
        new("ArrowReact", 0.8f, false, Stand, [
            (0f, ""),
            (0.12f, "lift 0 0.09 0.03; Chest -14; Head -24; UpperArm* 45 0 22; LowerArm* -65; UpperLegR -30; LowerLegR 60; UpperLegL -10; LowerLegL 40"),
            (0.35f, "lift 0 -0.02 0.02; Chest 10; Head 5; UpperArm* 35 0 18; LowerArm* -60"),
            (0.8f, "")]),
        new("Fall1", 1.1f, false, Stand, [
            (0f, ""),
            (0.25f, "lift 0 0 -0.06; Chest -22; Head -18; UpperArm* -120 0 30; LowerArm* -20; UpperLegR -20"),
            (0.6f, "lift 0 -0.3 -0.18; Hips -50; UpperLeg* -55; LowerLeg* 50; UpperArm* -80 0 60; Head 15"),
            (0.85f, Lying),
            (1.1f, Lying + "; Head 10 30 0")]),
        new("Fall2", 1.2f, false, Stand, [
            (0f, ""),
            (0.3f, "lift 0 -0.03 0.08; Spine 12; Chest 25; Head 10; UpperArm* -70 0 20; LowerArm* -10; UpperLegR -30; LowerLegR 20"),
            (0.8f, "lift 0 -0.54 0.3; Hips 86; UpperLeg* -5 0 6; LowerLeg* 30; UpperArm* -160 0 25; LowerArm* -10; Head -35 60 0"),
            (1.2f, "lift 0 -0.545 0.3; Hips 87; UpperLeg* -5 0 6; LowerLeg* 40; UpperArm* -160 0 28; LowerArm* -15; Head -35 65 0")]),
        new("Fall3", 1.4f, false, Stand, [
            (0f, ""),
            (0.3f, "Hips 0 90 0; Chest 10 25 0; UpperArm* -40 0 70; Head 0 20 10"),
            (0.7f, "lift 0 -0.3 0; Hips 10 150 20; Spine 15; UpperLeg* -70; LowerLeg* 100; UpperArm* -50 0 50"),
            (1.1f, "lift 0 -0.52 0; Hips 0 170 84; UpperLeg* -60; LowerLeg* 85; UpperArm* -60; LowerArm* -40; Head 0 0 -12"),
            (1.4f, "lift 0 -0.53 0; Hips 0 172 86; UpperLeg* -62; LowerLeg* 90; UpperArm* -62; LowerArm* -45; Head 0 0 -15")]),
        new("GetUp", 2.0f, false, Stand, [
            (0f, Lying),
            (0.5f, "lift 0 -0.52 -0.25; Hips -15; Chest 22; Head -5 20 0; UpperLeg* -80 0 5; LowerLeg* 10; UpperArm* 40 0 20; LowerArm* -5"),
            (1.0f, "lift 0 -0.3 -0.12; Hips 10; Chest 30; Head -10 -20 10; UpperLeg* -100 0 10; LowerLeg* 130; UpperArm* -40 0 10; LowerArm* -30"),
            (1.5f, "lift 0 -0.1 -0.03; Hips 5; Chest 15; Head 0 15 -8; UpperLeg* -40; LowerLeg* 60; UpperArm* -15 0 12; LowerArm* -25"),
            (2.0f, "")],
            Clip: "Getting Up"),
        new("Boxing", 1.4f, false, Guard, [
            (0f, ""),
            (0.2f, "Chest 8 8 0; UpperArmR -35 0 32"),
            (0.35f, "Chest 10 -28 0; Spine 5 -10 0; UpperArmR -88 0 4; LowerArmR -6; lift 0 0 0.05"),
            (0.55f, ""),
            (0.75f, "Chest 8 -20 0; UpperArmL -35 0 -32"),
            (0.9f, "Chest 10 26 0; Spine 5 8 0; UpperArmL -88 0 -4; LowerArmL -6; lift 0 0 0.05"),
            (1.1f, ""),
            (1.4f, "")],
            [(0.3f, "RightHandEnable"), (0.85f, "LeftHandEnable")]),
        new("LeftPunch", 1.0f, false, Guard, [
            (0f, ""),
            (0.25f, "Chest 5 -28 0; Spine 0 -10 0; UpperArmL -50 0 -55; LowerArmL -100"),
            (0.4f, "lift 0 -0.02 0.1; Chest 15 30 0; Spine 8 10 0; UpperArmL -92 0 -3; LowerArmL -3; UpperLegL -35; LowerLegL 30"),
            (0.65f, "lift 0 0 0.03"),
            (1.0f, "")],
            [(0.35f, "LeftHandEnable")]),
        new("WatergunReact", 1.0f, false, Stand, [
            (0f, ""),
            (0.15f, "lift 0 -0.01 -0.04; Chest -12 20 0; Head -10 50 10; UpperArmR -100 0 30; LowerArmR -95; UpperArmL -80 0 -20; LowerArmL -105"),
            (0.5f, "lift 0 -0.02 -0.05; Chest -8 10 0; Head -5 40 -10; UpperArmR -95 0 35; LowerArmR -100; UpperArmL -85 0 -25; LowerArmL -100"),
            (0.8f, "lift 0 -0.01 -0.04; Chest -12 22 0; Head -10 55 8; UpperArmR -100 0 30; LowerArmR -95; UpperArmL -80 0 -20; LowerArmL -105"),
            (1.0f, "")]),
        new("BananaDance", 3.75f, false, Stand, Flaps(16, 3.75f,
            "lift 0 -0.05 0; Hips 0 0 6; Chest 12; Head 22; UpperArm* 0 0 20; LowerArm* -140 0 0; UpperLeg* -25 0 6; LowerLeg* 45",
            "lift 0 0 0; Hips 0 0 -6; Chest 4; Head -12; UpperArm* 0 0 70; LowerArm* -140 0 0; UpperLeg* -5; LowerLeg* 10"),
            [(3.75f, "OnDanceEnd")]),
        new("Dance1", 4.45f, false, Stand, Flaps(8, 4.45f,
            "lift 0 -0.06 0; Hips 0 0 8; Head 0 0 -12; UpperArmR -170 0 20; LowerArmR -40; UpperArmL -30 0 -60; LowerArmL -125; UpperLeg* -30 0 16; LowerLeg* 50; Foot* 0 0 -10",
            "~lift 0 -0.06 0; Hips 0 0 8; Head 0 0 -12; UpperArmR -170 0 20; LowerArmR -40; UpperArmL -30 0 -60; LowerArmL -125; UpperLeg* -30 0 16; LowerLeg* 50; Foot* 0 0 -10"),
            [(4.45f, "OnDanceEnd")]),
        new("FrogDance", 6.15f, false, Stand, Flaps(16, 6.15f,
            "lift 0 -0.25 0.04; Spine 15; Chest 25; Head -25; UpperLeg* -80 0 25; LowerLeg* 120; Foot* -30; UpperArm* -35 0 12; LowerArm* -20",
            "lift 0 0.1 0; Chest -10; Head -15; UpperLeg* 0 0 18; LowerLeg* 5; Foot* 20; UpperArm* -150 0 40; LowerArm* -15"),
            [(6.15f, "OnDanceEnd")]),
        new("VacuumReact", 0.8f, true, Stand, [
            (0f, "lift 0 -0.02 0.03; Spine -15; Chest -10; Head -15 10 0; UpperArm* -80 0 15; LowerArm* -5; UpperLegR -25; LowerLegR 10; UpperLegL 15; LowerLegL 20"),
            (0.4f, "lift 0 -0.03 0.05; Spine -18; Chest -12; Head -18 -10 0; UpperArm* -88 0 20; LowerArm* -2; UpperLegL -25; LowerLegL 10; UpperLegR 15; LowerLegR 20"),
            (0.8f, "lift 0 -0.02 0.03; Spine -15; Chest -10; Head -15 10 0; UpperArm* -80 0 15; LowerArm* -5; UpperLegR -25; LowerLegR 10; UpperLegL 15; LowerLegL 20")]),
        new("JetpackReact", 0.6f, true, Stand, [
            (0f, "lift 0 0.02 0; Head -20; UpperArm* -160 0 40; LowerArm* -20; UpperLegR -30; LowerLegR 60; UpperLegL 10; LowerLegL 20; Foot* 30"),
            (0.3f, "lift 0 0.03 0; Head -25; UpperArm* -120 0 60; LowerArm* -40; UpperLegL -30; LowerLegL 60; UpperLegR 10; LowerLegR 20; Foot* 30"),
            (0.6f, "lift 0 0.02 0; Head -20; UpperArm* -160 0 40; LowerArm* -20; UpperLegR -30; LowerLegR 60; UpperLegL 10; LowerLegL 20; Foot* 30")]),
        new("VodooDollReaction", 2.4f, false, Stand, [
            (0f, ""),
            (0.15f, "lift 0 -0.05 0; Spine 15; Chest 25; Head 20; UpperArm* -35 0 -5; LowerArm* -100 35 0; UpperLeg* -20; LowerLeg* 30"),
            (0.5f, "lift 0 0.02 0; Chest -15; Head -22; UpperArm* 0 0 50; LowerArm* -30"),
            (0.9f, "lift 0 -0.05 0; Spine 15; Chest 25; Head 20; UpperArm* -35 0 -5; LowerArm* -100 35 0; UpperLeg* -20; LowerLeg* 30"),
            (1.3f, "Hips 0 0 -5; Chest 0 0 12; Head 0 0 18; UpperArm* 0 0 30"),
            (1.7f, "Hips 0 0 5; Chest 0 0 -12; Head 0 0 -18; UpperArm* 0 0 30"),
            (2.1f, "Hips 0 0 -4; Chest 0 0 10; Head 0 0 14"),
            (2.4f, "")],
            Clip: "Dizzy_Pinning_Doll_Reaction"),
        new("HoneycombReact", 3.0f, false, Stand, Flaps(12, 3.0f,
            "lift 0 0.03 0; Chest 0 -15 0; Head -10 30 0; UpperArmR -160 0 30; LowerArmR -60; UpperArmL -90 0 -80; LowerArmL -30; UpperLegR -25; LowerLegR 40",
            "~lift 0 0.03 0; Chest 0 -15 0; Head -10 30 0; UpperArmR -160 0 30; LowerArmR -60; UpperArmL -90 0 -80; LowerArmL -30; UpperLegR -25; LowerLegR 40")),
        new("PolaroidReact", 2.0f, false, Stand, [
            (0f, ""),
            (0.3f, "Hips 0 0 -6; Chest -5 -10 5; Head 0 0 15; UpperArmR -130 0 45; LowerArmR -105; UpperArmL -15 0 -42; LowerArmL -85; UpperLegR 0 0 8"),
            (1.6f, "Hips 0 0 -7; Chest -6 -12 6; Head 0 -5 17; UpperArmR -132 0 46; LowerArmR -108; UpperArmL -15 0 -42; LowerArmL -85; UpperLegR 0 0 8"),
            (2.0f, "")],
            Clip: "Taking_Pic_Reaction 1"),
        new("BlowerReact", 1.2f, false, Stand, [
            (0f, ""),
            (0.15f, "lift 0 -0.02 -0.06; Spine -12; Chest -15; Head -10 -30 0; UpperArmR -110 0 20; LowerArmR -100; UpperArmL -100 0 -25; LowerArmL -110; UpperLegR -20; LowerLegR 10; UpperLegL 20"),
            (0.6f, "lift 0 -0.03 -0.09; Spine -14; Chest -20; Head -12 -35 0; UpperArmR -105 0 25; LowerArmR -100; UpperArmL -100 0 -25; LowerArmL -110; UpperLegR -22; LowerLegR 12; UpperLegL 22"),
            (1.0f, "lift 0 -0.02 -0.07; Spine -12; Chest -16; Head -10 -28 0; UpperArmR -110 0 20; LowerArmR -100; UpperArmL -100 0 -25; LowerArmL -110; UpperLegR -20; LowerLegR 10; UpperLegL 20"),
            (1.2f, "")],
            Clip: "Vaccume_Reaction"),
        new("SnakeReaction", 2.0f, false, Stand, [
            (0f, ""),
            (0.15f, "lift 0 0.12 -0.1; Chest -15; Head -10; UpperArm* -150 0 45; LowerArm* -30; UpperLegR -80; LowerLegR 110; UpperLegL -20; LowerLegL 40"),
            (0.45f, "lift 0 -0.04 -0.15; Chest 5; UpperArm* -120 0 40; LowerArm* -40; UpperLeg* -15; LowerLeg* 25"),
            (0.8f, "lift 0 -0.06 -0.15; Chest 20; Head 15; UpperArm* -60 0 15; LowerArm* -115; UpperLeg* -20; LowerLeg* 30"),
            (1.3f, "lift 0 -0.06 -0.15; Chest 18; Head 12 8 0; UpperArm* -62 0 15; LowerArm* -118; UpperLeg* -20; LowerLeg* 30"),
            (1.6f, "lift 0 -0.06 -0.15; Chest 20; Head 15 -8 0; UpperArm* -60 0 15; LowerArm* -115; UpperLeg* -20; LowerLeg* 30"),
            (2.0f, "")],
            Clip: "Snake_Reaction"),
        new("Scream", 2.0f, false, Stand, [
            (0f, ""),
            (0.2f, "Chest -12; Head -15; UpperArm* 30 0 20; LowerArm* -10; UpperLegR -20; LowerLegR 20"),
            (0.35f, "lift 0 0.02 0; Chest -10; Head -12; UpperArm* 30 0 22; UpperLegR -40; LowerLegR 40"),
            (0.45f, "lift 0 -0.03 0; Spine 8; Chest 15; Head -5; UpperArm* 15 0 25; LowerArm* -10"),
            (0.9f, "lift 0 -0.03 0; Spine 8; Chest 12; Head -8; UpperArm* -40 0 30; LowerArm* -100"),
            (1.2f, "lift 0 -0.03 0; Spine 8; Chest 12; Head -10 5 0; UpperArm* -30 0 35; LowerArm* -90"),
            (1.5f, "lift 0 -0.03 0; Spine 8; Chest 12; Head -8 -5 0; UpperArm* -42 0 30; LowerArm* -100"),
            (2.0f, "")],
            Clip: "Angry_Reaction"),
    ];

    /// <summary>Alternates two poses on an even beat, ending on the first so the pass can repeat.</summary>
    private static (float, string)[] Flaps(int beats, float length, string a, string b)
    {
        // One more key than beats, because both ends of the span get a key: 8 beats need 9 keys.
        var keys = new (float, string)[beats + 1];
        // The bound is inclusive so that the key at the full length gets written; stopping at i <
        // beats would leave the last slot at time 0 with a null pose.
        for (var i = 0; i <= beats; i++)
        {
            // Even beats take a and odd ones b, so the pass ends on a only when beats is even, as
            // it is in the calls above (16, 8, 16 and 12). For BananaDance, 3.75 seconds over 16
            // beats puts keys 0.234 apart, and the last is 3.75 * 16 / 16 = 3.75. Zero beats would
            // give a single key at NaN.
            keys[i] = (length * i / beats, i % 2 == 0 ? a : b);
        }

        return keys;
    }

    /// <summary>
    /// Poses name bones as KidBones spells them, and the table passed here supplies their parents
    /// and resting positions; Hips is the one bone in it without a parent. KidController calls this
    /// once per recipe while building its shared controller, so the clips aren't rebuilt for each
    /// kid.
    /// </summary>
    public static AnimationClip Build(ClipRecipe recipe) => PoseClip.Make(recipe, KidBones.All, KidBones.Hips);
}

/// <summary>One kid state and its clip: the state's name, length, looping, base stance, timed keys and events; the clip takes the state's name unless given.</summary>
public sealed record ClipRecipe(string State, float Length, bool Loop, string Base, (float Time, string Pose)[] Keys, (float Time, string Method)[]? Events = null, string? Clip = null)
{
    /// <summary>
    /// "PunchReact" gives no Clip and so keeps its state's name, while "GetUp" becomes "Getting
    /// Up". States and triggers go by State, so changing Clip leaves them alone.
    /// </summary>
    public string ClipName => Clip ?? State;
}
