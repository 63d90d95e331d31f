/*
 * Fetches the bytes behind an address or path and hands them back as a result object. Get queues
 * Fetch on a worker; Fetch sorts the address, sending local files to ReadFile and web addresses to
 * FetchAsync, which share one static Client. Local reads borrow HTTP status numbers, so callers
 * can treat both routes alike.
 */
using System.Net;
using LetterTown.Engine.Threading;

namespace LetterTown.Engine.Platform;

/// <summary>
/// GET requests on a worker thread, polled on the main thread through the job. http and https addresses go to
/// the network; file:// addresses and absolute paths read a local file (the content folder is read this way).
/// The timeout covers the whole request; a body larger than the cap is refused. Every failure comes back as an
/// <see cref="HttpResult"/> with an error.
/// </summary>
public static class Http
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        // Switched off because each request brings its own limit through a token; the built-in 100
        // s default would cut longer ones short.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static WorkerJob<HttpResult> Get(string url, TimeSpan timeout, long maxBytes) =>
        Worker.Run(() => Fetch(url, timeout, maxBytes));

    private static HttpResult Fetch(string url, TimeSpan timeout, long maxBytes)
    {
        try
        {
            if (string.IsNullOrEmpty(url)) return HttpResult.Fail(0, "no address");
            if (Path.IsPathFullyQualified(url)) return ReadFile(url, maxBytes);
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return HttpResult.Fail(0, $"not an address: {url}");
            if (uri.IsFile) return ReadFile(uri.LocalPath, maxBytes);
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                return HttpResult.Fail(0, $"unsupported scheme {uri.Scheme}");
            // Blocks the worker until the request ends. GetResult rethrows the original exception,
            // not an AggregateException, so the catch below reports its real type.
            return FetchAsync(uri, timeout, maxBytes).GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            return HttpResult.Fail(0, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static async Task<HttpResult> FetchAsync(Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // An undeclared length is null, which makes this comparison false; the count in the
            // read loop then enforces the cap.
            if (response.Content.Headers.ContentLength > maxBytes)
                return HttpResult.Fail(status, $"response of {response.Content.Headers.ContentLength} bytes is over the limit of {maxBytes}");
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
            {
                // Checked before storing, so the body never exceeds the cap. With maxBytes 20000
                // and 16384 bytes held, a read of 4000 gives 20384 and is refused; exactly 20000
                // passes.
                if (body.Length + read > maxBytes) return HttpResult.Fail(status, $"response is over the limit of {maxBytes} bytes");
                body.Write(buffer, 0, read);
            }
            var bytes = body.ToArray();
            // An error status such as 404 keeps its body, but the error text makes IsSuccess
            // false.
            return response.IsSuccessStatusCode
                ? new HttpResult(status, bytes, null)
                : new HttpResult(status, bytes, $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return HttpResult.Fail(0, $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            // Without a status, as when the connection fails, this gives 0.
            return HttpResult.Fail(e.StatusCode is { } code ? (int)code : 0, e.Message);
        }
    }

    private static HttpResult ReadFile(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return HttpResult.Fail(404, $"file not found: {path}");
        // Status 200 comes with an error here, so judge success by IsSuccess, not by the status.
        if (info.Length > maxBytes) return HttpResult.Fail(200, $"file of {info.Length} bytes is over the limit of {maxBytes}");
        return new HttpResult(200, File.ReadAllBytes(path), null);
    }
}
