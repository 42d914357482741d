/*
 * Assembles the player in dependency order: scene content first, then the components that refer to
 * it. Install clones the hands under the player and has the sibling builders fill them, the room
 * and the canvas. The controller takes those results, and is itself passed to the animation relay,
 * the USE icon and the queue, so it has to be created before them.
 */
using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Levels;
using HallMonitor.Game.Player;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Hands;

/// <summary>
/// Makes the level's "Player" the hall monitor: the hands under the camera with a model for every
/// item, the items in the room and on the table, the buttons, the look and the controller that
/// ties them together.
/// </summary>
internal static class PlayerRig
{
    public sealed record Parts(PlayerController Controller, SceneObject?[] HandItems);

    public static Parts Install(SceneObject player, LevelLayout layout, SceneObject canvas, NPCQueueManager queue, AudioManager? audio)
    {
        var world = player.World;
        var hands = world.Clone(HandsTemplate.Hands, player);
        // Zeroing the local pose makes the hands' frame match the player's, where the camera sits,
        // so the fists' forward offset counts from the eye.
        hands.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        var items = HandItems.Build(hands);
        var tableItems = RoomItems.Build(world, layout);
        var buttons = PlayerButtons.Build(canvas);
        // The level must already hold TableSlot0 up to the count less one, active or not; a
        // missing slot throws here. Array position equals the number in the name.
        var slots = Enumerable.Range(0, LevelScene.TableSlotCount).Select(i => world.Find($"TableSlot{i}", includeInactive: true)!.Transform).ToArray();

        player.AddComponent<FPSLookTouch>();
        var controller = player.AddComponent<PlayerController>(c =>
        {
            c.playerCamera = player.GetComponent<Camera>();
            c.interactLayers = Layers.AimMask;
            c.grabButton = buttons.Grab;
            c.throwButton = buttons.Throw;
            c.wearButton = buttons.Wear;
            c.interactButton = buttons.Interact;
            c.punchButton = buttons.Punch;
            c.handItems = items.Items;
            c.tableSlots = slots;
            c.playerWearableTableItems = tableItems;
            c.handsAnimator = hands.GetComponent<AnimationStateMachine>();
            c.queueManager = queue;
        });
        hands.AddComponent<HandAnimationRelay>(r =>
        {
            r.playerController = controller;
            r.Punches = HandItems.Fists(hands);
            r.audioManager = audio;
            r.Baseballbat = items.Bat;
            r.Ruller = items.Ruler;
        });
        buttons.Interact.SceneObject.AddComponent<UseButtonIcon>(u =>
        {
            u.player = controller;
            u.icon = buttons.UseIcon;
            // An index without a catalog row yields a null picture instead of throwing.
            u.pictureOf = index => ItemCatalog.ByIndex(index)?.Picture;
        });
        queue.playerController = controller;
        return new Parts(controller, items.Items);
    }
}
