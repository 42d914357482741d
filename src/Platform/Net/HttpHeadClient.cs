namespace HallMonitor.Platform.Net;

/// <summary>
/// HEAD requests over the machine's HTTP stack. Redirects are followed and the last answer counts.
/// Every failure (refused, timed out, a reply that is not HTTP) ends as a connection error; the
/// answer's status sorts the rest.
/// </summary>
public sealed class HttpHeadClient : IHeadClient, IDisposable
{
    // Setting up the machine's HTTP stack takes a while and the first probe is seconds away: it is made then.
    private readonly Lazy<HttpClient> _http = new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 10 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    public HeadRequest Send(Uri address, TimeSpan timeout)
    {
        var request = new HeadRequest(address.OriginalString);
        var cancel = new CancellationTokenSource(timeout);
        request.CancelWith(cancel);
        _ = RunAsync(request, address, cancel);
        return request;
    }

    public void Dispose()
    {
        if (_http.IsValueCreated)
        {
            _http.Value.Dispose();
        }
    }

    private async Task RunAsync(HeadRequest request, Uri address, CancellationTokenSource cancel)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Head, address);
            using var response = await _http.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            request.Complete(status >= 400 ? ProbeOutcome.HttpError : ProbeOutcome.Answered, status);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            request.Complete(ProbeOutcome.ConnectionError);
        }
        finally
        {
            request.DropCancel();
            cancel.Dispose();
        }
    }
}
