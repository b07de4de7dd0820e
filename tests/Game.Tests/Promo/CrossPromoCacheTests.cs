/*
 * Runs the loading-screen promotion against a loopback server and checks the cached files, the
 * request counts, the log and the picture on screen. A test serves a descriptor and its icons,
 * calls Open to build the scene, then steps the engine until a condition holds, since downloads
 * finish over several frames. Restart begins a second run that keeps the cached files and the
 * server's counts, so a count of 2 means one request in each run. Icons are stored by position in
 * the kept list, not by app id, which is why several tests look for leftovers from an older list.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Promo;
using Orvel.SelfCrossPromo;
using PipKitchen.Game.Tests.GrownUps;
using static PipKitchen.Game.Tests.Promo.PromoFixtures;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>The shared download-and-cache engine, through the loading-screen promotion against a loopback server.</summary>
public sealed class CrossPromoCacheTests : IDisposable
{
    private readonly PromoRun _run = new();
    /// <summary>
    /// Holds the handler of the latest Open; after a Restart it refers to the old scene until Open
    /// is called again.
    /// </summary>
    private SelfCrossPromotionHandler? _handler;

    private static readonly PromoCacheFiles Files = SelfCrossPromoUtils.Files;

    private void ServeIcons(params string[] ids)
    {
        foreach (var id in ids) _run.Server.Serve(IconPath(id), Icon);
    }

    /// <summary>
    /// Serves an icon for every id given, this app's own included, so a count of zero for that icon
    /// means it was never asked for, not that it was missing.
    /// </summary>
    private void ServeDescriptor(int version, params string[] ids)
    {
        ServeIcons(ids);
        _run.Server.Serve("/loading.json", Descriptor(_run.Server, version, ids));
    }

    /// <summary>The loading-screen promotion in a scene of its own.</summary>
    private SelfCrossPromotionHandler Open(bool cacheOnly = false)
    {
        _run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var image = engine.CreateUIObject("Promo_Image", canvas.Transform).AddComponent<RawImage>();
            var play = engine.CreateUIObject("Play", canvas.Transform).AddComponent<Button>();
            var ok = engine.CreateUIObject("Ok", canvas.Transform).AddComponent<Button>();
            var handler = canvas.AddComponent<SelfCrossPromotionHandler>();
            handler.PromoImage = image;
            handler.PlayBtn = play;
            handler.OkBtn = ok;
            handler.SplashLoadCrossPromotion = cacheOnly;
            handler.logOn = true;
            // A limit of one second lets the stalled-server test end well inside its eight-second
            // wait.
            handler.requestSeconds = 1f;
        });
        return _handler = _run.Engine.FindObjectOfType<SelfCrossPromotionHandler>()!;
    }

    /// <summary>
    /// Works in the normal mode, where the picture stays hidden until an icon can be shown. In
    /// cache-only mode the picture is active from the start and this would return at once, so that
    /// test waits for a file instead.
    /// </summary>
    private void WaitForShown() => _run.StepUntil(() => _handler!.PromoImage!.GameObject.ActiveSelf, "the promotion to show");

    [Fact]
    public void First_run_writes_the_descriptor_and_icons_and_never_promotes_this_app()
    {
        var ids = new[] { "org.maker.a0", OwnId, "org.maker.a2" };
        ServeDescriptor(1, ids);
        Open();
        WaitForShown();

        // The descriptor is stored as it was downloaded, with this app still in it. Leaving this
        // app out happens when the list is read, hence AppsCount is 2 of 3.
        Assert.Equal(Descriptor(_run.Server, 1, ids), _run.Engine.Files.TryReadAllText(Files.DescriptorFile));
        Assert.True(_run.Logged("SelfCrossPromo: First time file load"));
        // Icon numbers follow the kept items: icon 1 is the third app's, this app's icon is never fetched.
        Assert.Equal(2, _handler!._currentDesc!.AppsCount);
        Assert.NotNull(_run.File("SelfCrossPromo_0.png"));
        Assert.NotNull(_run.File("SelfCrossPromo_1.png"));
        Assert.Null(_run.File("SelfCrossPromo_2.png"));
        Assert.Equal(0, _run.Server.Hits(IconPath(OwnId)));
        Assert.NotEqual(OwnId, _handler.id);
        Assert.NotEqual(0, _handler.PromoImage!.TextureId);

        _handler.OkBtn!.Click();
        GrownUp.Pass(_run.Host);
        Assert.Equal(["https://127.0.0.1/store?id=" + _handler.id], _run.Platform.Links.Opened);
    }

    [Fact]
    public void The_same_version_again_changes_nothing_and_fetches_no_icon()
    {
        ServeDescriptor(3, Ids(2));
        Open();
        WaitForShown();
        var before = _run.File(Files.DescriptorFile);
        var iconHits = _run.Server.Hits(IconPath("org.maker.a0"));

        _run.Restart();
        // The title changes but the version stays 3, so a handler that rewrote the file regardless
        // of version would be caught by the comparison with the earlier bytes.
        _run.Server.Serve("/loading.json", Descriptor(_run.Server, 3, Ids(2)).Replace("App org.maker.a0", "Renamed", StringComparison.Ordinal));
        Open();
        _run.StepUntil(() => _run.Logged("SelfCrossPromo: Downloaded version is not new."), "the version check");

        Assert.Equal(before, _run.File(Files.DescriptorFile));
        Assert.Equal(iconHits, _run.Server.Hits(IconPath("org.maker.a0")));
        // The descriptor is requested on each run, because its version can only be compared after
        // a download; only the icons are spared.
        Assert.Equal(2, _run.Server.Hits("/loading.json"));
    }

    [Fact]
    public void A_newer_descriptor_with_fewer_apps_deletes_the_extra_icons_and_fetches_the_rest_again()
    {
        // Six apps give icons 0 to 5 and the newer list of four needs 0 to 3, so 4 and 5 must go.
        ServeDescriptor(1, Ids(6));
        Open();
        WaitForShown();
        Assert.NotNull(_run.File("SelfCrossPromo_5.png"));

        _run.Restart();
        ServeDescriptor(2, Ids(4));
        Open();
        _run.StepUntil(() => _run.Server.Hits(IconPath("org.maker.a3")) == 2, "icon 3 to be fetched again");
        // The server sees a request before the client has dealt with the reply, so a little more
        // time lets the last file work settle.
        _run.StepFor(0.2);

        Assert.Null(_run.File("SelfCrossPromo_4.png"));
        Assert.Null(_run.File("SelfCrossPromo_5.png"));
        foreach (var id in Ids(4)) Assert.Equal(2, _run.Server.Hits(IconPath(id)));
        Assert.Equal(2, Lines("Orvel_SelfCrossPromo.json").Version);
    }

    [Fact]
    public void An_icon_of_a_newer_descriptor_that_fails_to_download_leaves_a_gap_not_the_older_apps_icon()
    {
        ServeDescriptor(1, "org.maker.old0", "org.maker.old1");
        Open();
        WaitForShown();

        _run.Restart();
        // Icon 1 of the old list is still on disk from the first run. Files are named by position,
        // so if it were kept, org.maker.new1 would appear with the picture of org.maker.old1.
        ServeIcons("org.maker.new0"); // the new app 1's icon is not there
        _run.Server.Serve("/loading.json", Descriptor(_run.Server, 2, "org.maker.new0", "org.maker.new1"));
        Open();
        _run.StepUntil(() => _run.Logged("SelfCrossPromo: Failded to load image"), "icon 1 to fail");
        _run.StepFor(0.2);

        Assert.Null(_run.File("SelfCrossPromo_1.png"));
        Assert.Equal(Icon, _run.File("SelfCrossPromo_0.png"));
        // Only the app with its own icon can be shown: icon 1 of the old list never stands for the new app 1.
        Assert.Equal("org.maker.new0", _handler!.id);
    }

    /// <summary>
    /// Reads a cached descriptor back through the real reader. Passing null for the own id keeps
    /// all apps, and a file that cannot be read fails the test here.
    /// </summary>
    private CrossPromoDescriptor Lines(string file)
    {
        Assert.True(DescriptorReader.TryRead<CrossPromoDescriptor>(_run.Engine.Files.TryReadAllText(file), null, out var d, out _));
        return d!;
    }

    [Fact]
    public void Cache_only_mode_fills_the_cache_and_changes_no_picture_or_button()
    {
        ServeDescriptor(1, Ids(2));
        var handler = Open(cacheOnly: true);
        _run.StepUntil(() => _run.File("SelfCrossPromo_1.png") is not null, "the icons to be cached");
        _run.StepFor(0.2);

        // The picture is still active because the scene was built that way, and texture 0 with no
        // listeners shows that the handler left it alone.
        Assert.True(handler.PromoImage!.GameObject.ActiveSelf);
        Assert.Equal(0, handler.PromoImage.TextureId);
        Assert.Equal(0, handler.PlayBtn!.OnClick.ListenerCount);
        Assert.Equal(0, handler.OkBtn!.OnClick.ListenerCount);
    }

    [Fact]
    public void The_chosen_app_is_one_whose_icon_is_on_disk()
    {
        // Only the second app's icon can be fetched.
        _run.Server.Serve("/loading.json", Descriptor(_run.Server, 1, Ids(3)));
        _run.Server.Serve(IconPath("org.maker.a1"), Icon);
        // This download succeeds but its content is no image, while a0 has no icon served at all.
        // Both ways of failing must leave no file behind, so the choice can only fall on a1.
        _run.Server.Serve(IconPath("org.maker.a2"), "not a picture");
        Open();
        WaitForShown();

        Assert.Equal("org.maker.a1", _handler!.id);
        Assert.True(_run.Logged("SelfCrossPromo: Failded to load image"));
        Assert.Null(_run.File("SelfCrossPromo_2.png"));
    }

    [Fact]
    public void With_no_icon_at_all_the_picture_stays_hidden_and_the_buttons_do_nothing()
    {
        _run.Server.Serve("/loading.json", Descriptor(_run.Server, 1, Ids(2)));
        Open();
        _run.StepUntil(() => _run.Server.Hits(IconPath("org.maker.a1")) == 1 && _run.Logged("SelfCrossPromo: Failded to load image"), "both icons to fail");
        // The logged failure may be a0's alone, so the extra time lets a1's reply be handled
        // before the picture is checked.
        _run.StepFor(0.2);

        Assert.False(_handler!.PromoImage!.GameObject.ActiveSelf);
        Assert.Equal(0, _handler.PlayBtn!.OnClick.ListenerCount);
    }

    /// <summary>
    /// Each row claims version 9, above the cached version 1, so the version check cannot be what
    /// turns it away. The nested and the oversized rows put their excess in an extra field beside
    /// an empty app list.
    /// </summary>
    public static TheoryData<string, string> HostileDescriptors => new()
    {
        { "climbing id", "{\"Version\":9,\"AppsList-Android\":[{\"AppTitle\":\"A\",\"IconUrl\":\"http://127.0.0.1/x.png\",\"Id\":\"../../x\"}]}" },
        { "absolute path", "{\"Version\":9,\"AppsList-Android\":[{\"AppTitle\":\"A\",\"IconUrl\":\"/etc/passwd\",\"Id\":\"org.a\"}]}" },
        { "NUL", "{\"Version\":9,\"AppsList-Android\":[{\"AppTitle\":\"A\\u0000\",\"IconUrl\":\"http://127.0.0.1/x.png\",\"Id\":\"org.a\"}]}" },
        { "too deep", "{\"Version\":9,\"AppsList-Android\":[],\"x\":" + new string('[', 30) + new string(']', 30) + "}" },
        { "too big", "{\"Version\":9,\"AppsList-Android\":[],\"x\":\"" + new string('x', 70 * 1024) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(HostileDescriptors))]
    public void A_hostile_descriptor_leaves_the_cache_as_it_was(string why, string hostile)
    {
        ServeDescriptor(1, Ids(2));
        Open();
        WaitForShown();
        var descriptor = _run.File(Files.DescriptorFile);
        var icon = _run.File("SelfCrossPromo_0.png");

        _run.Restart();
        _run.Server.Serve("/loading.json", hostile);
        Open();
        // Either message ends the wait, because a descriptor may be refused while it is downloaded
        // or when it is parsed. The count of 2 makes sure the second run has asked for it.
        _run.StepUntil(() => _run.Server.Hits("/loading.json") == 2 && _run.Engine.Log.Lines.Any(l => l.Contains("Error parsing downloaded descriptor file") || l.Contains("WWW error")), why);

        Assert.Equal(descriptor, _run.File(Files.DescriptorFile));
        Assert.Equal(icon, _run.File("SelfCrossPromo_0.png"));
        Assert.Null(_run.File("SelfCrossPromo_2.png"));
    }

    [Fact]
    public void A_server_that_never_finishes_is_given_up_on_and_the_cache_stays()
    {
        ServeDescriptor(1, Ids(1));
        Open();
        WaitForShown();
        var descriptor = _run.File(Files.DescriptorFile);

        _run.Restart();
        _run.Server.Hang("/loading.json");
        Open();
        _run.StepUntil(() => _run.Logged("SelfCrossPromo: WWW error: "), "the stalled download to be given up", seconds: 8);

        Assert.Equal(descriptor, _run.File(Files.DescriptorFile));
        // The cached list and icon are enough to show a promotion even though the request for a
        // newer list failed.
        Assert.True(_handler!.PromoImage!.GameObject.ActiveSelf);
    }

    public void Dispose() => _run.Dispose();
}
