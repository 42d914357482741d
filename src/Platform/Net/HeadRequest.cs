namespace HallMonitor.Platform.Net;

/// <summary>
/// One HEAD request under way. It finishes on whatever thread the client uses; the game only reads
/// <see cref="IsDone"/> and <see cref="Outcome"/> from a routine that waits for it. Disposing it
/// releases the request: one still running is cancelled and ends as a connection error.
/// </summary>
public sealed class HeadRequest : IDisposable
{
    private readonly Lock _lock = new();
    private volatile bool _done;
    private ProbeOutcome _outcome;
    private int _statusCode;
    private CancellationTokenSource? _cancel;

    public HeadRequest(string address) => Address = address;

    public string Address { get; }

    public bool IsDone => _done;

    /// <summary>Meaningful once <see cref="IsDone"/>.</summary>
    public ProbeOutcome Outcome
    {
        get
        {
            lock (_lock)
            {
                return _outcome;
            }
        }
    }

    /// <summary>The final answer's status, 0 when there was none.</summary>
    public int StatusCode
    {
        get
        {
            lock (_lock)
            {
                return _statusCode;
            }
        }
    }

    /// <summary>A request that failed before anything was sent.</summary>
    public static HeadRequest Failed(string address)
    {
        var request = new HeadRequest(address);
        request.Complete(ProbeOutcome.ConnectionError);
        return request;
    }

    /// <summary>Ends the request; the first call wins, later ones are ignored. Safe from any thread.</summary>
    public void Complete(ProbeOutcome outcome, int statusCode = 0)
    {
        lock (_lock)
        {
            if (_done)
            {
                return;
            }

            _outcome = outcome;
            _statusCode = statusCode;
            _done = true;
        }
    }

    /// <summary>For a client: what cancels the request when it is released.</summary>
    public void CancelWith(CancellationTokenSource cancel)
    {
        lock (_lock)
        {
            _cancel = cancel;
        }
    }

    /// <summary>For a client: the request no longer needs cancelling (its source is about to be disposed).</summary>
    public void DropCancel()
    {
        lock (_lock)
        {
            _cancel = null;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _cancel?.Cancel();
            _cancel = null;
        }

        Complete(ProbeOutcome.ConnectionError);
    }
}
