using System.Net.NetworkInformation;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Net;

namespace HallMonitor.Desktop;

/// <summary>Gives the world the machine's HTTP client and its network state, and the probe addresses from the command line.</summary>
public static class NetworkSetup
{
    public static HttpHeadClient Wire(World world, IReadOnlyList<string>? probeUrls)
    {
        var client = new HttpHeadClient();
        world.Net.Client = client;
        world.Net.ProbeAddresses = probeUrls;

        // Probes that only go to this machine need no network card (a test box may have loopback alone).
        var local = probeUrls is { Count: > 0 } && probeUrls.All(Network.IsLoopback);
        world.Net.Reachability = local ? static () => true : NetworkInterface.GetIsNetworkAvailable;
        return client;
    }
}
