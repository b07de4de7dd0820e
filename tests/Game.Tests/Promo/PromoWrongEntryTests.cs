/*
 * Puts one bad entry at a time into an otherwise good promotion cache and checks that the panel
 * carries on. Each row names a cache file and a kind of wrong entry; the file name decides whether
 * the GIF loader or the self promotion is opened. The test writes a good descriptor and picture,
 * replaces the target with the wrong entry, opens the scene and waits for the log line giving the
 * reason. In both scenes the cache is the only source that can deliver, so nothing may be shown.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Engine.Tests.Services;
using PipKitchen.Game.Promo;
using Orvel.SelfCrossPromo;
using static PipKitchen.Game.Tests.Promo.PromoFixtures;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>
/// The promotion caches with a wrong entry where a descriptor, an icon or an animation should be: the
/// panel goes on without it, says once which file and why, and throws nothing.
/// </summary>
public sealed class PromoWrongEntryTests
{
    /// <summary>
    /// Crosses the four files with every WrongKind value, so a new kind is tested on all of them
    /// without a change here.
    /// </summary>
    public static TheoryData<string, WrongKind> Rows()
    {
        var rows = new TheoryData<string, WrongKind>();
        foreach (var file in new[] { "Orvel_SelfCrossPromo.json", "SelfCrossPromo_0.png", "Orvel_GifData.json", "NativeGifAds_0.gif" })
            foreach (var kind in Enum.GetValues<WrongKind>()) rows.Add(file, kind);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_promotion_cache_file_of_the_wrong_kind_is_passed_over_with_one_line(string file, WrongKind kind)
    {
        // An unreadable file is simulated through the engine's read fault, matched by file name
        // alone; for the other kinds the fault stays out of the way.
        using var run = new PromoRun(readFault: p => kind == WrongKind.Unreadable && Path.GetFileName(p) == file ? WrongEntry.Denied : null);
        // The match is case-sensitive: Orvel_GifData.json and NativeGifAds_0.gif contain "Gif",
        // the two SelfCrossPromo files do not.
        var gif = file.Contains("Gif", StringComparison.Ordinal);
        var ids = new[] { "org.maker.a0" };
        var descriptor = Descriptor(run.Server, 1, ids);
        // Descriptor and picture are both written in good form, so the target is the only thing
        // wrong and the reason logged can come from nothing else.
        run.Engine.Files.WriteAllText(gif ? "Orvel_GifData.json" : SelfCrossPromoUtils.Files.DescriptorFile, descriptor);
        run.Engine.Files.WriteAllBytes(gif ? "NativeGifAds_0.gif" : "SelfCrossPromo_0.png", gif ? ThreeFrameGif : Icon);
        var target = Path.Combine(run.DataDirectory, file);
        File.Delete(target); // the good copy just written makes way for the wrong entry
        var outside = Path.Combine(Path.GetTempPath(), "pk-outside-" + Guid.NewGuid().ToString("N"));
        // The size cap depends on the target: descriptors and pictures have separate limits, and
        // the wrong entry is made against the one that applies.
        var cap = file.EndsWith(".json", StringComparison.Ordinal) ? DescriptorLimits.MaxBytes : PipKitchen.Game.Platform.ImageLimits.Default.MaxFileBytes;
        var good = file.EndsWith(".json", StringComparison.Ordinal) ? System.Text.Encoding.UTF8.GetBytes(descriptor) : gif ? ThreeFrameGif : Icon;
        WrongEntry.Make(target, kind, cap, outside, good);

        if (gif) OpenGifLoader(run);
        else OpenSelfPromotion(run);

        var why = WrongEntry.Reason(kind);
        run.StepUntil(() => run.Logged(why), "the line that says why");
        // Keeps stepping after the line appears, so that a second, repeated line would be caught
        // by the Single check below.
        run.StepFor(0.3);
        Assert.Single(run.Engine.Log.Lines, l => l.Contains(file, StringComparison.Ordinal) && l.Contains(why, StringComparison.Ordinal));
        Assert.Equal(0, run.Engine.Log.ExceptionCount);
        if (gif) Assert.Empty(GifCrossPromotionHandler_ZUN.ImagesList);
        else Assert.False(run.Engine.FindObjectOfType<SelfCrossPromotionHandler>()!.PromoImage!.GameObject.ActiveSelf);
        // File.Delete accepts a missing file, so kinds that leave nothing at this path need no
        // special case.
        File.Delete(outside);
    }

    // The splash's loader with no network: the cache is all it has.
    private static void OpenGifLoader(PromoRun run)
    {
        // Overrides the reachable network that PromoRun sets on start, and must do so before the
        // scene opens and its loader looks.
        run.Engine.Network.ReachabilityOverride = NetworkReachability.NotReachable;
        run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var handler = canvas.AddComponent<GifCrossPromotionHandler_ZUN>();
            handler.SplashLoadCrossPromotion = true;
            handler.m_gifPlayer = canvas.AddComponent<GifPlayer>();
        });
    }

    /// <summary>
    /// The network stays reachable here, but the test serves no path, so each request gets a 404
    /// and cannot repair the cache.
    /// </summary>
    private static void OpenSelfPromotion(PromoRun run)
    {
        run.Open(engine =>
        {
            var canvas = engine.CreateUIObject("Canvas");
            canvas.AddComponent<Canvas>();
            var handler = canvas.AddComponent<SelfCrossPromotionHandler>();
            handler.PromoImage = engine.CreateUIObject("Promo_Image", canvas.Transform).AddComponent<RawImage>();
            handler.PlayBtn = engine.CreateUIObject("Play", canvas.Transform).AddComponent<Button>();
            handler.OkBtn = engine.CreateUIObject("Ok", canvas.Transform).AddComponent<Button>();
            handler.requestSeconds = 1f;
        });
    }
}
