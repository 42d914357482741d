using HallMonitor.Platform.Physics;

namespace HallMonitor.Game.Content;

/// <summary>
/// The object layers of the game and the masks the rays use. Each ray sees only what it should:
/// the scanner only hidden items, the approval ray only the kid's volumes.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int HiddenItem = 8;
    public const int NpcBody = 9;
    public const int SceneItem = 10;
    public const int Wearable = 11;
    public const int TableItem = 12;
    public const int PlayerCamera = 13;
    public const int HandItem = 14;

    public static readonly int ScannerMask = LayerMask.Of(HiddenItem);
    public static readonly int ApprovalMask = LayerMask.Of(NpcBody);

    /// <summary>The aim ray sees only what can be picked: a kid's body and hidden items never stand in front of its slots.</summary>
    public static readonly int AimMask = LayerMask.Of(SceneItem, Wearable, TableItem);

    /// <summary>
    /// Layer pairs that never meet in contacts. A kid's body, stamp volume, worn slots and hidden
    /// items are there for rays and for the player's tools; nothing on these layers listens for
    /// contacts, so in a crowd their overlaps with each other would only be kept for nobody.
    /// </summary>
    private static readonly (int A, int B)[] Apart =
    [
        (NpcBody, NpcBody),
        (NpcBody, Wearable),
        (NpcBody, HiddenItem),
        (Wearable, Wearable),
        (Wearable, HiddenItem),
        (HiddenItem, HiddenItem),
    ];

    public static void SetContacts(ContactLayers contacts)
    {
        foreach (var (a, b) in Apart)
        {
            contacts.SetMeet(a, b, meet: false);
        }
    }
}
