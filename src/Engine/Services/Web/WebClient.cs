/*
 * Starts downloads and reports each one through a WebRequest handle. Start checks the address and
 * launches RunAsync on the thread pool, which sends the request, follows redirects in a loop and
 * passes the body to ReceiveBytesAsync or ReceiveFileAsync. Both copy through CopyCappedAsync,
 * which enforces the byte cap, and then call Succeed; failures end in Fail. Requests share one
 * lazily made client and the closing token that Dispose cancels.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace PipKitchen.Engine.Services;

/// <summary>
/// Text, byte and file downloads on one <see cref="HttpClient"/>, each with a connect limit, a total time
/// limit and a byte cap counted while the body streams in. Redirects are followed by hand so that only
/// http and https are ever reached. Requests run off the main thread; the game polls their handles.
/// </summary>
public sealed class WebClient : IDisposable
{
    // Made on the first request: building the client and its handler is a good share of the engine's start.
    private readonly Lazy<HttpClient> _http;
    private readonly HttpMessageHandler? _handler; // a test's handler, disposed here when no client was ever made
    private readonly DataDirectory _files;
    /// <summary>
    /// Doubles as the closed flag: Start refuses new requests once it is cancelled, and RunAsync
    /// links it into each request's own token.
    /// </summary>
    private readonly CancellationTokenSource _closing = new();

    private readonly IoDelivery _delivery;

    public WebClient(DataDirectory files, WebLimits? limits = null, HttpMessageHandler? handler = null, IoDelivery? delivery = null)
    {
        _files = files ?? throw new ArgumentNullException(nameof(files));
        _delivery = delivery ?? new IoDelivery();
        Limits = limits ?? WebLimits.Default;
        _handler = handler;
        // The factory runs at the first Value, after the constructor has set Limits, which
        // MakeClient reads. This mode makes simultaneous first requests share one client.
        _http = new Lazy<HttpClient>(() => MakeClient(handler), LazyThreadSafetyMode.ExecutionAndPublication);
    }


    private HttpClient MakeClient(HttpMessageHandler? handler)
    {
        // A supplied handler is used as it is; these settings shape only the built-in one.
        // Automatic redirects must stay off, or the handler would follow them before TryFollow
        // could judge the target. Retiring pooled connections after two minutes lets a changed DNS
        // answer take effect.
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = Limits.ConnectTimeout,
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        // HttpClient's own timeout would stop counting once the headers are in, so it is switched
        // off and RunAsync's token limits the whole exchange.
        var http = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("PipKitchen", "1.0"));
        return http;
    }

    public WebLimits Limits { get; }

    public WebRequest GetText(string url, WebLimits? limits = null) => Start(url, WebRequestKind.Text, null, limits);

    public WebRequest GetBytes(string url, WebLimits? limits = null) => Start(url, WebRequestKind.Bytes, null, limits);

    /// <summary>Streams the body into a part file in the data directory, renamed to its name only when complete.</summary>
    public WebRequest DownloadFile(string url, string relativePath, WebLimits? limits = null)
    {
        // Runs on the caller's thread before a handle exists, so an exception here reaches the
        // caller instead of becoming a failed request. The path itself is passed on as given.
        DataPath.Normalize(relativePath);
        return Start(url, WebRequestKind.File, relativePath, limits);
    }

    private WebRequest Start(string url, WebRequestKind kind, string? target, WebLimits? limits)
    {
        var request = new WebRequest(url ?? "", kind, target);
        // Limits given for one request replace the client's as a whole; the two are not merged.
        var chosen = limits ?? Limits;
        // The request stops itself at its total limit; a moment more lets its worker report that.
        var realLimit = chosen.TotalTimeout + TimeSpan.FromSeconds(1);
        // Attach the ticket before anything can call Fail or Succeed, since both deliver through
        // it. GiveUp publishes directly, and whichever outcome is published first stands.
        request.DeliverThrough(_delivery.Begin(KindOf(kind), realLimit, () => request.GiveUp("no complete answer within " + chosen.TotalTimeout.TotalSeconds + " s")));
        if (!WebAddress.TryParse(url, out var uri, out var error)) { request.Fail(error); return request; }
        if (_closing.IsCancellationRequested) { request.Fail("the game is closing"); return request; }
        request.Completion = Task.Run(() => RunAsync(request, uri, chosen));
        return request;
    }

    private static IoKind KindOf(WebRequestKind kind) => kind switch
    {
        WebRequestKind.Text => IoKind.Text,
        WebRequestKind.Bytes => IoKind.Bytes,
        _ => IoKind.File,
    };

    private async Task RunAsync(WebRequest request, Uri uri, WebLimits limits)
    {
        // One token covers every hop and the body, so redirects share the total time: with the
        // defaults, five redirects and the download must all fit in 15 seconds.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
        timeout.CancelAfter(limits.TotalTimeout);
        try
        {
            var current = uri;
            for (var hop = 0; ; hop++)
            {
                using var message = new HttpRequestMessage(HttpMethod.Get, current);
                // Returning at the headers lets the status and declared size be checked before any
                // body is read. Each hop needs a new message because HttpClient refuses to send
                // the same one twice.
                using var response = await _http.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                request.StatusCode = (int)response.StatusCode;
                if (IsRedirect(response.StatusCode))
                {
                    // The hop number equals the redirects already followed. With a limit of 5,
                    // hops 0 to 4 may redirect and a redirect at hop 5 fails, so at most six
                    // requests go out.
                    if (hop >= limits.MaxRedirects) { request.Fail("more than " + limits.MaxRedirects + " redirects"); return; }
                    if (!WebAddress.TryFollow(current, response.Headers.Location, out var next, out var refused)) { request.Fail(refused); return; }
                    current = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                {
                    request.Fail("HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase);
                    return;
                }
                var declared = response.Content.Headers.ContentLength;
                // A missing length is null and compares false, so such a body goes on to be judged
                // by the running count in CopyCappedAsync.
                if (declared > limits.MaxBytes)
                {
                    request.Fail("the response is " + declared + " bytes, over the limit of " + limits.MaxBytes);
                    return;
                }
                await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
                if (request.Kind == WebRequestKind.File) await ReceiveFileAsync(request, body, limits, timeout.Token).ConfigureAwait(false);
                else await ReceiveBytesAsync(request, body, limits, declared, timeout.Token).ConfigureAwait(false);
                return;
            }
        }
        catch (OperationCanceledException) when (_closing.IsCancellationRequested)
        {
            // Closing cancels the linked token too, so this case must come before the time limit
            // or a shutdown would be reported as a timeout.
            request.Fail("the game is closing");
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            request.Fail("no complete answer within " + limits.TotalTimeout.TotalSeconds + " s");
        }
        catch (OperationCanceledException)
        {
            // Neither of our tokens was cancelled, so the handler gave up by itself, which is how
            // SocketsHttpHandler reports a passed ConnectTimeout.
            request.Fail("could not connect within " + limits.ConnectTimeout.TotalSeconds + " s");
        }
        catch (HttpRequestException ex)
        {
            request.Fail(Describe(ex));
        }
        catch (IOException ex)
        {
            request.Fail("the transfer broke off: " + ex.Message);
        }
        catch (UnauthorizedAccessException ex)
        {
            request.Fail("could not write the file: " + ex.Message);
        }
        catch (ArgumentException ex)
        {
            request.Fail(ex.Message);
        }
        catch (CapExceeded ex)
        {
            request.Fail(ex.Message);
        }
        catch (ObjectDisposedException)
        {
            // Dispose does not wait for workers, so the client can be disposed under one that has
            // not yet noticed the cancellation.
            request.Fail("the game is closing");
        }
        catch (Exception ex)
        {
            // Whatever else goes wrong, the handle must finish so no routine waits forever.
            request.Fail("the request failed: " + ex.GetType().Name + ": " + ex.Message);
        }
    }

    private static async Task ReceiveBytesAsync(WebRequest request, Stream body, WebLimits limits, long? declared, CancellationToken token)
    {
        // Sizing from the declared length spares regrowth, and RunAsync has already checked it
        // against MaxBytes. A missing or zero length starts at 16 KB.
        using var buffer = new MemoryStream(declared is > 0 ? (int)declared.Value : 16 * 1024);
        await CopyCappedAsync(request, body, buffer, limits, token).ConfigureAwait(false);
        request.Succeed(buffer.ToArray());
    }

    private async Task ReceiveFileAsync(WebRequest request, Stream body, WebLimits limits, CancellationToken token)
    {
        using var part = _files.BeginPartFile(request.TargetFile!);
        await CopyCappedAsync(request, body, part.Stream, limits, token).ConfigureAwait(false);
        // Commit comes before Succeed so that a caller who sees success finds the finished file.
        // If the copy throws, both are skipped.
        part.Commit();
        request.Succeed(Array.Empty<byte>());
    }

    private static async Task CopyCappedAsync(WebRequest request, Stream from, Stream to, WebLimits limits, CancellationToken token)
    {
        var chunk = new byte[16 * 1024];
        long total = 0;
        while (true)
        {
            var read = await from.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0) return;
            total += read;
            // Checked before the write, so the target never holds more than MaxBytes; a body of
            // exactly that size passes. With a cap of 20,000 and two reads of 16,000, the second
            // throws and only the first was written.
            if (total > limits.MaxBytes) throw new CapExceeded("the response grew past the limit of " + limits.MaxBytes + " bytes");
            // BytesReceived may be read from another thread meanwhile, and an atomic 64-bit write
            // cannot be seen half done.
            Interlocked.Exchange(ref request._received, total);
            await to.WriteAsync(chunk.AsMemory(0, read), token).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Other 3xx codes, such as 304, are not followed and end as an HTTP failure in RunAsync.
    /// </summary>
    private static bool IsRedirect(HttpStatusCode code)
        => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string Describe(HttpRequestException ex)
    {
        if (ex.InnerException is SocketException se) return "could not connect: " + se.SocketErrorCode;
        return "the request failed: " + ex.Message;
    }

    /// <summary>Cancels every running request.</summary>
    public void Dispose()
    {
        if (_closing.IsCancellationRequested) return;
        // Cancel before disposing the client, so that workers stopped by it find the closing token
        // set and report that the game is closing.
        _closing.Cancel();
        if (_http.IsValueCreated) _http.Value.Dispose();
        else _handler?.Dispose();
    }

    /// <summary>
    /// Carries an exceeded cap from CopyCappedAsync past Commit and Succeed to RunAsync, which uses
    /// the message as the request's error.
    /// </summary>
    private sealed class CapExceeded(string message) : Exception(message);
}
