using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>
/// Taking things into the hands and letting go of them, run by the hand clips' events at the
/// moment the hand closes, lets go or puts the item on.
/// </summary>
public sealed partial class PlayerController
{
    private static readonly string[] HoldBools = [nameof(HoldPose.Hold), nameof(HoldPose.HoldGloves), nameof(HoldPose.HoldXray)];

    // The animator's bool of each pose, by the pose's value (a pose's own ToString would box it).
    private static readonly string[] PoseBools = Enum.GetNames<HoldPose>();

    private readonly List<NPCInventoryManager> _inventories = [];

    /// <summary>The "Pick" event: takes the aimed item (room first, then the kid, then the table) into the hands.</summary>
    public void OnHandlePick()
    {
        TakeGrantedVip();
        if (currentTarget is null && currentWearableTarget is null && currentTableTarget is null)
        {
            return;
        }

        var index = currentTarget?.itemIndex ?? currentWearableTarget?.itemIndex ?? currentTableTarget!.itemIndex;
        if (index < 0 || index >= handItems.Length || !handItems[index].IsAlive())
        {
            // Taking the item out of the room first would lose it: nothing changes.
            Log.Error($"PlayerController: no hand item for item index {index}; the pick is ignored");
            return;
        }

        if (IsHolding)
        {
            LetGoOfHeld();
        }

        TakeOutOfWorld();
        heldObj = handItems[index];
        heldIndex = index;

        var inventory = CurrentInventory;
        if (inventory is not null)
        {
            inventory.OnPlayerHoldingHeadItem(heldIndex);
            if (wearablesByIndex.TryGetValue(heldIndex, out var held) && held.itemIndex == ItemIndices.Jetpack)
            {
                inventory.OnPlayerHoldingJetpack(ItemIndices.Jetpack, true);
            }
        }

        Log.Info($"Picked Item Index: {heldIndex}");

        var body = heldObj!.GetComponent<RigidBody>() ?? heldObj.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        heldObj.SetActive(true);

        currentTarget = null;
        currentWearableTarget = null;
        wearableUnderAim = null;
        currentTableTarget = null;
        SetInteractable(grabButton, false);
        SetInteractable(throwButton, true);

        var pose = ItemCatalog.ByIndex(heldIndex)?.HoldPose ?? HoldPose.Hold;
        if (pose != HoldPose.Hold)
        {
            handsAnimator?.SetBool(nameof(HoldPose.Hold), false);
        }

        handsAnimator?.SetBool(PoseBools[(int)pose], true);
    }

    /// <summary>The "Throw" event: the held thing flies off along the view and comes back after <see cref="resetDelay"/>.</summary>
    public void OnHandleItemDropped()
    {
        if (!IsHolding)
        {
            return;
        }

        var index = heldIndex;
        var hand = heldObj!;
        SceneObject thrown;
        if (useThrowPrefabs && hand.GetComponent<ThrowableItem>()?.ThrowablePrefab is { } prefab)
        {
            thrown = World.Clone(prefab, hand.Transform.Position, hand.Transform.Rotation);
            Launch(thrown.GetComponent<RigidBody>() ?? thrown.AddComponent<RigidBody>());
            hand.SetActive(false);
        }
        else
        {
            hand.Transform.SetParent(null, keepWorldPose: true);
            if (hand.GetComponent<RigidBody>() is { } body)
            {
                Launch(body);
            }

            thrown = hand;
        }

        EmptyHands();
        if (wearablesByIndex.TryGetValue(index, out var wearable) && wearable.itemIndex == ItemIndices.Jetpack)
        {
            World.Objects.FindComponents(_inventories);
            foreach (var inventory in _inventories)
            {
                inventory.OnPlayerHoldingJetpack(ItemIndices.Jetpack, false);
            }

            _inventories.Clear();
        }

        StartRoutine(ResetAfterDelay(thrown, index, resetDelay, holdingWearable));
    }

    /// <summary>The "Wear" event: the kid puts on what the hands hold.</summary>
    public void OnHandleItemWear()
    {
        if (heldObj is null || heldIndex < 0)
        {
            return;
        }

        if (wearablesByIndex.TryGetValue(heldIndex, out var slot))
        {
            slot.SetSceneAvailable(true);
            slot.HideAllHints();
        }

        holdingWearable = false;
        ResetHeldToScene(heldIndex);
    }

