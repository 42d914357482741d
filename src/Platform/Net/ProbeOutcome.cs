namespace HallMonitor.Platform.Net;

/// <summary>How a HEAD request ended.</summary>
public enum ProbeOutcome
{
    /// <summary>No answer: refused, timed out, unreadable, or the address was never sent.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    HttpError,

    /// <summary>The server answered with any other status.</summary>
    Answered,
}
