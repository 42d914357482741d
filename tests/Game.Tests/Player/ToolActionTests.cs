/*
 * Runs one scenario for every tool in the table: pressing use plays the tool's hand state, raises
 * its busy flag and blocks certain buttons until its time is up. The tool is held first and the
 * view rests on another tool, so grab would be available if the action did not hold it off.
 */
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Player;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Player;

public class ToolActionTests
{
    /// <summary>Tool → hand state it plays, busy flag, seconds busy, and whether punch, grab and throw are held off meanwhile.</summary>
    public static TheoryData<int, string, string, float, bool, bool, bool> Actions() => new()
    {
        { ItemIndices.MetalScanner, "Scan", nameof(PlayerController.isScannigMetal), 0.7f, true, false, false },
        { ItemIndices.BaseballBat, "PunchBaseBall", nameof(PlayerController.BatSwinging), 0.6f, true, false, false },
        { ItemIndices.Ruler, "PunchBaseBall", nameof(PlayerController.RulerSwinging), 0.6f, true, false, false },
        { ItemIndices.Honeycomb, "HoneyComb", nameof(PlayerController.isBeeActive), 1.1f, true, true, true },
        { ItemIndices.VodooDoll, "VodooDoll", nameof(PlayerController.isVodoo), 4.1f, true, true, true },
        { ItemIndices.Snake, "Stamp", nameof(PlayerController.isSnake), 1.3f, true, true, true },
        { ItemIndices.Blower, "Vacumm", nameof(PlayerController.isBlower), 1.3f, true, true, true },
        { ItemIndices.PolaroidCamera, "Polaroid", nameof(PlayerController.isCamActive), 0.5f, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_tool_plays_its_clip_stays_busy_for_its_time_and_holds_off_its_buttons(int index, string state, string flag, float busy, bool punch, bool grab, bool thrown)
    {
        var f = new PlayerFixture(waitForKid: false);
        // The flag is looked up by name as a public field on each call, so it gives the current
        // value. Turning such a field into a property would make the lookup return null and fail
        // here.
        var isBusy = (Func<bool>)(() => (bool)typeof(PlayerController).GetField(flag)!.GetValue(f.Controller)!);
        var hands = f.Controller.handsAnimator!;
        f.Hold(index);

        // Aimed at another tool, the targeting would have grab on every frame.
        f.AimAt(f.RoomItem(index == ItemIndices.Ruler ? ItemIndices.BaseballBat : ItemIndices.Ruler).SceneObject);
        Assert.True(f.Button("GrabButton").Interactable);
        f.Host.PressKey(Key.Space);
        f.Host.RunFrames(2);
        Assert.Equal(state, hands.GetCurrentState().Name);
        Assert.True(isBusy());
        // The clip's progress is kept as a baseline: a restart by the second press would drop it
        // back to around this value or below.
        var started = hands.GetCurrentState().NormalizedTime;

        f.Host.RunSeconds(busy / 2);
        f.Host.PressKey(Key.Space);
        f.Host.RunFrames(1);
        Assert.True(hands.GetCurrentState().NormalizedTime > started, "a press while busy restarts nothing");
        // The table says what is held off, hence the negation. Bat, ruler and scanner block only
        // the punch.
        Assert.Equal(!punch, f.Button("PunchButton").Interactable);
        Assert.Equal(!grab, f.Button("GrabButton").Interactable);
        Assert.Equal(!thrown, f.Button("ThrowButton").Interactable);

        // The second half plus 0.05 s goes just past the busy time: for the bat, 0.3 + 0.35 = 0.65
        // s against 0.6.
        f.Host.RunSeconds((busy / 2) + 0.05f);
        Assert.False(isBusy());
        Assert.True(f.Button("PunchButton").Interactable);
        Assert.True(f.Button("GrabButton").Interactable);
        Assert.True(f.Button("ThrowButton").Interactable);
    }
}
