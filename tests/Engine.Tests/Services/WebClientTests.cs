using System.Collections;
using System.Text;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

public sealed class WebClientTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly LoopbackServer _server = new();
    private static readonly WebLimits Tight = new() { ConnectTimeout = TimeSpan.FromSeconds(2), TotalTimeout = TimeSpan.FromSeconds(1), MaxBytes = 64 * 1024 };

    public void Dispose()
    {
        _server.Dispose();
        _dir.Dispose();
    }

    private static WebRequest Finish(WebRequest r)
    {
        Assert.True(SpinWait.SpinUntil(() => r.IsDone, TimeSpan.FromSeconds(10)), "the request never finished: " + r);
        return r;
    }

    [Fact]
    public void Text_and_bytes_arrive_and_redirects_between_http_addresses_are_followed()
    {
        _server.Ok("/a.json", "{\"Version\":3}").Redirect("/moved", "/a.json");
        using var web = new WebClient(new DataDirectory(null), Tight);
        var text = Finish(web.GetText(_server.Url("/moved")));
        Assert.True(text.Succeeded, text.Error);
        Assert.Equal("{\"Version\":3}", text.Text);
        Assert.Equal(200, text.StatusCode);
        var bytes = Finish(web.GetBytes(_server.Url("/a.json")));
        Assert.Equal(Encoding.UTF8.GetBytes("{\"Version\":3}"), bytes.Bytes);
    }

    public static TheoryData<string, string> HostileAnswers => new()
    {
        { "/drip", "no complete answer within 1 s" },
        { "/endless", "grew past the limit of 65536" },
        { "/claims-huge", "over the limit of 65536" },
        { "/short", "broke off" },
        { "/500", "HTTP 500" },
        { "/to-file", "redirect refused: 'file:'" },
        { "/to-ftp", "redirect refused: 'ftp:'" },
        { "/loop", "more than 5 redirects" },
        { "/missing", "HTTP 404" },
    };

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void A_hostile_server_hits_the_limits_and_leaves_the_cache_as_it_was(string path, string expected)
    {
        _server.Drip("/drip", TimeSpan.FromMilliseconds(200))
            .Endless("/endless")
            .On("/claims-huge", (s, t) => LoopbackServer.Raw(s, "HTTP/1.1 200 OK\r\nContent-Length: 3000000000\r\nConnection: close\r\n\r\n", t))
            .ShortBody("/short", claimed: 1000, sent: 10)
            .Status("/500", 500, "Internal Server Error")
            .Redirect("/to-file", "file:///etc/passwd")
            .Redirect("/to-ftp", "ftp://127.0.0.1/x")
            .Redirect("/loop", "/loop");
        var files = new DataDirectory(_dir.Path);
        files.WriteAllText("Orvel_GifData.json", "cached");
        using var web = new WebClient(files, Tight);

        var text = Finish(web.GetText(_server.Url(path)));
        var download = Finish(web.DownloadFile(_server.Url(path), "Orvel_GifData.json"));

        foreach (var r in new[] { text, download })
        {
            Assert.False(r.Succeeded);
            Assert.Contains(expected, r.Error);
            Assert.Empty(r.Bytes);
        }
        Assert.Equal("cached", files.TryReadAllText("Orvel_GifData.json"));
        Assert.Equal(new[] { "Orvel_GifData.json" }, files.List());
    }

    [Theory]
    [InlineData("file:///etc/passwd", "'file:'")]
    [InlineData("javascript:alert(1)", "'javascript:'")]
    [InlineData("", "no address")]
    [InlineData("not an address", "not an absolute address")]
    [InlineData("http://kid:secret@127.0.0.1/x", "user name")]
    public void Addresses_other_than_http_fail_at_once(string url, string expected)
    {
        using var web = new WebClient(new DataDirectory(null), Tight);
        var r = web.GetText(url);
        Assert.True(r.IsDone);
        Assert.Contains(expected, r.Error);
        Assert.Equal(0, _server.Served);
    }

    [Fact]
    public void A_download_streams_into_a_part_file_and_takes_its_name_when_complete()
    {
        var body = new string('g', 40_000);
        _server.Ok("/big.gif", body, "image/gif");
        var files = new DataDirectory(_dir.Path);
        using var web = new WebClient(files, Tight);
        var r = Finish(web.DownloadFile(_server.Url("/big.gif"), "NativeGifAds_0.gif"));
        Assert.True(r.Succeeded, r.Error);
        Assert.Equal(40_000, r.BytesReceived);
        Assert.Equal(body, files.TryReadAllText("NativeGifAds_0.gif"));
        Assert.False(File.Exists(_dir.File("NativeGifAds_0.gif" + DataDirectory.PartSuffix)));
    }

    [Fact]
    public void A_refused_connection_is_an_error_in_words()
    {
        // Bound but not listening: connections are refused, and no test running alongside can take the port meanwhile.
        using var port = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        port.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        var free = ((System.Net.IPEndPoint)port.LocalEndPoint!).Port;
        using var web = new WebClient(new DataDirectory(null), Tight);
        var r = Finish(web.GetText("http://127.0.0.1:" + free + "/x"));
        Assert.Contains("could not connect", r.Error);
    }

    [Fact]
    public void A_step_routine_waits_for_a_request()
    {
        _server.Ok("/r.json", "{}");
        using var host = new HeadlessHost();
        var waiter = host.Engine.CreateObject("waiter").AddComponent<RequestWaiter>();
        waiter.Url = _server.Url("/r.json");
        host.Step();
        Assert.True(SpinWait.SpinUntil(() => { host.Step(); return waiter.Finished; }, TimeSpan.FromSeconds(10)));
        Assert.Equal("{}", waiter.Body);
    }

    private sealed class RequestWaiter : Behaviour
    {
        public string Url = "";
        public bool Finished;
        public string? Body;

        protected internal override void Start() => StartRoutine(Fetch());

        private IEnumerator Fetch()
        {
            var request = Engine.Web.GetText(Url);
            yield return request.UntilDone;
            Body = request.Text;
            Finished = true;
        }
    }
}
