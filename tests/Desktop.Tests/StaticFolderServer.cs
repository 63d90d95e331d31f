using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LetterTown.Desktop.Tests;

/// <summary>
/// A plain static web server on 127.0.0.1, as a team would put a published folder on one: a GET of /NAME answers
/// the folder's file NAME as it is on disk at that moment, anything else 404. Counts the requests per path.
/// Its port is known from the start, so the folder can be published with its address before anything is served.
/// </summary>
public sealed class StaticFolderServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly string _folder;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, int> _hits = new();

    public StaticFolderServer(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    public int Hits(string path) => _hits.TryGetValue(path, out var n) ? n : 0;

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
                var one = new byte[1];
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    if (await stream.ReadAsync(one, _stop.Token) == 0) return;
                    head.Append((char)one[0]);
                }
                var path = head.ToString().Split(' ')[1];
                _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                var name = path.TrimStart('/');
                var file = Path.Combine(_folder, name);
                bool found = name.Length > 0 && !name.Contains('/') && !name.Contains("..") && File.Exists(file);
                var body = found ? await File.ReadAllBytesAsync(file, _stop.Token) : "not found"u8.ToArray();
                var header = $"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Type: application/octet-stream\r\n"
                    + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception) { }
        }
    }

    /// <summary>Stops serving: from now on a request to the port is refused.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
