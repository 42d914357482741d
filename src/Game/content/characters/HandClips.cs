/*
 * Describes the motion of the first-person hands as text poses placed at times, with named events
 * between them. HandController.Build walks the list once, turns each recipe into a clip over the
 * bones of HandBones, and files the state under the recipe's name. It then looks up "Idle", the
 * stances and the triggers by name, so removing or renaming one of those recipes makes the
 * controller's construction throw. Recipes that don't loop fade back to "Idle" at their end, and
 * from there a holding flag leads on to its stance.
 */
namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// The hands' clips as pose tables (see <see cref="Pose"/>). Each action's event sits at the
/// moment of contact: the fingers close, the fist lands, the string lets go.
/// </summary>
public static class HandClips
{
    /// <summary>
    /// Entries are split by semicolons and start with a bone from HandBones, where * covers the R
    /// and L bones. This pose is the base of most actions and also the last key of Throw and Wear,
    /// which leave the hand empty.
    /// </summary>
    public const string Rest = "Arm* -16 -14 0; Hand* 8 0 -25; Fingers* 25; Thumb* 10 -25 0";
    /// <summary>
    /// The left arm has the same angles as in Rest, so only the right side changes when something
    /// is held. Pick ends here, and HoldIdle, Throw, Wear and Bow are based on it, so an edit has
    /// to suit all five.
    /// </summary>
    public const string Holding = "ArmL -16 -14 0; ArmR -30 -24 0; ArmR@ -0.02 0.05 0; HandR -5 0 -70; FingersR 75; ThumbR 30 -10 0";
    /// <summary>
    /// GlovesIdle raises both arms from 0.08 to 0.095 and back within its one second.
    /// </summary>
    public const string Gloves = "Arm* -32 -10 0; Arm*@ 0 0.08 -0.02; Hand* -20 0 -80; Fingers* 100; Thumb* 40 -10 0";
    /// <summary>
    /// Base of the X-ray stance and of both X-ray punches, so these start from the raised hands and
    /// not from Rest.
    /// </summary>
    public const string Xray = "Arm* -25 -14 0; Arm*@ 0 0.05 0; Hand* -10 0 -60; Fingers* 60; Thumb* 20 -10 0";
    /// <summary>
    /// The moment of impact in four punches. The left ones put ~ before the whole text, so describe
    /// the right arm only. It is reached at 0.22 s in the plain punches and at 0.2 s in the X-ray
    /// ones, and their events carry the same times; move key and event together.
    /// </summary>
    private const string PunchR = "ArmR -6 -20 0; ArmR@ -0.05 0.07 0.28; HandR 0 0 -85; FingersR 100; ThumbR 40 -10 0";
    /// <summary>
    /// Polaroid holds this pose from 0.2 to 0.8 s; only the right fingers move in between, from 60
    /// to 20 at 0.3 s, when its event fires.
    /// </summary>
    private const string Camera = "Arm* -26 -32 0; Arm*@ -0.11 0.2 0.03; Hand* -10 0 -85; Fingers* 60";
    /// <summary>
    /// Repeated in the three middle keys of Bow so that the right arm keeps still while the left
    /// hand moves back from 0.085 to -0.065, a draw of 0.15. The fingers then open from 90 to 0 at
    /// 0.8 s, together with the arrow's event.
    /// </summary>
    private const string BowOut = "ArmR@ -0.06 0.08 0.12; ArmL -30 30 0";
    /// <summary>
    /// Vacumm shakes the arms by appending another Arm*@ entry, which lies 0.005, 0.01 and 0.005 to
    /// one side or the other of the offset given here.
    /// </summary>
    private const string Blower = "Arm* -15 -15 0; Arm*@ -0.04 0.02 0.12; Hand* 0 0 -85; Fingers* 85";

