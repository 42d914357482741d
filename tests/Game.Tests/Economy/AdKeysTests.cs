/*
 * Plays a real level until an interstitial opens, then presses keys to see who receives them. The
 * steps depend on each other: the same key is tried before closing is allowed, after it, and once
 * the ad has gone.
 */
using HallMonitor.Game.Tests.Shell;
using HallMonitor.Platform.Ads;
using HallMonitor.Platform.Input;

namespace HallMonitor.Game.Tests.Economy;

/// <summary>Keys over a full-screen ad in a real level: they are the ad's, not the game's.</summary>
public sealed class AdKeysTests
{
    [Fact]
    public void Over_an_interstitial_Esc_pauses_nothing_and_closes_the_ad_once_closing_is_allowed()
    {
        var game = new ShellFixture();
        game.World.Store.SetString("TutDone", "Done");
        game.World.Ads.Settings = AdNetworkSettings.Prompt;
        game.Start("Hallway01");
        // The limit of 2,400 frames makes the test fail instead of hanging if no ad appears.
        Assert.True(game.Host.RunUntil(() => game.World.Ads.IsShowingFullScreen, 60 * 40));
        var pauseMenu = game.Object("PauseMenu");

        Press(game, Key.Escape);
        Assert.True(game.World.Ads.IsShowingFullScreen);
        Press(game, Key.Enter);
        Assert.False(pauseMenu.ActiveSelf);

        game.Seconds(3);
        // This press closes the ad and must be used up by it, so the pause menu stays shut until
        // the next one.
        Press(game, Key.Escape);
        Assert.False(game.World.Ads.IsShowingFullScreen);
        Assert.False(pauseMenu.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);

        Press(game, Key.Escape);
        Assert.True(pauseMenu.ActiveSelf);
    }

    /// <summary>
    /// The key goes down in one frame and up in the next, so a second press of the same key counts
    /// as new.
    /// </summary>
    private static void Press(ShellFixture game, Key key)
    {
        game.World.Input.FeedKeyDown(key);
        game.Host.RunFrame();
        game.World.Input.FeedKeyUp(key);
        game.Host.RunFrame();
    }
}
