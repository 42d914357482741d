/*
 * Runs the connection check through the real menu, with a fake client in place of the network and
 * time moved by hand. A check shows the overlay for two seconds before it sends; success starts a
 * loop that checks again every five seconds, failure brings up the retry popup. The tests steer
 * the outcome through Online, Answers and Otherwise, then read the visible objects, the list of
 * sent addresses and the loop flag. Waits such as 2.2 seconds are chosen to land just after a
 * step.
 */
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Net;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>The connection check in the menu and beyond, online through a fake client that answers at once.</summary>
public sealed class ConnectivityTests
{
    /// <summary>
    /// The order counts: A is tried first, and B is reached when A gives no good answer.
    /// </summary>
    private const string A = "http://127.0.0.1:1/a";
    private const string B = "http://127.0.0.1:1/b";

    private readonly ShellFixture _game = new();

    private bool Connecting => _game.Object("ConnectingUI").ActiveSelf;

    private bool RetryShown => _game.Object("RetryPopup").ActiveSelf;

    [Fact]
    public void The_menu_checks_with_the_overlay_for_two_seconds_and_then_keeps_checking_every_five()
    {
        _game.Start("Menu");
        Assert.True(Connecting);
        _game.Seconds(1.9f);
        // Nothing goes out while the overlay is up. The 1.9 and 0.2 second waits bracket the
        // two-second mark.
        Assert.Empty(_game.Client.Sent);

        _game.Seconds(0.2f);
        Assert.False(Connecting);
        Assert.False(RetryShown);
        Assert.Equal([A], _game.Client.Sent);
        Assert.True(_game.Check.IsLoopRunning);

        _game.Seconds(5);
        Assert.Equal([A, A], _game.Client.Sent);
        Assert.False(Connecting);
    }

    [Fact]
    public void An_error_status_tries_the_next_address_and_the_first_answer_stops_the_list()
    {
        // B is not named in Answers, so it gets the default Answered and the check succeeds.
        _game.Client.Answers[A] = ProbeOutcome.HttpError;
        _game.Start("Menu");

        _game.Seconds(2.2f);

        Assert.Equal([A, B], _game.Client.Sent);
        Assert.True(_game.Check.IsConnected);
        Assert.False(RetryShown);
    }

    [Fact]
    public void With_no_network_nothing_is_sent_and_the_retry_popup_follows_the_overlay()
    {
        _game.Online = false;
        _game.Start("Menu");

        _game.Seconds(1.9f);
        Assert.True(Connecting);
        Assert.False(RetryShown);
        _game.Seconds(0.2f);

        Assert.False(Connecting);
        Assert.True(RetryShown);
        Assert.Empty(_game.Client.Sent);
        Assert.False(_game.Check.IsLoopRunning);
    }

    [Fact]
    public void An_empty_address_list_fails_every_check()
    {
        _game.Start("Menu");
        // The list is emptied while the first check is still waiting. The network is up, so the
        // empty list alone causes the failure.
        _game.Check.urlsToCheck.Clear();

        _game.Seconds(2.2f);

        Assert.True(RetryShown);
        Assert.False(_game.Check.IsConnected);
    }

    [Fact]
    public void A_failed_background_check_shows_the_overlay_then_the_popup_after_two_seconds_and_stops_the_loop()
    {
        _game.Start("Menu");
        _game.Seconds(2.2f);
        // Set after the first check has passed, so the failure hits the loop's own check.
        _game.Client.Otherwise = ProbeOutcome.ConnectionError;

        // The first check ends at 2 seconds and the next is due at 7. This stops at 7.2 with the
        // overlay up, and the next wait reaches 9.2, past its two seconds.
        _game.Seconds(5);
        Assert.True(Connecting);
        Assert.False(RetryShown);
        _game.Seconds(2);
        Assert.True(RetryShown);
        Assert.False(Connecting);
        Assert.False(_game.Check.IsLoopRunning);

        var sent = _game.Client.Sent.Count;
        _game.Seconds(20);
        // Twenty seconds would hold several more checks if the loop were still alive.
        Assert.Equal(sent, _game.Client.Sent.Count);
    }

