using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Player;

/// <summary>
/// The first-person player on "Player": what the hands hold, what the aim falls on, the on-screen
/// buttons and the link to the kid at the checkpoint. This file holds the set-up and the item
/// caches; the aim, the buttons, the hands and the table each have a file of their own.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>A hand item's resting pose in the hands rig, recorded at start.</summary>
    public struct HandItemTransform
    {
        public Transform? parent;
        public Vector3 localPos;
        public Quaternion localRot;
        public Vector3 localScale;
    }

    public Camera? playerCamera;
    public float interactRange = 3f;
    public int interactLayers = LayerMask.All;
    public Button? grabButton;
    public Button? throwButton;
    public Button? wearButton;
    public Button? interactButton;
    public Button? punchButton;
    public bool punchLeftNext = true;

    /// <summary>The hand item models, by item index; entries may be empty.</summary>
    public SceneObject?[] handItems = [];
    public bool useThrowPrefabs;
    public float throwForce = 4f;
    public float throwUpward = 0.25f;
    public float resetDelay = 3f;
    public Transform[] tableSlots = [];

    /// <summary>The player's own wearables lying on the table, by their <see cref="WearableItem.PlayerTableItemIndex"/>.</summary>
    public SceneObject?[] playerWearableTableItems = [];
    public AnimationStateMachine? handsAnimator;
    public InteractableItem? currentTarget;
    public WearableItem? currentWearableTarget;
    public WearableItem? wearableUnderAim;
    public WearableTableItem? currentTableTarget;
    public int heldIndex = -1;
    public SceneObject? heldObj;
    public bool holdingWearable;
    public NPCQueueManager? queueManager;
    public HandItemTransform[] handDefaults = [];
    public readonly Dictionary<int, InteractableItem> sceneByIndex = [];
    public readonly Dictionary<int, WearableItem> wearablesByIndex = [];

    private readonly List<InteractableItem> _foundItems = [];
    private readonly List<WearableItem> _foundWearables = [];

    protected override void OnStart()
    {
        RecordHandDefaults();
        SetInteractable(grabButton, false);
        SetInteractable(throwButton, false);
        SetInteractable(wearButton, false);
        SetInteractable(interactButton, false);

        grabButton?.Clicked.Add(() => handsAnimator?.SetTrigger("Pick"));
        throwButton?.Clicked.Add(() => handsAnimator?.SetTrigger("Throw"));
        wearButton?.Clicked.Add(() => handsAnimator?.SetTrigger("Wear"));
        punchButton?.Clicked.Add(OnPunchButton);
        interactButton?.Clicked.Add(() => OnHandleInteract());

        BuildSceneCache();
        BuildWearableCache();
        ReportMissingReferences();
    }

    protected override void OnFrame() => CheckForInteractable();

    /// <summary>Links the wearable lookups to the kid that has just arrived at the checkpoint.</summary>
    public void SetCurrentNpc(NPCInventoryManager npcMgr)
    {
        wearablesByIndex.Clear();
        npcMgr.SceneObject.GetComponentsInChildren(_foundWearables, includeInactive: true);
        foreach (var wearable in _foundWearables)
        {
            wearablesByIndex[wearable.itemIndex] = wearable;
        }

        _foundWearables.Clear();
        Log.Info($"PlayerController: now linked to NPC {npcMgr.SceneObject.Name}");
    }

    /// <summary>The tool actions take the interact button over; without them it does nothing.</summary>
    partial void OnHandleInteract();

    private void RecordHandDefaults()
    {
        handDefaults = new HandItemTransform[handItems.Length];
        for (var i = 0; i < handItems.Length; i++)
        {
            if (handItems[i] is not { } item)
            {
                continue;
            }

            var t = item.Transform;
            handDefaults[i] = new HandItemTransform { parent = t.Parent, localPos = t.LocalPosition, localRot = t.LocalRotation, localScale = t.LocalScale };
            item.SetActive(false);

            // The body a pick needs is made now, asleep with the item, rather than in the frame of its first pick.
            if (item.GetComponent<RigidBody>() is null)
            {
                item.AddComponent<RigidBody>();
            }
        }
    }

    private void BuildSceneCache()
    {
        sceneByIndex.Clear();
        World.Objects.FindComponents(_foundItems, includeInactive: true);
        foreach (var item in _foundItems)
        {
            sceneByIndex[item.itemIndex] = item;
        }

        _foundItems.Clear();
    }

    private void BuildWearableCache()
    {
        wearablesByIndex.Clear();
        World.Objects.FindComponents(_foundWearables, includeInactive: true);
        foreach (var wearable in _foundWearables)
        {
            wearablesByIndex[wearable.itemIndex] = wearable;
        }

        _foundWearables.Clear();
    }

    /// <summary>One line per missing piece: the rest of the player keeps working without it.</summary>
    private void ReportMissingReferences()
    {
        if (playerCamera is null)
        {
            Log.Error("PlayerController: no camera set; nothing can be aimed at");
        }

        if (handsAnimator is null)
        {
            Log.Error("PlayerController: no hands animator set; the buttons cannot move the hands");
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button is not null && button.SceneObject.ActiveSelf != shown)
        {
            button.SceneObject.SetActive(shown);
        }
    }

    private NPCInventoryManager? CurrentInventory =>
        queueManager?.GetCurrentNPCAtCheckpoint()?.GetComponent<NPCInventoryManager>();
}
