/*
 * Checks that a punch switches on the relay's hit volumes for a short window, starting from the
 * punch key and reading the relay found on the hands animator's object.
 */
using HallMonitor.Game.Player;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Player;

public class HandAnimationRelayTests
{
    [Fact]
    public void A_punch_opens_the_fist_bat_and_ruler_volumes_for_the_window_and_a_second_one_closes_with_the_first()
    {
        var f = new PlayerFixture(waitForKid: false);
        var relay = f.Controller.handsAnimator!.GetComponent<HandAnimationRelay>()!;
        Assert.All(relay.Punches, p => Assert.Equal("Hand", p!.Tag));
        Assert.Equal(("Bat", "Hit"), (relay.Baseballbat!.SceneObject.Tag, relay.Ruller!.SceneObject.Tag));

        f.Host.PressKey(Key.R);
        Assert.True(f.Host.RunUntil(() => relay.Punches[0]!.ActiveSelf, 60));
        Assert.True(relay.Baseballbat.Enabled && relay.Ruller.Enabled);
        f.Host.RunSeconds(0.2f);
        // Called 0.2 s into the open window; everything is shut 0.1 s later, so a second punch
        // does not restart the closing time.
        relay.OnHandlePunch();
        f.Host.RunSeconds(0.1f);

        Assert.All(relay.Punches, p => Assert.False(p!.ActiveSelf));
        Assert.False(relay.Baseballbat.Enabled || relay.Ruller.Enabled);
    }
}
