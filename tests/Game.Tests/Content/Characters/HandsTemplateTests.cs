/*
 * Clones the hands into a headless world, fires the animation triggers and bools, and checks which
 * events are raised and where the hands come to rest. Hands builds a fresh host, state machine and
 * EventLog for each case. It runs no frame itself, so the tests decide when the machine first
 * advances.
 */
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Tests.Content.Characters;

public class HandsTemplateTests
{
    private const float FrameTime = 1f / 50f;

    private static (HeadlessHost Host, AnimationStateMachine Machine, EventLog Events) Hands()
    {
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 9 }), FrameTime);
        var hands = host.World.Clone(HandsTemplate.Hands);
        // Added before the first frame so that no early event is missed.
        var events = hands.AddComponent<EventLog>();
        return (host, hands.GetComponent<AnimationStateMachine>()!, events);
    }

    /// <summary>
    /// Each row pairs a trigger, which is also the name of its state, with the event expected; null
    /// means that the action raises none of its own.
    /// </summary>
    [Theory]
    [InlineData("Pick", "OnHandlePick")]
    [InlineData("Throw", "OnHandleItemDropped")]
    [InlineData("Wear", "OnHandleItemWear")]
    [InlineData("PunchL", "OnHandlePunch")]
    [InlineData("PunchR", "OnHandlePunch")]
    [InlineData("XrayPunchL", "OnHandlePunch")]
    [InlineData("XrayPunchR", "OnHandlePunch")]
    [InlineData("PunchBaseBall", "OnHandlePunch")]
    [InlineData("Polaroid", "OnHandlePolaroid")]
    [InlineData("Scan", "OnHandleScan")]
    [InlineData("Bow", "OnHandleArrow")]
    [InlineData("VodooDoll", "OnVodooDollPin")]
    [InlineData("HoneyComb", "OnHandleHoneycombShake")]
    [InlineData("Stamp", null)]
    [InlineData("Vacumm", null)]
    public void Each_hand_action_raises_its_own_event_once_at_contact(string trigger, string? expected)
    {
        var (host, machine, events) = Hands();
        host.RunFrame();

        machine.SetTrigger(trigger);
        host.RunFrame();
        // Confirms the state before its Length is used, as the length of another state would give
        // the wrong running time.
        Assert.True(machine.GetCurrentState().IsName(trigger));
        host.RunSeconds(machine.GetCurrentState().Length);

        // Whole lists are compared, so an event raised twice fails. The idle event is left out
        // because it belongs to the resting hands and not to the action.
        Assert.Equal(expected is null ? [] : [expected], events.Names(except: "OnHandIdleAnim"));
    }

    [Fact]
    public void The_idle_trigger_raises_the_idle_event_while_the_hands_rest()
    {
        var (host, machine, events) = Hands();
        machine.SetTrigger("Pick");
        host.RunSeconds(1f);

        machine.SetTrigger("Idle");
        host.RunSeconds(2.1f);

        Assert.Equal("Idle", machine.GetCurrentState().Name);
        Assert.Contains("OnHandIdleAnim", events.Names());
    }

    /// <summary>
    /// Each row pairs a bool with the resting state it selects in place of Idle.
    /// </summary>
    [Theory]
    [InlineData("Hold", "HoldIdle")]
    [InlineData("HoldGloves", "GlovesIdle")]
    [InlineData("HoldXray", "XrayIdle")]
    public void A_holding_bool_changes_the_resting_stance_until_cleared(string flag, string stance)
    {
        var (host, machine, _) = Hands();

        machine.SetBool(flag, true);
        host.RunFrames(3);
        Assert.Equal(stance, machine.GetCurrentState().Name);

        // A punch interrupts the stance while the bool stays set, so the hands must come back to
        // the stance and not to Idle.
        machine.SetTrigger("PunchR");
        host.RunSeconds(1f);
        Assert.Equal(stance, machine.GetCurrentState().Name);

        machine.SetBool(flag, false);
        host.RunFrames(3);
        Assert.Equal("Idle", machine.GetCurrentState().Name);
    }
}
