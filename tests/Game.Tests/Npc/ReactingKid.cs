using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The first kid of a real level, standing at the desk with its hit volume on, ready to be pranked.</summary>
internal sealed class ReactingKid
{
    public ReactingKid(string scene = "Classroom01", int seed = 11)
    {
        Level = new LevelFixture(scene, seed);
        Kid = Level.WaitForKid();
        Npc = Kid.GetComponent<NPCBehaviorManager>()!;
        Level.Host.RunSeconds(3.1f);
        Assert.True(Npc.punchCollider!.Enabled, "the hit volume did not come on after arrival");
    }

    public LevelFixture Level { get; }
    public SceneObject Kid { get; }
    public NPCBehaviorManager Npc { get; }
    public World World => Level.World;
    public HeadlessHost Host => Level.Host;
    public NPCFaceExpressions Face => Npc.npcFace!;
    public bool HitVolumeOn => Npc.punchCollider!.Enabled;
    public string State => Npc.animator!.GetCurrentState().Name;

    public int Logged(string line) => World.Log.Capture.Count(line);

    /// <summary>The player's own copy of a wearable on the table, taken in hand: hidden until it is handed back.</summary>
    public SceneObject PickUpFromTable(WearableItem slot)
    {
        var onTable = Npc.Player!.playerWearableTableItems[slot.PlayerTableItemIndex]!;
        onTable.GetComponent<WearableTableItem>()!.SetSceneAvailable(false);
        return onTable;
    }

    /// <summary>As the player's hands do it: the kid's slot for the item shows while the item is held, then the item goes on.</summary>
    public WearableItem PutOn(string itemName)
    {
        var inventory = Kid.GetComponent<NPCInventoryManager>()!;
        inventory.SetFixedInventory([], [], [], []);
        var item = inventory.headItems.Concat(inventory.jetpackItems).First(i => i.itemName == itemName);
        if (inventory.jetpackItems.Contains(item))
        {
            inventory.OnPlayerHoldingJetpack(item.itemIndex, true);
        }
        else
        {
            inventory.OnPlayerHoldingHeadItem(item.itemIndex);
        }

        var slot = item.itemObject!.GetComponent<WearableItem>()!;
        slot.SetSceneAvailable(true);
        return slot;
    }

    /// <summary>Whether the kid's voice is playing one of its lines for this key.</summary>
    public bool Says(string key)
    {
        var voice = Kid.GetComponent<DialogueAudioManager>()!;
        var lines = Array.Find(voice.toolDialogues, d => d.toolName == key)!;
        return voice.audioSource!.IsPlaying && (lines.hindiClips.Contains(voice.audioSource.Clip) || lines.englishClips.Contains(voice.audioSource.Clip));
    }
}
