using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;
using static HallMonitor.Game.Content.Items.ItemIndices;

namespace HallMonitor.Game.Content.Items;

/// <summary>Where on a kid an item goes; tools go nowhere on a kid.</summary>
internal enum ItemSlot
{
    None,
    Head,
    Mask,
    Hand,
    Hidden,
    Jetpack,
}

/// <summary>
/// Whose a thing is. A kid's item comes and goes with the kid (its caps are copied to the table
/// when taken off); a tool lies in the room; a wearable is one of the player's own, lying once on
/// the table and put on kids through their matching slot.
/// </summary>
internal enum ItemKind
{
    KidItem,
    Tool,
    Wearable,
}

/// <summary>The hands' holding stance, named by its bool on the hands' state machine.</summary>
internal enum HoldPose
{
    Hold,
    HoldXray,
    HoldGloves,
}

/// <summary>One holdable thing: its index, name, kind, model, icon, how the hands hold it and the hand trigger its use plays.</summary>
internal sealed record ItemDefinition(int ItemIndex, string Name, string Label, ItemKind Kind, ItemSlot Slot, Func<IEnumerable<MeshPart>> Model, Action<Painter> Icon)
{
    public bool Restricted { get; init; }
    public float Weight { get; init; } = 1f;

    /// <summary>Which dance a mask starts (1, 2 or 3); 0 for everything else.</summary>
    public int MaskIndex { get; init; }

    public HoldPose HoldPose { get; init; } = HoldPose.Hold;

    /// <summary>The hand trigger a tool's use sets; null for things without one.</summary>
    public string? HandTrigger { get; init; }

    /// <summary>Held, it has an action on the interact button.</summary>
    public bool Usable { get; init; }

    /// <summary>Held standing straight up in the view whatever the palm's turn, as a bow is aimed; otherwise it lies in the palm as modelled.</summary>
    public bool Upright { get; init; }

    public Mesh Mesh => ItemModels.Get(Name, Model);

    public Image Picture => ItemIcons.Get(Name, Icon);
}

/// <summary>Every holdable thing of the game, one row each; names and indices are looked up from here.</summary>
internal static class ItemCatalog
{
    private static ItemDefinition Kid(int index, string name, string label, ItemSlot slot, Func<IEnumerable<MeshPart>> model, Action<Painter> icon, bool restricted = false, float weight = 1f) =>
        new(index, name, label, ItemKind.KidItem, slot, model, icon) { Restricted = restricted, Weight = weight };

    private static ItemDefinition Tool(int index, string name, string label, Func<IEnumerable<MeshPart>> model, Action<Painter> icon, string? trigger) =>
        new(index, name, label, ItemKind.Tool, ItemSlot.None, model, icon) { HandTrigger = trigger, Usable = true };

    private static ItemDefinition Mask(int index, string name, string label, int dance, Color face, Color feature, bool ears, bool crest) =>
        new(index, name, label, ItemKind.Wearable, ItemSlot.Mask, () => ItemModels.Mask(face, feature, ears, crest), p => ItemIcons.Mask(p, face, feature)) { MaskIndex = dance };

