using HallMonitor.Platform.Net;

namespace HallMonitor.Game.Tests.Shell;

/// <summary>Answers HEAD requests at once, by address, and remembers every address asked for.</summary>
public sealed class FakeHeadClient : IHeadClient
{
    public List<string> Sent { get; } = [];

    /// <summary>What an address not named in <see cref="Answers"/> gets.</summary>
    public ProbeOutcome Otherwise { get; set; } = ProbeOutcome.Answered;

    public Dictionary<string, ProbeOutcome> Answers { get; } = new(StringComparer.Ordinal);

    public HeadRequest Send(Uri address, TimeSpan timeout)
    {
        var text = address.OriginalString;
        Sent.Add(text);
        var request = new HeadRequest(text);
        request.Complete(Answers.GetValueOrDefault(text, Otherwise));
        return request;
    }
}
