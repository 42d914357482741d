/*
 * Runs HEAD requests from a world's Net against a loopback server and checks how each one ends and
 * what the server saw. The constructor wires a real HTTP client into the world, because a world
 * without one sends nothing. Tests that wait for the network start a request, pass it to Finish,
 * which spins until IsDone, and then read the outcome. xUnit builds a new instance for each case,
 * so the server's record of requests starts empty every time.
 */
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Net;
using HallMonitor.Platform.Tests.Support;

namespace HallMonitor.Platform.Tests.Net;

public sealed class HeadProbeTests : IDisposable
{
    /// <summary>
    /// The redirects point at other routes of this same server, so both the first request and the
    /// followed one show up in its record.
    /// </summary>
    private readonly LoopbackServer _server = new(new()
    {
        ["/ok"] = ServerReply.Status(204),
        ["/broken"] = ServerReply.Status(500),
        ["/moved"] = ServerReply.RedirectTo("/broken"),
        ["/moved-ok"] = ServerReply.RedirectTo("/ok"),
        ["/garbage"] = ServerReply.Garbage,
        ["/silent"] = ServerReply.Silent,
    });

    private readonly HttpHeadClient _client = new();
    private readonly World _world = new();

    public HeadProbeTests() => _world.Net.Client = _client;

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The last column lists the paths contacted, in order. For /moved that is /moved and then
    /// /broken, and the status is the 500 of the second answer. Without a usable answer the status
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData("/ok", ProbeOutcome.Answered, 204, "/ok")]
    [InlineData("/broken", ProbeOutcome.HttpError, 500, "/broken")]
    [InlineData("/moved", ProbeOutcome.HttpError, 500, "/moved,/broken")]
    [InlineData("/moved-ok", ProbeOutcome.Answered, 204, "/moved-ok,/ok")]
    [InlineData("/garbage", ProbeOutcome.ConnectionError, 0, "/garbage")]
    [InlineData("/silent", ProbeOutcome.ConnectionError, 0, "/silent")]
    public void A_head_request_ends_by_its_final_answer(string path, ProbeOutcome outcome, int status, string contacted)
    {
        // Long enough for a loaded machine's first request; only the silent server is waited out.
        using var request = _world.Net.Head(_server.Url(path), path == "/silent" ? 0.3f : 8f);

        // Finish allows ten seconds, more than the longest timeout of 8, so the request's own
        // timeout gets to act first.
        Finish(request);

        Assert.Equal(outcome, request.Outcome);
        Assert.Equal(status, request.StatusCode);
        Assert.Equal(contacted.Split(','), _server.Paths);
        // The followed request after a redirect must still be a HEAD, not turn into a GET.
        Assert.All(_server.Received, line => Assert.StartsWith("HEAD ", line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_port_is_a_connection_error()
    {
        using var request = _world.Net.Head($"http://127.0.0.1:{LoopbackServer.ClosedPort()}/", 2f);

        Finish(request);

        Assert.Equal(ProbeOutcome.ConnectionError, request.Outcome);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("127.0.0.1/ok")]
    [InlineData("")]
    public void Only_absolute_http_addresses_are_sent_and_each_other_one_is_logged_once(string address)
    {
        var first = _world.Net.Head(address, 1f);
        var second = _world.Net.Head(address, 1f);

        // There is no Finish here: a refused address has to be done as soon as Head returns.
        Assert.True(first.IsDone && second.IsDone);
        Assert.Equal(ProbeOutcome.ConnectionError, first.Outcome);
        // Two requests for the same address leave a single log line.
        Assert.Equal(1, _world.Log.Capture.Count("is not an absolute http or https address"));
        Assert.Empty(_server.Received);
    }

    [Fact]
    public void Releasing_a_request_under_way_ends_it_at_once()
    {
        // The 30 second timeout cannot run out within the test, so a finished request right after
        // Dispose was ended by Dispose.
        var request = _world.Net.Head(_server.Url("/silent"), 30f);

        request.Dispose();

        Assert.True(request.IsDone);
        Assert.Equal(ProbeOutcome.ConnectionError, request.Outcome);
    }

    [Fact]
    public void Without_a_client_nothing_is_sent_and_the_world_counts_as_offline()
    {
        // The server is up and has an /ok route, so the empty record at the end shows that the
        // request was held back and did not fail on the way.
        var offline = new World();

        var request = offline.Net.Head(_server.Url("/ok"), 1f);

        Assert.False(offline.Net.IsReachable);
        Assert.Equal(ProbeOutcome.ConnectionError, request.Outcome);
        Assert.True(offline.Log.Capture.Contains("No HTTP client is wired"));
        Assert.Empty(_server.Received);
    }

    // The request runs on the machine's network stack; the test only bounds how long it may take.
    private static void Finish(HeadRequest request) =>
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)), "the request never ended");
}
