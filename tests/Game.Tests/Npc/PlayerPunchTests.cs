/*
 * Plays out the fight at the desk through real key presses and taps, and judges it by the world's
 * log, the popups and the kid's anger. The shared helper keeps punching until the defeat popup
 * opens and hands that popup back, so a test can go on from the moment of defeat. A hittable kid
 * has to be awaited first, because the helper itself only presses and waits.
 */
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The player's own punches, pressed on the punch key, against the kid at the desk.</summary>
public class PlayerPunchTests
{
    /// <summary>Presses the punch key every 0.6 s until the defeat popup opens.</summary>
    private static SceneObject PunchUntilDefeated(LevelFixture f)
    {
        var popup = f.Find("DefeatPopup");
        // At most 80 presses of 0.6 s, so a fight that ends in no defeat stops after 48 simulated
        // seconds and fails on the assertion instead of looping forever.
        for (var i = 0; i < 80 && !popup.ActiveSelf; i++)
        {
            f.Host.PressKey(Key.R);
            f.Host.RunSeconds(0.6f);
        }

        Assert.True(popup.ActiveSelf, "the player was never defeated");
        return popup;
    }

    [Fact]
    public void Punching_the_kid_at_the_desk_makes_it_fall_twice_and_attack_until_the_player_is_defeated()
    {
        var f = new LevelFixture();
        var kid = f.WaitForHittableKid();
        var behaviour = kid.GetComponent<NPCBehaviorManager>()!;
        var log = f.World.Log.Capture;
        PunchUntilDefeated(f);

        Assert.Equal(2, log.Count("NPC fell down with "));
        Assert.Equal(4, log.Count("NPC attacks with "));
        Assert.True(log.Contains("Player Defeated!"));
        Assert.True(log.Count("NPC got punched!") >= 6);
        Assert.Equal(0, behaviour.angerLevel);
    }

    [Fact]
    public void While_the_player_is_down_neither_the_punch_key_nor_the_button_punches_until_GET_UP()
    {
        var f = new LevelFixture(prepare: w => w.Store.SetInt("PopupShown", 1));
        f.WaitForHittableKid();
        var log = f.World.Log.Capture;
        var popup = PunchUntilDefeated(f);
        // The baseline is read after the defeat, so a blocked key press or button tap must leave
        // exactly this count.
        var punches = log.Count("NPC got punched!");

        f.Host.PressKey(Key.R);
        f.Host.RunSeconds(0.6f);
        f.Host.Tap(f.Find("PunchButton"));
        f.Host.RunSeconds(0.6f);
        Assert.Equal(punches, log.Count("NPC got punched!"));

        f.Host.Tap(popup.FindChild("GetUp")!);
        Assert.False(popup.ActiveSelf);
        // A single press need not land, so up to ten are made, about 6 s, stopping at the first
        // newly logged punch.
        for (var i = 0; i < 10 && log.Count("NPC got punched!") == punches; i++)
        {
            f.Host.PressKey(Key.R);
            f.Host.RunSeconds(0.6f);
        }

        Assert.True(log.Count("NPC got punched!") > punches, "no punch landed after GET UP");
    }

    [Fact]
    public void A_first_run_player_beaten_with_the_language_question_still_open_can_tap_GET_UP()
    {
        var f = new LevelFixture();
        f.WaitForHittableKid();
        Assert.True(f.Find("LanguagePopup").ActiveSelf);
        var popup = PunchUntilDefeated(f);

        f.Host.Tap(popup.FindChild("GetUp")!);

        Assert.False(popup.ActiveSelf);
        Assert.True(f.Find("LanguagePopup").ActiveSelf);
    }
}
