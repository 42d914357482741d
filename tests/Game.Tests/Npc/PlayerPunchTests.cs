using HallMonitor.Game.Npc;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The player's own punches, pressed on the punch key, against the kid at the desk.</summary>
public class PlayerPunchTests
{
    [Fact]
    public void Punching_the_kid_at_the_desk_makes_it_fall_twice_and_attack_until_the_player_is_defeated()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        var log = f.World.Log.Capture;
        var popup = f.Find("DefeatPopup");
        for (var i = 0; i < 80 && !popup.ActiveSelf; i++)
        {
            f.Host.PressKey(Key.R);
            f.Host.RunSeconds(0.6f);
        }

        Assert.True(popup.ActiveSelf, "the player was never defeated");
        Assert.Equal(2, log.Count("NPC fell down with "));
        Assert.Equal(4, log.Count("NPC attacks with "));
        Assert.True(log.Contains("Player Defeated!"));
        Assert.True(log.Count("NPC got punched!") >= 6);
        Assert.Equal(0, behaviour.angerLevel);
    }
}