    /// <summary>Before a new pick: a kid's item goes to the table, the player's own to its place, a room item back to the room.</summary>
    private void LetGoOfHeld()
    {
        if (holdingWearable && wearablesByIndex.TryGetValue(heldIndex, out var wearable))
        {
            if (!wearable.isPlayerItem)
            {
                PlaceOnTable(wearable);
            }

            wearable.HideAllHints();
        }

        ResetHeldToScene(heldIndex);
    }

    private void TakeOutOfWorld()
    {
        if (currentTarget is { } item)
        {
            item.Highlight(false);
            item.SetSceneAvailable(false);
            holdingWearable = false;
        }
        else if (currentWearableTarget is { } worn)
        {
            worn.Highlight(false);
            Log.Info("Wearable Item From NPC");
            worn.SetSceneAvailable(false);
            holdingWearable = true;
        }
        else if (currentTableTarget is { } onTable)
        {
            onTable.Highlight(false);
            Log.Info("Wearable Item From Table");
            if (onTable.isPlayerItem)
            {
                onTable.SetSceneAvailable(false);
            }
            else
            {
                onTable.SceneObject.Destroy();
            }

            holdingWearable = true;
        }
    }

    /// <summary>Puts the hand item at <paramref name="index"/> back in the hands rig, hidden, and its item back where it came from.</summary>
    private void ResetHeldToScene(int index)
    {
        if (index >= 0 && index < handItems.Length && handItems[index] is { } hand && hand.IsAlive())
        {
            hand.SetActive(false);
            RestorePose(hand, index);
            if (hand.GetComponent<RigidBody>() is { } body)
            {
                body.IsKinematic = true;
                body.UseGravity = false;
            }
        }

        if (!holdingWearable)
        {
            if (sceneByIndex.TryGetValue(index, out var item))
            {
                item.SetSceneAvailable(true);
            }
        }
        else if (wearablesByIndex.TryGetValue(index, out var wearable) && wearable.isPlayerItem)
        {
            PlayerTableItem(wearable)?.SetSceneAvailable(true);
        }

        EmptyHands();
    }

    private void EmptyHands()
    {
        heldObj = null;
        heldIndex = -1;
        SetInteractable(throwButton, false);
        SetInteractable(interactButton, false);
        ClearHoldPoses();
    }

    private void ClearHoldPoses()
    {
        foreach (var name in HoldBools)
        {
            handsAnimator?.SetBool(name, false);
        }
    }

    /// <summary>
    /// After a throw's delay the thrown thing is parked, hidden, in the hands rig, and the item
    /// returns. Whether it was a wearable is the throw's own: a pick in between does not change it.
    /// </summary>
    private IEnumerator<Wait> ResetAfterDelay(SceneObject obj, int index, float delay, bool threwWearable)
    {
        yield return Wait.ForSeconds(delay);
        if (obj.IsAlive())
        {
            RestorePose(obj, index);
            if (obj.GetComponent<RigidBody>() is { } body)
            {
                body.IsKinematic = true;
                body.UseGravity = false;
                body.Velocity = default;
                body.AngularVelocity = default;
            }

            obj.SetActive(false);
        }

        if (threwWearable && wearablesByIndex.TryGetValue(index, out var wearable))
        {
            if (wearable.isPlayerItem)
            {
                Log.Info($"PlayerController: back on the table: {wearable.SceneObject.Name}");
                PlayerTableItem(wearable)?.SetSceneAvailable(true);
            }
            else
            {
                Log.Info("Wearable error");
                PlaceOnTable(wearable);
            }
        }
        else if (!threwWearable && sceneByIndex.TryGetValue(index, out var item))
        {
            Log.Info("Interactable");
            item.SetSceneAvailable(true);
        }
    }

    private void RestorePose(SceneObject obj, int index)
    {
        if (index < 0 || index >= handDefaults.Length || handDefaults[index].parent is not { } parent)
        {
            return;
        }

        var pose = handDefaults[index];
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.SetLocalPose(pose.localPos, pose.localRot);
        obj.Transform.LocalScale = pose.localScale;
    }

    private void Launch(RigidBody body)
    {
        body.IsKinematic = false;
        body.UseGravity = true;
        var forward = playerCamera?.Transform.Forward ?? Transform.Forward;
        body.ChangeVelocity((forward * throwForce) + (System.Numerics.Vector3.UnitY * throwUpward));
    }
}
