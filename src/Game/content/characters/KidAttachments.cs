namespace HallMonitor.Game.Content.Characters;

/// <summary>Names of the empty objects on a kid where things are put, and of its fists.</summary>
public static class KidAttachments
{
    /// <summary>On top of the head: caps and hats.</summary>
    public const string HeadItem = "HeadItemPoint";

    /// <summary>In front of the face: masks.</summary>
    public const string FaceItem = "FaceItemPoint";

    /// <summary>In the right hand.</summary>
    public const string HandItem = "HandItemPoint";

    /// <summary>On the back: the jetpack.</summary>
    public const string Jetpack = "JetpackPoint";

    /// <summary>Inside the jumper: things the scanner finds.</summary>
    public const string Hidden = "HiddenItemPoint";

    /// <summary>The fist volumes the attack clips switch on; inactive until then.</summary>
    public const string LeftFist = "LeftHand";

    public const string RightFist = "RightHand";

    /// <summary>The face's morph mesh object, under the head.</summary>
    public const string Face = "Face";

    public const string Hair = "Hair";
}
