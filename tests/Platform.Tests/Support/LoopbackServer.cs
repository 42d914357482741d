using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace HallMonitor.Platform.Tests.Support;

/// <summary>What the loopback server does with a request for one path.</summary>
public abstract record ServerReply
{
    public static ServerReply Status(int code) => new StatusReply(code);

    public static ServerReply RedirectTo(string path) => new RedirectReply(path);

    /// <summary>Bytes that are not HTTP at all.</summary>
    public static ServerReply Garbage { get; } = new GarbageReply();

    /// <summary>Reads the request and never answers.</summary>
    public static ServerReply Silent { get; } = new SilentReply();
}

public sealed record StatusReply(int Code) : ServerReply;

public sealed record RedirectReply(string Path) : ServerReply;

public sealed record GarbageReply : ServerReply;

public sealed record SilentReply : ServerReply;

/// <summary>
/// An HTTP server on 127.0.0.1 at a free port that answers each path as told (404 for paths it was
/// not told about) and records the request line of everything it received.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, ServerReply> _replies;
    private readonly ConcurrentQueue<string> _received = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _held = [];

    public LoopbackServer(Dictionary<string, ServerReply> replies)
    {
        _replies = replies;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoopAsync();
    }

    public int Port { get; }

    /// <summary>Request lines received so far, e.g. "HEAD /ok HTTP/1.1".</summary>
    public IReadOnlyList<string> Received => [.. _received];

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The paths requested, in order.</summary>
    public IReadOnlyList<string> Paths => [.. Received.Select(line => line.Split(' ')[1])];

    /// <summary>A port on loopback nothing listens on.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            foreach (var client in _held)
            {
                client.Dispose();
            }
        }

        _stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        lock (_held)
        {
            _held.Add(client);
        }

        try
        {
            var stream = client.GetStream();
            var requestLine = await ReadHeadAsync(stream);
            if (requestLine is null)
            {
                return;
            }

            _received.Enqueue(requestLine);
            var path = requestLine.Split(' ')[1];
            var reply = _replies.GetValueOrDefault(path, ServerReply.Status(404));
            var answer = reply switch
            {
                StatusReply s => $"HTTP/1.1 {s.Code} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
                RedirectReply r => $"HTTP/1.1 302 Found\r\nLocation: {Url(r.Path)}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
                GarbageReply => "\u0001\u0002 this is no HTTP answer \u0003\r\n\r\n",
                _ => null,
            };
            if (answer is null)
            {
                return;
            }

            await stream.WriteAsync(Encoding.ASCII.GetBytes(answer), _stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }

    // The request line, after the whole head has arrived; null when the client hung up first.
    private async Task<string?> ReadHeadAsync(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[1024];
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
            {
                return null;
            }

            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return text.ToString().Split("\r\n")[0];
    }
}
