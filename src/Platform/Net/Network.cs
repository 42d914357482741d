using HallMonitor.Platform.App;

namespace HallMonitor.Platform.Net;

/// <summary>
/// The machine's network as the game sees it: whether any network is reachable, and HEAD probes.
/// Both are wired by the host; until then the world counts as offline and sends nothing. Only
/// absolute http and https addresses are sent; any other address fails, logged once per run.
/// </summary>
public sealed class Network
{
    private readonly Log _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    internal Network(Log log) => _log = log;

    /// <summary>Asked before each check; the default says there is no network.</summary>
    public Func<bool> Reachability { get; set; } = static () => false;

    public IHeadClient? Client { get; set; }

    /// <summary>Probe addresses the host was told to use instead of the game's own list.</summary>
    public IReadOnlyList<string>? ProbeAddresses { get; set; }

    public bool IsReachable => Reachability();

    /// <summary>Starts a HEAD request with a time-out; one that cannot be sent comes back already failed.</summary>
    public HeadRequest Head(string address, float timeoutSeconds)
    {
        if (!TryParse(address, out var uri))
        {
            ReportOnce(address, $"[Net] '{address}' is not an absolute http or https address: it is never probed");
            return HeadRequest.Failed(address);
        }

        if (Client is not { } client)
        {
            ReportOnce(address, $"[Net] No HTTP client is wired: '{address}' is not probed");
            return HeadRequest.Failed(address);
        }

        var timeout = TimeSpan.FromSeconds(float.IsFinite(timeoutSeconds) && timeoutSeconds > 0 ? timeoutSeconds : 0.001f);
        return client.Send(uri, timeout);
    }

    /// <summary>Whether the address names this machine (a loopback IP or "localhost").</summary>
    public static bool IsLoopback(string address) => TryParse(address, out var uri) && uri.IsLoopback;

    private static bool TryParse(string address, out Uri uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }

    private void ReportOnce(string address, string line)
    {
        if (_reported.Add(address))
        {
            _log.Warning(line);
        }
    }
}
