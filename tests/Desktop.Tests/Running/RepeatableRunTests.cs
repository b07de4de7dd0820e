/*
 * Plays the same headless tour twice and compares the two reports as text, once with a port that
 * refuses connections and once with a local server. Tour does the work: it gives each run an empty
 * data folder, resets the process-wide state around it and strips the figures that depend on the
 * machine. What is left must match to the last character, so a new report field that varies
 * between runs has to be removed there too.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Running;
using PipKitchen.Desktop.Tests.Art;
using PipKitchen.Desktop.Tests.Soak;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Promo;
using PipKitchen.Tools.PromoServer;

namespace PipKitchen.Desktop.Tests.Running;

/// <summary>
/// A headless run is a test bed: the same seed, data and settings give the same report, whether the
/// promotion server answers or nobody listens, and a run with the server fills the promotion caches.
/// </summary>
[Collection(WholeGameCollection.Name)]
public sealed class RepeatableRunTests
{
    private const string Seconds = "20";

    [Fact]
    public void Two_tours_with_one_seed_report_the_same_with_the_promotion_server_down()
    {
        // Held until both tours are over, so the port stays closed for the second one as well.
        using var closed = ClosedPort();
        using var config = SvgFixtures.Folder();
        // The settings lie in a folder of their own, so they don't appear among the files a tour
        // leaves.
        var settings = config.File("down.json", Settings("http://127.0.0.1:" + ((IPEndPoint)closed.LocalEndPoint!).Port));

        var (first, _) = Tour(settings);
        var (second, _) = Tour(settings);

        Assert.Equal(first, second);
    }

    [Fact]
    public void Two_tours_with_one_seed_report_the_same_with_the_promotion_server_up_and_fill_the_caches()
    {
        using var server = new PromoTestServer();
        // The slash is cut because Settings puts one after the origin itself.
        var origin = server.Url("").TrimEnd('/');
        var catalog = new PromoCatalog(Path.Combine(RepoPaths.Assets, "art", "promo", "samples"), new Uri(origin).Port, version: 1);
        // The settings also name native ads, a loading screen and more apps, which are not served
        // here. The runs must repeat with those addresses unanswered too.
        foreach (var path in new[] { "/remote-settings.json", "/promo/gif-ads.json", "/promo/gifs/Promo_Cupcake.gif", "/promo/gifs/Promo_Donut.gif" })
            server.Serve(path, catalog.Find(path)!.Value.Body);
        using var config = SvgFixtures.Folder();
        var settings = config.File("up.json", Settings(origin));

        var (first, firstFiles) = Tour(settings);
        var (second, secondFiles) = Tour(settings);

        Assert.Equal(first, second);
        Assert.Equal(firstFiles, secondFiles);
        // The four names must be among the files left; others may be there as well.
        Assert.Subset(firstFiles, new HashSet<string> { "NativeGifAds_0.gif", "NativeGifAds_1.gif", "Orvel_GifData.json", "remote-settings.json" });
    }

    /// <summary>Plays the tour from a fresh data folder; the report without its machine figures, and the files left.</summary>
    private static (string Report, HashSet<string> Files) Tour(string settings)
    {
        using var data = SvgFixtures.Folder();
        var reportFile = Path.Combine(data.Path, "report.json");
        var options = OptionParser.Parse(["--headless", "--seed", "3", "--autoplay", "tour", "--seconds", Seconds, "--config", settings, "--report", reportFile]).Options!;
        // Statics left by an earlier game in this process would change the run. The reset in the
        // finally block does the same for whatever test comes next, even when this one fails.
        ProcessWideState.ResetAll();
        try
        {
            var outcome = HeadlessRunner.Run(options, new RunPaths(data.Path, RepoPaths.Assets, settings), new Log());
            Assert.Null(outcome.Reason);
        }
        finally { ProcessWideState.ResetAll(); }
        var report = JsonNode.Parse(File.ReadAllText(reportFile))!.AsObject();
        report.Remove("wallSeconds");
        report.Remove("peakWorkingSetMB");
        // Names are collected before the folder is disposed on return. The report is left out
        // because it is the test's own output, not a cache.
        var files = Directory.EnumerateFiles(data.Path).Select(f => Path.GetFileName(f)!).Where(f => f != "report.json").ToHashSet();
        return (report.ToJsonString(), files);
    }

    /// <summary>
    /// With two dollar signs a single brace is plain JSON and only a double one inserts the origin.
    /// </summary>
    private static byte[] Settings(string origin) => System.Text.Encoding.UTF8.GetBytes($$"""
        {
          "network": { "remoteSettings": "{{origin}}/remote-settings.json" },
          "promotion": {
            "nativeAds": "{{origin}}/promo/native-ads.json",
            "loadingScreen": "{{origin}}/promo/loading-screen.json",
            "gifAds": "{{origin}}/promo/gif-ads.json",
            "moreApps": "{{origin}}/promo/more-apps.json"
          }
        }
        """);

    /// <summary>A loopback port held without listening: connections to it are refused, and no other test can take it meanwhile.</summary>
    private static Socket ClosedPort()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which the caller reads from LocalEndPoint.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }
}
