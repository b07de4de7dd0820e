/*
 * Builds the more-apps page and the one-app promotion panels in code and checks them against a
 * loopback server. Each test opens a PromoRun, serves the paths it needs or leaves them to answer
 * 404, builds its scene through run.Open, then steps until downloads land and reads back what is
 * shown. MoreAppsPage wires the page for several of the tests, and Names reads the titles on it.
 * Hit counts on the server prove that something was not fetched, which a look at the scene alone
 * could not show.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Promo;
using Orvel.MoreAppsPage;
using static PipKitchen.Game.Tests.Promo.PromoFixtures;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>The more-apps page's lists and the remote ad switch over the one-app promotions.</summary>
public sealed class MoreAppsAndSwitchTests
{
    /// <summary>
    /// Has to run inside a scene builder, since it creates its objects in the scene being built.
    /// The item template and the scroll content are wired by hand, and the handler comes last
    /// because it takes the finished scroll controller.
    /// </summary>
    private static void MoreAppsPage(GameEngine engine)
    {
        var canvas = engine.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();
        var list = engine.CreateUIObject("List", canvas.Transform);
        list.RectTransform!.SizeDelta = new System.Numerics.Vector2(940, 480);
        list.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var content = engine.CreateUIObject("Content", list.Transform);
        var scroll = list.AddComponent<MoreAppsScrollController>();
        scroll._fitter = content.RectTransform;
        var template = engine.CreateTemplate("Item", rect: true);
        var view = template.AddComponent<ItemView>();
        view.btn = template.AddComponent<Button>();
        view.icon = engine.CreateTemplateChild("Icon", template, rect: true).AddComponent<Image>();
        view.picture = engine.CreateTemplateChild("Picture", template, rect: true).AddComponent<RawImage>();
        view.appName = engine.CreateTemplateChild("Name", template, rect: true).AddComponent<Text>();
        scroll._itemTemplate = template;
        var loader = list.AddComponent<ItemLoader>();
        // The middle one of the three built-in apps carries this game's own id, so a page that
        // filters properly shows House One and House Two and leaves out Ourselves.
        loader.AndroidApps.Add(new ItemElement { AppName = "House One", AppId = "org.house.one" });
        loader.AndroidApps.Add(new ItemElement { AppName = "Ourselves", AppId = OwnId });
        loader.AndroidApps.Add(new ItemElement { AppName = "House Two", AppId = "org.house.two" });
        var handler = list.AddComponent<MoreAppsHandler>();
        handler.scrollController = scroll;
        handler.logOn = true;
        handler.requestSeconds = 1f;
    }

    /// <summary>
    /// Destroyed views are skipped, because a replaced list may still be found for a while. Sorting
    /// makes the result independent of the order in which the engine finds the views.
    /// </summary>
    private static string[] Names(GameEngine engine)
        => engine.FindObjectsOfType<ItemView>().Where(v => v.IsAlive()).Select(v => v.appName!.Content).Order().ToArray();

    [Fact]
    public void The_page_shows_its_built_in_list_then_the_downloaded_one_without_this_app_or_failed_icons()
    {
        using var run = new PromoRun();
        // Index 1 is this game and index 2 gets no icon served, so its download answers 404. Only
        // indexes 0 and 3 can end up on the page.
        var ids = new[] { "org.maker.a0", OwnId, "org.maker.a2", "org.maker.a3" };
        run.Server.Serve("/more.json", Descriptor(run.Server, 1, ids));
        run.Server.Serve(IconPath("org.maker.a0"), Icon).Serve(IconPath(OwnId), Icon).Serve(IconPath("org.maker.a3"), Icon);
        run.Open(engine =>
        {
            MoreAppsPage(engine);
        });
        // Open has run just two frames and no real time has been given to the network, so the
        // built-in list is what shows here.
        Assert.Equal(["House One", "House Two"], Names(run.Engine));
        run.Host.AdvanceSeconds(0.2f);
        Assert.Null(run.Engine.FindObjectOfType<ItemLoader>());

        // Waits for the last id of the descriptor, so the items before it have been dealt with
        // when the names are compared.
        run.StepUntil(() => Names(run.Engine).Contains("App org.maker.a3"), "the downloaded list");
        run.Host.StepFrames(2);
        // The page keeps every item (icon numbers follow the descriptor) but lists neither this app nor one whose icon failed.
        Assert.NotNull(run.File("MoreAppIcon_1.png"));
        // The number is the index in the descriptor: own id 1 still has its file, while a2 at
        // index 2 has none because its icon failed.
        Assert.Null(run.File("MoreAppIcon_2.png"));
        Assert.Equal(["App org.maker.a0", "App org.maker.a3"], Names(run.Engine));
        Assert.Equal(2, run.Engine.FindObjectOfType<MoreAppsScrollController>()!.ItemCount);
    }

    [Fact]
    public void With_the_ad_switch_off_the_promotions_stay_hidden_and_fetch_nothing_but_the_page_lists_its_apps()
    {
        // With showAds false, PromoRun neither writes the cached switch nor starts the remote
        // config, so the switch keeps its default.
        using var run = new PromoRun(showAds: false);
        // Both descriptors are valid, so a panel that ignored the switch would have something to
        // show. /more.json is left out, so the page stays on its built-in list.
        run.Server.Serve("/loading.json", Descriptor(run.Server, 1, Ids(1))).Serve("/native.json", Descriptor(run.Server, 1, Ids(1)));
        run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var self = engine.CreateUIObject("Self", canvas.Transform);
            self.AddComponent<SelfCrossPromotionHandler>().PromoImage = engine.CreateUIObject("Self_Image", self.Transform).AddComponent<RawImage>();
            var native = engine.CreateUIObject("Native", canvas.Transform);
            native.AddComponent<NativeAdsHandler>().PromoImage = engine.CreateUIObject("Native_Image", native.Transform).AddComponent<RawImage>();
            MoreAppsPage(engine);
        });
        // Real time has to pass here: a request sent by mistake needs a chance to reach the server
        // before the hits are read.
        run.StepFor(0.3);

        Assert.Equal(0, run.Server.Hits("/loading.json") + run.Server.Hits("/native.json"));
        Assert.False(run.Engine.FindObjectOfType<SelfCrossPromotionHandler>()!.PromoImage!.GameObject.ActiveSelf);
        Assert.False(run.Engine.FindObjectOfType<NativeAdsHandler>()!.PromoImage!.GameObject.ActiveSelf);
        Assert.Equal(["House One", "House Two"], Names(run.Engine));
    }

    [Fact]
    public void Empty_addresses_show_what_is_there_and_log_no_error()
    {
        using var run = new PromoRun();
        var services = PipKitchen.Game.Core.GameServices.Of(run.Engine)!;
        // Swaps the loopback addresses for default promotion settings. This comes before Open so
        // that the handlers find the new settings when their scene starts.
        services.Settings = services.Settings with { Promotion = new PipKitchen.Game.Platform.PromotionSettings() };
        run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<SelfCrossPromotionHandler>().PromoImage = engine.CreateUIObject("Image", canvas.Transform).AddComponent<RawImage>();
            MoreAppsPage(engine);
        });
        run.StepFor(0.3);

        // Requests are counted for unknown paths too, so zero means that nothing at all was asked
        // of the server.
        Assert.Equal(0, run.Server.TotalHits);
        Assert.Equal(0, run.Engine.Log.ErrorCount);
        Assert.Equal(["House One", "House Two"], Names(run.Engine));
    }

    [Fact]
    public void The_native_slot_picks_again_every_ten_seconds_without_fetching_again()
    {
        using var run = new PromoRun();
        run.Server.Serve("/native.json", Descriptor(run.Server, 1, Ids(3)));
        foreach (var id in Ids(3)) run.Server.Serve(IconPath(id), Icon);
        run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var native = canvas.AddComponent<NativeAdsHandler>();
            native.PromoImage = engine.CreateUIObject("Image", canvas.Transform).AddComponent<RawImage>();
            native.PlayBtn = engine.CreateUIObject("Play", canvas.Transform).AddComponent<Button>();
        });
        var handler = run.Engine.FindObjectOfType<NativeAdsHandler>()!;
        // The picture becomes active once a pick has its icon, so handler.id read below belongs to
        // a real pick.
        run.StepUntil(() => handler.PromoImage!.GameObject.ActiveSelf, "the first pick");
        var picks = new HashSet<string> { handler.id };
        // Eight repicks and the first pick make nine. Just two different ids among them are
        // required, since a repick may land on the same app.
        for (var i = 0; i < 8; i++)
        {
            run.Host.AdvanceSeconds(NativeAdsHandler.RepickSeconds);
            picks.Add(handler.id);
        }

        Assert.True(picks.Count > 1);
        // Each pick frees the picture it replaces.
        Assert.Equal(1, ((CountingPromoTextures)PromoTextureStore.Of(run.Engine)).Count);
        Assert.Equal(1, run.Server.Hits(IconPath("org.maker.a0")));
        // A repick has to replace the button's listener; if it added one each time, there would be
        // nine here and one tap would act nine times.
        Assert.Equal(1, handler.PlayBtn!.OnClick.ListenerCount);
    }

    [Fact]
    public void A_long_list_shows_two_rows_and_scrolls_to_the_rest()
    {
        using var run = new PromoRun();
        run.Server.Serve("/more.json", Descriptor(run.Server, 1, Ids(10)));
        foreach (var id in Ids(10)) run.Server.Serve(IconPath(id), Icon);
        run.Open(engine => MoreAppsPage(engine));
        var scroll = run.Engine.FindObjectOfType<MoreAppsScrollController>()!;
        run.StepUntil(() => scroll.ItemCount == 10, "the downloaded list");
        run.Host.StepFrames(2);
        // ItemCount covers the whole list, while this counts the views active in the hierarchy,
        // which is what tells scrolled-out rows apart.
        int Visible() => run.Engine.FindObjectsOfType<ItemView>().Count(v => v.IsAlive() && v.GameObject.ActiveInHierarchy);
        // Two rows of four. Ten items make rows of 4, 4 and 2.
        Assert.Equal(8, Visible());

        // A drag up by a row and more shows the third row instead of the first.
        run.Host.Pointer.PressAtCanvas(run.Engine, new System.Numerics.Vector2(0, -100));
        run.Host.Pointer.DragTo(run.Engine, new System.Numerics.Vector3(0, 2.5f, 0), 10);
        run.Host.Pointer.Release();
        run.Host.StepFrames(14);
        // The drag goes further than the list can move, so the content must stop exactly at its
        // limit.
        Assert.Equal(scroll.MaxScroll, scroll._fitter!.AnchoredPosition.Y);
        // The second and third rows remain: 4 + 2 = 6.
        Assert.Equal(6, Visible());
    }
}
