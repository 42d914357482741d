/*
 * Builds a headless world with one object that carries an inventory component, and fills the
 * component's lists with child objects that start inactive. The constructor runs one frame before
 * it returns, so a test can set the inventory it needs without the start-up draw replacing it. The
 * two factory methods parent their objects to the kid, so they can run only once the kid exists.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Checkpoint;

/// <summary>
/// A kid with a small inventory: two harmless caps and a restricted helmet on the head (worn
/// through wearable slots), a book and a restricted slingshot in the hand, and a hidden phone.
/// </summary>
internal sealed class InventoryFixture
{
    public InventoryFixture(int seed = 5)
    {
        World = new World(new WorldOptions { Seed = seed });
        Host = new HeadlessHost(World);
        World.Build(() =>
        {
            // Assigned before the component is added, because the setup callback calls Wearable
            // and Plain, which read Kid.
            Kid = World.CreateObject("Kid");
            Inventory = Kid.AddComponent<NPCInventoryManager>(inv =>
            {
                // Order matters: SetFixedInventory picks by list position, so 0 is Cap, 1 Beanie
                // and 2 Helmet. The numbers 20, 21 and 24 are item indices, a separate numbering
                // that OnPlayerHoldingHeadItem takes.
                inv.headItems = [Wearable("Cap", 20, restricted: false), Wearable("Beanie", 21, restricted: false), Wearable("Helmet", 24, restricted: true)];
                inv.handItems = [Plain("Book", 30, restricted: false), Plain("Slingshot", 34, restricted: true)];
                inv.hiddenItems = [Plain("Phone", 80, restricted: true)];
            });
        });

        // The kid draws its own inventory at its start; tests set theirs after that.
        Host.RunFrames(1);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public SceneObject Kid { get; private set; } = null!;
    public NPCInventoryManager Inventory { get; private set; } = null!;

    /// <summary>
    /// Single throws when the name is missing or shared, so this cannot be used for a name once a
    /// test has given it to two head items.
    /// </summary>
    public NPCInventoryManager.Item Head(string name) => Inventory.headItems.Single(i => i.itemName == name);

    public WearableItem WearableOf(string name) => Head(name).itemObject!.GetComponent<WearableItem>()!;

    private NPCInventoryManager.Item Wearable(string name, int index, bool restricted)
    {
        var slot = World.CreateObject(name, Kid);
        slot.AddComponent<MeshRenderer>();
        var collider = slot.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        slot.AddComponent<WearableItem>(w =>
        {
            w.itemIndex = index;
            w.slotType = WearableSlotType.Head;
            w.wearableCollider = collider;
        });
        // The slot ends inactive, so a test that wears an item by hand has to activate it first.
        slot.SetActive(false);
        return new NPCInventoryManager.Item { itemName = name, itemObject = slot, isRestricted = restricted, itemIndex = index };
    }

    /// <summary>
    /// Gives no collider and no WearableItem; the scanner tests add their own collider to the
    /// phone.
    /// </summary>
    private NPCInventoryManager.Item Plain(string name, int index, bool restricted)
    {
        var item = World.CreateObject(name, Kid);
        item.AddComponent<MeshRenderer>();
        item.SetActive(false);
        return new NPCInventoryManager.Item { itemName = name, itemObject = item, isRestricted = restricted, itemIndex = index };
    }
}
