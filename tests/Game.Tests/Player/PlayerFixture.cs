using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Tests.Player;

/// <summary>
/// A real level, headless at 60 frames a second, with the first kid standing at the checkpoint
/// wearing what the test gives it. The player aims by setting its look angles and presses its
/// buttons with their keys, as a player at a keyboard would.
/// </summary>
internal sealed class PlayerFixture
{
    public PlayerFixture(string scene = "Classroom01", int seed = 4, List<int>? head = null, bool waitForKid = true, Action<SimulatedAdNetwork>? network = null)
    {
        World = new World(new WorldOptions { Seed = seed });
        World.Store.SetString("TutDone", "Done");
        network?.Invoke(World.Ads);
        World.Input.FeedScreenSize(new Vector2(1920, 1080));
        GameScenes.RegisterAll(World);
        World.Scenes.LoadNow(scene);
        Host = new HeadlessHost(World);
        Queue = World.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
        Player = World.Find("Player")!;
        Controller = Player.GetComponent<PlayerController>()!;
        Look = Player.GetComponent<FPSLookTouch>()!;
        Host.RunFrames(2);
        if (!waitForKid)
        {
            return;
        }

        Assert.True(Host.RunUntil(() => Queue.IsNPCAtCheckpoint() && !Queue.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 60 * 40), "no kid reached the checkpoint");
        Kid = Queue.currentAtCheckpoint!;
        Inventory = Kid.GetComponent<NPCInventoryManager>()!;
        Inventory.SetFixedInventory(head ?? [HeadPosition(ItemIndices.Sunglasses)], [], [], []);
        Icons.ShowIconsForNPC(Inventory);
        Host.RunFrames(2);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public NPCQueueManager Queue { get; }
    public SceneObject Player { get; }
    public PlayerController Controller { get; }
    public FPSLookTouch Look { get; }
    public SceneObject Kid { get; } = null!;
    public NPCInventoryManager Inventory { get; } = null!;

    public ActiveItemUIManager Icons => World.Find("ActiveItemUIManager")!.GetComponent<ActiveItemUIManager>()!;

    public static int HeadPosition(int itemIndex) => ItemCatalog.OnKids.Where(i => i.Slot is ItemSlot.Head or ItemSlot.Mask).Select(i => i.ItemIndex).ToList().IndexOf(itemIndex);

    public Button Button(string name) => World.Find(name, includeInactive: true)!.GetComponent<Button>()!;

    public WearableItem Slot(int itemIndex) => Kid.GetComponentsInChildren<WearableItem>(includeInactive: true).Single(w => w.itemIndex == itemIndex);

    public InteractableItem RoomItem(int itemIndex) => World.Objects.FindComponents<InteractableItem>(includeInactive: true).Single(i => i.itemIndex == itemIndex);

    /// <summary>Turns the view so the crosshair rests on <paramref name="point"/>, and lets the aim see it.</summary>
    public void AimAt(Vector3 point)
    {
        var d = Vector3.Normalize(point - Player.Transform.Position);
        Look.yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        Look.pitch = -MathF.Asin(d.Y) * 180f / MathF.PI;
        Host.RunFrames(2);
    }

    public void AimAt(SceneObject target) => AimAt(target.GetComponent<HallMonitor.Platform.Physics.Collider>()!.WorldBounds.Centre);

    /// <summary>Looks at the ceiling: nothing to aim at there.</summary>
    public void AimAway() => AimAt(Player.Transform.Position + new Vector3(0, 3, 0.5f));

    /// <summary>Presses a button by its key and lets the hand clip run to its end.</summary>
    public void Press(Key key, float seconds = 1f)
    {
        Host.PressKey(key);
        Host.RunSeconds(seconds);
    }

    public int TableCopies => Controller.tableSlots.Sum(s => s.Children.Count(c => !c.SceneObject.IsDestroyed && c.SceneObject.GetComponent<WearableTableItem>() is not null));
}
