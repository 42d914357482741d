using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Items;

/// <summary>Where on a kid an item goes.</summary>
internal enum ItemSlot
{
    Head,
    Mask,
    Hand,
    Hidden,
    Jetpack,
}

/// <summary>One kind of item a kid can carry: its inventory entry, its model and its icon.</summary>
internal sealed record ItemDefinition(string Name, string Label, ItemSlot Slot, int ItemIndex, bool Restricted, float Weight, Func<IEnumerable<MeshPart>> Model, Action<Painter> Icon)
{
    /// <summary>Which dance a mask starts (1, 2 or 3); 0 for everything else.</summary>
    public int MaskIndex { get; init; }

    public Mesh Mesh => ItemModels.Get(Name, Model);

    public Image Picture => ItemIcons.Get(Name, Icon);
}

/// <summary>
/// Every item of the game's kids. Indices 15–17, 40–45, 52, 59, 60, 66 and 70–72 name the player's
/// tools and fixed wearables; kids' own items use 20–39 and 80–89 so they never collide.
/// </summary>
internal static class ItemCatalog
{
    public const int JetpackIndex = 52;

    public static readonly ItemDefinition[] All =
    [
        new("Cap", "Cap", ItemSlot.Head, 20, false, 1.2f, ItemModels.Cap, ItemIcons.Cap),
        new("Beanie", "Beanie", ItemSlot.Head, 21, false, 1f, ItemModels.Beanie, ItemIcons.Beanie),
        new("Headphones", "Headphones", ItemSlot.Head, 22, false, 0.8f, ItemModels.Headphones, ItemIcons.Headphones),
        new("SunHat", "Sun hat", ItemSlot.Head, 23, false, 0.8f, ItemModels.SunHat, ItemIcons.SunHat),
        new("Sunglasses", "Sunglasses", ItemSlot.Head, 24, true, 1f, ItemModels.Sunglasses, ItemIcons.Sunglasses),
        new("DevilHorns", "Devil horns", ItemSlot.Head, 25, true, 1f, ItemModels.Horns, ItemIcons.Horns),
        new("ChickenMask", "Chicken mask", ItemSlot.Mask, 53, false, 1f, () => ItemModels.Mask(Color.FromHex("#F7F3E8"), Color.FromHex("#F5A623"), false, true), p => ItemIcons.Mask(p, Color.FromHex("#F7F3E8"), Color.FromHex("#F5A623"))) { MaskIndex = 1 },
        new("MonkeyMask", "Monkey mask", ItemSlot.Mask, 54, false, 1f, () => ItemModels.Mask(Color.FromHex("#9A6A43"), Color.FromHex("#E8C39E"), true, false), p => ItemIcons.Mask(p, Color.FromHex("#9A6A43"), Color.FromHex("#E8C39E"))) { MaskIndex = 2 },
        new("FrogMask", "Frog mask", ItemSlot.Mask, 55, false, 1f, () => ItemModels.Mask(Color.FromHex("#5DBB4A"), Color.FromHex("#E2577A"), false, false), p => ItemIcons.Mask(p, Color.FromHex("#5DBB4A"), Color.FromHex("#E2577A"))) { MaskIndex = 3 },
        new("Book", "Book", ItemSlot.Hand, 30, false, 1.2f, ItemModels.Book, ItemIcons.Book),
        new("LunchBox", "Lunch box", ItemSlot.Hand, 31, false, 1f, ItemModels.LunchBox, ItemIcons.LunchBox),
        new("WaterBottle", "Water bottle", ItemSlot.Hand, 32, false, 1f, ItemModels.WaterBottle, ItemIcons.WaterBottle),
        new("Apple", "Apple", ItemSlot.Hand, 33, false, 0.8f, ItemModels.Apple, ItemIcons.Apple),
        new("Slingshot", "Slingshot", ItemSlot.Hand, 34, true, 1f, ItemModels.Slingshot, ItemIcons.Slingshot),
        new("Firecrackers", "Firecrackers", ItemSlot.Hand, 35, true, 1f, ItemModels.Firecrackers, ItemIcons.Firecrackers),
        new("SprayCan", "Spray paint", ItemSlot.Hand, 36, true, 1f, ItemModels.SprayCan, ItemIcons.SprayCan),
        new("Phone", "Phone", ItemSlot.Hidden, 80, true, 1f, ItemModels.Phone, ItemIcons.Phone),
        new("Scissors", "Scissors", ItemSlot.Hidden, 81, true, 1f, ItemModels.Scissors, ItemIcons.Scissors),
        new("Lighter", "Lighter", ItemSlot.Hidden, 82, true, 1f, ItemModels.Lighter, ItemIcons.Lighter),
        new("GameConsole", "Game console", ItemSlot.Hidden, 83, true, 1f, ItemModels.GameConsole, ItemIcons.GameConsole),
        new("Jetpack", "Jetpack", ItemSlot.Jetpack, JetpackIndex, false, 1f, ItemModels.Jetpack, ItemIcons.Jetpack),
    ];

    public static IEnumerable<ItemDefinition> InSlot(ItemSlot slot) => All.Where(i => i.Slot == slot);

    /// <summary>What the rule card shows: every item a kid must not bring, hidden ones included.</summary>
    public static IEnumerable<ItemDefinition> Restricted => All.Where(i => i.Restricted);
}
