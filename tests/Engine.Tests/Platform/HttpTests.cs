/*
 * Checks Http.Get against a small local server and against local files. Each test starts a
 * TinyServer with a canned response, calls Http.Get with a timeout and a size cap, and uses Wait
 * to block until the worker job is done. Failures are expected as an HttpResult with IsSuccess
 * false and an error text, never as an exception on the job.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tests.Support;
using LetterTown.Engine.Threading;

namespace LetterTown.Engine.Tests.Platform;

public class HttpTests
{
    /// <summary>A one-shot local server: answers each connection with the given raw response, or never answers.</summary>
    private sealed class TinyServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests do not collide.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Filled by the accept loop on a pool thread and emptied of its connections by Dispose on
        /// the test's thread, hence the lock around each use.
        /// </summary>
        private readonly List<TcpClient> _clients = new();

        public TinyServer(string? response)
        {
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    TcpClient client;
                    // Stopping the listener makes the pending accept throw, which is how the loop
                    // ends.
                    try { client = await _listener.AcceptTcpClientAsync(); }
                    catch (Exception) { return; }
                    lock (_clients) _clients.Add(client);
                    // The connection stays open without a reply until Dispose, so the caller can
                    // only time out.
                    if (response == null) continue;
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    // The request is read but its content does not matter; every connection gets
                    // the same answer.
                    _ = await stream.ReadAsync(buffer);
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(response));
                    client.Close();
                }
            });
        }

        /// <summary>
        /// The real port is known only after Start, so it is taken from the bound endpoint.
        /// </summary>
        public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/ver.json";

        public void Dispose()
        {
            _listener.Stop();
            lock (_clients) foreach (var c in _clients) c.Dispose();
        }
    }

    /// <summary>
    /// Polls for at most ten seconds so that a stuck request fails the test instead of hanging the
    /// run.
    /// </summary>
    private static HttpResult Wait(WorkerJob<HttpResult> job)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!job.IsDone && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.True(job.IsDone, "the request never finished");
        Assert.Null(job.Error);
        return job.Result!;
    }

    /// <summary>
    /// Content-Length counts bytes in UTF-8 while the server sends ASCII, so the two agree only for
    /// ASCII bodies.
    /// </summary>
    private static string Response(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    [Fact]
    public void ASuccessfulGetReturnsTheStatusAndBody()
    {
        using var server = new TinyServer(Response("200 OK", "{\"aVer\":\"1.0\"}"));
        var result = Wait(Http.Get(server.Url, TimeSpan.FromSeconds(5), 1024));
        Assert.True(result.IsSuccess);
        Assert.Equal(200, result.Status);
        Assert.Equal("{\"aVer\":\"1.0\"}", result.Text);
    }

    /// <summary>
    /// The second row has a 16-byte body and a cap of 8: the status stays 200, yet the result is a
    /// failure that mentions the limit.
    /// </summary>
    [Theory]
    [InlineData("404 Not Found", "missing", 1024, 404, "404")]
    [InlineData("200 OK", "0123456789abcdef", 8, 200, "limit")]
    public void ErrorStatusesAndOversizedBodiesComeBackAsFailedResults(string status, string body, long cap, int expectedStatus, string errorFragment)
    {
        using var server = new TinyServer(Response(status, body));
        var result = Wait(Http.Get(server.Url, TimeSpan.FromSeconds(5), cap));
        Assert.False(result.IsSuccess);
        Assert.Equal(expectedStatus, result.Status);
        Assert.Contains(errorFragment, result.Error);
    }

    [Fact]
    public void ABodyWithoutALengthIsCutOffAtTheCap()
    {
        // Without Content-Length the size is not known in advance, so the cap of 1000 has to be
        // applied while the 5000 characters are being read.
        using var server = new TinyServer("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('x', 5000));
        var result = Wait(Http.Get(server.Url, TimeSpan.FromSeconds(5), 1000));
        Assert.False(result.IsSuccess);
        Assert.Contains("limit", result.Error);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        using var server = new TinyServer(null);
        var started = DateTime.UtcNow;
        var result = Wait(Http.Get(server.Url, TimeSpan.FromMilliseconds(300), 1024));
        Assert.False(result.IsSuccess);
        // No response arrived, so there is no status to report and it stays 0.
        Assert.Equal(0, result.Status);
        Assert.Contains("timed out", result.Error);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void LocalFilesAreReadLikeDownloadsAndBadAddressesFail()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("lko.bin"), "table");
        // A plain path and a file URI both work, and a missing file is reported as 404 like a
        // missing page.
        Assert.Equal("table", Wait(Http.Get(dir.File("lko.bin"), TimeSpan.FromSeconds(5), 100)).Text);
        Assert.Equal("table", Wait(Http.Get(new Uri(dir.File("lko.bin")).AbsoluteUri, TimeSpan.FromSeconds(5), 100)).Text);
        Assert.Equal(404, Wait(Http.Get(dir.File("none.bin"), TimeSpan.FromSeconds(5), 100)).Status);
        // The file holds 5 bytes, so a cap of 3 fails it just as it would a download.
        Assert.False(Wait(Http.Get(dir.File("lko.bin"), TimeSpan.FromSeconds(5), 3)).IsSuccess);
        Assert.Contains("scheme", Wait(Http.Get("ftp://example.com/x", TimeSpan.FromSeconds(5), 100)).Error);
        Assert.False(Wait(Http.Get("not a url", TimeSpan.FromSeconds(5), 100)).IsSuccess);
        // Port 1 on the loopback address stands for a server that refuses the connection.
        Assert.False(Wait(Http.Get("http://127.0.0.1:1/", TimeSpan.FromSeconds(5), 100)).IsSuccess);
    }
}