    public static readonly ItemDefinition[] All =
    [
        Kid(Cap, "Cap", "Cap", ItemSlot.Head, ItemModels.Cap, ItemIcons.Cap, weight: 1.2f),
        Kid(Beanie, "Beanie", "Beanie", ItemSlot.Head, ItemModels.Beanie, ItemIcons.Beanie),
        Kid(Headphones, "Headphones", "Headphones", ItemSlot.Head, ItemModels.Headphones, ItemIcons.Headphones, weight: 0.8f),
        Kid(SunHat, "SunHat", "Sun hat", ItemSlot.Head, ItemModels.SunHat, ItemIcons.SunHat, weight: 0.8f),
        Kid(Sunglasses, "Sunglasses", "Sunglasses", ItemSlot.Head, ItemModels.Sunglasses, ItemIcons.Sunglasses, restricted: true),
        Kid(DevilHorns, "DevilHorns", "Devil horns", ItemSlot.Head, ItemModels.Horns, ItemIcons.Horns, restricted: true),
        Mask(ChickenMask, "ChickenMask", "Chicken mask", 2, Color.FromHex("#F7F3E8"), Color.FromHex("#F5A623"), false, true),
        Mask(MonkeyMask, "MonkeyMask", "Monkey mask", 1, Color.FromHex("#9A6A43"), Color.FromHex("#E8C39E"), true, false),
        Mask(FrogMask, "FrogMask", "Frog mask", 3, Color.FromHex("#5DBB4A"), Color.FromHex("#E2577A"), false, false),
        Kid(Book, "Book", "Book", ItemSlot.Hand, ItemModels.Book, ItemIcons.Book, weight: 1.2f),
        Kid(LunchBox, "LunchBox", "Lunch box", ItemSlot.Hand, ItemModels.LunchBox, ItemIcons.LunchBox),
        Kid(WaterBottle, "WaterBottle", "Water bottle", ItemSlot.Hand, ItemModels.WaterBottle, ItemIcons.WaterBottle),
        Kid(Apple, "Apple", "Apple", ItemSlot.Hand, ItemModels.Apple, ItemIcons.Apple, weight: 0.8f),
        Kid(Slingshot, "Slingshot", "Slingshot", ItemSlot.Hand, ItemModels.Slingshot, ItemIcons.Slingshot, restricted: true),
        Kid(Firecrackers, "Firecrackers", "Firecrackers", ItemSlot.Hand, ItemModels.Firecrackers, ItemIcons.Firecrackers, restricted: true),
        Kid(SprayCan, "SprayCan", "Spray paint", ItemSlot.Hand, ItemModels.SprayCan, ItemIcons.SprayCan, restricted: true),
        Kid(Phone, "Phone", "Phone", ItemSlot.Hidden, ItemModels.Phone, ItemIcons.Phone, restricted: true),
        Kid(Scissors, "Scissors", "Scissors", ItemSlot.Hidden, ItemModels.Scissors, ItemIcons.Scissors, restricted: true),
        Kid(Lighter, "Lighter", "Lighter", ItemSlot.Hidden, ItemModels.Lighter, ItemIcons.Lighter, restricted: true),
        Kid(GameConsole, "GameConsole", "Game console", ItemSlot.Hidden, ItemModels.GameConsole, ItemIcons.GameConsole, restricted: true),
        new(Jetpack, "Jetpack", "Jetpack", ItemKind.Wearable, ItemSlot.Jetpack, ItemModels.Jetpack, ItemIcons.Jetpack),
        Tool(MetalScanner, "MetalScanner", "Metal scanner", ToolModels.MetalScanner, ToolIcons.MetalScanner, "Scan"),
        Tool(ApproveStamp, "ApproveStamp", "Approve stamp", ToolModels.ApproveStamp, ToolIcons.ApproveStamp, "Stamp"),
        Tool(RejectStamp, "RejectStamp", "Reject stamp", ToolModels.RejectStamp, ToolIcons.RejectStamp, "Stamp"),
        Tool(Xray, "Xray", "X-ray", ToolModels.Xray, ToolIcons.Xray, null) with { Usable = false, HoldPose = HoldPose.HoldXray },
        Tool(BaseballBat, "BaseballBat", "Baseball bat", ToolModels.BaseballBat, ToolIcons.BaseballBat, "PunchBaseBall"),
        Tool(WaterGun, "WaterGun", "Water gun", ToolModels.WaterGun, ToolIcons.WaterGun, null),
        Tool(Honeycomb, "Honeycomb", "Honeycomb", ToolModels.Honeycomb, ToolIcons.Honeycomb, "HoneyComb"),
        Tool(Gloves, "Gloves", "Boxing gloves", ToolModels.Gloves, ToolIcons.Gloves, null) with { HoldPose = HoldPose.HoldGloves },
        Tool(Snake, "Snake", "Snake", ToolModels.Snake, ToolIcons.Snake, "Stamp"),
        Tool(VodooDoll, "VodooDoll", "Voodoo doll", ToolModels.VodooDoll, ToolIcons.VodooDoll, "VodooDoll"),
        Tool(Bow, "Bow", "Bow", ToolModels.Bow, ToolIcons.Bow, "Bow") with { Upright = true },
        Tool(Blower, "Blower", "Blower", ToolModels.Blower, ToolIcons.Blower, "Vacumm"),
        Tool(PolaroidCamera, "PolaroidCamera", "Polaroid camera", ToolModels.PolaroidCamera, ToolIcons.PolaroidCamera, "Polaroid"),
        Tool(Ruler, "Ruler", "Ruler", ToolModels.Ruler, ToolIcons.Ruler, "PunchBaseBall"),
    ];

    private static readonly Dictionary<int, ItemDefinition> ByIndexTable = All.ToDictionary(i => i.ItemIndex);
    private static readonly Dictionary<string, ItemDefinition> ByNameTable = All.ToDictionary(i => i.Name, StringComparer.Ordinal);

    /// <summary>The player's own wearables in table order: a wearable's position here is its <c>PlayerTableItemIndex</c>.</summary>
    public static readonly ItemDefinition[] PlayerWearables = [.. All.Where(i => i.Kind == ItemKind.Wearable)];

    /// <summary>One past the highest index: the length of the player's hand item list.</summary>
    public static readonly int IndexCount = All.Max(i => i.ItemIndex) + 1;

    public static ItemDefinition? ByIndex(int index) => ByIndexTable.GetValueOrDefault(index);

    public static ItemDefinition? ByName(string name) => ByNameTable.GetValueOrDefault(name);

    public static string? NameOf(int index) => ByIndex(index)?.Name;

    /// <summary>The item index of a name, or -1 when no item has it.</summary>
    public static int IndexOf(string name) => ByName(name)?.ItemIndex ?? -1;

    /// <summary>Position of a player wearable on the table, or -1 for anything else.</summary>
    public static int PlayerTableIndexOf(int index) => Array.FindIndex(PlayerWearables, w => w.ItemIndex == index);

    public static IEnumerable<ItemDefinition> InSlot(ItemSlot slot) => All.Where(i => i.Slot == slot);

    public static IEnumerable<ItemDefinition> OfKind(ItemKind kind) => All.Where(i => i.Kind == kind);

    /// <summary>Everything a kid has a place for: its own items and a slot for each of the player's wearables.</summary>
    public static IEnumerable<ItemDefinition> OnKids => All.Where(i => i.Slot != ItemSlot.None);

    /// <summary>What the rule card shows: every item a kid must not bring, hidden ones included.</summary>
    public static IEnumerable<ItemDefinition> Restricted => All.Where(i => i.Restricted);
}
