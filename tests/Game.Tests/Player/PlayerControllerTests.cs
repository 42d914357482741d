/*
 * Exercises the player controller in a real level: aiming, picking, wearing, throwing and
 * punching, and the table that takes items that came off a kid. Each test builds its own
 * PlayerFixture, which by default waits for a kid and dresses it in sunglasses only. Tests mostly
 * act through aim and keys, then read the controller, the kid's inventory, the buttons and the
 * log. The order matters: the aim has to settle on a target before a key acts on it, and a press
 * has to run long enough for its hand clip to finish.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Player;

public class PlayerControllerTests
{
    /// <summary>
    /// WornSunglasses and EmptySunglassesSlot point at the same object on the kid; they differ only
    /// in whether the kid still has the glasses.
    /// </summary>
    public enum Aim
    {
        Nothing,
        Tool,
        WornSunglasses,
        EmptySunglassesSlot,
    }

    public enum Held
    {
        Nothing,
        Stamp,
        Xray,
        Sunglasses,
    }

    /// <summary>What grab, use and wear show for each thing held and aimed at: (interactable, shown).</summary>
    public static TheoryData<Held, Aim, bool, bool, bool> Targeting() => new()
    {
        { Held.Nothing, Aim.Nothing, false, false, false },
        { Held.Nothing, Aim.Tool, true, false, false },
        { Held.Nothing, Aim.WornSunglasses, true, false, false },
        { Held.Nothing, Aim.EmptySunglassesSlot, false, false, false },
        { Held.Stamp, Aim.Nothing, false, true, false },
        { Held.Stamp, Aim.Tool, true, true, false },
        { Held.Xray, Aim.Nothing, false, false, false },
        { Held.Sunglasses, Aim.Nothing, false, false, false },
        { Held.Sunglasses, Aim.EmptySunglassesSlot, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Targeting))]
    public void The_aim_and_the_held_item_decide_the_buttons(Held held, Aim aim, bool grab, bool use, bool wear)
    {
        var f = new PlayerFixture();
        var glasses = f.Slot(ItemIndices.Sunglasses);
        // Items are taken with the real pick key, so the hand, the room and the kid are in the
        // state a player would have produced. Picking the sunglasses also empties their slot on
        // the kid.
        switch (held)
        {
            case Held.Stamp or Held.Xray:
                f.AimAt(f.RoomItem(held == Held.Stamp ? ItemIndices.ApproveStamp : ItemIndices.Xray).SceneObject);
                f.Press(Key.E);
                break;
            case Held.Sunglasses:
                f.AimAt(glasses.SceneObject);
                f.Press(Key.E);
                break;
        }

        // With empty hands nothing has taken the glasses off, so the slot has to be emptied here.
        // When they are held, the pick above has already done it.
        if (aim == Aim.EmptySunglassesSlot && held == Held.Nothing)
        {
            glasses.SetSceneAvailable(false);
        }

        switch (aim)
        {
            case Aim.Nothing:
                f.AimAway();
                break;
            case Aim.Tool:
                f.AimAt(f.RoomItem(ItemIndices.RejectStamp).SceneObject);
                break;
            default:
                f.AimAt(glasses.SceneObject);
                break;
        }

        Assert.Equal(grab, f.Button("GrabButton").Interactable);
        // Use and wear count as offered only when the button is both visible and interactable; the
        // grab button is judged by its interactable state alone.
        Assert.Equal(use, f.Button("InteractButton").SceneObject.ActiveSelf && f.Button("InteractButton").Interactable);
        Assert.Equal(wear, f.Button("WearButton").SceneObject.ActiveSelf && f.Button("WearButton").Interactable);
        Assert.Equal(wear, glasses.filledHint!.ActiveSelf);
        // The outline hint depends only on holding the glasses, while the filled hint also needs
        // the aim on the empty slot.
        Assert.Equal(held == Held.Sunglasses, glasses.outlineHint!.ActiveSelf);
        Assert.Equal(aim == Aim.Tool, f.RoomItem(ItemIndices.RejectStamp).outline!.Enabled);
    }

    [Fact]
    public void Sunglasses_taken_off_a_kid_and_put_back_go_through_the_hand_clips_the_inventory_and_the_icons()
    {
        var f = new PlayerFixture();
        var glasses = f.Slot(ItemIndices.Sunglasses);
        Assert.True(f.Inventory.isRejected);

        f.AimAt(glasses.SceneObject);
        f.Press(Key.E);

        Assert.Equal(ItemIndices.Sunglasses, f.Controller.heldIndex);
        Assert.True(f.Controller.handItems[ItemIndices.Sunglasses]!.ActiveInHierarchy);
        Assert.False(glasses.isAvailableOnNpc);
        // The sunglasses are the only thing this kid wears, so the verdict follows them: rejected
        // with them on, not rejected once they are gone, and rejected again when they are put
        // back.
        Assert.False(f.Inventory.isRejected);
        Assert.DoesNotContain("Sunglasses", f.Inventory.activeItemNames);
        Assert.False(f.Icons.ActiveIcons.ContainsKey("Sunglasses"));
        Assert.True(f.World.Log.Capture.Contains("Picked Item Index: " + ItemIndices.Sunglasses));

        f.AimAt(glasses.SceneObject);
        f.Press(Key.F);

        // -1 is the held index of empty hands.
        Assert.Equal(-1, f.Controller.heldIndex);
        Assert.False(f.Controller.handItems[ItemIndices.Sunglasses]!.ActiveSelf);
        Assert.True(glasses.isAvailableOnNpc);
        Assert.True(f.Inventory.isRejected);
        Assert.Contains("Sunglasses", f.Inventory.activeItemNames);
        Assert.True(f.Icons.ActiveIcons.ContainsKey("Sunglasses"));
        Assert.False(glasses.outlineHint!.ActiveSelf || glasses.filledHint!.ActiveSelf);
    }

    [Fact]
    public void A_kids_item_let_go_of_for_a_tool_lands_on_the_table_and_comes_back_from_there()
    {
        var f = new PlayerFixture();
        var glasses = f.Slot(ItemIndices.Sunglasses);
        f.AimAt(glasses.SceneObject);
        f.Press(Key.E);

        f.AimAt(f.RoomItem(ItemIndices.ApproveStamp).SceneObject);
        // Picking a tool with the glasses in hand swaps them. The glasses do not return to the kid
        // but become a copy on the table, and picking that copy later sends the stamp back to its
        // place in the room.
        f.Press(Key.E);
        Assert.Equal(ItemIndices.ApproveStamp, f.Controller.heldIndex);
        Assert.Equal(1, f.TableCopies);

        var copy = f.Controller.tableSlots[0].GetChild(0).SceneObject;
        f.AimAt(copy);
        f.Press(Key.E);

        Assert.Equal(ItemIndices.Sunglasses, f.Controller.heldIndex);
        Assert.Equal(0, f.TableCopies);
        Assert.True(f.RoomItem(ItemIndices.ApproveStamp).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thrown_item_comes_back_after_the_delay_even_when_something_else_was_picked_meanwhile(bool wearable)
    {
        var f = new PlayerFixture();
        var glasses = f.Slot(ItemIndices.Sunglasses);
        var scanner = f.RoomItem(ItemIndices.MetalScanner);
        f.AimAt(wearable ? glasses.SceneObject : scanner.SceneObject);
        f.Press(Key.E);
        // Only half a second runs here, so the next pick falls inside the throw's return delay.
        // That pick takes a second and 2.5 s follow, which puts the checks about 4 s after the
        // throw.
        f.Press(Key.Q, 0.5f);
        Assert.Equal(-1, f.Controller.heldIndex);

        f.AimAt(f.RoomItem(ItemIndices.RejectStamp).SceneObject);
        f.Press(Key.E);
        f.Host.RunSeconds(2.5f);

        // A thrown wearable returns as a table copy, while a room tool such as the scanner
        // reappears in its own place and leaves no copy.
        Assert.Equal(wearable ? 1 : 0, f.TableCopies);
        Assert.True(scanner.SceneObject.ActiveSelf);
        var thrown = f.Controller.handItems[wearable ? ItemIndices.Sunglasses : ItemIndices.MetalScanner]!;
        Assert.False(thrown.ActiveSelf);
        // The hand model must be back under its default parent, or the next pick of that item
        // would show it in the wrong place.
        Assert.Same(f.Controller.handDefaults[wearable ? ItemIndices.Sunglasses : ItemIndices.MetalScanner].parent, thrown.Transform.Parent);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    [InlineData(44)]
    public void A_pick_at_an_index_without_a_hand_item_is_logged_and_changes_nothing(int index)
    {
        var f = new PlayerFixture();
        var stamp = f.RoomItem(ItemIndices.ApproveStamp);
        f.AimAt(stamp.SceneObject);
        // The index is changed after aiming and the target is set by hand. No frame runs before
        // the pick, so targeting cannot replace either one.
        stamp.itemIndex = index;
        f.Controller.currentTarget = stamp;

        f.Controller.OnHandlePick();

        Assert.True(stamp.SceneObject.ActiveSelf);
        Assert.Equal(-1, f.Controller.heldIndex);
        Assert.True(f.World.Log.Capture.Contains($"PlayerController: no hand item for item index {index}; the pick is ignored"));
    }

    [Fact]
    public void Punches_alternate_hands_and_hold_the_x_ray_punch_while_the_x_ray_is_held()
    {
        var f = new PlayerFixture();
        var hands = f.Controller.handsAnimator!;
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            f.Host.PressKey(Key.R);
            seen.Add(hands.GetCurrentState().Name);
            // The wait lets each punch finish before the next key press; the state name was read
            // just after the press, while the clip was playing.
            f.Host.RunSeconds(0.6f);
        }

        f.AimAt(f.RoomItem(ItemIndices.Xray).SceneObject);
        f.Press(Key.E);
        for (var i = 0; i < 2; i++)
        {
            f.Host.PressKey(Key.R);
            seen.Add(hands.GetCurrentState().Name);
            f.Host.RunSeconds(0.6f);
        }

        // The left and right turn carries over when the x-ray is picked up: the third punch was a
        // left, so the first x-ray punch is a right.
        Assert.Equal(["PunchL", "PunchR", "PunchL", "XrayPunchR", "XrayPunchL"], seen);
    }

    [Fact]
    public void The_kid_at_the_checkpoint_is_the_one_whose_wearables_the_player_knows()
    {
        var f = new PlayerFixture();

        Assert.True(f.World.Log.Capture.Contains("PlayerController: now linked to NPC " + f.Kid.Name));
        Assert.All(f.Controller.wearablesByIndex.Values, w => Assert.True(w.Transform.IsChildOf(f.Kid.Transform)));
        // Only head, mask and jetpack items are expected in the map; kids' items in other slots
        // are not counted.
        Assert.Equal(ItemCatalog.OnKids.Count(i => i.Slot is ItemSlot.Head or ItemSlot.Mask or ItemSlot.Jetpack), f.Controller.wearablesByIndex.Count);
    }

    [Fact]
    public void A_kids_cap_forced_off_lands_on_the_table_and_clearing_the_table_removes_it()
    {
        // The fixed inventory takes positions in the list of head and mask items, not item
        // indices, so the cap's index is converted first.
        var f = new PlayerFixture(head: [PlayerFixture.HeadPosition(ItemIndices.Cap)]);

        f.Inventory.ForceRemoveNpcHeadItem();
        f.Host.RunFrame();
        Assert.Equal(1, f.TableCopies);
        Assert.False(f.Slot(ItemIndices.Cap).isAvailableOnNpc);

        // Cleared and refilled in one frame: the copy being destroyed leaves its slot free.
        f.Controller.ClearAllTableSlots();
        f.Controller.ForceResetWearableToTable(ItemIndices.Cap);
        f.Host.RunFrame();
        Assert.Equal(1, f.TableCopies);
        // Counts every child of the slot, not just table copies, so a leftover from the cleared
        // one would show.
        Assert.Equal(1, f.Controller.tableSlots[0].ChildCount);
    }
}
