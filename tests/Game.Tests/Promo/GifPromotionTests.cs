/*
 * Covers the animated promotion in two stages that share the static ImagesList. The splash loader
 * downloads a descriptor and its GIFs, caches them, decodes them into that list and logs its size
 * when done; a display scene opened afterwards plays from the list and changes the animation at
 * intervals. Tests serve the data, open the loader and call WaitForLoader before they look at
 * files or the list. A Restart in between keeps the cached files and the server's counts but
 * begins a new run.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Promo;
using PipKitchen.Game.Tests.GrownUps;
using static PipKitchen.Game.Tests.Promo.PromoFixtures;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>The animated promotion: the splash loader with its bar, the decoded list, the player and the display panel.</summary>
public sealed class GifPromotionTests : IDisposable
{
    private readonly PromoRun _run = new();

    /// <summary>
    /// Builds the loader scene with a bar and no promotion picture or button. The request limit is
    /// one second so that a hanging download ends soon, and logging is on because WaitForLoader
    /// watches the log.
    /// </summary>
    private GifCrossPromotionHandler_ZUN OpenSplashLoader()
    {
        _run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var bar = engine.CreateUIObject("Bar", canvas.Transform).AddComponent<Image>();
            var handler = canvas.AddComponent<GifCrossPromotionHandler_ZUN>();
            handler.SplashLoadCrossPromotion = true;
            handler.m_gifPlayer = canvas.AddComponent<GifPlayer>();
            handler.splashSlider = bar;
            handler.requestSeconds = 1f;
            handler.logOn = true;
        });
        return _run.Engine.FindObjectOfType<GifCrossPromotionHandler_ZUN>()!;
    }

    /// <summary>
    /// The order of apps sets the file numbers, with this app skipped when the list is read.
    /// Calling it again with a higher version replaces the descriptor the server gives out.
    /// </summary>
    private void ServeGifs(int version, params (string Id, byte[] Gif)[] apps)
    {
        foreach (var (id, gif) in apps) _run.Server.Serve(IconPath(id), gif);
        _run.Server.Serve("/gif.json", Descriptor(_run.Server, version, apps.Select(a => a.Id).ToArray()));
    }

    private void WaitForLoader() => _run.StepUntil(() => _run.Logged("List size "), "the loader to finish");

    [Fact]
    public void First_run_caches_and_decodes_each_gif_and_the_bar_rises_a_share_per_gif()
    {
        ServeGifs(1, ("org.maker.a0", ThreeFrameGif), (OwnId, ThreeFrameGif), ("org.maker.a2", ThreeFrameGif));
        var handler = OpenSplashLoader();
        WaitForLoader();

        Assert.NotNull(_run.File("Orvel_GifData.json"));
        Assert.NotNull(_run.File("NativeGifAds_0.gif"));
        Assert.NotNull(_run.File("NativeGifAds_1.gif"));
        Assert.Equal(0, _run.Server.Hits(IconPath(OwnId)));
        Assert.Equal(["org.maker.a0", "org.maker.a2"], GifCrossPromotionHandler_ZUN.ImagesList.Select(g => g.bundleId));
        Assert.All(GifCrossPromotionHandler_ZUN.ImagesList, g => Assert.Equal(3, g.m_gifTextureList.Count));

        // The bar climbs over time instead of jumping, so six seconds pass before it is expected
        // to be nearly full.
        _run.Host.AdvanceSeconds(6f);
        Assert.InRange(handler.splashSlider!.FillAmount, 0.95f, 1f);
    }

    [Fact]
    public void Second_run_with_the_same_version_downloads_no_gif_and_decodes_the_cache_again()
    {
        ServeGifs(4, ("org.maker.a0", ThreeFrameGif));
        OpenSplashLoader();
        WaitForLoader();

        _run.Restart();
        OpenSplashLoader();
        WaitForLoader();

        Assert.True(_run.Logged("NativeAds: Downloaded version is not new."));
        Assert.Equal(1, _run.Server.Hits(IconPath("org.maker.a0")));
        // One entry after two runs shows that the second decode does not add to the first run's
        // list.
        Assert.Single(GifCrossPromotionHandler_ZUN.ImagesList);
    }

    [Fact]
    public void A_newer_descriptor_downloads_every_gif_again()
    {
        ServeGifs(1, ("org.maker.a0", ThreeFrameGif), ("org.maker.a1", ThreeFrameGif));
        OpenSplashLoader();
        WaitForLoader();

        _run.Restart();
        ServeGifs(2, ("org.maker.a0", ThreeFrameGif), ("org.maker.a1", ThreeFrameGif));
        OpenSplashLoader();
        WaitForLoader();

        Assert.Equal(2, _run.Server.Hits(IconPath("org.maker.a0")));
        Assert.Equal(2, _run.Server.Hits(IconPath("org.maker.a1")));
        // Two entries, not four: the new run's animations take the place of the earlier ones.
        Assert.Equal(2, GifCrossPromotionHandler_ZUN.ImagesList.Count);
    }

    [Fact]
    public void Refused_gifs_are_not_cached_and_the_loader_moves_on()
    {
        ServeGifs(1, ("org.maker.a0", TruncatedGif), ("org.maker.a1", HugeGif), ("org.maker.a2", ThreeFrameGif));
        _run.Server.Hang(IconPath("org.maker.a3"));
        // Replaces the three-app descriptor that ServeGifs just set, so that the hanging a3 is
        // listed too. The loader then meets a cut-off file, an oversized one, a good one and one
        // that never arrives.
        _run.Server.Serve("/gif.json", Descriptor(_run.Server, 1, Ids(4)));
        OpenSplashLoader();
        WaitForLoader();

        Assert.Null(_run.File("NativeGifAds_0.gif"));
        Assert.Null(_run.File("NativeGifAds_1.gif"));
        Assert.Null(_run.File("NativeGifAds_3.gif"));
        Assert.Equal(["org.maker.a2"], GifCrossPromotionHandler_ZUN.ImagesList.Select(g => g.bundleId));
    }

    [Fact]
    public void A_cached_gif_that_will_not_decode_ends_its_wait_at_once()
    {
        ServeGifs(1, ("org.maker.a0", ThreeFrameGif), ("org.maker.a1", ThreeFrameGif));
        OpenSplashLoader();
        WaitForLoader();

        _run.Restart();
        // The served version is unchanged, so the loader will not download the GIF again and must
        // work with this broken cached copy.
        _run.Engine.Files.WriteAllBytes("NativeGifAds_0.gif", TruncatedGif);
        var started = _run.Engine.Time.Time;
        OpenSplashLoader();
        WaitForLoader();

        // Without a failure answer the loader would sit out its 10 s limit on the broken file.
        Assert.True(_run.Engine.Time.Time - started < GifCrossPromotionHandler_ZUN.DecodeWaitLimitSeconds / 2, "the loader waited for a file that could not be decoded");
        Assert.Equal(["org.maker.a1"], GifCrossPromotionHandler_ZUN.ImagesList.Select(g => g.bundleId));
    }

    [Fact]
    public void Animations_past_the_promotions_memory_budget_are_skipped_with_one_line()
    {
        Assert.True(PipKitchen.Game.Platform.ImageHeader.TryRead(ThreeFrameGif, PipKitchen.Game.Platform.ImageLimits.Default, out var header, out _));
        PromoTextureStore.Of(_run.Engine); // made on first use
        var store = _run.Engine.FindObjectOfType<PromoTextureStore>()!;
        // With D for one decoded animation the limit is 3.5 D. The first needs 2 D while it is
        // uploaded and the second D + 2 D = 3 D, which both fit; the third would need 2 D + 2 D =
        // 4 D and is skipped. The budget has to be in place before the loader opens.
        store.Budget = new PromoMemoryBudget(header!.DecodedBytes * 7 / 2); // room for two, and the third's double while it is uploaded does not fit
        var ids = Ids(5);
        ServeGifs(1, ids.Select(id => (id, ThreeFrameGif)).ToArray());
        OpenSplashLoader();
        WaitForLoader();

        Assert.Equal(ids[..2], GifCrossPromotionHandler_ZUN.ImagesList.Select(g => g.bundleId));
        // Once uploaded, an animation counts once, so the doubling during upload must have been
        // given back.
        Assert.Equal(2 * header.DecodedBytes, store.Budget.UsedBytes);
        Assert.True(store.Budget.PeakBytes <= store.Budget.LimitBytes);
        // Three of the five animations are skipped, yet the log must hold a single line about it.
        Assert.Single(_run.Engine.Log.Lines, l => l.Contains("past the budget", StringComparison.Ordinal));
        // What the frames keep once they are textures is their timing, not a second copy of the pixels.
        Assert.All(GifCrossPromotionHandler_ZUN.ImagesList.SelectMany(g => g.m_gifTextureList), f => Assert.Empty(f.Frame.Image.Rgba));
    }

    [Fact]
    public void An_animation_of_three_frames_plays_thirteen()
    {
        // Texture ids 1 to 3 stand in for pictures, so the expected list shows directly which
        // frame is repeated.
        var frames = Enumerable.Range(1, 3).Select(i => new GifTextureFrame(i, new PipKitchen.Game.Platform.GifFrame(new(1, 1, new byte[4]), 0.1f))).ToList();

        var held = GifCrossPromotionHandler_ZUN.HeldFrames(frames);

        // The first and last frames are each held for six steps and the middle one for one: 6 + 1
        // + 6 = 13. An empty list has no ends to hold and stays empty.
        Assert.Equal([1, 1, 1, 1, 1, 1, 2, 3, 3, 3, 3, 3, 3], held.Select(f => f.TextureId));
        Assert.Empty(GifCrossPromotionHandler_ZUN.HeldFrames([]));
    }

    private GifCrossPromotionHandler_ZUN OpenDisplay()
    {
        _run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var picture = engine.CreateUIObject("Gif", canvas.Transform);
            var raw = picture.AddComponent<RawImage>();
            var player = picture.AddComponent<GifPlayer>();
            player.target = raw;
            var handler = canvas.AddComponent<GifCrossPromotionHandler_ZUN>();
            handler.m_gifPlayer = player;
            handler.PromoImage = picture;
            handler.PlayBtn = picture.AddComponent<Button>();
            handler.GameLogo = engine.CreateUIObject("Logo", canvas.Transform);
            // The logo starts hidden and the loading picture visible, the reverse of what the
            // empty-list test expects, so that test sees the handler change both.
            handler.GameLogo.SetActive(false);
            handler.LoadingGif = engine.CreateUIObject("Loading", canvas.Transform);
        });
        return _run.Engine.FindObjectOfType<GifCrossPromotionHandler_ZUN>()!;
    }

    [Fact]
    public void The_display_plays_a_decoded_animation_and_changes_it_every_twenty_seconds()
    {
        ServeGifs(1, ("org.maker.a0", ThreeFrameGif), ("org.maker.a1", ThreeFrameGif));
        OpenSplashLoader();
        WaitForLoader();

        // No Restart comes before this, so the display finds the animations that the loader left
        // in ImagesList.
        var display = OpenDisplay();
        Assert.True(display.PromoImage!.ActiveSelf);
        Assert.Equal(13, display.m_gifPlayer!.Frames.Count);
        Assert.Equal(GifPlayerState.Playing, display.m_gifPlayer.nowState);
        var shown = display.m_gifPlayer.target!.TextureId;
        // The opening picture is held for six of the thirteen steps, so the wait must outlast that
        // hold before another texture can appear.
        _run.Host.AdvanceSeconds(0.75f);
        Assert.NotEqual(shown, display.m_gifPlayer.target.TextureId);

        var picks = new HashSet<string>();
        // Notes the current app before each of eight changes; a set of two ids shows that both
        // apps had a turn.
        for (var i = 0; i < 8; i++) { picks.Add(display.id); _run.Host.AdvanceSeconds(GifCrossPromotionHandler_ZUN.RotationSeconds); }
        Assert.Equal(2, picks.Count);

        display.PlayBtn!.Click();
        GrownUp.Pass(_run.Host);
        // The link must follow the animation on screen now, so it is compared with the current id
        // and not the one shown first.
        Assert.Equal("https://127.0.0.1/store?id=" + display.id, _run.Platform.Links.Opened[^1]);
    }

    [Fact]
    public void The_display_with_nothing_decoded_shows_the_logo_and_no_button_action()
    {
        // No loader runs first, so this depends on ImagesList being empty when the display opens.
        // The button must then get no listener, as there is no app for it to lead to.
        var display = OpenDisplay();

        Assert.True(display.GameLogo!.ActiveSelf);
        Assert.False(display.LoadingGif!.ActiveSelf);
        Assert.False(display.PromoImage!.ActiveSelf);
        Assert.Equal(0, display.PlayBtn!.OnClick.ListenerCount);
    }

    public void Dispose() => _run.Dispose();
}
