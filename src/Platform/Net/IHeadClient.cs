namespace HallMonitor.Platform.Net;

/// <summary>Sends HTTP HEAD requests. The desktop wires the real one; tests wire a fake or point the real one at loopback.</summary>
public interface IHeadClient
{
    /// <summary>Starts a HEAD request to an absolute http or https address and returns at once.</summary>
    HeadRequest Send(Uri address, TimeSpan timeout);
}
