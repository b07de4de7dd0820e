/*
 * Answers HTTP requests on the loopback address with promotion descriptors, settings and images.
 * The options are read first, then the sample folder is located, and both feed one PromoCatalog
 * that maps a request path to a body and its type. The loop handles one request at a time,
 * answering 404 where the catalog has nothing, until Ctrl+C cancels the wait.
 */
using System.Globalization;
using System.Net;
using PipKitchen.Tools.PromoServer;

// A local promotion server for trying the game's promotions by hand. It listens on 127.0.0.1 only.
var port = 8787;
var version = 1;
string? assets = null;
string? repeatedGif = null;
var repeatCount = 50;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A value that fails its test falls through to the usage text: "--port 70000" and "--port
        // -1" both end with exit code 2, since NumberStyles.None takes digits only.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is > 0 and < 65536:
            port = p; i++; break;
        case "--version" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v):
            version = v; i++; break;
        case "--assets" when i + 1 < args.Length:
            assets = args[++i]; break;
        case "--repeat-gif" when i + 1 < args.Length:
            repeatedGif = args[++i]; break;
        case "--repeat-count" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= 1000:
            repeatCount = n; i++; break;
        default:
            Console.Error.WriteLine("usage: PromoServer [--port N] [--version N] [--assets DIR] [--repeat-gif FILE [--repeat-count N]]");
            return 2;
    }
}

assets ??= FindAssets();
// With no assets folder found, the path becomes relative to the current directory, and the check
// below decides.
var samples = Path.Combine(assets ?? "", "art", "promo", "samples");
if (!Directory.Exists(samples))
{
    Console.Error.WriteLine("no sample folder at " + samples + "; give --assets DIR");
    return 1;
}

var catalog = new PromoCatalog(samples, port, version, repeatedGif is null ? null : File.ReadAllBytes(repeatedGif), repeatCount);
using var listener = new HttpListener();
listener.Prefixes.Add("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + "/");
listener.Start();
Console.WriteLine("promotions on http://127.0.0.1:" + port + "/ (descriptor version " + version + "); Ctrl+C stops");
using var stop = new CancellationTokenSource();
// Cancelling the event keeps the process alive, so the loop can end by itself and the listener is
// disposed.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };

while (!stop.IsCancellationRequested)
{
    HttpListenerContext context;
    try { context = await listener.GetContextAsync().WaitAsync(stop.Token); }
    catch (OperationCanceledException) { break; }
    var path = context.Request.Url?.AbsolutePath ?? "";
    var found = catalog.Find(path);
    context.Response.StatusCode = found is null ? 404 : 200;
    if (found is { } answer)
    {
        context.Response.ContentType = answer.Type;
        context.Response.ContentLength64 = answer.Body.Length;
        await context.Response.OutputStream.WriteAsync(answer.Body);
    }
    context.Response.Close();
    Console.WriteLine(context.Response.StatusCode + " " + path);
}
return 0;

static string? FindAssets()
{
    // Climbs from the program's own folder towards the root until a directory holds the solution
    // file; null when none does.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "PipKitchen.slnx"))) return Path.Combine(dir.FullName, "assets");
    return null;
}
