using HallMonitor.Platform.Net;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The game needs the internet: probes a few well-known addresses with HEAD requests, once with the
/// connecting overlay when the menu starts and then quietly every few seconds. A failed check shows
/// the retry popup and stops checking until the player retries and the connection is back. One
/// instance survives every scene load; later copies remove themselves.
/// </summary>
public sealed class CheckConnection : Component
{
    public static readonly string[] DefaultUrls =
    [
        "https://clients3.google.com/generate_204",
        "https://1.1.1.1",
        "http://www.msftconnecttest.com/connecttest.txt",
    ];

    public SceneObject? connectingUI;
    public SceneObject? retryPopup;
    public List<string> urlsToCheck = [.. DefaultUrls];
    public float checkInterval = 5f;
    public float connectingDelay = 2f;

    /// <summary>Seconds each probe may take before it counts as a connection error.</summary>
    public float requestTimeout = 5f;

    private Routine? backgroundCheckCoroutine;
    private bool isCheckingLoopActive;
    private bool isConnected = true;
    private bool playingOffline;

    private static CheckConnection? instance;

    /// <summary>The run's connection check; none when it is gone.</summary>
    public static CheckConnection? Instance => instance.IsAlive() ? instance : null;

    public bool IsLoopRunning => isCheckingLoopActive;

    public bool IsConnected => isConnected;

    /// <summary>The player chose to play without a connection: nothing is checked for the rest of the run.</summary>
    public bool IsPlayingOffline => playingOffline;

    protected override void OnCreate()
    {
        if (!SingleInstance.TryClaim(ref instance, this))
        {
            World.Destroy(SceneObject);
            return;
        }

        World.KeepAcrossLoads(SceneObject);
    }

    public void StartBackgroundCheckLoop()
    {
        if (isCheckingLoopActive)
        {
            Log.Info("Connection check loop already running.");
            return;
        }

        if (playingOffline)
        {
            return;
        }

        StartRoutine(StartWithInitialUI());
    }

    public void RetryNow() => StartRoutine(ManualRetry());

    public void ForceConnectionCheck()
    {
        StopAllRoutines();
        StartRoutine(CheckConnectionWithUI(connectingDelay, true));
    }

    /// <summary>Closes the retry popup and leaves the check stopped for the run, so a machine without internet can still play.</summary>
    public void PlayOffline()
    {
        StopAllRoutines();
        StopBackgroundCheckLoop();
        SetShown(connectingUI, false);
        SetShown(retryPopup, false);
        playingOffline = true;
        Log.Info("Playing offline: the connection is not checked again this run");
    }

    private void StopBackgroundCheckLoop()
    {
        if (backgroundCheckCoroutine is not null)
        {
            StopRoutine(backgroundCheckCoroutine);
            backgroundCheckCoroutine = null;
        }

        isCheckingLoopActive = false;
    }

    private IEnumerator<Wait> StartWithInitialUI()
    {
        yield return Wait.For(StartRoutine(CheckConnectionWithUI(connectingDelay, true)));
        if (isConnected)
        {
            backgroundCheckCoroutine = StartRoutine(ConnectionLoop());
            isCheckingLoopActive = true;
        }
    }

    private IEnumerator<Wait> ConnectionLoop()
    {
        while (true)
        {
            yield return Wait.ForSeconds(checkInterval);
            yield return Wait.For(StartRoutine(CheckConnectionSilent()));
            if (!isConnected)
            {
                yield break;
            }
        }
    }

    private IEnumerator<Wait> CheckConnectionWithUI(float delay, bool showRetryOnFail)
    {
        SetShown(connectingUI, true);
        yield return Wait.ForSeconds(delay);
        yield return Wait.For(StartRoutine(CheckOnce()));
        SetShown(connectingUI, false);
        if (showRetryOnFail && !isConnected)
        {
            SetShown(retryPopup, true);
            StopBackgroundCheckLoop();
        }
    }

    private IEnumerator<Wait> CheckOnce()
    {
        if (!World.Net.IsReachable)
        {
            isConnected = false;
            yield break;
        }

        var success = false;
        for (var i = 0; i < urlsToCheck.Count && !success; i++)
        {
            // Released when this ends, also when the routine is stopped while waiting.
            using var request = World.Net.Head(urlsToCheck[i], requestTimeout);
            yield return Wait.Until(() => request.IsDone);
            success = request.Outcome == ProbeOutcome.Answered;
        }

        isConnected = success;
    }

    private IEnumerator<Wait> ManualRetry()
    {
        SetShown(retryPopup, false);
        yield return Wait.For(StartRoutine(CheckConnectionWithUI(connectingDelay, false)));
        if (isConnected)
        {
            StartBackgroundCheckLoop();
        }
        else
        {
            SetShown(retryPopup, true);
        }
    }

    private IEnumerator<Wait> CheckConnectionSilent()
    {
        yield return Wait.For(StartRoutine(CheckOnce()));
        if (isConnected)
        {
            yield break;
        }

        SetShown(connectingUI, true);
        yield return Wait.ForSeconds(connectingDelay);
        SetShown(retryPopup, true);
        SetShown(connectingUI, false);
        StopBackgroundCheckLoop();
    }

    private void SetShown(SceneObject? target, bool shown)
    {
        if (target.IsAlive())
        {
            target.SetActive(shown);
        }
    }
}
