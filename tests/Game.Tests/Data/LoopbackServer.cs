using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the version check: each path answers with a status and a body, or
/// breaks the way a bad network does (a body cut short of its declared length, a connection closed without an
/// answer, no answer at all), or, under a prefix given a folder, answers that folder's files as they are on disk at
/// the moment of the request, as a static web host does. Counts the requests per path. Also linked into the window
/// tests, which serve a published folder to the real game.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Fault { None, Truncated, Closed, Silent }

    public sealed record Answer(int Status, byte[] Body, Fault Fault = Fault.None, string Reason = "X");

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Answer> _routes = new();
    private readonly ConcurrentDictionary<string, int> _hits = new();
    private readonly ConcurrentDictionary<string, string> _folders = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        _listener.Start();
        Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Serve(string path, string body, int status = 200, Fault fault = Fault.None, string reason = "X") =>
        _routes[path] = new Answer(status, Encoding.UTF8.GetBytes(body), fault, reason);

    /// <summary>Every file of <paramref name="folder"/> under <paramref name="prefix"/> ("/pub/"), read when asked for.</summary>
    public void ServeFolder(string prefix, string folder) => _folders[prefix] = Path.GetFullPath(folder);

    public int Hits(string path) => _hits.TryGetValue(path, out var n) ? n : 0;

    /// <summary>An address on which nothing listens: a request to it is refused at once.</summary>
    public static string Unreachable()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/version.json";
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[1];
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    if (await stream.ReadAsync(buffer, _stop.Token) == 0) return;
                    head.Append((char)buffer[0]);
                }
                var path = head.ToString().Split(' ')[1];
                _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                var answer = _routes.TryGetValue(path, out var a) ? a : FromFolder(path) ?? new Answer(404, Encoding.UTF8.GetBytes("not here"));
                if (answer.Fault == Fault.Closed) return;
                if (answer.Fault == Fault.Silent)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                int declared = answer.Fault == Fault.Truncated ? answer.Body.Length * 2 : answer.Body.Length;
                var header = $"HTTP/1.1 {answer.Status} {answer.Reason}\r\nContent-Type: text/plain\r\nContent-Length: {declared}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.Latin1.GetBytes(header), _stop.Token);
                await stream.WriteAsync(answer.Body, _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception) { }
        }
    }

    private Answer? FromFolder(string path)
    {
        foreach (var (prefix, folder) in _folders)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var name = path[prefix.Length..];
            var file = Path.Combine(folder, name);
            if (name.Length > 0 && !name.Contains('/') && !name.Contains("..") && File.Exists(file))
                return new Answer(200, File.ReadAllBytes(file));
        }
        return null;
    }

    /// <summary>Stops serving: from now on a request to the port is refused.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