    /// <summary>
    /// The length of each recipe equals the time of its last key, so change both together. Looping
    /// recipes begin and end on the same key, which keeps the wrap from jumping. An event time need
    /// not fall on a key: in Pick the fingers close from 0 to 85 between 0.3 and 0.4 s and the
    /// event comes at 0.38, when they are nearly shut. Stamp and Vacumm have no events.
    /// </summary>
    public static readonly IReadOnlyList<ClipRecipe> All =
    [
        new("Idle", 2f, true, Rest, [(0f, ""), (1f, "Arm*@ 0 0.008 0; Hand* 5 0 -25; Fingers* 30"), (2f, "")], [(1f, "OnHandIdleAnim")]),
        new("HoldIdle", 2f, true, Holding, [(0f, ""), (1f, "ArmR@ 0 0.068 0; HandR -8 0 -72"), (2f, "")]),
        new("GlovesIdle", 1f, true, Gloves, [(0f, ""), (0.5f, "Arm*@ 0 0.095 -0.02"), (1f, "")]),
        new("XrayIdle", 2f, true, Xray, [(0f, ""), (1f, "Arm*@ 0 0.06 0"), (2f, "")]),
        new("Pick", 0.7f, false, Rest, [
            (0f, ""),
            (0.3f, "ArmR 22 -15 0; ArmR@ 0 -0.05 0.13; HandR 35 0 -30; FingersR 0; ThumbR 0 -40 0"),
            (0.4f, "ArmR 22 -15 0; ArmR@ 0 -0.05 0.13; HandR 35 0 -30; FingersR 85; ThumbR 30 -10 0"),
            (0.7f, Holding)],
            [(0.38f, "OnHandlePick")]),
        new("Throw", 0.8f, false, Holding, [
            (0f, ""),
            (0.25f, "ArmR -50 -5 0; ArmR@ 0.04 0.12 -0.1; HandR -40 0 -60"),
            (0.45f, "ArmR -5 -20 0; ArmR@ 0 0 0.16; HandR 20 0 -40; FingersR 0"),
            (0.8f, Rest)],
            [(0.45f, "OnHandleItemDropped")]),
        new("Wear", 0.9f, false, Holding, [
            (0f, ""),
            (0.45f, "ArmR -32 -20 0; ArmR@ 0 0.12 0.22; HandR 40 0 -20; FingersR 65"),
            (0.6f, "ArmR -32 -20 0; ArmR@ 0 0.12 0.22; HandR 40 0 -20; FingersR 0"),
            (0.9f, Rest)],
            [(0.5f, "OnHandleItemWear")]),
        new("PunchR", 0.5f, false, Rest, [
            (0f, ""), (0.12f, "ArmR -15 -5 0; ArmR@ 0 0 -0.06; HandR 0 0 -80; FingersR 100"), (0.22f, PunchR), (0.5f, "")],
            [(0.22f, "OnHandlePunch")]),
        new("PunchL", 0.5f, false, Rest, [
            (0f, ""), (0.12f, "~ArmR -15 -5 0; ArmR@ 0 0 -0.06; HandR 0 0 -80; FingersR 100"), (0.22f, "~" + PunchR), (0.5f, "")],
            [(0.22f, "OnHandlePunch")]),
        new("XrayPunchR", 0.45f, false, Xray, [(0f, ""), (0.1f, "ArmR -20 -5 0; ArmR@ 0 0.03 -0.06"), (0.2f, PunchR), (0.45f, "")], [(0.2f, "OnHandlePunch")]),
        new("XrayPunchL", 0.45f, false, Xray, [(0f, ""), (0.1f, "~ArmR -20 -5 0; ArmR@ 0 0.03 -0.06"), (0.2f, "~" + PunchR), (0.45f, "")], [(0.2f, "OnHandlePunch")]),
        new("PunchBaseBall", 0.8f, false, Rest, [
            (0f, "ArmR -40 -30 0; ArmR@ 0.05 0.1 0; ArmL -40 -50 0; ArmL@ 0.22 0.1 0; Hand* -30 0 -80; Fingers* 90"),
            (0.25f, "ArmR -50 10 0; ArmR@ 0.1 0.12 -0.05; ArmL -45 -20 0; ArmL@ 0.3 0.12 -0.02; Hand* -30 0 -80; Fingers* 90"),
            (0.42f, "ArmR -10 -60 0; ArmR@ -0.1 0 0.2; ArmL -10 -40 0; ArmL@ 0 0 0.2; Hand* 0 0 -85; Fingers* 90"),
            (0.6f, "ArmR 0 -90 0; ArmR@ -0.25 -0.02 0.1; ArmL 0 -70 0; ArmL@ -0.15 -0.02 0.1; Hand* 10 0 -85; Fingers* 90"),
            (0.8f, "")],
            [(0.42f, "OnHandlePunch")]),
        // The shutter goes at 0.3 s, well before the camera action puts the flash out at 0.5 s.
        new("Polaroid", 1f, false, Rest, [(0f, ""), (0.2f, Camera), (0.3f, Camera + "; FingersR 20"), (0.8f, Camera), (1f, "")], [(0.3f, "OnHandlePolaroid")]),
        new("Scan", 1.2f, false, Rest, [
            (0f, ""),
            (0.2f, "ArmR -10 -25 0; ArmR@ 0 0.05 0.15; HandR 0 0 -80; FingersR 85"),
            (0.5f, "ArmR 25 -25 0; ArmR@ 0 0 0.15; HandR 0 0 -80; FingersR 85"),
            (0.8f, "ArmR -22 -25 0; ArmR@ 0 0.06 0.15; HandR 0 0 -80; FingersR 85"),
            (1.2f, "")],
            [(0.3f, "OnHandleScan")]),
        // The bow stays in the right palm, upright as held: that arm pushes it out to the middle and the left hand draws the string.
        new("Bow", 1.2f, false, Holding, [
            (0f, ""),
            (0.3f, BowOut + "; ArmL@ 0.125 0.08 0.085; FingersL 90; ThumbL 30 10 0"),
            (0.7f, BowOut + "; ArmL@ 0.125 0.08 -0.065; FingersL 90; ThumbL 30 10 0"),
            (0.8f, BowOut + "; ArmL@ 0.125 0.1 -0.08; FingersL 0"),
            (1.2f, "")],
            [(0.8f, "OnHandleArrow")]),
        new("VodooDoll", 1f, false, Rest, [
            (0f, ""),
            (0.3f, "ArmL -25 25 0; ArmL@ 0.08 0.1 0.05; HandL -10 0 60; FingersL 80; ArmR -45 -20 0; ArmR@ 0 0.15 0; HandR 20 0 -60; FingersR 90"),
            (0.5f, "ArmL -25 25 0; ArmL@ 0.08 0.1 0.05; HandL -10 0 60; FingersL 80; ArmR -5 -30 0; ArmR@ -0.06 0.02 0.12; HandR 30 0 -60; FingersR 90"),
            (0.7f, "ArmL -25 25 0; ArmL@ 0.08 0.1 0.05; HandL -10 0 60; FingersL 80; ArmR -35 -20 0; ArmR@ 0 0.12 0.02; HandR 20 0 -60; FingersR 90"),
            (1f, "")],
            [(0.5f, "OnVodooDollPin")]),
        new("HoneyComb", 1f, false, Rest, [
            (0f, ""),
            (0.2f, "ArmR -20 -20 0; ArmR@ 0 0.06 0.12; HandR 0 0 -60; FingersR 80"),
            (0.3f, "ArmR -24 -22 0; ArmR@ 0 0.09 0.12; HandR 0 0 -30; FingersR 80"),
            (0.4f, "ArmR -16 -18 0; ArmR@ 0 0.03 0.12; HandR 0 0 -90; FingersR 80"),
            (0.5f, "ArmR -24 -22 0; ArmR@ 0 0.09 0.12; HandR 0 0 -30; FingersR 80"),
            (0.6f, "ArmR -16 -18 0; ArmR@ 0 0.03 0.12; HandR 0 0 -90; FingersR 80"),
            (0.7f, "ArmR -20 -20 0; ArmR@ 0 0.06 0.12; HandR 0 0 -60; FingersR 80"),
            (1f, "")],
            [(0.4f, "OnHandleHoneycombShake")]),
        new("Stamp", 0.8f, false, Rest, [
            (0f, ""),
            (0.2f, "ArmR -40 -20 0; ArmR@ 0 0.15 0.05; HandR -20 0 -10; FingersR 90"),
            (0.35f, "ArmR 35 -20 0; ArmR@ 0 -0.08 0.12; HandR 20 0 -10; FingersR 90"),
            (0.5f, "ArmR 33 -20 0; ArmR@ 0 -0.07 0.12; HandR 18 0 -10; FingersR 90"),
            (0.8f, "")]),
        new("Vacumm", 1.5f, false, Rest, [
            (0f, ""), (0.25f, Blower), (0.4f, Blower + "; Arm*@ -0.045 0.03 0.125"), (0.55f, Blower),
            (0.7f, Blower + "; Arm*@ -0.035 0.01 0.115"), (0.85f, Blower), (1f, Blower + "; Arm*@ -0.045 0.03 0.125"), (1.2f, Blower), (1.5f, "")]),
    ];
}
