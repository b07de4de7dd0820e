/*
 * Serves scripted HTTP replies to the tests over real sockets. The constructor starts listening
 * and runs the accept loop in the background; each accepted connection gets a task that reads the
 * request path, looks up its script and lets it write raw bytes, or answers 404. Scripts are
 * registered through On, which the named helpers build upon, and have to be in place before the
 * client asks. One cancellation source reaches the loop, the reads and the scripts, so disposing
 * ends them together.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PipKitchen.Engine.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers each path with a scripted (and possibly hostile)
/// behaviour. It serves a bounded number of connections and stops when disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. Port
    /// reads the chosen one back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Connection tasks read this without a lock, so register a path before requesting it. Matching
    /// is ordinal: "/A" and "/a" are different paths.
    /// </summary>
    private readonly Dictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = new(StringComparer.Ordinal);
    /// <summary>
    /// Cancels itself after 60 seconds, which ends the server even when a test hangs and does not
    /// dispose it.
    /// </summary>
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(60));
    private readonly Task _loop;
    private int _served;
    private const int MaxConnections = 200;

    public LoopbackServer()
    {
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string Url(string path) => "http://127.0.0.1:" + Port + path;
    /// <summary>
    /// Counts accepted connections, including those answered with 404. It rises before the reply is
    /// sent, so a new value does not mean that the client has its answer.
    /// </summary>
    public int Served => Volatile.Read(ref _served);

    /// <summary>
    /// Registering a path again replaces its script. Returning the server allows chained calls.
    /// </summary>
    public LoopbackServer On(string path, Func<NetworkStream, CancellationToken, Task> respond) { _routes[path] = respond; return this; }

    public LoopbackServer Ok(string path, string body, string contentType = "application/json")
        => On(path, (s, t) => Write(s, "200 OK", Encoding.UTF8.GetBytes(body), contentType, t));

    public LoopbackServer Status(string path, int code, string reason)
        => On(path, (s, t) => Write(s, code + " " + reason, Encoding.UTF8.GetBytes("oops"), "text/plain", t));

    public LoopbackServer Redirect(string path, string location)
        => On(path, (s, t) => Raw(s, "HTTP/1.1 302 Found\r\nLocation: " + location + "\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", t));

    /// <summary>Sends headers, then one byte every interval, for as long as the client listens.</summary>
    public LoopbackServer Drip(string path, TimeSpan interval)
        => On(path, async (s, t) =>
        {
            await Raw(s, "HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\n", t);
            // At most 1000 bytes are sent, matching the declared length. A client that limits just
            // the gap between bytes would keep reading, so this exercises a limit on the total
            // time.
            for (var i = 0; i < 1000 && !t.IsCancellationRequested; i++) { await s.WriteAsync("x"u8.ToArray(), t); await Task.Delay(interval, t); }
        });

    /// <summary>A chunked body that never ends (bounded by the server's own stop).</summary>
    public LoopbackServer Endless(string path)
        => On(path, async (s, t) =>
        {
            await Raw(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n", t);
            // The size line of a chunk is hexadecimal, so "4000" must match the 0x4000 (16384)
            // characters after it. The closing chunk of size zero is not sent, so the client sees
            // no end of the body.
            var chunk = Encoding.ASCII.GetBytes("4000\r\n" + new string('z', 0x4000) + "\r\n");
            for (var i = 0; i < 100_000 && !t.IsCancellationRequested; i++) await s.WriteAsync(chunk, t);
        });

    /// <summary>Claims a length, sends fewer bytes, then hangs up.</summary>
    public LoopbackServer ShortBody(string path, int claimed, int sent)
        => On(path, async (s, t) =>
        {
            await Raw(s, "HTTP/1.1 200 OK\r\nContent-Length: " + claimed + "\r\nConnection: close\r\n\r\n", t);
            // The connection closes when this script returns, leaving the client short by claimed
            // minus sent bytes.
            await s.WriteAsync(new byte[sent], t);
        });

    /// <summary>Claims a small length and sends a huge body after it.</summary>
    public LoopbackServer LongBody(string path, int claimed, int sent)
        => On(path, async (s, t) =>
        {
            await Raw(s, "HTTP/1.1 200 OK\r\nContent-Length: " + claimed + "\r\nConnection: close\r\n\r\n", t);
            await s.WriteAsync(Encoding.ASCII.GetBytes(new string('{', sent)), t);
        });

    public static async Task Write(NetworkStream s, string status, byte[] body, string contentType, CancellationToken t)
    {
        // The length is taken from the encoded bytes, not from the characters, so text outside
        // ASCII is still framed correctly.
        await Raw(s, "HTTP/1.1 " + status + "\r\nContent-Type: " + contentType + "\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n", t);
        await s.WriteAsync(body, t);
    }

    public static Task Raw(NetworkStream s, string text, CancellationToken t) => s.WriteAsync(Encoding.ASCII.GetBytes(text), t).AsTask();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested && Served < MaxConnections)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, and that is
            // how the loop normally ends.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            Interlocked.Increment(ref _served);
            // Not awaited, so a slow script such as Drip does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream, _stop.Token);
                if (path is not null && _routes.TryGetValue(path, out var respond)) await respond(stream, _stop.Token);
                else await Write(stream, "404 Not Found", Array.Empty<byte>(), "text/plain", _stop.Token);
            }
            catch (Exception) { /* the client went away; that is what several tests want */ }
        }
    }

    private static async Task<string?> ReadRequestPath(NetworkStream stream, CancellationToken t)
    {
        var buffer = new byte[8192];
        var text = new StringBuilder();
        // A request can arrive in pieces, so reading goes on until the blank line that ends the
        // headers, or until 8192 characters have come in.
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && text.Length < 8192)
        {
            var n = await stream.ReadAsync(buffer, t);
            // A read of zero bytes means that the client closed before finishing its headers.
            if (n == 0) return null;
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // The request line "GET /a.json HTTP/1.1" splits at spaces into three parts, and the
        // second is the path.
        var first = text.ToString().Split("\r\n")[0].Split(' ');
        return first.Length >= 2 ? first[1] : null;
    }

    public void Dispose()
    {
        // Cancel first so that the loop and the scripts let go, then wait briefly for the loop,
        // and dispose the source last because the loop still reads it.
        _stop.Cancel();
        _listener.Stop();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
