/*
 * Speaks just enough HTTP over a raw TCP listener to feed the promotion downloads. The constructor
 * starts the listener and a background accept loop; each connection is answered on its own task,
 * which reads the path, counts it and sends the stored bytes, a 404 or headers alone. Tests fill
 * the path table while the loop runs, so the table and the counts are concurrent dictionaries. One
 * cancellation source ends all the waiting, either on Dispose or when its time limit runs out.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>
/// A promotion server on 127.0.0.1 for one test: paths answer with set bytes, or hold the answer back
/// for ever (until the server stops). It counts the requests for each path.
/// </summary>
internal sealed class PromoTestServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers of parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// A null body means hang after the headers; a missing key means 404.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]?> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _hits = new(StringComparer.Ordinal);
    /// <summary>
    /// Cancels itself after 60 seconds, so a hung answer cannot outlive a stuck test by long. A
    /// test that runs longer gets no more answers.
    /// </summary>
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly Task _loop;

    public PromoTestServer()
    {
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// The real port is known only once the listener has started, which the constructor ensures.
    /// </summary>
    public string Url(string path) => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + path;

    public PromoTestServer Serve(string path, byte[] body) { _files[path] = body; return this; }

    public PromoTestServer Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Sends the headers and never the body.</summary>
    public PromoTestServer Hang(string path) { _files[path] = null; return this; }

    public int Hits(string path) => _hits.TryGetValue(path, out var n) ? n : 0;

    public int TotalHits => _hits.Values.Sum();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a hanging answer does not hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPath(stream);
                if (path is null) return;
                // Counted before the lookup, so requests that end in 404 or hang are counted as
                // well.
                _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                if (!_files.TryGetValue(path, out var body))
                {
                    await Send(stream, "404 Not Found", Array.Empty<byte>());
                    return;
                }
                if (body is null)
                {
                    // Promises 100 bytes that never come, which keeps the client waiting for the
                    // body.
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n"), _stop.Token);
                    // Ends only by cancellation, which throws, so the null body never reaches the
                    // Send below.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }
                await Send(stream, "200 OK", body!);
            }
            catch (Exception) { /* the game hung up or the test ended */ }
        }
    }

    private async Task Send(NetworkStream stream, string status, byte[] body)
    {
        var head = "HTTP/1.1 " + status + "\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        await stream.WriteAsync(body, _stop.Token);
    }

    private async Task<string?> ReadPath(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var text = new StringBuilder();
        // The request may arrive in several pieces, so it reads on until the blank line that ends
        // the headers, or until about 8 KB.
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && text.Length < 8192)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) return null;
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // From "GET /more.json HTTP/1.1" the second word, "/more.json", is the path.
        var parts = text.ToString().Split("\r\n")[0].Split(' ');
        return parts.Length >= 2 ? parts[1] : null;
    }

    public void Dispose()
    {
        // Cancelling comes first so that the pending accept ends and the loop returns; the source
        // is disposed only after waiting for that.
        _stop.Cancel();
        _listener.Stop();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