    [Fact]
    public void Retrying_with_the_connection_back_checks_twice_with_the_overlay_and_runs_the_loop_again()
    {
        _game.Online = false;
        _game.Start("Menu");
        _game.Seconds(2.2f);
        Assert.True(RetryShown);

        _game.Online = true;
        _game.Object("Retry").GetComponent<Platform.UI.Button>()!.Click();
        Assert.False(RetryShown);
        Assert.True(Connecting);
        // Two checks of two seconds each fit into 4.2 seconds. The third address comes from the
        // restarted loop.
        _game.Seconds(4.2f);

        Assert.Equal([A, A], _game.Client.Sent);
        Assert.True(_game.Check.IsLoopRunning);
        _game.Seconds(5);
        Assert.Equal(3, _game.Client.Sent.Count);
    }

    [Fact]
    public void A_retry_that_fails_again_shows_the_popup_again()
    {
        _game.Online = false;
        _game.Start("Menu");
        _game.Seconds(2.2f);

        _game.Check.RetryNow();
        _game.Seconds(2.2f);

        Assert.True(RetryShown);
        Assert.False(_game.Check.IsLoopRunning);
    }

    [Fact]
    public void The_menu_opened_again_does_not_start_a_second_loop()
    {
        _game.Start("Menu");
        _game.Seconds(2.2f);

        _game.World.Scenes.Load("Menu");
        _game.Seconds(0.1f);
        Assert.False(Connecting);
        _game.Check.StartBackgroundCheckLoop();

        // The reload and the direct call together log the line once, and neither brings the
        // overlay back.
        Assert.Equal(1, _game.World.Log.Capture.Count("Connection check loop already running."));
        Assert.False(Connecting);
    }

    [Fact]
    public void A_forced_check_stops_the_loop_but_leaves_it_counted_as_running()
    {
        _game.Start("Menu");
        _game.Seconds(2.2f);

        _game.Check.ForceConnectionCheck();
        _game.Seconds(2.2f);
        Assert.Equal(2, _game.Client.Sent.Count);
        _game.Seconds(20);

        Assert.Equal(2, _game.Client.Sent.Count);
        // IsLoopRunning can be true while no checks go out, so it does not prove a live loop.
        Assert.True(_game.Check.IsLoopRunning);
    }

    [Fact]
    public void Playing_offline_closes_the_popup_and_nothing_is_checked_for_the_rest_of_the_run()
    {
        _game.Online = false;
        _game.Start("Menu");
        _game.Seconds(2.2f);

        _game.Object("PlayOffline").GetComponent<Platform.UI.Button>()!.Click();
        _game.World.Scenes.Load("Menu");
        // Ten seconds outlast both the overlay and the first five-second interval.
        _game.Seconds(10);

        Assert.False(RetryShown);
        Assert.False(Connecting);
        Assert.True(_game.Check.IsPlayingOffline);
    }

    [Fact]
    public void A_paused_game_holds_the_background_loop()
    {
        _game.Start("Menu");
        _game.Seconds(2.2f);

        _game.World.Time.TimeScale = 0;
        _game.Seconds(20);

        // The one address is from the first check; the loop's wait follows game time and stands
        // still at scale zero.
        Assert.Single(_game.Client.Sent);
    }

    [Fact]
    public void Two_starts_within_the_first_check_run_two_first_checks()
    {
        _game.Start("Menu");
        // The loop does not count as running until the first check has passed, so this early
        // second start is not turned away.
        _game.Check.StartBackgroundCheckLoop();

        _game.Seconds(2.2f);

        Assert.Equal(2, _game.Client.Sent.Count);
    }

    [Fact]
    public void A_menu_without_the_connection_check_says_so_and_still_plays()
    {
        var world = new Platform.Hosting.World();
        // A bare world has no connection check to find. The menu component must log the error and
        // get through its frames without throwing.
        world.CreateObject("Menu").AddComponent<MenuConnectionCheck>();

        new Platform.Hosting.HeadlessHost(world).RunFrames(2);

        Assert.True(world.Log.Capture.Contains("[Menu] No CheckConnection in this run", Platform.App.LogLevel.Error));
    }
}
